/*
 * Replaces the real microphone in voice tests, with time under the test's control. Start opens a
 * recording of a given length, Deliver fills it and leaves a silent clip once it is full, and
 * TakeClip hands that clip over. Fail ends it without a clip.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.custom;

/// <summary>A microphone the test feeds by hand: seconds of sound arrive when the test says so.</summary>
internal sealed class FakeMicrophone : IMicrophone
{
    private float _length;
    private int _rate;
    private AudioClip? _finished;

    public int Starts { get; private set; }
    /// <summary>
    /// While this is set, Start returns it as the reason and changes nothing, not even the count.
    /// </summary>
    public string? Refuse { get; set; }
    public bool IsRecording { get; private set; }
    public float RecordedSeconds { get; private set; }
    public string? Failure { get; private set; }

    public string? Start(float seconds, int sampleRate)
    {
        if (Refuse != null) return Refuse;
        Starts++;
        (_length, _rate, RecordedSeconds, IsRecording, Failure) = (seconds, sampleRate, 0, true, null);
        return null;
    }

    /// <summary>
    /// Sound beyond the requested length is cut off. Of 3 s, 0.5 leaves the recording open, and
    /// another 3 fills it.
    /// </summary>
    public void Deliver(float seconds)
    {
        RecordedSeconds = MathF.Min(_length, RecordedSeconds + seconds);
        if (RecordedSeconds < _length) return;
        _finished = AudioClip.FromSamples("recording", new float[(int)(_length * _rate)], _rate);
        IsRecording = false;
    }

    public void Fail(string why) => (Failure, IsRecording) = (why, false);

    public void Poll() { }

    /// <summary>
    /// Gives the clip out once; further calls return null until another recording is full.
    /// </summary>
    public AudioClip? TakeClip()
    {
        var clip = _finished;
        _finished = null;
        return clip;
    }

    public void Cancel() => IsRecording = false;
}
