namespace Gloomhall.Engine;

/// <summary>What a timed line of an input script does.</summary>
public enum InputVerb
{
    /// <summary>The control goes down and stays down.</summary>
    Down,
    /// <summary>The control comes up.</summary>
    Up,
    /// <summary>Down and up again within one frame (a quick tap the platform saw whole).</summary>
    Tap,
    /// <summary>Down for one frame, up on the next.</summary>
    Press,
    /// <summary>Down for <see cref="InputScriptEvent.X"/> seconds.</summary>
    Hold,
    /// <summary>The pointer moves by X, Y pixels this frame (the mouse look while the pointer is locked).</summary>
    Look,
    /// <summary>The pointer stands at X, Y in window pixels.</summary>
    Pointer,
    /// <summary>The wheel turns by X this frame.</summary>
    Wheel,
    /// <summary>A gamepad axis holds the value X from now on.</summary>
    Axis,
    /// <summary>A gamepad is there (X = 1) or not (X = 0).</summary>
    Gamepad,
    /// <summary>The window has the keyboard focus (X = 1) or not (X = 0).</summary>
    Focus,
    /// <summary>Characters typed this frame.</summary>
    Type,
    /// <summary>A file dropped onto the window this frame.</summary>
    Drop,
    /// <summary>The screen is X by Y pixels from now on.</summary>
    Screen,
    /// <summary>What the run should have reached by the end of this frame (a recording's checkpoint).</summary>
    Check,
    /// <summary>The recording ends here.</summary>
    End,
}

/// <summary>A control of the input device that a script names: a key, a mouse button, a gamepad button or axis.</summary>
public readonly record struct InputControl(InputSource Source, int Code)
{
    public static InputControl Of(Key key) => new(InputSource.Key, (int)key);
    public static InputControl Of(MouseButton button) => new(InputSource.Mouse, (int)button);
    public static InputControl Of(GamepadButton button) => new(InputSource.GamepadButton, (int)button);
    public static InputControl Of(GamepadAxis axis) => new(InputSource.GamepadAxis, (int)axis);

    /// <summary>The name scripts and recordings use: key:E, mouse:Left, pad:South, pad:LeftX.</summary>
    public override string ToString() => Source switch
    {
        InputSource.Key => "key:" + (Key)Code,
        InputSource.Mouse => "mouse:" + (MouseButton)Code,
        InputSource.GamepadButton => "pad:" + (GamepadButton)Code,
        InputSource.GamepadAxis => "pad:" + (GamepadAxis)Code,
        _ => Source.ToString(),
    };
}

/// <summary>
/// One timed line of an input script: at <see cref="Time"/> seconds of the run (unscaled, from the
/// first frame) <see cref="Verb"/> happens to <see cref="Control"/>. <see cref="Line"/> is where it
/// stands in its file, for messages.
/// </summary>
public readonly record struct InputScriptEvent(double Time, InputVerb Verb, InputControl Control = default, float X = 0, float Y = 0,
    string? Text = null, int Line = 0);
