namespace Gloomhall.Engine;

/// <summary>
/// Institutional sheet flooring: a mottled green-grey with chips of a second colour, welded seams in
/// a large square, and dark scuffs where trolleys and shoes have dragged across it.
/// </summary>
internal static class LinoleumPainter
{
    private const int SheetsPerSide = 2;
    private const float Seam = 0.008f;

    public static void Paint(Texture2D tex, int seed)
    {
        var noise = new ValueNoise(seed * 29 + 5);
        int n = tex.Width;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (float)x / n, v = (float)y / n;
                float mottle = noise.Fractal(u * 16, v * 16, 16, 3);
                float chip = noise.Hash(x / 2, y / 2) > 0.9f ? 1.18f : 1f;
                float su = u * SheetsPerSide % 1f, sv = v * SheetsPerSide % 1f;
                bool seam = su < Seam || sv < Seam;
                // Scuffs run mostly one way: stretched noise, darkened where it peaks.
                float scuff = noise.Fractal(u * 3, v * 24, 3, 24, 2);
                float wear = scuff > 0.62f ? 1f - (scuff - 0.62f) * 1.5f : 1f;
                float k = (0.8f + mottle * 0.3f) * chip * wear * (seam ? 0.8f : 1f);
                tex.SetPixel(x, y, ProceduralTextures.Rgb(0.40f * k, 0.46f * k, 0.42f * k));
            }
    }
}
