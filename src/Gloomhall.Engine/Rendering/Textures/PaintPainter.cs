namespace Gloomhall.Engine;

/// <summary>
/// Gloss paint on old plaster: an even coat gone dull, dirt run down in streaks, and small patches
/// where it has blistered and flaked off to the pale plaster beneath. The ward wall is the same paint
/// in two coats, a dark washable one to shoulder height under a pale one, parted by a painted line.
/// </summary>
internal static class PaintPainter
{
    /// <summary>How high up the picture the dark coat reaches (of one repeat, which is one storey).</summary>
    private const float LowerCoat = 0.42f;
    private const float LineWidth = 0.012f;

    public static void Paint(Texture2D tex, int seed) =>
        Fill(tex, seed, _ => (0.5f, 0.5f, 0.5f));

    public static void WardWall(Texture2D tex, int seed) =>
        Fill(tex, seed, v => v < LowerCoat ? (0.26f, 0.40f, 0.33f)
            : v < LowerCoat + LineWidth ? (0.12f, 0.16f, 0.14f)
            : (0.56f, 0.55f, 0.47f));

    private static void Fill(Texture2D tex, int seed, Func<float, (float r, float g, float b)> coat)
    {
        var noise = new ValueNoise(seed * 13 + 17);
        int n = tex.Width;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (float)x / n, v = (float)y / n;
                float dull = 0.9f + noise.Fractal(u * 4, v * 4, 4, 3) * 0.2f;
                float streak = noise.Fractal(u * 32, v * 2, 32, 2, 2);
                float run = streak > 0.6f ? 1f - (streak - 0.6f) * 1.2f : 1f;
                float flake = noise.Fractal(u * 16, v * 16, 16, 3);
                float r, g, b;
                if (flake > 0.72f)
                {
                    float k = 0.85f + noise.Hash(x, y) * 0.1f;
                    r = 0.6f * k; g = 0.58f * k; b = 0.52f * k;
                }
                else
                {
                    // A dark rim where the paint lifts off the plaster.
                    float rim = flake > 0.7f ? 0.65f : 1f;
                    float k = dull * run * rim;
                    var (cr, cg, cb) = coat(v);
                    r = cr * k; g = cg * k; b = cb * k;
                }
                tex.SetPixel(x, y, ProceduralTextures.Rgb(r, g, b));
            }
    }
}
