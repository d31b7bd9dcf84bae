using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Game.Tests.flow;

public class SceneFlowTests
{
    [Fact]
    public void First_launch_walks_the_start_up_chain_into_the_intro_and_then_the_level()
    {
        using var game = new GameHost().Launch();
        Assert.Equal(MyScenes.INIT_NINTENDO_SWITCH_IF_NEEDED, game.ActiveScene);
        game.RunUntilScene(MyScenes.INIT, 0.1f);
        float initAt = game.Runtime.Time.Time;
        game.RunUntilScene(MyScenes.INTRO, 4f);
        Assert.InRange(game.Runtime.Time.Time - initAt, 3f, 3.1f);
        Assert.True(GameState.firstTimePlaying);
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefsKeys.PLAY_COUNTER, -1));

        // The Mansion's story is the one shown; once it is typed out, one click goes on.
        Assert.True(game.Runtime.Find("IntroMansion")!.ActiveInHierarchy);
        Assert.Null(game.Runtime.Find("IntroSchool"));
        Assert.True(game.Host.RunUntil(() => game.Find<Chat>().chatText!.Finished, 60));
        game.Button("TapToContinue").Click();
        game.RunUntilScene(MyScenes.LOADING, 0.1f);

        var loading = game.Find<LoadingScene>();
        Assert.True(game.Host.RunUntil(() => loading.async!.Progress >= 0.9f, 5));
        game.Host.Frames(5);
        Assert.Equal(MyScenes.LOADING, game.ActiveScene); // waits for the player
        game.Button("Continue").Click();
        game.Button("Continue").Click(); // a second press changes nothing
        game.RunUntilScene("Mansion", 1);
        Assert.Equal(1, GameState.playCounter);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsKeys.PLAY_COUNTER));
    }

    [Fact]
    public void A_returning_player_goes_through_the_menu_loader_to_the_menu()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerPrefsKeys.PLAY_COUNTER, 4);
        using var game = new GameHost(prefs: prefs).Launch();
        game.RunUntilScene(MyScenes.MENU, 5f);
        Assert.False(GameState.firstTimePlaying);
        Assert.Equal(4, GameState.playCounter);
        Assert.Equal(new[] { MyScenes.INIT_NINTENDO_SWITCH_IF_NEEDED, MyScenes.INIT, MyScenes.GDPR_CONSENT, MyScenes.MENU_LOADER, MyScenes.MENU }, game.History);
    }

    public static TheoryData<Mode, Enemy, string> BeforeTheRun => new()
    {
        { Mode.STANDARD, Enemy.Rozuvi, MyScenes.INTRO },
        { Mode.STANDARD, Enemy.Charlie, MyScenes.INTRO },
        { Mode.STANDARD, Enemy.Dog, MyScenes.INTRO },
        { Mode.STANDARD, Enemy.Sandbox, MyScenes.LOADING },
        { Mode.STANDARD, Enemy.Custom, MyScenes.LOADING },
        { Mode.STANDARD, Enemy.Double, MyScenes.LOADING },
        { Mode.ENDLESS, Enemy.Rozuvi, MyScenes.LOADING },
        { Mode.HALLOWEEN, Enemy.Rozuvi, MyScenes.LOADING },
        { Mode.PIXEL, Enemy.Rozuvi, MyScenes.LOADING },
    };

    [Theory]
    [MemberData(nameof(BeforeTheRun))]
    public void Before_a_run_only_story_monsters_in_standard_mode_get_the_intro(Mode mode, Enemy enemy, string expected)
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU)).Launch();
        GameState.currentMode = mode;
        GameState.currentEnemy = enemy;
        game.Button("Play").Click();
        game.RunUntilScene(expected, 2);
        Assert.Equal(new[] { MyScenes.MENU, MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, expected }, game.History);
    }

    [Theory]
    [InlineData("Escape", true, MyScenes.OUTRO)]
    [InlineData("Escape", false, MyScenes.WIN)]
    [InlineData("Caught", true, MyScenes.GAME_OVER)]
    [InlineData("Quit", true, MyScenes.MENU_LOADER)]
    public void Each_way_out_of_a_level_leads_to_its_screen(string action, bool storyRun, string expected)
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: storyRun ? Enemy.Rozuvi : Enemy.Sandbox)).Launch();
        game.RunUntilScene("Mansion", 3);
        game.Host.Run(2.5f);
        EndRun(game, action);
        Assert.True(game.Host.RunUntil(() => game.History.Contains(expected), 3));
        Assert.Equal(action == "Escape" && storyRun ? MyScenes.OUTRO : MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL, game.History[game.History.IndexOf("Mansion") + 1]);
        Assert.InRange(GameState.runTime, 2.4f, action == "Caught" ? 2.5f + ReviveManager.ShowDelay + 0.1f : 2.7f);
        Assert.False(GameState.quitToMenu); // the quit path clears it once the menu loader is chosen
        if (expected == MyScenes.OUTRO)
        {
            Assert.True(game.Host.RunUntil(() => game.Find<ChatOutro>().chatText!.Finished, 60));
            game.Button("TapToContinue").Click();
            game.RunUntilScene(MyScenes.WIN, 3);
        }
        if (action == "Quit") game.RunUntilScene(MyScenes.MENU, 3);
    }

    [Fact]
    public void A_win_does_not_leak_into_the_next_run()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox)).Launch();
        game.RunUntilScene("Mansion", 3);
        EndRun(game, "Escape");
        game.RunUntilScene(MyScenes.WIN, 3);
        Assert.True(GameState.escaped);
        game.Button("PlayAgain").Click();
        game.RunUntilScene("Mansion", 5);
        Assert.False(GameState.escaped);
        EndRun(game, "Caught");
        game.RunUntilScene(MyScenes.GAME_OVER, 3);
        game.Button("BackToMenu").Click();
        game.RunUntilScene(MyScenes.MENU, 3);
    }

    [Fact]
    public void The_bus_forgets_a_scene_when_it_unloads()
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU)).Launch();
        int heard = 0;
        game.Runtime.Bus.AddObserver(Messages.WIN, () => heard++);
        game.Button("Play").Click();
        game.Host.Frame();
        Assert.Contains(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, game.History);
        game.Runtime.Bus.Post(Messages.WIN);
        Assert.Equal(0, heard);
    }

    /// <summary>Ends a level run the way a player would: the exit, a catch declined in the revive window, or quitting from the pause menu.</summary>
    private static void EndRun(GameHost game, string action)
    {
        switch (action)
        {
            case "Caught":
                game.Runtime.Bus.Post(Messages.DEATH);
                Assert.True(game.Host.RunUntil(() => game.Find<ReviveManager>().IsReviveMenuOpened(), ReviveManager.ShowDelay + 0.1f));
                game.Button("ReviveDecline").Click();
                break;
            case "Quit":
                game.Host.Input.Tap(Key.Escape);
                game.Host.Frame();
                game.Button("QuitToMenu").Click();
                break;
            default:
                RunEnd.Exit(game.Runtime);
                break;
        }
    }
}
