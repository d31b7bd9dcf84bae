using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Tutorial;

public sealed class TutorialTests
{
    private static readonly TutorialStep[] AllSteps = Enum.GetValues<TutorialStep>();

    public TutorialTests() => Localization.LoadDefault();

    /// <summary>A run started straight into <paramref name="level"/> on <paramref name="prefs"/>, nothing hunting.</summary>
    private static GameHost Run(Level level, MemoryPreferenceStore? prefs = null)
    {
        var game = new GameHost(new LaunchSettings(Level: level, Monster: Enemy.Sandbox), prefs ?? new MemoryPreferenceStore()).Launch();
        game.RunUntilScene(level.ToString(), 5);
        game.Host.Frame();
        return game;
    }

    private static MemoryPreferenceStore StepsDone(params TutorialStep[] steps)
    {
        var prefs = new MemoryPreferenceStore();
        foreach (var step in steps) prefs.SetInt(TutorialSteps.Key(step), 1);
        return prefs;
    }

    private static bool Shown(GameObject? tip) => tip is { ActiveInHierarchy: true };

    private static bool Showing(UiButton button) => button.Enabled && button.GameObject.ActiveInHierarchy;

    /// <summary>Holds the walk key until the player has gone about a metre, then lets go.</summary>
    private static void WalkAMetre(GameHost game)
    {
        var feet = PlayerManager.Instance!.Player!.Transform;
        var from = feet.Position;
        game.Host.Input.Press(Key.W);
        Assert.True(game.Host.RunUntil(() => System.Numerics.Vector3.Distance(from, feet.Position) > 1f, 5), "the player did not walk");
        game.Host.Input.Release(Key.W);
        game.Host.Frame();
    }

    private static void Tap(GameHost game, Key key)
    {
        game.Host.Input.Tap(key);
        game.Host.Frame();
    }

