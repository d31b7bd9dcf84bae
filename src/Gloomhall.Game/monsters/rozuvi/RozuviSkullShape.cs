using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The shape of Rozuvi's head in the head's own space (metres, face towards -Z), shared by the meshes
/// and the painter so painted sockets, nose and mouth land on the hollows the meshes carve.
/// The skull is a sphere pushed along each direction; the jaw is the front-lower quarter of an
/// ellipsoid hung under the upper teeth.
/// </summary>
internal static class RozuviSkullShape
{
    /// <summary>Height of the upper teeth's gum line; below it at the front the skull becomes throat.</summary>
    public const float RimY = -0.095f;
    public const float JawHalfWidth = 0.165f;
    public const float JawDrop = 0.14f;
    public const float JawReach = 0.19f;
    public const float JawThickness = 0.02f;
    /// <summary>Where the jaw swings from: just under the ears.</summary>
    public static readonly Vector3 Hinge = new(0, -0.075f, 0.03f);
    public static readonly Vector3 JawCentre = new(0, RimY + 0.004f, 0.012f);

    private const float SideA = 0.198f;
    private const float CraniumFlare = 0.02f;
    private const float TopB = 0.265f;
    private const float BottomB = 0.245f;
    private const float FrontC = 0.212f;
    private const float BackC = 0.24f;
    private const float SocketDepth = 0.085f;
    private const float SocketCos = 0.966f;
    private const float RimCos = 0.93f;
    private const float ThroatScale = 0.7f;
    private const float StumpScale = 0.66f;
    private const float ChinSquareness = 3f;
    /// <summary>How much shallower the jaw is at the hinge than at the chin, so it is a mandible, not a bowl.</summary>
    private const float BackRise = 0.45f;

    private static readonly Vector3 BrowDirection = Vector3.Normalize(new Vector3(0, 0.45f, -0.89f));

    /// <summary>Direction of the left (-1) or right (+1) eye socket's centre from the head's centre.</summary>
    public static Vector3 SocketDirection(float side) => Vector3.Normalize(new Vector3(side * 0.36f, 0.2f, -0.91f));

    /// <summary>The unit direction of a sphere wrap's (u, v): u around from +X through the face at 0.25, v up.</summary>
    public static Vector3 Direction(float u, float v)
    {
        float phi = MathF.PI * (1f - v), theta = MathF.Tau * u;
        return new Vector3(MathF.Sin(phi) * MathF.Cos(theta), MathF.Cos(phi), -MathF.Sin(phi) * MathF.Sin(theta));
    }

    /// <summary>The skull's surface point along unit direction <paramref name="n"/>.</summary>
    public static Vector3 SkullPoint(Vector3 n)
    {
        var p = n * FeatureRadius(n);
        float below = MathUtil.Clamp01((RimY - p.Y) / 0.018f);
        float front = Smooth(0.075f, 0.005f, p.Z);
        float throat = below * front;
        float stump = Smooth(-0.3f, -0.85f, n.Y) * (1f - front);
        float ragged = n.Y < -0.72f ? 1f + 0.12f * Jag(MathF.Atan2(n.Z, n.X)) * MathUtil.Clamp01((-0.72f - n.Y) / 0.2f) : 1f;
        float scale = MathUtil.Lerp(1f, ThroatScale, throat) * MathUtil.Lerp(1f, StumpScale, stump) * ragged;
        return p * scale;
    }

    /// <summary>How far <paramref name="n"/> lies in the mouth's cut (0 skin .. 1 throat), for the painter.</summary>
    public static float Throat(Vector3 n)
    {
        var p = n * FeatureRadius(n);
        return MathUtil.Clamp01((RimY - p.Y) / 0.018f) * Smooth(0.075f, 0.005f, p.Z);
    }

    /// <summary>0 outside the sockets, 1 at their deepest.</summary>
    public static float Socket(Vector3 n)
    {
        float best = 0f;
        for (int s = -1; s <= 1; s += 2)
            best = MathF.Max(best, MathUtil.Clamp01((Vector3.Dot(n, SocketDirection(s)) - SocketCos) / (1f - SocketCos)));
        return best;
    }

    /// <summary>0 away from the sockets rising to 1 at their edge: the bruised ring round them.</summary>
    public static float SocketRim(Vector3 n)
    {
        float best = 0f;
        for (int s = -1; s <= 1; s += 2)
            best = MathF.Max(best, MathUtil.Clamp01((Vector3.Dot(n, SocketDirection(s)) - RimCos) / (SocketCos - RimCos)));
        return best;
    }

