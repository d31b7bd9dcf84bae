using Gloomhall.Engine;
using static Gloomhall.Game.SoundMotifs;

namespace Gloomhall.Game;

/// <summary>Weather, electricity, the uncanny, and the crowds of the school.</summary>
internal static class EffectRecipes
{
    /// <summary>An eye found: a wet squelch under a glassy shimmer that bends downward, and a heartbeat.</summary>
    public static float[] Eye(Synth s)
    {
        var b = s.Buffer(2.2f);
        for (int i = 0; i < 3; i++)
            s.Tone(b, 0.02f + i * 0.03f, 1.6f, t => Midi(88 + i * 0.3f) * (1 - 0.25f * t), Wave.Sine, 0.25f, Env.Perc(0.01f, 0.5f));
        var wet = FoleyRecipes.Squelch(s);
        Synth.Mix(b, wet, 0.01f, 0.5f);
        for (int i = 0; i < 2; i++) s.Tone(b, 0.35f + i * 0.22f, 0.2f, t => 55 + 30 * MathF.Exp(-t * 30), Wave.Sine, 0.8f - 0.3f * i, Env.Perc(0.003f, 0.05f));
        Synth.Reverb(b, 0.5f, 0.9f);
        return Synth.Finish(b);
    }

    /// <summary>One heartbeat heard from inside: a low thump and its softer echo (lub-dub).</summary>
    public static float[] Heartbeat(Synth s)
    {
        var b = s.Buffer(0.6f);
        s.Tone(b, 0.01f, 0.22f, t => 48 + 26 * MathF.Exp(-t * 28), Wave.Sine, 1f, Env.Perc(0.004f, 0.09f));
        s.Tone(b, 0.2f, 0.22f, t => 44 + 20 * MathF.Exp(-t * 28), Wave.Sine, 0.65f, Env.Perc(0.004f, 0.08f));
        s.LowPass(b, 180f);
        return Synth.Finish(b);
    }

    /// <summary>A portal humming, loopable: a pulsing low chord and a swirl of filtered noise.</summary>
    public static float[] PortalHum(Synth s)
    {
        const float length = 6.4f;
        var b = s.Buffer(length);
        float pulse = 1.25f;
        Func<float, float> throb = t => 0.6f + 0.4f * MathF.Sin(MathF.Tau * pulse * t);
        s.Tone(b, 0, length, 55f, Wave.Saw, 0.4f, throb);
        s.Tone(b, 0, length, 82.6f, Wave.Saw, 0.3f, throb);
        s.Tone(b, 0, length, 110.4f, Wave.Sine, 0.3f);
        s.LowPass(b, t => 400 + 250 * MathF.Sin(MathF.Tau * t / 3.2f), 3f);
        var swirl = s.Buffer(length);
        s.Noise(swirl, 0, length, 1f);
        s.BandPass(swirl, t => 1200 + 800 * MathF.Sin(MathF.Tau * t / 1.6f), 6f);
        Synth.Mix(b, swirl, 0, 0.25f);
        return Synth.FinishLoop(b, 0.4f);
    }

    /// <summary>Pulled through a portal: a rising zap inside a rushing whoosh, ending in a pop.</summary>
    public static float[] PortalJump(Synth s)
    {
        var b = s.Buffer(1.4f);
        var whoosh = s.Buffer(0.9f);
        s.Noise(whoosh, 0, 0.9f, 1f, Env.Skewed(0.9f, 0.7f));
        s.BandPass(whoosh, t => 300 + 4000 * t * t, 2f);
        Synth.Mix(b, whoosh, 0.01f, 0.8f);
        s.Tone(b, 0.05f, 0.8f, t => 150 * MathF.Pow(12f, t / 0.8f), Wave.Saw, 0.2f, Env.Skewed(0.8f, 0.8f));
        s.Tone(b, 0.85f, 0.3f, t => 90 * MathF.Exp(-t * 8), Wave.Sine, 0.7f, Env.Perc(0.002f, 0.07f));
        Synth.Reverb(b, 0.4f, 0.8f);
        return Synth.Finish(b);
    }

