using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The voice half of the custom monster window: records three seconds from the default microphone,
/// or where there is none takes a WAV or OGG file, and lets the player listen to it. The voice in use
/// stays until a new one exists: a recording that fails or is cut short leaves it as it was. The bar
/// shows the seconds the microphone has really delivered, not the time since the button was pressed.
/// </summary>
public sealed class CustomRozuviAudio : Component
{
    public const float RecordingSeconds = 3f;
    public const int SampleRate = 22050;
    public const string ClipName = "customRozuviSound";
    public const string MenuMusicGroup = "Menu";
    private const float BlinkSeconds = 0.3f;

    /// <summary>The default capture device; the platform sets it where one may exist. Null: no microphone.</summary>
    public static IMicrophone? microphone;

    public CustomRozuvi? window;
    public UiButton? recordButton;
    public UiButton? playStopButton;
    public UiButton? playButton;
    public UiImage? progressBar;
    public UiLabel? status;
    public UiPanel? recordingInProgress;

    public bool isPreviewPlaying;
    public bool isRecordingInProgress;
    public float timeWhenPreviewStarted;
    public float lastBlink;

    public string soundGroupName = EnemyVoice.CustomGroup;
    public string soundVartiationName = EnemyVoice.CustomVariation;

    /// <summary>The voice the monster will speak with, if any.</summary>
    public static AudioClip? CurrentVoice => PersistentCustomRozuviAudio.Current?.GetCustomRozuviSound();

    /// <summary>Makes <paramref name="clip"/> the Custom monster's voice, replacing the one before.</summary>
    public static void UseVoice(GameRuntime runtime, AudioClip clip)
    {
        PersistentCustomRozuviAudio.Ensure(runtime.Scenes.ActiveScene ?? runtime.Scenes.Persistent).SetCustomRozuviSound(clip);
        runtime.Audio.CreateVariation(EnemyVoice.CustomGroup, EnemyVoice.CustomVariation, clip);
    }

    protected override void Start()
    {
        ActivatePreviewButton(CurrentVoice != null);
        ShowProgress(false);
        if (recordingInProgress != null) recordingInProgress.GameObject.SetActive(false);
        SayWhatRecordDoes();
    }

    /// <summary>Without a microphone the record button offers a sound file instead, and says why.</summary>
    public bool HasMicrophone => microphone != null;

    public void RecordVoice()
    {
        if (isRecordingInProgress || Runtime.Scenes.ActiveScene?.Name != MyScenes.MENU) return;
        if (microphone == null)
        {
            window?.ChooseVoiceFile();
            return;
        }
        var refused = microphone.Start(RecordingSeconds, SampleRate);
        if (refused != null)
        {
            Say(Localization.Format("CustomVoiceMicrophoneFailed", refused), warning: true);
            return;
        }
        isRecordingInProgress = true;
        TurnOffPreview();
        Runtime.Audio.StopAllOfSound(MenuMusicGroup);
        SetButtons(false);
        lastBlink = Runtime.Time.UnscaledTime;
        if (recordingInProgress != null) recordingInProgress.GameObject.SetActive(true);
        ShowProgress(true, 0f);
        Say(Localization.Get("CustomVoiceRecording"));
    }

    /// <summary>Takes a chosen sound file as the voice; a refused one leaves the voice as it was and says why.</summary>
    public bool TakeVoiceFile(string path)
    {
        try
        {
            var clip = VoiceFile.Read(path);
            UseVoice(Runtime, clip);
            ActivatePreviewButton(true);
            Say(Localization.Format("CustomVoiceFromFile", Path.GetFileName(path)));
            CustomRozuviResults.Send(CustomRozuviResults.VoiceFile);
            return true;
        }
        catch (FileRefusal refusal)
        {
            Log.Warn($"Voice refused: {refusal.Message}");
            Say(refusal.Message, warning: true);
            CustomRozuviResults.Send(CustomRozuviResults.VoiceRefused);
            return false;
        }
    }

