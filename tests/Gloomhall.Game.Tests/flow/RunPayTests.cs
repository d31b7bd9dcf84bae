using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

/// <summary>A run in the School earns only what it took: its own bags, and the exit only once there are enough.</summary>
public sealed class RunPayTests
{
    [Fact]
    public void A_lost_run_pays_nothing_for_the_bags_of_the_run_before()
    {
        GameState.ResetForNewProcess();
        GameState.bagsCollected = 9; // the last run's count, still in the game state
        using var run = new RunScope(Enemy.Sandbox, coins: 50, level: Level.School);
        Assert.Equal(0, GameState.bagsCollected);
        run.Runtime.Bus.Post(Messages.DEATH);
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
        var exit = run.Runtime.FindObjectsOfType<ExitDoor>().Single(e => e.GameObject.ActiveInHierarchy);
        exit.Clicked();
        run.Host.Frame();
        Assert.Equal(Level.School.ToString(), run.Game.ActiveScene);
        Assert.Equal(Localization.Get("QuitCondition"), feedback.Text);

        var manager = run.Find<MoneyBagsManager>();
        var lying = run.Runtime.FindObjectsOfType<MoneyBag>().Where(b => b.GameObject.ActiveInHierarchy).ToList();
        Assert.True(lying.Count > manager.bagsToCollect, $"{lying.Count} bags lie about for a run of {manager.bagsToCollect}");
        foreach (var bag in lying.Take(manager.bagsToCollect)) bag.Clicked();
        Assert.True(manager.CanEscape());
        lying[manager.bagsToCollect].Clicked();
        Assert.Equal(manager.bagsToCollect, GameState.bagsCollected); // a bag past the goal is not counted
        exit.Clicked();
        run.Game.RunUntilScene(MyScenes.WIN, 3);
        run.Host.Frames(2);
        // Sandbox pays half of the run's bags.
        Assert.Equal(manager.bagsToCollect / 2, run.Find<Score>().coinsEarned);
    }
}
