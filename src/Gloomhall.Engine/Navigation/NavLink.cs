using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>A way from one rectangle into a neighbour across the shared stretch of edge between <see cref="A"/> and <see cref="B"/>.</summary>
internal readonly record struct NavLink(int To, Vector3 A, Vector3 B, int Direction)
{
    /// <summary>The portal's ends as seen walking across it: left first.</summary>
    public (Vector3 Left, Vector3 Right) Sides()
    {
        float dx = NavSurface.DirOffsetX(Direction), dz = NavSurface.DirOffsetZ(Direction);
        var e = B - A;
        return dx * e.Z - dz * e.X > 0 ? (B, A) : (A, B);
    }

    public Vector3 ClosestPoint(Vector3 p)
    {
        var e = B - A;
        float len2 = e.X * e.X + e.Z * e.Z;
        if (len2 < 1e-12f) return A;
        float t = Math.Clamp(((p.X - A.X) * e.X + (p.Z - A.Z) * e.Z) / len2, 0f, 1f);
        return A + e * t;
    }
}
