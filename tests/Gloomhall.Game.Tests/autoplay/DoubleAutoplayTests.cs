using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot against Rozuvi and Charlie together, in the levels the chooser puts them in.</summary>
public class DoubleAutoplayTests
{
    private const float TenMinutes = 600f;

    [Theory]
    [InlineData(Level.Mansion, Mode.ENDLESS, Difficulty.Hard)]
    [InlineData(Level.Hospital, Mode.ENDLESS, Difficulty.Nightmare)]
    [InlineData(Level.Hospital, Mode.STANDARD, Difficulty.Normal)]
    public void Ten_game_minutes_of_both_hunting_the_bot_run_without_a_failure(Level level, Mode mode, Difficulty difficulty)
    {
        // Coins for every revive, so that the hunt goes on through the catches.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerPrefsKeys.COINS, 100_000);
        using var game = new GameHost(new LaunchSettings(Level: level, Monster: Enemy.Double, Mode: mode, Difficulty: difficulty, Autoplay: true), prefs);
        game.Launch();
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        game.RunUntilScene(level.ToString(), 10);
        Assert.Equal(2, game.Runtime.FindObjectsOfType<EnemyParent>().Count);
        var deaths = 0;
        game.Runtime.Bus.AddObserver(Messages.DEATH, () => deaths++);

        float start = game.Runtime.Time.Time;
        game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, TenMinutes);
        Assert.Null(bot.Result.Failure);
        Assert.Contains(bot.Result.Outcome, new[] { AutoplayOutcome.Playing, AutoplayOutcome.Win });
        // ENDLESS only ends in a loss, and every catch was paid for: the whole ten minutes were played.
        if (mode == Mode.ENDLESS) Assert.True(game.Runtime.Time.Time - start >= TenMinutes - 1, $"over after {game.Runtime.Time.Time - start} s");
        // Every catch but one the clock stopped on was revived.
        Assert.InRange(bot.Result.Revives, deaths - 1, deaths);
    }
}
