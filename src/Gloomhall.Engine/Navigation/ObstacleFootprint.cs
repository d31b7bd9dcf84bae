/*
 * Reduces an obstacle's box to a rectangle in the XZ plane, with world Z held in Vector2.Y, and
 * measures how far a point lies from it. From settles the centre, unit axes and half sizes once,
 * so Distance needs just two projections.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>An obstacle's box seen from above: its turned rectangle when upright, else its bounds.</summary>
internal readonly struct ObstacleFootprint
{
    private readonly Vector2 _centre, _u, _v;
    private readonly float _halfU, _halfV;

    private ObstacleFootprint(Vector2 centre, Vector2 u, Vector2 v, float halfU, float halfV)
    {
        _centre = centre;
        _u = u;
        _v = v;
        _halfU = halfU;
        _halfV = halfV;
    }

    public static ObstacleFootprint From(ReadOnlySpan<Vector3> corners, Vector3 min, Vector3 max)
    {
        // Corners 0, 4 and 1 share the bottom; 0→4 is the box's X edge, 0→1 its Z edge.
        bool upright = MathF.Abs(corners[4].Y - corners[0].Y) < 1e-4f && MathF.Abs(corners[1].Y - corners[0].Y) < 1e-4f;
        var centre = new Vector2((min.X + max.X) * 0.5f, (min.Z + max.Z) * 0.5f);
        if (upright)
        {
            var ex = new Vector2(corners[4].X - corners[0].X, corners[4].Z - corners[0].Z);
            var ez = new Vector2(corners[1].X - corners[0].X, corners[1].Z - corners[0].Z);
            float lx = ex.Length(), lz = ez.Length();
            // An edge of almost no length gives no direction to divide out, so such a box falls
            // through to the axis-aligned bounds.
            if (lx > 1e-6f && lz > 1e-6f) return new ObstacleFootprint(centre, ex / lx, ez / lz, lx * 0.5f, lz * 0.5f);
        }
        return new ObstacleFootprint(centre, Vector2.UnitX, Vector2.UnitY, (max.X - min.X) * 0.5f, (max.Z - min.Z) * 0.5f);
    }

    public float Distance(Vector2 p)
    {
        var d = p - _centre;
        // Overshoot beyond the half size, zero within it: half sizes 1 and 0.5 with a point 4 and
        // 4.5 along the axes give 3 and 4, so a distance of 5.
        float a = MathF.Max(0, MathF.Abs(Vector2.Dot(d, _u)) - _halfU);
        float b = MathF.Max(0, MathF.Abs(Vector2.Dot(d, _v)) - _halfV);
        return MathF.Sqrt(a * a + b * b);
    }
}
