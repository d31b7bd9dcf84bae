/*
 * Checks what a finished run pays and which records it leaves, on both the win and the game over
 * screen. Run describes a run as an action on the static game state; Show applies it, opens the
 * screen, waits two frames and returns the component asked for. Within a test, later calls reuse
 * the same host and preference store, so coins, best results and the last win day carry over. A
 * fresh store starts with 50 coins, which the expected balances include.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

public sealed class ResultTests : IDisposable
{
    private static readonly DateTime Day = new(2025, 3, 14, 20, 0, 0);
    private readonly MemoryPreferenceStore _prefs = new();
    /// <summary>
    /// Read by Score.clock on each call, so assigning a later day here is enough to move the game
    /// to it.
    /// </summary>
    private DateTime _today = Day;
    /// <summary>
    /// Stays null until the first Show, so tests that never open a screen have nothing to dispose.
    /// </summary>
    private GameHost? _game;

    public ResultTests() => Localization.LoadDefault();

    public void Dispose() => _game?.Dispose();

    /// <summary>Shows a result screen after a run set up by <paramref name="run"/>; a new run resets the run counters first.</summary>
    private T Show<T>(string scene, Action run, bool newRun = true) where T : class
    {
        // The first call launches directly into the result scene, so the clock and the run have to
        // be in place before Launch.
        if (_game == null)
        {
            _game = new GameHost(new LaunchSettings(Scene: scene), _prefs);
            Score.clock = () => _today;
            run();
            _game.Launch();
        }
        else
        {
            // Comes before run, which would otherwise have its bags and time wiped. With newRun
            // false the counters stay, and the screen counts as a second one for the same run.
            if (newRun) GameState.ResetRunCounters();
            run();
            _game.Runtime.Scenes.Load(scene);
        }
        _game.Host.Frames(2);
        return _game.Find<T>();
    }

    private Score Win(Action run, bool newRun = true) => Show<Score>(MyScenes.WIN, run, newRun);

    /// <summary>
    /// Returns the setup instead of performing it, so that Show can apply it at the right moment,
    /// after the reset and before the scene loads.
    /// </summary>
    private static Action Run(Enemy enemy = Enemy.Rozuvi, Mode mode = Mode.STANDARD, Difficulty difficulty = Difficulty.Normal,
        int bags = 20, float time = 100, int pumpkin = 1, StoreItems? entry = null) => () =>
    {
        GameState.currentEnemy = enemy;
        GameState.currentMode = mode;
        GameState.currentDifficulty = difficulty;
        GameState.currentLevel = Level.Mansion;
        GameState.bagsCollected = bags;
        GameState.runTime = time;
        GameState.pumpkinMultiplier = pumpkin;
        GameState.chosenStoreItem = entry;
    };

    /// <summary>
    /// The fallback of -1 tells a balance that was never stored from one of zero.
    /// </summary>
    private int Coins => _prefs.GetInt(PlayerPrefsKeys.COINS, -1);

    /// <summary>
    /// Seconds are cut, not rounded, so 59.9 gives 00:59. Hours are dropped: 3723 seconds are 1 h 2
    /// min 3 s and show as 02:03.
    /// </summary>
    [Theory]
    [InlineData(65f, "01:05")]
    [InlineData(3723f, "02:03")]
    [InlineData(59.9f, "00:59")]
    [InlineData(9999f, "46:39")]
    public void Run_times_show_minutes_and_seconds(float seconds, string shown) => Assert.Equal(shown, Score.FormatTime(seconds));

    [Fact]
    public void The_first_win_of_each_day_pays_double()
    {
        // 20 bags doubled pay 40, taking 50 to 90. The second win of the day adds 20 for 110, and
        // the next day's first adds 40 for 150.
        Assert.Equal(40, Win(Run()).coinsEarned);
        Assert.Equal(90, Coins);
        var second = Win(Run());
        Assert.Equal((1, 20), (second.dayMultiplier, second.coinsEarned));
        Assert.False(_game!.Runtime.FindIncludingInactive("FirstWinOfTheDay")!.ActiveSelf);
        _today = Day.AddDays(1);
        Assert.Equal(40, Win(Run()).coinsEarned);
        Assert.Equal(150, Coins);
        Assert.Equal(Day.AddDays(1).DayOfYear, _prefs.GetInt(PlayerPrefsKeys.LAST_WIN_DAY));
    }

    /// <summary>
    /// Endless pays half a coin a bag in whole coins, so 9 bags give 4 and 1 gives 0. Halloween
    /// multiplies 20 bags by 3, and Sandbox halves the base of 20 when paying.
    /// </summary>
    public static TheoryData<Enemy, Mode, int, int, int, int> Payments => new()
    {
        // monster, mode, bags collected, pumpkin multiplier, base coins, coins paid (the day's first win is already taken)
        { Enemy.Rozuvi, Mode.ENDLESS, 1, 1, 0, 0 },
        { Enemy.Rozuvi, Mode.ENDLESS, 9, 1, 4, 4 },
        { Enemy.Rozuvi, Mode.HALLOWEEN, 20, 3, 60, 60 },
        { Enemy.Sandbox, Mode.STANDARD, 20, 1, 20, 10 },
        { Enemy.Charlie, Mode.PIXEL, 20, 1, 20, 20 },
    };

    [Theory]
    [MemberData(nameof(Payments))]
    public void Each_kind_of_run_pays_its_own_reward(Enemy enemy, Mode mode, int bags, int pumpkin, int baseCoins, int paid)
    {
        // Marks the day's first win as already taken, so no doubling blurs the amounts in the
        // table.
        _prefs.SetInt(PlayerPrefsKeys.LAST_WIN_DAY, Day.DayOfYear);
        var score = Win(Run(enemy, mode, bags: bags, pumpkin: pumpkin));
        Assert.Equal((baseCoins, paid), (score.baseCoins, score.coinsEarned));
        Assert.Equal(50 + paid, Coins);
        _game!.Host.Run(2);
        Assert.Equal(paid.ToString(), _game.Runtime.Find("CoinsCount")!.GetComponent<UiLabel>()!.Text);
    }

    [Fact]
    public void Sandbox_never_takes_the_days_double_pay()
    {
        // The Sandbox win pays half of 20 and leaves the day unmarked, so the normal win after it
        // still gets its double 40.
        Assert.Equal(10, Win(Run(Enemy.Sandbox)).coinsEarned);
        Assert.False(_prefs.HasKey(PlayerPrefsKeys.LAST_WIN_DAY));
        Assert.Equal(40, Win(Run()).coinsEarned);
    }

    [Fact]
    public void Best_times_and_the_endless_score_only_improve()
    {
        // Pairs of this run's time and the best expected afterwards. Lower is better: 80 replaces
        // 100, and 120 changes nothing.
        foreach (var (time, best) in new[] { (100f, 100f), (80f, 80f), (120f, 80f) })
        {
            var score = Win(Run(time: time));
            Assert.Equal(best, score.bestTime);
            Assert.Equal(best, _prefs.GetFloat(PlayerPrefsKeys.MANSION_NORMAL_TIME));
            Assert.EndsWith(Score.FormatTime(best), score.bestTimeLabel!.Text);
            Assert.False(_game!.Runtime.FindIncludingInactive("EndlessPanel")!.ActiveSelf);
        }
        // Sandbox times have their own key, so 300 is stored as a best there although the normal
        // best is 80.
        Win(Run(Enemy.Sandbox, time: 300));
        Assert.Equal(300f, _prefs.GetFloat(PlayerPrefsKeys.MANSION_NORMAL_TIME_SANDBOX));
        foreach (var (bags, best) in new[] { (7, 7), (3, 7), (12, 12) })
        {
            var score = Win(Run(mode: Mode.ENDLESS, bags: bags));
            Assert.Equal(best, _prefs.GetInt(PlayerPrefsKeys.ENDLESS_BEST_SCORE));
            // The colon and the spaces around the number keep a best of 7 from being found inside
            // 17.
            Assert.Contains($": {best} ", score.endlessBestScore!.Text);
            Assert.False(_game!.Runtime.FindIncludingInactive("NormalPanel")!.ActiveSelf);
        }
    }

    [Fact]
    public void An_endless_run_lost_on_the_over_screen_keeps_and_shows_its_best_score()
    {
        foreach (var (bags, best) in new[] { (7, 7), (3, 7), (12, 12) })
        {
            var over = Show<GameOverButtons>(MyScenes.GAME_OVER, Run(mode: Mode.ENDLESS, bags: bags));
            Assert.Equal(best, _prefs.GetInt(PlayerPrefsKeys.ENDLESS_BEST_SCORE));
            Assert.Equal($"{Localization.Get("YourBestScore")}: {best} {Localization.Get("MoneyBags")}", over.endlessBestScore!.Text);
            Assert.True(over.endlessBestScore.GameObject.ActiveInHierarchy);
        }
        // 30 bags would beat the endless best of 12, but a Halloween run must neither show nor
        // change that score.
        var halloween = Show<GameOverButtons>(MyScenes.GAME_OVER, Run(mode: Mode.HALLOWEEN, bags: 30));
        Assert.Equal("", halloween.endlessBestScore!.Text);
        Assert.Equal(12, _prefs.GetInt(PlayerPrefsKeys.ENDLESS_BEST_SCORE));
    }

    [Fact]
    public void The_best_difficulty_won_for_a_menu_entry_only_goes_up()
    {
        Win(Run(difficulty: Difficulty.Hard, bags: 30, entry: StoreItems.ROZUVI_MANSION));
        Win(Run(difficulty: Difficulty.Easy, bags: 12, entry: StoreItems.ROZUVI_MANSION));
        Assert.Equal(4, _prefs.GetInt(PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_ROZUVI_MANSION));
        // No menu entry is set for this win, so even a harder difficulty leaves the entry's stored
        // 4 from the Hard win alone.
        Win(Run(difficulty: Difficulty.Nightmare, bags: 30));
        Assert.Equal(4, _prefs.GetInt(PlayerPrefsKeys.DIFFICULTY_LEVEL_WON_ROZUVI_MANSION));
    }

    [Fact]
    public void A_second_result_screen_for_the_same_run_pays_nothing()
    {
        Win(Run());
        Assert.Equal(90, Coins);
        Assert.Equal(0, Win(Run(), newRun: false).coinsEarned);
        Assert.Equal(90, Coins);
        // Still the same run, so the game over screen must not add the 4 coins that 9 bags would
        // otherwise earn.
        Show<GameOverButtons>(MyScenes.GAME_OVER, Run(bags: 9), newRun: false);
        Assert.Equal(90, Coins);
    }

    /// <summary>
    /// Half of the bags in whole coins: 7 give 3, 9 give 4 and 1 gives 0.
    /// </summary>
    [Theory]
    [InlineData(Mode.STANDARD, 7, 3, "PanelNormal")]
    [InlineData(Mode.ENDLESS, 9, 4, "PanelWithoutDifficultyLevel")]
    [InlineData(Mode.HALLOWEEN, 1, 0, "PanelWithoutDifficultyLevel")]
    public void A_lost_run_pays_half_a_coin_a_bag_without_the_day_bonus(Mode mode, int bags, int paid, string panel)
    {
        var over = Show<GameOverButtons>(MyScenes.GAME_OVER, Run(mode: mode, bags: bags));
        Assert.Equal(paid, over.coinsEarned);
        Assert.Equal(50 + paid, Coins);
        Assert.True(_game!.Runtime.FindIncludingInactive(panel)!.ActiveSelf);
        // A loss must not use up the doubled first win of the day.
        Assert.False(_prefs.HasKey(PlayerPrefsKeys.LAST_WIN_DAY));
    }

    [Theory]
    [InlineData(Enemy.Double, Mode.STANDARD, "Location: Mansion\nMode: Standard\nDifficulty: Hard\nDouble Trouble")]
    [InlineData(Enemy.Sandbox, Mode.PIXEL, "Location: Mansion\nMode: Pixel\nDifficulty: Hard\nSandbox")]
    [InlineData(Enemy.Dog, Mode.ENDLESS, "Location: Mansion\nMode: Endless")]
    public void The_run_description_names_place_mode_difficulty_and_special_monsters(Enemy enemy, Mode mode, string text)
    {
        // Hard is set for every row, yet the endless text leaves the difficulty out. Describe
        // takes no arguments and reads the state that Run has set.
        Show<Score>(MyScenes.WIN, Run(enemy, mode, Difficulty.Hard));
        Assert.Equal(text, ScoreDetails.Describe());
    }
}
