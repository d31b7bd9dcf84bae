/*
 * Drives the result screens through a real game host and checks what they leave in the games
 * service. Each case describes a finished run as a Won record; Show copies it into the static
 * GameState, launches the named scene and runs two frames. The tests then read PlayGamesService
 * back through Unlocked and Boards and compare the whole result with the expected lists, so an
 * extra report fails a case just as a missing one does. The win screen is covered by the Wins
 * table, the over screen by three inline cases.
 */
using Gloomhall.Engine;
using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game.Tests.achievements;

/// <summary>What the "Win" screen reports for the run just won, and the ENDLESS board on the "Over" screen.</summary>
public sealed class AchievementsWinTests
{
    /// <summary>A run as the result screen finds it in the game state.</summary>
    public sealed record Won(Level Level = Level.Mansion, Difficulty Difficulty = Difficulty.Normal, Enemy Enemy = Enemy.Rozuvi,
        Mode Mode = Mode.STANDARD, float Time = 300, bool EyeUsed = true, bool Chased = true, int Pumpkin = 1, int Bags = 20);

    /// <summary>
    /// The returned host is still running and belongs to the caller, who must dispose it after
    /// reading the service.
    /// </summary>
    private static GameHost Show(string scene, Won run)
    {
        Localization.LoadDefault();
        var game = new GameHost(new LaunchSettings(Scene: scene));
        // The run is written after the host is constructed and before Launch, so the scene already
        // finds it in GameState when it starts.
        GameState.currentLevel = run.Level;
        GameState.currentDifficulty = run.Difficulty;
        GameState.currentEnemy = run.Enemy;
        GameState.currentMode = run.Mode;
        GameState.runTime = run.Time;
        GameState.eyeUsed = run.EyeUsed;
        GameState.wasChased = run.Chased;
        GameState.pumpkinMultiplier = run.Pumpkin;
        GameState.bagsCollected = run.Bags;
        game.Launch();
        game.Host.Frames(2);
        return game;
    }

    /// <summary>
    /// Sorted, because the expected lists are sorted the same way before comparing; a row may name
    /// its achievements in whatever order reads best.
    /// </summary>
    private static string[] Unlocked() => AchievementCatalog.All.Where(PlayGamesService.IsUnlocked).Order().ToArray();

    /// <summary>
    /// Finds the boards by reflection over the public fields of ServiceIds, so a new leaderboard_
    /// constant is checked without touching this test. Boards with no score are dropped, and the
    /// rest become "id=score" strings.
    /// </summary>
    private static string[] Boards() =>
        typeof(ServiceIds).GetFields().Select(f => (string)f.GetValue(null)!).Where(id => id.StartsWith("leaderboard_", StringComparison.Ordinal))
            .Where(id => PlayGamesService.BestScore(id) != null).Select(id => $"{id}={PlayGamesService.BestScore(id)}").Order().ToArray();

