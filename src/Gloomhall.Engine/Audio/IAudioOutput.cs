namespace Gloomhall.Engine;

/// <summary>
/// Where the manager's voices become sound. Voices are numbered by the output; the manager keeps
/// its own clock of when a one-shot ends, so an output never has to report an end by itself.
/// </summary>
public interface IAudioOutput : IDisposable
{
    /// <summary>False when nothing can be heard (no device); the game runs the same either way.</summary>
    bool IsAvailable { get; }

    /// <summary>Starts a voice and returns its number (never 0).</summary>
    int Play(in VoiceRequest request);

    /// <summary>Volume 0..1 of a running voice.</summary>
    void SetVolume(int voice, float volume);

    /// <summary>Pan -1 (left) .. +1 (right) of a running voice.</summary>
    void SetPan(int voice, float pan);

    void Stop(int voice);

    bool IsPlaying(int voice);

    /// <summary>Once per frame with the real time that passed.</summary>
    void Update(float realDeltaTime);

    /// <summary>The clip is gone from the library: any data the output keeps for it may be freed.</summary>
    void Release(AudioClip clip);
}