    /// <summary>A failing bulb: mains buzz that stutters on and off with sparks.</summary>
    public static float[] BulbBuzz(Synth s)
    {
        var b = s.Buffer(1.3f);
        var gate = new bool[26];
        for (int i = 0; i < gate.Length; i++) gate[i] = s.Rand(0, 1) > 0.35f;
        s.Tone(b, 0.01f, 1.2f, 100f, Wave.Square, 0.5f, t => gate[Math.Min(gate.Length - 1, (int)(t / 0.05f))] ? 1f : 0.05f);
        s.Tone(b, 0.01f, 1.2f, 300f, Wave.Saw, 0.2f);
        s.LowPass(b, 2500f);
        s.Clicks(b, 0.05f, 1.1f, _ => 12, 0.8f, 0.5f, 0.002f);
        return Synth.Finish(b);
    }

    /// <summary>A bulb bursting: the pop, glass tinkling to the floor, a last fizz.</summary>
    public static float[] BulbBreak(Synth s)
    {
        var b = s.Buffer(1.6f);
        var pop = s.Buffer(0.2f);
        s.Noise(pop, 0, 0.2f, 1f, Env.Perc(0.0005f, 0.015f));
        s.HighPass(pop, 1500f);
        Synth.Mix(b, pop, 0.01f, 1f);
        for (int i = 0; i < 14; i++)
        {
            float at = 0.05f + s.Rand(0, 0.9f), hz = s.Rand(3000f, 7000f);
            s.Partials(b, at, hz, [(1f, 1f, 0.04f), (1.73f, 0.5f, 0.025f)], s.Rand(0.1f, 0.3f));
        }
        var fizz = s.Buffer(0.5f);
        s.Noise(fizz, 0, 0.5f, 1f, Env.Perc(0.01f, 0.15f));
        s.HighPass(fizz, 5000f);
        Synth.Mix(b, fizz, 0.02f, 0.15f);
        return Synth.Finish(b);
    }

    /// <summary>Lightning close by: a tearing crack, then thunder rolling away for seconds.</summary>
    public static float[] Thunder(Synth s)
    {
        var b = s.Buffer(6.5f);
        var crack = s.Buffer(0.6f);
        s.Noise(crack, 0, 0.6f, 1f, Env.Perc(0.002f, 0.08f));
        s.Clicks(crack, 0, 0.3f, _ => 200, 0.9f, 1.5f, 0.002f);
        s.LowPass(crack, 3500f);
        Synth.Mix(b, crack, 0.01f, 0.8f);
        var rumble = s.Buffer(6.3f);
        var swells = new float[8];
        for (int i = 0; i < swells.Length; i++) swells[i] = s.Rand(0.3f, 1f);
        s.Noise(rumble, 0, 6.3f, 1f, t => Env.Skewed(6.3f, 0.08f)(t) * (0.6f + 0.4f * swells[Math.Min(7, (int)(t / 0.8f))]), brown: true);
        s.LowPass(rumble, t => 300 - 35 * t, 1.2f);
        Synth.Mix(b, rumble, 0.1f, 1.2f);
        Synth.Reverb(b, 0.4f, 1f);
        return Synth.Finish(b);
    }

    /// <summary>A dead channel, loopable: hiss, mains hum and crackle.</summary>
    public static float[] TvStatic(Synth s)
    {
        const float length = 3.3f;
        var b = s.Buffer(length);
        s.Noise(b, 0, length, 0.6f);
        s.BandPass(b, 3500f, 0.6f);
        s.Tone(b, 0, length, 50f, Wave.Saw, 0.12f);
        s.Tone(b, 0, length, 15625f / 2, Wave.Sine, 0.02f);
        s.Clicks(b, 0, length, _ => 25, 0.9f, 0.6f, 0.001f);
        return Synth.FinishLoop(b, 0.3f);
    }

