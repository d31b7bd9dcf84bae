using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Passes a device through to the runtime and writes down what it did, frame by frame, as an
/// <see cref="InputScript"/>: the changes of keys, buttons and axes, pointer movement, text, the
/// screen size, the frame times of a windowed run, and a checkpoint of the run's state every
/// second, by which a replay finds out that it has gone another way.
/// </summary>
public sealed class InputRecorder : IInputSession, IInputDevice
{
    /// <summary>Seconds of the run between two checkpoints.</summary>
    public const double CheckpointInterval = 1.0;

    private static readonly Key[] Keys = Enum.GetValues<Key>().Where(k => k != Key.None).ToArray();
    private static readonly MouseButton[] MouseButtons = Enum.GetValues<MouseButton>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();
    private static readonly GamepadAxis[] PadAxes = Enum.GetValues<GamepadAxis>();

    private readonly IInputDevice _inner;
    private readonly Func<GameRuntime, string> _state;
    private readonly bool _measuredFrames;
    private readonly bool[] _keys = new bool[Keys.Length];
    private readonly bool[] _mouse = new bool[MouseButtons.Length];
    private readonly bool[] _pad = new bool[PadButtons.Length];
    private readonly float[] _axes = new float[PadAxes.Length];
    private Vector2 _pointer;
    private bool _gamepad;
    private bool _focus = true;
    private (int, int) _screen;
    private double _nextCheck;
    private double _frameStart;

    /// <param name="inner">The device that is read.</param>
    /// <param name="script">The recording's description (build, seed, options, preferences); the recorder adds the frames.</param>
    /// <param name="state">What the run has reached, for checkpoints.</param>
    /// <param name="measuredFrames">
    /// True in a window, where frame times are measured: they are rounded to whole
    /// <see cref="InputScript.FrameTimeUnit"/>s, stepped with and written down. Headless frames all
    /// take the default time and are not written.
    /// </param>
    public InputRecorder(IInputDevice inner, InputScript script, Func<GameRuntime, string> state, bool measuredFrames)
    {
        _inner = inner;
        Script = script;
        _state = state;
        _measuredFrames = measuredFrames;
    }

    public InputScript Script { get; }
    public IInputDevice Device => this;
    public bool Finished => false;
    public string? Divergence => null;

    public float FrameTime(float measured)
    {
        if (!_measuredFrames) return measured;
        int units = Math.Max(1, (int)Math.Round(Math.Min(measured, GameTime.MaximumDeltaTime) / InputScript.FrameTimeUnit));
        float seconds = InputScript.FrameTimeOf(units);
        Script.FrameTimes.Add(seconds);
        return seconds;
    }

    public void BeginFrame(GameRuntime runtime)
    {
        _frameStart = runtime.Time.UnscaledTimeAsDouble;
        var screen = (runtime.ScreenWidth, runtime.ScreenHeight);
        if (screen != _screen)
        {
            _screen = screen;
            Add(InputVerb.Screen, default, screen.ScreenWidth, screen.ScreenHeight);
        }
        if (_inner.HasFocus != _focus)
        {
            _focus = _inner.HasFocus;
            Add(InputVerb.Focus, default, _focus ? 1 : 0);
        }
        if (_inner.IsGamepadAvailable != _gamepad)
        {
            _gamepad = _inner.IsGamepadAvailable;
            Add(InputVerb.Gamepad, default, _gamepad ? 1 : 0);
        }
        for (int i = 0; i < Keys.Length; i++)
            _keys[i] = Button(InputControl.Of(Keys[i]), _keys[i], _inner.IsKeyDown(Keys[i]), _inner.WasKeyPressed(Keys[i]), _inner.WasKeyReleased(Keys[i]));
        for (int i = 0; i < MouseButtons.Length; i++)
        {
            var b = MouseButtons[i];
            _mouse[i] = Button(InputControl.Of(b), _mouse[i], _inner.IsMouseDown(b), _inner.WasMousePressed(b), _inner.WasMouseReleased(b));
        }
        for (int i = 0; i < PadButtons.Length; i++)
        {
            var b = PadButtons[i];
            bool down = _inner.IsGamepadDown(b);
            _pad[i] = Button(InputControl.Of(b), _pad[i], down, _inner.WasGamepadPressed(b), released: !down && _pad[i]);
        }
        for (int i = 0; i < PadAxes.Length; i++)
        {
            float v = _inner.GetGamepadAxis(PadAxes[i]);
            if (v == _axes[i]) continue;
            _axes[i] = v;
            Add(InputVerb.Axis, InputControl.Of(PadAxes[i]), v);
        }
        if (_inner.PointerPosition != _pointer)
        {
            _pointer = _inner.PointerPosition;
            Add(InputVerb.Pointer, default, _pointer.X, _pointer.Y);
        }
        if (_inner.PointerDelta != Vector2.Zero) Add(InputVerb.Look, default, _inner.PointerDelta.X, _inner.PointerDelta.Y);
        if (_inner.WheelDelta != 0) Add(InputVerb.Wheel, default, _inner.WheelDelta);
        if (_inner.TypedText.Length > 0) Add(InputVerb.Type, default, text: _inner.TypedText);
        foreach (var file in _inner.DroppedFiles) Add(InputVerb.Drop, default, text: file);
    }

