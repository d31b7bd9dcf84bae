using Gloomhall.Engine;
using static Gloomhall.Game.SoundMotifs;

namespace Gloomhall.Game;

/// <summary>Things touched and moved: wood, cloth, paper, coins, liquids, food, keys and machines.</summary>
internal static class FoleyRecipes
{
    /// <summary>A door on dry hinges: a slow creak whose pitch climbs as it swings.</summary>
    public static float[] DoorCreak(Synth s, float length, float from, float to)
    {
        var b = s.Buffer(length + 0.5f);
        Creak(s, b, 0.02f, length, t => from + (to - from) * t / length + 25 * MathF.Sin(t * 9), 1f, s.Rand(0.9f, 1.15f));
        Synth.Reverb(b, 0.3f, 0.6f);
        return Synth.Finish(b);
    }

    /// <summary>A wooden drawer: a rough scrape that ends on a knock.</summary>
    public static float[] DrawerSlide(Synth s, float length)
    {
        var b = s.Buffer(length + 0.4f);
        var scrape = s.Buffer(length);
        s.Noise(scrape, 0, length, 1f, t => Env.Skewed(length, 0.5f)(t) * (0.7f + 0.3f * MathF.Sin(t * 40)));
        s.BandPass(scrape, t => 700 + 500 * t, 1.5f);
        Synth.Mix(b, scrape, 0.01f, 0.5f);
        Creak(s, b, 0.01f, length, _ => 140, 0.4f, 1.4f);
        Knock(s, b, length, 0.9f, 160f);
        return Synth.Finish(b);
    }

    /// <summary>A cupboard: a short creak and the thud of the door against its frame.</summary>
    public static float[] CupboardOpen(Synth s, float length)
    {
        var b = s.Buffer(length + 0.5f);
        Creak(s, b, 0.02f, length, t => 90 + 260 * t / length, 0.9f, s.Rand(1.1f, 1.4f));
        Knock(s, b, length * 0.9f, 0.6f, 140f);
        Synth.Reverb(b, 0.2f, 0.4f);
        return Synth.Finish(b);
    }

    /// <summary>A freezer: the rubber seal unsticking, a cold hum and rattling glass inside.</summary>
    public static float[] FreezerSeal(Synth s)
    {
        var b = s.Buffer(1.6f);
        var pop = s.Buffer(0.2f);
        s.Noise(pop, 0, 0.2f, 1f, Env.Perc(0.003f, 0.04f));
        s.LowPass(pop, 500f);
        Synth.Mix(b, pop, 0.02f, 1f);
        s.Tone(b, 0.05f, 1.4f, 100f, Wave.Saw, 0.12f, Env.Skewed(1.4f, 0.3f));
        s.Partials(b, 0.25f, 2100f, [(1f, 1f, 0.05f), (2.3f, 0.5f, 0.03f)], 0.25f);
        s.Partials(b, 0.32f, 2600f, [(1f, 1f, 0.05f), (2.1f, 0.5f, 0.03f)], 0.2f);
        s.LowPass(b, 4000f);
        return Synth.Finish(b);
    }

    /// <summary>Loose things rattling on a shelf; far away it is softer and dull.</summary>
    public static float[] Rattle(Synth s, float length, bool far)
    {
        var b = s.Buffer(length + 0.4f);
        var src = s.Buffer(length);
        s.Clicks(src, 0, length, t => 18 + 10 * MathF.Sin(t * 6), 0.6f, 1f, 0.004f, Env.Skewed(length, 0.4f));
        var body = s.Resonate(src, [(520, 10, 1f), (1300, 12, 0.7f), (3400, 15, 0.5f)], s.Rand(0.9f, 1.2f));
        Synth.Mix(b, body, 0.01f, 1f);
        if (far)
        {
            s.LowPass(b, 900f);
            Synth.Reverb(b, 0.6f, 0.9f);
        }
        return Synth.Finish(b);
    }

    /// <summary>Two steps on an old wooden floor, one of them with a creak.</summary>
    public static float[] Footstep(Synth s, bool creak)
    {
        var b = s.Buffer(0.9f);
        Step(s, b, 0.01f, 1f, creak);
        Synth.Reverb(b, 0.15f, 0.4f);
        return Synth.Finish(b);
    }

    /// <summary>A floorboard taking weight somewhere in the house.</summary>
    public static float[] FloorCreak(Synth s)
    {
        float length = s.Rand(0.6f, 1.0f);
        var b = s.Buffer(length + 1f);
        Creak(s, b, 0.02f, length, t => 45 + 120 * MathF.Sin(MathF.PI * t / length), 1f, s.Rand(0.6f, 0.85f));
        Synth.Reverb(b, 0.45f, 0.85f);
        return Synth.Finish(b);
    }

