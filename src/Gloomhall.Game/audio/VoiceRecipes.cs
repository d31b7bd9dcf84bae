using Gloomhall.Engine;
using static Gloomhall.Game.SoundMotifs;

namespace Gloomhall.Game;

/// <summary>Voices: the floating head's moans, the ghost child's giggles, the dog, screams, breathing, laughter.</summary>
internal static class VoiceRecipes
{
    /// <summary>A closed-mouth moan that sags in pitch and opens into a groan, in a hollow room.</summary>
    public static float[] Moan(Synth s, float baseHz, float length, float sag)
    {
        var b = s.Buffer(length + 1.2f);
        Voice(s, b, 0.05f, length * 0.55f, t => baseHz * (1 + 0.08f * MathF.Sin(t * 2.1f)), Vowel.M, 1f, 0.2f, 0.03f, 0.9f);
        Voice(s, b, length * 0.4f, length * 0.6f, t => baseHz * (1.05f - sag * t / length), Vowel.O, 0.8f, 0.25f, 0.035f, 0.85f);
        Voice(s, b, 0.05f, length, t => baseHz * 0.5f * (1 - 0.3f * sag * t / length), Vowel.U, 0.35f, 0.1f, 0.02f, 0.8f);
        Synth.Reverb(b, 0.45f, 0.8f);
        return Synth.Finish(b);
    }

    /// <summary>"hi-hi-hi": short breathy syllables of a small child, rising then falling away.</summary>
    public static float[] Giggle(Synth s, int syllables, float baseHz)
    {
        float gap = 0.13f;
        var b = s.Buffer(syllables * gap + 1.5f);
        for (int i = 0; i < syllables; i++)
        {
            float hz = baseHz * (1 + 0.12f * MathF.Sin(i * 1.3f)) * (1 - 0.04f * i);
            float len = s.Rand(0.07f, 0.1f);
            Voice(s, b, 0.02f + i * gap, len, t => hz * (1 + 1.5f * t), i % 2 == 0 ? Vowel.I : Vowel.E, 1f - 0.06f * i, 0.45f, 0.01f, 1.35f, Env.Perc(0.01f, len * 0.4f));
        }
        Synth.Reverb(b, 0.6f, 0.9f);
        return Synth.Finish(b);
    }

    /// <summary>A child humming a few falling notes, far away.</summary>
    public static float[] ChildHum(Synth s)
    {
        var b = s.Buffer(3.8f);
        ReadOnlySpan<(float, float, float)> notes = [(71, 0, 1), (69, 1, 1), (67, 2, 1.5f), (70, 3.5f, 2)];
        Melody(b, 0.05f, 0.5f, notes, (buf, at, hz, len) => Voice(s, buf, at, len, _ => hz, Vowel.M, 1f, 0.3f, 0.015f, 1.3f));
        s.LowPass(b, 2500f);
        Synth.Reverb(b, 0.7f, 0.95f);
        return Synth.Finish(b);
    }

    /// <summary>A deep, throbbing growl: the throat's buzz chopped at ~25 Hz, vowel "o".</summary>
    public static float[] Growl(Synth s, float length)
    {
        var b = s.Buffer(length + 0.3f);
        float flutter = s.Rand(20f, 28f);
        var env = Env.Skewed(length, 0.3f);
        Voice(s, b, 0, length, t => 75 + 12 * MathF.Sin(t * 3) + 6 * MathF.Sin(t * 17), Vowel.O, 1f, 0.6f, 0.05f, 0.75f,
            t => env(t) * (0.55f + 0.45f * MathF.Sin(MathF.Tau * flutter * t)));
        s.Drive(b, 2.5f);
        return Synth.Finish(b);
    }

    /// <summary>One or two barks: a sharp "ruff" with a fast falling pitch.</summary>
    public static float[] Bark(Synth s, int barks)
    {
        var b = s.Buffer(barks * 0.35f + 0.6f);
        for (int i = 0; i < barks; i++)
        {
            float hz = s.Rand(380, 460);
            Voice(s, b, 0.02f + i * 0.33f, 0.18f, t => hz * (1.2f - 2.2f * t), Vowel.A, 1f, 0.9f, 0.01f, 0.8f, Env.Perc(0.006f, 0.05f));
        }
        s.Drive(b, 3f);
        Synth.Reverb(b, 0.25f, 0.5f);
        return Synth.Finish(b);
    }

    /// <summary>Quick wet sniffs through the nose.</summary>
    public static float[] Sniff(Synth s)
    {
        var b = s.Buffer(1.2f);
        for (int i = 0; i < 4; i++)
        {
            float at = 0.05f + i * 0.18f + s.Rand(0, 0.03f);
            var sniff = s.Buffer(0.12f);
            s.Noise(sniff, 0, 0.12f, 1f, Env.Skewed(0.12f, 0.6f));
            s.BandPass(sniff, t => 1800 + 6000 * t, 3f);
            Synth.Mix(b, sniff, at, 1f);
        }
        return Synth.Finish(b);
    }

