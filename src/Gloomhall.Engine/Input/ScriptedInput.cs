/*
 * Keeps input state in sets of two kinds: what is held down now, and what went down or up during
 * the current frame. Press, Release and their mouse and pad counterparts change a held set, and an
 * edge is recorded only if that set really changed; the taps and Click record edges alone. A
 * script sets its input, runs the step that queries it, then calls NextFrame to empty the edges
 * and per-frame values.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Input driven by code: the headless host and tests press keys and move the pointer here. Edges
/// last one frame: call <see cref="NextFrame"/> after each runtime step (the headless host does).
/// </summary>
public sealed class ScriptedInput : IInputDevice
{
    private readonly HashSet<Key> _down = new();
    private readonly HashSet<Key> _pressed = new();
    private readonly HashSet<Key> _released = new();
    private readonly HashSet<MouseButton> _mouseDown = new();
    private readonly HashSet<MouseButton> _mousePressed = new();
    private readonly HashSet<MouseButton> _mouseReleased = new();
    private readonly HashSet<GamepadButton> _padDown = new();
    private readonly HashSet<GamepadButton> _padPressed = new();
    private readonly Dictionary<GamepadAxis, float> _axes = new();
    private readonly List<string> _dropped = new();

    public Vector2 PointerPosition { get; set; }
    public Vector2 PointerDelta { get; set; }
    public float WheelDelta { get; set; }
    public bool IsGamepadAvailable { get; set; }
    public string TypedText { get; set; } = "";
    public bool HasFocus { get; set; } = true;
    public bool PointerLocked { get; set; }
    /// <summary>
    /// A live view of the list, which NextFrame empties: copy the paths to keep them past the
    /// frame.
    /// </summary>
    public IReadOnlyList<string> DroppedFiles => _dropped;

    public bool IsKeyDown(Key key) => _down.Contains(key);
    public bool WasKeyPressed(Key key) => _pressed.Contains(key);
    public bool WasKeyReleased(Key key) => _released.Contains(key);
    public bool IsMouseDown(MouseButton button) => _mouseDown.Contains(button);
    public bool WasMousePressed(MouseButton button) => _mousePressed.Contains(button);
    public bool WasMouseReleased(MouseButton button) => _mouseReleased.Contains(button);
    public bool IsGamepadDown(GamepadButton button) => _padDown.Contains(button);
    public bool WasGamepadPressed(GamepadButton button) => _padPressed.Contains(button);
    /// <summary>
    /// An axis that was never set reads 0.
    /// </summary>
    public float GetGamepadAxis(GamepadAxis axis) => _axes.GetValueOrDefault(axis);

    public void Press(Key key)
    {
        // Add returns false for a key already held, so a second Press without a Release gives no
        // new edge.
        if (_down.Add(key)) _pressed.Add(key);
    }

    public void Release(Key key)
    {
        if (_down.Remove(key)) _released.Add(key);
    }

    /// <summary>Press and release within one frame.</summary>
    public void Tap(Key key)
    {
        // The held set is left alone: IsKeyDown does not see a tap, and tapping a held key leaves
        // it held.
        _pressed.Add(key);
        _released.Add(key);
    }

    /// <summary>Press and release within one frame, where the pointer stands.</summary>
    public void TapMouse(MouseButton button)
    {
        _mousePressed.Add(button);
        _mouseReleased.Add(button);
    }

    /// <summary>A press the platform saw begin and end within one frame.</summary>
    public void TapPad(GamepadButton button) => _padPressed.Add(button);

    public void Click(Vector2 position, MouseButton button = MouseButton.Left)
    {
        PointerPosition = position;
        _mousePressed.Add(button);
        _mouseReleased.Add(button);
    }

    public void SetMouseDown(MouseButton button, bool down)
    {
        // At most one of these two lines acts, and repeating the current state records nothing.
        if (down && _mouseDown.Add(button)) _mousePressed.Add(button);
        if (!down && _mouseDown.Remove(button)) _mouseReleased.Add(button);
    }

    public void PressPad(GamepadButton button)
    {
        if (_padDown.Add(button)) _padPressed.Add(button);
    }

    /// <summary>
    /// Records no edge; a press made earlier in the frame still reads as pressed until NextFrame.
    /// </summary>
    public void ReleasePad(GamepadButton button) => _padDown.Remove(button);

    public void SetAxis(GamepadAxis axis, float value) => _axes[axis] = value;

    public void Drop(string path) => _dropped.Add(path);

    /// <summary>Ends the frame's edges.</summary>
    public void NextFrame()
    {
        // Held keys, buttons, axes and the pointer position carry over: a key pressed in frame 1
        // and not released is down, but no longer pressed, in frame 2.
        _pressed.Clear();
        _released.Clear();
        _mousePressed.Clear();
        _mouseReleased.Clear();
        _padPressed.Clear();
        _dropped.Clear();
        PointerDelta = Vector2.Zero;
        WheelDelta = 0;
        TypedText = "";
    }
}
