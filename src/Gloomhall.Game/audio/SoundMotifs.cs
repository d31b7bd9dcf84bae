using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Pieces several recipes share: a voice, a creak, a knock, a plucked note, a melody.</summary>
internal static class SoundMotifs
{
    private const float StepHz = 85f;

    public static float Midi(float note) => 440f * MathF.Pow(2f, (note - 69f) / 12f);

    /// <summary>
    /// A voice: a buzzing glottal saw with vibrato and breath noise, shaped by formants.
    /// <paramref name="formantShift"/> above 1 sounds smaller (a child), below 1 larger (a monster).
    /// </summary>
    public static void Voice(Synth s, float[] b, float start, float length, Func<float, float> pitch,
        (float Hz, float Q, float Gain)[] vowel, float amp, float breath = 0.15f, float vibrato = 0.02f, float formantShift = 1f,
        Func<float, float>? env = null)
    {
        env ??= Env.Skewed(length, 0.25f);
        var src = s.Buffer(length);
        float vibRate = s.Rand(4.5f, 6.5f);
        s.Tone(src, 0, length, t => pitch(t) * (1 + vibrato * MathF.Sin(MathF.Tau * vibRate * t)), Wave.Saw, 1f, env);
        s.Noise(src, 0, length, breath, env);
        var voiced = s.Resonate(src, vowel, formantShift);
        Synth.Mix(b, voiced, start, amp);
    }

    /// <summary>Wood rubbing on wood: irregular stick-slip ticks through the body resonances of a board.</summary>
    public static void Creak(Synth s, float[] b, float start, float length, Func<float, float> rate, float amp, float body = 1f)
    {
        var src = s.Buffer(length);
        s.Clicks(src, 0, length, rate, 0.25f, 1f, 0.0015f, Env.Skewed(length, 0.3f));
        ReadOnlySpan<(float, float, float)> modes = [(380, 14, 1f), (820, 16, 0.7f), (1650, 18, 0.4f), (2900, 20, 0.2f)];
        var wood = s.Resonate(src, modes.ToArray(), body);
        Synth.Mix(b, wood, start, amp);
    }

    /// <summary>A knuckle or a board hitting wood: a short low thump and a bright tick.</summary>
    public static void Knock(Synth s, float[] b, float start, float amp, float hz = 180f)
    {
        s.Tone(b, start, 0.25f, t => hz * (1 + 0.6f * MathF.Exp(-t * 60)), Wave.Sine, amp, Env.Perc(0.001f, 0.035f));
        var tick = s.Buffer(0.05f);
        s.Noise(tick, 0, 0.05f, 1f, Env.Perc(0.0005f, 0.006f));
        s.BandPass(tick, hz * 8, 2f);
        Synth.Mix(b, tick, start, amp * 0.8f);
    }

    /// <summary>One footstep on boards: heel thump, a little grit, sometimes a creak.</summary>
    public static void Step(Synth s, float[] b, float start, float amp, bool creak)
    {
        var thump = s.Buffer(0.3f);
        s.Tone(thump, 0, 0.3f, t => StepHz * (1 + 0.8f * MathF.Exp(-t * 50)), Wave.Sine, 1f, Env.Perc(0.002f, 0.045f));
        s.Noise(thump, 0, 0.12f, 0.5f, Env.Perc(0.002f, 0.02f));
        s.LowPass(thump, 900f);
        Synth.Mix(b, thump, start, amp);
        if (creak) Creak(s, b, start + 0.05f, 0.35f, t => 60 + 200 * t, amp * 0.35f, s.Rand(0.9f, 1.3f));
    }

    /// <summary>Notes (midi number, start beat, length in beats) played one after another by <paramref name="play"/>.</summary>
    public static void Melody(float[] b, float start, float secondsPerBeat, ReadOnlySpan<(float Note, float Beat, float Beats)> notes,
        Action<float[], float, float, float> play)
    {
        foreach (var (note, beat, beats) in notes)
            play(b, start + beat * secondsPerBeat, Midi(note), beats * secondsPerBeat);
    }

