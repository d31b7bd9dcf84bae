using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Whether the touch joystick follows the thumb, kept under "dynamicJoystickEnabled". A phone
/// control: the options show it only where there are touch controls.
/// </summary>
public sealed class OptionsDynamicJoystick : Component
{
    /// <summary>The desktop game has no touch joystick, so its option is not offered.</summary>
    public static bool TouchControlsExist { get; set; }

    public OptionChoice? dynamicJoystickToggle;

    protected override void Awake()
    {
        if (dynamicJoystickToggle != null) dynamicJoystickToggle.OnChanged += i => OnDynamicJoystickSettingChange(i == 1);
    }

    protected override void OnEnable() =>
        dynamicJoystickToggle?.SetOptions([Localization.Get("Off"), Localization.Get("On")], GameState.GetDynamicJoystickEnabled() ? 1 : 0);

    public void OnDynamicJoystickSettingChange(bool value)
    {
        GameState.SetDynamicJoystickEnabled(value);
        Runtime.Bus.Post(Messages.DYNAMIC_JOYSTICK_OPTION_CHANGED);
    }
}
