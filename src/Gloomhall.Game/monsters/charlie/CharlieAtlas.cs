using System.Numerics;

namespace Gloomhall.Game;

/// <summary>
/// Where each part of Charlie sits on its one texture: the face wrapped round the head in the top
/// left quarter, the nightgown top right, the hair bottom left, the bare skin of the arms bottom right.
/// </summary>
internal static class CharlieAtlas
{
    public enum Region { Face, Gown, Hair, Arm }

    public static Vector2 In(Region region, float u, float v)
    {
        u = Math.Clamp(u, 0.004f, 0.996f);
        v = Math.Clamp(v, 0.004f, 0.996f);
        return region switch
        {
            Region.Face => new(u * 0.5f, 0.5f + v * 0.5f),
            Region.Gown => new(0.5f + u * 0.5f, 0.5f + v * 0.5f),
            Region.Hair => new(u * 0.5f, v * 0.5f),
            _ => new(0.5f + u * 0.5f, v * 0.5f),
        };
    }

    /// <summary>The region of a texel and its place (0–1) inside it.</summary>
    public static Region At(float u, float v, out float ru, out float rv)
    {
        ru = (u % 0.5f) * 2f;
        rv = (v % 0.5f) * 2f;
        return v >= 0.5f ? (u < 0.5f ? Region.Face : Region.Gown) : (u < 0.5f ? Region.Hair : Region.Arm);
    }
}
