namespace Gloomhall.Engine;

/// <summary>
/// The small kit every game sound is made of: oscillators, partial banks, noise, click trains,
/// state-variable filters, formant banks, echo and reverb, and a finishing step that removes DC,
/// fades the ends and sets the peak. Seeded, so the same recipe always gives the same samples.
/// </summary>
public sealed class Synth
{
    public const int Rate = AudioClip.DefaultSampleRate;

    /// <summary>-1 dBFS: loud, never clipping after 16-bit rounding.</summary>
    public const float DefaultPeak = 0.89f;

    private const float FadeInSeconds = 0.004f;
    private const float FadeOutSeconds = 0.03f;
    private const float DcCutoffHz = 20f;
    private const int FilterUpdateEvery = 16;

    private readonly Random _rng;

    public Synth(int seed) => _rng = new Random(seed);

    public float Rand(float min, float max) => min + (float)_rng.NextDouble() * (max - min);

    public int RandInt(int min, int maxExclusive) => _rng.Next(min, maxExclusive);

    public float[] Buffer(float seconds) => new float[Math.Max(1, (int)(seconds * Rate))];

    public static float Seconds(float[] b) => b.Length / (float)Rate;

    /// <summary>An oscillator whose frequency follows <paramref name="hz"/> over the event's own time.</summary>
    public void Tone(float[] b, float start, float length, Func<float, float> hz, Wave wave, float amp, Func<float, float>? env = null)
    {
        env ??= Env.Flat;
        double phase = 0;
        int i0 = Index(start), n = Count(b, i0, length);
        for (int i = 0; i < n; i++)
        {
            float t = i / (float)Rate;
            float f = hz(t);
            float dt = f / Rate;
            b[i0 + i] += amp * env(t) * Oscillate(wave, (float)phase, dt);
            phase += dt;
            if (phase >= 1) phase -= Math.Floor(phase);
        }
    }

    public void Tone(float[] b, float start, float length, float hz, Wave wave, float amp, Func<float, float>? env = null) =>
        Tone(b, start, length, _ => hz, wave, amp, env);

    /// <summary>Decaying sine partials (ratio to <paramref name="hz"/>, amplitude, decay seconds): bells, tines, strings, coins.</summary>
    public void Partials(float[] b, float start, float hz, ReadOnlySpan<(float Ratio, float Amp, float Decay)> partials, float amp, float detune = 0)
    {
        const int attack = 40;
        int i0 = Index(start);
        foreach (var (ratio, pAmp, decay) in partials)
        {
            float f = hz * ratio * (1 + Rand(-detune, detune));
            if (f >= Rate * 0.45f) continue;
            int n = Count(b, i0, decay * 7);
            // Sine by recurrence: far cheaper than a call per sample, exact enough for seconds.
            double w = Math.Tau * f / Rate, c = 2 * Math.Cos(w), y1 = 0, y2 = -Math.Sin(w);
            float k = MathF.Exp(-1f / (decay * Rate)), e = amp * pAmp;
            for (int i = 0; i < n; i++)
            {
                double y = c * y1 - y2;
                y2 = y1;
                y1 = y;
                float a = i < attack ? i / (float)attack : 1f;
                b[i0 + i] += e * a * (float)y2;
                e *= k;
            }
        }
    }

    /// <summary>
    /// Modal resonators driven by <paramref name="x"/>: each mode rings at <paramref name="hz"/> times
    /// its ratio for its decay time. Hammer ticks in, a bell out.
    /// </summary>
    public static float[] Ring(float[] x, float hz, ReadOnlySpan<(float Ratio, float Amp, float Decay)> modes)
    {
        var y = new float[x.Length];
        foreach (var (ratio, amp, decay) in modes)
        {
            float f = hz * ratio;
            if (f >= Rate * 0.45f) continue;
            float w = MathF.Tau * f / Rate, r = MathF.Exp(-1f / (decay * Rate));
            float c = 2 * r * MathF.Cos(w), r2 = r * r, g = amp * MathF.Sin(w);
            float y1 = 0, y2 = 0;
            for (int i = 0; i < x.Length; i++)
            {
                float v = g * x[i] + c * y1 - r2 * y2;
                y2 = y1;
                y1 = v;
                y[i] += v;
            }
        }
        return y;
    }

    /// <summary>White noise (<paramref name="brown"/> false) or a deep rumbling brown noise.</summary>
    public void Noise(float[] b, float start, float length, float amp, Func<float, float>? env = null, bool brown = false)
    {
        env ??= Env.Flat;
        int i0 = Index(start), n = Count(b, i0, length);
        float last = 0;
        for (int i = 0; i < n; i++)
        {
            float w = (float)_rng.NextDouble() * 2 - 1;
            float v = w;
            if (brown)
            {
                last = (last + 0.02f * w) / 1.02f;
                v = last * 3.5f;
            }
            b[i0 + i] += amp * env(i / (float)Rate) * v;
        }
    }

