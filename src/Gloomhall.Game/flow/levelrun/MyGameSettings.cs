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

    /// <summary>The player's controller; gets the look sensitivity and its default state once the level has settled.</summary>
    public FirstPersonController? playerInput;

    protected override void Awake()
    {
        // An interaction whose routine died with the last scene (a catch, a quit mid-action) never
        // ended; without this no tap would work again for the rest of the process.
        Interactable.isAnyActive = false;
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
        playerInput ??= PlayerManager.Instance?.playerHandler;
        LookSettings.ApplyCamera(playerInput);
        SoundCaptions.Build(GameObject.Scene);
        StartRoutine(ApplySensitivity());
    }

    private IEnumerator ApplySensitivity()
    {
        yield return Wait.Seconds(SensitivityDelay);
        if (playerInput == null || playerInput.IsDestroyed) yield break;
        LookSettings.Apply(playerInput);
        playerInput.SetDefaultState();
    }
}
