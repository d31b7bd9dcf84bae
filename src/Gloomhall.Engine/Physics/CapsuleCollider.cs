using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// A capsule along a local axis (<see cref="Direction"/> 0 X, 1 Y, 2 Z). <see cref="Height"/> is the
/// full length, end caps included; a height below twice the radius gives a sphere.
/// </summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 _center;
    private float _radius = 0.5f;
    private float _height = 2f;
    private int _direction = 1;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; OnShapeChanged(); }
    }

    public float Radius
    {
        get => _radius;
        set { _radius = value; OnShapeChanged(); }
    }

    public float Height
    {
        get => _height;
        set { _height = value; OnShapeChanged(); }
    }

    public int Direction
    {
        get => _direction;
        set
        {
            if (value is < 0 or > 2) throw new ArgumentOutOfRangeException(nameof(value), value, "A capsule's direction is 0 (X), 1 (Y) or 2 (Z).");
            _direction = value;
            OnShapeChanged();
        }
    }

    internal override WorldShape ComputeShape() => Build(Transform, _center, _radius, _height, _direction);

    /// <summary>World capsule of the given local dimensions, shared with the character controller.</summary>
    internal static WorldShape Build(Transform t, Vector3 center, float radius, float height, int direction)
    {
        var s = Vector3.Abs(t.LossyScale);
        float along = s[direction];
        float across = direction switch
        {
            0 => MathF.Max(s.Y, s.Z),
            1 => MathF.Max(s.X, s.Z),
            _ => MathF.Max(s.X, s.Y),
        };
        float r = MathF.Abs(radius) * across;
        float half = MathF.Max(MathF.Abs(height) * along * 0.5f - r, 0f);
        var axis = Vector3.Zero;
        axis[direction] = 1f;
        var worldAxis = t.TransformDirection(axis) * half;
        var c = t.TransformPoint(center);
        return WorldShape.Capsule(c - worldAxis, c + worldAxis, r);
    }
}
