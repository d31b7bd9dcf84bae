using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The volume, sensitivity and brightness rows, shared by every options screen, and the button that
/// opens all the settings (<see cref="OptionsScreen.Open"/>).
/// </summary>
public static class OptionsPanel
{
    public const float RowHeight = 56;

    /// <summary>Adds the three rows inside <paramref name="parent"/>, the first at <paramref name="top"/>, and the "All settings" button under them.</summary>
    public static void Build(UiElement parent, float top)
    {
        Volume(parent, top);
        Sensitivity(parent, top + RowHeight);
        Brightness(parent, top + 2 * RowHeight);
        Ui.Button(parent, "AllSettings", Localization.Get("AllSettings"), Window.Line(top + 3 * RowHeight, 320, 46), () => OptionsScreen.Open(parent.Runtime));
    }

    public static OptionsSounds Volume(UiElement parent, float top)
    {
        var sounds = SliderRow(parent, "Volume", Localization.Get("OptionsVolume"), top, 0, 1).GameObject.AddComponent<OptionsSounds>();
        sounds.slider = sounds.GetComponent<UiSlider>();
        return sounds;
    }

    public static OptionsSensitivity Sensitivity(UiElement parent, float top)
    {
        var sensitivitySlider = SliderRow(parent, "Sensitivity", Localization.Get("OptionsSensitivity"), top,
            OptionsSensitivity.MinSensitivity, OptionsSensitivity.MaxSensitivity);
        sensitivitySlider.Step = 0.5f / (OptionsSensitivity.MaxSensitivity - OptionsSensitivity.MinSensitivity);
        var sensitivity = sensitivitySlider.GameObject.AddComponent<OptionsSensitivity>();
        sensitivity.slider = sensitivitySlider;
        sensitivity.sensitivityLabel = ValueLabel(sensitivitySlider);
        return sensitivity;
    }

    public static OptionsBrightness Brightness(UiElement parent, float top)
    {
        var brightness = SliderRow(parent, "Brightness", Localization.Get("OptionsBrightness"), top, 0, 1).GameObject.AddComponent<OptionsBrightness>();
        brightness.slider = brightness.GetComponent<UiSlider>();
        return brightness;
    }

    /// <summary>A caption on the left and a slider on the right, 44 high from <paramref name="top"/>.</summary>
    public static UiSlider SliderRow(UiElement parent, string name, string caption, float top, float min, float max)
    {
        Caption(parent, name, caption, top);
        var slider = Ui.Child(parent, name + "Slider").AddComponent<UiSlider>();
        slider.Layout = new UiLayout(new(0.45f, 0), new(1, 0), new(0, top + 8), new(-90, top + 36));
        slider.MinValue = min;
        slider.MaxValue = max;
        return slider;
    }

    /// <summary>A caption on the left and a choice of values on the right, 44 high from <paramref name="top"/>.</summary>
    public static OptionChoice ChoiceRow(UiElement parent, string name, string caption, float top)
    {
        Caption(parent, name, caption, top);
        var choice = Ui.Child(parent, name + "Choice").AddComponent<OptionChoice>();
        choice.Layout = new UiLayout(new(0.45f, 0), new(1, 0), new(0, top + 4), new(-90, top + 40));
        return choice;
    }

    /// <summary>The value beside a slider ("7.5", "90°").</summary>
    public static UiLabel ValueLabel(UiSlider slider) =>
        Ui.Label(slider, "Value", "", new UiLayout(new(1, 0), new(1, 1), new(12, 0), new(70, 0)), 22, TextAlign.Start);

    private static void Caption(UiElement parent, string name, string caption, float top) =>
        Ui.Label(parent, name + "Caption", caption, new UiLayout(new(0, 0), new(0.45f, 0), new(36, top), new(0, top + 44)), 24, TextAlign.Start);
}
