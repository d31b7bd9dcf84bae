using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Base of every physics shape. Trigger colliders report contacts instead of blocking.
/// An enabled collider of an active object is registered with the runtime's <see cref="PhysicsWorld"/>;
/// its world shape follows the transform, is cached, and is refreshed when the transform moves.
/// </summary>
public abstract partial class Collider : Component
{
    private const int TriggerContactsCapacity = 4;

    private bool _isTrigger;
    private readonly Action _onTransformChanged;
    private Transform? _watched;

    protected Collider() => _onTransformChanged = () => World?.MarkChanged(this, moved: true);

    public bool IsTrigger
    {
        get => _isTrigger;
        set
        {
            if (_isTrigger == value) return;
            _isTrigger = value;
            // Sized now, while the level is built, rather than on the first contact in play.
            if (value) Contacts.EnsureCapacity(TriggerContactsCapacity);
            OnShapeChanged();
        }
    }

    /// <summary>World axis-aligned box around the collider.</summary>
    public Bounds Bounds
    {
        get
        {
            var shape = CurrentShape();
            shape.GetAabb(out var min, out var max);
            return Bounds.FromMinMax(min, max);
        }
    }

    /// <summary>The point of the collider nearest to <paramref name="world"/>; the point itself when inside.</summary>
    public Vector3 ClosestPoint(Vector3 world) => ShapeContacts.ClosestPoint(CurrentShape(), world);

    /// <summary>The rigid body on this object or the nearest parent, if any.</summary>
    public Rigidbody? AttachedRigidbody => GameObjectOrNull?.GetComponentInParent<Rigidbody>();

    /// <summary>The world this collider is registered with, while it is.</summary>
    internal PhysicsWorld? World { get; set; }
    /// <summary>Slot in the world's table; the tree's leaves name colliders by it.</summary>
    internal int Slot { get; set; } = -1;
    internal int Proxy { get; set; } = AabbTree.Null;
    /// <summary>Order of first registration, for deterministic trigger delivery; kept across disable and enable.</summary>
    internal long Serial { get; set; }
    internal bool ShapeDirty { get; set; } = true;
    internal bool TriggerDirty { get; set; }
    /// <summary>Set once the transform has moved after registration: from then on it can enter triggers on its own.</summary>
    internal bool HasMoved { get; set; }
    internal WorldShape Shape;
    /// <summary>Colliders this one is touching in trigger contacts.</summary>
    internal readonly List<Collider> Contacts = new();

    /// <summary>The shape at the transform's present pose.</summary>
    internal abstract WorldShape ComputeShape();

    internal WorldShape CurrentShape()
    {
        if (World != null)
        {
            World.Refresh(this);
            return Shape;
        }
        return ComputeShape();
    }

    /// <summary>Call when a property that changes the shape (size, radius, centre) or the trigger flag changes.</summary>
    protected void OnShapeChanged() => World?.MarkChanged(this, moved: false);

    protected internal override void OnEnable()
    {
        _watched = Transform;
        _watched.Changed += _onTransformChanged;
        Runtime.Physics.Register(this);
    }

    protected internal override void OnDisable()
    {
        if (_watched != null) _watched.Changed -= _onTransformChanged;
        _watched = null;
        World?.Unregister(this);
    }
}
