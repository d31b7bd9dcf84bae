/*
 * Settles a won run once, in Start. One of SandboxRun, EndlessRun or NormalRun fills its panel,
 * updates the stored records and sets baseCoins; Pay then turns baseCoins into coinsEarned,
 * dayMultiplier and balance, which the first-win label and the coin counter show. That order
 * matters, because each step reads fields the previous one set. Records live in PlayerPrefs, while
 * GameState.resultPaid keeps a run from being paid twice.
 */
using System.Globalization;
using System.Text;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The "Win" screen: shows the run, records the best time (or the ENDLESS best score) and the best
/// difficulty won for the menu entry, and pays the run's coins, doubled on the first win of the day.
/// </summary>
public sealed class Score : Component
{
    /// <summary>
    /// Default for a missing record, high enough that any run shorter than 9999 seconds becomes the
    /// first best time.
    /// </summary>
    public const float NoBestTime = 9999f;
    public const int FirstWinMultiplier = 2;

    /// <summary>
    /// Local time, so the day changes at local midnight.
    /// </summary>
    public static readonly Func<DateTime> WallClock = () => DateTime.Now;

    /// <summary>Today, for the first-win-of-the-day test.</summary>
    public static Func<DateTime> clock = WallClock;

    /// <summary>Offers the rating request; the rating prompt sets it.</summary>
    public static Action? offerRating;

    /// <summary>
    /// These numbers are stored as progress and compared by size, so they must rise with
    /// difficulty. NormalRun indexes the table directly, and a difficulty without an entry would
    /// throw.
    /// </summary>
    public static readonly IReadOnlyDictionary<Difficulty, int> difficultyStars = new Dictionary<Difficulty, int>
    {
        [Difficulty.Casual] = 1, [Difficulty.Easy] = 2, [Difficulty.Normal] = 3, [Difficulty.Hard] = 4, [Difficulty.Nightmare] = 5,
    };

    /// <summary>
    /// An entry that is not listed here simply records no progress.
    /// </summary>
    public static readonly IReadOnlyDictionary<StoreItems, string> entryProgressKeys = new Dictionary<StoreItems, string>
    {
        [StoreItems.ROZUVI_MANSION] = PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_ROZUVI_MANSION,
        [StoreItems.CHARLIE_HOSPITAL] = PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_CHARLIE_HOSPITAL,
        [StoreItems.GOOD_BOY_SCHOOL] = PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_GOOD_BOY_SCHOOL,
        [StoreItems.TRICK_OR_TREAT] = PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_TRICK_OR_TREAT,
        [StoreItems.DOUBLE_TROUBLE] = PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_DOUBLE_TROUBLE,
        [StoreItems.PIXEL] = PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_PIXEL,
    };

    public GameObject? normalPanel;
    public GameObject? endlessPanel;
    public UiLabel? endlessScore;
    public UiLabel? endlessBestScore;
    public UiLabel? currentTime;
    public UiLabel? bestTimeLabel;
    public GameObject? enemyRozuvi;
    public GameObject? enemyCharlie;
    public GameObject? enemyDog;
    /// <summary>Shown when the day's first win doubled the coins.</summary>
    public GameObject? firstWinOfTheDay;

    public int balance;
    public float bestTime;
    public int baseCoins;
    /// <summary>
    /// Stays 1 when Pay leaves early for lack of coins, which keeps the first-win label hidden.
    /// </summary>
    public int dayMultiplier = 1;
    public int coinsEarned;

    private readonly StringBuilder _sb = new();

    protected override void Start()
    {
        ShowMonster();
        // The enemy is tested before the mode, so a sandbox run is settled as one even if the mode
        // is ENDLESS.
        if (GameState.currentEnemy == Enemy.Sandbox) SandboxRun();
        else if (GameState.currentMode == Mode.ENDLESS) EndlessRun();
        else NormalRun();
        Pay();
        firstWinOfTheDay?.SetActive(dayMultiplier == FirstWinMultiplier && coinsEarned > 0);
        ProgressBar.Instance?.UpdateProgressBar(coinsEarned, balance, true);
        offerRating?.Invoke();
    }

    public static string FormatTime(float seconds) => RunTimeText.Format(seconds);

