using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The volume, sensitivity and brightness rows, shared by every options screen.</summary>
public static class OptionsPanel
{
    public const float RowHeight = 56;

    /// <summary>Adds the three rows inside <paramref name="parent"/>, the first at <paramref name="top"/>.</summary>
    public static void Build(UiElement parent, float top)
    {
        var sounds = Row(parent, "Volume", Localization.Get("OptionsVolume"), top, 0, 1).GameObject.AddComponent<OptionsSounds>();
        sounds.slider = sounds.GetComponent<UiSlider>();

        var sensitivitySlider = Row(parent, "Sensitivity", Localization.Get("OptionsSensitivity"), top + RowHeight,
            OptionsSensitivity.MinSensitivity, OptionsSensitivity.MaxSensitivity);
        sensitivitySlider.Step = 0.5f / (OptionsSensitivity.MaxSensitivity - OptionsSensitivity.MinSensitivity);
        var sensitivity = sensitivitySlider.GameObject.AddComponent<OptionsSensitivity>();
        sensitivity.slider = sensitivitySlider;
        sensitivity.sensitivityLabel = Ui.Label(sensitivitySlider, "Value", "", new UiLayout(new(1, 0), new(1, 1), new(12, 0), new(70, 0)), 22, TextAlign.Start);

        var brightness = Row(parent, "Brightness", Localization.Get("OptionsBrightness"), top + 2 * RowHeight, 0, 1).GameObject.AddComponent<OptionsBrightness>();
        brightness.slider = brightness.GetComponent<UiSlider>();
    }

    private static UiSlider Row(UiElement parent, string name, string caption, float top, float min, float max)
    {
        Ui.Label(parent, name + "Caption", caption, new UiLayout(new(0, 0), new(0.45f, 0), new(36, top), new(0, top + 44)), 24, TextAlign.Start);
        var slider = Ui.Child(parent, name + "Slider").AddComponent<UiSlider>();
        slider.Layout = new UiLayout(new(0.45f, 0), new(1, 0), new(0, top + 8), new(-90, top + 36));
        slider.MinValue = min;
        slider.MaxValue = max;
        return slider;
    }
}
