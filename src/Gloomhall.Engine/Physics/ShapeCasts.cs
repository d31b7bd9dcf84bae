using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Rays and moving spheres against world shapes. Directions are unit vectors; a ray that starts
/// inside a shape does not hit it (a sweep that starts overlapping is handled by the caller).
/// </summary>
internal static class ShapeCasts
{
    private const float ParallelEpsilon = 1e-9f;

    public static bool Raycast(in WorldShape s, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        if (s.Kind == ShapeKind.Capsule) return CapsuleCast(s.P0, s.P1, s.Radius, o, d, out t, out normal);
        var lo = s.ToLocal(o);
        var ld = s.DirectionToLocal(d);
        if (!Slabs(lo, ld, s.HalfExtents, out t, out int axis) || t < 0f)
        {
            normal = default;
            return false;
        }
        normal = s.DirectionToWorld(FaceNormal(axis, ld));
        return true;
    }

    /// <summary>A sphere of radius <paramref name="r"/> moving from <paramref name="o"/>, which must start clear of the shape.</summary>
    public static bool SphereCast(in WorldShape s, Vector3 o, Vector3 d, float r, out float t, out Vector3 normal)
    {
        if (s.Kind == ShapeKind.Capsule) return CapsuleCast(s.P0, s.P1, s.Radius + r, o, d, out t, out normal);
        var lo = s.ToLocal(o);
        var ld = s.DirectionToLocal(d);
        if (RoundedBoxCast(lo, ld, s.HalfExtents, r, out t, out var localNormal))
        {
            normal = s.DirectionToWorld(localNormal);
            return true;
        }
        normal = default;
        return false;
    }

    /// <summary>
    /// The box grown by a radius with rounded edges: first the box grown square; an entry on a face
    /// region is exact, otherwise the contact lies on an edge's capsule (corners included).
    /// </summary>
    private static bool RoundedBoxCast(Vector3 lo, Vector3 ld, Vector3 h, float r, out float t, out Vector3 normal)
    {
        normal = default;
        var grown = h + new Vector3(r);
        if (!Slabs(lo, ld, grown, out t, out int axis)) return false;
        if (t >= 0f)
        {
            var p = lo + ld * t;
            int outside = 0;
            for (int i = 0; i < 3; i++)
                if (i != axis && MathF.Abs(p[i]) > h[i]) outside++;
            if (outside == 0)
            {
                normal = FaceNormal(axis, ld);
                return true;
            }
        }
        float best = float.PositiveInfinity;
        for (int k = 0; k < 3; k++)
        {
            int i = (k + 1) % 3, j = (k + 2) % 3;
            for (int si = -1; si <= 1; si += 2)
                for (int sj = -1; sj <= 1; sj += 2)
                {
                    var a = Vector3.Zero;
                    a[i] = si * h[i];
                    a[j] = sj * h[j];
                    var b = a;
                    a[k] = -h[k];
                    b[k] = h[k];
                    if (CapsuleCast(a, b, r, lo, ld, out float te, out var ne) && te < best)
                    {
                        best = te;
                        normal = ne;
                    }
                }
        }
        t = best;
        return best < float.PositiveInfinity;
    }

    /// <summary>Entry distance of a ray into a centred box; false when it misses or the box is behind.</summary>
    private static bool Slabs(Vector3 lo, Vector3 ld, Vector3 h, out float tEnter, out int axis)
    {
        tEnter = float.NegativeInfinity;
        float tExit = float.PositiveInfinity;
        axis = -1;
        for (int i = 0; i < 3; i++)
        {
            float di = ld[i], oi = lo[i], hi = h[i];
            if (MathF.Abs(di) < ParallelEpsilon)
            {
                if (oi < -hi || oi > hi) return false;
                continue;
            }
            float inv = 1f / di;
            float t1 = (-hi - oi) * inv;
            float t2 = (hi - oi) * inv;
            if (t1 > t2) (t1, t2) = (t2, t1);
            if (t1 > tEnter)
            {
                tEnter = t1;
                axis = i;
            }
            if (t2 < tExit) tExit = t2;
            if (tEnter > tExit || tExit < 0f) return false;
        }
        return axis >= 0;
    }

    private static Vector3 FaceNormal(int axis, Vector3 ld)
    {
        var n = Vector3.Zero;
        n[axis] = ld[axis] > 0f ? -1f : 1f;
        return n;
    }

    /// <summary>Ray against a capsule (segment p0-p1, radius r): the cylinder between the ends, then the end spheres.</summary>
    public static bool CapsuleCast(Vector3 p0, Vector3 p1, float r, Vector3 o, Vector3 d, out float t, out Vector3 normal)
    {
        normal = default;
        t = float.PositiveInfinity;
        if (Vector3.DistanceSquared(o, SegmentMath.ClosestOnSegment(p0, p1, o)) <= r * r) return false;
        var ba = p1 - p0;
        float baba = ba.LengthSquared();
        if (baba > 1e-12f)
        {
            var oa = o - p0;
            float bard = Vector3.Dot(ba, d);
            float baoa = Vector3.Dot(ba, oa);
            float a = baba - bard * bard;
            if (a > ParallelEpsilon * baba)
            {
                float b = baba * Vector3.Dot(d, oa) - baoa * bard;
                float c = baba * oa.LengthSquared() - baoa * baoa - r * r * baba;
                float disc = b * b - a * c;
                if (c > 0f && disc >= 0f)
                {
                    float tb = (-b - MathF.Sqrt(disc)) / a;
                    float y = baoa + tb * bard;
                    if (tb >= 0f && y >= 0f && y <= baba) t = tb;
                }
            }
        }
        if (SphereHit(p0, r, o, d, out float ts) && ts < t) t = ts;
        if (baba > 1e-12f && SphereHit(p1, r, o, d, out ts) && ts < t) t = ts;
        if (t == float.PositiveInfinity) return false;
        var hit = o + d * t;
        var n = hit - SegmentMath.ClosestOnSegment(p0, p1, hit);
        float len = n.Length();
        normal = len > 1e-9f ? n / len : -d;
        return true;
    }

    /// <summary>Entry of a ray into a sphere; false when it misses or starts inside.</summary>
    private static bool SphereHit(Vector3 c, float r, Vector3 o, Vector3 d, out float t)
    {
        t = 0f;
        var m = o - c;
        float b = Vector3.Dot(m, d);
        float cc = m.LengthSquared() - r * r;
        if (cc <= 0f || b > 0f) return false;
        float disc = b * b - cc;
        if (disc < 0f) return false;
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }
}