    /// <summary>A big scream that cracks and drops: the floating head catching you.</summary>
    public static float[] Shout(Synth s)
    {
        var b = s.Buffer(2.2f);
        Voice(s, b, 0, 1.6f, t => 220 + 180 * MathF.Exp(-t * 3) - 60 * t, Vowel.A, 1f, 0.5f, 0.06f, 0.9f, Env.Skewed(1.6f, 0.08f));
        Voice(s, b, 0, 1.6f, t => 330 + 240 * MathF.Exp(-t * 2.5f), Vowel.A, 0.6f, 0.5f, 0.07f, 1.05f, Env.Skewed(1.6f, 0.1f));
        s.Noise(b, 0, 1.4f, 0.25f, Env.Skewed(1.4f, 0.05f));
        s.Drive(b, 4f);
        Synth.Reverb(b, 0.35f, 0.7f);
        return Synth.Finish(b);
    }

    /// <summary>A child's shriek, thin and wavering, with a ghostly pre-echo swell.</summary>
    public static float[] GhostShriek(Synth s)
    {
        var b = s.Buffer(2.4f);
        var swell = s.Buffer(0.5f);
        s.Noise(swell, 0, 0.5f, 0.6f, t => t / 0.5f * t / 0.5f);
        s.BandPass(swell, t => 900 + 3000 * t, 4f);
        Synth.Mix(b, swell, 0, 1f);
        Voice(s, b, 0.45f, 1.5f, t => 700 + 250 * MathF.Sin(t * 9) + 200 * MathF.Exp(-t * 4), Vowel.I, 1f, 0.5f, 0.08f, 1.4f, Env.Skewed(1.5f, 0.1f));
        s.Drive(b, 2f);
        Synth.Reverb(b, 0.6f, 0.9f);
        return Synth.Finish(b);
    }

    /// <summary>Frightened breathing: a shaky inhale, a held beat, a long exhale.</summary>
    public static float[] Breath(Synth s, float speed)
    {
        float inhale = 0.5f / speed, exhale = 0.8f / speed;
        var b = s.Buffer(inhale + exhale + 0.4f);
        var air = s.Buffer(inhale);
        s.Noise(air, 0, inhale, 1f, t => Env.Skewed(inhale, 0.7f)(t) * (0.8f + 0.2f * MathF.Sin(t * 70)));
        s.BandPass(air, t => 1400 + 1400 * t / inhale, 1.5f);
        Synth.Mix(b, air, 0.02f, 0.8f);
        var outAir = s.Buffer(exhale);
        s.Noise(outAir, 0, exhale, 1f, Env.Skewed(exhale, 0.2f));
        var breathOut = s.Resonate(outAir, Vowel.A, 0.9f);
        Synth.Mix(b, breathOut, 0.1f + inhale, 1f);
        return Synth.Finish(b);
    }

    /// <summary>A deep "ho-ho-ha" chuckle in the dark.</summary>
    public static float[] Chuckle(Synth s)
    {
        var b = s.Buffer(2.2f);
        ReadOnlySpan<float> pitches = [130f, 120f, 112f, 100f];
        for (int i = 0; i < pitches.Length; i++)
        {
            float hz = pitches[i];
            Voice(s, b, 0.03f + i * 0.26f, 0.2f, t => hz * (1 - 0.6f * t), i < 3 ? Vowel.O : Vowel.A, 1f, 0.5f, 0.01f, 0.8f, Env.Perc(0.01f, 0.08f));
        }
        s.Drive(b, 1.8f);
        Synth.Reverb(b, 0.5f, 0.8f);
        return Synth.Finish(b);
    }

    /// <summary>A crackling, high "hee-hee-hee" cackle.</summary>
    public static float[] Cackle(Synth s)
    {
        var b = s.Buffer(2.2f);
        for (int i = 0; i < 7; i++)
        {
            float hz = 620 - 25 * i;
            Voice(s, b, 0.02f + i * 0.15f, 0.11f, t => hz * (1 + 1.2f * t), Vowel.E, 1f, 0.6f, 0.04f, 1.1f, Env.Perc(0.006f, 0.05f));
        }
        s.Drive(b, 2.5f);
        Synth.Reverb(b, 0.4f, 0.7f);
        return Synth.Finish(b);
    }

    /// <summary>Words without words: breathy noise through formants that drift from vowel to vowel.</summary>
    public static float[] Whisper(Synth s)
    {
        var b = s.Buffer(2.6f);
        var vowels = new[] { Vowel.E, Vowel.A, Vowel.I, Vowel.O, Vowel.U };
        float at = 0.05f;
        while (at < 2.0f)
        {
            float len = s.Rand(0.12f, 0.3f);
            var hiss = s.Buffer(len);
            s.Noise(hiss, 0, len, 1f, Env.Skewed(len, 0.4f));
            var syllable = s.Resonate(hiss, vowels[s.RandInt(0, vowels.Length)], s.Rand(1.0f, 1.2f));
            s.HighPass(syllable, 500f);
            Synth.Mix(b, syllable, at, 1f);
            at += len + s.Rand(0.02f, 0.12f);
        }
        Synth.Echo(b, 0.21f, 0.35f, 0.5f);
        return Synth.Finish(b);
    }

    /// <summary>The voice of a monster that borrowed a face: a moan played through a warbling, ring-modulated throat.</summary>
    public static float[] Warped(Synth s)
    {
        var b = Moan(s, 140f, 1.8f, 0.4f);
        float ring = s.Rand(28f, 36f);
        Synth.Gain(b, t => 0.6f + 0.4f * MathF.Sin(MathF.Tau * ring * t));
        return Synth.Finish(b);
    }
}
