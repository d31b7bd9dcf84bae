/*
 * Drives the options screen through a headless game host and checks that a changed setting reaches
 * the running game, the preference store and the next launch. Tests that need a player start a
 * mansion run, while the others stand on the menu scene or on a host that was never launched.
 * Screens and input are handled per frame, so the tests act, run a frame or two, and only then
 * look. The settings are read through static classes such as PlayerSettings and GameBrightness, so
 * a test creates its host before it asserts on them. One test keeps its preferences in a folder on
 * disk, and others use a store in memory.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.Flow;

namespace Gloomhall.Game.Tests.Settings;

/// <summary>The options screen: each setting in force at once, kept on disk, and in force again after a relaunch on the same data folder.</summary>
public sealed class SettingsTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so the random part of the name
    /// gives every test a folder of its own.
    /// </summary>
    private readonly string _dataDir = Path.Combine(Path.GetTempPath(), $"gloomhall-settings-{Guid.NewGuid():N}");

    public void Dispose()
    {
        // Only the relaunch test hands this folder to a store, and deleting a folder that does not
        // exist would throw.
        if (Directory.Exists(_dataDir)) Directory.Delete(_dataDir, recursive: true);
    }

    /// <summary>
    /// Launches straight into the mansion on the given store. The caller owns the host and must
    /// dispose it before the store.
    /// </summary>
    private static GameHost MansionRun(IPreferenceStore prefs)
    {
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Normal), prefs).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.6f); // the level's settings reach the controller after half a second
        return game;
    }

    /// <summary>
    /// Opens the screen from code instead of through a menu button, and gives it two frames before
    /// looking it up.
    /// </summary>
    private static OptionsScreen OpenOptions(GameHost game)
    {
        OptionsScreen.Open(game.Runtime);
        game.Host.Frame();
        game.Host.Frame();
        return game.Find<OptionsScreen>();
    }

    /// <summary>
    /// Runs a frame after turning the page, so that the component is looked up once the new page
    /// stands.
    /// </summary>
    private static T OnPage<T>(GameHost game, OptionsScreen screen, int page) where T : Component
    {
        screen.ShowPage(page);
        game.Host.Frame();
        return game.Find<T>();
    }

    /// <summary>
    /// Looked up afresh on each use, so after the relaunch it gives the new run's controller and
    /// not the one from the disposed game.
    /// </summary>
    private static FirstPersonController Player => PlayerManager.Instance!.playerHandler!;

    [Fact]
    public void Brightness_field_of_view_look_sound_window_and_a_binding_apply_at_once_and_after_a_relaunch()
    {
        // The usings unwind in reverse, so the game goes before its store, and both are gone
        // before the second block opens the same folder.
        using (var prefs = new JsonFilePreferenceStore(_dataDir))
        using (var game = MansionRun(prefs))
        {
            var screen = OpenOptions(game);
            // Pins the starting value, so that the 95 below can only have come from the slider.
            Assert.Equal(PlayerSettings.DefaultFieldOfView, Player.Camera!.BaseFieldOfView);

            var fov = OnPage<OptionsFieldOfView>(game, screen, 1);
            fov.slider!.Value = 95f;
            // No frame runs between moving the slider and this check, so the setting has to take
            // effect inside the setter.
            Assert.Equal(95f, Player.Camera.BaseFieldOfView);
            Assert.Equal("95°", fov.valueLabel!.Text);
            game.Find<OptionsSensitivity>().slider!.Value = 6f;
            var switches = game.Runtime.FindObjectsOfType<OptionsSwitch>();
            switches.Single(s => s.Name == "InvertYChoice").Set(true);
            switches.Single(s => s.Name == "HeadBobChoice").Set(false);
            // Inverting shows as the sign of the vertical part: sensitivity 6 with the switch on
            // gives (6, -6).
            Assert.Equal(new Vector2(6f, -6f), Player.LookSensitivity);
            Assert.False(Player.Camera.HeadBob);

            var display = OnPage<OptionsDisplay>(game, screen, 3);
            game.Find<OptionsBrightness>().slider!.Value = 0.8f;
            Assert.Equal(0.8f, GameBrightness.Current);
            display.mode!.Step(+2);   // Windowed → Fullscreen
            display.frameCap!.Step(+2); // 60 → uncapped
            // An uncapped frame rate is held as 0.
            Assert.Equal((WindowMode.Fullscreen, 0), (game.Runtime.Display.Current.Mode, game.Runtime.Display.Current.FrameCap));

            screen.ShowPage(0);
            game.Host.Frame();
            game.Runtime.FindObjectsOfType<OptionsVolumeLevel>().Single(l => l.kind == OptionsVolumeLevel.Kind.MonsterVoices).slider!.Value = 0.4f;
            // The monster voices slider must move its own group and leave the door sounds at full
            // volume.
            Assert.Equal(0.4f, game.Runtime.Audio.GetGroupMixVolume("mmm"));
            Assert.Equal(1f, game.Runtime.Audio.GetGroupMixVolume("door"));

            var controls = OnPage<OptionsControls>(game, screen, 2);
            // The screen first listens for a key; the frame that follows keeps the request and the
            // tap of F apart, and the one after the tap lets the button's text change.
            controls.Listen(RebindableAction.Named("Interact"), BindingDevice.Keyboard);
            game.Host.Frame();
            game.Host.Input.Tap(Key.F);
            game.Host.Frame();
            Assert.Equal("F", game.Button("InteractKeyboard").Text);
        }

        // A new store reads the same folder. The options screen is not opened in this run, so the
        // values below have to be in force from the launch alone.
        using (var prefs = new JsonFilePreferenceStore(_dataDir))
        using (var game = MansionRun(prefs))
        {
            Assert.Equal(0.8f, GameBrightness.Current);
            Assert.Equal(95f, Player.Camera!.BaseFieldOfView);
            // Checks the engine camera itself and not only the controller's base value, to one
            // decimal place.
            Assert.Equal(95f, PlayerManager.Instance!.PlayerCamera!.GetComponent<Camera>()!.FieldOfView, 1);
            Assert.Equal(new Vector2(6f, -6f), Player.LookSensitivity);
            Assert.False(Player.Camera.HeadBob);
            Assert.Equal(0.4f, game.Runtime.Audio.GetGroupMixVolume("mmm"));
            Assert.Equal(InputBinding.Of(Key.F), ControlBindings.Current(game.Runtime.InputMap, RebindableAction.Named("Interact"), BindingDevice.Keyboard));
            Assert.Equal(WindowMode.Fullscreen, PlayerSettings.Display.Mode);
            // The stored display settings are checked first, then applied by hand, and the
            // runtime's display must end up equal to them.
            SettingsAtLaunch.ApplyDisplay(game.Runtime);
            Assert.Equal(PlayerSettings.Display, game.Runtime.Display.Current);

            // F takes now, and E no longer does.
            int interactions = 0;
            game.Runtime.InputMap.AddActionHandler(InputActions.Interact, () => interactions++);
            // The old key is tried first: the count must stay at 0 after E and reach 1 after F,
            // which also proves that the handler was attached.
            game.Host.Input.Tap(Key.E);
            game.Host.Frame();
            Assert.Equal(0, interactions);
            game.Host.Input.Tap(Key.F);
            game.Host.Frame();
            Assert.Equal(1, interactions);
        }
    }

    [Fact]
    public void A_first_launch_has_the_defaults_and_a_damaged_save_cannot_push_them_out_of_range()
    {
        var prefs = new MemoryPreferenceStore();
        // An empty store and no launch settings: whatever is read here comes from the defaults.
        using (new GameHost(null, prefs))
        {
            Assert.Equal((PlayerFactory.FieldOfView, false, true, false), (PlayerSettings.FieldOfView, PlayerSettings.InvertY, PlayerSettings.HeadBob, PlayerSettings.Captions));
            Assert.Equal(DisplaySettings.Default, PlayerSettings.Display);
        }
        // Written straight into the store, past the options screen, as a damaged file would
        // present them. They are in place before the second host is created.
        prefs.SetFloat(PlayerPrefsKeys.FIELD_OF_VIEW, 400f);
        prefs.SetFloat(PlayerPrefsKeys.EFFECTS_LEVEL, -3f);
        prefs.SetInt(PlayerPrefsKeys.WINDOW_MODE, 9);
        prefs.SetInt(PlayerPrefsKeys.RESOLUTION_WIDTH, 0);
        prefs.SetInt(PlayerPrefsKeys.FRAME_CAP, 7);
        prefs.SetString(ControlBindings.StoreKey(RebindableAction.Named("Sprint"), BindingDevice.Keyboard), "Key:Nonsense");
        using var game = new GameHost(null, prefs);
        Assert.Equal(PlayerSettings.MaxFieldOfView, PlayerSettings.FieldOfView);
        Assert.Equal(0f, PlayerSettings.EffectsVolume);
        // Each bad part is mended on its own: mode 9 becomes Windowed, width 0 rises to the
        // minimum, the height was never stored and stays 720, and a cap of 7 gives 60.
        Assert.Equal(new DisplaySettings(WindowMode.Windowed, PlayerSettings.MinWindowWidth, 720, 60, true), PlayerSettings.Display);
        // A stored text that names no key leaves the action on its default.
        Assert.Equal(InputBinding.Of(Key.LeftShift), ControlBindings.Current(game.Runtime.InputMap, RebindableAction.Named("Sprint"), BindingDevice.Keyboard));
    }

    [Theory]
    // the stored text, and the control it must give (null: refused)
    [InlineData("Key:E", "E")]
    [InlineData("Mouse:Right", "Right click")]
    [InlineData("GamepadButton:North", "Y")]
    [InlineData("Key:None", null)]
    [InlineData("Key:5", null)]          // a number is not a key name
    [InlineData("Key:e", null)]          // names are exact
    [InlineData("Gamepad:South", null)]
    [InlineData("E", null)]
    [InlineData("", null)]
    public void Stored_controls_are_read_exactly_or_refused(string text, string? name)
    {
        // The result is null for a refused text, and the expected name is null in those rows too,
        // so one assertion covers both outcomes.
        var control = ControlNames.Parse(text);
        Assert.Equal(name, control is { } c ? ControlNames.Of(c) : null);
        // An accepted control must be written back as the text it came from: "Mouse:Right" is
        // shown as "Right click" but stored as "Mouse:Right" again.
        if (control is { } known) Assert.Equal(text, ControlNames.Stored(known));
    }

    [Fact]
    public void The_options_are_used_with_a_pad_alone_and_its_east_button_closes_them()
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU)).Launch();
        var pad = game.Host.Input;
        // The pad is reported as present before the screen opens, and no key or mouse is used from
        // here on.
        pad.IsGamepadAvailable = true;
        OptionsScreen.Open(game.Runtime);
        game.Host.Frames(2);
        var screen = game.Find<OptionsScreen>();
        void Tap(GamepadButton b) { pad.TapPad(b); game.Host.Frame(); }

        Tap(GamepadButton.RightShoulder);
        // The shoulder button turns from page 0 to page 1 and also moves the focus to that page's
        // slider, which the steps below start from.
        Assert.Equal((1, "SensitivitySlider"), (screen.CurrentPage, game.Runtime.Ui.Focused?.Name));
        // Down moves from the sensitivity slider to the invert choice, and right steps that choice
        // on.
        Tap(GamepadButton.DPadDown);
        Tap(GamepadButton.DPadRight);
        Assert.True(PlayerSettings.InvertY);
        Tap(GamepadButton.South); // the submit button steps a choice too
        Assert.False(PlayerSettings.InvertY);
        Tap(GamepadButton.LeftShoulder);
        // From page 1 the first tap gives page 0 and the second wraps round to page 4.
        Tap(GamepadButton.LeftShoulder);
        Assert.Equal(4, screen.CurrentPage); // round from the first page to the last
        Tap(GamepadButton.East);
        game.Host.Frame();
        Assert.False(OptionsScreen.IsOpen);
    }

    [Fact]
    public void The_thumb_joystick_option_is_offered_only_where_there_are_touch_controls_and_keeps_its_key_and_message()
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU)).Launch();
        OptionsScreen.Open(game.Runtime);
        game.Host.Frames(2);
        // The search covers inactive objects as well, so null means that the choice was not built
        // at all, not merely hidden.
        Assert.Null(game.Runtime.FindIncludingInactive("DynamicJoystickChoice"));
        game.Find<OptionsScreen>().Back();
        game.Host.Frames(2);

        // A static flag that outlives this test, so it is set back in the finally block even when
        // an assertion fails. It is raised before the screen is opened again, because the choice
        // depends on it.
        OptionsDynamicJoystick.TouchControlsExist = true;
        try
        {
            OptionsScreen.Open(game.Runtime);
            game.Host.Frames(2);
            game.Find<OptionsScreen>().ShowPage(1);
            game.Host.Frame();
            int changed = 0;
            game.Runtime.Bus.AddObserver(Messages.DYNAMIC_JOYSTICK_OPTION_CHANGED, () => changed++);
            game.Find<OptionsDynamicJoystick>().dynamicJoystickToggle!.Step(+1);
            // One step must send the message exactly once, store 1 under the key and turn the game
            // state's answer to true.
            Assert.Equal((1, 1, true), (changed, PlayerPrefs.GetInt(PlayerPrefsKeys.DYNAMIC_JOYSTICK_ENABLED), GameState.GetDynamicJoystickEnabled()));
        }
        finally { OptionsDynamicJoystick.TouchControlsExist = false; }
    }

    [Fact]
    public void A_stored_brightness_is_in_force_from_the_launch_not_only_once_its_screen_opens()
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetFloat(PlayerPrefsKeys.BRIGHTNESS, 0.8f);
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU), prefs);
        // The host is created but not launched, so the brightness has to be read while it is being
        // constructed.
        Assert.Equal(0.8f, GameBrightness.Current); // before any scene, and before any options screen
    }

    [Fact]
    public void While_the_options_stand_the_screen_under_them_gets_none_of_their_keys_and_gets_its_own_back_after()
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU)).Launch();
        var map = game.Runtime.InputMap;
        // Sets a known state, so that the categories found after closing can be compared with it.
        map.SetOnlyCategory(InputCategory.MainMenu);
        int plays = 0;
        map.AddActionHandler(InputActions.Play, () => plays++);
        OptionsScreen.Open(game.Runtime);
        game.Host.Frames(2);
        game.Host.Input.Tap(Key.Enter); // uses the focused tab, and must not start a run under the options
        game.Host.Frame();
        game.Host.Input.Tap(Key.P); // the menu's play key
        game.Host.Frame();
        Assert.Equal(0, plays);
        // While the screen is open the modal category stands alone, which is why the play key
        // above reached no handler.
        Assert.Equal([InputCategory.Modal], map.ActiveCategories);

        game.Find<OptionsScreen>().Back();
        game.Host.Frames(2);
        Assert.Equal([InputCategory.MainMenu], map.ActiveCategories);
        game.Host.Input.Tap(Key.P);
        game.Host.Frame();
        // The same key now counts once, which shows that the earlier 0 came from the options
        // screen and not from a dead binding.
        Assert.Equal(1, plays);
    }
}
