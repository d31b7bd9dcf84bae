namespace Gloomhall.Engine;

/// <summary>
/// The default capture device, recording one clip of a fixed length at a time without looping. The
/// game polls it once a frame; nothing runs on another thread.
/// </summary>
public interface IMicrophone
{
    /// <summary>Starts recording <paramref name="seconds"/> seconds at <paramref name="sampleRate"/>; null when it started, else why not.</summary>
    string? Start(float seconds, int sampleRate);

    /// <summary>Seconds of sound captured so far of the recording under way.</summary>
    float RecordedSeconds { get; }

    bool IsRecording { get; }

    /// <summary>Reads what the device has captured since the last call; a failure ends the recording and is kept in <see cref="Failure"/>.</summary>
    void Poll();

    /// <summary>Why the last recording stopped early; null when it did not.</summary>
    string? Failure { get; }

    /// <summary>The finished recording, once all of it is captured; null before, and after it was taken.</summary>
    AudioClip? TakeClip();

    void Cancel();
}
