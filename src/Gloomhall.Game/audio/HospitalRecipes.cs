using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The Hospital's own air: fluorescent tubes buzzing and ticking as they fail, a heart monitor still
/// beeping on an empty ward, a trolley's wheel squealing down a corridor, the morgue's freezers
/// humming, water dripping in the showers.
/// </summary>
internal static class HospitalRecipes
{
    /// <summary>Mains hum and its buzzing harmonics, broken by the clicks of a starter that will not catch.</summary>
    public static float[] TubeBuzz(Synth s)
    {
        const float length = 2.6f;
        var b = s.Buffer(length);
        Func<float, float> stutter = t => t < 0.5f || (t > 0.9f && t < 1.05f) || t > 1.4f ? 1f : 0.15f;
        s.Tone(b, 0, length, 100f, Wave.Saw, 0.35f, t => stutter(t) * Env.Swell(length)(t));
        s.Tone(b, 0, length, 200f, Wave.Square, 0.08f, t => stutter(t) * Env.Swell(length)(t));
        s.Clicks(b, 0.45f, 1.1f, t => 9f + 6f * MathF.Sin(t * 7f), 0.4f, 0.6f);
        s.BandPass(b, 900f, 0.8f);
        Synth.Reverb(b, 0.25f, 0.5f);
        return Synth.Finish(b);
    }

    /// <summary>A heart monitor in the next room: three even beeps, a pause, then one long flat tone.</summary>
    public static float[] MonitorBeep(Synth s)
    {
        var b = s.Buffer(4.2f);
        for (int i = 0; i < 3; i++) s.Tone(b, 0.1f + i * 0.85f, 0.12f, 1000f, Wave.Sine, 0.5f, Env.Perc(0.004f, 0.1f));
        s.Tone(b, 2.9f, 1.2f, 1000f, Wave.Sine, 0.35f, Env.Adsr(0.01f, 0.05f, 0.9f, 0.2f, 1.2f));
        Synth.Reverb(b, 0.45f, 0.8f);
        return Synth.Finish(b, 0.6f);
    }

    /// <summary>A trolley pushed somewhere out of sight: rolling rumble and a wheel squealing in bursts.</summary>
    public static float[] TrolleySqueal(Synth s)
    {
        const float length = 3.2f;
        var b = s.Buffer(length + 0.5f);
        s.Noise(b, 0, length, 0.5f, Env.Skewed(length, 0.4f), brown: true);
        s.LowPass(b, 220f);
        var squeal = s.Buffer(length);
        s.Tone(squeal, 0.3f, length - 0.4f, t => 1700f + 250f * MathF.Sin(t * 3f), Wave.Triangle, 0.25f,
            t => MathF.Max(0f, MathF.Sin(t * 4.3f)) * Env.Skewed(length - 0.4f, 0.4f)(t));
        Synth.Mix(b, squeal, 0, 0.6f);
        Synth.Reverb(b, 0.5f, 0.9f);
        return Synth.Finish(b, 0.7f);
    }

    /// <summary>The morgue's freezers: a compressor's low drone kicking in, a shudder, and the drone settling.</summary>
    public static float[] FreezerHum(Synth s)
    {
        const float length = 5f;
        var b = s.Buffer(length);
        s.Tone(b, 0, length, t => 50f + 2f * MathF.Sin(t * 1.3f), Wave.Saw, 0.5f, Env.Adsr(0.6f, 0.4f, 0.7f, 1.2f, length));
        s.Tone(b, 0, length, 150f, Wave.Sine, 0.15f, Env.Adsr(0.6f, 0.4f, 0.7f, 1.2f, length));
        s.Clicks(b, 0.5f, 0.5f, _ => 30f, 0.3f, 0.3f);
        s.LowPass(b, 400f);
        return Synth.Finish(b, 0.6f);
    }

    /// <summary>Water dripping into a tiled basin, each drop a little different, in a hard room.</summary>
    public static float[] Drip(Synth s)
    {
        var b = s.Buffer(2.4f);
        float at = 0.05f;
        for (int i = 0; i < 4; i++)
        {
            float hz = s.Rand(900f, 1400f);
            s.Tone(b, at, 0.08f, t => hz * (1f + 2.5f * t), Wave.Sine, 0.6f, Env.Perc(0.002f, 0.05f));
            at += s.Rand(0.35f, 0.6f);
        }
        Synth.Reverb(b, 0.6f, 0.8f);
        return Synth.Finish(b, 0.6f);
    }
}
