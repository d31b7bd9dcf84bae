using System.Text;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The "Over" screen: pays half a coin per bag collected (no day bonus) and leads on. Every ENDLESS
/// run ends here, so this is where its best score is kept and shown.
/// </summary>
public sealed class GameOverButtons : Component
{
    public GameObject? panelWithoutDifficultyLevel;
    public GameObject? panelNormal;
    /// <summary>The ENDLESS best score; empty in the other modes.</summary>
    public UiLabel? endlessBestScore;
    public int balance;
    public int coinsEarned;

    private readonly StringBuilder _sb = new();

    protected override void Start()
    {
        Runtime.Input.PointerLocked = false;
        bool withoutDifficulty = GameState.currentMode is Mode.HALLOWEEN or Mode.ENDLESS;
        panelWithoutDifficultyLevel?.SetActive(withoutDifficulty);
        panelNormal?.SetActive(!withoutDifficulty);
        if (GameState.currentMode == Mode.ENDLESS && endlessBestScore != null)
            endlessBestScore.Text = EndlessBestScore.Line(_sb, "YourBestScore", EndlessBestScore.Record(GameState.bagsCollected));
        coinsEarned = GameState.resultPaid ? 0 : GameState.bagsCollected / 2;
        balance = RunPayment.Pay(coinsEarned);
        ProgressBar.Instance?.UpdateProgressBar(coinsEarned, balance, true);
    }

    public void PlayAgain() => Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL);

    public void BackToMenu() => Runtime.Scenes.Load(MyScenes.MENU_LOADER);
}
