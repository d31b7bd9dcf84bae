using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// An upright capsule moved by <see cref="Move"/>: it slides along walls, climbs steps up to
/// <see cref="StepOffset"/>, stands on slopes up to <see cref="SlopeLimit"/> and slides off steeper
/// ones. Gravity is the caller's: pass a downward part in the motion. Only solid colliders block it,
/// and never those of its own object or its children.
/// </summary>
public sealed class CharacterController : Collider
{
    /// <summary>The capsule moves at most this share of its radius between contact checks, so no wall is thin enough to pass.</summary>
    private const float StepFraction = 0.5f;
    private const int MaxSubsteps = 512;
    private const int ResolveIterations = 4;
    private const float ContactEpsilon = 1e-5f;
    /// <summary>Contact normals steeper than this (by their vertical part) count as floor or ceiling rather than side.</summary>
    private const float FlagNormalY = 0.05f;
    /// <summary>Below this the vertical part of a walkable normal is too small to lift the capsule straight up.</summary>
    private const float MinLiftNormalY = 0.2f;
    private const float MinRadius = 0.01f;
    /// <summary>A touched point this close to a box face counts as lying on it.</summary>
    private const float LedgeTolerance = 1e-4f;

    private float _radius = 0.3f;
    private float _height = 1.8f;
    private Vector3 _center;
    private readonly List<Collider> _obstacles = new();
    /// <summary>During a move: the highest stair nose that may lift the capsule (the feet at the start plus the step offset).</summary>
    private float _ledgeTop;

    public float Radius
    {
        get => _radius;
        set { _radius = value; OnShapeChanged(); }
    }

    /// <summary>Full height, end caps included.</summary>
    public float Height
    {
        get => _height;
        set { _height = value; OnShapeChanged(); }
    }

    public Vector3 Center
    {
        get => _center;
        set { _center = value; OnShapeChanged(); }
    }

    public float StepOffset { get; set; } = 0.35f;

    /// <summary>Steepest walkable slope in degrees.</summary>
    public float SlopeLimit { get; set; } = 45f;

    /// <summary>Ground this close below counts as touched, so a controller standing still stays grounded.</summary>
    public float SkinWidth { get; set; } = 0.02f;

    /// <summary>True when the last <see cref="Move"/> touched ground below.</summary>
    public bool IsGrounded { get; private set; }

    /// <summary>Speed of the last <see cref="Move"/>: the distance actually moved over the frame time.</summary>
    public Vector3 Velocity { get; private set; }

    public CollisionFlags CollisionFlags { get; private set; }

    internal override WorldShape ComputeShape() => CapsuleCollider.Build(Transform, _center, _radius, _height, 1);

    /// <summary>Moves by <paramref name="motion"/> as far as the colliders allow. A disabled controller does not move.</summary>
    public CollisionFlags Move(Vector3 motion)
    {
        var world = World;
        if (world == null || !float.IsFinite(motion.X) || !float.IsFinite(motion.Y) || !float.IsFinite(motion.Z)) return CollisionFlags.None;

        var shape = CurrentShape();
        var horizontal = new Vector3(motion.X, 0f, motion.Z);
        float lift = IsGrounded && motion.Y <= 0f && horizontal.LengthSquared() > 1e-12f ? MathF.Max(StepOffset, 0f) : 0f;

        shape.GetAabb(out var min, out var max);
        var margin = new Vector3(shape.Radius + SkinWidth);
        world.GatherObstacles(
            Vector3.Min(min, min + motion) - margin,
            Vector3.Max(max, max + motion) + margin + new Vector3(0f, lift, 0f),
            Transform, skipDynamicBodies: false, _obstacles);

        var flags = CollisionFlags.None;
        var offset = Vector3.Zero;
        _ledgeTop = shape.P0.Y - shape.Radius + lift + ContactEpsilon;
        // Step up, across, then down again: a step no higher than the lift is simply walked onto.
        if (lift > 0f)
        {
            var ignored = CollisionFlags.None;
            offset = Sweep(shape, offset, new Vector3(0f, lift, 0f), ref ignored);
        }
        float lifted = offset.Y;
        offset = Sweep(shape, offset, horizontal, ref flags);
        offset = Sweep(shape, offset, new Vector3(0f, motion.Y - lifted, 0f), ref flags);
        if (motion.Y <= 0f && (flags & CollisionFlags.Below) == 0 && GroundWithinSkin(shape.Translated(offset))) flags |= CollisionFlags.Below;

        if (offset.LengthSquared() > 0f) Transform.Position += offset;
        float dt = Runtime.Time.DeltaTime;
        Velocity = dt > 0f ? offset / dt : Vector3.Zero;
        IsGrounded = (flags & CollisionFlags.Below) != 0;
        CollisionFlags = flags;
        return flags;
    }

