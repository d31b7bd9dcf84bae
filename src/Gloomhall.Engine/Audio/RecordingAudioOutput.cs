namespace Gloomhall.Engine;

/// <summary>
/// Headless output that keeps a log of every play, change and stop, for tests and checks. It hears
/// nothing, so <see cref="IsAvailable"/> is false; a one-shot ends when its clip's length has passed
/// in <see cref="Update"/>, a loop plays until it is stopped.
/// </summary>
public sealed class RecordingAudioOutput : IAudioOutput
{
    private readonly List<RecordedVoice> _voices = new();
    private readonly Dictionary<int, RecordedVoice> _byId = new();
    private readonly List<AudioOutputEvent> _events = new();

    public bool IsAvailable => false;

    /// <summary>Every voice ever started, in order.</summary>
    public IReadOnlyList<RecordedVoice> Voices => _voices;

    public IReadOnlyList<AudioOutputEvent> Events => _events;

    public IEnumerable<RecordedVoice> Playing => _voices.Where(v => v.IsPlaying);

    public IEnumerable<RecordedVoice> OfGroup(string group) => _voices.Where(v => v.Group == group);

    public RecordedVoice? Last(string group) => _voices.LastOrDefault(v => v.Group == group);

    public int Play(in VoiceRequest request)
    {
        var voice = new RecordedVoice(_voices.Count + 1, request);
        _voices.Add(voice);
        _byId[voice.Id] = voice;
        Record(AudioOutputEventKind.Play, voice);
        return voice.Id;
    }

    public void SetVolume(int voice, float volume)
    {
        if (!_byId.TryGetValue(voice, out var v) || !v.IsPlaying) return;
        v.Volume = volume;
        Record(AudioOutputEventKind.Volume, v);
    }

    public void SetPan(int voice, float pan)
    {
        if (!_byId.TryGetValue(voice, out var v) || !v.IsPlaying) return;
        v.Pan = pan;
        Record(AudioOutputEventKind.Pan, v);
    }

    public void Stop(int voice)
    {
        if (!_byId.TryGetValue(voice, out var v) || !v.IsPlaying) return;
        v.Stopped = true;
        Record(AudioOutputEventKind.Stop, v);
    }

    public bool IsPlaying(int voice) => _byId.TryGetValue(voice, out var v) && v.IsPlaying;

    public void Update(float realDeltaTime)
    {
        foreach (var v in _voices)
            if (v.IsPlaying) v.Elapsed += realDeltaTime;
    }

    public void Release(AudioClip clip) { }

    public void Clear()
    {
        _voices.Clear();
        _byId.Clear();
        _events.Clear();
    }

    public void Dispose() { }

    private void Record(AudioOutputEventKind kind, RecordedVoice v) =>
        _events.Add(new AudioOutputEvent(kind, v.Id, v.Group, v.Variation, v.Volume, v.Pan));
}