    /// <summary>Three slow knocks on a door in another room.</summary>
    public static float[] Knocks(Synth s)
    {
        var b = s.Buffer(2.4f);
        for (int i = 0; i < 3; i++) Knock(s, b, 0.05f + i * 0.45f + (i == 2 ? 0.2f : 0), 1f, 120f + s.Rand(-10, 10));
        s.LowPass(b, 1500f);
        Synth.Reverb(b, 0.55f, 0.9f);
        return Synth.Finish(b);
    }

    /// <summary>A tall clock in the hall: four seconds of its tick and tock, the tock a little lower.</summary>
    public static float[] ClockTicks(Synth s)
    {
        var b = s.Buffer(4.3f);
        for (int i = 0; i < 8; i++) Knock(s, b, 0.05f + i * 0.5f, 0.5f, i % 2 == 0 ? 900f : 760f);
        s.HighPass(b, 300f);
        Synth.Reverb(b, 0.35f, 0.7f);
        return Synth.Finish(b, 0.6f);
    }

    /// <summary>Old paper turned and folded: grains of crackle in the high band.</summary>
    public static float[] Paper(Synth s)
    {
        var b = s.Buffer(0.8f);
        s.Clicks(b, 0, 0.6f, t => 120 + 300 * MathF.Sin(MathF.PI * t / 0.6f), 0.8f, 1f, 0.004f, Env.Skewed(0.6f, 0.3f));
        s.Noise(b, 0, 0.6f, 0.2f, Env.Skewed(0.6f, 0.3f));
        s.HighPass(b, 1500f);
        return Synth.Finish(b);
    }

    /// <summary>A cloth bag of coins lifted: rustle, then coins clinking against each other.</summary>
    public static float[] CoinBag(Synth s)
    {
        var b = s.Buffer(1.2f);
        var cloth = s.Buffer(0.35f);
        s.Noise(cloth, 0, 0.35f, 1f, Env.Skewed(0.35f, 0.3f));
        s.BandPass(cloth, 2500f, 0.8f);
        Synth.Mix(b, cloth, 0.01f, 0.6f);
        for (int i = 0; i < 9; i++)
        {
            float hz = s.Rand(2800f, 4600f);
            s.Partials(b, 0.1f + i * s.Rand(0.03f, 0.07f), hz, [(1f, 1f, 0.12f), (1.51f, 0.6f, 0.08f), (2.37f, 0.4f, 0.05f)], s.Rand(0.15f, 0.3f));
        }
        return Synth.Finish(b);
    }

    /// <summary>Three swallows of a thick potion.</summary>
    public static float[] Gulp(Synth s)
    {
        var b = s.Buffer(1.3f);
        for (int i = 0; i < 3; i++)
        {
            float at = 0.05f + i * 0.36f;
            s.Tone(b, at, 0.12f, t => 420 * MathF.Exp(-t * 14) + 120, Wave.Sine, 1f, Env.Perc(0.004f, 0.03f));
            var throat = s.Buffer(0.15f);
            s.Noise(throat, 0, 0.15f, 1f, Env.Perc(0.01f, 0.04f));
            s.LowPass(throat, 700f);
            Synth.Mix(b, throat, at + 0.03f, 0.5f);
        }
        return Synth.Finish(b);
    }

    /// <summary>A handsaw through old planks: strokes that rise and fall, with the teeth chattering.</summary>
    public static float[] Saw(Synth s)
    {
        var b = s.Buffer(2.6f);
        for (int i = 0; i < 5; i++)
        {
            float at = 0.03f + i * 0.48f, len = 0.42f;
            var stroke = s.Buffer(len);
            s.Clicks(stroke, 0, len, t => i % 2 == 0 ? 220 + 500 * t : 400 - 300 * t, 0.1f, 1f, 0.002f, Env.Skewed(len, 0.5f));
            s.Noise(stroke, 0, len, 0.4f, Env.Skewed(len, 0.5f));
            s.BandPass(stroke, t => 2200 + (i % 2 == 0 ? 1500 : -800) * t / len, 1.8f);
            Synth.Mix(b, stroke, at, 1f);
        }
        return Synth.Finish(b);
    }