    /// <summary>
    /// A train of tiny noise ticks at <paramref name="rate"/> per second with random timing: the
    /// stick-slip of a creak, a ratchet, typing, crackle, a bell hammer.
    /// </summary>
    public void Clicks(float[] b, float start, float length, Func<float, float> rate, float jitter, float amp, float tickSeconds = 0.002f, Func<float, float>? env = null)
    {
        env ??= Env.Flat;
        float t = 0;
        int tickLen = Math.Max(2, (int)(tickSeconds * Rate));
        while (t < length)
        {
            int i0 = Index(start + t);
            float a = amp * env(t) * Rand(0.5f, 1f);
            for (int i = 0; i < tickLen && i0 + i < b.Length; i++)
                b[i0 + i] += a * ((float)_rng.NextDouble() * 2 - 1) * MathF.Exp(-4f * i / tickLen);
            float r = MathF.Max(0.5f, rate(t));
            t += 1f / r * (1 + Rand(-jitter, jitter));
        }
    }

    public void LowPass(float[] b, Func<float, float> hz, float q = 0.707f) => Filter(b, hz, q, 0);
    public void LowPass(float[] b, float hz, float q = 0.707f) => Filter(b, _ => hz, q, 0);
    public void BandPass(float[] b, Func<float, float> hz, float q) => Filter(b, hz, q, 1);
    public void BandPass(float[] b, float hz, float q) => Filter(b, _ => hz, q, 1);
    public void HighPass(float[] b, float hz, float q = 0.707f) => Filter(b, _ => hz, q, 2);

    /// <summary>The sum of parallel band-passes: formants of a voice or body modes of a wooden box.</summary>
    public float[] Resonate(float[] src, ReadOnlySpan<(float Hz, float Q, float Gain)> bands, float shift = 1f)
    {
        var sum = new float[src.Length];
        foreach (var (hz, q, gain) in bands)
        {
            var band = (float[])src.Clone();
            float f = hz * shift;
            BandPass(band, f, q);
            Mix(sum, band, 0, gain);
        }
        return sum;
    }

    public void Drive(float[] b, float gain)
    {
        float norm = 1f / MathF.Tanh(gain);
        for (int i = 0; i < b.Length; i++) b[i] = MathF.Tanh(b[i] * gain) * norm;
    }

    public static void Mix(float[] dst, float[] src, float at, float gain = 1f)
    {
        int i0 = Index(at);
        int n = Math.Min(src.Length, dst.Length - i0);
        for (int i = 0; i < n; i++) dst[i0 + i] += src[i] * gain;
    }

    public static void Gain(float[] b, Func<float, float> env)
    {
        for (int i = 0; i < b.Length; i++) b[i] *= env(i / (float)Rate);
    }

    /// <summary>Repeats fading by <paramref name="feedback"/> every <paramref name="delay"/> seconds.</summary>
    public static void Echo(float[] b, float delay, float feedback, float mix)
    {
        int d = Math.Max(1, (int)(delay * Rate));
        var wet = new float[b.Length];
        for (int i = d; i < b.Length; i++) wet[i] = (b[i - d] + wet[i - d]) * feedback;
        for (int i = 0; i < b.Length; i++) b[i] += wet[i] * mix;
    }

    /// <summary>
    /// A room: eight damped combs in parallel, then four all-passes (the classic dense layout, so the
    /// tail hisses instead of ringing). <paramref name="size"/> 0..1 sets the tail from ~0.6 to ~2.5 s;
    /// <paramref name="mix"/> is the loudness of the room against the dry sound.
    /// </summary>
    public static void Reverb(float[] b, float mix, float size)
    {
        ReadOnlySpan<int> combs = [1116, 1188, 1277, 1356, 1422, 1491, 1557, 1617];
        ReadOnlySpan<int> allPasses = [556, 441, 341, 225];
        float feedback = 0.7f + 0.22f * Math.Clamp(size, 0, 1);
        const float damping = 0.3f;
        var wet = new float[b.Length];
        foreach (var d in combs)
        {
            var line = new float[d];
            float store = 0;
            for (int i = 0, p = 0; i < b.Length; i++, p = p + 1 == d ? 0 : p + 1)
            {
                float y = line[p];
                store = y * (1 - damping) + store * damping;
                line[p] = b[i] + store * feedback;
                wet[i] += y;
            }
        }
        foreach (var d in allPasses) AllPass(wet, d, 0.5f);
        float gain = Rms(wet) > 1e-9f ? mix * Rms(b) / Rms(wet) : 0f;
        for (int i = 0; i < b.Length; i++) b[i] += wet[i] * gain;
    }

    /// <summary>
    /// Removes DC, fades both ends so nothing clicks, and scales the peak to <paramref name="peak"/>.
    /// </summary>
    public static float[] Finish(float[] b, float peak = DefaultPeak)
    {
        HighPassDc(b);
        int fadeIn = Math.Min(b.Length / 4, (int)(FadeInSeconds * Rate));
        int fadeOut = Math.Min(b.Length / 4, (int)(FadeOutSeconds * Rate));
        for (int i = 0; i < fadeIn; i++) b[i] *= i / (float)fadeIn;
        for (int i = 0; i < fadeOut; i++) b[b.Length - 1 - i] *= i / (float)fadeOut;
        if (fadeOut > 0) b[^1] = 0;
        if (fadeIn > 0) b[0] = 0;
        Normalize(b, peak);
        return b;
    }

