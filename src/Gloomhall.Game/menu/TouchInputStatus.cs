using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Switches a screen's touch controls with the game's input messages: off while paused or caught,
/// on again after. The desktop game has no touch controls, so it places none; a touch build sets
/// <see cref="joystick"/> and <see cref="touchpad"/>.
/// </summary>
public sealed class TouchInputStatus : Component
{
    public UiSelectable? joystick;
    public UiSelectable? touchpad;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.INPUT_ON, InputOn);
        Runtime.Bus.AddObserver(Messages.INPUT_OFF, InputOff);
    }

    private void InputOn() => Set(true);

    private void InputOff() => Set(false);

    private void Set(bool on)
    {
        if (joystick != null)
        {
            joystick.Interactable = on;
            joystick.Alpha = on ? 1f : 0f;
        }
        if (touchpad != null) touchpad.Interactable = on;
    }
}
