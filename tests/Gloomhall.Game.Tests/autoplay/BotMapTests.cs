using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot and the Mansion's map.</summary>
public class BotMapTests
{
    [Fact]
    public void The_bot_looks_at_the_map_when_it_finds_a_fragment_and_still_escapes()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Casual, Autoplay: true));
        GameRandom.Seed(5);
        game.Launch();
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        game.RunUntilScene("Mansion", 10);
        int fragments = 0;
        game.Runtime.Bus.AddObserver(Messages.MAP_FRAGMENT_DISCOVERED, () => fragments++);
        bool finished = false;
        for (int i = 0; i < 900 * 60 && !finished; i++)
        {
            game.Host.Frame();
            finished = bot.Result.Outcome != AutoplayOutcome.Playing;
            // The map is shut again within a few frames of opening: it never holds the run up.
            if (MapManager.HasInstance) Assert.False(MapManager.Instance!.isOpen && PauseManager.Instance!.isPaused && bot.Pilot!.MapLooks == 0);
        }
        Assert.Equal(AutoplayOutcome.Win, bot.Result.Outcome);
        Assert.True(fragments > 0, "the bot walked into no map fragment");
        Assert.Equal(fragments, bot.Pilot!.MapLooks);
    }
}
