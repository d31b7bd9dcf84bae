using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot and Good Boy's meat in the Mansion.</summary>
public class BotMeatTests
{
    [Fact]
    public void Against_good_boy_the_bot_picks_up_meat_and_throws_it_when_he_chases_it()
    {
        // Every journal entry already read, so the bot's way is the meat's and the bags', not a reader's detours.
        var prefs = new MemoryPreferenceStore();
        foreach (var entry in Journal.All) prefs.SetInt(entry.Key, 1);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Dog, Difficulty: Difficulty.Normal, Autoplay: true), prefs);
        GameRandom.Seed(1);
        game.Launch();
        int collected = 0, thrown = 0, eaten = 0;
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        game.RunUntilScene("Mansion", 10);
        Gloomhall.Game.Tests.World.MansionLoad.OpenEveryDoor(game.Host); // so that Good Boy can come after the bot
        game.Runtime.Bus.AddObserver(Messages.MEAT_COLLECTED, () => collected++);
        game.Runtime.Bus.AddObserver(Messages.MEAT_LEFT, () => thrown++);
        game.Runtime.Bus.AddObserver(Messages.MEAT_CONSUMED, () => eaten++);
        Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900), $"no result: {bot.Result.Bags} bags");
        Assert.True(collected > 0, "no meat picked up");
        Assert.True(thrown > 0, $"none of {collected} pieces thrown");
        Assert.True(eaten > 0, $"{thrown} pieces thrown, none eaten");
    }
}
