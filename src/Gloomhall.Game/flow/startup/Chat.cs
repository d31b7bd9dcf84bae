using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// "Intro": the story chat of the level, typed out. The continue control answers from the first
/// frame: a press while the text is typing shows all of it, a press once it is all shown goes on to
/// the loading screen, so a player who knows the story skips it with two quick presses.
/// </summary>
public sealed class Chat : Component
{
    public const string SoundGroup = "Intro";

    public TypewriterText? chatText;
    public UiButton? tapToContinue;
    public GameObject? introMansion, introHospital, introSchool;
    public bool isLoading;

    protected override void Awake()
    {
        var story = GameState.currentLevel switch
        {
            Level.School => introSchool,
            Level.Hospital => introHospital,
            Level.Mansion => introMansion,
            _ => null,
        };
        if (story != null)
        {
            story.SetActive(true);
            chatText = story.GetComponent<TypewriterText>() ?? chatText;
        }
        Runtime.Bus.AddObserver(Messages.TYPEWRITER_FINISHED, StopTyping);
        GameAudio.ApplyMasterVolume(Runtime);
        Runtime.Audio.PlaySound3DFollowTransform(SoundGroup, Transform, 1f, "typing");
        if (tapToContinue != null) Runtime.Ui.Focus(tapToContinue);
    }

    private void StopTyping() => Runtime.Audio.StopAllOfSound(SoundGroup);

    /// <summary>The continue control: finishes the typing first, goes on once the text is shown.</summary>
    public void Continue()
    {
        if (chatText != null && chatText.CompleteIfTyping()) return;
        Loading();
    }

    public void Loading()
    {
        if (isLoading) return;
        isLoading = true;
        Runtime.Audio.StopAllOfSound(SoundGroup);
        Runtime.Scenes.Load(MyScenes.LOADING);
    }
}