    public void ToggleSound()
    {
        if (Runtime.Audio.IsSoundGroupPlaying(soundGroupName))
        {
            TurnOffPreview();
            return;
        }
        if (CurrentVoice == null || isRecordingInProgress) return;
        ShowProgress(true, 0f);
        timeWhenPreviewStarted = Runtime.Time.UnscaledTime;
        isPreviewPlaying = true;
        Runtime.Audio.StopAllOfSound(MenuMusicGroup);
        Runtime.Audio.PlaySound(soundGroupName, 1f, soundVartiationName);
        if (playStopButton != null) playStopButton.Text = Localization.Get("CustomVoiceStop");
    }

    public void TurnOffPreview()
    {
        isPreviewPlaying = false;
        Runtime.Audio.StopAllOfSound(soundGroupName);
        if (playStopButton != null) playStopButton.Text = Localization.Get("CustomVoiceListen");
        if (!isRecordingInProgress) ShowProgress(false);
    }

    /// <summary>Back to Rozuvi's own voice.</summary>
    public void ForgetVoice()
    {
        if (isRecordingInProgress) return;
        TurnOffPreview();
        PersistentCustomRozuviAudio.Current?.SetCustomRozuviSound(null);
        Runtime.Audio.DeleteVariation(soundGroupName, soundVartiationName);
        ActivatePreviewButton(false);
        SayWhatRecordDoes();
    }

    public void ActivatePreviewButton(bool active)
    {
        if (playStopButton == null) return;
        playStopButton.Interactable = active;
        playStopButton.Text = Localization.Get("CustomVoiceListen");
    }

    protected override void Update()
    {
        float now = Runtime.Time.UnscaledTime;
        if (isRecordingInProgress && microphone != null)
        {
            microphone.Poll();
            ShowProgress(true, microphone.RecordedSeconds / RecordingSeconds);
            if (recordingInProgress != null && now - lastBlink > BlinkSeconds)
            {
                recordingInProgress.GameObject.SetActive(!recordingInProgress.GameObject.ActiveSelf);
                lastBlink = now;
            }
            if (microphone.TakeClip() is { } clip) EndRecording(clip, null);
            else if (!microphone.IsRecording) EndRecording(null, microphone.Failure ?? Localization.Get("CustomVoiceNothingHeard"));
        }
        else if (isPreviewPlaying)
        {
            ShowProgress(true, (now - timeWhenPreviewStarted) / RecordingSeconds);
            if (now - timeWhenPreviewStarted > RecordingSeconds) TurnOffPreview();
        }
    }

    protected override void OnDisable()
    {
        if (isRecordingInProgress) EndRecording(null, null);
        if (isPreviewPlaying) TurnOffPreview();
    }

    private void EndRecording(AudioClip? clip, string? failure)
    {
        if (clip == null) microphone?.Cancel();
        isRecordingInProgress = false;
        if (recordingInProgress != null) recordingInProgress.GameObject.SetActive(false);
        ShowProgress(false);
        SetButtons(true);
        if (clip != null)
        {
            UseVoice(Runtime, clip);
            Say(Localization.Get("CustomVoiceRecorded"));
            CustomRozuviResults.Send(CustomRozuviResults.VoiceRecorded);
        }
        else if (failure != null) Say(Localization.Format("CustomVoiceMicrophoneFailed", failure), warning: true);
        ActivatePreviewButton(CurrentVoice != null);
    }

    private void SetButtons(bool on)
    {
        if (recordButton != null) recordButton.Interactable = on;
        if (playButton != null) playButton.Interactable = on;
    }

    private void SayWhatRecordDoes()
    {
        if (recordButton != null) recordButton.Text = Localization.Get(HasMicrophone ? "CustomVoiceRecord" : "CustomVoiceChooseFile");
        if (HasMicrophone) Say(Localization.Get(CurrentVoice != null ? "CustomVoiceReady" : "CustomVoiceHint"));
        else Say(Localization.Get("CustomVoiceNoMicrophone"), warning: true);
    }

    private void ShowProgress(bool on, float fill = 0f)
    {
        if (progressBar == null) return;
        // The bar is the fill; its track goes with it.
        (progressBar.Transform.Parent ?? progressBar.Transform).GameObject.SetActive(on);
        progressBar.FillAmount = fill;
    }

    private void Say(string text, bool warning = false)
    {
        if (status == null) return;
        status.Text = text;
        status.Color = warning ? Warning : Ui.Dim;
    }

    private static readonly Color Warning = new(0.95f, 0.55f, 0.45f);
}
