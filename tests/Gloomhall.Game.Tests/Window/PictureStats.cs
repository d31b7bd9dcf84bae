using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Window;

/// <summary>Luminance mean and spread of a picture or a part of it (0..1).</summary>
public readonly record struct PictureStats(float Mean, float StdDev)
{
    public static PictureStats Of(Color32[] pixels, int width, int x0 = 0, int y0 = 0, int w = -1, int h = -1)
    {
        int height = pixels.Length / width;
        if (w < 0) w = width - x0;
        if (h < 0) h = height - y0;
        double sum = 0, sq = 0;
        int n = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                var p = pixels[y * width + x];
                double l = (0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B) / 255.0;
                sum += l;
                sq += l * l;
                n++;
            }
        double mean = sum / n;
        return new PictureStats((float)mean, (float)Math.Sqrt(Math.Max(0, sq / n - mean * mean)));
    }
}
