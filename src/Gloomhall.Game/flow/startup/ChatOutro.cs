using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// "Outro": the monster's last word after a won story run. As in the intro, a press while the text
/// is typing shows all of it and a press once it is shown goes on.
/// </summary>
public sealed class ChatOutro : Component
{
    public const string SoundGroup = "Chat";
    /// <summary>When the monster's murmur follows its text.</summary>
    public const float VoiceDelay = 14f;

    public TypewriterText? chatText;
    public GameObject? rozuvi, charlie, goodBoy;
    public UiButton? tapToContinue;
    private bool _leaving;

    protected override void Awake()
    {
        var story = GameState.currentEnemy switch
        {
            Enemy.Rozuvi => rozuvi,
            Enemy.Charlie => charlie,
            Enemy.Dog => goodBoy,
            _ => null,
        };
        if (story != null)
        {
            story.SetActive(true);
            chatText = story.GetComponent<TypewriterText>() ?? chatText;
        }
        Runtime.Bus.AddObserver(Messages.TYPEWRITER_FINISHED, () => Runtime.Audio.StopAllOfSound(SoundGroup));
        GameAudio.ApplyMasterVolume(Runtime);
        if (tapToContinue != null) Runtime.Ui.Focus(tapToContinue);
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        Runtime.Audio.PlaySound(SoundGroup, 1f, "typing");
        yield return Wait.Seconds(VoiceDelay);
        if (GameState.currentEnemy == Enemy.Rozuvi) Runtime.Audio.PlaySound(SoundGroup, 1f, "mmm");
        else if (GameState.currentEnemy == Enemy.Charlie) Runtime.Audio.PlaySound(SoundGroup, 1f, "mmmCharlie");
    }

    /// <summary>The continue control: finishes the typing first, goes on once the text is shown.</summary>
    public void Continue()
    {
        if (chatText != null && chatText.CompleteIfTyping()) return;
        LoadMenu();
    }

    public void LoadMenu()
    {
        if (_leaving) return;
        _leaving = true;
        Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL);
    }
}
