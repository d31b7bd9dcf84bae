/*
 * Follows a changed control from ControlBindings.Rebind or the options page to the places that
 * show or read it. The first test checks prompt and hint texts as the player switches between
 * keyboard and gamepad, the second checks that a message box obeys the new accept control, and the
 * third goes through the options page itself, including the store and the reset. Taps are queued
 * on the host's input and read when a frame is stepped, so the steps between a tap and its assert
 * matter.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.Flow;

namespace Gloomhall.Game.Tests.Settings;

/// <summary>A rebound control reaches everything that names or reads it: the crosshair prompt, the HUD's hints and the message box.</summary>
public sealed class RebindingTests
{
    /// <summary>
    /// Actions are looked up by name, the same names that the stored preference keys are made from.
    /// </summary>
    private static readonly RebindableAction Interact = RebindableAction.Named("Interact");
    private static readonly RebindableAction Accept = RebindableAction.Named("Accept");

    public RebindingTests() => Localization.LoadDefault();

    [Fact]
    public void The_crosshair_prompt_and_the_hud_hints_name_the_bound_control_of_the_device_used_last()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.5f);
        var map = game.Runtime.InputMap;
        // A binding belongs to an action and a device, so the second call fills the gamepad side
        // and leaves F in place. Pause gets only a new key and keeps Start on the pad.
        ControlBindings.Rebind(map, Interact, InputBinding.Of(Key.F));
        ControlBindings.Rebind(map, Interact, InputBinding.Of(GamepadButton.LeftTrigger));
        ControlBindings.Rebind(map, RebindableAction.Named("Pause"), InputBinding.Of(Key.Digit0));
        // AimAt does more than test: it turns the player towards the bag, so the first one it
        // succeeds with is also the one in focus for the prompt.
        var bag = game.Runtime.FindObjectsOfType<MoneyBag>().First(b => MansionRunTests.AimAt(game, b.GameObject, MansionRunTests.Middle(b.GameObject)));
        var prompt = game.Find<InteractionPrompt>().label!;
        Assert.Equal("F — take", prompt.Text);
        Assert.Equal("0", game.Button("PauseButton").KeyHint);

        game.Host.Input.IsGamepadAvailable = true;
        // Any pad button would do here; the press only makes the gamepad the device used last. W
        // does the same for the keyboard further down.
        game.Host.Input.TapPad(GamepadButton.DPadUp);
        game.Host.Frame();
        game.Host.Frame();
        Assert.Equal(BindingDevice.Gamepad, LastInputDevice.Current);
        Assert.Equal("LT — take", prompt.Text);
        Assert.Equal("Start", game.Button("PauseButton").KeyHint);
        Assert.Equal("LS", game.Button("SprintButton").KeyHint);

        game.Host.Input.Tap(Key.W);
        game.Host.Frame();
        game.Host.Frame();
        Assert.Equal("F — take", prompt.Text);
        Assert.Equal("Shift", game.Button("SprintButton").KeyHint);
        // Still the same bag, so the text changed because of the device and not because of a new
        // target.
        Assert.Same(bag, InteractionManager.Instance!.Focused);
    }

    [Fact]
    public void The_message_box_closes_on_the_rebound_accept_and_not_on_the_old_one()
    {
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU)).Launch();
        var map = game.Runtime.InputMap;
        ControlBindings.Rebind(map, Accept, InputBinding.Of(Key.K));
        ControlBindings.Rebind(map, Accept, InputBinding.Of(GamepadButton.North));

        // Old key, new key, old button, new button. A box that rightly ignores the old control
        // stays open and serves the next case, which is why a new one is shown only when none is
        // active.
        foreach (var (key, pad, closes) in new (Key?, GamepadButton?, bool)[] { (Key.Enter, null, false), (Key.K, null, true), (null, GamepadButton.South, false), (null, GamepadButton.North, true) })
        {
            if (!MessageBox.isMessageBoxActive) MessageBox.Show("A note");
            game.Host.Frames(2);
            Assert.True(MessageBox.isMessageBoxActive);
            // The focus leaves the OK button, so only the accept action can close the box.
            game.Runtime.Ui.Focus(null);
            if (key is { } k) game.Host.Input.Tap(k);
            if (pad is { } p) game.Host.Input.TapPad(p);
            game.Host.Frame();
            Assert.Equal(closes, !MessageBox.isMessageBoxActive);
            // Lets the tap and the closing pass before the next case starts.
            game.Host.Frame();
        }
    }

    [Fact]
    public void A_shared_control_is_shown_on_both_lines_and_the_reset_clears_it_and_the_store()
    {
        var prefs = new MemoryPreferenceStore();
        using var game = new GameHost(new LaunchSettings(Scene: MyScenes.MENU), prefs).Launch();
        OptionsScreen.Open(game.Runtime);
        game.Host.Frames(2);
        var screen = game.Find<OptionsScreen>();
        // Page 2 holds the controls; OptionsControls is looked up after it has been shown for a
        // frame.
        screen.ShowPage(2);
        game.Host.Frame();
        var controls = game.Find<OptionsControls>();
        Assert.Equal("", controls.StatusText);

        game.Button("MonsterViewKeyboard").Click();
        Assert.True(controls.IsWaiting);
        Assert.Equal(Localization.Get("PressAKey"), game.Button("MonsterViewKeyboard").Text);
        // Keeps the click that starts the waiting and the key that answers it in separate frames.
        game.Host.Frame();
        // E already belongs to Interact. The choice is accepted all the same, and both lines are
        // coloured and named in the status text, while Sprint, which shares nothing, keeps its
        // colour.
        game.Host.Input.Tap(Key.E);
        game.Host.Frame();
        Assert.False(controls.IsWaiting);
        Assert.Equal(("E", "E"), (game.Button("MonsterViewKeyboard").Text, game.Button("InteractKeyboard").Text));
        Assert.Equal(OptionsControls.ConflictColor, game.Button("MonsterViewKeyboard").TextColor);
        Assert.Equal(OptionsControls.ConflictColor, game.Button("InteractKeyboard").TextColor);
        Assert.NotEqual(OptionsControls.ConflictColor, game.Button("SprintKeyboard").TextColor);
        Assert.Contains(Localization.Get("ActionInteract"), controls.StatusText);
        Assert.Contains(Localization.Get("ActionMonsterView"), controls.StatusText);
        // Saved at once, under a key made from the action and the device.
        Assert.Equal("Key:E", prefs.GetString(ControlBindings.StoreKey(RebindableAction.Named("MonsterView"), BindingDevice.Keyboard)));

        // Escape while waiting gives up and leaves the options open.
        game.Button("SprintGamepad").Click();
        game.Host.Frame();
        game.Host.Input.Tap(Key.Escape);
        game.Host.Frame();
        game.Host.Frame();
        Assert.True(OptionsScreen.IsOpen);
        // The pad control is as it was: Escape was taken neither as the new binding nor as a
        // request to close the screen.
        Assert.Equal("LS", game.Button("SprintGamepad").Text);

        // The texts are right directly after the click, with no frame in between.
        game.Button("ResetControls").Click();
        Assert.Equal(("Q", "E", ""), (game.Button("MonsterViewKeyboard").Text, game.Button("InteractKeyboard").Text, controls.StatusText));
        // The reset removes the stored entry instead of writing the default into it.
        Assert.False(prefs.HasKey(ControlBindings.StoreKey(RebindableAction.Named("MonsterView"), BindingDevice.Keyboard)));
        Assert.Equal(InputBinding.Of(Key.Q), ControlBindings.Current(game.Runtime.InputMap, RebindableAction.Named("MonsterView"), BindingDevice.Keyboard));

        // With nothing waiting for a control, the same key now closes the options.
        game.Host.Input.Tap(Key.Escape);
        game.Host.Frames(2);
        Assert.False(OptionsScreen.IsOpen);
        Assert.Null(game.Runtime.FindObjectOfType<OptionsScreen>());
    }
}
