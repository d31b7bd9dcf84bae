using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Plays an <see cref="InputScript"/> into a <see cref="ScriptedInput"/>, frame by frame, with the
/// script's frame times: the same run in a window or headless. The first checkpoint the run no
/// longer meets is reported in <see cref="Divergence"/>, a recording made by another build in
/// <see cref="OtherBuild"/>; each is logged in one line.
/// </summary>
public sealed class InputPlayback : IInputSession
{
    private readonly InputScript _script;
    private readonly Func<GameRuntime, string> _state;
    private readonly ScriptedInput _device = new();
    private readonly List<(InputControl control, double at)> _releases = new();
    private readonly List<InputScriptEvent> _checks = new();
    private int _next;
    private int _frame;

    /// <param name="state">What the run has reached, in the form the recording's checkpoints hold.</param>
    /// <param name="build">This build's id; a recording that names another is reported.</param>
    public InputPlayback(InputScript script, Func<GameRuntime, string> state, string? build = null)
    {
        _script = script;
        _state = state;
        if (build != null && script.Build != null && script.Build != build)
        {
            OtherBuild = $"This recording was made by build {script.Build}; this is build {build}, so it may not play out the same.";
            Log.Warn(OtherBuild);
        }
    }

    public ScriptedInput Input => _device;
    public IInputDevice Device => _device;
    public string? Divergence { get; private set; }

    /// <summary>Said when the recording names another build than this one; the checkpoints then tell whether it matters.</summary>
    public string? OtherBuild { get; }
    public bool Finished { get; private set; }

    /// <summary>The screen size the script sets, if it sets one.</summary>
    public (int width, int height)? Screen { get; private set; }

    public float FrameTime(float measured) =>
        _frame < _script.FrameTimes.Count ? _script.FrameTimes[_frame] : InputScript.DefaultFrameTime;

    public void BeginFrame(GameRuntime runtime)
    {
        double now = runtime.Time.UnscaledTimeAsDouble + InputScript.TimeTolerance;
        for (int i = _releases.Count - 1; i >= 0; i--)
        {
            if (_releases[i].at > now) continue;
            Set(_releases[i].control, false);
            _releases.RemoveAt(i);
        }
        while (_next < _script.Events.Count && _script.Events[_next].Time <= now)
            Apply(_script.Events[_next++]);
        if (Screen is var (w, h))
        {
            runtime.ScreenWidth = w;
            runtime.ScreenHeight = h;
        }
    }

    public void EndFrame(GameRuntime runtime)
    {
        foreach (var check in _checks)
        {
            string reached = _state(runtime);
            if (reached != check.Text)
                Report($"The replay left its recording at {check.Time:F3} s (line {check.Line}): expected {check.Text}, reached {reached}.");
        }
        _checks.Clear();
        _device.NextFrame();
        _frame++;
    }

    public void Finish(GameRuntime runtime) { }

    /// <summary>The first divergence is said once; what follows from it would only repeat it.</summary>
    private void Report(string message)
    {
        if (Divergence != null) return;
        Divergence = message;
        Log.Warn(message);
    }

    private void Apply(InputScriptEvent e)
    {
        switch (e.Verb)
        {
            case InputVerb.Down: Set(e.Control, true); break;
            case InputVerb.Up: Set(e.Control, false); break;
            case InputVerb.Tap: Tap(e.Control); break;
            case InputVerb.Press:
                Set(e.Control, true);
                _releases.Add((e.Control, double.NegativeInfinity)); // up at the start of the next frame
                break;
            case InputVerb.Hold:
                Set(e.Control, true);
                _releases.Add((e.Control, e.Time + e.X));
                break;
            case InputVerb.Look: _device.PointerDelta += new Vector2(e.X, e.Y); break;
            case InputVerb.Pointer: _device.PointerPosition = new Vector2(e.X, e.Y); break;
            case InputVerb.Wheel: _device.WheelDelta += e.X; break;
            case InputVerb.Axis: _device.SetAxis((GamepadAxis)e.Control.Code, e.X); break;
            case InputVerb.Gamepad: _device.IsGamepadAvailable = e.X != 0; break;
            case InputVerb.Focus: _device.HasFocus = e.X != 0; break;
            case InputVerb.Type: _device.TypedText += e.Text; break;
            case InputVerb.Drop: _device.Drop(e.Text ?? ""); break;
            case InputVerb.Screen: Screen = ((int)e.X, (int)e.Y); break;
            case InputVerb.Check: _checks.Add(e); break;
            case InputVerb.End: Finished = true; break;
        }
    }

    private void Set(InputControl control, bool down)
    {
        switch (control.Source)
        {
            case InputSource.Key:
                if (down) _device.Press((Key)control.Code);
                else _device.Release((Key)control.Code);
                break;
            case InputSource.Mouse: _device.SetMouseDown((MouseButton)control.Code, down); break;
            case InputSource.GamepadButton:
                if (down) _device.PressPad((GamepadButton)control.Code);
                else _device.ReleasePad((GamepadButton)control.Code);
                break;
        }
    }

    private void Tap(InputControl control)
    {
        switch (control.Source)
        {
            case InputSource.Key: _device.Tap((Key)control.Code); break;
            case InputSource.Mouse: _device.TapMouse((MouseButton)control.Code); break;
            case InputSource.GamepadButton: _device.TapPad((GamepadButton)control.Code); break;
        }
    }
}
