using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Bench;

/// <summary>What sound costs: making every built-in sound, and a frame with many positional voices.</summary>
[MemoryDiagnoser]
public class AudioBench
{
    private const int Voices = 32;

    /// <summary>Enough groups that the voice limits leave all the voices running.</summary>
    private static readonly string[] Groups = ["fx", "door", "creak", "knock", "whisper", "wind", "footsteps", "shakingClose"];
    private HeadlessHost _host = null!;
    private AudioManager _audio = null!;
    private Transform[] _emitters = null!;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        GameContent.Install(_host.Runtime);
        _audio = _host.Runtime.InstallAudio(new SilentAudioOutput());
        Scene? scene = null;
        _host.Runtime.Scenes.Register("Bench", s => scene = s);
        _host.Runtime.Scenes.Load("Bench");
        _host.Frame();
        scene!.CreateObject("Ear").AddComponent<AudioListener>();
        _emitters = new Transform[Voices];
        for (int i = 0; i < Voices; i++)
        {
            _emitters[i] = scene.CreateObject("Emitter" + i).Transform;
            _emitters[i].Position = new Vector3(i % 8 - 4, 0, -i * 0.5f);
            _audio.PlaySound3DFollowTransform(Groups[i % Groups.Length], _emitters[i]);
        }
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    /// <summary>Every built-in sound, one after another on one core (what lazy first plays add up to).</summary>
    [Benchmark]
    public int SynthesizeAllSerially()
    {
        using var runtime = new GameRuntime();
        GameContent.Install(runtime);
        var audio = runtime.InstallAudio(new SilentAudioOutput());
        int samples = 0;
        foreach (var g in audio.Groups)
            foreach (var v in audio.Variations(g))
                samples += audio.GetClip(g, v)!.Samples.Length;
        return samples;
    }

    /// <summary>Every built-in sound on all cores.</summary>
    [Benchmark]
    public void Preload()
    {
        using var runtime = new GameRuntime();
        GameContent.Install(runtime);
        runtime.InstallAudio(new SilentAudioOutput()).Preload();
    }

    /// <summary>The manager's late update with its voices moving: should allocate nothing.</summary>
    [Benchmark]
    public void LateUpdateWithMovingVoices()
    {
        foreach (var t in _emitters) t.Position += new Vector3(0.01f, 0, 0);
        _audio.LateUpdate();
    }
}
