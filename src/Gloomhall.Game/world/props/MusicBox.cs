using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A music box: a tap lifts the lid and, a second later, its tune plays for ten seconds before the lid
/// shuts; a tap while it plays shuts it at once.
/// </summary>
public sealed class MusicBox : Interactable
{
    public const string LidGroup = "MusicBox";
    public const float TuneSeconds = 10f;

    public bool isPlaying;
    public bool firstTime = true;

    private Routine? _music;

    public override string PromptTerm => "PromptPlay";

    public override void Clicked()
    {
        firstTime = false;
        if (isPlaying)
        {
            StopRoutine(_music);
            Close();
            InteractionEnd();
            return;
        }
        _music = StartRoutine(Play());
    }

    private IEnumerator Play()
    {
        isPlaying = true;
        Runtime.Audio.PlaySound3DAtTransform(LidGroup, Transform, 1f, "openBox");
        yield return Wait.Seconds(1f);
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "musicBox");
        InteractionEnd();
        yield return Wait.Seconds(TuneSeconds);
        Close();
    }

    private void Close()
    {
        Runtime.Audio.StopSoundsFollowing(Transform);
        Runtime.Audio.PlaySound3DAtTransform(LidGroup, Transform, 1f, "closeBox");
        isPlaying = false;
    }
}
