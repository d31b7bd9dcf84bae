using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// The sound-group audio manager, over a catalogue of built-in groups that the game supplies. A group
/// is a set of variations played as one sound; a play picks
/// the named variation or a random one (never the same twice running when there is a choice).
/// A voice's volume is the asked volume × variation volume × group volume × master volume (music:
/// × playlist volume), × 0 while muted; positional voices also roll off linearly between the
/// group's min and max distance from the active <see cref="AudioListener"/> and pan to its side.
/// Positional voices are updated every frame in <see cref="LateUpdate"/>.
/// </summary>
public sealed class AudioManager : IRuntimeSystem, IDisposable
{
    public const int DefaultSeed = 0x5EED;

    /// <summary>Changes smaller than this are not sent to the output.</summary>
    private const float ChangeThreshold = 0.001f;

    /// <summary>Closer than this horizontally, a sound is straight ahead: no pan.</summary>
    private const float CentreRadius = 0.05f;

    private readonly GameRuntime _runtime;
    private readonly IAudioOutput _output;
    private readonly Random _random;
    private readonly SoundLibrary _library;
    private readonly List<AudioVoice> _voices = new();
    private readonly List<AudioListener> _listeners = new();
    private readonly HashSet<string> _warned = new(StringComparer.Ordinal);
    private readonly Dictionary<string, float> _groupMix = new(StringComparer.Ordinal);
    private AudioVoice? _music;
    private readonly Stack<AudioVoice> _spareVoices = new();
    private float _masterVolume = 1f;
    private float _playlistMasterVolume = 1f;
    private bool _muted;

    public AudioManager(GameRuntime runtime, IAudioOutput output, IEnumerable<SoundGroupSpec> catalog, Random? random = null, string? contentRoot = null)
    {
        _runtime = runtime;
        _output = output;
        _random = random ?? new Random(DefaultSeed);
        _library = SoundLibrary.FromCatalog(catalog);
        _library.LoadOverrides(Path.Combine(contentRoot ?? Path.Combine(AppContext.BaseDirectory, "content"), "audio"));
    }

    public IAudioOutput Output => _output;

    /// <summary>The mixer volume of every sound group, 0..1.</summary>
    public float MasterVolume
    {
        get => _masterVolume;
        set { _masterVolume = Math.Clamp(value, 0f, 1f); RefreshAll(); }
    }

    /// <summary>The volume of the music (<see cref="PlayMusic"/>), 0..1.</summary>
    public float PlaylistMasterVolume
    {
        get => _playlistMasterVolume;
        set { _playlistMasterVolume = Math.Clamp(value, 0f, 1f); RefreshAll(); }
    }

    /// <summary>While true every voice, music too, is silent; voices keep running and are heard again on unmute.</summary>
    public bool IsMuted
    {
        get => _muted;
        set { _muted = value; RefreshAll(); }
    }

    /// <summary>Every sound that starts, as it starts (captions listen here).</summary>
    public event Action<SoundStart>? SoundStarted;

    /// <summary>The player's own volume for one group (its share of effects or voices), 0..1, on top of the group's volume.</summary>
    public void SetGroupMixVolume(string group, float volume)
    {
        _groupMix[group] = Math.Clamp(volume, 0f, 1f);
        RefreshAll();
    }

    public float GetGroupMixVolume(string group) => _groupMix.TryGetValue(group, out var v) ? v : 1f;

    public void MuteEverything() => IsMuted = true;

    public void UnmuteEverything() => IsMuted = false;

    public AudioListener? ActiveListener
    {
        get
        {
            for (int i = _listeners.Count - 1; i >= 0; i--)
                if (_listeners[i].IsActiveAndEnabled) return _listeners[i];
            return null;
        }
    }

    public IEnumerable<string> Groups => _library.Groups.Select(g => g.Name).ToArray();

    public IEnumerable<string> Variations(string group) =>
        _library.Find(group)?.Variations.Select(v => v.Name).ToArray() ?? Enumerable.Empty<string>();

    public bool HasGroup(string group) => _library.Find(group) != null;

    public AudioClip? GetClip(string group, string variation) => _library.Find(group)?.Find(variation)?.Clip;

    /// <summary>How many voices of the group may sound at once.</summary>
    public int TotalVoices(string group) => _library.Find(group)?.Voices ?? 0;

    /// <summary>Not positioned: full volume in both ears.</summary>
    public void PlaySound(string group, float volume = 1f, string? variation = null) =>
        Start(group, variation, volume, VoiceKind.Plain, Vector3.Zero, null, loop: null);

    public void PlaySound3DAtPoint(string group, Vector3 point, float volume = 1f, string? variation = null) =>
        Start(group, variation, volume, VoiceKind.AtPoint, point, null, loop: null);

    /// <summary>At the transform's position now; it stays there, but <see cref="StopSoundsFollowing"/> on the transform stops it.</summary>
    public void PlaySound3DAtTransform(string group, Transform at, float volume = 1f, string? variation = null) =>
        Start(group, variation, volume, VoiceKind.AtTransform, at.Position, at, loop: null);

