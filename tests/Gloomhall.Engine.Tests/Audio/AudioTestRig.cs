/*
 * Gives the audio tests a headless host whose sounds come from TestSounds and whose voices are
 * recorded instead of heard. The constructor sets the catalogue, installs the audio, then loads an
 * empty scene and runs one frame before it adds the listener. Disposing the rig disposes the host.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Audio;

/// <summary>A headless runtime with a recording output and a listener at the origin looking down -Z.</summary>
internal sealed class AudioTestRig : IDisposable
{
    public AudioTestRig(bool withListener = true, string? contentRoot = null)
    {
        Host = new HeadlessHost();
        Host.Runtime.SoundCatalog = TestSounds.Catalog;
        Output = new RecordingAudioOutput();
        // The fixed seed makes random picks repeat from run to run.
        Audio = Host.Runtime.InstallAudio(Output, new Random(7), contentRoot ?? Path.Combine(Path.GetTempPath(), "gloomhall-no-content"));
        Scene? built = null;
        Host.Runtime.Scenes.Register("Test", s => built = s);
        Host.Runtime.Scenes.Load("Test");
        // The scene callback must have run by the end of this frame, or the next line throws.
        Host.Frame();
        Scene = built ?? throw new InvalidOperationException("The test scene did not load.");
        if (withListener)
        {
            Listener = Scene.CreateObject("Camera");
            Listener.AddComponent<AudioListener>();
        }
    }

    public HeadlessHost Host { get; }
    public RecordingAudioOutput Output { get; }
    public AudioManager Audio { get; }
    public Scene Scene { get; }
    public GameObject? Listener { get; }

    public GameObject Emitter(string name, Vector3 position)
    {
        var go = Scene.CreateObject(name);
        go.Transform.Position = position;
        return go;
    }

    /// <summary>
    /// Looks up the newest voice on each read, so keep it in a local before playing another sound;
    /// it throws when nothing has played.
    /// </summary>
    public RecordedVoice Last => Output.Voices[^1];

    public void Dispose() => Host.Dispose();
}
