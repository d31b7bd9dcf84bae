using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Which kind of control the player touched last, so prompts name the key on a keyboard and the
/// button on a pad. Lives in the persistent scene and looks at the raw input each frame.
/// </summary>
public sealed class LastInputDevice : Component
{
    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] Buttons = Enum.GetValues<GamepadButton>();

    /// <summary>A stick pushed further than this counts as using the pad.</summary>
    private const float StickUse = 0.5f;

    public static BindingDevice Current { get; set; } = BindingDevice.Keyboard;

    protected override void Update()
    {
        var input = Runtime.Input;
        if (Current == BindingDevice.Keyboard ? PadUsed(input) : KeyboardUsed(input))
            Current = Current == BindingDevice.Keyboard ? BindingDevice.Gamepad : BindingDevice.Keyboard;
    }

    private static bool KeyboardUsed(IInputDevice input)
    {
        if (input.WasMousePressed(MouseButton.Left) || input.WasMousePressed(MouseButton.Right)) return true;
        foreach (var k in Keys)
            if (k != Key.None && input.WasKeyPressed(k)) return true;
        return false;
    }

    private static bool PadUsed(IInputDevice input)
    {
        if (!input.IsGamepadAvailable) return false;
        foreach (var b in Buttons)
            if (input.WasGamepadPressed(b)) return true;
        return MathF.Abs(input.GetGamepadAxis(GamepadAxis.LeftX)) > StickUse || MathF.Abs(input.GetGamepadAxis(GamepadAxis.LeftY)) > StickUse
            || MathF.Abs(input.GetGamepadAxis(GamepadAxis.RightX)) > StickUse || MathF.Abs(input.GetGamepadAxis(GamepadAxis.RightY)) > StickUse;
    }
}
