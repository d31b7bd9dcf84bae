/*
 * Supplies the sounds that AudioTestRig installs, with names, lengths and limits that the tests
 * rely on. An entry holds a function that makes its samples, so building the table synthesizes
 * nothing.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Audio;

/// <summary>A small sound catalogue for the manager's tests: plain tones, with the loops, voice limits and roll-offs the tests need.</summary>
internal static class TestSounds
{
    /// <summary>
    /// One array serves all the rigs, so treat it as read-only. Values here are tied to assertions
    /// elsewhere: "creak" must last over 0.5 s, "hum" must loop while "jump" must not, and "growl"
    /// must stay the only sound in "monster".
    /// </summary>
    public static readonly SoundGroupSpec[] Catalog =
    [
        new("music", [new("theme", Tone(220f, 2f), Loop: true)], Voices: 1),
        new("ambience", [new("crowd", Tone(330f, 2f), 0.5f, Loop: true)], MaxDistance: 60f, Voices: 1),
        new("fx",
        [
            new("chime", Tone(880f, 1f)),
            new("rustle", Tone(1200f, 0.5f), 0.7f),
            new("hum", Tone(110f, 1.5f), 0.5f, Loop: true),
            new("jump", Tone(600f, 0.8f)),
        ], Voices: 8),
        new("door", [new("creak", Tone(150f, 1.2f), 0.8f)]),
        new("typing", [new("keys", Tone(2000f, 0.6f), 0.5f, Loop: true)], Voices: 1),
        new("steps", [new("run", Tone(90f, 0.4f)), new("sit", Tone(70f, 0.3f))], Voices: 2),
        new("radio", [new("song", Tone(440f, 3f), 0.6f)], Voices: 1),
        new("laugh", [new("short", Tone(300f, 1.1f))], Voices: 1),
        new("rattle", [new("a", Tone(500f, 1.6f)), new("b", Tone(520f, 2.3f))], Voices: 3),
        new("piano",
        [
            new("c", Tone(262f, 1f)), new("e", Tone(330f, 1f)), new("g", Tone(392f, 1f)),
            new("b", Tone(494f, 1f)), new("d", Tone(587f, 1f)),
        ]),
        new("voice", [new("moan", Tone(96f, 3.4f))], MaxDistance: 28f, Voices: 2),
        new("monster", [new("growl", Tone(60f, 1.5f))], MaxDistance: 28f, Voices: 2),
    ];

    /// <summary>
    /// Returns a closure that makes the tone only when it is called with a Synth; the swell
    /// envelope spans the whole length.
    /// </summary>
    private static Func<Synth, float[]> Tone(float hz, float seconds) => s =>
    {
        var b = s.Buffer(seconds);
        s.Tone(b, 0, seconds, hz, Wave.Sine, 0.5f, Env.Swell(seconds));
        return Synth.Finish(b);
    };
}
