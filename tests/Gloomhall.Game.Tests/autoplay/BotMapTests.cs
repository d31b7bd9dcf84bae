using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot and the Mansion's map.</summary>
public class BotMapTests
{
    [Fact]
    public void The_bot_looks_at_the_map_when_it_finds_a_fragment_and_still_escapes()
    {
        using var game = BotRun.SandboxMansion(5);
        var bot = game.Find<AutoplayBot>();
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
