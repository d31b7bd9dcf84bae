/*
 * Turns raylib's keyboard, mouse, gamepad and file-drop state into the engine's input interface.
 * RaylibWindow.Run calls Poll once per frame before it steps the game, even when a session's
 * device answers the game instead. Poll stores the pointer, wheel, focus, typed text, taps and
 * dropped paths, because raylib hands several of these out through queues that reading empties.
 * The key, button and stick queries ask raylib at the time of the call, with the stored taps and
 * gamepad presence added to its answer.
 */
using System.Numerics;
using Gloomhall.Engine;
using Raylib_cs;
using RlKey = Raylib_cs.KeyboardKey;
using GamepadAxis = Gloomhall.Engine.GamepadAxis;
using GamepadButton = Gloomhall.Engine.GamepadButton;
using MouseButton = Gloomhall.Engine.MouseButton;

namespace Gloomhall.Platform.Raylib;

/// <summary>Reads keyboard, mouse and the first gamepad from raylib once per frame.</summary>
public sealed class RaylibInputDevice : IInputDevice
{
    private const int Pad = 0;

    /// <summary>
    /// Must stay above ByKey: static fields are initialised in textual order, and ByKey is built
    /// from this array.
    /// </summary>
    private static readonly (Key key, RlKey rl)[] KeyMap = BuildKeyMap();
    /// <summary>
    /// ToDictionary throws on a repeated key, so a Key listed twice in BuildKeyMap would make the
    /// whole type fail to initialise.
    /// </summary>
    private static readonly Dictionary<Key, RlKey> ByKey = KeyMap.ToDictionary(p => p.key, p => p.rl);

    /// <summary>
    /// Needs an entry for each button the game asks about: the gamepad queries index it directly
    /// and throw for a missing one, whereas an unmapped keyboard key just reads as not pressed.
    /// </summary>
    private static readonly Dictionary<GamepadButton, Raylib_cs.GamepadButton> PadMap = new()
    {
        [GamepadButton.South] = Raylib_cs.GamepadButton.RightFaceDown,
        [GamepadButton.East] = Raylib_cs.GamepadButton.RightFaceRight,
        [GamepadButton.West] = Raylib_cs.GamepadButton.RightFaceLeft,
        [GamepadButton.North] = Raylib_cs.GamepadButton.RightFaceUp,
        [GamepadButton.LeftShoulder] = Raylib_cs.GamepadButton.LeftTrigger1,
        [GamepadButton.RightShoulder] = Raylib_cs.GamepadButton.RightTrigger1,
        [GamepadButton.LeftTrigger] = Raylib_cs.GamepadButton.LeftTrigger2,
        [GamepadButton.RightTrigger] = Raylib_cs.GamepadButton.RightTrigger2,
        [GamepadButton.Select] = Raylib_cs.GamepadButton.MiddleLeft,
        [GamepadButton.Start] = Raylib_cs.GamepadButton.MiddleRight,
        [GamepadButton.LeftStick] = Raylib_cs.GamepadButton.LeftThumb,
        [GamepadButton.RightStick] = Raylib_cs.GamepadButton.RightThumb,
        [GamepadButton.DPadUp] = Raylib_cs.GamepadButton.LeftFaceUp,
        [GamepadButton.DPadDown] = Raylib_cs.GamepadButton.LeftFaceDown,
        [GamepadButton.DPadLeft] = Raylib_cs.GamepadButton.LeftFaceLeft,
        [GamepadButton.DPadRight] = Raylib_cs.GamepadButton.LeftFaceRight,
    };

    private readonly List<string> _dropped = new();
    /// <summary>
    /// Keys taken from raylib's press queue by the latest Poll; they stay valid until the next one,
    /// so repeated queries within a frame agree.
    /// </summary>
    private readonly HashSet<RlKey> _tapped = new();
    private bool _pointerLocked;
    private string _typed = "";

