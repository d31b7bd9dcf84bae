namespace Gloomhall.Game;

#pragma warning disable CA1707 // key constants are named after the stored keys
/// <summary>Every key of the preference store.</summary>
public static class PlayerPrefsKeys
{
    public const string MUSIC_VOLUME = "musicVolume";
    public const string SENSITIVITY = "sensitivity";
    public const string BRIGHTNESS = "brightness";
    public const string DYNAMIC_JOYSTICK_ENABLED = "dynamicJoystickEnabled";
    public const string PLAY_COUNTER = "PLAY_COUNTER";
    public const string PLAYING_FIRST_TIME = "PLAYING_FIRST_TIME";
    public const string LAST_WIN_DAY = "LAST_WIN_DAY";
}
#pragma warning restore CA1707