    /// <summary>Wind howling through a gap in the boards.</summary>
    public static float[] Wind(Synth s)
    {
        var b = s.Buffer(5f);
        s.Noise(b, 0, 4.9f, 1f, Env.Swell(4.9f));
        float a = s.Rand(0.5f, 0.9f);
        s.BandPass(b, t => 450 + 350 * MathF.Sin(MathF.Tau * a * t) + 150 * MathF.Sin(t * 3.7f), 9f);
        s.Tone(b, 0.4f, 4.2f, t => 620 + 120 * MathF.Sin(MathF.Tau * a * t), Wave.Sine, 0.02f, Env.Swell(4.2f));
        return Synth.Finish(b);
    }

    /// <summary>
    /// Pupils at break, loopable, heard through the school's walls: a muffled hubbub of a whole
    /// playground, nearer chatter, now and then a shout or a laugh, and bursts of running feet.
    /// </summary>
    public static float[] Playground(Synth s)
    {
        const float length = 8.4f;
        var b = s.Buffer(length);
        var vowels = new[] { Vowel.A, Vowel.E, Vowel.I, Vowel.O, Vowel.U };

        // The hubbub: many voices far off, so only their murmur comes through the walls.
        var far = s.Buffer(length);
        s.Noise(far, 0, length, 0.12f, t => 0.8f + 0.2f * MathF.Sin(MathF.Tau * t / length * 3f), brown: true);
        for (int child = 0; child < 14; child++)
            Babble(s, far, vowels, s.Rand(220f, 400f), 0.2f, length, 0.25f, 0.6f);
        s.LowPass(far, 700f);
        Synth.Mix(b, far, 0f, 0.9f);

        var near = s.Buffer(length);
        for (int child = 0; child < 6; child++)
            Babble(s, near, vowels, s.Rand(240f, 380f), 0.3f, length, 0.15f, 1.2f);
        for (int i = 0; i < 4; i++)
        {
            float at = s.Rand(0.3f, length - 1.2f), hz = s.Rand(430f, 620f), len = s.Rand(0.3f, 0.6f);
            Voice(s, near, at, len, t => hz * (1 + 0.35f * MathF.Sin(MathF.PI * t / len)), i % 2 == 0 ? Vowel.A : Vowel.E, 0.5f, 0.35f, 0.04f, 1.3f, Env.Skewed(len, 0.2f));
        }
        for (int i = 0; i < 3; i++) Synth.Mix(near, VoiceRecipes.Giggle(s, s.RandInt(3, 6), s.Rand(420f, 520f)), s.Rand(0.5f, length - 2), 0.2f);
        for (int run = 0; run < 3; run++)
        {
            float at = s.Rand(0.2f, length - 2f), gap = s.Rand(0.13f, 0.18f);
            for (int step = s.RandInt(6, 11); step > 0 && at < length - 0.3f; step--, at += gap * s.Rand(0.9f, 1.1f))
                Step(s, near, at, 0.12f, false);
        }
        s.LowPass(near, 2600f);
        Synth.Mix(b, near, 0f, 0.8f);
        Synth.Reverb(b, 0.4f, 0.85f);
        return Synth.FinishLoop(b, 0.6f);
    }

    /// <summary>One child talking on and off: short syllables of changing vowels, and a pause now and then.</summary>
    private static void Babble(Synth s, float[] b, (float Hz, float Q, float Gain)[][] vowels, float hz, float amp, float length, float pauseChance, float pause)
    {
        float at = s.Rand(0, 0.5f), shift = s.Rand(1.15f, 1.4f);
        while (at < length - 0.3f)
        {
            float len = s.Rand(0.08f, 0.22f);
            float start = hz * s.Rand(0.9f, 1.25f), bend = s.Rand(-0.5f, 0.5f);
            Voice(s, b, at, len, t => start * (1 + bend * t), vowels[s.RandInt(0, vowels.Length)], amp, 0.3f, 0.03f, shift, Env.Skewed(len, 0.3f));
            at += len + (s.Rand(0, 1) < pauseChance ? s.Rand(0.4f, pause + 0.4f) : s.Rand(0.02f, 0.1f));
        }
    }
}
