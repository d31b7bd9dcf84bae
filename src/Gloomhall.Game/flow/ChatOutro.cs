/*
 * Shows the outro text for the current enemy with a typing sound, then the continue button and
 * later a voice. Awake sets up the scene and starts Run, which handles the timing, while the
 * typewriter's finished message silences the sound group. LoadMenu goes to the interstitial scene,
 * and _leaving makes repeated taps harmless.
 */
using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>"Outro": the monster's last word after a won story run; tap to go on.</summary>
public sealed class ChatOutro : Component
{
    public const string SoundGroup = "Chat";
    public const float TapDelay = 1f;
    public const float VoiceDelay = 13f;

    public TypewriterText? chatText;
    public GameObject? rozuvi, charlie, goodBoy;
    public UiButton? tapToContinue;
    private bool _leaving;

    protected override void Awake()
    {
        tapToContinue?.GameObject.SetActive(false);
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
            // The chosen story's own typewriter wins; if it has none, the one already assigned is
            // kept.
            chatText = story.GetComponent<TypewriterText>() ?? chatText;
        }
        Runtime.Bus.AddObserver(Messages.TYPEWRITER_FINISHED, () => Runtime.Audio.StopAllOfSound(SoundGroup));
        GameAudio.ApplyMasterVolume(Runtime);
        StartRoutine(Run());
    }

    private IEnumerator Run()
    {
        Runtime.Audio.PlaySound(SoundGroup, 1f, "typing");
        yield return Wait.Seconds(TapDelay);
        tapToContinue?.GameObject.SetActive(true);
        if (tapToContinue != null) Runtime.Ui.Focus(tapToContinue);
        // The waits add up, so the voice comes 1 + 13 = 14 seconds after the start. Enemies other
        // than Rozuvi and Charlie have none.
        yield return Wait.Seconds(VoiceDelay);
        if (GameState.currentEnemy == Enemy.Rozuvi) Runtime.Audio.PlaySound(SoundGroup, 1f, "mmm");
        else if (GameState.currentEnemy == Enemy.Charlie) Runtime.Audio.PlaySound(SoundGroup, 1f, "mmmCharlie");
    }

    public void LoadMenu()
    {
        if (_leaving) return;
        _leaving = true;
        Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL);
    }
}
