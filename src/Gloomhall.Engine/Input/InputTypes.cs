/*
 * Names the keys, buttons and axes independently of any platform; InputControl stores their
 * numeric values and prints their member names into scripts, where InputScript looks them up, so
 * renaming a member changes the script vocabulary.
 */
namespace Gloomhall.Engine;

/// <summary>Keyboard keys the game can bind. The platform maps its own codes onto these.</summary>
public enum Key
{
    /// <summary>
    /// The zero value, standing for no key; InputRecorder leaves it out of its scan.
    /// </summary>
    None,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    Digit0, Digit1, Digit2, Digit3, Digit4, Digit5, Digit6, Digit7, Digit8, Digit9,
    Space, Enter, Escape, Backspace, Tab,
    Left, Right, Up, Down,
    LeftShift, RightShift, LeftControl, RightControl, LeftAlt, RightAlt,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    PageUp, PageDown, Home, End, Delete, Insert,
    Minus, Equal, Comma, Period, Slash,
}

public enum MouseButton { Left, Right, Middle }

public enum GamepadButton
{
    South, East, West, North,
    LeftShoulder, RightShoulder, LeftTrigger, RightTrigger,
    Select, Start, LeftStick, RightStick,
    DPadUp, DPadDown, DPadLeft, DPadRight,
}

public enum GamepadAxis { LeftX, LeftY, RightX, RightY, LeftTrigger, RightTrigger }
