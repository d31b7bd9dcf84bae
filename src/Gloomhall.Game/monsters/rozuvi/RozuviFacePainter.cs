/*
 * Computes the skin texel by texel, keeping no state between calls. Paint turns each texel into
 * atlas coordinates and hands it to the painter for its band. The skull and jaw painters convert
 * those coordinates into a direction from RozuviSkullShape, so colour follows the same shape
 * functions and the noise has no seam. Layers are then blended with Mix, later ones covering
 * earlier ones, so their order matters. Colours stay unclamped floats until ToPixel.
 */
using System.Numerics;
using Gloomhall.Engine;
using Swatch = Gloomhall.Game.RozuviAtlas.Swatch;

namespace Gloomhall.Game;

/// <summary>
/// Paints Rozuvi's one skin texture (laid out by <see cref="RozuviAtlas"/>): waxy corpse skin darkened
/// in the skull's hollows, bruises and veins, black sockets weeping dark streaks, a black nose hole, a
/// throat of wet black-red, rotten gums, stained teeth and the raw stump's strands.
/// </summary>
public static class RozuviFacePainter
{
    public const int Width = 512;
    public const int Height = 512;
    private const float HollowShade = 7f;
    private const float StreakWidth = 0.006f;

    private static readonly (float R, float G, float B) Black = (0.012f, 0.004f, 0.004f);
    private static readonly (float R, float G, float B) Gore = (0.2f, 0.015f, 0.025f);

    public static Texture2D Paint()
    {
        var tex = new Texture2D(Width, Height, "RozuviSkin");
        for (int y = 0; y < Height; y++)
            for (int x = 0; x < Width; x++)
            {
                // Sampling at texel centres keeps u and v strictly between 0 and 1: x = 0 gives
                // about 0.001, x = 511 about 0.999.
                float u = (x + 0.5f) / Width, v = (y + 0.5f) / Height;
                // Rows 0 to 63 are swatches, 64 to 191 jaw and 192 to 511 skull. The jaw's
                // fraction is flipped, so row 191, next to the skull, is the gum end.
                var c = v >= RozuviAtlas.SkullBottom ? SkullTexel(u, (v - RozuviAtlas.SkullBottom) / (1f - RozuviAtlas.SkullBottom))
                    : v >= RozuviAtlas.JawBottom ? JawTexel(u, (RozuviAtlas.SkullBottom - v) / (RozuviAtlas.SkullBottom - RozuviAtlas.JawBottom))
                    : SwatchTexel(RozuviAtlas.SwatchAt(u, v));
                tex.SetPixel(x, y, ToPixel(c));
            }
        tex.Apply();
        return tex;
    }

    private static (float R, float G, float B) SkullTexel(float u, float v)
    {
        var n = RozuviSkullShape.Direction(u, v);
        var c = Skin(n, RozuviSkullShape.Relief(n));
        float socket = RozuviSkullShape.Socket(n);
        float rim = RozuviSkullShape.SocketRim(n);
        if (rim > 0f) c = Mix(c, (0.16f, 0.07f, 0.1f), rim * rim);
        // The factor makes a hard edge: any socket value above about 0.083 is already fully black.
        if (socket > 0f) c = Mix(c, Black, MathUtil.Clamp01(socket * 12f));
        // Streaks go on after the sockets and before the nose, so the nose hole covers any streak
        // that reaches it.
        c = Weep(c, n);
        c = Mix(c, Black, RozuviSkullShape.Nose(n));

        float throat = RozuviSkullShape.Throat(n);
        if (throat > 0f)
        {
            var wet = Mix(Black, Gore, 0.35f * RozuviNoise.Smooth(u * 40f, v * 30f));
            // Two overlapping ramps: the dark red lip is complete at throat 0.33, while the wet
            // interior starts at 0.2 and is complete at 0.7.
            c = Mix(Mix(c, (0.22f, 0.05f, 0.07f), MathUtil.Clamp01(throat * 3f)), wet, MathUtil.Clamp01(throat * 2f - 0.4f));
        }

        // The severed neck: raw meat in the middle, torn skin round it.
        float stump = MathUtil.Clamp01((-0.8f - n.Y) / 0.12f) * (1f - throat);
        // The stump fades in from n.Y = -0.8 to -0.92, and gives way where the throat is open.
        if (stump > 0f) c = Mix(c, Mix(Gore, (0.35f, 0.06f, 0.06f), RozuviNoise.Smooth(u * 50f, v * 20f)), stump);
        return c;
    }

    private static (float R, float G, float B) JawTexel(float across, float down)
    {
        // Angles run from -90° to 90° across the hinges and from 0° to 90° downwards.
        float t = MathF.PI * (across - 0.5f), s = MathF.PI * 0.5f * down;
        var n = Vector3.Normalize(RozuviSkullShape.JawPoint(t, s, 0f));
        var c = Skin(n, 0f);
        if (down < 0.05f) c = Mix(c, (0.16f, 0.04f, 0.05f), (0.05f - down) * 20f);
        float drip = RozuviNoise.Smooth(across * 70f, 0.5f);
        // The noise varies only with across, so each drip is a vertical run: 0.72 reaches down to
        // 0.12, 0.92 to 0.22. The limit on t keeps drips away from the hinges.
        if (drip > 0.72f && down < 0.12f + 0.5f * (drip - 0.72f) && MathF.Abs(t) < 1.1f) c = Mix(c, Gore, 0.85f);
        return c;
    }

