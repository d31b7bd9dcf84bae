/*
 * Follows the bags that start the run inside closed containers and checks that the bot opens each
 * container and takes its bag. The test first steps the game until such bags exist, keeps that
 * list, then plays to the end and judges the same pairs.
 */
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot in the real Mansion, where some of the bags the quota needs lie shut in drawers and cupboards.</summary>
public class BotContainersTests
{
    [Fact]
    public void The_bot_opens_the_drawers_and_cupboards_that_hold_bags_it_needs_and_takes_them()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Hard, Autoplay: true));
        GameRandom.Seed(3);
        game.Launch();
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        List<(Container Container, GameObject Bag)> shutIn = [];
        Assert.True(game.Host.RunUntil(() =>
        {
            // Rebuilt on each call, so the list kept is the one from the frame the wait ended.
            // Bags lying in the open have no container and drop out.
            shutIn = game.Runtime.FindObjectsOfType<MoneyBag>()
                .Select(b => (Container: b.GetComponent<LevelObject>()?.Container?.GetComponent<Container>(), Bag: b.GameObject))
                .Where(p => p.Container != null).Select(p => (p.Container!, p.Bag)).ToList();
            return shutIn.Count > 0 && game.Runtime.Time.TimeSinceLevelLoad > 1;
        }, 120), "no bag in a container is needed on this seed");
        Assert.All(shutIn, p => Assert.False(p.Container.isOpen));
        // Makes sure the seed covers a drawer, not cupboards alone.
        Assert.Contains(shutIn, p => p.Container.GetComponent<LevelObject>()!.Kind == "Drawer");

        Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900), $"no result: {bot.Result.Bags} bags");
        Assert.Equal(AutoplayOutcome.Win, bot.Result.Outcome);
        // A taken bag is recognised by its object no longer being active.
        Assert.All(shutIn, p =>
        {
            Assert.True(p.Container.isOpen, $"{p.Container.Name} was never opened");
            Assert.False(p.Bag.ActiveInHierarchy, $"the bag in {p.Container.Name} was left");
        });
    }
}
