using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The desktop settings beside the master volume, sensitivity and brightness: each read from the
/// preference store once, cached, and written through at once when changed. Values read back are
/// kept in their ranges, so a hand-edited save cannot turn the view inside out or the window to nothing.
/// </summary>
public static class PlayerSettings
{
    public const float MinFieldOfView = 60f;
    public const float MaxFieldOfView = 110f;
    public const float DefaultFieldOfView = PlayerFactory.FieldOfView;
    public const int MinWindowWidth = 640;
    public const int MinWindowHeight = 360;

    /// <summary>The frame caps offered; 0 is uncapped.</summary>
    public static readonly int[] FrameCaps = [30, 60, 120, 0];

    private static float? _music, _effects, _monsterVoices, _fieldOfView;
    private static bool? _invertY, _headBob, _captions;
    private static DisplaySettings? _display;

    public static float MusicVolume
    {
        get => _music ??= Volume(PlayerPrefsKeys.MUSIC_LEVEL);
        set => _music = StoreVolume(PlayerPrefsKeys.MUSIC_LEVEL, value);
    }

    public static float EffectsVolume
    {
        get => _effects ??= Volume(PlayerPrefsKeys.EFFECTS_LEVEL);
        set => _effects = StoreVolume(PlayerPrefsKeys.EFFECTS_LEVEL, value);
    }

    public static float MonsterVoicesVolume
    {
        get => _monsterVoices ??= Volume(PlayerPrefsKeys.MONSTER_VOICES_LEVEL);
        set => _monsterVoices = StoreVolume(PlayerPrefsKeys.MONSTER_VOICES_LEVEL, value);
    }

    public static bool InvertY
    {
        get => _invertY ??= PlayerPrefz.GetBool(PlayerPrefsKeys.INVERT_Y, false);
        set => _invertY = StoreBool(PlayerPrefsKeys.INVERT_Y, value);
    }

    public static bool HeadBob
    {
        get => _headBob ??= PlayerPrefz.GetBool(PlayerPrefsKeys.HEAD_BOB, true);
        set => _headBob = StoreBool(PlayerPrefsKeys.HEAD_BOB, value);
    }

    /// <summary>Captions of the sounds that carry meaning, with their direction; off until the player turns them on.</summary>
    public static bool Captions
    {
        get => _captions ??= PlayerPrefz.GetBool(PlayerPrefsKeys.CAPTIONS, false);
        set => _captions = StoreBool(PlayerPrefsKeys.CAPTIONS, value);
    }

    public static float FieldOfView
    {
        get => _fieldOfView ??= ClampFieldOfView(PlayerPrefs.GetFloat(PlayerPrefsKeys.FIELD_OF_VIEW, DefaultFieldOfView));
        set
        {
            _fieldOfView = ClampFieldOfView(value);
            PlayerPrefs.SetFloat(PlayerPrefsKeys.FIELD_OF_VIEW, _fieldOfView.Value);
        }
    }

    public static DisplaySettings Display
    {
        get => _display ??= ReadDisplay();
        set
        {
            var d = Sanitize(value);
            PlayerPrefs.SetInt(PlayerPrefsKeys.WINDOW_MODE, (int)d.Mode);
            PlayerPrefs.SetInt(PlayerPrefsKeys.RESOLUTION_WIDTH, d.Width);
            PlayerPrefs.SetInt(PlayerPrefsKeys.RESOLUTION_HEIGHT, d.Height);
            PlayerPrefs.SetInt(PlayerPrefsKeys.FRAME_CAP, d.FrameCap);
            PlayerPrefz.SetBool(PlayerPrefsKeys.VSYNC, d.VSync);
            _display = d;
        }
    }

    /// <summary>Whether the player has ever chosen display settings (else the window keeps what it opened with).</summary>
    public static bool HasStoredDisplay => PlayerPrefs.HasKey(PlayerPrefsKeys.WINDOW_MODE);

    /// <summary>Forgets the cached values, as a fresh process has none; part of <see cref="GameSession.Reset"/>.</summary>
    public static void ForgetCached()
    {
        _music = _effects = _monsterVoices = _fieldOfView = null;
        _invertY = _headBob = _captions = null;
        _display = null;
    }

    private static float Volume(string key) => Math.Clamp(PlayerPrefs.GetFloat(key, 1f), 0f, 1f);

    private static float StoreVolume(string key, float value)
    {
        float v = float.IsFinite(value) ? Math.Clamp(value, 0f, 1f) : 1f;
        PlayerPrefs.SetFloat(key, v);
        return v;
    }

    private static bool StoreBool(string key, bool value)
    {
        PlayerPrefz.SetBool(key, value);
        return value;
    }

    private static float ClampFieldOfView(float value) =>
        float.IsFinite(value) ? Math.Clamp(value, MinFieldOfView, MaxFieldOfView) : DefaultFieldOfView;

    private static DisplaySettings ReadDisplay()
    {
        var d = DisplaySettings.Default;
        return Sanitize(new DisplaySettings(
            (WindowMode)PlayerPrefs.GetInt(PlayerPrefsKeys.WINDOW_MODE, (int)d.Mode),
            PlayerPrefs.GetInt(PlayerPrefsKeys.RESOLUTION_WIDTH, d.Width),
            PlayerPrefs.GetInt(PlayerPrefsKeys.RESOLUTION_HEIGHT, d.Height),
            PlayerPrefs.GetInt(PlayerPrefsKeys.FRAME_CAP, d.FrameCap),
            PlayerPrefz.GetBool(PlayerPrefsKeys.VSYNC, d.VSync)));
    }

    private static DisplaySettings Sanitize(DisplaySettings d) => new(
        Enum.IsDefined(d.Mode) ? d.Mode : WindowMode.Windowed,
        Math.Max(MinWindowWidth, d.Width),
        Math.Max(MinWindowHeight, d.Height),
        Array.IndexOf(FrameCaps, d.FrameCap) >= 0 ? d.FrameCap : DisplaySettings.Default.FrameCap,
        d.VSync);
}
