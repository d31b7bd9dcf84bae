using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The level's settings component: when a level starts it fades in, applies the stored volume and
/// look sensitivity, and opens the run's bookkeeping.
/// </summary>
public sealed class MyGameSettings : Component
{
    public const float SensitivityDelay = 0.5f;

    /// <summary>Receives the look sensitivity on both axes; set by the player's controller when there is one.</summary>
    public Action<float>? playerInput;

    protected override void Awake()
    {
        var fader = ScreenFader.Instance;
        if (fader != null)
        {
            fader.fadeIn = false;
            fader.fadeIn = true;
        }
        GameAudio.ApplyMasterVolume(Runtime);
        GameBrightness.Apply(GameState.GetBrightness());
        GameState.GetLookSensitivity();
        GameState.ResetRunCounters();
        CustomEvents.LogLevelStart(GameState.currentLevel, GameState.currentEnemy, GameState.currentMode, GameState.currentDifficulty, GameState.expertMode);
        StartRoutine(ApplySensitivity());
    }

    private IEnumerator ApplySensitivity()
    {
        yield return Wait.Seconds(SensitivityDelay);
        playerInput?.Invoke(GameState.GetLookSensitivity());
    }
}