    /// <summary>0 outside the nose hole, 1 inside: an upturned heart under the eyes.</summary>
    public static float Nose(Vector3 n)
    {
        if (n.Z > -0.8f) return 0f;
        float y = n.Y;
        if (y < -0.1f || y > 0.1f) return 0f;
        float halfWidth = 0.008f + 0.34f * (0.1f - y) * MathUtil.Clamp01((y + 0.1f) / 0.05f);
        return MathUtil.Clamp01((halfWidth - MathF.Abs(n.X)) / 0.012f);
    }

    /// <summary>Distance of the skull's surface before the mouth and stump are cut: brow, sockets, cheeks, nose.</summary>
    public static float FeatureRadius(Vector3 n) => BaseRadius(n) + Relief(n);

    /// <summary>The bumps and hollows alone (metres, + out): the painter darkens hollows with it.</summary>
    public static float Relief(Vector3 n)
    {
        float r = 0f;
        r += 0.03f * Bump(Vector3.Dot(n, BrowDirection), 0.93f) * MathF.Min(1f, MathF.Abs(n.X) * 5f + 0.4f);
        float socket = Socket(n);
        r -= SocketDepth * MathF.Sqrt(socket);
        for (int s = -1; s <= 1; s += 2)
        {
            r += 0.022f * Bump(Vector3.Dot(n, Vector3.Normalize(new Vector3(s * 0.64f, -0.06f, -0.77f))), 0.95f);
            r -= 0.055f * Bump(Vector3.Dot(n, Vector3.Normalize(new Vector3(s * 0.68f, -0.36f, -0.64f))), 0.88f);
            r -= 0.018f * Bump(Vector3.Dot(n, Vector3.Normalize(new Vector3(s * 0.88f, 0.28f, -0.38f))), 0.9f);
        }
        r -= 0.04f * Nose(n);
        r += 0.012f * Bump(Vector3.Dot(n, Vector3.Normalize(new Vector3(0, -0.36f, -0.93f))), 0.9f);
        return r;
    }

    /// <summary>
    /// The jaw's surface at azimuth <paramref name="t"/> (0 the chin, ±π/2 the hinge side) and drop
    /// <paramref name="s"/> (0 the gum line, π/2 the bottom), shrunk by <paramref name="inset"/> for the inside.
    /// Head space, jaw shut.
    /// </summary>
    public static Vector3 JawPoint(float t, float s, float inset)
    {
        float cs = MathF.Pow(MathF.Max(0f, MathF.Cos(s)), 2f / ChinSquareness), ss = MathF.Pow(MathF.Max(0f, MathF.Sin(s)), 2f / ChinSquareness);
        float width = (JawHalfWidth - inset) * (1f - 0.38f * ss);
        float chin = 0.02f * MathF.Pow(MathF.Cos(t), 8f) * MathF.Sin(s * 2f);
        float reach = MathF.Cos(t) * cs;
        return JawCentre + new Vector3(
            width * MathF.Sin(t) * cs,
            -(JawDrop - inset) * ss * (1f - BackRise + BackRise * reach),
            -(JawReach - inset) * reach - chin);
    }

    private static float BaseRadius(Vector3 n)
    {
        float b = n.Y > 0 ? TopB : BottomB;
        float c = n.Z > 0 ? BackC : FrontC;
        float a = SideA + CraniumFlare * n.Y;
        return 1f / MathF.Sqrt(n.X * n.X / (a * a) + n.Y * n.Y / (b * b) + n.Z * n.Z / (c * c));
    }

    /// <summary>A round bump of the cosine <paramref name="d"/> between a direction and the bump's centre, from <paramref name="edge"/> up.</summary>
    private static float Bump(float d, float edge)
    {
        float t = MathUtil.Clamp01((d - edge) / (1f - edge));
        return t * t * (3f - 2f * t);
    }

    private static float Smooth(float from, float to, float x)
    {
        float t = MathUtil.Clamp01((x - from) / (to - from));
        return t * t * (3f - 2f * t);
    }

    /// <summary>Torn-flesh teeth around the stump: sharp, uneven spikes by angle.</summary>
    private static float Jag(float angle)
    {
        float a = angle * 7f / MathF.PI;
        float f = a - MathF.Floor(a);
        return (0.4f + 0.6f * RozuviNoise.Hash((int)MathF.Floor(a), 3)) * (1f - MathF.Abs(f - 0.5f) * 2f) - 0.3f;
    }
}