    public Vector2 PointerPosition { get; private set; }
    public Vector2 PointerDelta { get; private set; }
    public float WheelDelta { get; private set; }
    public bool IsGamepadAvailable { get; private set; }
    public string TypedText => _typed;
    public bool HasFocus { get; private set; } = true;
    /// <summary>
    /// This is the live list, not a copy: the next Poll empties it, so a caller that needs the
    /// paths for longer must copy them.
    /// </summary>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    public bool PointerLocked
    {
        get => _pointerLocked;
        set
        {
            // Cursor calls go out only on a change, so the game may set this every frame.
            // RaylibWindow.Dispose sets it to false to give the cursor back.
            if (_pointerLocked == value) return;
            _pointerLocked = value;
            if (value) Raylib_cs.Raylib.DisableCursor();
            else Raylib_cs.Raylib.EnableCursor();
        }
    }

    /// <summary>Samples this frame's input; call once before the runtime steps.</summary>
    public unsafe void Poll()
    {
        PointerPosition = Raylib_cs.Raylib.GetMousePosition();
        PointerDelta = Raylib_cs.Raylib.GetMouseDelta();
        WheelDelta = Raylib_cs.Raylib.GetMouseWheelMove();
        IsGamepadAvailable = Raylib_cs.Raylib.IsGamepadAvailable(Pad);
        HasFocus = Raylib_cs.Raylib.IsWindowFocused();
        var sb = new System.Text.StringBuilder();
        // Zero marks the empty queue. A code point above U+FFFF becomes two chars, so the text can
        // be longer than the number of characters typed.
        for (int c = Raylib_cs.Raylib.GetCharPressed(); c != 0; c = Raylib_cs.Raylib.GetCharPressed()) sb.Append(char.ConvertFromUtf32(c));
        _typed = sb.ToString();
        // raylib queues every key press as it arrives; a key pressed and released between two polls
        // shows only there, so a quick tap on a slow frame still counts once.
        _tapped.Clear();
        // Drained to the end, so that a press left in the queue can't show up as a tap in a later
        // frame.
        for (int k = Raylib_cs.Raylib.GetKeyPressed(); k != 0; k = Raylib_cs.Raylib.GetKeyPressed()) _tapped.Add((RlKey)k);
        _dropped.Clear();
        if (Raylib_cs.Raylib.IsFileDropped())
        {
            var files = Raylib_cs.Raylib.LoadDroppedFiles();
            // The path is copied into a managed string here because UnloadDroppedFiles frees the
            // native memory it points to.
            for (int i = 0; i < files.Count; i++) _dropped.Add(new string((sbyte*)files.Paths[i]));
            Raylib_cs.Raylib.UnloadDroppedFiles(files);
        }
    }

    public bool IsKeyDown(Key key) => ByKey.TryGetValue(key, out var k) && Raylib_cs.Raylib.IsKeyDown(k);
    public bool WasKeyPressed(Key key) => ByKey.TryGetValue(key, out var k) && (Raylib_cs.Raylib.IsKeyPressed(k) || _tapped.Contains(k));

    /// <summary>
    /// A tap that began and ended between two polls counts as released in the same frame as it
    /// counts as pressed. The key must also be up: one that was just pressed and is still held is
    /// in _tapped too, but has not been released.
    /// </summary>
    public bool WasKeyReleased(Key key) =>
        ByKey.TryGetValue(key, out var k) && (Raylib_cs.Raylib.IsKeyReleased(k) || (_tapped.Contains(k) && !Raylib_cs.Raylib.IsKeyDown(k)));
    public bool IsMouseDown(MouseButton button) => Raylib_cs.Raylib.IsMouseButtonDown(Map(button));
    public bool WasMousePressed(MouseButton button) => Raylib_cs.Raylib.IsMouseButtonPressed(Map(button));
    public bool WasMouseReleased(MouseButton button) => Raylib_cs.Raylib.IsMouseButtonReleased(Map(button));
    /// <summary>
    /// The availability test comes first, so without a gamepad the answer is false and PadMap is
    /// not consulted.
    /// </summary>
    public bool IsGamepadDown(GamepadButton button) => IsGamepadAvailable && Raylib_cs.Raylib.IsGamepadButtonDown(Pad, PadMap[button]);
    public bool WasGamepadPressed(GamepadButton button) => IsGamepadAvailable && Raylib_cs.Raylib.IsGamepadButtonPressed(Pad, PadMap[button]);

