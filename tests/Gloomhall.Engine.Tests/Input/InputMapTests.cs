/*
 * Tests how the input map turns raw keys, mouse and gamepad into numbered actions, axes, look and
 * touches. Setup hands the shared test actions to a headless host and activates one category. Each
 * test then changes the scripted devices, steps a frame and reads the map, which is brought up to
 * date by that frame. Down and up hold for a single frame, so the order of device changes and
 * frames is what most cases turn on.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Input;

public class InputMapTests
{
    private static (HeadlessHost host, InputMap map) Setup(InputCategory category = InputCategory.Gameplay)
    {
        var host = new HeadlessHost();
        // The actions go in before the map is fetched and its category chosen, so the map that is
        // returned knows them.
        host.Runtime.InputActions = TestInput.Actions;
        var map = host.Runtime.InputMap;
        map.SetOnlyCategory(category);
        return (host, map);
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_one_down_and_one_up()
    {
        var (host, map) = Setup();
        // Pressed and released before any frame runs, so the key is never seen held at a frame.
        // The map must still report both edges, and only in that frame.
        host.Input.Tap(Key.M);
        host.Frame();
        Assert.True(map.GetButtonDown(TestInput.Map));
        Assert.True(map.GetButtonUp(TestInput.Map));
        host.Frame();
        Assert.False(map.GetButtonDown(TestInput.Map));
        Assert.False(map.GetButtonUp(TestInput.Map));
    }

    [Fact]
    public void A_rebound_action_answers_its_new_control_only_until_the_bindings_are_reset()
    {
        var (host, map) = Setup();
        map.SetBindings(TestInput.Map, [InputBinding.Of(Key.K)]);
        // The -1 is the key's share of the axis, so J pulls it to -1 where L would push it to 1.
        map.SetBindings(TestInput.MoveX, [InputBinding.Of(Key.L), InputBinding.Of(Key.J, -1)]);
        Assert.Equal([InputBinding.Of(Key.K)], map.GetBindings(TestInput.Map));
        // M and D are the controls that were replaced and must stay silent, while K and J must
        // answer.
        foreach (var (key, map_, move) in new (Key, bool, float)[] { (Key.M, false, 0), (Key.K, true, 0), (Key.D, false, 0), (Key.J, false, -1) })
        {
            host.Input.Press(key);
            host.Frame();
            Assert.Equal((map_, move), (map.GetButtonDown(TestInput.Map), map.GetAxis(TestInput.MoveX)));
            host.Input.Release(key);
            // A frame with the key up, so the next round starts from rest.
            host.Frame();
        }
        map.ResetBindings();
        host.Input.Tap(Key.M);
        host.Frame();
        Assert.True(map.GetButtonDown(TestInput.Map));
        Assert.Equal(TestInput.Actions.Actions.Single(a => a.Id == TestInput.MoveX).Bindings, map.GetBindings(TestInput.MoveX));
    }

    [Fact]
    public void A_second_binding_of_a_held_action_neither_presses_nor_releases_it_again()
    {
        // Uses the modal category, where accept answers to both Enter and Space.
        var (host, map) = Setup(InputCategory.Modal);
        host.Input.Press(Key.Enter);
        host.Frame();
        host.Input.Press(Key.Space);
        host.Frame();
        // Down and up belong to the action, not to a key: it was already held through Enter, and
        // it stays held until the last of its keys is let go.
        Assert.False(map.GetButtonDown(TestInput.Accept));
        host.Input.Release(Key.Enter);
        host.Frame();
        Assert.False(map.GetButtonUp(TestInput.Accept));
        Assert.True(map.GetButton(TestInput.Accept));
        host.Input.Release(Key.Space);
        host.Frame();
        Assert.True(map.GetButtonUp(TestInput.Accept));
    }

    [Fact]
    public void Gamepad_button_release_is_seen_without_a_release_edge()
    {
        var (host, map) = Setup();
        host.Input.PressPad(GamepadButton.Start);
        host.Frame();
        Assert.True(map.GetButtonDown(TestInput.Pause));
        // Nothing but the held state changes between the two frames, and the up comes from that
        // change.
        host.Input.ReleasePad(GamepadButton.Start);
        host.Frame();
        Assert.True(map.GetButtonUp(TestInput.Pause));
    }

    [Fact]
    public void Handlers_run_once_on_the_down_frame_of_an_active_action_and_may_remove_themselves()
    {
        var (host, map) = Setup();
        var calls = new List<string>();
        // Declared first and assigned after, so that the handler can name itself when it removes
        // itself.
        Action first = null!;
        first = () => { calls.Add("first"); map.RemoveActionHandler(TestInput.Map, first); };
        map.AddActionHandler(TestInput.Map, first);
        map.AddActionHandler(TestInput.Map, () => calls.Add("second"));
        Action pause = () => calls.Add("pause");
        map.AddActionHandler(TestInput.Pause, pause);
        // Adding the same handler twice must count once, as the single "pause" below shows.
        map.AddActionHandler(TestInput.Pause, pause);

        host.Input.Press(Key.M);
        host.Input.Press(Key.Escape);
        host.Frame();
        // The keys are still held in this second frame, which must not call the handlers again.
        host.Frame();
        // Pause comes first although its key was pressed last and its handler added last. The
        // second map handler runs even though the first removes itself during the same round.
        Assert.Equal(new[] { "pause", "first", "second" }, calls);

        calls.Clear();
        host.Input.Release(Key.M);
        host.Input.Release(Key.Escape);
        // With gameplay off, pressing Escape below must not reach the pause handler.
        map.SetOnlyCategory(InputCategory.MainMenu);
        host.Frame();
        host.Input.Press(Key.Escape);
        host.Frame();
        Assert.Empty(calls);

        // Escape is still held when gameplay comes back. That is no new press, so only M calls a
        // handler, and the first one has already removed itself.
        map.ActivateCategory(InputCategory.Gameplay);
        host.Input.Press(Key.M);
        host.Frame();
        Assert.Equal(new[] { "second" }, calls);
    }

    /// <summary>
    /// The last case has gameplay active but a free pointer, which shows that the position follows
    /// the pointer lock and not the category.
    /// </summary>
    public static TheoryData<InputCategory, bool, bool, Vector2> TouchCases => new()
    {
        // category, pointer locked, use the interact key instead of a click, expected position
        { InputCategory.Gameplay, true, false, new Vector2(640, 360) },
        { InputCategory.Gameplay, true, true, new Vector2(640, 360) },
        { InputCategory.MainMenu, false, false, new Vector2(100, 200) },
        { InputCategory.Gameplay, false, false, new Vector2(100, 200) },
    };

    [Theory]
    [MemberData(nameof(TouchCases))]
    public void A_click_or_the_interact_key_makes_one_began_touch_at_the_crosshair_in_a_level_or_at_the_pointer_in_menus(
        InputCategory category, bool locked, bool interactKey, Vector2 expected)
    {
        var (host, map) = Setup(category);
        host.Input.PointerLocked = locked;
        host.Input.PointerPosition = new Vector2(100, 200);
        if (interactKey) host.Input.Press(Key.E);
        else host.Input.SetMouseDown(MouseButton.Left, true);
        host.Frame();
        Assert.Equal(1, map.TouchCount);
        Assert.Equal(new Touch(expected, TouchPhase.Began, 0), map.GetTouch(0));

        // The button is still held, so the same touch goes on as stationary instead of beginning
        // again.
        host.Frame();
        Assert.Equal(1, map.TouchCount);
        Assert.Equal(TouchPhase.Stationary, map.GetTouch(0).Phase);

        if (interactKey) host.Input.Release(Key.E);
        else host.Input.SetMouseDown(MouseButton.Left, false);
        host.Frame();
        Assert.Equal(TouchPhase.Ended, map.GetTouch(0).Phase);
        // The ended phase lasts one frame, after which the touch is gone.
        host.Frame();
        Assert.Equal(0, map.TouchCount);
    }

    [Fact]
    public void The_interact_key_makes_no_touch_in_menus()
    {
        var (host, map) = Setup(InputCategory.MainMenu);
        host.Input.Press(Key.E);
        host.Frame();
        Assert.Equal(0, map.TouchCount);
        // With no touches, index 0 is already out of range and is refused.
        Assert.Throws<ArgumentOutOfRangeException>(() => map.GetTouch(0));
    }

    [Fact]
    public void Move_combines_keys_and_stick_and_never_exceeds_length_one()
    {
        var (host, map) = Setup();
        host.Input.Press(Key.W);
        host.Input.Press(Key.D);
        host.Frame();
        // Both keys together would give (1, 1) with a length of 1.41. Scaled back to length 1,
        // each part is about 0.707.
        Assert.Equal(1f, map.Move.Length(), 3);
        Assert.True(map.Move.X > 0.7f && map.Move.Y > 0.7f);

        host.Input.Release(Key.W);
        host.Input.Release(Key.D);
        host.Input.SetAxis(GamepadAxis.LeftY, -0.6f);
        host.Input.SetAxis(GamepadAxis.LeftX, 0.1f);
        host.Frame();
        // Pushing the stick up reads negative, so the map flips it to 0.6. The 0.1 sideways is
        // small enough to be dropped, while 0.6 passes unchanged.
        Assert.Equal(new Vector2(0, 0.6f), map.Move);
        // An axis pushed far enough counts as a held button too.
        Assert.True(map.GetButton(TestInput.MoveY));
    }

    [Fact]
    public void Negative_direction_of_an_axis_goes_down_once()
    {
        var (host, map) = Setup();
        host.Input.Press(Key.A);
        host.Frame();
        // A pulls the axis to its negative side, which has its own down edge and must not count as
        // an ordinary press.
        Assert.True(map.GetNegativeButtonDown(TestInput.MoveX));
        Assert.False(map.GetButtonDown(TestInput.MoveX));
        host.Frame();
        Assert.False(map.GetNegativeButtonDown(TestInput.MoveX));
    }

    [Fact]
    public void Mouse_look_counts_only_while_the_pointer_is_locked_and_the_stick_turns_by_frame_time()
    {
        var (host, map) = Setup();
        host.Input.PointerDelta = new Vector2(10, 4);
        host.Frame();
        Assert.Equal(Vector2.Zero, map.Look);

        host.Input.PointerLocked = true;
        // Set again because a delta counts for one frame only.
        host.Input.PointerDelta = new Vector2(10, 4);
        host.Frame();
        // Pointer Y grows downward and look Y grows upward, so 4 down becomes -4 before scaling.
        Assert.Equal(new Vector2(10, -4) * TestInput.MouseLookScale, map.Look);

        host.Input.SetAxis(GamepadAxis.RightX, 1f);
        host.Frame(0.05f);
        // The stick gives a rate, so its look is multiplied by the frame's length, while a mouse
        // delta is already a distance. The earlier mouse delta adds nothing here.
        Assert.Equal(TestInput.StickLookRate * 0.05f, map.Look.X, 4);
    }

    [Fact]
    public void Unknown_actions_answer_nothing_and_are_reported_once()
    {
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var (host, map) = Setup();
            host.Frame();
            Assert.False(map.GetButtonDown(9999));
            Assert.Equal(0f, map.GetAxis(9999));
            // Two different queries ask for the same unknown id, yet only one line is logged.
            Assert.Single(sink.Lines, l => l.Message.Contains("action 9999"));
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void A_map_with_an_action_id_twice_is_refused()
    {
        using var host = new HeadlessHost();
        var a = new InputActionDefinition(1, "a", false, [InputCategory.Gameplay], [InputBinding.Of(Key.A)]);
        var b = new InputActionDefinition(1, "b", false, [InputCategory.Gameplay], [InputBinding.Of(Key.B)]);
        // The five ids that follow the list all name action 1, which exists, so only the duplicate
        // can cause the error.
        Assert.Throws<ArgumentException>(() => new InputMap(host.Runtime, new InputActionSet([a, b], 1, 1, 1, 1, 1)));
    }

    [Fact]
    public void The_actions_the_runtime_reads_must_be_in_the_map_and_a_map_without_actions_reads_nothing()
    {
        using var host = new HeadlessHost();
        var jump = new InputActionDefinition(1, "jump", false, [InputCategory.Gameplay], [InputBinding.Of(Key.Space)]);
        // The last id names action 7, which is not in the list, and the message must say which one
        // is missing.
        var ex = Assert.Throws<ArgumentException>(() => new InputMap(host.Runtime, new InputActionSet([jump], 1, 1, 1, 1, 7)));
        Assert.Contains("7", ex.Message);

        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            // No actions are assigned in this test, so this is the map the runtime starts with.
            var bare = host.Runtime.InputMap;
            host.Input.PointerLocked = true;
            host.Input.Press(Key.W);
            host.Input.Press(Key.E);
            host.Frame();
            Assert.Equal(Vector2.Zero, bare.Move);
            Assert.Equal(Vector2.Zero, bare.Look);
            Assert.Equal(0, bare.TouchCount);
            // The map's own reads of move, look and interact must not be reported as unknown
            // actions when there are none at all.
            Assert.Empty(sink.Lines);
        }
        finally { Log.RemoveSink(sink); }
    }
}