    /// <summary>
    /// Times go in as seconds and are expected as milliseconds with the fraction of a second
    /// dropped: 599.9 gives 599000 and 1234.5 gives 1234000. Many rows use 700 seconds to stay
    /// clear of the fast achievement, which 599.9 earns and 600 does not. EyeUsed and Chased
    /// default to true so that only the rows about them earn those achievements.
    /// </summary>
    public static TheoryData<string, Won, string[], string[]> Wins => new()
    {
        { "the Mansion on Hard in 9 min 59.9 s", new(Difficulty: Difficulty.Hard, Time: 599.9f),
            [ACHIEVEMENT_FAST, ACHIEVEMENT_HARD], [$"{LEADERBOARD_BEST_TIME_HARD}=599000"] },
        { "ten minutes is not fast", new(Time: 600f), [ACHIEVEMENT_NORMAL], [$"{LEADERBOARD_BEST_TIME_NORMAL}=600000"] },
        { "ten seconds or less has no time", new(Difficulty: Difficulty.Casual, Time: 10f), [ACHIEVEMENT_NEWBIE], [] },
        { "the Hospital on Nightmare", new(Level.Hospital, Difficulty.Nightmare, Time: 1234.5f),
            [ACHIEVEMENT_NIGHTMARE_HOSPITAL], [$"{LEADERBOARD_BEST_TIME_NIGHTMARE_HOSPITAL}=1234000"] },
        { "the School has a board and no achievement", new(Level.School, Difficulty.Easy, Time: 700f), [], [$"{LEADERBOARD_BEST_TIME_EASY_SCHOOL}=700000"] },
        { "Metro has neither", new(Level.Metro, Time: 700f), [], [] },
        { "no eye used", new(Time: 700f, EyeUsed: false), [ACHIEVEMENT_NORMAL, ACHIEVEMENT_WITHOUTEYES], [$"{LEADERBOARD_BEST_TIME_NORMAL}=700000"] },
        { "never chased", new(Time: 700f, Chased: false), [ACHIEVEMENT_NORMAL, ACHIEVEMENT_SHHH], [$"{LEADERBOARD_BEST_TIME_NORMAL}=700000"] },
        { "two monsters in the Mansion", new(Enemy: Enemy.Double, Time: 700f), [ACHIEVEMENT_DOUBLE_ENEMY, ACHIEVEMENT_NORMAL],
            [$"{LEADERBOARD_BEST_TIME_NORMAL}=700000", $"{LEADERBOARD_DOUBLE_ENEMY_MANSION_NORMAL}=700000"] },
        { "two monsters in the School: no board of their own", new(Level.School, Enemy: Enemy.Double, Time: 700f), [ACHIEVEMENT_DOUBLE_ENEMY],
            [$"{LEADERBOARD_BEST_TIME_NORMAL_SCHOOL}=700000"] },
        { "the pumpkin caught to 6", new(Mode: Mode.HALLOWEEN, Time: 700f, Pumpkin: 6), [ACHIEVEMENT_NORMAL, HALLOWEEN_MULTIPLIERS_1, HALLOWEEN_MULTIPLIERS_5],
            [$"{LEADERBOARD_BEST_TIME_NORMAL}=700000"] },
        { "the pumpkin caught to 10", new(Mode: Mode.HALLOWEEN, Time: 700f, Pumpkin: 10),
            [ACHIEVEMENT_NORMAL, HALLOWEEN_MULTIPLIERS_1, HALLOWEEN_MULTIPLIERS_5, HALLOWEEN_MULTIPLIERS_10], [$"{LEADERBOARD_BEST_TIME_NORMAL}=700000"] },
        { "the pumpkin never caught", new(Mode: Mode.HALLOWEEN, Time: 700f), [ACHIEVEMENT_NORMAL], [$"{LEADERBOARD_BEST_TIME_NORMAL}=700000"] },
        { "ENDLESS: the bags, no eye achievement", new(Mode: Mode.ENDLESS, Time: 700f, EyeUsed: false, Bags: 17), [], [$"{LEADERBOARD_ENDLESS}=17"] },
        { "Sandbox: nothing at all", new(Enemy: Enemy.Sandbox, Time: 100f, EyeUsed: false, Chased: false), [], [] },
        { "Sandbox in ENDLESS: nothing at all", new(Enemy: Enemy.Sandbox, Mode: Mode.ENDLESS, EyeUsed: false, Chased: false), [], [] },
    };

    [Theory]
    [MemberData(nameof(Wins))]
    public void A_won_run_reports_its_achievements_and_times(string what, Won run, string[] achievements, string[] boards)
    {
        using var game = Show(MyScenes.WIN, run);
        // SequenceEqual over two sorted lists demands the same entries and the same count; the
        // message prints what was really unlocked, since the row's name alone would not tell.
        Assert.True(achievements.Order().SequenceEqual(Unlocked()), $"{what}: unlocked {string.Join(", ", Unlocked())}");
        Assert.True(boards.Order().SequenceEqual(Boards()), $"{what}: boards {string.Join(", ", Boards())}");
    }

    /// <summary>
    /// The first row is the one that reports; each other row changes one thing, the mode or the
    /// enemy, and must leave the board empty.
    /// </summary>
    [Theory]
    [InlineData(Mode.ENDLESS, Enemy.Dog, 9, true)]
    [InlineData(Mode.STANDARD, Enemy.Dog, 9, false)]
    [InlineData(Mode.ENDLESS, Enemy.Sandbox, 9, false)]
    public void An_endless_run_ends_on_the_over_screen_and_its_bags_reach_the_board_there(Mode mode, Enemy enemy, int bags, bool reported)
    {
        using var game = Show(MyScenes.GAME_OVER, new Won(Mode: mode, Enemy: enemy, Bags: bags));
        // A null best score means that nothing was ever reported, which a score of 0 would not
        // show.
        Assert.Equal(reported ? bags : null, PlayGamesService.BestScore(LEADERBOARD_ENDLESS));
        Assert.Empty(Unlocked());
    }
}
