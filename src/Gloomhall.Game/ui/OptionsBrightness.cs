/*
 * Ties the brightness slider to the global shader value: enabling loads the current level into
 * both, and a slider move applies, saves and caches the new one.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The screen brightness, a global value every shader reads; kept under "brightness".</summary>
public sealed class OptionsBrightness : Component
{
    public UiSlider? slider;

    protected override void Awake()
    {
        if (slider != null) slider.OnValueChanged += SetBrightness;
    }

    protected override void OnEnable()
    {
        float v = GameState.GetBrightness();
        GameBrightness.Apply(v);
        // Set without notifying, so showing the value does not save it again.
        slider?.SetValueWithoutNotify(v);
    }

    public void SetBrightness(float value)
    {
        GameBrightness.Apply(value);
        PlayerPrefs.SetFloat(PlayerPrefsKeys.BRIGHTNESS, value);
        GameState.brightness = value;
    }
}