    public void PlayAgain() => Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL);

    public void BackToMenu() => Runtime.Scenes.Load(MyScenes.MENU_LOADER);

    /// <summary>2 on the day's first win (and remembers the day), else 1.</summary>
    public static int FirstWinOfTheDayMultiplier()
    {
        int today = clock().DayOfYear;
        if (GameState.GetLastWinDay() == today) return 1;
        GameState.lastWinDay = today;
        PlayerPrefs.SetInt(PlayerPrefsKeys.LAST_WIN_DAY, today);
        return FirstWinMultiplier;
    }

    private void ShowMonster()
    {
        enemyRozuvi?.SetActive(GameState.currentEnemy is Enemy.Rozuvi or Enemy.Custom);
        enemyCharlie?.SetActive(GameState.currentEnemy == Enemy.Charlie);
        enemyDog?.SetActive(GameState.currentEnemy == Enemy.Dog);
    }

    private void SandboxRun()
    {
        ShowNormalPanel();
        // The difficulty's full bag target, not the bags collected; Pay halves it for sandbox
        // runs.
        baseCoins = GameConfig.GetBagsToCollect(GameState.currentDifficulty);
        if (GameState.currentLevel != Level.Metro)
            UpdateBestTime(GameConfig.GetSandboxBestScorePlayerPrefsKey(GameState.currentDifficulty, GameState.currentLevel));
    }

    /// <summary>
    /// The reward is a percentage of half the bags, both rounded down: at 50 percent, 9 bags give 9
    /// / 2 = 4, then 200 / 100 = 2 coins. One bag gives 0.
    /// </summary>
    private void EndlessRun()
    {
        normalPanel?.SetActive(false);
        endlessPanel?.SetActive(true);
        int bags = GameState.bagsCollected;
        if (endlessScore != null) endlessScore.Text = EndlessBestScore.Line(_sb, "YourScore", bags);
        // Returns the higher of the stored best and this run, so with 12 stored and 9 collected
        // the label shows 12.
        int best = EndlessBestScore.Record(bags);
        if (endlessBestScore != null) endlessBestScore.Text = EndlessBestScore.Line(_sb, "YourBestScore", best);
        // Whole-number arithmetic: the same truncated share of the reward, without float rounding.
        baseCoins = GameState.endlessRewardPercent * (bags / 2) / 100;
    }

    private void NormalRun()
    {
        ShowNormalPanel();
        int bagsToCollect = GameConfig.GetBagsToCollect(GameState.currentDifficulty);
        // Dividing last keeps the precision: at 50 percent, 15 bags and a multiplier of 3 give
        // 2250 / 100 = 22.
        baseCoins = GameState.currentMode == Mode.HALLOWEEN
            ? GameState.trickOrTreatRewardPercent * bagsToCollect * GameState.pumpkinMultiplier / 100
            : bagsToCollect;
        if (GameState.currentLevel != Level.Metro)
            UpdateBestTime(GameConfig.GetBestScorePlayerPrefsKey(GameState.currentDifficulty, GameState.currentLevel));
        if (GameState.chosenStoreItem is { } entry && entryProgressKeys.TryGetValue(entry, out var key))
        {
            int stars = difficultyStars[GameState.currentDifficulty];
            // Progress only goes up: a win on Normal (3) leaves a stored Hard (4) alone.
            if (PlayerPrefs.GetInt(key, 0) < stars) PlayerPrefs.SetInt(key, stars);
        }
    }

    private void ShowNormalPanel()
    {
        normalPanel?.SetActive(true);
        endlessPanel?.SetActive(false);
        SetText(currentTime, _sb.Clear().Append(Localization.Get("YouEscapedIn")).Append(' ').Append(FormatTime(GameState.runTime)));
    }

    private void UpdateBestTime(string key)
    {
        bestTime = PlayerPrefs.GetFloat(key, NoBestTime);
        // Strictly greater, so an equal time writes nothing. With no record, a run of 754.6
        // seconds beats 9999, is stored, and shows as "12:34".
        if (bestTime > GameState.runTime)
        {
            PlayerPrefs.SetFloat(key, GameState.runTime);
            bestTime = GameState.runTime;
        }
        SetText(bestTimeLabel, _sb.Clear().Append(Localization.Get("YouEscapedInBestTime")).Append(' ').Append(FormatTime(bestTime)));
    }

    private void Pay()
    {
        // Leaves before the day's bonus is looked at, so a run worth nothing does not use it up.
        if (baseCoins <= 0)
        {
            coinsEarned = 0;
            balance = CoinsManager.Instance?.GetCoinsAvailable() ?? 0;
            return;
        }
        // Checked here as well as in RunPayment, so that a repeated screen shows 0 coins and
        // leaves the first-win bonus untouched.
        if (GameState.resultPaid)
        {
            dayMultiplier = 1;
            coinsEarned = 0;
        }
        else if (GameState.currentEnemy == Enemy.Sandbox)
        {
            dayMultiplier = 1;
            // Half, rounded down, without the day's bonus: 15 becomes 7.
            coinsEarned = baseCoins / 2;
        }
        else
        {
            // This call marks today as won, so it must happen only for a run that is about to be
            // paid. 15 base coins become 30 on the first win, 15 afterwards.
            dayMultiplier = FirstWinOfTheDayMultiplier();
            coinsEarned = dayMultiplier * baseCoins;
        }
        balance = RunPayment.Pay(coinsEarned);
    }

    private static void SetText(UiLabel? label, StringBuilder sb)
    {
        if (label != null) label.Text = sb.ToString();
    }
}
