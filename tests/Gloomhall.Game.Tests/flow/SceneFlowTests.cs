/*
 * Plays whole games without a window and checks which scene follows which, from start-up through
 * intro, loading and level to the screens after a run. Each test builds a GameHost, often with
 * launch settings or a seeded preference store, launches it, then moves it on by frames and button
 * clicks until the expected scene or a limit is reached. GameState and RemoteConfigService.Current
 * are static, so what a test puts there must come after the host is built. EndRun gives the level
 * tests one shared way to finish a run.
 */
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
        // INIT holds the title for about three seconds of game time, and the 0.1 of slack covers
        // the frames on which the change is noticed.
        Assert.InRange(game.Runtime.Time.Time - initAt, 3f, 3.1f);
        Assert.True(GameState.firstTimePlaying);
        // The default of -1 tells a stored 0 from a missing key: the first launch has written the
        // counter, but no run has been counted yet.
        Assert.Equal(0, PlayerPrefs.GetInt(PlayerPrefsKeys.PLAY_COUNTER, -1));

        // The Mansion's story is the one shown; once it is typed out, one click goes on.
        Assert.True(game.Runtime.Find("IntroMansion")!.ActiveInHierarchy);
        Assert.Null(game.Runtime.Find("IntroSchool"));
        Assert.True(game.Host.RunUntil(() => game.Find<Chat>().chatText!.Finished, 60));
        game.Button("TapToContinue").Click();
        game.RunUntilScene(MyScenes.LOADING, 0.1f);

        var loading = game.Find<LoadingScene>();
        // At 0.9 the level is loaded as far as it goes before the player continues; the five
        // frames after it show that the scene does not change by itself.
        Assert.True(game.Host.RunUntil(() => loading.async!.Progress >= 0.9f, 5));
        game.Host.Frames(5);
        Assert.Equal(MyScenes.LOADING, game.ActiveScene); // waits for the player
        game.Button("Continue").Click();
        game.Button("Continue").Click(); // a second press changes nothing
        game.RunUntilScene("Mansion", 1);
        // Both presses of Continue together count one run: the counter goes from 0 to 1, in the
        // game state and in the store alike.
        Assert.Equal(1, GameState.playCounter);
        Assert.Equal(1, PlayerPrefs.GetInt(PlayerPrefsKeys.PLAY_COUNTER));
    }

    [Theory]
    [InlineData(Mode.STANDARD, "Money bags to find: 6")]
    [InlineData(Mode.HALLOWEEN, "Sweets to find: 6")]
    [InlineData(Mode.ENDLESS, "No target: collect as many bags as you can.")] // bags keep coming: there is no number to reach
    public void The_loading_screen_names_what_the_mode_asks_for(Mode mode, string objective)
    {
        Localization.LoadDefault();
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Mode: mode, Difficulty: Difficulty.Casual)).Launch();
        game.RunUntilScene(MyScenes.LOADING, 10);
        Assert.Equal(objective, game.Find<LoadingScene>().objectivesMoneyBags!.Text);
    }

    [Fact]
    public void A_returning_player_goes_through_the_menu_loader_to_the_menu()
    {
        var prefs = new MemoryPreferenceStore();
        // A stored counter above zero is what makes the player a returning one. Reaching the menu
        // leaves it at 4, since it is the start of a level that adds to it.
        prefs.SetInt(PlayerPrefsKeys.PLAY_COUNTER, 4);
        using var game = new GameHost(prefs: prefs).Launch();
        game.RunUntilScene(MyScenes.MENU, 5f);
        Assert.False(GameState.firstTimePlaying);
        Assert.Equal(4, GameState.playCounter);
        Assert.Equal(new[] { MyScenes.INIT_NINTENDO_SWITCH_IF_NEEDED, MyScenes.INIT, MyScenes.GDPR_CONSENT, MyScenes.MENU_LOADER, MyScenes.MENU }, game.History);
    }

    /// <summary>
    /// With 7 stored, the first launch reads 7 and saves 8 as its level starts, and the second
    /// reads that 8 and saves 9. At int.MaxValue a plain increment would wrap to a negative number,
    /// so both launches must leave the value where it is.
    /// </summary>
    [Theory]
    [InlineData(7, 8, 9)]
    [InlineData(int.MaxValue, int.MaxValue, int.MaxValue)] // stays at the top rather than turning negative
    public void Runs_started_from_the_command_line_count_on_from_the_stored_play_counter(int stored, int afterFirst, int afterSecond)
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-counter-").FullName;
        try
        {
            // This store is closed before the loop opens the folder again, so the value reaches
            // the launches through the file alone.
            using (var prefs = new JsonFilePreferenceStore(dir)) prefs.SetInt(PlayerPrefsKeys.PLAY_COUNTER, stored);
            foreach (var expected in new[] { afterFirst, afterSecond })
            {
                using var prefs = new JsonFilePreferenceStore(dir); // a new launch on the same data folder
                // Declared after the store, the game is disposed before it at the end of each
                // pass, and both are gone when the next launch opens the folder.
                using var game = new GameHost(new LaunchSettings(Level: Level.Mansion), prefs).Launch();
                game.RunUntilScene("Mansion", 3);
                Assert.Equal(expected, GameState.playCounter);
            }
            using var last = new JsonFilePreferenceStore(dir);
            Assert.Equal(afterSecond, last.GetInt(PlayerPrefsKeys.PLAY_COUNTER));
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    [Fact]
    public void A_value_the_file_cannot_hold_does_not_stop_the_level_start_from_saving()
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-infinite-").FullName;
        // 1e308 is a valid JSON number but far past the largest float, about 3.4e38, so the
        // brightness cannot be held as a finite value. The two ints beside it are sound and have
        // to survive.
        File.WriteAllText(Path.Combine(dir, JsonFilePreferenceStore.FileName),
            """{ "version": 1, "ints": { "PLAY_COUNTER": 7, "COINS": 1234 }, "floats": { "brightness": 1e308 }, "strings": {} }""");
        try
        {
            using (var prefs = new JsonFilePreferenceStore(dir))
            using (var game = new GameHost(new LaunchSettings(Level: Level.Mansion), prefs).Launch())
            {
                game.RunUntilScene("Mansion", 3);
                // The unusable number reads back as a brightness of 0.5.
                Assert.Equal(0.5f, GameState.GetBrightness());
            }
            using var next = new JsonFilePreferenceStore(dir);
            // The level start added one to the stored 7, and the coins came through the same save
            // unchanged. The null path below shows that the file was opened as it stood, not put
            // aside.
            Assert.Equal((8, 1234), (next.GetInt(PlayerPrefsKeys.PLAY_COUNTER), next.GetInt(PlayerPrefsKeys.COINS)));
            Assert.Null(next.SetAsidePath);
        }
        finally { Directory.Delete(dir, recursive: true); }
    }

    /// <summary>
    /// Blocks in real time for up to ten seconds, because stepping game frames does not move a
    /// background task on. A missing task fails the assertion, as does one still running at the
    /// limit; a faulted one throws out of Wait.
    /// </summary>
    private static void AssertFinished(Task? task) =>
        Assert.True(task != null && task.Wait(TimeSpan.FromSeconds(10)), "the background work did not finish");

    [Fact]
    public void A_first_run_waits_for_the_remote_document_and_takes_its_difficulty()
    {
        using var server = new RemoteDocumentServer("""{ "FirstTimePlayingDifficulty": "Hard" }""", held: true);
        // Sixty seconds is far longer than the test needs, so the fetch cannot give up while the
        // document is held back and let the title go for the wrong reason.
        var service = new RemoteConfigService(server.Address, TimeSpan.FromSeconds(60));
        try
        {
            using var game = new GameHost();
            RemoteConfigService.Current = service; // after the host's reset of process-wide state
            game.Launch();
            game.RunUntilScene(MyScenes.INIT, 0.1f);
            // Half a second past the title's own delay, so the outstanding document is the one
            // thing left that can hold INIT on the screen.
            game.Host.Run(LoadNextScene.Delay + 0.5f);
            Assert.Equal(MyScenes.INIT, game.ActiveScene); // the document has not come yet

            server.Release();
            AssertFinished(service.FetchTask); // the read runs on a background task; the game's clock is stepped by hand
            game.RunUntilScene(MyScenes.INTRO, 0.5f);
            Assert.True(GameState.firstTimePlaying);
            // Hard can only have come from the served document: the test below, where none
            // arrives, ends on Normal.
            Assert.Equal(Difficulty.Hard, GameState.currentDifficulty);
        }
        finally { RemoteConfigService.Current = new RemoteConfigService(null); }
    }

    [Fact]
    public void A_remote_document_that_never_comes_lets_the_title_go_once_its_fetch_gives_up()
    {
        using var server = new RemoteDocumentServer("", answer: false);
        // The fetch gives up after one real second, well inside the ten that AssertFinished
        // allows.
        var service = new RemoteConfigService(server.Address, TimeSpan.FromSeconds(1));
        try
        {
            using var game = new GameHost();
            RemoteConfigService.Current = service; // after the host's reset of process-wide state
            game.Launch();
            game.RunUntilScene(MyScenes.INIT, 0.1f);
            AssertFinished(service.FetchTask);
            // The fetch ended in real time while the game clock stood still, so nearly the whole
            // title delay may still lie ahead and the limit has to cover it.
            game.RunUntilScene(MyScenes.INTRO, LoadNextScene.Delay + 0.2f);
            Assert.Equal(Difficulty.Normal, GameState.currentDifficulty);
        }
        finally { RemoteConfigService.Current = new RemoteConfigService(null); }
    }

    /// <summary>
    /// Both conditions are needed for the intro: Sandbox, Custom and Double miss it even in
    /// STANDARD, and Rozuvi, who gets it there, misses it in the other three modes.
    /// </summary>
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
        game.Find<MenuContentWindow>().ShowChooseLevel();
        game.Button("ChooserPlay").Click();
        // The Custom monster is dressed first: the chooser opens its window, whose Play starts the run.
        if (enemy == Enemy.Custom) game.Button("CustomPlay").Click();
        game.RunUntilScene(expected, 2);
        // The whole history is compared, so an intro shown on the way to LOADING would fail the
        // row even though the run still got there.
        Assert.Equal(new[] { MyScenes.MENU, MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, expected }, game.History);
    }

    [Theory]
    [InlineData("Escape", true, MyScenes.OUTRO)]
    [InlineData("Escape", false, MyScenes.WIN)]
    [InlineData("Caught", true, MyScenes.GAME_OVER)]
    [InlineData("Quit", true, MyScenes.MENU_LOADER)]
    public void Each_way_out_of_a_level_leads_to_its_screen(string action, bool storyRun, string expected)
    {
        // Walking has been learnt: the first run's movement tip would take the back key that opens the pause menu.
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerPrefsKeys.MOVEMENT_TUTORIAL_COMPLETED, 1);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: storyRun ? Enemy.Rozuvi : Enemy.Sandbox), prefs).Launch();
        game.RunUntilScene("Mansion", 3);
        game.Host.Run(2.5f);
        EndRun(game, action);
        // Asks the history, not the active scene, because a scene such as the menu loader passes
        // on by itself.
        Assert.True(game.Host.RunUntil(() => game.History.Contains(expected), 3));
        // Looks at the scene straight after the Mansion: a story escape goes directly to the
        // outro, while the other three rows pass through the ad first.
        Assert.Equal(action == "Escape" && storyRun ? MyScenes.OUTRO : MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL, game.History[game.History.IndexOf("Mansion") + 1]);
        // The level ran for 2.5 seconds before it was ended. A catch is allowed ShowDelay on top,
        // because the run is over only when the revive window has come up and been declined.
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
        // The flag is static and still set on the win screen, so the new run has to clear it;
        // otherwise the catch below would start from a run already marked as escaped.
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
        // Registered while the menu is the loaded scene, so the observer belongs to the menu. One
        // frame after Play the menu has been left, and a WIN posted then must not reach it.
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
        // The string picks the way out, and each branch only sets it going: the caller still has
        // to run frames until the next scene appears.
        switch (action)
        {
            case "Caught":
                game.Runtime.Bus.Post(Messages.DEATH);
                // DEATH does not end the run at once. The revive window opens after ShowDelay, and
                // its decline button can be clicked only then.
                Assert.True(game.Host.RunUntil(() => game.Find<ReviveManager>().IsReviveMenuOpened(), ReviveManager.ShowDelay + 0.1f));
                game.Button("ReviveDecline").Click();
                break;
            case "Quit":
                game.Host.Input.Tap(Key.Escape);
                // The back key is read during a frame, so the pause menu is not there to click
                // until this one has run.
                game.Host.Frame();
                game.Button("QuitToMenu").Click();
                break;
            default:
                RunEnd.Exit(game.Runtime);
                break;
        }
    }
}
