/*
 * Computes nearest points by solving for a parameter from 0 to 1 along each segment and clamping
 * it to the ends; nothing is kept between calls. Box queries work in the box's local frame, where
 * the nearest point is a per-axis clamp to the half extents, and convert the result back to world
 * space. Capsule casts use ClosestOnSegment for their start test and surface normal.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Closest points between points, segments and boxes.</summary>
internal static class SegmentMath
{
    public static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        float len2 = ab.LengthSquared();
        // A segment shorter than about 1e-6 counts as a point, which avoids dividing by almost
        // zero.
        if (len2 < 1e-12f) return a;
        float t = Math.Clamp(Vector3.Dot(p - a, ab) / len2, 0f, 1f);
        return a + ab * t;
    }

    /// <summary>Closest points of segments [p1,q1] and [p2,q2].</summary>
    public static void ClosestSegmentSegment(Vector3 p1, Vector3 q1, Vector3 p2, Vector3 q2, out Vector3 c1, out Vector3 c2)
    {
        var d1 = q1 - p1;
        var d2 = q2 - p2;
        var r = p1 - p2;
        float a = d1.LengthSquared();
        float e = d2.LengthSquared();
        float f = Vector3.Dot(d2, r);
        float s, t;
        const float eps = 1e-12f;
        if (a <= eps && e <= eps)
        {
            c1 = p1;
            c2 = p2;
            return;
        }
        if (a <= eps)
        {
            s = 0;
            t = Math.Clamp(f / e, 0f, 1f);
        }
        else
        {
            float c = Vector3.Dot(d1, r);
            if (e <= eps)
            {
                t = 0;
                s = Math.Clamp(-c / a, 0f, 1f);
            }
            else
            {
                float b = Vector3.Dot(d1, d2);
                float denom = a * e - b * b;
                // Parallel segments have no single closest pair, so s starts at 0 and t follows
                // from it.
                s = denom > eps ? Math.Clamp((b * f - c * e) / denom, 0f, 1f) : 0f;
                t = (b * s + f) / e;
                // Clamping t moves the second point, so s is solved again for that end. With p1
                // (0,0,0), q1 (4,0,0), p2 (1,1,0) and q2 (1,3,0), t is -0.5 and becomes 0, and s
                // is 4/16 = 0.25.
                if (t < 0f)
                {
                    t = 0f;
                    s = Math.Clamp(-c / a, 0f, 1f);
                }
                else if (t > 1f)
                {
                    t = 1f;
                    s = Math.Clamp((b - c) / a, 0f, 1f);
                }
            }
        }
        c1 = p1 + d1 * s;
        c2 = p2 + d2 * t;
    }

    /// <summary>
    /// A point inside the box comes back as itself, not moved to the surface.
    /// </summary>
    public static Vector3 ClosestOnBox(in WorldShape box, Vector3 p)
    {
        var l = box.ToLocal(p);
        return box.ToWorld(Vector3.Clamp(l, -box.HalfExtents, box.HalfExtents));
    }

    /// <summary>
    /// Exact closest points of segment [a,b] and a box. The squared distance along the segment is
    /// convex and piecewise quadratic, with pieces split where a coordinate crosses a face plane, so
    /// each piece is minimised in closed form. Returns the squared distance.
    /// </summary>
    public static float ClosestSegmentBox(in WorldShape box, Vector3 a, Vector3 b, out Vector3 onSegment, out Vector3 onBox)
    {
        var la = box.ToLocal(a);
        var u = box.DirectionToLocal(b - a);
        var h = box.HalfExtents;
        // Room for both ends plus two face crossings on each of three axes.
        Span<float> ts = stackalloc float[8];
        int n = 0;
        ts[n++] = 0f;
        ts[n++] = 1f;
        for (int i = 0; i < 3; i++)
        {
            float ui = u[i];
            if (MathF.Abs(ui) < 1e-12f) continue;
            float t1 = (-h[i] - la[i]) / ui;
            float t2 = (h[i] - la[i]) / ui;
            if (t1 > 0f && t1 < 1f) ts[n++] = t1;
            if (t2 > 0f && t2 < 1f) ts[n++] = t2;
        }
        ts[..n].Sort();

        float bestT = 0f;
        float best = float.PositiveInfinity;
        for (int k = 0; k + 1 < n; k++)
        {
            float t0 = ts[k], t1 = ts[k + 1];
            // No coordinate crosses a face within a piece, so the midpoint tells which face bounds
            // each axis throughout.
            float mid = (t0 + t1) * 0.5f;
            float num = 0f, den = 0f;
            for (int i = 0; i < 3; i++)
            {
                float p = la[i] + mid * u[i];
                float bound;
                if (p < -h[i]) bound = -h[i];
                else if (p > h[i]) bound = h[i];
                else continue;
                num += u[i] * (la[i] - bound);
                den += u[i] * u[i];
            }
            // A zero den means the distance is constant over the piece, so its start will do. On
            // one axis with la -3, u 6 and h 1, the first piece gives num -12 and den 36, so t is
            // 1/3, where the segment enters.
            float t = den > 1e-20f ? Math.Clamp(-num / den, t0, t1) : t0;
            var pt = la + u * t;
            float d2 = Vector3.DistanceSquared(pt, Vector3.Clamp(pt, -h, h));
            if (d2 < best)
            {
                best = d2;
                bestT = t;
            }
        }
        var ls = la + u * bestT;
        onSegment = a + (b - a) * bestT;
        onBox = box.ToWorld(Vector3.Clamp(ls, -h, h));
        return best;
    }
}
