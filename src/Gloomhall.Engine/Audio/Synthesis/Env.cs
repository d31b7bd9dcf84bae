namespace Gloomhall.Engine;

/// <summary>Amplitude envelopes as functions of the seconds since an event started.</summary>
public static class Env
{
    public static readonly Func<float, float> Flat = _ => 1f;

    /// <summary>Linear attack, then exponential decay with the given time constant.</summary>
    public static Func<float, float> Perc(float attack, float decay) =>
        t => t < attack ? t / attack : MathF.Exp(-(t - attack) / decay);

    /// <summary>Attack, decay to a sustain level, hold, release to silence at <paramref name="length"/>.</summary>
    public static Func<float, float> Adsr(float attack, float decay, float sustain, float release, float length) => t =>
    {
        if (t < attack) return t / attack;
        if (t < attack + decay) return 1f - (1f - sustain) * (t - attack) / decay;
        float releaseStart = length - release;
        if (t < releaseStart) return sustain;
        return t < length ? sustain * (1f - (t - releaseStart) / release) : 0f;
    };

    /// <summary>A smooth swell and fade over <paramref name="length"/> (raised cosine).</summary>
    public static Func<float, float> Swell(float length) =>
        t => t <= 0 || t >= length ? 0f : 0.5f - 0.5f * MathF.Cos(MathF.Tau * t / length);

    /// <summary>Swell whose peak sits at <paramref name="peakAt"/> of the length (0..1).</summary>
    public static Func<float, float> Skewed(float length, float peakAt) => t =>
    {
        if (t <= 0 || t >= length) return 0f;
        float x = t / length;
        float u = x < peakAt ? x / peakAt : (1 - x) / (1 - peakAt);
        return u * u * (3 - 2 * u);
    };
}