    /// <summary>A music-box tine: bright inharmonic partials that ring and die.</summary>
    public static void Tine(Synth s, float[] b, float start, float hz, float amp) =>
        s.Partials(b, start, hz, [(1f, 1f, 0.6f), (2.76f, 0.35f, 0.2f), (5.4f, 0.2f, 0.08f), (8.93f, 0.1f, 0.04f)], amp, 0.002f);

    /// <summary>A piano-like string: near-harmonic partials, the high ones dying first, and a felt hammer thud.</summary>
    public static void PianoNote(Synth s, float[] b, float start, float hz, float amp, float sustain = 2.5f)
    {
        Span<(float, float, float)> partials = stackalloc (float, float, float)[8];
        for (int k = 1; k <= partials.Length; k++)
        {
            float ratio = k * MathF.Sqrt(1 + 0.0004f * k * k);
            partials[k - 1] = (ratio, 1f / MathF.Pow(k, 1.1f), sustain / (0.6f + 0.5f * k));
        }
        s.Partials(b, start, hz, partials, amp, 0.0008f);
        s.Partials(b, start, hz * 1.0015f, partials[..3], amp * 0.5f);
        var hammer = s.Buffer(0.04f);
        s.Noise(hammer, 0, 0.04f, 1f, Env.Perc(0.0005f, 0.008f));
        s.LowPass(hammer, 1200f);
        Synth.Mix(b, hammer, start, amp * 0.3f);
    }

    private static readonly (float Ratio, float Amp, float Decay)[] BellModes =
        [(0.5f, 0.5f, 1.4f), (1f, 1f, 1f), (1.19f, 0.6f, 0.8f), (1.5f, 0.4f, 0.6f), (2f, 0.35f, 0.5f), (2.52f, 0.2f, 0.35f), (3.01f, 0.15f, 0.25f)];

    /// <summary>A struck bell with the minor-third colour of a real one.</summary>
    public static void Bell(Synth s, float[] b, float start, float hz, float amp, float decay = 1.5f)
    {
        Span<(float, float, float)> modes = stackalloc (float, float, float)[BellModes.Length];
        for (int i = 0; i < modes.Length; i++) modes[i] = (BellModes[i].Ratio, BellModes[i].Amp, BellModes[i].Decay * decay);
        s.Partials(b, start, hz, modes, amp, 0.001f);
    }

    /// <summary>A bell beaten by an electric hammer <paramref name="strikesPerSecond"/> times a second.</summary>
    public static void HammeredBell(Synth s, float[] b, float start, float length, float strikesPerSecond, float hz, float amp, float decay)
    {
        var hammer = s.Buffer(length + decay * 4);
        s.Clicks(hammer, 0, length, _ => strikesPerSecond, 0.05f, 1f, 0.0006f);
        Span<(float, float, float)> modes = stackalloc (float, float, float)[BellModes.Length];
        for (int i = 0; i < modes.Length; i++) modes[i] = (BellModes[i].Ratio, BellModes[i].Amp, BellModes[i].Decay * decay);
        Synth.Mix(b, Synth.Ring(hammer, hz, modes), start, amp);
    }

    /// <summary>A reedy, slightly wavering tone (accordion, old organ) with a soft attack.</summary>
    public static void Reed(Synth s, float[] b, float start, float hz, float length, float amp)
    {
        var note = s.Buffer(length + 0.1f);
        var env = Env.Adsr(0.03f, 0.1f, 0.7f, 0.08f, length);
        s.Tone(note, 0, length, t => hz * (1 + 0.006f * MathF.Sin(MathF.Tau * 5.5f * t)), Wave.Saw, 0.6f, env);
        s.Tone(note, 0, length, hz * 1.004f, Wave.Square, 0.3f, env);
        s.LowPass(note, hz * 5, 0.9f);
        Synth.Mix(b, note, start, amp);
    }
}
