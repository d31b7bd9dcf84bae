/*
 * Plays whole Casual runs in the Mansion and compares the achievements in the bot's result with
 * those the store holds as unlocked. Play seeds the run, waits for an outcome and hands back the
 * result after the game is disposed, so the tests query the static store afterwards.
 */
using Gloomhall.Engine;
using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game.Tests.autoplay;

/// <summary>The bot's result names the achievements its run unlocked, as the store kept them.</summary>
public class BotAchievementsTests
{
    private static AutoplayResult Play(Enemy monster, int seed)
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: monster, Difficulty: Difficulty.Casual, Autoplay: true));
        GameRandom.Seed(seed);
        game.Launch();
        var bot = game.Find<AutoplayBot>();
        bot.quitAtResult = false;
        Assert.True(game.Host.RunUntil(() => bot.Result.Outcome != AutoplayOutcome.Playing, 900), $"no result: {bot.Result.Bags} bags in {game.ActiveScene}");
        game.Host.Frames(2); // the result screen's first frame
        return bot.Result;
    }

    [Fact]
    public void A_won_run_lists_what_it_unlocked_and_a_line_of_the_report_carries_it()
    {
        var result = Play(Enemy.Rozuvi, seed: 1);
        Assert.Equal(AutoplayOutcome.Win, result.Outcome);
        Assert.Contains(ACHIEVEMENT_NEWBIE, result.Achievements);
        // Both sides are sorted because only the set matters, not the order of unlocking.
        Assert.Equal(AchievementCatalog.All.Where(PlayGamesService.IsUnlocked).Order(), result.Achievements.Order());
        // Writing the result to its report line and parsing it back must keep the list, order
        // included.
        Assert.Equal(result.Achievements, AutoplayResult.FromLine(result.ToLine())!.Achievements);
    }

    [Fact]
    public void A_sandbox_run_unlocks_nothing()
    {
        var result = Play(Enemy.Sandbox, seed: 1);
        Assert.Equal(AutoplayOutcome.Win, result.Outcome);
        Assert.Empty(result.Achievements);
        // The store is asked as well, so an unlock the result failed to list would still show.
        Assert.DoesNotContain(AchievementCatalog.All, PlayGamesService.IsUnlocked);
    }
}
