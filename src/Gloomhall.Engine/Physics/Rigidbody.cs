using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// A small rigid body: in each fixed step a dynamic body takes gravity, its forces and drag, moves
/// its own object's first solid collider and bounces off static and kinematic colliders. It does not
/// turn by itself. A kinematic body is moved only by <see cref="MovePosition"/>, <see cref="MoveRotation"/>
/// or its transform, and pushes nothing.
/// </summary>
public sealed class Rigidbody : Component
{
    /// <summary>An impact slower than this does not bounce, so a dropped object comes to rest instead of trembling.</summary>
    private const float RestSpeed = 0.5f;
    /// <summary>Share of an impact's normal speed taken off the sliding speed.</summary>
    private const float Friction = 0.4f;
    /// <summary>A step never moves a body further than this share of its thickness, so it cannot pass through a thin wall.</summary>
    private const float StepFraction = 0.5f;
    private const int MaxSubsteps = 32;
    private const int ResolveIterations = 4;
    private const float ContactEpsilon = 1e-5f;
    private const float MinThickness = 0.01f;

    private float _mass = 1f;
    private Vector3 _force;
    private Vector3 _acceleration;

    public float Mass
    {
        get => _mass;
        set
        {
            if (!(value > 0f) || float.IsInfinity(value)) throw new ArgumentOutOfRangeException(nameof(value), value, "A rigid body's mass must be positive and finite.");
            _mass = value;
        }
    }

    /// <summary>Linear drag per second: speed falls by the factor 1 / (1 + Drag·dt) each step.</summary>
    public float Drag { get; set; }
    public bool UseGravity { get; set; } = true;
    public bool IsKinematic { get; set; }
    public Vector3 Velocity { get; set; }

    /// <summary>Share of the normal speed kept after a bounce (0 dead, 1 perfectly elastic).</summary>
    public float Bounciness { get; set; } = 0.3f;

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force: _force += force; break;
            case ForceMode.Acceleration: _acceleration += force; break;
            case ForceMode.Impulse: Velocity += force / _mass; break;
            case ForceMode.VelocityChange: Velocity += force; break;
        }
    }

    /// <summary>Puts the body at <paramref name="position"/> at once; triggers and the broad phase follow.</summary>
    public void MovePosition(Vector3 position) => Transform.Position = position;

    public void MoveRotation(Quaternion rotation) => Transform.Rotation = rotation;

    protected internal override void OnEnable() => Runtime.Physics.AddBody(this);

    protected internal override void OnDisable() => Runtime.Physics.RemoveBody(this);

    internal void Simulate(PhysicsWorld world, float dt, List<Collider> obstacles)
    {
        var force = _force;
        var accel = _acceleration;
        _force = Vector3.Zero;
        _acceleration = Vector3.Zero;
        if (IsKinematic || !IsActiveAndEnabled) return;

        var v = Velocity + (accel + force / _mass + (UseGravity ? world.Gravity : Vector3.Zero)) * dt;
        if (Drag > 0f) v /= 1f + Drag * dt;
        var collider = SolidCollider();
        if (collider == null)
        {
            Velocity = v;
            if (v != Vector3.Zero) Transform.Position += v * dt;
            return;
        }

        var shape = collider.CurrentShape();
        var travel = v * dt;
        shape.GetAabb(out var min, out var max);
        var grow = new Vector3(travel.Length() + ContactEpsilon);
        world.GatherObstacles(min - grow, max + grow, Transform, skipDynamicBodies: true, obstacles);

        float stepLength = MathF.Max(shape.Thickness, MinThickness) * StepFraction;
        int steps = Math.Clamp((int)MathF.Ceiling(travel.Length() / stepLength), 1, MaxSubsteps);
        float h = dt / steps;
        var offset = Vector3.Zero;
        for (int s = 0; s < steps; s++)
        {
            offset += v * h;
            for (int iter = 0; iter < ResolveIterations; iter++)
            {
                bool pushed = false;
                foreach (var o in obstacles)
                {
                    ShapeContacts.Contact(shape.Translated(offset), o.Shape, out var n, out float depth);
                    if (depth <= ContactEpsilon) continue;
                    offset += n * depth;
                    v = Bounce(v, n);
                    pushed = true;
                }
                if (!pushed) break;
            }
        }
        Velocity = v;
        if (offset.LengthSquared() > 1e-12f) Transform.Position += offset;
    }

    private Vector3 Bounce(Vector3 v, Vector3 n)
    {
        float vn = Vector3.Dot(v, n);
        if (vn >= 0f) return v;
        float impact = -vn;
        var tangent = v - vn * n;
        float slide = tangent.Length();
        if (slide > 1e-6f) tangent *= MathF.Max(0f, 1f - Friction * impact / slide);
        float rebound = impact > RestSpeed ? impact * Math.Clamp(Bounciness, 0f, 1f) : 0f;
        return tangent + n * rebound;
    }

    private Collider? SolidCollider()
    {
        foreach (var c in GameObject.Components)
            if (c is Collider col && !col.IsTrigger && col.World != null) return col;
        return null;
    }
}
