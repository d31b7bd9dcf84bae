/*
 * Plays a Hard run in the Mansion with an analytics recorder attached and reads from its events
 * whether the bot drank any bottles on the way to a full win. The recorder outlives the game, so
 * the events are examined after the run is disposed.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot and the Mansion's bottles.</summary>
public class BotPotionsTests
{
    [Fact]
    public void With_nothing_hunting_on_hard_the_bot_drinks_bottles_it_passes_and_still_escapes_with_every_bag()
    {
        var events = new AnalyticsRecorder();
        // The sink list is static: the finally block takes the recorder off again so later tests
        // do not report into it.
        CustomEvents.AddSink(events);
        try
        {
            using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Hard, Autoplay: true));
            GameRandom.Seed(3);
            game.Launch();
            var bot = game.Find<AutoplayBot>();
            bot.quitAtResult = false;
            Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900), $"no result: {bot.Result.Bags} bags");
            Assert.Equal(AutoplayOutcome.Win, bot.Result.Outcome);
            Assert.Equal(30, bot.Result.Bags);
        }
        finally
        {
            CustomEvents.RemoveSink(events);
        }
        var potions = events.All.Where(e => e.Name.StartsWith("potion_", StringComparison.Ordinal)).ToList();
        Assert.NotEmpty(potions);
        // Any event with the potion prefix must be one of these six; a new potion event has to be
        // added here.
        Assert.All(potions, e => Assert.Contains(e.Name, new[]
        {
            AnalyticsEventNames.PotionCloak, AnalyticsEventNames.PotionDrunk, AnalyticsEventNames.PotionExtraEyes,
            AnalyticsEventNames.PotionLimitedVision, AnalyticsEventNames.PotionMoneyBagsVision, AnalyticsEventNames.PotionSprint,
        }));
    }
}
