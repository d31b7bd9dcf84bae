/*
 * Answers a tap by sounding the piano's group at its transform, then leaves a routine to close the
 * interaction.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The parlour's piano: a tap strikes a chord.</summary>
public sealed class Piano : Interactable
{
    public const string SoundGroup = "Piano";

    public override string PromptTerm => "PromptPlay";

    public override void Clicked()
    {
        Runtime.Audio.PlaySound3DAtTransform(SoundGroup, Transform);
        // The interaction stays open until 0.2 s after the tap.
        StartRoutine(EndAfter(0.2f));
    }

    private System.Collections.IEnumerator EndAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        InteractionEnd();
    }
}
