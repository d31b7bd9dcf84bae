using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

/// <summary>The stand-in rooms of the levels not built yet: a run there earns only what it took.</summary>
public sealed class PlaceholderLevelTests
{
    [Fact]
    public void A_lost_run_pays_nothing_for_the_bags_of_the_run_before()
    {
        const Level level = Level.School;
        GameState.ResetForNewProcess();
        GameState.bagsCollected = 9; // the last run's count, still in the game state
        using var run = new RunScope(Enemy.Sandbox, coins: 50, level: level);
        Assert.Equal(0, GameState.bagsCollected);
        run.Button("Caught").Click();
        Assert.True(run.Host.RunUntil(() => run.Find<ReviveManager>().IsReviveMenuOpened(), ReviveManager.ShowDelay + 0.1f));
        run.Button("ReviveDecline").Click();
        run.Game.RunUntilScene(MyScenes.GAME_OVER, 3);
        run.Host.Frames(2);
        Assert.Equal(0, run.Find<GameOverButtons>().coinsEarned);
        Assert.Equal(50, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS));
    }

    [Fact]
    public void The_exit_opens_only_once_the_runs_bags_are_taken_and_the_win_pays_for_them()
    {
        using var run = new RunScope(Enemy.Sandbox, coins: 0, level: Level.School);
        var feedback = run.Find<FeedbackLabel>().textField!;
        run.Button("Escape").Click();
        run.Host.Frame();
        Assert.Equal(Level.School.ToString(), run.Game.ActiveScene);
        Assert.Equal(Localization.Get("QuitCondition"), feedback.Text);

        var manager = run.Find<MoneyBagsManager>();
        for (int i = 0; i < manager.bagsToCollect; i++) run.Button("TakeBag").Click();
        Assert.True(manager.CanEscape());
        run.Button("TakeBag").Click();
        Assert.Equal(manager.bagsToCollect, GameState.bagsCollected); // a bag past the goal is not counted
        run.Button("Escape").Click();
        run.Game.RunUntilScene(MyScenes.WIN, 3);
        run.Host.Frames(2);
        // Sandbox pays half of the run's bags.
        Assert.Equal(manager.bagsToCollect / 2, run.Find<Score>().coinsEarned);
    }
}
