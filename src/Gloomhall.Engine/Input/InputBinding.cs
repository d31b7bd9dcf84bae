namespace Gloomhall.Engine;

public enum InputSource
{
    Key,
    Mouse,
    GamepadButton,
    /// <summary>A gamepad axis; <see cref="InputBinding.Scale"/> picks the direction and strength.</summary>
    GamepadAxis,
    /// <summary>Pointer movement in pixels along X, only while the pointer is locked.</summary>
    PointerDeltaX,
    /// <summary>Pointer movement in pixels along Y (down is positive), only while the pointer is locked.</summary>
    PointerDeltaY,
}

/// <summary>
/// One physical control bound to an action. For axis actions <see cref="Scale"/> is the value the
/// control contributes (a key on a negative direction has -1). A <see cref="PerSecond"/> binding is
/// a rate: its value is multiplied by the frame time, so a held stick turns the view evenly at any
/// frame rate.
/// </summary>
public readonly record struct InputBinding(InputSource Source, int Code, float Scale = 1f, bool PerSecond = false)
{
    public static InputBinding Of(Key key, float scale = 1f) => new(InputSource.Key, (int)key, scale);
    public static InputBinding Of(MouseButton button) => new(InputSource.Mouse, (int)button);
    public static InputBinding Of(GamepadButton button, float scale = 1f) => new(InputSource.GamepadButton, (int)button, scale);
    public static InputBinding Of(GamepadAxis axis, float scale) => new(InputSource.GamepadAxis, (int)axis, scale);
    public static InputBinding Rate(GamepadAxis axis, float unitsPerSecond) => new(InputSource.GamepadAxis, (int)axis, unitsPerSecond, PerSecond: true);
    public static InputBinding PointerX(float scale) => new(InputSource.PointerDeltaX, 0, scale);
    public static InputBinding PointerY(float scale) => new(InputSource.PointerDeltaY, 0, scale);

    /// <summary>True for controls that have a pressed/released edge (keys and buttons).</summary>
    public bool IsButton => Source is InputSource.Key or InputSource.Mouse or InputSource.GamepadButton;

    /// <summary>Pointer deltas and rates are not limited to -1..1.</summary>
    public bool IsUnbounded => PerSecond || Source is InputSource.PointerDeltaX or InputSource.PointerDeltaY;
}
