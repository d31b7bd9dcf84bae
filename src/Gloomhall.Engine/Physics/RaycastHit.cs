using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>The first contact of a ray or a sweep with a collider.</summary>
public struct RaycastHit
{
    /// <summary>World point of contact on the collider's surface.</summary>
    public Vector3 Point;

    /// <summary>Unit surface normal at <see cref="Point"/>, facing the caster.</summary>
    public Vector3 Normal;

    /// <summary>How far the ray (or the sweep's centre) travelled to the contact.</summary>
    public float Distance;

    public Collider Collider;

    public readonly Transform Transform => Collider.Transform;

    public override readonly string ToString() => $"{Collider?.Name} at {Point} (n {Normal}, d {Distance})";
}