    /// <summary>A door slammed by nobody: the thump, the frame rattling, the house answering.</summary>
    public static float[] DoorSlam(Synth s)
    {
        var b = s.Buffer(2.2f);
        s.Tone(b, 0.01f, 0.5f, t => 55 + 60 * MathF.Exp(-t * 25), Wave.Sine, 1f, Env.Perc(0.002f, 0.12f));
        var crack = s.Buffer(0.3f);
        s.Noise(crack, 0, 0.3f, 1f, Env.Perc(0.001f, 0.03f));
        s.LowPass(crack, 2200f);
        Synth.Mix(b, crack, 0.01f, 0.9f);
        var rattle = s.Buffer(0.4f);
        s.Clicks(rattle, 0, 0.4f, _ => 35, 0.5f, 1f, 0.003f, Env.Perc(0.01f, 0.12f));
        s.BandPass(rattle, 1400f, 3f);
        Synth.Mix(b, rattle, 0.04f, 0.5f);
        s.Drive(b, 1.6f);
        Synth.Reverb(b, 0.5f, 0.9f);
        return Synth.Finish(b);
    }

    /// <summary>Raw meat picked up: wet squelches.</summary>
    public static float[] Squelch(Synth s)
    {
        var b = s.Buffer(0.8f);
        for (int i = 0; i < 3; i++)
        {
            var sq = s.Buffer(0.15f);
            s.Noise(sq, 0, 0.15f, 1f, Env.Perc(0.005f, 0.04f));
            float from = s.Rand(300f, 500f);
            s.BandPass(sq, t => from + 2500 * t, 6f);
            Synth.Mix(b, sq, 0.02f + i * 0.12f + s.Rand(0, 0.04f), 1f);
        }
        return Synth.Finish(b);
    }

    /// <summary>Meat thrown: a whoosh, then a wet slap on the floor.</summary>
    public static float[] ThrowSplat(Synth s)
    {
        var b = s.Buffer(1.1f);
        var whoosh = s.Buffer(0.45f);
        s.Noise(whoosh, 0, 0.45f, 1f, Env.Skewed(0.45f, 0.6f));
        s.BandPass(whoosh, t => 500 + 1500 * t / 0.45f, 2f);
        Synth.Mix(b, whoosh, 0.01f, 0.6f);
        var slap = s.Buffer(0.3f);
        s.Noise(slap, 0, 0.3f, 1f, Env.Perc(0.001f, 0.05f));
        s.LowPass(slap, 1200f, 2f);
        Synth.Mix(b, slap, 0.5f, 1f);
        s.Tone(b, 0.5f, 0.2f, t => 140 * MathF.Exp(-t * 10) + 50, Wave.Sine, 0.6f, Env.Perc(0.001f, 0.05f));
        return Synth.Finish(b);
    }

    /// <summary>A big dog eating: crunching bites, chewing and a low pleased growl.</summary>
    public static float[] Chomp(Synth s)
    {
        var b = s.Buffer(2.4f);
        for (int i = 0; i < 6; i++)
        {
            float at = 0.03f + i * 0.33f + s.Rand(0, 0.05f);
            var bite = s.Buffer(0.2f);
            s.Clicks(bite, 0, 0.15f, _ => 90, 0.6f, 1f, 0.003f, Env.Perc(0.002f, 0.05f));
            s.Noise(bite, 0, 0.15f, 0.5f, Env.Perc(0.003f, 0.04f));
            s.BandPass(bite, 900f, 1.2f);
            Synth.Mix(b, bite, at, 1f);
        }
        var growl = VoiceRecipes.Growl(s, 2f);
        Synth.Mix(b, growl, 0.1f, 0.25f);
        return Synth.Finish(b);
    }

    /// <summary>Rats: squeaks over a nest of gnawing and scratching.</summary>
    public static float[] Rats(Synth s)
    {
        var b = s.Buffer(3f);
        var gnaw = s.Buffer(2.8f);
        s.Clicks(gnaw, 0, 2.8f, t => 30 + 25 * MathF.Sin(t * 5), 0.7f, 1f, 0.003f, Env.Skewed(2.8f, 0.3f));
        s.BandPass(gnaw, 3000f, 1.5f);
        Synth.Mix(b, gnaw, 0.01f, 0.6f);
        for (int i = 0; i < 6; i++)
        {
            float at = s.Rand(0.05f, 2.5f), hz = s.Rand(3500f, 5000f), len = s.Rand(0.05f, 0.12f);
            s.Tone(b, at, len, t => hz * (1 + 0.25f * MathF.Sin(t * 120)), Wave.Sine, 0.35f, Env.Skewed(len, 0.2f));
        }
        return Synth.Finish(b);
    }