    /// <summary>Moves with the transform every frame.</summary>
    public void PlaySound3DFollowTransform(string group, Transform follow, float volume = 1f, string? variation = null) =>
        Start(group, variation, volume, VoiceKind.Following, follow.Position, follow, loop: null);

    /// <summary>Loops the variation as the music, in place of any music playing, scaled by <see cref="PlaylistMasterVolume"/>.</summary>
    public void PlayMusic(string group, string? variation = null)
    {
        StopMusic();
        _music = Start(group, variation, 1f, VoiceKind.Music, Vector3.Zero, null, loop: true);
    }

    public void StopMusic()
    {
        if (_music != null) StopVoice(_music);
        _music = null;
    }

    public void StopAllOfSound(string group) => StopWhere(v => v.Group.Name == group);

    /// <summary>Stops the sounds following, or played at, <paramref name="t"/> (only those of <paramref name="group"/> if given).</summary>
    public void StopSoundsFollowing(Transform t, string? group = null) =>
        StopWhere(v => v.Source == t && (group == null || v.Group.Name == group));

    public void StopAllSounds() => StopWhere(_ => true);

    public bool IsSoundGroupPlaying(string group) => VoiceCount(group) > 0;

    /// <summary>Voices of the group sounding now.</summary>
    public int VoiceCount(string group)
    {
        float now = Now;
        int n = 0;
        foreach (var v in _voices)
            if (v.Group.Name == group && !v.HasEnded(now)) n++;
        return n;
    }

    /// <summary>
    /// Adds a variation made while the game runs (a recording), replacing one of the same name.
    /// While a group has such variations, a random pick chooses among them only: the recording is
    /// what the group sounds like now. The group is made if it does not exist.
    /// </summary>
    public void CreateVariation(string group, string variation, AudioClip clip)
    {
        ArgumentNullException.ThrowIfNull(clip);
        var g = _library.GetOrAdd(group);
        var old = g.Find(variation);
        if (old != null) Forget(g, old);
        g.Set(new SoundVariation(variation, clip, 1f, loop: false, created: true));
    }

    /// <summary>Removes a variation (stopping its voices); unknown names are ignored.</summary>
    public void DeleteVariation(string group, string variation)
    {
        var g = _library.Find(group);
        var v = g?.Find(variation);
        if (g == null || v == null) return;
        Forget(g, v);
        g.Remove(v);
    }

    /// <summary>Synthesizes every built-in sound now, on all cores, instead of on first play.</summary>
    public void Preload() => _library.SynthesizeAll();

    /// <summary>Synthesizes every built-in sound on worker threads while the game goes on (a launch screen, say).</summary>
    public Task PreloadInBackground() => _library.SynthesizeAllInBackground();

    /// <summary>Synthesizes one group's sounds on worker threads, so that its first play (mid-run, say) makes nothing on the game thread.</summary>
    public Task PreloadInBackground(string group) => _library.SynthesizeGroupInBackground(group);

    void IRuntimeSystem.LateUpdate() => LateUpdate();

    /// <summary>Drops finished voices and moves positional ones with their sources and the listener.</summary>
    public void LateUpdate()
    {
        _output.Update(_runtime.Time.UnscaledDeltaTime);
        float now = Now;
        for (int i = _voices.Count - 1; i >= 0; i--)
        {
            var v = _voices[i];
            if (v.HasEnded(now))
            {
                _voices.RemoveAt(i);
                Spare(v);
                continue;
            }
            if (v.Source != null && v.Source.GameObject.IsDestroyed)
            {
                // A loop would sound forever from a place that is gone; a one-shot finishes where it was.
                if (v.Loop) { StopVoice(v); continue; }
                v.Source = null;
                v.Kind = VoiceKind.AtPoint;
            }
            if (v.Kind == VoiceKind.Following) v.Point = v.Source!.Position;
            if (v.IsPositional) Refresh(v);
        }
    }

    public void Dispose()
    {
        StopAllSounds();
        _output.Dispose();
    }

    internal void AddListener(AudioListener listener)
    {
        _listeners.Remove(listener);
        _listeners.Add(listener);
    }

    internal void RemoveListener(AudioListener listener) => _listeners.Remove(listener);

    internal void TakeListeners(AudioManager previous) => _listeners.AddRange(previous._listeners);

    private float Now => _runtime.Time.UnscaledTime;

