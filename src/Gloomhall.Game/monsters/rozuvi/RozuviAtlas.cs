using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Where each part of Rozuvi's one skin texture lies (UV, v up): the skull's sphere wrap on top, the
/// jaw's own wrap under it, and a strip of swatches for teeth, throat, gums and stump strands.
/// Swatch coordinates keep off the edges so filtering never bleeds a neighbour in.
/// </summary>
internal static class RozuviAtlas
{
    public const float SkullBottom = 0.375f;
    public const float JawBottom = 0.125f;
    private const float SwatchMargin = 0.12f;

    public enum Swatch { Teeth, Throat, Gum, Strand }

    /// <summary>The skull's wrap: (u, v) of the sphere, both 0..1.</summary>
    public static Vector2 Skull(float u, float v) => new(u, SkullBottom + v * (1f - SkullBottom));

    /// <summary>The jaw's wrap: <paramref name="across"/> 0..1 from one hinge to the other, <paramref name="down"/> 0 at the gums to 1 at the bottom.</summary>
    public static Vector2 Jaw(float across, float down) => new(across, SkullBottom - down * (SkullBottom - JawBottom));

    /// <summary>A point in a swatch: <paramref name="a"/> across, <paramref name="b"/> along (root to tip for teeth and strands).</summary>
    public static Vector2 In(Swatch swatch, float a, float b)
    {
        float m = SwatchMargin;
        a = m + MathUtil.Clamp01(a) * (1f - 2f * m);
        b = m + MathUtil.Clamp01(b) * (1f - 2f * m);
        return new Vector2(((int)swatch + a) * 0.25f, b * JawBottom);
    }

    /// <summary>Which swatch a point of the strip belongs to, and where in it (the inverse of <see cref="In"/>).</summary>
    public static (Swatch Swatch, float A, float B) SwatchAt(float u, float v)
    {
        int i = Math.Clamp((int)(u * 4f), 0, 3);
        float m = SwatchMargin;
        float a = (u * 4f - i - m) / (1f - 2f * m), b = (v / JawBottom - m) / (1f - 2f * m);
        return ((Swatch)i, MathUtil.Clamp01(a), MathUtil.Clamp01(b));
    }
}
