/*
 * Splits the width into planks running up the picture and multiplies tint, rings, joints and fine
 * noise into one brightness for a fixed brown. Hashes of the plank number keep tint and end
 * position constant along a board.
 */
namespace Gloomhall.Engine;

/// <summary>Floor boards: staggered planks, each with its own tint, long grain, knots and dark joints.</summary>
internal static class WoodPainter
{
    private const int Planks = 6;
    private const float JointWidth = 0.035f;

    public static void Paint(Texture2D tex, int seed)
    {
        var noise = new ValueNoise(seed * 13 + 5);
        int n = tex.Width;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (float)x / n * Planks;
                int plank = (int)u;
                float across = u - plank;
                // Plank ends fall at a different place on every board.
                float shift = noise.Hash(plank, 17);
                // Each plank has one end per repeat, where this wraps to 0: a shift of 0.25 puts
                // it at three quarters of the height.
                float along = ((float)y / n + shift) % 1f;
                float endDistance = MathF.Min(along, 1f - along);
                float tint = 0.8f + noise.Hash(plank, 3) * 0.35f;
                // Period 0 turns off wrapping across, and 5.3 cells per plank moves neighbours to
                // different noise. The resulting breaks fall on the dark joints.
                float grain = noise.Fractal(across * 3f + plank * 5.3f, (float)y / n * 48f, 0, 48, 3);
                float rings = 0.85f + 0.15f * MathF.Sin((grain * 10f + across * 2f) * MathF.PI);
                float joint = across < JointWidth || across > 1f - JointWidth || endDistance < 0.006f ? 0.35f : 1f;
                float k = tint * rings * joint * (0.9f + noise.Sample(x * 0.5f, y * 0.5f, n / 2) * 0.2f);
                tex.SetPixel(x, y, ProceduralTextures.Rgb(0.40f * k, 0.26f * k, 0.15f * k));
            }
    }
}
