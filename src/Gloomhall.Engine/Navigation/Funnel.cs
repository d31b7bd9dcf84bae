using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// String pulling through a corridor of portals (seen from above): the shortest polyline from start
/// to end that passes every portal, as corners. Heights come from the portal ends and the endpoints.
/// </summary>
internal static class Funnel
{
    private const float SamePointSq = 1e-8f;

    /// <summary><paramref name="portals"/> holds (left, right) pairs; the first must be (start, start) and the last (end, end).</summary>
    public static void Pull(List<(Vector3 Left, Vector3 Right)> portals, List<Vector3> corners)
    {
        corners.Clear();
        var apex = portals[0].Left;
        var left = apex;
        var right = apex;
        int apexIndex = 0, leftIndex = 0, rightIndex = 0;
        corners.Add(apex);
        for (int i = 1; i < portals.Count; i++)
        {
            var (l, r) = portals[i];
            if (Cross(apex, right, r) >= 0)
            {
                if (Same(apex, right) || Cross(apex, left, r) < 0)
                {
                    right = r;
                    rightIndex = i;
                }
                else
                {
                    AddCorner(corners, left);
                    apex = left;
                    apexIndex = leftIndex;
                    right = left;
                    rightIndex = leftIndex;
                    i = apexIndex;
                    continue;
                }
            }
            if (Cross(apex, left, l) <= 0)
            {
                if (Same(apex, left) || Cross(apex, right, l) > 0)
                {
                    left = l;
                    leftIndex = i;
                }
                else
                {
                    AddCorner(corners, right);
                    apex = right;
                    apexIndex = rightIndex;
                    left = right;
                    leftIndex = rightIndex;
                    i = apexIndex;
                    continue;
                }
            }
        }
        AddCorner(corners, portals[^1].Left);
    }

    /// <summary>Positive when <paramref name="p"/> is left of the ray from <paramref name="apex"/> through <paramref name="q"/> (the same sense as portal sides).</summary>
    private static float Cross(Vector3 apex, Vector3 q, Vector3 p)
    {
        float ux = q.X - apex.X, uz = q.Z - apex.Z;
        float vx = p.X - apex.X, vz = p.Z - apex.Z;
        return ux * vz - uz * vx;
    }

    private static bool Same(Vector3 a, Vector3 b)
    {
        float dx = a.X - b.X, dz = a.Z - b.Z;
        return dx * dx + dz * dz < SamePointSq;
    }

    private static void AddCorner(List<Vector3> corners, Vector3 p)
    {
        if (corners.Count > 0 && Same(corners[^1], p) && MathF.Abs(corners[^1].Y - p.Y) < 1e-3f) return;
        corners.Add(p);
    }
}
