/*
 * Turns the Drunk state of the player's controller and camera on and off, and posts DRUNK_EFFECT
 * with the same value. Nothing fades here: the change is made at once, and the base routine then
 * only waits for the next frame.
 */
using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The player's walk drifts and the view sways ("Drunk" state of the first-person kit).</summary>
public sealed class DrunkEffect : PotionEffect
{
    public FirstPersonController? playerController;
    public FirstPersonCamera? playerCamera;

    public override string EventName => AnalyticsEventNames.PotionDrunk;

    protected override void Start()
    {
        // References already set are kept; whatever cannot be found stays null and SetDrunk passes
        // over it.
        playerController ??= PlayerManager.Instance?.Player?.GetComponent<FirstPersonController>();
        playerCamera ??= PlayerManager.Instance?.PlayerCamera?.GetComponent<FirstPersonCamera>();
    }

    public override IEnumerator StartEffect()
    {
        SetDrunk(true);
        Runtime.Bus.Post(Messages.DRUNK_EFFECT, true);
        yield return base.StartEffect();
    }

    public override IEnumerator EndEffect()
    {
        SetDrunk(false);
        Runtime.Bus.Post(Messages.DRUNK_EFFECT, false);
        yield return base.EndEffect();
    }

    private void SetDrunk(bool on)
    {
        playerController?.SetState(FirstPersonStates.Drunk, on);
        playerCamera?.SetState(FirstPersonStates.Drunk, on);
    }
}
