/*
 * Turns one box into AddSpan calls on a SolidHeightfield, at most one per column. Rasterize
 * computes the eight world corners and picks a path; both paths get their columns from CellRange
 * and their voxel heights from VoxelBelow and VoxelAbove. No state is kept between calls. The
 * corner numbering set in Corners is relied on by FaceCorners and by the edges picked in
 * RasterizeUpright, so these must change together.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Turns solid boxes into heightfield spans. A column gets a span wherever the box overlaps its
/// cell at all, so thin walls are never lost between cell centres. Upright boxes (only turned
/// about Y) have a constant height range and take a fast path; others are clipped face by face.
/// </summary>
internal static class SolidRasterizer
{
    /// <summary>Overlap below this fraction of a cell counts as touching, not covering.</summary>
    private const float TouchFraction = 1e-3f;
    /// <summary>
    /// Compared against an axis length, so scaled boxes are judged by angle alone; 1e-4 is about
    /// 0.006 degrees.
    /// </summary>
    private const float UprightTolerance = 1e-4f;
    private const float VoxelRounding = 1e-3f;

    /// <summary>
    /// Each row walks round its face's edge, as clipping needs neighbouring corners in sequence.
    /// The winding may differ between faces because RasterizeGeneral turns the normals outward
    /// itself.
    /// </summary>
    private static readonly int[][] FaceCorners =
    [
        [0, 1, 3, 2], [4, 6, 7, 5], // -X, +X
        [0, 4, 5, 1], [2, 3, 7, 6], // -Y, +Y
        [0, 2, 6, 4], [1, 5, 7, 3], // -Z, +Z
    ];

    public static void Rasterize(SolidHeightfield field, in NavMeshSolid solid, float minWalkableNormalY, int mergeClimb)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        Corners(solid, corners);
        if (IsUpright(solid.World)) RasterizeUpright(field, solid, corners, mergeClimb);
        else RasterizeGeneral(field, solid, corners, minWalkableNormalY, mergeClimb);
    }

    /// <summary>
    /// Bits of the index choose the side: 4 for +X, 2 for +Y, 1 for +Z. Corner 5 (binary 101) is
    /// therefore +X, -Y, +Z.
    /// </summary>
    public static void Corners(in NavMeshSolid solid, Span<Vector3> corners)
    {
        var half = solid.Size * 0.5f;
        for (int i = 0; i < 8; i++)
        {
            var local = solid.Center + new Vector3(
                (i & 4) != 0 ? half.X : -half.X,
                (i & 2) != 0 ? half.Y : -half.Y,
                (i & 1) != 0 ? half.Z : -half.Z);
            corners[i] = Vector3.Transform(local, solid.World);
        }
    }

    /// <summary>
    /// The sign of the Y axis is not tested, so an upside-down box passes too; its heights still
    /// come out right because CellRange takes the minimum and maximum over the corners.
    /// </summary>
    private static bool IsUpright(in Matrix4x4 m)
    {
        var ax = new Vector3(m.M11, m.M12, m.M13);
        var ay = new Vector3(m.M21, m.M22, m.M23);
        var az = new Vector3(m.M31, m.M32, m.M33);
        float t = UprightTolerance;
        return MathF.Abs(ax.Y) <= t * ax.Length() && MathF.Abs(az.Y) <= t * az.Length()
            && MathF.Abs(ay.X) <= t * ay.Length() && MathF.Abs(ay.Z) <= t * ay.Length();
    }

    private static void CellRange(SolidHeightfield f, ReadOnlySpan<Vector3> corners, out int x0, out int x1, out int z0, out int z1, out float minY, out float maxY)
    {
        var min = corners[0];
        var max = corners[0];
        for (int i = 1; i < corners.Length; i++)
        {
            min = Vector3.Min(min, corners[i]);
            max = Vector3.Max(max, corners[i]);
        }
        minY = min.Y;
        maxY = max.Y;
        float cs = f.CellSize;
        // With cell size 0.5 and origin 0, a box from X 1.0 to 2.0 gives floor(2.001) = 2 and
        // ceiling(3.999) - 1 = 3, so cells 2 and 3. A box outside the field ends with first above
        // last, and the callers' loops do not run.
        x0 = Math.Max(0, (int)MathF.Floor((min.X - f.Origin.X) / cs + TouchFraction));
        x1 = Math.Min(f.Width - 1, (int)MathF.Ceiling((max.X - f.Origin.X) / cs - TouchFraction) - 1);
        z0 = Math.Max(0, (int)MathF.Floor((min.Z - f.Origin.Z) / cs + TouchFraction));
        z1 = Math.Min(f.Depth - 1, (int)MathF.Ceiling((max.Z - f.Origin.Z) / cs - TouchFraction) - 1);
    }

    private static void RasterizeUpright(SolidHeightfield f, in NavMeshSolid solid, ReadOnlySpan<Vector3> corners, int mergeClimb)
    {
        CellRange(f, corners, out int x0, out int x1, out int z0, out int z1, out float minY, out float maxY);
        int bottom = VoxelBelow(f, minY);
        int top = VoxelAbove(f, maxY);
        // Footprint edges of the box as 2D separating axes; axis-aligned boxes need none beyond the cell range.
        var ex = new Vector2(corners[4].X - corners[0].X, corners[4].Z - corners[0].Z);
        var ez = new Vector2(corners[1].X - corners[0].X, corners[1].Z - corners[0].Z);
        // True for turns near any multiple of 90 degrees: the first half accepts 0 and 180, the
        // second 90 and 270, where the edges swap axes.
        bool aligned = MathF.Abs(ex.Y) <= UprightTolerance * ex.Length() && MathF.Abs(ez.X) <= UprightTolerance * ez.Length()
            || MathF.Abs(ex.X) <= UprightTolerance * ex.Length() && MathF.Abs(ez.Y) <= UprightTolerance * ez.Length();
        var origin = new Vector2(corners[0].X, corners[0].Z);
        float cs = f.CellSize;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                if (!aligned)
                {
                    var cellMin = new Vector2(f.Origin.X + x * cs, f.Origin.Z + z * cs);
                    if (!CellOverlapsParallelogram(cellMin, cs, origin, ex, ez)) continue;
                }
                f.AddSpan(x + z * f.Width, bottom, top, solid.WalkableTop, mergeClimb);
            }
        }
    }

    private static bool CellOverlapsParallelogram(Vector2 cellMin, float cs, Vector2 origin, Vector2 ex, Vector2 ez)
    {
        // Only the two edge normals are tested, since the cell's own axes are already covered by
        // CellRange. An edge projects to zero on its own normal, so the other edge alone gives the
        // box's extent there.
        return !Separated(new Vector2(-ex.Y, ex.X), ez) && !Separated(new Vector2(-ez.Y, ez.X), ex);

        bool Separated(Vector2 axis, Vector2 other)
        {
            float p0 = Vector2.Dot(origin, axis);
            float p1 = p0 + Vector2.Dot(other, axis);
            float boxMin = MathF.Min(p0, p1), boxMax = MathF.Max(p0, p1);
            float c0 = Vector2.Dot(cellMin, axis);
            float cx = cs * axis.X, cz = cs * axis.Y;
            float cellMinP = c0 + MathF.Min(0, cx) + MathF.Min(0, cz);
            float cellMaxP = c0 + MathF.Max(0, cx) + MathF.Max(0, cz);
            // The axis is not normalised, so projections are stretched by its length and the
            // tolerance must be stretched equally.
            float touch = TouchFraction * cs * axis.Length();
            return cellMaxP <= boxMin + touch || cellMinP >= boxMax - touch;
        }
    }

    private static void RasterizeGeneral(SolidHeightfield f, in NavMeshSolid solid, ReadOnlySpan<Vector3> corners, float minWalkableNormalY, int mergeClimb)
    {
        CellRange(f, corners, out int x0, out int x1, out int z0, out int z1, out _, out _);
        var centre = Vector3.Zero;
        foreach (var c in corners) centre += c;
        centre /= 8f;
        Span<float> normalY = stackalloc float[6];
        for (int i = 0; i < 6; i++)
        {
            var q = FaceCorners[i];
            var n = Vector3.Cross(corners[q[1]] - corners[q[0]], corners[q[3]] - corners[q[0]]);
            // Flips the normal to point away from the centre, so a positive Y means the face looks
            // upward whatever the winding or mirroring.
            if (Vector3.Dot(n, corners[q[0]] - centre) < 0) n = -n;
            float len = n.Length();
            normalY[i] = len > 0 ? n.Y / len : 0;
        }
        // A quad gains at most one corner from each of the four clips, so 8 is the most needed.
        Span<Vector3> poly = stackalloc Vector3[12];
        Span<Vector3> tmp = stackalloc Vector3[12];
        float cs = f.CellSize;
        for (int z = z0; z <= z1; z++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float cx0 = f.Origin.X + x * cs, cz0 = f.Origin.Z + z * cs;
                float lo = float.MaxValue, hi = float.MinValue, hiNormal = -1;
                for (int face = 0; face < 6; face++)
                {
                    var q = FaceCorners[face];
                    for (int k = 0; k < 4; k++) poly[k] = corners[q[k]];
                    int n = ClipToCell(poly, 4, tmp, cx0, cx0 + cs, cz0, cz0 + cs);
                    for (int k = 0; k < n; k++)
                    {
                        float y = poly[k].Y;
                        lo = MathF.Min(lo, y);
                        // The highest point decides the slope. Faces sharing an edge reach the
                        // same height, and the most upward one wins: if a side with normal Y 0.5
                        // is read first and the top with 0.87 follows, the tie branch keeps 0.87.
                        if (y > hi + VoxelRounding * f.CellHeight) { hi = y; hiNormal = normalY[face]; }
                        else if (y >= hi - VoxelRounding * f.CellHeight) { hi = MathF.Max(hi, y); hiNormal = MathF.Max(hiNormal, normalY[face]); }
                    }
                }
                // The cell range is the bounding rectangle of a tilted box, so some cells meet no
                // face at all; lo and hi then still hold their starting extremes.
                if (lo > hi) continue;
                bool walkable = solid.WalkableTop && hiNormal >= minWalkableNormalY;
                f.AddSpan(x + z * f.Width, VoxelBelow(f, lo), VoxelAbove(f, hi), walkable, mergeClimb);
            }
        }
    }

    /// <summary>Clips a convex polygon (in <paramref name="poly"/>) to the vertical prism of a cell; the result is left in <paramref name="poly"/>.</summary>
    private static int ClipToCell(Span<Vector3> poly, int n, Span<Vector3> tmp, float x0, float x1, float z0, float z1)
    {
        // The buffers swap roles on each call, and the even number of clips is what brings the
        // result back into poly.
        n = Clip(poly, n, tmp, 1, 0, -x0);
        n = Clip(tmp, n, poly, -1, 0, x1);
        n = Clip(poly, n, tmp, 0, 1, -z0);
        n = Clip(tmp, n, poly, 0, -1, z1);
        return n;
    }

    /// <summary>Keeps the part of the polygon where a·x + b·z + c ≥ 0.</summary>
    private static int Clip(ReadOnlySpan<Vector3> src, int n, Span<Vector3> dst, float a, float b, float c)
    {
        int m = 0;
        for (int i = 0; i < n; i++)
        {
            var p = src[i];
            var q = src[(i + 1) % n];
            float dp = a * p.X + b * p.Z + c;
            float dq = a * q.X + b * q.Z + c;
            if (dp >= 0) dst[m++] = p;
            if (dp >= 0 != dq >= 0)
            {
                // The signs differ here, so the divisor cannot be zero. With dp = 3 and dq = -1, t
                // is 0.75, three quarters of the way to q.
                float t = dp / (dp - dq);
                dst[m++] = p + (q - p) * t;
            }
        }
        return m;
    }

    /// <summary>
    /// The rounding margin stops float noise on a voxel boundary from adding a layer. At cell
    /// height 0.2 and origin 0, a box from 0.6 to 1.0 gives 3 and 5, even if a quotient comes out
    /// as 2.9999 or 5.0001. Heights below the field's origin become 0.
    /// </summary>
    private static int VoxelBelow(SolidHeightfield f, float y) => Math.Max(0, (int)MathF.Floor((y - f.Origin.Y) / f.CellHeight + VoxelRounding));
    private static int VoxelAbove(SolidHeightfield f, float y) => Math.Max(0, (int)MathF.Ceiling((y - f.Origin.Y) / f.CellHeight - VoxelRounding));
}
