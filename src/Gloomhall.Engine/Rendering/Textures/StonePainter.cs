/*
 * Paints three surfaces by handing Fill a function that turns a pixel's position into a colour.
 * Each painter seeds its own ValueNoise from the seed, so the same seed repeats the same picture.
 * Fill walks the pixels, and ProceduralTextures.Rgb clamps the results to bytes.
 */
namespace Gloomhall.Engine;

/// <summary>Plaster, concrete and metal: surfaces made of noise at different scales and stretches.</summary>
internal static class StonePainter
{
    public static void Plaster(Texture2D tex, int seed)
    {
        var noise = new ValueNoise(seed * 17 + 11);
        int n = tex.Width;
        Fill(tex, (x, y, u, v) =>
        {
            // Scale and period are both 3, so the blotches wrap at the texture's edge; changing
            // only one would leave a seam.
            float blotch = noise.Fractal(u * 3, v * 3, 3, 4);
            float grain = noise.Sample(x, y, n);
            // Cracks follow the thin contour where the noise passes 0.5, from about 0.492 to
            // 0.508, which gives winding lines instead of spots.
            float crack = MathF.Abs(noise.Fractal(u * 5, v * 5, 5, 3) - 0.5f) < 0.008f ? 0.6f : 1f;
            float k = (0.82f + blotch * 0.25f) * (0.95f + grain * 0.1f) * crack;
            return (0.55f * k, 0.52f * k, 0.47f * k);
        });
    }

    public static void Concrete(Texture2D tex, int seed)
    {
        var noise = new ValueNoise(seed * 19 + 7);
        Fill(tex, (x, y, u, v) =>
        {
            float blotch = noise.Fractal(u * 6, v * 6, 6, 4);
            float speck = noise.Hash(x, y) > 0.93f ? 0.75f : 1f;
            float k = (0.7f + blotch * 0.4f) * speck;
            return (0.40f * k, 0.40f * k, 0.39f * k);
        });
    }

    /// <summary>Brushed plates with dark seams, rivets at the corners and rust creeping in.</summary>
    public static void Metal(Texture2D tex, int seed)
    {
        var noise = new ValueNoise(seed * 23 + 9);
        int plate = tex.Width / 2;
        Fill(tex, (x, y, u, v) =>
        {
            // Two cells across against 64 up stretch the noise into fine horizontal streaks.
            float brushed = noise.Fractal(u * 2, v * 64, 2, 64, 2);
            // Rust starts above 0.55: noise of 0.75 gives 0.44, which adds about 0.12 to red and
            // takes about 0.05 from blue.
            float rust = MathF.Max(0, noise.Fractal(u * 4, v * 4, 4, 4) - 0.55f) * 2.2f;
            int px = x % plate, py = y % plate;
            bool seam = px < 2 || py < 2;
            // Folding to the nearest plate edge lets one test place rivets in all four corners,
            // centred 8 pixels in from both edges with a radius just under 3.
            int rx = Math.Min(px, plate - px), ry = Math.Min(py, plate - py);
            bool rivet = (rx - 8) * (rx - 8) + (ry - 8) * (ry - 8) < 9;
            float k = (0.7f + brushed * 0.5f) * (seam ? 0.45f : 1f) * (rivet ? 1.35f : 1f);
            return (0.34f * k + rust * 0.28f, 0.36f * k + rust * 0.1f, 0.40f * k - rust * 0.12f);
        });
    }

    /// <summary>
    /// Width serves as the height too, so the texture must be square.
    /// </summary>
    private static void Fill(Texture2D tex, Func<int, int, float, float, (float r, float g, float b)> shade)
    {
        int n = tex.Width;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                var (r, g, b) = shade(x, y, (float)x / n, (float)y / n);
                tex.SetPixel(x, y, ProceduralTextures.Rgb(r, g, b));
            }
    }
}
