/*
 * Links the volume slider to the master volume: enabling shows and applies the current level, and
 * a move caches, saves and applies the new one.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The volume setting: the audio manager's mixer and music volume, kept under "musicVolume".</summary>
public sealed class OptionsSounds : Component
{
    public UiSlider? slider;

    protected override void Awake()
    {
        if (slider != null) slider.OnValueChanged += OnValueChanged;
    }

    protected override void OnEnable()
    {
        float v = GameState.GetMasterVolume();
        slider?.SetValueWithoutNotify(v);
        GameAudio.ApplyMasterVolume(Runtime);
    }

    public void OnValueChanged(float value)
    {
        // Stored first, because ApplyMasterVolume is given only the runtime, not the value.
        GameState.masterVolume = value;
        PlayerPrefs.SetFloat(PlayerPrefsKeys.MUSIC_VOLUME, value);
        GameAudio.ApplyMasterVolume(Runtime);
    }
}
