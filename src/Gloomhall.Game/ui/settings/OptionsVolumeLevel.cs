/*
 * Ties a slider to one of three stored volumes: enabling copies the stored value onto the slider,
 * and each slider change is stored and then applied to the mix.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>One of the volumes under the master: music, effects or monster voices; heard at once and kept.</summary>
public sealed class OptionsVolumeLevel : Component
{
    public enum Kind { Music, Effects, MonsterVoices }

    public UiSlider? slider;
    public Kind kind;

    protected override void Awake()
    {
        if (slider != null) slider.OnValueChanged += SetVolume;
    }

    /// <summary>
    /// Set without notifying, so showing the stored value does not run SetVolume.
    /// </summary>
    protected override void OnEnable() => slider?.SetValueWithoutNotify(Stored);

    private float Stored => kind switch
    {
        Kind.Music => PlayerSettings.MusicVolume,
        Kind.Effects => PlayerSettings.EffectsVolume,
        _ => PlayerSettings.MonsterVoicesVolume,
    };

    public void SetVolume(float value)
    {
        switch (kind)
        {
            case Kind.Music: PlayerSettings.MusicVolume = value; break;
            case Kind.Effects: PlayerSettings.EffectsVolume = value; break;
            default: PlayerSettings.MonsterVoicesVolume = value; break;
        }
        // Apply reads the volume back from PlayerSettings, so the store must come first.
        SoundMix.Apply(Runtime);
    }
}