    private AudioVoice? Start(string groupName, string? variationName, float volume, VoiceKind kind, Vector3 point, Transform? source, bool? loop)
    {
        var group = _library.Find(groupName);
        if (group == null)
        {
            WarnOnce(groupName, $"No sound group \"{groupName}\"; nothing plays.");
            return null;
        }
        var variation = variationName == null ? Pick(group) : group.Find(variationName);
        if (variation == null)
        {
            WarnOnce($"{groupName}/{variationName}", variationName == null
                ? $"Sound group \"{groupName}\" has no variations; nothing plays."
                : $"Sound group \"{groupName}\" has no variation \"{variationName}\"; nothing plays.");
            return null;
        }
        MakeRoom(group);
        var voice = _spareVoices.Count > 0 ? _spareVoices.Pop() : new AudioVoice();
        voice.Group = group;
        voice.Variation = variation;
        voice.Kind = kind;
        voice.RequestedVolume = Math.Max(0f, volume);
        voice.Loop = loop ?? variation.Loop;
        voice.StartTime = Now;
        voice.Point = point;
        voice.Source = source;
        (voice.Volume, voice.Pan) = Mix(voice);
        voice.Id = _output.Play(new VoiceRequest(group.Name, variation.Name, variation.Clip, voice.Volume, voice.Pan, voice.Loop));
        _voices.Add(voice);
        SoundStarted?.Invoke(new SoundStart(group.Name, variation.Name, kind, point, source));
        return voice;
    }

    /// <summary>
    /// A random variation, never the last one picked when there is a choice. Created variations
    /// (recordings), when the group has any, are the only candidates.
    /// </summary>
    private SoundVariation? Pick(SoundGroup group)
    {
        // By index: the list is handed out as an interface, whose enumerator would be made anew at every sound.
        var variations = group.Variations;
        bool onlyCreated = false;
        for (int i = 0; i < variations.Count; i++) onlyCreated |= variations[i].IsCreated;
        int count = 0;
        for (int i = 0; i < variations.Count; i++)
            if (!onlyCreated || variations[i].IsCreated) count++;
        if (count == 0) return null;
        var last = group.LastPicked;
        var avoid = count > 1 && last != null && (!onlyCreated || last.IsCreated) ? last : null;
        int index = _random.Next(avoid != null ? count - 1 : count);
        for (int i = 0; i < variations.Count; i++)
        {
            var v = variations[i];
            if ((onlyCreated && !v.IsCreated) || v == avoid) continue;
            if (index-- == 0)
            {
                group.LastPicked = v;
                return v;
            }
        }
        return null;
    }

    /// <summary>At the group's voice limit the oldest voice gives way, so the newest event is always heard.</summary>
    private void MakeRoom(SoundGroup group)
    {
        float now = Now;
        int playing = 0;
        foreach (var v in _voices)
            if (v.Group == group && !v.HasEnded(now)) playing++;
        for (int i = 0; i < _voices.Count && playing >= group.Voices;)
        {
            var v = _voices[i];
            if (v.Group == group && !v.HasEnded(now))
            {
                StopVoice(v);
                playing--;
            }
            else i++;
        }
    }

    private (float Volume, float Pan) Mix(AudioVoice v)
    {
        float bus = v.Kind == VoiceKind.Music ? _playlistMasterVolume : _masterVolume;
        float volume = _muted ? 0f : v.RequestedVolume * v.Variation.Volume * v.Group.Volume * GetGroupMixVolume(v.Group.Name) * bus;
        float pan = 0f;
        var listener = v.IsPositional ? ActiveListener : null;
        if (listener != null)
        {
            var ear = listener.Transform;
            var local = Vector3.Transform(v.Point - ear.Position, Quaternion.Inverse(ear.Rotation));
            volume *= RollOff(local.Length(), v.Group);
            float across = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
            pan = across < CentreRadius ? 0f : Math.Clamp(local.X / across, -1f, 1f);
        }
        return (Math.Clamp(volume, 0f, 1f), pan);
    }

    private static float RollOff(float distance, SoundGroup group)
    {
        if (distance <= group.MinDistance) return 1f;
        if (distance >= group.MaxDistance) return 0f;
        return 1f - (distance - group.MinDistance) / (group.MaxDistance - group.MinDistance);
    }

    private void Refresh(AudioVoice v)
    {
        var (volume, pan) = Mix(v);
        if (MathF.Abs(volume - v.Volume) > ChangeThreshold || (volume == 0) != (v.Volume == 0))
        {
            v.Volume = volume;
            _output.SetVolume(v.Id, volume);
        }
        if (MathF.Abs(pan - v.Pan) > ChangeThreshold)
        {
            v.Pan = pan;
            _output.SetPan(v.Id, pan);
        }
    }

    private void RefreshAll()
    {
        float now = Now;
        foreach (var v in _voices)
            if (!v.HasEnded(now)) Refresh(v);
    }

    private void StopWhere(Func<AudioVoice, bool> match)
    {
        for (int i = _voices.Count - 1; i >= 0; i--)
            if (match(_voices[i])) StopVoice(_voices[i]);
    }

    private void StopVoice(AudioVoice v)
    {
        if (!v.HasEnded(Now)) _output.Stop(v.Id);
        _voices.Remove(v);
        if (_music == v) _music = null;
        Spare(v);
    }

    private void Spare(AudioVoice v)
    {
        v.Source = null;
        _spareVoices.Push(v);
    }

    private void Forget(SoundGroup group, SoundVariation variation)
    {
        StopWhere(v => v.Group == group && v.Variation == variation);
        if (variation.IsCreated) _output.Release(variation.Clip);
    }

    private void WarnOnce(string key, string message)
    {
        if (_warned.Add(key)) Log.Warn(message);
    }
}
