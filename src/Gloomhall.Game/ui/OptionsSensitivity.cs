/*
 * Connects the sensitivity slider and its number label to the game state, the saved preference and
 * the player's controller. Enabling only shows the current value; moving the slider stores and
 * applies it.
 */
using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The look sensitivity: applied to the player's controller at once, kept under "sensitivity".</summary>
public sealed class OptionsSensitivity : Component
{
    public const float MinSensitivity = 0.5f;
    public const float MaxSensitivity = 10f;

    public UiSlider? slider;
    public UiLabel? sensitivityLabel;
    public FirstPersonController? playerInput;

    protected override void Awake()
    {
        if (slider != null) slider.OnValueChanged += SetSensitivity;
    }

    protected override void OnEnable()
    {
        float v = GameState.GetLookSensitivity();
        slider?.SetValueWithoutNotify(v);
        ShowValue(v);
    }

    public void SetSensitivity(float value)
    {
        // Looked up on first use and kept; while no player is found, the next change looks again.
        playerInput ??= Runtime.FindWithTag("Player")?.GetComponent<FirstPersonController>();
        GameState.lookSensitivity = value;
        // Runs after the state is set, because it receives only the controller and not the value.
        LookSettings.Apply(playerInput);
        PlayerPrefs.SetFloat(PlayerPrefsKeys.SENSITIVITY, value);
        ShowValue(value);
    }

    private void ShowValue(float value)
    {
        if (sensitivityLabel != null) sensitivityLabel.Text = value.ToString("F1", CultureInfo.InvariantCulture);
    }
}
