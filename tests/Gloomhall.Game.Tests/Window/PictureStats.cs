using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Window;

/// <summary>
/// Luminance mean and spread of a picture or a part of it (0..1), and the share of its pixels that
/// are near black (luminance under <see cref="NearBlackLevel"/>), where nothing can be made out.
/// </summary>
public readonly record struct PictureStats(float Mean, float StdDev, float NearBlack)
{
    public const double NearBlackLevel = 0.03;

    public static double Luminance(Color32 p) => (0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B) / 255.0;

    public static PictureStats Of(Color32[] pixels, int width, int x0 = 0, int y0 = 0, int w = -1, int h = -1)
    {
        int height = pixels.Length / width;
        if (w < 0) w = width - x0;
        if (h < 0) h = height - y0;
        double sum = 0, sq = 0;
        int n = 0, black = 0;
        for (int y = y0; y < y0 + h; y++)
            for (int x = x0; x < x0 + w; x++)
            {
                double l = Luminance(pixels[y * width + x]);
                sum += l;
                sq += l * l;
                if (l < NearBlackLevel) black++;
                n++;
            }
        double mean = sum / n;
        return new PictureStats((float)mean, (float)Math.Sqrt(Math.Max(0, sq / n - mean * mean)), (float)black / n);
    }
}
