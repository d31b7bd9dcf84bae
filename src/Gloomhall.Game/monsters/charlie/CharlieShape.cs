using System.Numerics;

namespace Gloomhall.Game;

/// <summary>
/// The shape of Charlie's head in its own space (facing −z, centre at the origin): a long narrow
/// skull with a pointed chin, eye sockets sunk deep, and a mouth that hangs open far too wide.
/// The painter and the mesh both read it, so the paint sits in the hollows.
/// </summary>
internal static class CharlieShape
{
    public const float Width = 0.105f;
    public const float Height = 0.145f;
    public const float Depth = 0.12f;
    public static readonly Vector3 EyeLeft = new(-0.038f, 0.022f, -0.1f);
    public static readonly Vector3 EyeRight = new(0.038f, 0.022f, -0.1f);

    /// <summary>The unit direction of the head grid at (u around from the back, v from the crown 1 to the chin 0).</summary>
    public static Vector3 Direction(float u, float v)
    {
        float theta = MathF.PI * (1f - v), phi = MathF.Tau * u;
        return new Vector3(MathF.Sin(theta) * MathF.Sin(phi), MathF.Cos(theta), MathF.Sin(theta) * MathF.Cos(phi));
    }

    /// <summary>How deep a point of the face is sunk into an eye socket: 0 outside, 1 at the socket's heart.</summary>
    public static float Socket(Vector3 n)
    {
        float best = 0;
        foreach (float side in stackalloc[] { -1f, 1f })
        {
            float dx = (n.X - side * 0.36f) / 0.2f, dy = (n.Y - 0.15f) / 0.15f;
            float d = 1f - (dx * dx + dy * dy);
            if (n.Z < -0.3f && d > best) best = d;
        }
        return best;
    }

    /// <summary>The open mouth: 0 outside, 1 deep inside. Taller than wide, dragged down the chin.</summary>
    public static float Mouth(Vector3 n)
    {
        float dx = n.X / 0.17f, dy = (n.Y + 0.42f) / 0.27f;
        float d = 1f - (dx * dx + dy * dy);
        return n.Z < -0.3f && d > 0 ? d : 0;
    }

    /// <summary>The head's surface point along <paramref name="n"/>.</summary>
    public static Vector3 Point(Vector3 n)
    {
        // Narrower towards the chin, flat at the back of the cheeks.
        float chin = n.Y < 0 ? 1f - 0.38f * n.Y * n.Y : 1f;
        float cheek = 1f - 0.12f * MathF.Max(0, -n.Y) * MathF.Abs(n.X);
        float r = 1f - 0.32f * Socket(n) - 0.42f * Mouth(n);
        return new Vector3(n.X * Width * chin * cheek, n.Y * Height, n.Z * Depth * (0.9f + 0.1f * chin)) * r;
    }
}
