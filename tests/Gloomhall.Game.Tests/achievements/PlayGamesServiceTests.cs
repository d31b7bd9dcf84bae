/*
 * Exercises PlayGamesService directly: which score a board keeps, when an unlock counts, what
 * opting out blocks, and how its file is saved, reopened and replaced when damaged. The service is
 * static, so its state would pass from test to test; each test runs in a GameTestScope and Dispose
 * resets the service afterwards. The file tests open a preference store on a temporary folder and
 * then the service's own store beside it, and close both before opening the folder again.
 */
using Gloomhall.Engine;
using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game.Tests.achievements;

/// <summary>The local games service: best scores, the opt-out, and the file it keeps beside the preferences.</summary>
public sealed class PlayGamesServiceTests : IDisposable
{
    private readonly GameTestScope _scope = new();
    /// <summary>
    /// xUnit builds a new instance for each test, so the Guid gives each one a folder of its own.
    /// </summary>
    private readonly string _dir = Path.Combine(Path.GetTempPath(), $"gloomhall-achievements-{Guid.NewGuid():N}");

    public PlayGamesServiceTests() => Localization.LoadDefault();

    /// <summary>
    /// The service is reset as well as the scope, so no unlock or score reaches the next test. The
    /// folder is there only after a test that opened a file store, hence the check before deleting.
    /// </summary>
    public void Dispose()
    {
        _scope.Dispose();
        PlayGamesService.Reset();
        if (Directory.Exists(_dir)) Directory.Delete(_dir, recursive: true);
    }