    /// <summary>Someone blowing a candle out: a puff that swells and fades.</summary>
    public static float[] Blow(Synth s)
    {
        var b = s.Buffer(0.9f);
        var air = s.Buffer(0.7f);
        s.Noise(air, 0, 0.7f, 1f, Env.Skewed(0.7f, 0.15f));
        var mouth = s.Resonate(air, Vowel.U, 1.2f);
        Synth.Mix(b, mouth, 0.01f, 1f);
        return Synth.Finish(b);
    }

    /// <summary>An old printer: motor whine, head ticks sweeping across the line, paper feed.</summary>
    public static float[] Printer(Synth s)
    {
        var b = s.Buffer(5.4f);
        s.Tone(b, 0.02f, 5.2f, t => 180 + 30 * MathF.Sin(t * 2.5f), Wave.Saw, 0.08f, Env.Adsr(0.2f, 0.1f, 1f, 0.3f, 5.2f));
        for (int line = 0; line < 8; line++)
        {
            float at = 0.3f + line * 0.6f;
            var head = s.Buffer(0.45f);
            s.Clicks(head, 0, 0.4f, _ => 220, 0.1f, 1f, 0.0015f);
            s.BandPass(head, 2600f, 2f);
            Synth.Mix(b, head, at, 0.6f);
            Knock(s, b, at + 0.47f, 0.2f, 300f);
        }
        s.LowPass(b, 6000f);
        return Synth.Finish(b);
    }

    /// <summary>A telephone receiver set down on its cradle, the bells touched by the blow.</summary>
    public static float[] HangUp(Synth s)
    {
        var b = s.Buffer(1f);
        Knock(s, b, 0.02f, 1f, 260f);
        Knock(s, b, 0.07f, 0.5f, 340f);
        Bell(s, b, 0.03f, 1100f, 0.08f, 0.3f);
        return Synth.Finish(b);
    }

    /// <summary>Little feet pattering fast on the floor, with a gourd's hollow knock in each step.</summary>
    public static float[] Patter(Synth s)
    {
        var b = s.Buffer(2.2f);
        for (int i = 0; i < 14; i++)
        {
            float at = 0.02f + i * 0.14f + s.Rand(0, 0.02f);
            Knock(s, b, at, i % 2 == 0 ? 0.8f : 0.6f, s.Rand(220f, 280f));
        }
        var giggle = VoiceRecipes.Giggle(s, 3, 520f);
        Synth.Mix(b, giggle, 0.9f, 0.25f);
        return Synth.Finish(b);
    }

    /// <summary>A pumpkin dropping onto its seat: a hollow thump and a soft wobble.</summary>
    public static float[] Plop(Synth s)
    {
        var b = s.Buffer(1.4f);
        s.Tone(b, 0.02f, 0.6f, t => 90 + 80 * MathF.Exp(-t * 18), Wave.Sine, 1f, Env.Perc(0.002f, 0.15f));
        s.Partials(b, 0.02f, 190f, [(1f, 1f, 0.2f), (2.3f, 0.5f, 0.1f), (3.9f, 0.3f, 0.05f)], 0.5f);
        for (int i = 0; i < 3; i++) Knock(s, b, 0.3f + i * 0.12f, 0.4f / (i + 1), 200f);
        return Synth.Finish(b);
    }

    /// <summary>
    /// Keys of an old keyboard, loopable: uneven bursts of clicks with pauses between words.
    /// </summary>
    public static float[] Typing(Synth s, float clack)
    {
        var b = s.Buffer(4.3f);
        float at = 0.05f;
        while (at < 4.1f)
        {
            int word = s.RandInt(3, 8);
            for (int k = 0; k < word && at < 4.1f; k++)
            {
                var key = s.Buffer(0.06f);
                s.Noise(key, 0, 0.06f, 1f, Env.Perc(0.0005f, 0.006f));
                s.BandPass(key, s.Rand(2500f, 4200f), 2f);
                s.Tone(key, 0, 0.05f, s.Rand(180f, 260f), Wave.Sine, clack, Env.Perc(0.001f, 0.012f));
                Synth.Mix(b, key, at, s.Rand(0.6f, 1f));
                at += s.Rand(0.07f, 0.13f);
            }
            at += s.Rand(0.15f, 0.3f);
        }
        return Synth.FinishLoop(b, 0.2f);
    }

    /// <summary>A small wooden lid on a hinge: a squeak and a click (open) or a clack (shut).</summary>
    public static float[] Lid(Synth s, bool open)
    {
        var b = s.Buffer(0.8f);
        if (open) Creak(s, b, 0.02f, 0.35f, t => 300 + 900 * t, 0.7f, 1.8f);
        Knock(s, b, open ? 0.38f : 0.02f, 1f, open ? 420f : 300f);
        return Synth.Finish(b);
    }
}