    public void EndFrame(GameRuntime runtime)
    {
        if (_frameStart + InputScript.TimeTolerance < _nextCheck) return;
        Add(InputVerb.Check, default, text: _state(runtime));
        _nextCheck = Math.Floor(_frameStart / CheckpointInterval + InputScript.TimeTolerance) * CheckpointInterval + CheckpointInterval;
    }

    /// <summary>Closes the recording where the run stands now.</summary>
    public void Finish(GameRuntime runtime) =>
        Script.Events.Add(new InputScriptEvent(runtime.Time.UnscaledTimeAsDouble, InputVerb.End));

    /// <summary>Writes the recording so far.</summary>
    public void Save(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        File.WriteAllText(full, Script.Write());
    }

    /// <summary>Writes a button's change this frame; returns whether it is down now.</summary>
    private bool Button(InputControl control, bool was, bool down, bool pressed, bool released)
    {
        if (pressed && released && !down && !was) Add(InputVerb.Tap, control);
        else if (down && !was) Add(InputVerb.Down, control);
        else if (!down && was) Add(InputVerb.Up, control);
        return down;
    }

    private void Add(InputVerb verb, InputControl control, float x = 0, float y = 0, string? text = null) =>
        Script.Events.Add(new InputScriptEvent(_frameStart, verb, control, x, y, text));

    // The device as the runtime sees it: the inner one, read through.
    public bool IsKeyDown(Key key) => _inner.IsKeyDown(key);
    public bool WasKeyPressed(Key key) => _inner.WasKeyPressed(key);
    public bool WasKeyReleased(Key key) => _inner.WasKeyReleased(key);
    public Vector2 PointerPosition => _inner.PointerPosition;
    public Vector2 PointerDelta => _inner.PointerDelta;
    public float WheelDelta => _inner.WheelDelta;
    public bool IsMouseDown(MouseButton button) => _inner.IsMouseDown(button);
    public bool WasMousePressed(MouseButton button) => _inner.WasMousePressed(button);
    public bool WasMouseReleased(MouseButton button) => _inner.WasMouseReleased(button);
    public bool IsGamepadAvailable => _inner.IsGamepadAvailable;
    public bool IsGamepadDown(GamepadButton button) => _inner.IsGamepadDown(button);
    public bool WasGamepadPressed(GamepadButton button) => _inner.WasGamepadPressed(button);
    public float GetGamepadAxis(GamepadAxis axis) => _inner.GetGamepadAxis(axis);
    public string TypedText => _inner.TypedText;
    public bool HasFocus => _inner.HasFocus;
    public IReadOnlyList<string> DroppedFiles => _inner.DroppedFiles;

    public bool PointerLocked
    {
        get => _inner.PointerLocked;
        set => _inner.PointerLocked = value;
    }
}
