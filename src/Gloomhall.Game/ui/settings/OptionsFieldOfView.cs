/*
 * Ties the slider and its label to the stored field of view: enabling shows the kept value without
 * raising a change, and moving the slider stores whole degrees, updates the player's camera and
 * rewrites the label.
 */
using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The field of view, 60 to 110 degrees: the player's camera widens at once, and the value is kept.</summary>
public sealed class OptionsFieldOfView : Component
{
    public UiSlider? slider;
    public UiLabel? valueLabel;

    protected override void Awake()
    {
        if (slider != null) slider.OnValueChanged += SetFieldOfView;
    }

    protected override void OnEnable()
    {
        slider?.SetValueWithoutNotify(PlayerSettings.FieldOfView);
        ShowValue(PlayerSettings.FieldOfView);
    }

    public void SetFieldOfView(float degrees)
    {
        PlayerSettings.FieldOfView = MathF.Round(degrees);
        // With no player in the scene, Apply returns early and the value is only stored.
        LookSettings.Apply(LookSettings.PlayerController(Runtime));
        ShowValue(PlayerSettings.FieldOfView);
    }

    private void ShowValue(float degrees)
    {
        if (valueLabel != null) valueLabel.Text = degrees.ToString("F0", CultureInfo.InvariantCulture) + "°";
    }
}