    [Fact]
    public void A_first_Mansion_run_teaches_walking_then_each_tip_once_as_its_thing_is_first_met()
    {
        using var game = Run(Level.Mansion);
        var tutorial = game.Find<TutorialManager>();
        var pause = game.Find<PauseManager>();
        var pauseButton = game.Button("PauseButton");
        var sprintButton = game.Button("SprintButton");
        var eyeButton = game.Button("EyeButton");
        var mapButton = game.Button("MapButton");
        int walked = 0;
        game.Runtime.Bus.AddObserver(Messages.MOVEMENT_TUTORIAL_COMPLETED, () => walked++);

        // Nothing in the first second; the eye and map buttons wait for their things from the start.
        game.Host.Run(0.8f);
        Assert.False(Shown(tutorial.moveControls));
        Assert.False(Showing(eyeButton));
        Assert.False(Showing(mapButton));
        Assert.True(Showing(pauseButton));

        game.Host.Run(0.4f);
        Assert.True(Shown(tutorial.moveControls));
        Assert.True(tutorial.isTipOpen);
        Assert.False(pause.isPaused, "the movement tip lets the game run");
        Assert.False(Showing(pauseButton));
        Assert.False(Showing(sprintButton));

        // A pause in the middle does not bring the held buttons back.
        pause.ShowMenu();
        pause.HideMenu();
        Assert.False(Showing(pauseButton));
        Assert.False(Showing(sprintButton));

        WalkAMetre(game);
        game.Host.Run(TutorialManager.MoveCheckSeconds + 0.05f);
        Assert.False(Shown(tutorial.moveControls));
        Assert.False(tutorial.isTipOpen);
        Assert.True(Showing(pauseButton));
        Assert.True(Showing(sprintButton));
        Assert.Equal(1, walked);
        Assert.True(TutorialSteps.IsCompleted(TutorialStep.Movement));

        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        Assert.True(Shown(tutorial.eye));
        Assert.True(pause.isPaused);
        Assert.Equal(0f, game.Runtime.Time.TimeScale);
        Assert.True(TutorialSteps.IsCompleted(TutorialStep.Eye));
        Tap(game, Key.Escape);
        Assert.False(Shown(tutorial.eye));
        Assert.False(pause.isPaused);
        Assert.False(pause.IsPauseMenuOpen(), "the back key closed the tip and opened nothing else");
        Assert.True(Showing(eyeButton), "the eye button comes once an eye is found and the tip is closed");
        Assert.False(Showing(mapButton));

        // The second eye is only an eye.
        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        Assert.False(Shown(tutorial.eye));
        Assert.False(pause.isPaused);

        game.Runtime.Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        Assert.True(Shown(tutorial.map));
        Assert.True(pause.isPaused);
        Tap(game, Key.Escape);
        Assert.False(Shown(tutorial.map));
        Assert.True(Showing(mapButton), "the map button comes with the first piece of the map");

        game.Runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "BOOK");
        Assert.True(Shown(tutorial.journal));
        Assert.True(pause.isPaused);
        Tap(game, Key.Escape);
        Assert.False(Shown(tutorial.journal));
        game.Runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "GLOBE");
        Assert.False(Shown(tutorial.journal));

        // The bag and the cupboard are taught without a tip: their first time is only noted.
        Assert.False(TutorialSteps.IsCompleted(TutorialStep.MoneyBag));
        Assert.False(TutorialSteps.IsCompleted(TutorialStep.Cupboard));
        game.Runtime.Bus.Post(Messages.MONEY_BAG_FOUND);
        game.Runtime.Bus.Post(Messages.CUPBORAD_OPENED);
        Assert.False(pause.isPaused);
        Assert.All(AllSteps, step => Assert.True(TutorialSteps.IsCompleted(step), $"{step} is not stored as done"));
    }

    [Fact]
    public void A_run_after_every_step_is_done_shows_no_tip_and_holds_no_button_back()
    {
        using var game = Run(Level.Mansion, StepsDone(AllSteps));
        var tutorial = game.Find<TutorialManager>();
        var pause = game.Find<PauseManager>();
        game.Host.Run(2.5f);
        Assert.False(tutorial.isTipOpen);
        Assert.False(Shown(tutorial.moveControls));
        Assert.True(Showing(game.Button("EyeButton")));
        Assert.True(Showing(game.Button("MapButton")));
        Assert.True(Showing(game.Button("SprintButton")));

        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        game.Runtime.Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        game.Runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "BOOK");
        Assert.False(tutorial.isTipOpen);
        Assert.False(pause.isPaused);
        Assert.False(Shown(tutorial.eye) || Shown(tutorial.map) || Shown(tutorial.journal));
    }

    [Fact]
    public void Each_step_left_undone_is_taught_on_the_next_run_while_the_done_ones_stay_quiet()
    {
        using var game = Run(Level.Mansion, StepsDone(TutorialStep.Movement, TutorialStep.Eye));
        var tutorial = game.Find<TutorialManager>();
        game.Host.Run(2.5f);
        Assert.False(Shown(tutorial.moveControls));
        Assert.True(Showing(game.Button("EyeButton")));
        Assert.False(Showing(game.Button("MapButton")));
        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        Assert.False(tutorial.isTipOpen);
        game.Runtime.Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        Assert.True(Shown(tutorial.map));
    }

    [Fact]
    public void A_journal_entry_of_the_first_two_seconds_opens_no_tip_and_the_next_one_does()
    {
        using var game = Run(Level.Mansion, StepsDone(TutorialStep.Movement));
        var tutorial = game.Find<TutorialManager>();
        game.Host.Run(1.6f);
        game.Runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "BOOK");
        Assert.False(tutorial.isTipOpen);
        Assert.False(TutorialSteps.IsCompleted(TutorialStep.Journal));
        game.Host.Run(0.6f);
        game.Runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "GLOBE");
        Assert.True(Shown(tutorial.journal));
        Assert.True(TutorialSteps.IsCompleted(TutorialStep.Journal));
    }

    [Theory]
    [InlineData(Level.Hospital)]
    [InlineData(Level.School)]
    public void Outside_the_Mansion_nothing_is_taught_and_every_button_shows_from_the_start(Level level)
    {
        using var game = Run(level);
        var tutorial = game.Find<TutorialManager>();
        var pause = game.Find<PauseManager>();
        game.Host.Run(2.5f);
        Assert.True(Showing(game.Button("EyeButton")));
        Assert.True(Showing(game.Button("PauseButton")));
        Assert.True(Showing(game.Button("SprintButton")));
        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        game.Runtime.Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        game.Runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "BOOK");
        game.Runtime.Bus.Post(Messages.MONEY_BAG_FOUND);
        game.Runtime.Bus.Post(Messages.CUPBORAD_OPENED);
        game.Host.Frame();
        Assert.False(tutorial.isTipOpen);
        Assert.False(pause.isPaused);
        Assert.Null(tutorial.moveControls);
        Assert.Null(tutorial.eye);
        Assert.All(AllSteps, step => Assert.False(TutorialSteps.IsCompleted(step), $"{step} was stored outside the Mansion"));
    }

    public enum Closer { BackKey, EnterKey, PadB, PadA, Button }

    [Theory]
    [InlineData(Closer.BackKey)]
    [InlineData(Closer.EnterKey)]
    [InlineData(Closer.PadB)]
    [InlineData(Closer.PadA)]
    [InlineData(Closer.Button)]
    public void A_pausing_tip_closes_with_the_back_key_the_dialog_keys_of_keyboard_and_pad_or_its_button(Closer closer)
    {
        using var game = Run(Level.Mansion, StepsDone(TutorialStep.Movement));
        var tutorial = game.Find<TutorialManager>();
        var pause = game.Find<PauseManager>();
        game.Host.Input.IsGamepadAvailable = true;
        game.Host.Frame();
        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        game.Host.Frame();
        Assert.True(Shown(tutorial.eye));
        switch (closer)
        {
            case Closer.BackKey: game.Host.Input.Tap(Key.Escape); break;
            case Closer.EnterKey: game.Host.Input.Tap(Key.Enter); break;
            case Closer.PadB: game.Host.Input.TapPad(GamepadButton.East); break;
            case Closer.PadA: game.Host.Input.TapPad(GamepadButton.South); break;
            case Closer.Button: game.Button("EyeTipClose").Click(); break;
        }
        game.Host.Frame();
        Assert.False(tutorial.isTipOpen);
        Assert.False(Shown(tutorial.eye));
        Assert.False(pause.isPaused);
        Assert.False(pause.isOtherWindowOpen);
        Assert.False(pause.IsPauseMenuOpen());
        Assert.Equal(1f, game.Runtime.Time.TimeScale);

        // Closed, the back key is the pause key again.
        Tap(game, Key.Escape);
        Assert.True(pause.IsPauseMenuOpen());
    }

    [Fact]
    public void The_control_a_tip_teaches_closes_it_and_does_its_work_at_once()
    {
        using var game = Run(Level.Mansion, StepsDone(TutorialStep.Movement));
        var tutorial = game.Find<TutorialManager>();
        var pause = game.Find<PauseManager>();
        var map = game.Find<MapManager>();
        game.Host.Run(2.5f);

        game.Runtime.Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        Tap(game, Key.M);
        Assert.False(Shown(tutorial.map));
        Assert.True(map.isOpen, "M on the map tip opens the map");
        Assert.True(pause.isPaused);
        Tap(game, Key.M);
        Assert.False(map.isOpen);
        Assert.False(pause.isPaused);

        game.Runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "BOOK");
        Tap(game, Key.J);
        Assert.False(tutorial.isTipOpen);
        var journal = game.Find<JournalManager>().window!;
        Assert.True(journal.isOpen, "J on the journal tip opens the journal");
        Assert.True(pause.isPaused);
        Tap(game, Key.J);
        Assert.False(journal.isOpen);
        Assert.False(pause.isPaused);

        // Another key does nothing to a tip.
        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        Tap(game, Key.M);
        Assert.True(Shown(tutorial.eye));
        Assert.False(map.isOpen);
    }

    [Fact]
    public void Two_tips_that_come_together_both_show_and_one_close_hides_them_both()
    {
        using var game = Run(Level.Mansion, StepsDone(TutorialStep.Movement));
        var tutorial = game.Find<TutorialManager>();
        game.Host.Run(2.5f);
        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        game.Runtime.Bus.Post(Messages.JOURNAL_ENTRY_UNLOCKED, "BOOK");
        Assert.True(Shown(tutorial.eye) && Shown(tutorial.journal));
        Tap(game, Key.Escape);
        Assert.False(Shown(tutorial.eye) || Shown(tutorial.journal));
        Assert.False(game.Find<PauseManager>().isPaused);
    }

    [Fact]
    public void The_back_key_hides_the_movement_tip_without_pausing_and_walking_still_completes_the_step()
    {
        using var game = Run(Level.Mansion);
        var tutorial = game.Find<TutorialManager>();
        var pause = game.Find<PauseManager>();
        game.Host.Run(1.2f);
        Assert.True(Shown(tutorial.moveControls));
        Tap(game, Key.Escape);
        Assert.False(Shown(tutorial.moveControls));
        Assert.False(pause.IsPauseMenuOpen());
        Assert.False(pause.isPaused);
        Assert.False(TutorialSteps.IsCompleted(TutorialStep.Movement));

        WalkAMetre(game);
        game.Host.Run(TutorialManager.MoveCheckSeconds + 0.05f);
        Assert.True(TutorialSteps.IsCompleted(TutorialStep.Movement));
        Assert.True(Showing(game.Button("PauseButton")));
        Assert.True(Showing(game.Button("SprintButton")));
    }

    [Fact]
    public void The_tips_name_the_keys_and_mouse_and_switch_to_the_pad_once_it_is_used()
    {
        using var game = Run(Level.Mansion, StepsDone(TutorialStep.Movement));
        var tutorial = game.Find<TutorialManager>();
        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        game.Host.Frame();
        Assert.True(Shown(tutorial.eye));
        var text = Label(tutorial.eye!, "Text");
        var cap = Label(tutorial.eye!, "CapKey");
        var close = game.Button("EyeTipClose");
        Assert.Contains("Press Q ", text.Text);
        Assert.Equal("Q", cap.Text);
        Assert.Equal("Esc", close.KeyHint);

        game.Host.Input.IsGamepadAvailable = true;
        game.Host.Input.TapPad(GamepadButton.DPadUp);
        game.Host.Frames(2);
        Assert.Equal(BindingDevice.Gamepad, LastInputDevice.Current);
        Assert.Contains("Press Y ", text.Text);
        Assert.Equal("Y", cap.Text);
        Assert.Equal("B", close.KeyHint);
    }

    [Fact]
    public void The_movement_tip_names_the_walking_keys_as_bound_and_the_sticks_once_the_pad_is_used()
    {
        using var game = Run(Level.Mansion);
        var map = game.Runtime.InputMap;
        ControlBindings.Rebind(map, RebindableAction.Named("MoveForward"), InputBinding.Of(Key.I));
        ControlBindings.Rebind(map, RebindableAction.Named("Sprint"), InputBinding.Of(GamepadButton.RightStick));
        game.Host.Run(1.2f);
        var tip = game.Find<TutorialManager>().moveControls!;
        var text = Label(tip, "MovementText");
        var hint = Label(tip, "MovementHint");
        Assert.Equal("Walk with I A S D and look around with the mouse. Hold Shift to run while your breath lasts.", text.Text);
        Assert.Equal(["I", "A", "S", "D"], Enumerable.Range(0, 4).Select(i => Label(tip, $"Cap{i}Key").Text));
        Assert.Contains("Esc", hint.Text);

        game.Host.Input.IsGamepadAvailable = true;
        game.Host.Input.TapPad(GamepadButton.DPadUp);
        game.Host.Frames(2);
        Assert.Equal("Walk with the left stick and look around with the right stick. Hold RS to run while your breath lasts.", text.Text);
        Assert.DoesNotContain("Esc", hint.Text);
        var caps = tip.GetComponentsInChildren<UiLabel>().Where(l => l.Name.StartsWith("Cap", StringComparison.Ordinal)).Select(l => l.Text);
        Assert.Equal([Localization.Get("TutorialLeftStick"), Localization.Get("TutorialRightStick")], caps);
    }

    private static UiLabel Label(GameObject root, string name) =>
        root.GetComponentsInChildren<UiLabel>(includeInactive: true).SingleOrDefault(l => l.Name == name)
        ?? throw new Xunit.Sdk.XunitException($"no label {name} under {root.Name}");
}
