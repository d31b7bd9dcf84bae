/*
 * Computes each pixel on its own: Skin gives the base colour, then HeadFeatures or JawFeatures
 * lays marks over it, and ToPixel converts the result. The marks are placed by du and dv, the
 * distances from the middle of the face, and later ones cover earlier ones, so their order
 * matters. The noise comes from a fixed hash without a seed, so every run paints the same skin.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Paints Rozuvi's skin for a sphere's wrap (u around from +X through the face at u = 0.25, v up):
/// waxy grey skin with bruises and veins, sunken black sockets weeping dark streaks, nose slits, and
/// an ear-to-ear grin of crooked yellow teeth; the jaw gets the lower row.
/// </summary>
public static class RozuviFacePainter
{
    public const int Width = 512;
    public const int Height = 256;
    private const float FaceU = 0.25f;
    private const float EyeDu = 0.075f;
    private const float EyeDv = 0.1f;
    private const float MouthDv = -0.12f;
    private const float ToothPitch = 0.0135f;

    public static Texture2D PaintHead() => Paint("RozuviHead", jaw: false);

    public static Texture2D PaintJaw() => Paint("RozuviJaw", jaw: true);

    private static Texture2D Paint(string name, bool jaw)
    {
        var tex = new Texture2D(Width, Height, name);
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Samples at pixel centres, so u and v stay strictly between 0 and 1.
                float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
                float du = Wrap(u - FaceU), dv = v - 0.5f;
                var c = Skin(u, v, du);
                c = jaw ? JawFeatures(c, du, dv) : HeadFeatures(c, du, dv);
                tex.SetPixel(x, y, ToPixel(c));
            }
        tex.Apply();
        return tex;
    }

    private static (float R, float G, float B) Skin(float u, float v, float du)
    {
        // The weights add up to 1, which keeps n in 0 to 1.
        float n = Noise(u * 9f, v * 5f) * 0.6f + Noise(u * 31f, v * 17f) * 0.4f;
        // Darkens towards the back of the head: shade is 0.78 to 1 at the face and falls to 0.43
        // to 0.65 behind.
        float back = MathF.Min(1f, MathF.Abs(du) * 2.2f);
        float shade = 0.78f + 0.22f * n - 0.35f * back;
        var c = (R: 0.64f * shade, G: 0.63f * shade, B: 0.55f * shade);
        // Only noise above 0.62 bruises, so bruises are separate patches, at most about 0.84
        // strong.
        float bruise = MathF.Max(0f, Noise(u * 6f + 3.1f, v * 4f + 1.7f) - 0.62f) * 2.2f;
        c = Mix(c, (0.32f, 0.2f, 0.3f), bruise);
        // Points where the noise passes through 0.5 form thin winding lines; they fade from 0.75
        // at the centre to nothing at 0.018 away.
        float vein = MathF.Abs(Noise(u * 22f + 7f, v * 11f) - 0.5f);
        if (vein < 0.018f) c = Mix(c, (0.28f, 0.08f, 0.14f), 0.75f * (1f - vein / 0.018f));
        return c;
    }

    private static (float, float, float) HeadFeatures((float R, float G, float B) c, float du, float dv)
    {
        for (float side = -1f; side <= 1f; side += 2f)
        {
            // Scales the socket to a unit circle, so r = 1 is its rim. A dark ring fades out by r
            // = 1.6, and the black is full within r = 2/3.
            float ex = (du - side * EyeDu) / 0.055f, ey = (dv - EyeDv) / 0.065f;
            float r = MathF.Sqrt(ex * ex + ey * ey);
            if (r < 1.6f) c = Mix(c, (0.18f, 0.1f, 0.12f), MathF.Min(1f, (1.6f - r) * 0.9f));
            if (r < 1f) c = Mix(c, (0.01f, 0.0f, 0.0f), MathF.Min(1f, (1f - r) * 3f));
            // The streak runs from dv 0.06 down to between -0.06 and -0.11, one length per eye,
            // while the sine makes its width waver.
            float streakX = MathF.Abs(du - side * (EyeDu - 0.012f));
            float streakLen = 0.16f + 0.05f * Noise(side * 5f, 2f);
            if (dv < EyeDv - 0.04f && dv > EyeDv - streakLen && streakX < 0.006f + 0.003f * MathF.Sin(dv * 90f))
                c = Mix(c, (0.12f, 0.01f, 0.02f), 0.85f);
        }
        // The nested absolute values mirror one test into two slits, at du -0.012 and 0.012.
        if (MathF.Abs(MathF.Abs(du) - 0.012f) < 0.004f && MathF.Abs(dv + 0.02f) < 0.022f) c = Mix(c, (0.05f, 0.02f, 0.02f), 0.9f);

        float line = MouthLine(du);
        if (MathF.Abs(du) < 0.17f)
        {
            // Order counts here: the dark mouth lies below the line, teeth stand above it, and the
            // thin lip drawn last covers the seam between them.
            if (dv < line && dv > line - 0.09f) c = Mix(c, (0.18f, 0.02f, 0.03f), 0.92f);
            float tooth = Tooth(du, 0.06f);
            if (dv >= line && dv < line + tooth) c = Teeth(du, dv - line);
            if (MathF.Abs(dv - line) < 0.004f) c = (0.05f, 0.01f, 0.01f);
        }
        float corner = MathF.Abs(du) - 0.17f;
        // Cuts the stretch beyond the mouth into bands 0.0125 wide and darkens the even ones,
        // leaving two marks at each corner.
        if (corner > 0 && corner < 0.05f && MathF.Abs(dv - line) < 0.028f && (int)(corner / 0.0125f) % 2 == 0 && MathF.Abs(dv - line) < 0.02f)
            c = Mix(c, (0.08f, 0.03f, 0.03f), 0.9f);
        return c;
    }

    private static (float, float, float) JawFeatures((float R, float G, float B) c, float du, float dv)
    {
        if (MathF.Abs(du) < 0.2f)
        {
            float top = 0.02f;
            float tooth = Tooth(du + ToothPitch * 0.5f, 0.05f);
            if (dv < top && dv > top - tooth) c = Teeth(du, top - dv);
            if (dv >= top && dv < top + 0.06f) c = Mix(c, (0.22f, 0.03f, 0.04f), 0.9f);
        }
        // Folds du so that drips can fall only around multiples of 1/7, each about three pixels
        // wide; the noise test drops some of them.
        float drip = MathF.Abs(Wrap(du * 7f) );
        if (dv < 0f && dv > -0.2f && drip < 0.02f && Noise(du * 40f, 1f) > 0.55f) c = Mix(c, (0.2f, 0.01f, 0.02f), 0.8f);
        return c;
    }

    /// <summary>The grin: low at the middle, pulled up towards the ears.</summary>
    private static float MouthLine(float du) => MouthDv + 1.6f * du * du;

    /// <summary>Height of the tooth at <paramref name="du"/>: crooked, pointed, uneven.</summary>
    private static float Tooth(float du, float length)
    {
        float cell = du / ToothPitch;
        float f = cell - MathF.Floor(cell);
        // Hashing the whole cell number gives each tooth one height factor, 0.55 to 1, across its
        // full width. The point factor runs from 0.2 at the edges to 1 in the middle.
        float jag = 0.55f + 0.45f * Noise(MathF.Floor(cell) * 1.37f, 4.2f);
        float point = 1f - MathF.Abs(f - 0.5f) * 1.6f;
        return length * jag * MathF.Max(0.2f, point);
    }

    private static (float, float, float) Teeth(float du, float depth)
    {
        float cell = du / ToothPitch;
        float f = cell - MathF.Floor(cell);
        float stain = Noise(MathF.Floor(cell) * 2.3f, 9f);
        var t = (R: 0.95f - 0.2f * stain, G: 0.9f - 0.28f * stain, B: 0.68f - 0.32f * stain);
        // The outer tenth on each side of a cell is the dark gap between teeth.
        if (f < 0.1f || f > 0.9f) t = (0.12f, 0.05f, 0.03f);
        return Mix(t, (0.55f, 0.4f, 0.2f), MathF.Min(1f, depth * 6f));
    }

    /// <summary>
    /// Takes the short way round the sphere, into -0.5 to 0.5: u = 0.9 is 0.65 past the face and
    /// becomes -0.35.
    /// </summary>
    private static float Wrap(float d) => d - MathF.Round(d);

    private static (float R, float G, float B) Mix((float R, float G, float B) a, (float R, float G, float B) b, float t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static Color32 ToPixel((float R, float G, float B) c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), 255);

    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);

    /// <summary>Smooth value noise in [0, 1], periodic enough for this texture's size.</summary>
    private static float Noise(float x, float y)
    {
        // Floor, not a plain cast, keeps cells even below zero, where du and side can lead.
        int xi = (int)MathF.Floor(x), yi = (int)MathF.Floor(y);
        float fx = x - xi, fy = y - yi;
        // Easing the fractions flattens the slope at cell borders, so the grid does not show as
        // creases.
        fx = fx * fx * (3 - 2 * fx);
        fy = fy * fy * (3 - 2 * fy);
        float a = Hash(xi, yi), b = Hash(xi + 1, yi), c = Hash(xi, yi + 1), d = Hash(xi + 1, yi + 1);
        return a + (b - a) * fx + (c - a) * fy + (a - b - c + d) * fx * fy;
    }

    private static float Hash(int x, int y)
    {
        unchecked
        {
            // The products are meant to wrap around; unchecked keeps them from throwing in a
            // checked build.
            uint h = (uint)(x * 374761393 + y * 668265263);
            h = (h ^ (h >> 13)) * 1274126177u;
            // Keeps 24 bits, which a float holds exactly, for a value from 0 to 1 inclusive.
            return ((h ^ (h >> 16)) & 0xFFFFFF) / (float)0xFFFFFF;
        }
    }
}
