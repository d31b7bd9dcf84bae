using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A gamepad the bot holds: its sticks and buttons reach the game through the same bindings as a
/// player's pad. The keyboard of whoever watches still passes through (Escape pauses, F11 toggles
/// fullscreen); the mouse's movement does not, so it cannot fight the bot's aim.
/// </summary>
public sealed class BotGamepad : IInputDevice
{
    private IInputDevice _watcher;
    private readonly HashSet<GamepadButton> _wanted = new();
    private readonly HashSet<GamepadButton> _taps = new();
    private HashSet<GamepadButton> _held = new();
    private HashSet<GamepadButton> _wasHeld = new();
    private readonly Dictionary<GamepadAxis, float> _wantedAxes = new();
    private readonly Dictionary<GamepadAxis, float> _axes = new();

    public BotGamepad(IInputDevice watcher) => _watcher = watcher;

    /// <summary>Passes through another device's keyboard from now on.</summary>
    public void Watch(IInputDevice watcher) => _watcher = watcher;

    /// <summary>Holds a button down from the next frame until released.</summary>
    public void Hold(GamepadButton button, bool down)
    {
        if (down) _wanted.Add(button);
        else _wanted.Remove(button);
    }

    /// <summary>Presses a button for exactly one frame.</summary>
    public void Tap(GamepadButton button) => _taps.Add(button);

    public void SetAxis(GamepadAxis axis, float value) => _wantedAxes[axis] = Math.Clamp(value, -1f, 1f);

    /// <summary>Lets go of everything.</summary>
    public void ReleaseAll()
    {
        _wanted.Clear();
        _wantedAxes.Clear();
    }

    /// <summary>What the bot chose this frame becomes the pad's state for the next one.</summary>
    public void Apply()
    {
        (_wasHeld, _held) = (_held, _wasHeld);
        _held.Clear();
        _held.UnionWith(_wanted);
        _held.UnionWith(_taps);
        _taps.Clear();
        _axes.Clear();
        foreach (var (axis, value) in _wantedAxes) _axes[axis] = value;
    }

    public bool IsGamepadAvailable => true;
    public bool IsGamepadDown(GamepadButton button) => _held.Contains(button);
    public bool WasGamepadPressed(GamepadButton button) => _held.Contains(button) && !_wasHeld.Contains(button);
    public float GetGamepadAxis(GamepadAxis axis) => _axes.GetValueOrDefault(axis);

    public bool IsKeyDown(Key key) => _watcher.IsKeyDown(key);
    public bool WasKeyPressed(Key key) => _watcher.WasKeyPressed(key);
    public bool WasKeyReleased(Key key) => _watcher.WasKeyReleased(key);
    public Vector2 PointerPosition => _watcher.PointerPosition;
    public Vector2 PointerDelta => Vector2.Zero;
    public float WheelDelta => _watcher.WheelDelta;
    public bool IsMouseDown(MouseButton button) => false;
    public bool WasMousePressed(MouseButton button) => false;
    public bool WasMouseReleased(MouseButton button) => false;
    public string TypedText => _watcher.TypedText;

    /// <summary>The bot plays on when the window is in the background.</summary>
    public bool HasFocus => true;

    public bool PointerLocked
    {
        get => _watcher.PointerLocked;
        set => _watcher.PointerLocked = value;
    }

    public IReadOnlyList<string> DroppedFiles => _watcher.DroppedFiles;
}