    private Vector3 Sweep(in WorldShape shape, Vector3 offset, Vector3 delta, ref CollisionFlags flags)
    {
        float length = delta.Length();
        if (length < 1e-7f) return offset;
        float stepLength = MathF.Max(shape.Radius, MinRadius) * StepFraction;
        int steps = Math.Clamp((int)MathF.Ceiling(length / stepLength), 1, MaxSubsteps);
        var step = delta / steps;
        for (int s = 0; s < steps; s++)
        {
            offset += step;
            offset = Depenetrate(shape, offset, ref flags);
        }
        return offset;
    }

    private Vector3 Depenetrate(in WorldShape shape, Vector3 offset, ref CollisionFlags flags)
    {
        float cosLimit = MathF.Cos(Math.Clamp(SlopeLimit, 0f, 90f) * MathUtil.Deg2Rad);
        for (int iter = 0; iter < ResolveIterations; iter++)
        {
            bool pushed = false;
            foreach (var o in _obstacles)
            {
                var moved = shape.Translated(offset);
                ShapeContacts.Contact(moved, o.Shape, out var n, out float depth, out var touched);
                if (depth <= ContactEpsilon) continue;
                offset += Push(n, depth, cosLimit, moved.Radius, touched.Y <= _ledgeTop && IsLedge(o.Shape, touched, cosLimit));
                flags |= n.Y > FlagNormalY ? CollisionFlags.Below : n.Y < -FlagNormalY ? CollisionFlags.Above : CollisionFlags.Sides;
                pushed = true;
            }
            if (!pushed) break;
        }
        return offset;
    }

    /// <summary>
    /// Walkable ground lifts the capsule straight up, so it neither slides down a gentle slope nor loses
    /// speed climbing one; walls and steep slopes push only sideways, so they cannot be climbed. The rim
    /// of a walkable top (a stair's nose) under the lower cap also lifts, by just enough to clear it.
    /// </summary>
    private static Vector3 Push(Vector3 n, float depth, float cosLimit, float radius, bool ledge)
    {
        if (n.Y >= cosLimit && n.Y >= MinLiftNormalY) return new Vector3(0f, depth / n.Y, 0f);
        if (ledge && n.Y > FlagNormalY)
        {
            // From the cap's centre the rim lies at n·(r − depth); rise until it is r away.
            var v = n * (radius - depth);
            float across2 = v.X * v.X + v.Z * v.Z;
            if (across2 < radius * radius) return new Vector3(0f, MathF.Sqrt(radius * radius - across2) - v.Y + ContactEpsilon, 0f);
        }
        if (n.Y > -FlagNormalY)
        {
            var side = new Vector3(n.X, 0f, n.Z);
            float side2 = side.LengthSquared();
            if (side2 > 1e-6f) return side * (depth / side2);
        }
        return n * depth;
    }

    /// <summary>Whether the touched point of a box lies on one of its faces that is walkable ground.</summary>
    private static bool IsLedge(in WorldShape box, Vector3 touched, float cosLimit)
    {
        if (box.Kind != ShapeKind.Box) return false;
        var l = box.ToLocal(touched);
        var h = box.HalfExtents;
        for (int i = 0; i < 3; i++)
        {
            if (MathF.Abs(l[i]) < h[i] - LedgeTolerance) continue;
            var face = Vector3.Zero;
            face[i] = l[i] >= 0f ? 1f : -1f;
            if (box.DirectionToWorld(face).Y >= cosLimit) return true;
        }
        return false;
    }

    private bool GroundWithinSkin(in WorldShape shape)
    {
        var probe = shape.Translated(new Vector3(0f, -MathF.Max(SkinWidth, 0f), 0f));
        foreach (var o in _obstacles)
        {
            ShapeContacts.Contact(probe, o.Shape, out var n, out float depth);
            if (depth > 0f && n.Y > FlagNormalY) return true;
        }
        return false;
    }
}
