using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot and HALLOWEEN's running pumpkin in the Hospital.</summary>
public class BotPumpkinTests
{
    /// <summary>
    /// Whether the pumpkin sits down near the bot depends on the whole run's path, so one seed proves
    /// little either way; over four, a bot that never taps it would show, and every run must still win.
    /// </summary>
    [Fact]
    public void In_halloween_the_bot_catches_the_pumpkin_and_still_escapes()
    {
        var multipliers = new List<int>();
        for (int seed = 1; seed <= 4; seed++)
        {
            using var game = new GameHost(new LaunchSettings(Level: Level.Hospital, Monster: Enemy.Sandbox, Mode: Mode.HALLOWEEN, Difficulty: Difficulty.Hard, Autoplay: true));
            GameRandom.Seed(seed);
            game.Launch();
            var bot = game.Find<AutoplayBot>();
            bot.quitAtResult = false;
            Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900), $"seed {seed}: no result, {bot.Result.Bags} bags");
            Assert.Equal(AutoplayOutcome.Win, bot.Result.Outcome);
            multipliers.Add(bot.Result.PumpkinMultiplier);
        }
        Assert.True(multipliers.Any(m => m > 1), $"the pumpkin was never caught: {string.Join(", ", multipliers)}");
    }
}
