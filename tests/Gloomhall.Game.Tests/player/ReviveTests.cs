/*
 * Plays a catch and the choice that follows it: paying coins for a revive, or losing the run.
 * Catch posts the death message and waits for the revive menu, after which a test presses a button
 * or calls the manager and checks coins, messages, analytics events and the active scene. A revive
 * keeps the run in its scene, while declining or failing to pay leads to the game over scene
 * within three seconds.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.flow;

namespace Gloomhall.Game.Tests.player;

public class ReviveTests
{
    /// <summary>
    /// Leaves the menu open for the caller. It looks 0.1 s before ShowDelay and 0.1 s after it, so
    /// a menu that opens too early fails as well as one that opens too late.
    /// </summary>
    private static void Catch(RunScope run)
    {
        var revive = run.Find<ReviveManager>();
        run.Runtime.Bus.Post(Messages.DEATH);
        run.Host.Run(ReviveManager.ShowDelay - 0.1f);
        Assert.False(revive.IsReviveMenuOpened());
        run.Host.Run(0.2f);
        Assert.True(revive.IsReviveMenuOpened());
        Assert.True(run.Button("ReviveWithCoins").GameObject.ActiveInHierarchy);
    }

    [Fact]
    public void Exactly_the_price_pays_for_a_revive_and_leaves_nothing()
    {
        using var run = new RunScope(coins: 30);
        int revived = 0;
        run.Runtime.Bus.AddObserver(Messages.REVIVE, () => revived++);
        Catch(run);
        Assert.True(run.Button("ReviveWithCoins").Interactable);
        run.Button("ReviveWithCoins").Click();
        Assert.Equal(1, revived);
        Assert.Equal(0, run.Find<CoinsManager>().GetCoinsAvailable());
        Assert.False(run.Find<ReviveManager>().IsReviveMenuOpened());
        Assert.False(run.Button("ReviveWithCoins").GameObject.ActiveInHierarchy);
        run.Events.Single(AnalyticsEventNames.ReviveSuccessful);
        // A second passes to show that no change to the game over scene was left pending.
        run.Host.Run(1);
        Assert.Equal("School", run.Game.ActiveScene);
    }

    [Fact]
    public void Sixty_coins_buy_two_revives_and_the_third_catch_cannot_pay()
    {
        using var run = new RunScope(coins: 60);
        // Each revive takes 30, so the balance goes 60, 30, 0 and the next menu opens with its
        // coin button disabled.
        for (int i = 0; i < 2; i++)
        {
            Catch(run);
            run.Button("ReviveWithCoins").Click();
        }
        Catch(run);
        Assert.False(run.Button("ReviveWithCoins").Interactable);
        // Pressed anyway (a pad or a stale click): the run is lost, the balance untouched.
        run.Find<ReviveManager>().BuyReviveWithCoins();
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS));
        run.Game.RunUntilScene(MyScenes.GAME_OVER, 3);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_lost_run_reports_how_close_it_came_before_the_scene_changes(bool canEscape, int soClose)
    {
        using var run = new RunScope(coins: 0);
        // The escape check is a replaceable delegate, so the case decides the answer without
        // setting up a real escape.
        run.Find<ReviveManager>().canEscape = () => canEscape;
        int posted = 0;
        string? sceneWhenPosted = null;
        run.Runtime.Bus.AddObserver(Messages.ACHIEVEMENT_SO_CLOSE, () => { posted++; sceneWhenPosted = run.Game.ActiveScene; });
        Catch(run);
        run.Button("ReviveDecline").Click();
        Assert.Equal(soClose, posted);
        // Where nothing is posted the scene name stays null, so it is compared only in the escape
        // case.
        if (canEscape) Assert.Equal("School", sceneWhenPosted);
        run.Events.Single(AnalyticsEventNames.ReviveCancel);
        // Catch runs ShowDelay plus 0.1 s of game time, which is why the run time falls just above
        // the delay.
        Assert.InRange(GameState.runTime, ReviveManager.ShowDelay, ReviveManager.ShowDelay + 1f);
        run.Game.RunUntilScene(MyScenes.GAME_OVER, 3);
    }
}
