using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The bathroom's bulb: tapped, it buzzes and flickers the house's lights, bursts in sparks and is gone.</summary>
public sealed class BathroomLight : Interactable
{
    /// <summary>Seconds of each lights-off, lights-on step of the flicker before the bulb breaks.</summary>
    private static readonly float[] FlickerSteps = [0.15f, 0.2f, 0.35f, 0.1f, 0.2f, 0.23f, 0.5f];
    private const float BreakSeconds = 1f;
    private const float SparksSeconds = 1f;

    public GameObject? sparks;
    public Collider? coll;

    public override string PromptTerm => ExitDoor.OpenPromptTerm;

    public override void Clicked()
    {
        if (coll != null) coll.Enabled = false;
        InteractionEnd();
        StartRoutine(Flicker());
    }

    private IEnumerator Flicker()
    {
        var lights = BlackoutManager.Instance;
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "bulb");
        for (int i = 0; i < FlickerSteps.Length; i++)
        {
            // Off on the even steps, on on the odd ones: it ends dark.
            if (i % 2 == 0) lights?.Off();
            else lights?.On();
            yield return Wait.Seconds(FlickerSteps[i]);
        }
        Runtime.Audio.StopSoundsFollowing(Transform, "fx");
        Runtime.Audio.PlaySound3DAtPoint("fx", Transform.Position, 1f, "bulb_break");
        yield return Wait.Seconds(BreakSeconds);
        lights?.On();
        sparks?.SetActive(true);
        yield return Wait.Seconds(SparksSeconds);
        sparks?.SetActive(false);
        GameObject.SetActive(false);
    }
}