    private static (float R, float G, float B) SwatchTexel((Swatch Swatch, float A, float B) at) => at.Swatch switch
    {
        Swatch.Teeth => Tooth(at.A, at.B),
        Swatch.Throat => Mix(Black, Gore, 0.6f * at.B * (1f - MathF.Abs(at.A - 0.5f) * 1.6f) * (0.6f + 0.4f * RozuviNoise.Smooth(at.A * 30f, at.B * 12f))),
        Swatch.Gum => Mix((0.26f, 0.05f, 0.07f), Black, 0.5f * RozuviNoise.Smooth(at.A * 40f, at.B * 8f)),
        _ => Mix((0.45f, 0.08f, 0.07f), (0.05f, 0.04f, 0.035f), MathUtil.Clamp01(at.B * 2f - 0.2f)),
    };

    /// <summary>Rotten at the gum, stained yellow in the middle, pale at the tip.</summary>
    private static (float R, float G, float B) Tooth(float around, float along)
    {
        var t = Mix((0.55f, 0.42f, 0.22f), (0.96f, 0.93f, 0.82f), MathUtil.Clamp01(along * 1.8f));
        return Mix(t, (0.35f, 0.25f, 0.12f), 0.25f * RozuviNoise.Smooth(around * 8f, along * 5f));
    }

    /// <summary>Corpse skin for direction <paramref name="n"/>: darker in hollows, paler on ridges, darker behind.</summary>
    private static (float R, float G, float B) Skin(Vector3 n, float relief)
    {
        float noise = Noise3(n, 4f) * 0.6f + Noise3(n, 13f) * 0.4f;
        float back = MathUtil.Clamp01((n.Z + 0.2f) * 0.8f);
        // Negative relief darkens, with a floor of 0.35: relief -0.05 gives 0.65, but -0.1 would
        // give 0.3 and is held.
        float shade = (0.8f + 0.22f * noise - 0.3f * back) * MathF.Max(0.35f, 1f + HollowShade * relief);
        var c = (R: 0.84f * shade, G: 0.8f * shade, B: 0.68f * shade);
        float bruise = MathF.Max(0f, Noise3(n * 1.3f + new Vector3(3.1f, 1.7f, 0.4f), 3f) - 0.6f) * 2.4f;
        c = Mix(c, (0.3f, 0.18f, 0.28f), bruise);
        // Veins trace the contour where the noise crosses 0.5, which gives thin winding lines
        // rather than blotches.
        float vein = MathF.Abs(Noise3(n + new Vector3(7f, 0, 2f), 9f) - 0.5f);
        if (vein < 0.016f) c = Mix(c, (0.26f, 0.07f, 0.13f), 0.7f * (1f - vein / 0.016f));
        return c;
    }

    /// <summary>Dark streaks running down from under each socket.</summary>
    private static (float R, float G, float B) Weep((float R, float G, float B) c, Vector3 n)
    {
        for (int side = -1; side <= 1; side += 2)
        {
            var eye = RozuviSkullShape.SocketDirection(side);
            for (int k = -1; k <= 1; k += 2)
            {
                float x = eye.X + k * 0.025f + 0.004f * MathF.Sin(n.Y * 70f + side);
                float length = 0.22f + 0.12f * RozuviNoise.Hash(side, k);
                // Only the front is streaked, and a streak widens as it falls: 0.2 below the eye
                // its half-width is 0.0084 instead of 0.006.
                if (n.Z < -0.5f && n.Y < eye.Y - 0.08f && n.Y > eye.Y - length && MathF.Abs(n.X - x) < StreakWidth * (1f + (eye.Y - n.Y) * 2f))
                    c = Mix(c, (0.1f, 0.01f, 0.02f), 0.85f);
            }
        }
        return c;
    }

    /// <summary>Noise over the unit sphere without a seam: three planar lookups blended by the direction.</summary>
    private static float Noise3(Vector3 n, float scale)
    {
        var w = new Vector3(n.X * n.X, n.Y * n.Y, n.Z * n.Z);
        // Dividing by the sum makes the weights total one even for the shifted, non-unit vectors
        // Skin passes; a zero vector would give NaN.
        w /= w.X + w.Y + w.Z;
        var p = n * scale;
        return w.X * RozuviNoise.Smooth(p.Y + 17f, p.Z) + w.Y * RozuviNoise.Smooth(p.X, p.Z + 31f) + w.Z * RozuviNoise.Smooth(p.X + 5f, p.Y + 53f);
    }

    /// <summary>
    /// t is not clamped, so a value outside 0 to 1 overshoots the two colours.
    /// </summary>
    private static (float R, float G, float B) Mix((float R, float G, float B) a, (float R, float G, float B) b, float t) =>
        (a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t);

    private static Color32 ToPixel((float R, float G, float B) c) =>
        new(Byte(c.R), Byte(c.G), Byte(c.B), 255);

    /// <summary>
    /// Adding 0.5 rounds to nearest, and the clamp catches skin brighter than 1: 1.09 becomes 278,
    /// then 255.
    /// </summary>
    private static byte Byte(float v) => (byte)Math.Clamp((int)(v * 255f + 0.5f), 0, 255);
}
