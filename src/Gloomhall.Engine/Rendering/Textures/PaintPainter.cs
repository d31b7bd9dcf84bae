namespace Gloomhall.Engine;

/// <summary>
/// Gloss paint on old plaster: an even coat gone dull, dirt run down in streaks, and patches where
/// it has blistered and flaked off to the pale plaster beneath.
/// </summary>
internal static class PaintPainter
{
    public static void Paint(Texture2D tex, int seed)
    {
        var noise = new ValueNoise(seed * 13 + 17);
        int n = tex.Width;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (float)x / n, v = (float)y / n;
                float coat = 0.9f + noise.Fractal(u * 4, v * 4, 4, 3) * 0.2f;
                float streak = noise.Fractal(u * 32, v * 2, 32, 2, 2);
                float run = streak > 0.6f ? 1f - (streak - 0.6f) * 1.2f : 1f;
                float flake = noise.Fractal(u * 6 + 3, v * 6 + 7, 6, 4);
                float r, g, b;
                if (flake > 0.66f)
                {
                    float k = 0.85f + noise.Hash(x, y) * 0.1f;
                    r = 0.62f * k; g = 0.6f * k; b = 0.54f * k;
                }
                else
                {
                    // A dark rim where the paint lifts off the plaster.
                    float rim = flake > 0.63f ? 0.6f : 1f;
                    float k = coat * run * rim;
                    r = 0.5f * k; g = 0.5f * k; b = 0.5f * k;
                }
                tex.SetPixel(x, y, ProceduralTextures.Rgb(r, g, b));
            }
    }
}