    /// <summary>
    /// For a loop: crossfades the last <paramref name="crossfade"/> seconds into the start so the
    /// wrap is seamless, removes DC and sets the peak. The result is shorter by the crossfade.
    /// </summary>
    public static float[] FinishLoop(float[] b, float crossfade, float peak = DefaultPeak)
    {
        HighPassDc(b);
        int x = Math.Min(b.Length / 3, (int)(crossfade * Rate));
        int n = b.Length - x;
        var loop = new float[n];
        Array.Copy(b, loop, n);
        for (int i = 0; i < x; i++)
        {
            float t = i / (float)x;
            float fadeOut = MathF.Cos(t * MathF.PI / 2), fadeIn = MathF.Sin(t * MathF.PI / 2);
            loop[i] = b[n + i] * fadeOut + b[i] * fadeIn;
        }
        Normalize(loop, peak);
        return loop;
    }

    private static float Rms(float[] b)
    {
        double sum = 0;
        foreach (var v in b) sum += v * v;
        return (float)Math.Sqrt(sum / b.Length);
    }

    private static void Normalize(float[] b, float peak)
    {
        float max = 0;
        foreach (var v in b) max = MathF.Max(max, MathF.Abs(v));
        if (max < 1e-9f) return;
        float g = peak / max;
        for (int i = 0; i < b.Length; i++) b[i] *= g;
    }

    private static void HighPassDc(float[] b)
    {
        float k = MathF.Exp(-MathF.Tau * DcCutoffHz / Rate);
        float mean = 0;
        foreach (var v in b) mean += v;
        mean /= b.Length;
        float lastIn = 0, lastOut = 0;
        for (int i = 0; i < b.Length; i++)
        {
            float x = b[i] - mean;
            lastOut = x - lastIn + k * lastOut;
            lastIn = x;
            b[i] = lastOut;
        }
        mean = 0;
        foreach (var v in b) mean += v;
        mean /= b.Length;
        for (int i = 0; i < b.Length; i++) b[i] -= mean;
    }

    private static void AllPass(float[] b, int delay, float g)
    {
        var line = new float[delay];
        for (int i = 0, p = 0; i < b.Length; i++, p = p + 1 == delay ? 0 : p + 1)
        {
            float delayed = line[p];
            float x = b[i];
            line[p] = x + delayed * g;
            b[i] = delayed - x;
        }
    }

    /// <summary>Topology-preserving state-variable filter; mode 0 low, 1 band, 2 high.</summary>
    private static void Filter(float[] b, Func<float, float> hz, float q, int mode)
    {
        float k = 1f / q, ic1 = 0, ic2 = 0, a1 = 0, a2 = 0, a3 = 0;
        for (int i = 0; i < b.Length; i++)
        {
            if (i % FilterUpdateEvery == 0)
            {
                float f = Math.Clamp(hz(i / (float)Rate), 10f, Rate * 0.45f);
                float g = MathF.Tan(MathF.PI * f / Rate);
                a1 = 1f / (1f + g * (g + k));
                a2 = g * a1;
                a3 = g * a2;
            }
            float v0 = b[i];
            float v3 = v0 - ic2;
            float v1 = a1 * ic1 + a2 * v3;
            float v2 = ic2 + a2 * ic1 + a3 * v3;
            ic1 = 2 * v1 - ic1;
            ic2 = 2 * v2 - ic2;
            b[i] = mode switch { 0 => v2, 1 => v1, _ => v0 - k * v1 - v2 };
        }
    }

    private static float Oscillate(Wave wave, float p, float dt) => wave switch
    {
        Wave.Sine => MathF.Sin(MathF.Tau * p),
        Wave.Triangle => 1f - 4f * MathF.Abs(p - 0.5f),
        Wave.Saw => 2f * p - 1f - PolyBlep(p, dt),
        _ => (p < 0.5f ? 1f : -1f) + PolyBlep(p, dt) - PolyBlep((p + 0.5f) % 1f, dt),
    };

    /// <summary>Softens the jump of a saw or square so high notes do not alias into hiss.</summary>
    private static float PolyBlep(float p, float dt)
    {
        if (dt <= 0) return 0;
        if (p < dt) { float x = p / dt; return x + x - x * x - 1; }
        if (p > 1 - dt) { float x = (p - 1) / dt; return x * x + x + x + 1; }
        return 0;
    }

    private static int Index(float seconds) => Math.Max(0, (int)(seconds * Rate));

    private static int Count(float[] b, int i0, float length) => Math.Max(0, Math.Min(b.Length - i0, (int)(length * Rate)));
}
