using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot and HALLOWEEN's running pumpkin in the Hospital.</summary>
public class BotPumpkinTests
{
    [Fact]
    public void In_halloween_the_bot_catches_the_pumpkin_and_still_escapes()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Hospital, Monster: Enemy.Sandbox, Mode: Mode.HALLOWEEN, Difficulty: Difficulty.Hard, Autoplay: true));
        GameRandom.Seed(2);
        game.Launch();
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900), $"no result: {bot.Result.Bags} bags");
        Assert.Equal(AutoplayOutcome.Win, bot.Result.Outcome);
        Assert.True(bot.Result.PumpkinMultiplier > 1, "the pumpkin was never caught");
    }
}
