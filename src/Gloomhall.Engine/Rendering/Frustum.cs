using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>The six planes of a view-projection (OpenGL clip space, row vectors), for culling boxes.</summary>
public readonly struct Frustum
{
    public const int PlaneCount = 6;

    private readonly Vector4 _left, _right, _bottom, _top, _near, _far;

    public Frustum(Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var c1 = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var c2 = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var c3 = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var c4 = new Vector4(m.M14, m.M24, m.M34, m.M44);
        _left = c4 + c1;
        _right = c4 - c1;
        _bottom = c4 + c2;
        _top = c4 - c2;
        _near = c4 + c3;
        _far = c4 - c3;
    }

    /// <summary>False only when the box lies wholly outside one plane; boxes near corners may pass (cheap and safe).</summary>
    public bool Intersects(Aabb box) =>
        Inside(_left, box) && Inside(_right, box) && Inside(_bottom, box) &&
        Inside(_top, box) && Inside(_near, box) && Inside(_far, box);

    /// <summary>The planes as (normal, offset), positive inside.</summary>
    public void CopyPlanes(Span<Vector4> into)
    {
        into[0] = _left;
        into[1] = _right;
        into[2] = _bottom;
        into[3] = _top;
        into[4] = _near;
        into[5] = _far;
    }

    /// <summary>False when the box lies wholly on the negative side of the plane.</summary>
    public static bool Inside(Vector4 plane, Aabb box)
    {
        var p = new Vector3(
            plane.X >= 0 ? box.Max.X : box.Min.X,
            plane.Y >= 0 ? box.Max.Y : box.Min.Y,
            plane.Z >= 0 ? box.Max.Z : box.Min.Z);
        return plane.X * p.X + plane.Y * p.Y + plane.Z * p.Z + plane.W >= 0;
    }
}
