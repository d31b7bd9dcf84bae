/*
 * Guards the boundaries at which static game state must be cleared. The first test dirties statics
 * across many classes and expects GameSession.Reset to restore them; the second plays a launched
 * run back to the menu and expects only the leftovers of the run to be cleared, not the chosen
 * level and monster. A new static that outlives a run belongs in the reset and in the first test.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests;

public sealed class GameSessionTests
{
    [Fact]
    public void A_reset_puts_the_whole_process_back_as_it_started()
    {
        var store = new MemoryPreferenceStore();
        GameSession.Reset(store, 7);
        // Draws five numbers right after seeding with 7. The second reset uses the same seed and
        // must reproduce them, although the generator is reseeded with 99 in between.
        var fresh = Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000)).ToList();

        GameState.currentEnemy = Enemy.Dog;
        GameState.bagsCollected = 5;
        GameState.remoteConfigReady = true;
        PlayerPrefs.Store = new MemoryPreferenceStore();
        // Kept to prove that the reset installs a new service and does not reuse this one.
        var remote = RemoteConfigService.Current;
        GameRandom.Seed(99);
        Score.clock = () => new DateTime(2020, 1, 1);
        Score.offerRating = () => { };
        MessageBox.isMessageBoxActive = true;
        MessageBox.messageString = "left over";
        CustomToast.messageString = "left over";
        CustomToast.time = 9f;
        Interactable.isAnyActive = true;
        LoadingScene.autoContinue = true;

        GameSession.Reset(store, 7);

        Assert.Equal((Enemy.Rozuvi, 0, false), (GameState.currentEnemy, GameState.bagsCollected, GameState.remoteConfigReady));
        Assert.Same(store, PlayerPrefs.Store);
        Assert.NotSame(remote, RemoteConfigService.Current);
        Assert.Equal(fresh, Enumerable.Range(0, 5).Select(_ => GameRandom.Range(0, 1000)));
        Assert.Same(Score.WallClock, Score.clock);
        Assert.Null(Score.offerRating);
        Assert.Equal((false, ""), (MessageBox.isMessageBoxActive, MessageBox.messageString));
        Assert.Equal(("", CustomToast.DefaultSeconds), (CustomToast.messageString, CustomToast.time));
        Assert.False(Interactable.isAnyActive);
        Assert.False(LoadingScene.autoContinue);
    }

    [Fact]
    public void A_return_to_the_menu_drops_what_the_run_left_open_and_keeps_the_players_choice()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox)).Launch();
        game.RunUntilScene("Mansion", 3);
        // Starting from launch settings skips the wait for a tap. This confirms the flag was set,
        // so its being false later is a real change.
        Assert.True(LoadingScene.autoContinue);
        MessageBox.Show("left open");
        Interactable.isAnyActive = true;
        // Gives the message box a frame to open, so that the run is left with a box really on
        // screen.
        game.Host.Frame();

        RunEnd.QuitToMenu(game.Runtime);
        game.RunUntilScene(MyScenes.MENU, 5);

        Assert.False(LoadingScene.autoContinue, "a run chosen in the menu waits for the player's tap");
        Assert.False(Interactable.isAnyActive);
        Assert.Equal((Level.Mansion, Enemy.Sandbox), (GameState.currentLevel, GameState.currentEnemy));
        // A stale "box is active" flag could keep a new box from opening, so one is shown again
        // after the return.
        MessageBox.Show("in the menu");
        game.Host.Frame();
        Assert.True(game.Runtime.Scenes.IsLoaded(MyScenes.MESSAGE_BOX), "a box opens again after the run's one was left open");
    }
}