    public float GetGamepadAxis(GamepadAxis axis)
    {
        // Returns before the trigger rescaling below, which would turn a plain 0 into 0.5, a
        // half-pulled trigger. For triggers and sticks alike, 0 means at rest.
        if (!IsGamepadAvailable) return 0;
        // The last arm takes whatever is not named above it, so a new axis would read as the right
        // trigger until it gets its own arm. With the rescaling, a raw trigger value of -1 gives
        // 0, 0 gives 0.5 and 1 gives 1.
        float v = Raylib_cs.Raylib.GetGamepadAxisMovement(Pad, axis switch
        {
            GamepadAxis.LeftX => Raylib_cs.GamepadAxis.LeftX,
            GamepadAxis.LeftY => Raylib_cs.GamepadAxis.LeftY,
            GamepadAxis.RightX => Raylib_cs.GamepadAxis.RightX,
            GamepadAxis.RightY => Raylib_cs.GamepadAxis.RightY,
            GamepadAxis.LeftTrigger => Raylib_cs.GamepadAxis.LeftTrigger,
            _ => Raylib_cs.GamepadAxis.RightTrigger,
        });
        // Triggers rest at -1 in raylib; the game reads them as 0..1.
        return axis is GamepadAxis.LeftTrigger or GamepadAxis.RightTrigger ? (v + 1) / 2 : v;
    }

    /// <summary>
    /// Anything but left and right maps to the middle button.
    /// </summary>
    private static Raylib_cs.MouseButton Map(MouseButton b) => b switch
    {
        MouseButton.Left => Raylib_cs.MouseButton.Left,
        MouseButton.Right => Raylib_cs.MouseButton.Right,
        _ => Raylib_cs.MouseButton.Middle,
    };

    private static (Key, RlKey)[] BuildKeyMap()
    {
        var list = new List<(Key, RlKey)>();
        // These three loops rely on both enums numbering the letters, digits and function keys
        // consecutively and in the same order: i = 25 must give Z on both sides. Reordering either
        // enum would silently swap keys.
        for (int i = 0; i < 26; i++) list.Add((Key.A + i, RlKey.A + i));
        for (int i = 0; i < 10; i++) list.Add((Key.Digit0 + i, RlKey.Zero + i));
        for (int i = 0; i < 12; i++) list.Add((Key.F1 + i, RlKey.F1 + i));
        // Keys without a shared consecutive order are paired by hand. A Key missing here and from
        // the loops reads as never down, pressed or released.
        list.AddRange(new[]
        {
            (Key.Space, RlKey.Space), (Key.Enter, RlKey.Enter), (Key.Escape, RlKey.Escape), (Key.Backspace, RlKey.Backspace),
            (Key.Tab, RlKey.Tab), (Key.Left, RlKey.Left), (Key.Right, RlKey.Right), (Key.Up, RlKey.Up), (Key.Down, RlKey.Down),
            (Key.LeftShift, RlKey.LeftShift), (Key.RightShift, RlKey.RightShift), (Key.LeftControl, RlKey.LeftControl),
            (Key.RightControl, RlKey.RightControl), (Key.LeftAlt, RlKey.LeftAlt), (Key.RightAlt, RlKey.RightAlt),
            (Key.PageUp, RlKey.PageUp), (Key.PageDown, RlKey.PageDown), (Key.Home, RlKey.Home), (Key.End, RlKey.End),
            (Key.Delete, RlKey.Delete), (Key.Insert, RlKey.Insert), (Key.Minus, RlKey.Minus), (Key.Equal, RlKey.Equal),
            (Key.Comma, RlKey.Comma), (Key.Period, RlKey.Period), (Key.Slash, RlKey.Slash),
        });
        return list.ToArray();
    }
}
