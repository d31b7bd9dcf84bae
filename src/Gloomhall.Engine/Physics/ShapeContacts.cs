using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Penetration and overlap between two world shapes.</summary>
internal static class ShapeContacts
{
    /// <summary>Edge axes of two boxes must beat a face axis by this much, or resting contacts jitter between them.</summary>
    private const float EdgeAxisBias = 0.95f;

    /// <summary>
    /// How far <paramref name="a"/> must move along <paramref name="normal"/> to leave <paramref name="b"/>.
    /// A negative depth is the gap between separate shapes (only exact for round shapes; boxes report some gap).
    /// </summary>
    public static void Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth) =>
        Contact(a, b, out normal, out depth, out _);

    /// <summary>As <see cref="Contact(in WorldShape, in WorldShape, out Vector3, out float)"/>, also giving the touched point of <paramref name="b"/>.</summary>
    public static void Contact(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 pointOnB)
    {
        if (a.Kind == ShapeKind.Capsule)
        {
            if (b.Kind == ShapeKind.Capsule) CapsuleCapsule(a, b, out normal, out depth, out pointOnB);
            else CapsuleBox(a.P0, a.P1, a.Radius, b, out normal, out depth, out pointOnB);
            return;
        }
        if (b.Kind == ShapeKind.Capsule)
        {
            CapsuleBox(b.P0, b.P1, b.Radius, a, out normal, out depth, out var onBox);
            normal = -normal;
            pointOnB = onBox - normal * (b.Radius - depth);
            return;
        }
        BoxBox(a, b, out normal, out depth);
        pointOnB = SegmentMath.ClosestOnBox(b, a.Center);
    }

    public static bool Overlaps(in WorldShape a, in WorldShape b)
    {
        Contact(a, b, out _, out float depth);
        return depth >= 0f;
    }

    /// <summary>The point of the shape nearest to <paramref name="p"/>; <paramref name="p"/> itself when inside.</summary>
    public static Vector3 ClosestPoint(in WorldShape s, Vector3 p)
    {
        if (s.Kind == ShapeKind.Box) return SegmentMath.ClosestOnBox(s, p);
        var c = SegmentMath.ClosestOnSegment(s.P0, s.P1, p);
        var d = p - c;
        float len = d.Length();
        return len <= s.Radius ? p : c + d * (s.Radius / len);
    }

    private static void CapsuleCapsule(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth, out Vector3 pointOnB)
    {
        SegmentMath.ClosestSegmentSegment(a.P0, a.P1, b.P0, b.P1, out var ca, out var cb);
        var d = ca - cb;
        float dist = d.Length();
        depth = a.Radius + b.Radius - dist;
        normal = dist > 1e-6f ? d / dist : FallbackNormal(a.Center - b.Center);
        pointOnB = cb + normal * b.Radius;
    }

    /// <summary>A capsule (segment a-b, radius r) against a box; the normal pushes the capsule out.</summary>
    public static void CapsuleBox(Vector3 a, Vector3 b, float r, in WorldShape box, out Vector3 normal, out float depth, out Vector3 onBox)
    {
        float d2 = SegmentMath.ClosestSegmentBox(box, a, b, out var s, out var q);
        onBox = q;
        if (d2 > 1e-12f)
        {
            float dist = MathF.Sqrt(d2);
            normal = (s - q) / dist;
            depth = r - dist;
            return;
        }
        // The segment reaches inside: leave through the nearest face.
        var l = box.ToLocal(s);
        var h = box.HalfExtents;
        int axis = 0;
        float pen = float.PositiveInfinity;
        for (int i = 0; i < 3; i++)
        {
            float p = h[i] - MathF.Abs(l[i]);
            if (p < pen)
            {
                pen = p;
                axis = i;
            }
        }
        var local = Vector3.Zero;
        local[axis] = l[axis] >= 0f ? 1f : -1f;
        normal = box.DirectionToWorld(local);
        depth = r + pen;
    }

    private static void BoxBox(in WorldShape a, in WorldShape b, out Vector3 normal, out float depth)
    {
        var delta = b.Center - a.Center;
        float best = float.PositiveInfinity;
        var bestAxis = Vector3.UnitY;
        Span<Vector3> axesA = [a.AxisX, a.AxisY, a.AxisZ];
        Span<Vector3> axesB = [b.AxisX, b.AxisY, b.AxisZ];
        for (int i = 0; i < 3; i++)
        {
            if (!TestAxis(axesA[i], a, b, delta, 1f, ref best, ref bestAxis)) goto separated;
            if (!TestAxis(axesB[i], a, b, delta, 1f, ref best, ref bestAxis)) goto separated;
        }
        for (int i = 0; i < 3; i++)
            for (int j = 0; j < 3; j++)
            {
                var axis = Vector3.Cross(axesA[i], axesB[j]);
                float len2 = axis.LengthSquared();
                if (len2 < 1e-8f) continue;
                if (!TestAxis(axis / MathF.Sqrt(len2), a, b, delta, EdgeAxisBias, ref best, ref bestAxis)) goto separated;
            }
        depth = best;
        normal = Vector3.Dot(delta, bestAxis) > 0f ? -bestAxis : bestAxis;
        return;

    separated:
        depth = best;
        normal = Vector3.Dot(delta, bestAxis) > 0f ? -bestAxis : bestAxis;
    }

    /// <summary>Overlap of the two boxes' projections on <paramref name="axis"/>; false when they are apart along it.</summary>
    private static bool TestAxis(Vector3 axis, in WorldShape a, in WorldShape b, Vector3 delta, float bias, ref float best, ref Vector3 bestAxis)
    {
        float ra = Project(a, axis);
        float rb = Project(b, axis);
        float overlap = ra + rb - MathF.Abs(Vector3.Dot(delta, axis));
        if (overlap < 0f)
        {
            best = overlap;
            bestAxis = axis;
            return false;
        }
        if (overlap < best * bias)
        {
            best = overlap;
            bestAxis = axis;
        }
        return true;
    }

    private static float Project(in WorldShape box, Vector3 axis) =>
        box.HalfExtents.X * MathF.Abs(Vector3.Dot(box.AxisX, axis))
        + box.HalfExtents.Y * MathF.Abs(Vector3.Dot(box.AxisY, axis))
        + box.HalfExtents.Z * MathF.Abs(Vector3.Dot(box.AxisZ, axis));

    private static Vector3 FallbackNormal(Vector3 d) => d.LengthSquared() > 1e-12f ? Vector3.Normalize(d) : Vector3.UnitY;
}
