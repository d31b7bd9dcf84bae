/*
 * Turns voice requests into raylib sounds and streams, and hands the caller an integer id for
 * each. One-shots and loops share the voice table but live differently: a finished one-shot is
 * found by the per-frame update and its alias goes back to a pool for its clip, while a loop runs
 * until it is stopped or its clip is released. The update has to be called regularly, or the loops
 * run out of buffered sound. Releasing a clip ends its voices before its samples go, and disposal
 * does that for every clip before closing the device.
 */
using System.Runtime.InteropServices;
using Gloomhall.Engine;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Plays the manager's voices through raylib's audio device. Each clip is loaded once as a sound;
/// overlapping one-shots are aliases of it (shared samples); loops are music streams, which raylib
/// wraps without a gap.
/// </summary>
public sealed unsafe class RaylibAudioOutput : IAudioOutput
{
    public const string NoDeviceMessage = "No audio device; the game runs silently.";

    private readonly Dictionary<AudioClip, Sound> _sources = new();
    /// <summary>
    /// Stopped aliases by clip, ready to be played again; they borrow the samples of the sound in
    /// _sources and must be unloaded before it.
    /// </summary>
    private readonly Dictionary<AudioClip, Stack<Sound>> _idleAliases = new();
    private readonly Dictionary<int, RaylibVoice> _voices = new();
    private readonly List<int> _finished = new();
    private int _nextVoice;
    private bool _disposed;

    private RaylibAudioOutput() { }

    /// <summary>Opens the default device; null (and one log line) when there is none.</summary>
    public static RaylibAudioOutput? TryCreate()
    {
        AlsaErrorHandler.Silence();
        RL.InitAudioDevice();
        if (RL.IsAudioDeviceReady()) return new RaylibAudioOutput();
        Log.Warn(NoDeviceMessage);
        return null;
    }

    public bool IsAvailable => !_disposed;

    public int Play(in VoiceRequest request)
    {
        // Ids count up from 1 and are not handed out again when a voice ends, so a caller's old id
        // finds nothing instead of someone else's voice.
        int id = ++_nextVoice;
        var voice = request.Loop ? StartStream(request) : StartAlias(request);
        _voices[id] = voice;
        return id;
    }

    public void SetVolume(int voice, float volume)
    {
        // An id whose voice has ended is ignored, since a one-shot can finish before its caller
        // knows.
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsLoop) RL.SetMusicVolume(v.Stream, volume);
        else RL.SetSoundVolume(v.Alias, volume);
    }

    public void SetPan(int voice, float pan)
    {
        if (!_voices.TryGetValue(voice, out var v)) return;
        if (v.IsLoop) RL.SetMusicPan(v.Stream, ToRaylibPan(pan));
        else RL.SetSoundPan(v.Alias, ToRaylibPan(pan));
    }

    public void Stop(int voice)
    {
        if (_voices.Remove(voice, out var v)) Free(v);
    }

    public bool IsPlaying(int voice) =>
        _voices.TryGetValue(voice, out var v) && (v.IsLoop ? RL.IsMusicStreamPlaying(v.Stream) : RL.IsSoundPlaying(v.Alias));

    /// <summary>Feeds the loops and takes back the aliases of one-shots that have finished.</summary>
    public void Update(float realDeltaTime)
    {
        // Stop removes from _voices, so the ids are gathered first and stopped after the walk; the
        // list is a field to spare an allocation each frame.
        _finished.Clear();
        foreach (var (id, v) in _voices)
        {
            if (v.IsLoop) RL.UpdateMusicStream(v.Stream);
            else if (!RL.IsSoundPlaying(v.Alias)) _finished.Add(id);
        }
        foreach (var id in _finished) Stop(id);
    }

    public void Release(AudioClip clip)
    {
        // The order matters: stopping pushes the clip's playing aliases onto the idle stack, the
        // stack is then unloaded, and the source whose samples they share goes last.
        foreach (var id in _voices.Where(p => p.Value.Clip == clip).Select(p => p.Key).ToArray()) Stop(id);
        if (_idleAliases.Remove(clip, out var idle))
            foreach (var alias in idle) RL.UnloadSoundAlias(alias);
        if (_sources.Remove(clip, out var source)) RL.UnloadSound(source);
    }

    public void Dispose()
    {
        if (_disposed) return;
        // A clip played only as a loop has no entry in _sources, so the clips of live voices are
        // added. The array is a copy because Release changes both dictionaries.
        foreach (var clip in _sources.Keys.Concat(_voices.Values.Select(v => v.Clip)).Distinct().ToArray()) Release(clip);
        RL.CloseAudioDevice();
        _disposed = true;
    }

    /// <summary>Ours: -1 left .. +1 right. Raylib's: 0.5 centre, and 1 is the left channel.</summary>
    public static float ToRaylibPan(float pan) => 0.5f - 0.5f * Math.Clamp(pan, -1f, 1f);

    private RaylibVoice StartAlias(in VoiceRequest request)
    {
        if (!_sources.TryGetValue(request.Clip, out var source))
        {
            var wave = RL.LoadWaveFromMemory(".wav", WavFile.ToBytes(request.Clip));
            source = RL.LoadSoundFromWave(wave);
            // The sound holds its own copy of the samples, so the wave can go at once.
            RL.UnloadWave(wave);
            _sources[request.Clip] = source;
        }
        var alias = _idleAliases.TryGetValue(request.Clip, out var idle) && idle.Count > 0 ? idle.Pop() : RL.LoadSoundAlias(source);
        // A reused alias still carries the volume and pan of its last voice, so both are set
        // before it plays.
        RL.SetSoundVolume(alias, request.Volume);
        RL.SetSoundPan(alias, ToRaylibPan(request.Pan));
        RL.PlaySound(alias);
        return new RaylibVoice { Clip = request.Clip, Alias = alias };
    }

    private static RaylibVoice StartStream(in VoiceRequest request)
    {
        var bytes = WavFile.ToBytes(request.Clip);
        // Native memory stays where it is, while the collector may move a managed array under
        // raylib's pointer. Free releases it.
        var memory = (byte*)NativeMemory.Alloc((nuint)bytes.Length);
        bytes.CopyTo(new Span<byte>(memory, bytes.Length));
        sbyte* type = stackalloc sbyte[] { (sbyte)'.', (sbyte)'w', (sbyte)'a', (sbyte)'v', 0 };
        var stream = RL.LoadMusicStreamFromMemory(type, memory, bytes.Length);
        stream.Looping = true;
        RL.SetMusicVolume(stream, request.Volume);
        RL.SetMusicPan(stream, ToRaylibPan(request.Pan));
        RL.PlayMusicStream(stream);
        return new RaylibVoice { Clip = request.Clip, Stream = stream, IsLoop = true, StreamMemory = (nint)memory };
    }

    private void Free(RaylibVoice v)
    {
        if (v.IsLoop)
        {
            RL.StopMusicStream(v.Stream);
            RL.UnloadMusicStream(v.Stream);
            // Only after the unload, since the stream reads from this memory until then.
            NativeMemory.Free((void*)v.StreamMemory);
            return;
        }
        RL.StopSound(v.Alias);
        if (!_idleAliases.TryGetValue(v.Clip, out var idle)) _idleAliases[v.Clip] = idle = new Stack<Sound>();
        idle.Push(v.Alias);
    }
}
