using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>A box in the object's local space: turned with the transform and scaled by its lossy scale.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; OnShapeChanged(); }
    }

    /// <summary>Full size along the local axes.</summary>
    public Vector3 Size
    {
        get => _size;
        set { _size = value; OnShapeChanged(); }
    }

    internal override WorldShape ComputeShape()
    {
        var t = Transform;
        return WorldShape.Box(t.TransformPoint(_center), t.Rotation, _size * t.LossyScale * 0.5f);
    }
}
