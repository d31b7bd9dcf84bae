namespace Gloomhall.Engine;

/// <summary>Old striped wallpaper with a repeating motif, water stains and paper grain.</summary>
internal static class WallpaperPainter
{
    private static readonly (float r, float g, float b)[] Palettes =
    [
        (0.42f, 0.30f, 0.24f), // faded rose
        (0.28f, 0.36f, 0.28f), // sickly green
        (0.45f, 0.40f, 0.27f), // tobacco ochre
        (0.30f, 0.30f, 0.38f), // dusk blue
    ];

    private const int Stripes = 8;
    private const int MotifRows = 4;

    public static void Paint(Texture2D tex, int seed)
    {
        var noise = new ValueNoise(seed * 7 + 1);
        var (r, g, b) = Palettes[((seed % Palettes.Length) + Palettes.Length) % Palettes.Length];
        int n = tex.Width;
        float stripeWidth = (float)n / Stripes;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (float)x / n, v = (float)y / n;
                // Wide stripes with a thin darker line between them.
                float sx = x % stripeWidth / stripeWidth;
                float stripe = (x / (int)stripeWidth) % 2 == 0 ? 1f : 0.86f;
                float line = MathF.Abs(sx - 0.5f) > 0.46f ? 0.7f : 1f;
                // A diamond motif in the light stripes.
                float mx = MathF.Abs(sx - 0.5f) * 2f;
                float my = MathF.Abs((v * MotifRows) % 1f - 0.5f) * 2f;
                float diamond = mx + my;
                float motif = stripe > 0.9f && diamond < 0.55f ? (diamond < 0.35f ? 1.18f : 0.9f) : 1f;
                // Stains: low-frequency blotches darker toward the bottom of the wall.
                float stain = noise.Fractal(u * 4, v * 4, 4, 3);
                float damp = stain > 0.58f ? 1f - (stain - 0.58f) * 1.6f : 1f;
                float grain = 0.92f + noise.Sample(x * 0.5f, y * 0.5f, n / 2) * 0.16f;
                float k = stripe * line * motif * damp * grain;
                tex.SetPixel(x, y, ProceduralTextures.Rgb(r * k, g * k, b * k * 0.96f));
            }
    }
}
