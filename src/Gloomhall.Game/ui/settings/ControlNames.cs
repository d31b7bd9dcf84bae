/*
 * Turns a control into text in two separate ways: a short name for the player and a stored form
 * that Parse can read back. Short names lose detail, since both Shift keys read "Shift", so they
 * can't serve as the stored form. ControlBindings saves the stored form on a rebind and parses it
 * when it applies stored bindings. That form uses enum member names, so renaming a member makes
 * entries saved under its old name parse to null.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Short names of controls for prompts and the controls screen ("E", "Shift", "X"), and their stored form.</summary>
public static class ControlNames
{
    public static string Of(InputBinding b) => b.Source switch
    {
        InputSource.Key => Key((Key)b.Code),
        InputSource.Mouse => (MouseButton)b.Code switch { MouseButton.Left => "Left click", MouseButton.Right => "Right click", _ => "Middle click" },
        InputSource.GamepadButton => Pad((GamepadButton)b.Code),
        _ => "?",
    };

    /// <summary>
    /// The enum is written Engine.Key here because a plain Key in an expression would mean this
    /// method. Digits show their distance from Digit0, so Digit7 reads "7".
    /// </summary>
    private static string Key(Key k) => k switch
    {
        Engine.Key.Escape => "Esc",
        Engine.Key.LeftShift or Engine.Key.RightShift => "Shift",
        Engine.Key.LeftControl or Engine.Key.RightControl => "Ctrl",
        Engine.Key.LeftAlt or Engine.Key.RightAlt => "Alt",
        Engine.Key.Backspace => "Backspace",
        >= Engine.Key.Digit0 and <= Engine.Key.Digit9 => ((int)(k - Engine.Key.Digit0)).ToString(System.Globalization.CultureInfo.InvariantCulture),
        Engine.Key.Minus => "-",
        Engine.Key.Equal => "=",
        Engine.Key.Comma => ",",
        Engine.Key.Period => ".",
        Engine.Key.Slash => "/",
        _ => k.ToString(),
    };

    private static string Pad(GamepadButton b) => b switch
    {
        GamepadButton.South => "A",
        GamepadButton.East => "B",
        GamepadButton.West => "X",
        GamepadButton.North => "Y",
        GamepadButton.LeftShoulder => "LB",
        GamepadButton.RightShoulder => "RB",
        GamepadButton.LeftTrigger => "LT",
        GamepadButton.RightTrigger => "RT",
        GamepadButton.Select => "Back",
        GamepadButton.LeftStick => "LS",
        GamepadButton.RightStick => "RS",
        GamepadButton.DPadUp => "D-pad up",
        GamepadButton.DPadDown => "D-pad down",
        GamepadButton.DPadLeft => "D-pad left",
        GamepadButton.DPadRight => "D-pad right",
        _ => b.ToString(),
    };

    /// <summary>The stored form of a control: "Key:E", "Mouse:Left", "GamepadButton:West".</summary>
    public static string Stored(InputBinding b) => b.Source switch
    {
        InputSource.Key => "Key:" + (Key)b.Code,
        InputSource.Mouse => "Mouse:" + (MouseButton)b.Code,
        InputSource.GamepadButton => "GamepadButton:" + (GamepadButton)b.Code,
        _ => "",
    };

    /// <summary>A stored control, or null for anything that is not exactly one known key or button (a damaged or hand-edited save).</summary>
    public static InputBinding? Parse(string text)
    {
        int colon = text.IndexOf(':', StringComparison.Ordinal);
        // Rejects both a missing colon (-1) and an empty kind (0); "Key:E" splits at 3.
        if (colon <= 0) return null;
        var kind = text[..colon];
        var name = text[(colon + 1)..];
        // TryParse also takes numbers and surrounding spaces, so the name must equal the parsed
        // value's own text: "Key: E" parses as E but fails that comparison and gives null.
        return kind switch
        {
            "Key" when Enum.TryParse<Key>(name, out var k) && Enum.IsDefined(k) && k != Engine.Key.None && name == k.ToString() => InputBinding.Of(k),
            "Mouse" when Enum.TryParse<MouseButton>(name, out var m) && Enum.IsDefined(m) && name == m.ToString() => InputBinding.Of(m),
            "GamepadButton" when Enum.TryParse<GamepadButton>(name, out var g) && Enum.IsDefined(g) && name == g.ToString() => InputBinding.Of(g),
            _ => null,
        };
    }
}
