/*
 * Divides the picture into a grid, then shades each pixel as grout or as glaze, with one dirt
 * noise shared by both. The whole part of the scaled position picks the tile and its tone; the
 * fraction decides between grout, bevel and face.
 */
namespace Gloomhall.Engine;

/// <summary>Square ceramic tiles with dirty grout, each tile slightly off in tone, some cracked.</summary>
internal static class TilePainter
{
    private const int TilesPerSide = 4;
    private const float Grout = 0.04f;

    public static void Paint(Texture2D tex, int seed)
    {
        var noise = new ValueNoise(seed * 31 + 3);
        int n = tex.Width;
        for (int y = 0; y < n; y++)
            for (int x = 0; x < n; x++)
            {
                float u = (float)x / n * TilesPerSide, v = (float)y / n * TilesPerSide;
                int tx = (int)u, ty = (int)v;
                float fx = u - tx, fy = v - ty;
                // Grout lies only on a tile's low sides; the next tile's grout closes the others,
                // across the wrap as well. At 256 pixels a tile is 64 wide and its pixels 0 to 2
                // are grout.
                bool grout = fx < Grout || fy < Grout;
                float dirt = noise.Fractal((float)x / n * 8, (float)y / n * 8, 8, 3);
                float r, g, b;
                if (grout)
                {
                    float k = 0.3f + dirt * 0.25f;
                    r = k; g = k * 0.97f; b = k * 0.9f;
                }
                else
                {
                    float tone = 0.78f + noise.Hash(tx, ty) * 0.16f;
                    // Measured from the glaze's own edge, hence the subtracted grout: pixels 3 to
                    // 5 and 62 to 63 darken.
                    float bevel = MathF.Min(MathF.Min(fx - Grout, 1 - fx), MathF.Min(fy - Grout, 1 - fy)) < 0.04f ? 0.9f : 1f;
                    float grime = 1f - MathF.Max(0, dirt - 0.55f) * 1.4f;
                    float k = tone * bevel * grime;
                    r = 0.62f * k; g = 0.68f * k; b = 0.64f * k;
                }
                tex.SetPixel(x, y, ProceduralTextures.Rgb(r, g, b));
            }
    }
}
