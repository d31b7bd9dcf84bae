/*
 * Settles the run's coins in Start, shows the panel that fits the mode and passes the result to
 * the progress bar, then leaves the next scene to the two button methods.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The "Over" screen: pays half a coin per bag collected (no day bonus) and leads on.</summary>
public sealed class GameOverButtons : Component
{
    public GameObject? panelWithoutDifficultyLevel;
    public GameObject? panelNormal;
    public int balance;
    public int coinsEarned;

    protected override void Start()
    {
        Runtime.Input.PointerLocked = false;
        bool withoutDifficulty = GameState.currentMode is Mode.HALLOWEEN or Mode.ENDLESS;
        panelWithoutDifficultyLevel?.SetActive(withoutDifficulty);
        panelNormal?.SetActive(!withoutDifficulty);
        // Whole-number division drops an odd bag: 7 bags give 3 coins. A result already paid earns
        // 0, but Pay still runs because it returns the balance to show.
        coinsEarned = GameState.resultPaid ? 0 : GameState.bagsCollected / 2;
        balance = RunPayment.Pay(coinsEarned);
        ProgressBar.Instance?.UpdateProgressBar(coinsEarned, balance, true);
    }

    public void PlayAgain() => Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL);

    public void BackToMenu() => Runtime.Scenes.Load(MyScenes.MENU_LOADER);
}
