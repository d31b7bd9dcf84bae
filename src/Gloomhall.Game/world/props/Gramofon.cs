using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The gramophone: a tap sets the record going and, a second later, the old French song plays; a tap
/// while it plays stops it. Each tap locks it for a second, so a double tap does not switch it back.
/// </summary>
public sealed class Gramofon : Interactable
{
    public const float LockSeconds = 1f;

    public bool turnOn;
    public bool isLocked;
    public RecordPlayer? gramofon;
    public JournalEntryId journalEntryGramofon = JournalEntryId.HOSPITAL_RECORD_PLAYER;

    public override string PromptTerm => turnOn ? "PromptStop" : "PromptPlay";

    public override void Clicked()
    {
        if (GameState.currentLevel == Level.Hospital) Journal.Entry(journalEntryGramofon).UnlockWithFeedback();
        if (!isLocked)
        {
            if (turnOn)
            {
                if (gramofon != null) gramofon.recordPlayerActive = false;
                turnOn = false;
                Runtime.Audio.StopSoundsFollowing(Transform);
                StartRoutine(Lock(playAfter: false));
            }
            else
            {
                if (gramofon != null) gramofon.recordPlayerActive = true;
                turnOn = true;
                StartRoutine(Lock(playAfter: true));
            }
        }
        InteractionEnd();
    }

    private IEnumerator Lock(bool playAfter)
    {
        isLocked = true;
        yield return Wait.Seconds(LockSeconds);
        isLocked = false;
        if (playAfter && turnOn) Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "frenchSong");
    }
}
