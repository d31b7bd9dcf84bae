/*
 * Hands out voice numbers and keeps no other state, which suffices because AudioManager times
 * one-shots by its own clock.
 */
namespace Gloomhall.Engine;

/// <summary>The output when there is no device: accepts everything, plays nothing.</summary>
public sealed class SilentAudioOutput : IAudioOutput
{
    private int _nextVoice;

    public bool IsAvailable => false;
    /// <summary>
    /// Incrementing first makes the first number 1, since the interface rules out 0.
    /// </summary>
    public int Play(in VoiceRequest request) => ++_nextVoice;
    public void SetVolume(int voice, float volume) { }
    public void SetPan(int voice, float pan) { }
    public void Stop(int voice) { }
    public bool IsPlaying(int voice) => false;
    public void Update(float realDeltaTime) { }
    public void Release(AudioClip clip) { }
    public void Dispose() { }
}
