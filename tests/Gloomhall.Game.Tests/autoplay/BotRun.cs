using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot in the Mansion on Casual with nothing hunting, on a fresh install, playing on past the result.</summary>
internal static class BotRun
{
    public static GameHost SandboxMansion(int seed)
    {
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Casual, Autoplay: true));
        GameRandom.Seed(seed);
        game.Launch();
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        game.RunUntilScene("Mansion", 10);
        return game;
    }
}
