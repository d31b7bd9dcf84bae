using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Good Boy's panting: the sound that tells a player he is near before he is seen.</summary>
internal static class DogRecipes
{
    /// <summary>Quick, wet, open-mouthed pants, in and out about four times a second, uneven as a running dog's.</summary>
    public static float[] Pant(Synth s, int pants)
    {
        const float period = 0.26f;
        var b = s.Buffer(pants * period + 0.3f);
        for (int i = 0; i < pants; i++)
        {
            float at = 0.02f + i * period + s.Rand(0f, 0.03f);
            float length = i % 2 == 0 ? 0.11f : 0.14f;
            var air = s.Buffer(length);
            s.Noise(air, 0, length, 1f, Env.Skewed(length, i % 2 == 0 ? 0.7f : 0.25f));
            var mouth = s.Resonate(air, Vowel.A, i % 2 == 0 ? 1.1f : 0.95f);
            Synth.Mix(b, mouth, at, 0.9f);
        }
        Synth.Reverb(b, 0.2f, 0.35f);
        return Synth.Finish(b);
    }
}
