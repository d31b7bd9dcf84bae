using Gloomhall.Engine;
using static Gloomhall.Game.SoundMotifs;

namespace Gloomhall.Game;

/// <summary>Notes and tunes: the piano, the music box, the gramophone, the school radio, bells, the phone, the menu drone.</summary>
internal static class MusicRecipes
{
    /// <summary>Notes of the old piano; <paramref name="notes"/> struck together make a chord or a cluster.</summary>
    public static float[] Piano(Synth s, params float[] notes)
    {
        var b = s.Buffer(3.2f);
        foreach (var n in notes) PianoNote(s, b, 0.01f + s.Rand(0, 0.015f), Midi(n), 1f / notes.Length + 0.2f);
        Synth.Reverb(b, 0.35f, 0.8f);
        return Synth.Finish(b);
    }

    /// <summary>A music box winding down: an eerie minor waltz whose tempo and pitch sag at the end.</summary>
    public static float[] MusicBox(Synth s)
    {
        var b = s.Buffer(10.5f);
        ReadOnlySpan<(float, float, float)> tune =
        [
            (76, 0, 1), (79, 1, 1), (83, 2, 1), (82, 3, 2), (79, 5, 1),
            (76, 6, 1), (75, 7, 1), (76, 8, 1), (71, 9, 3),
            (72, 12, 1), (76, 13, 1), (79, 14, 1), (78, 15, 2), (75, 17, 1),
            (71, 18, 1), (72, 19, 1), (75, 20, 1), (76, 21, 3),
        ];
        float beat = 0.4f;
        foreach (var (note, at, _) in tune)
        {
            float t = at * beat * (1 + 0.012f * at);
            float sag = 1 - 0.0025f * at;
            Tine(s, b, 0.02f + t, Midi(note) * sag, 0.5f);
            if (at % 3 == 0) Tine(s, b, 0.02f + t, Midi(note - 24) * sag, 0.25f);
        }
        s.Clicks(b, 0, 10f, _ => 6, 0.05f, 0.02f, 0.001f);
        Synth.Reverb(b, 0.3f, 0.7f);
        return Synth.Finish(b);
    }

    /// <summary>"Frère Jacques" on a worn record: an accordion through a gramophone horn, with wow and crackle.</summary>
    public static float[] Gramophone(Synth s)
    {
        var b = s.Buffer(12.5f);
        ReadOnlySpan<(float, float, float)> tune =
        [
            (65, 0, 1), (67, 1, 1), (69, 2, 1), (65, 3, 1), (65, 4, 1), (67, 5, 1), (69, 6, 1), (65, 7, 1),
            (69, 8, 1), (70, 9, 1), (72, 10, 2), (69, 12, 1), (70, 13, 1), (72, 14, 2),
            (72, 16, 0.5f), (74, 16.5f, 0.5f), (72, 17, 0.5f), (70, 17.5f, 0.5f), (69, 18, 1), (65, 19, 1),
            (72, 20, 0.5f), (74, 20.5f, 0.5f), (72, 21, 0.5f), (70, 21.5f, 0.5f), (69, 22, 1), (65, 23, 1),
        ];
        Melody(b, 0.1f, 0.48f, tune, (buf, at, hz, len) => Reed(s, buf, at, hz * 0.985f, len * 0.9f, 0.7f));
        Melody(b, 0.1f, 0.48f, [(41, 0, 2), (48, 2, 2), (41, 4, 2), (48, 6, 2), (41, 8, 4), (41, 12, 4), (41, 16, 4), (41, 20, 4)],
            (buf, at, hz, len) => Reed(s, buf, at, hz, len * 0.6f, 0.45f));
        float wow = s.Rand(0.5f, 0.7f);
        Synth.Gain(b, t => 0.85f + 0.15f * MathF.Sin(MathF.Tau * wow * t));
        s.BandPass(b, 1100f, 0.45f);
        s.Clicks(b, 0, 12.3f, _ => 14, 0.9f, 0.15f, 0.0008f);
        s.Noise(b, 0, 12.3f, 0.02f);
        return Synth.Finish(b);
    }

    /// <summary>The alphabet song on a toy glockenspiel through a small radio, a little out of tune.</summary>
    public static float[] ChildSong(Synth s)
    {
        var b = s.Buffer(12.5f);
        ReadOnlySpan<(float, float, float)> tune =
        [
            (72, 0, 1), (72, 1, 1), (79, 2, 1), (79, 3, 1), (81, 4, 1), (81, 5, 1), (79, 6, 2),
            (77, 8, 1), (77, 9, 1), (76, 10, 1), (76, 11, 1), (74, 12, 1), (74, 13, 1), (72, 14, 2),
            (79, 16, 1), (79, 17, 1), (77, 18, 1), (77, 19, 1), (76, 20, 1), (76, 21, 1), (74, 22, 2),
        ];
        Melody(b, 0.05f, 0.5f, tune, (buf, at, hz, _) =>
            s.Partials(buf, at, hz * (1 + s.Rand(-0.012f, 0.012f)), [(1f, 1f, 0.5f), (3.9f, 0.3f, 0.12f), (9.5f, 0.1f, 0.04f)], 0.6f));
        s.BandPass(b, 1600f, 0.6f);
        s.Noise(b, 0, 12.3f, 0.015f);
        s.Drive(b, 1.5f);
        return Synth.Finish(b);
    }