    [Fact]
    public void A_time_board_keeps_the_lowest_score_and_each_level_and_difficulty_has_its_own()
    {
        Assert.Null(PlayGamesService.BestScore(LEADERBOARD_BEST_TIME_HARD));
        // ReportScore returns true only when the score becomes the new best: the first one does,
        // 520000 is slower, an equal 400000 is no improvement, and 310000 is.
        Assert.True(PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_HARD, 400000));
        Assert.False(PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_HARD, 520000));
        Assert.False(PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_HARD, 400000));
        Assert.True(PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_HARD, 310000));
        PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_NORMAL, 900000);
        PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_HARD_HOSPITAL, 950000);
        Assert.Equal(310000, PlayGamesService.BestScore(LEADERBOARD_BEST_TIME_HARD));
        Assert.Equal(900000, PlayGamesService.BestScore(LEADERBOARD_BEST_TIME_NORMAL));
        Assert.Equal(950000, PlayGamesService.BestScore(LEADERBOARD_BEST_TIME_HARD_HOSPITAL));
    }

    [Fact]
    public void The_endless_board_keeps_the_most_bags()
    {
        // More is better here, the reverse of the time boards: 7 leaves 12 standing and 13
        // replaces it.
        PlayGamesService.ReportScore(LEADERBOARD_ENDLESS, 12);
        PlayGamesService.ReportScore(LEADERBOARD_ENDLESS, 7);
        Assert.Equal(12, PlayGamesService.BestScore(LEADERBOARD_ENDLESS));
        PlayGamesService.ReportScore(LEADERBOARD_ENDLESS, 13);
        Assert.Equal(13, PlayGamesService.BestScore(LEADERBOARD_ENDLESS));
    }

    [Fact]
    public void Two_wins_on_one_board_through_the_win_screen_keep_the_faster()
    {
        // Calls ReportWin without a scene, so GameState alone picks the board. 500.7 seconds is
        // stored as 500000, and the later 800 seconds is slower and must not replace it.
        GameState.currentLevel = Level.Hospital;
        GameState.currentDifficulty = Difficulty.Easy;
        GameState.runTime = 500.7f;
        AchievementsWin.ReportWin();
        GameState.runTime = 800f;
        AchievementsWin.ReportWin();
        Assert.Equal(500000, PlayGamesService.BestScore(LEADERBOARD_BEST_TIME_EASY_HOSPITAL));
    }

    [Fact]
    public void An_achievement_unlocks_once_and_says_so_once()
    {
        var heard = new List<string>();
        // The event must fire for the first unlock only, so the list ends with one entry although
        // the call is made twice.
        PlayGamesService.AchievementUnlocked += heard.Add;
        Assert.True(PlayGamesService.UnlockAchievement(ACHIEVEMENT_SHHH));
        Assert.False(PlayGamesService.UnlockAchievement(ACHIEVEMENT_SHHH));
        Assert.Equal([ACHIEVEMENT_SHHH], heard);
    }

    [Fact]
    public void Opted_out_nothing_is_reported_and_what_was_kept_stays()
    {
        // These two are stored while still opted in, to show afterwards that opting out blocks new
        // reports without erasing old ones.
        PlayGamesService.UnlockAchievement(ACHIEVEMENT_SHHH);
        PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_NORMAL, 700000);
        PlayGamesService.SetOptedIn(false);
        Assert.False(PlayGamesService.UnlockAchievement(ACHIEVEMENT_FAST));
        // 100000 would beat the stored 700000, so only the opt-out can be the reason it is turned
        // down.
        Assert.False(PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_NORMAL, 100000));
        Assert.False(PlayGamesService.ReportScore(LEADERBOARD_ENDLESS, 5));
        Assert.False(PlayGamesService.IsUnlocked(ACHIEVEMENT_FAST));
        Assert.True(PlayGamesService.IsUnlocked(ACHIEVEMENT_SHHH));
        Assert.Equal(700000, PlayGamesService.BestScore(LEADERBOARD_BEST_TIME_NORMAL));
        Assert.Null(PlayGamesService.BestScore(LEADERBOARD_ENDLESS));
    }

    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)] // only a stored 1 is true
    public void The_opt_in_is_read_from_the_preferences(int? stored, bool optedIn)
    {
        // A null case leaves the key unwritten, which tests the default: a player who never chose
        // is opted in.
        if (stored is { } v) PlayerPrefs.SetInt(PlayerPrefsKeys.SOCIAL_NETWORKS, v);
        Assert.Equal(optedIn, PlayGamesService.IsOptedIn);
    }

    [Fact]
    public void Achievements_and_times_survive_a_relaunch_in_their_own_file_beside_the_preferences()
    {
        // The usings close in reverse, the achievements first and then the preferences, and both
        // are closed before the folder is opened again below.
        using (var prefs = new JsonFilePreferenceStore(_dir))
        using (PlayGamesService.OpenBeside(prefs))
        {
            PlayGamesService.UnlockAchievement(ACHIEVEMENT_GOOD_BOY);
            PlayGamesService.ReportScore(LEADERBOARD_BEST_TIME_NEWBIE_SCHOOL, 45000);
            prefs.SetInt(PlayerPrefsKeys.COINS, 77);
        }
        // Forgets what is in memory, so whatever the second opening finds can only have come from
        // the file.
        PlayGamesService.Reset();
        Assert.False(PlayGamesService.IsUnlocked(ACHIEVEMENT_GOOD_BOY));

        using (var prefs = new JsonFilePreferenceStore(_dir))
        using (PlayGamesService.OpenBeside(prefs))
        {
            Assert.True(PlayGamesService.IsUnlocked(ACHIEVEMENT_GOOD_BOY));
            Assert.Equal(45000, PlayGamesService.BestScore(LEADERBOARD_BEST_TIME_NEWBIE_SCHOOL));
            Assert.Equal(77, prefs.GetInt(PlayerPrefsKeys.COINS));
            // The coins and the achievement share a folder but not a file: the preferences must
            // not hold the achievement's key.
            Assert.False(prefs.HasKey(ACHIEVEMENT_GOOD_BOY));
        }
        Assert.Contains(ACHIEVEMENT_GOOD_BOY, File.ReadAllText(Path.Combine(_dir, PlayGamesService.FileName)));
    }

    [Fact]
    public void A_damaged_file_is_kept_aside_replaced_and_reported_and_the_preferences_lose_nothing()
    {
        using (var prefs = new JsonFilePreferenceStore(_dir))
        {
            prefs.SetInt(PlayerPrefsKeys.COINS, 77);
            // SetOptedIn writes through PlayerPrefs, so the file store has to be in place first
            // for the 0 to land in this folder.
            PlayerPrefs.Store = prefs;
            PlayGamesService.SetOptedIn(false);
        }
        // The JSON breaks off after a comma with its braces open, so it cannot be parsed.
        const string Damaged = "{ \"ints\": { \"achievement_shhh\": 1, ";
        File.WriteAllText(Path.Combine(_dir, PlayGamesService.FileName), Damaged);

        using var reopened = new JsonFilePreferenceStore(_dir);
        using var achievements = PlayGamesService.OpenBeside(reopened);
        Assert.NotNull(achievements.SetAsidePath);
        // The file set aside must hold the damaged text unchanged, so that nothing in it is lost
        // to the replacement.
        Assert.Equal(Damaged, File.ReadAllText(achievements.SetAsidePath!));
        Assert.Contains(MenuNotice.Waiting, m => m.Contains(achievements.SetAsidePath!, StringComparison.Ordinal));
        Assert.Contains(_scope.Lines(LogLevel.Warning), l => l.StartsWith("Achievements file", StringComparison.Ordinal));
        Assert.Null(reopened.SetAsidePath);
        Assert.Equal(77, reopened.GetInt(PlayerPrefsKeys.COINS));
        // The default of 1 differs from the stored 0, so a lost key would show.
        Assert.Equal(0, reopened.GetInt(PlayerPrefsKeys.SOCIAL_NETWORKS, 1));

        // The store set earlier has been disposed, so PlayerPrefs must point to the reopened one.
        // Opting in again is needed too, as the stored 0 would refuse the unlock.
        PlayerPrefs.Store = reopened;
        PlayGamesService.SetOptedIn(true);
        Assert.True(PlayGamesService.UnlockAchievement(ACHIEVEMENT_SHHH));
        // Read while the store is still open: the unlock must reach the replacement file at once,
        // not only on closing.
        Assert.Contains(ACHIEVEMENT_SHHH, File.ReadAllText(Path.Combine(_dir, PlayGamesService.FileName)));
    }
}
