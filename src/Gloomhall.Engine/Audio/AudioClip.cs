/*
 * Pairs a sample array with its rate; voices time the end of a one-shot by the Length derived from
 * the two, so 22050 samples at 44100 Hz end after 0.5 s.
 */
namespace Gloomhall.Engine;

/// <summary>Mono sample data in memory, -1..1 floats.</summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;

    private AudioClip(string name, float[] samples, int sampleRate)
    {
        Name = name;
        // Keeps the caller's array itself, not a copy, so later writes to it change the clip.
        Samples = samples;
        SampleRate = sampleRate;
    }

    public string Name { get; }
    public int SampleRate { get; }
    public int Channels => 1;
    public float[] Samples { get; }

    /// <summary>Length in seconds.</summary>
    public float Length => Samples.Length / (float)SampleRate;

    public static AudioClip FromSamples(string name, float[] samples, int sampleRate = DefaultSampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
        // A zero rate would make Length infinite or NaN, and a one-shot would never count as
        // ended.
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        return new AudioClip(name, samples, sampleRate);
    }

    public override string ToString() => $"{Name} ({Length:0.00} s, {SampleRate} Hz)";
}