    /// <summary>An electric school bell: a hammer beating a gong twenty times a second.</summary>
    public static float[] SchoolBell(Synth s, float length)
    {
        var b = s.Buffer(length + 1.2f);
        HammeredBell(s, b, 0.01f, length, 20f, 1250f, 1f, 0.35f);
        var buzz = s.Buffer(length);
        s.Tone(buzz, 0, length, 100f, Wave.Square, 0.08f, Env.Adsr(0.01f, 0.05f, 1f, 0.05f, length));
        Synth.Mix(b, buzz, 0.01f, 1f);
        Synth.Reverb(b, 0.3f, 0.7f);
        return Synth.Finish(b);
    }

    /// <summary>An old telephone: two bells hammered in bursts of two seconds.</summary>
    public static float[] PhoneRing(Synth s, int rings)
    {
        var b = s.Buffer(rings * 3f + 0.8f);
        for (int r = 0; r < rings; r++)
        {
            HammeredBell(s, b, 0.02f + r * 3f, 1.8f, 25f, 1480f, 1f, 0.12f);
            HammeredBell(s, b, 0.04f + r * 3f, 1.8f, 25f, 1720f, 0.8f, 0.12f);
        }
        Synth.Reverb(b, 0.25f, 0.6f);
        return Synth.Finish(b);
    }

    /// <summary>A cheerful little pop tune squeezed through a phone line: a prank in the dark.</summary>
    public static float[] PhoneTune(Synth s)
    {
        var b = s.Buffer(8.5f);
        ReadOnlySpan<(float, float, float)> tune =
        [
            (67, 0, 0.5f), (69, 0.5f, 0.5f), (72, 1, 0.5f), (69, 1.5f, 0.5f), (76, 2, 1.5f), (76, 3.5f, 0.5f), (74, 4, 2),
            (67, 6, 0.5f), (69, 6.5f, 0.5f), (72, 7, 0.5f), (69, 7.5f, 0.5f), (74, 8, 1.5f), (74, 9.5f, 0.5f), (72, 10, 1), (71, 11, 0.5f), (69, 11.5f, 0.5f),
            (67, 12, 0.5f), (69, 12.5f, 0.5f), (72, 13, 0.5f), (69, 13.5f, 0.5f), (72, 14, 1), (74, 15, 1), (71, 16, 1.5f), (67, 17.5f, 0.5f), (67, 18, 1), (74, 19, 1), (72, 20, 2),
        ];
        Melody(b, 0.05f, 0.36f, tune, (buf, at, hz, len) => s.Tone(buf, at, len, hz, Wave.Square, 0.4f, Env.Adsr(0.005f, 0.05f, 0.6f, 0.04f, len)));
        Melody(b, 0.05f, 0.36f, [(43, 0, 2), (45, 2, 2), (41, 4, 2), (43, 6, 2), (43, 8, 2), (45, 10, 2), (41, 12, 2), (43, 14, 2), (45, 16, 2), (43, 18, 4)],
            (buf, at, hz, len) => s.Tone(buf, at, len, hz, Wave.Triangle, 0.5f, Env.Adsr(0.005f, 0.1f, 0.5f, 0.05f, len)));
        s.HighPass(b, 350f);
        s.LowPass(b, 3200f);
        s.Drive(b, 2f);
        return Synth.Finish(b);
    }

    /// <summary>
    /// The menu's loop: two detuned low saws beating against each other under a slowly breathing
    /// filter, wind, and a far glassy tone that never resolves.
    /// </summary>
    public static float[] MenuDrone(Synth s)
    {
        const float length = 16.5f;
        var b = s.Buffer(length);
        s.Tone(b, 0, length, Midi(38), Wave.Saw, 0.5f);
        s.Tone(b, 0, length, Midi(38) * 1.006f, Wave.Saw, 0.5f);
        s.Tone(b, 0, length, Midi(45) * 0.997f, Wave.Saw, 0.25f);
        s.LowPass(b, t => 260 + 160 * MathF.Sin(MathF.Tau * t / 8f), 2.5f);
        var wind = s.Buffer(length);
        s.Noise(wind, 0, length, 1f);
        s.BandPass(wind, t => 500 + 300 * MathF.Sin(MathF.Tau * t / 5.5f), 3f);
        Synth.Mix(b, wind, 0, 0.15f);
        s.Tone(b, 2f, 6f, t => Midi(81) * (1 + 0.003f * MathF.Sin(t * 4)), Wave.Sine, 0.05f, Env.Swell(6f));
        s.Tone(b, 9f, 6f, t => Midi(80) * (1 + 0.003f * MathF.Sin(t * 4)), Wave.Sine, 0.05f, Env.Swell(6f));
        Synth.Reverb(b, 0.3f, 0.9f);
        return Synth.FinishLoop(b, 0.5f);
    }
}
