/*
 * Shows the intro text for the current level while a typing sound plays, and offers the continue
 * button after TapDelay. Awake sets this up and starts Run; Loading leaves for the loading screen,
 * and isLoading lets just its first call through. The sound is stopped by the typewriter's
 * finished message or by Loading, whichever comes first.
 */
using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>"Intro": the story chat of the level, typed out; tap to go on to the loading screen.</summary>
public sealed class Chat : Component
{
    public const string SoundGroup = "Intro";
    public const float TapDelay = 1f;

    public TypewriterText? chatText;
    public UiButton? tapToContinue;
    public Routine? routine;
    public GameObject? introMansion, introHospital, introSchool;
    public bool isLoading;
    public bool canBeSkipped;

    protected override void Awake()
    {
        tapToContinue?.GameObject.SetActive(false);
        // An unlisted level shows no story, but the button still appears, so the player is not
        // stuck.
        var story = GameState.currentLevel switch
        {
            Level.School => introSchool,
            Level.Hospital => introHospital,
            Level.Mansion => introMansion,
            _ => null,
        };
        story?.SetActive(true);
        Runtime.Bus.AddObserver(Messages.TYPEWRITER_FINISHED, StopTyping);
        GameAudio.ApplyMasterVolume(Runtime);
        routine = StartRoutine(Run());
    }

    private void StopTyping() => Runtime.Audio.StopAllOfSound(SoundGroup);

    private IEnumerator Run()
    {
        Runtime.Audio.PlaySound3DFollowTransform(SoundGroup, Transform, 1f, "typing");
        yield return Wait.Seconds(TapDelay);
        tapToContinue?.GameObject.SetActive(true);
        if (tapToContinue != null) Runtime.Ui.Focus(tapToContinue);
        canBeSkipped = true;
    }

    public void Loading()
    {
        if (isLoading) return;
        isLoading = true;
        Runtime.Audio.StopAllOfSound(SoundGroup);
        // Without this, Run could still show and focus the button after the player has left.
        StopRoutine(routine);
        Runtime.Scenes.Load(MyScenes.LOADING);
    }
}
