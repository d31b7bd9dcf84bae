/*
 * Checks the balance tables behind a run: bags per floor, bags to collect, monster speeds and
 * best-time keys. LevelConfig resolves them together for one difficulty, level, platform and
 * enemy, while some tests ask GameConfig directly to compare whole tables. Combinations without a
 * row must fail in a controlled way, by exception or by a false result with a logged error. The
 * last test resolves a run from the static GameState, which is why it alone uses a GameTestScope.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests;

public class GameConfigTests
{
    /// <summary>
    /// The array is bags to activate by floor, and the last number is how many the player must
    /// collect. Hospital on Normal activates 10 + 6 + 9 = 25 and asks for 20; the mansion on Hard
    /// activates 12 + 6 + 12 = 30 and asks for all 30. The number to collect must not exceed the
    /// sum, or the run could not be finished.
    /// </summary>
    [Theory]
    [InlineData(Level.Hospital, Difficulty.Easy, new[] { 7, 5, 7 }, 12)]
    [InlineData(Level.Hospital, Difficulty.Casual, new[] { 8, 6, 8 }, 6)]
    [InlineData(Level.Hospital, Difficulty.Normal, new[] { 10, 6, 9 }, 20)]
    [InlineData(Level.Mansion, Difficulty.Hard, new[] { 12, 6, 12 }, 30)]
    [InlineData(Level.Mansion, Difficulty.Nightmare, new[] { 12, 6, 12 }, 30)]
    [InlineData(Level.School, Difficulty.Casual, new[] { 9, 12, 9 }, 6)]
    public void A_run_resolves_its_bags_per_floor_and_bags_to_collect(Level level, Difficulty difficulty, int[] perFloor, int toCollect)
    {
        var config = new LevelConfig(difficulty, level, Platform.Mobile, Enemy.Rozuvi);

        Assert.Equal(perFloor, config.GetBagsToActivate());
        Assert.Equal(toCollect, config.GetBagsToCollect());
        Assert.Equal(level, config.level);
        Assert.Equal(difficulty, config.difficulty);
    }

    [Fact]
    public void Hospital_on_easy_keeps_more_bags_active_than_it_asks_for_while_the_mansion_on_hard_needs_every_one()
    {
        var hospital = new LevelConfig(Difficulty.Easy, Level.Hospital, Platform.Mobile, Enemy.Charlie);
        var mansion = new LevelConfig(Difficulty.Hard, Level.Mansion, Platform.Mobile, Enemy.Rozuvi);

        Assert.Equal(19, hospital.bagsToActivateConfig.Sum());
        Assert.Equal(12, hospital.bagsToCollect);
        // Compares the two values with each other and not with a number, so the mansion can be
        // rebalanced as long as no bag is spare on Hard.
        Assert.Equal(mansion.bagsToActivateConfig.Sum(), mansion.bagsToCollect);
    }

    [Fact]
    public void The_school_keeps_most_bags_on_its_middle_floor_at_every_difficulty()
    {
        // Loops over the enum, so a new difficulty is checked without editing the test and needs a
        // school row of its own.
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            var floors = GameConfig.GetBagsToActivate(difficulty, Level.School);
            Assert.True(floors[1] > floors[0] && floors[1] > floors[2], $"{difficulty}: {string.Join(",", floors)}");
        }
    }

    [Fact]
    public void Charlie_is_the_fastest_monster_on_mobile_at_every_difficulty()
    {
        foreach (var difficulty in Enum.GetValues<Difficulty>())
        {
            var charlie = GameConfig.GetEnemySpeed(Platform.Mobile, Enemy.Charlie, difficulty);
            // Every other enemy value is looked up on mobile, including Custom and Sandbox, so a
            // new enemy needs mobile speeds too. Index 0 is the patrol speed and index 1 the chase
            // speed; Charlie must be strictly faster in both, and a tie fails.
            foreach (var other in Enum.GetValues<Enemy>().Where(e => e != Enemy.Charlie))
            {
                var speed = GameConfig.GetEnemySpeed(Platform.Mobile, other, difficulty);
                Assert.True(charlie[0] > speed[0] && charlie[1] > speed[1], $"{difficulty}: Charlie {charlie[0]}/{charlie[1]} vs {other} {speed[0]}/{speed[1]}");
            }
        }
    }

    /// <summary>
    /// The last two numbers are patrol and chase speed.
    /// </summary>
    [Theory]
    [InlineData(Platform.Mobile, Enemy.Rozuvi, Difficulty.Casual, 0.5f, 1f)]
    [InlineData(Platform.Mobile, Enemy.Double, Difficulty.Nightmare, 3.5f, 5.5f)]
    [InlineData(Platform.Mobile, Enemy.Charlie, Difficulty.Nightmare, 4.2f, 6.2f)]
    [InlineData(Platform.PC, Enemy.Rozuvi, Difficulty.Normal, 3.5f, 5.5f)]
    [InlineData(Platform.PC, Enemy.Charlie, Difficulty.Easy, 1.2f, 1.7f)]
    [InlineData(Platform.PC, Enemy.Dog, Difficulty.Hard, 3f, 4.5f)]
    public void Monster_speeds_are_looked_up_with_the_platform_asked_for(Platform platform, Enemy enemy, Difficulty difficulty, float patrol, float chase)
    {
        var config = new LevelConfig(difficulty, Level.Mansion, platform, enemy);

        Assert.Equal(new[] { patrol, chase }, config.GetEnemySpeed());
        // Holds for the PC rows as well: the platform passed in selects the speeds, but the
        // resolved config reports Mobile.
        Assert.Equal(Platform.Mobile, config.platform);
    }

    [Fact]
    public void Best_time_keys_are_the_level_and_difficulty_in_capitals_and_all_differ()
    {
        var keys = new List<string>();
        // Metro is left out because it has no config row, and the LevelConfig built below would
        // throw for it.
        foreach (var level in new[] { Level.Mansion, Level.Hospital, Level.School })
            foreach (var difficulty in Enum.GetValues<Difficulty>())
            {
                // For example, MANSION_EASY_TIME, with _SANDBOX appended for sandbox runs. These
                // are names under which players' times are stored, so changing the format would
                // orphan existing records.
                var expected = $"{level.ToString().ToUpperInvariant()}_{difficulty.ToString().ToUpperInvariant()}_TIME";
                Assert.Equal(expected, GameConfig.GetBestScorePlayerPrefsKey(difficulty, level));
                Assert.Equal(expected + "_SANDBOX", GameConfig.GetSandboxBestScorePlayerPrefsKey(difficulty, level));
                Assert.Equal(expected, new LevelConfig(difficulty, level, Platform.Mobile, Enemy.Dog).GetBestScorePlayerPrefsKey());
                keys.Add(expected);
                keys.Add(expected + "_SANDBOX");
            }
        // 3 levels times 5 difficulties times 2 kinds of run. A collision would let one run
        // overwrite the best time of another.
        Assert.Equal(30, keys.Distinct().Count());
    }

    [Theory]
    [InlineData(Level.Metro, Platform.Mobile, Enemy.Rozuvi)]
    [InlineData(Level.Mansion, Platform.Switch, Enemy.Rozuvi)]
    [InlineData(Level.Hospital, Platform.PC, Enemy.Custom)]
    [InlineData(Level.School, Platform.PC, Enemy.Sandbox)]
    [InlineData(Level.School, Platform.PC, Enemy.Double)]
    public void A_combination_without_a_row_is_one_logged_error_not_a_crash(Level level, Platform platform, Enemy enemy)
    {
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            Assert.Throws<LevelConfigException>(() => new LevelConfig(Difficulty.Normal, level, platform, enemy));

            Assert.False(LevelConfig.TryResolve(Difficulty.Normal, level, platform, enemy, out var config));

            Assert.Null(config);
            // Both attempts above fail, yet a single error line is allowed, so the throwing
            // constructor and TryResolve must not both log. The message has to name the level.
            var error = Assert.Single(log.Lines, l => l.Level == LogLevel.Error);
            Assert.Contains(level.ToString(), error.Message, StringComparison.Ordinal);
        }
        finally
        {
            // Sinks are registered process-wide, so this one must go even when an assertion fails.
            Log.RemoveSink(log);
        }
    }

    [Fact]
    public void The_current_run_resolves_from_the_game_state_on_the_mobile_tables()
    {
        using var scope = new GameTestScope();
        GameState.currentLevel = Level.Hospital;
        GameState.currentDifficulty = Difficulty.Easy;
        GameState.currentEnemy = Enemy.Charlie;

        Assert.True(LevelConfig.TryResolveCurrentRun(out var config));
        Assert.Equal(12, config.bagsToCollect);
        // These are the mobile speeds. The PC row for Charlie on Easy chases at 1.7, so a lookup
        // in the wrong table would show here.
        Assert.Equal(new[] { 1.2f, 1.9f }, config.enemySpeed);

        GameState.currentLevel = Level.Metro;
        // The same GameState failure seen both ways: TryResolveCurrentRun returns false, while
        // ForCurrentRun throws.
        Assert.False(LevelConfig.TryResolveCurrentRun(out _));
        Assert.Throws<LevelConfigException>(LevelConfig.ForCurrentRun);
    }
}
