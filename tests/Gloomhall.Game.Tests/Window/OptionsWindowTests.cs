/*
 * Plays a Hospital run into the pause menu and through the options by key presses alone, checking
 * focus, settings and drawn pages on the way. The test stores the game, renderer and painter in
 * fields, and the helpers work on those. Press is the basic step, one key and one frame; Steer and
 * OpenTab repeat it while watching the name of the focused control. Shot draws the scene with the
 * interface over it and returns figures for the middle of the picture. The steps build on each
 * other, as each starts from the focus the last one left.
 */
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The options, reached from the pause menu and walked with the keyboard alone, each page drawn as the player sees it.</summary>
[Collection(WindowCollection.Name)]
public sealed class OptionsWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;
    /// <summary>
    /// This and the next two fields are filled at the start of the test. Helpers read them without
    /// a null check, so none may be called earlier.
    /// </summary>
    private GameHost? _game;
    private RaylibSceneRenderer? _renderer;
    private RaylibUiPainter? _ui;

    public OptionsWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    private GameHost Game => _game!;

    private string FocusedName => Game.Runtime.Ui.Focused?.Name ?? "(nothing)";

    /// <summary>
    /// The frame after the tap lets the game handle the key, so the focus can be read as soon as
    /// this returns.
    /// </summary>
    private void Press(Key key)
    {
        Game.Host.Input.Tap(key);
        Game.Host.Frame();
        _output.WriteLine($"{key} -> {FocusedName}");
    }

    /// <summary>Presses <paramref name="key"/> until the focus is on <paramref name="name"/>, as a player steers by the outline.</summary>
    private void Steer(Key key, string name, int most = 20)
    {
        // Presses nothing if the focus is already there. The limit turns an unreachable control
        // into a failed assertion instead of an endless loop.
        for (int i = 0; i < most && FocusedName != name; i++) Press(key);
        Assert.Equal(name, FocusedName);
    }

    /// <summary>From anywhere on a page: up to the tabs, across to the page's tab, Enter.</summary>
    private void OpenTab(string page)
    {
        for (int i = 0; i < 20 && !FocusedName.StartsWith("Tab", StringComparison.Ordinal); i++) Press(Key.Up);
        // A tab's name is the page's name with a prefix, so OptionsPageLook is reached through
        // TabOptionsPageLook.
        var tab = "Tab" + page;
        int target = Game.Find<OptionsScreen>().pages.FindIndex(p => p.Tab.Name == tab);
        int at = Game.Find<OptionsScreen>().pages.FindIndex(p => p.Tab.Name == FocusedName);
        // Comparing positions in the page list gives the direction. An unknown page has index -1,
        // which steers left until Steer gives up and fails.
        Steer(target > at ? Key.Right : Key.Left, tab);
        Press(Key.Enter);
    }

    /// <summary>
    /// Steps one frame first so that the last key's effect is in the picture, and draws the
    /// interface after the scene so that it lies on top.
    /// </summary>
    private PictureStats Shot(string name)
    {
        Game.Host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        _renderer!.Render(Game.Runtime);
        Game.Runtime.Ui.Draw(_ui!);
        var path = RendererWindowTests.ScreenshotPath($"options-{name}.png");
        var pixels = TestWindow.Capture(path);
        Raylib_cs.Raylib.EndDrawing();
        _output.WriteLine(path);
        // The window's middle, where the page's rows are.
        return PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width * 20 / 100, TestWindow.Height * 25 / 100, TestWindow.Width * 60 / 100, TestWindow.Height * 50 / 100);
    }

    [WindowFact]
    public void Every_page_is_reached_and_used_with_the_keyboard_alone_and_escape_goes_back_step_by_step()
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        // The local variable disposes the game at the end of the test, while the field lets the
        // helpers reach it. The renderer and painter are held the same way.
        using var game = _game = new GameHost(new LaunchSettings(Level: Level.Hospital)).Launch();
        using var renderer = _renderer = new RaylibSceneRenderer();
        using var ui = _ui = new RaylibUiPainter();
        game.RunUntilScene("Hospital", 3);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;

        Press(Key.Escape);
        Assert.True(game.Find<PauseManager>().isOpen);
        Assert.Equal("Resume", FocusedName);
        Steer(Key.Down, "AllSettings");
        Shot("pause");
        Press(Key.Enter);
        // One frame more than Press gives, before the options are expected to be open and focused.
        game.Host.Frame();
        Assert.True(OptionsScreen.IsOpen);
        Assert.Equal("TabOptionsPageSound", FocusedName);

        var sound = Shot("sound");
        // Text and controls over a plain page raise the spread; an empty page would stay close to
        // flat.
        Assert.True(sound.StdDev > 0.05, $"the sound page shows no rows: {sound}");
        Press(Key.Down);
        Assert.Equal("VolumeSlider", FocusedName);
        Press(Key.Left);
        Press(Key.Left);
        // Compared to three decimals, as the volume is a float reached by steps.
        Assert.Equal(0.9f, GameState.GetMasterVolume(), 3);
        Steer(Key.Down, "CaptionsChoice");
        Press(Key.Enter);
        Assert.True(PlayerSettings.Captions);
        Shot("sound-changed");

        OpenTab("OptionsPageLook");
        Steer(Key.Down, "InvertYChoice");
        Press(Key.Right);
        Assert.True(PlayerSettings.InvertY);
        Press(Key.Down);
        Assert.Equal("FieldOfViewSlider", FocusedName);
        Press(Key.Right);
        Press(Key.Right);
        // Two presses to the right add 10, so one step of the slider is 5.
        Assert.Equal(PlayerSettings.DefaultFieldOfView + 10, PlayerSettings.FieldOfView);
        Shot("look");

        OpenTab("OptionsPageControls");
        Steer(Key.Down, "InteractKeyboard");
        Press(Key.Enter);
        // While waiting, the next key becomes the new binding instead of moving the focus.
        Assert.True(game.Find<OptionsControls>().IsWaiting);
        Shot("controls-waiting");
        Press(Key.Q); // already the monster's eyes: both lines turn red
        Assert.Equal("Q", game.Button("InteractKeyboard").Text);
        Assert.Equal(OptionsControls.ConflictColor, game.Button("MonsterViewKeyboard").TextColor);
        // The focus must stay on the rebound row, because the steering down to ResetControls
        // starts from it.
        Assert.Equal("InteractKeyboard", FocusedName);
        var controls = Shot("controls-conflict");
        Assert.True(controls.StdDev > 0.05, $"the controls page shows no rows: {controls}");
        Steer(Key.Down, "ResetControls");
        Press(Key.Enter);
        Assert.Equal("E", game.Button("InteractKeyboard").Text);

        OpenTab("OptionsPageDisplay");
        Steer(Key.Down, "WindowModeChoice");
        Press(Key.Right);
        Assert.Equal(WindowMode.Borderless, game.Runtime.Display.Current.Mode);
        Shot("display");

        OpenTab("OptionsPageAbout");
        Shot("about");

        // Each Escape closes one layer: the first returns to the pause menu with the focus on the
        // button that opened the options, the second closes the pause menu.
        Press(Key.Escape);
        game.Host.Frame();
        Assert.False(OptionsScreen.IsOpen);
        Assert.True(game.Find<PauseManager>().isOpen, "Escape in the options must close the options only");
        Assert.Equal("AllSettings", FocusedName);
        Press(Key.Escape);
        Assert.False(game.Find<PauseManager>().isOpen);
    }
}
