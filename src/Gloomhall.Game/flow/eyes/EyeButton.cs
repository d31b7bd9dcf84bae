using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The HUD button that spends an eye. With nothing hunting it only says so; with an empty stock it
/// offers more eyes; while paused it does nothing. It shows from the start of every run, except
/// while the Mansion's tutorial still holds it back until the first eye.
/// </summary>
public sealed class EyeButton : HideWhenGamePaused
{
    /// <summary>
    /// Starts the monster view, which makes every check itself (no monster, no eyes, paused, caught)
    /// and spends the eye. Until a level sets one, a press makes the checks, activates the monster
    /// and spends the eye here.
    /// </summary>
    public Action? startVision;

    protected override void Awake()
    {
        base.Awake();
        if (button != null) button.OnClick += Press;
    }

    public void Press()
    {
        if (startVision != null)
        {
            startVision();
            return;
        }
        if (GameState.currentEnemy == Enemy.Sandbox)
        {
            Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get("SandboxEye"));
            return;
        }
        var eyes = EyesManager.Instance;
        if (eyes == null) return;
        if (eyes.GetAvailableEyes() <= 0)
        {
            MoreEyesManager.Instance?.OpenWindow();
            return;
        }
        if (PauseManager.HasInstance && PauseManager.Instance!.IsPaused()) return;
        Runtime.Bus.Post(Messages.MONSTER_ACTIVATED);
        eyes.UseEye();
    }
}
