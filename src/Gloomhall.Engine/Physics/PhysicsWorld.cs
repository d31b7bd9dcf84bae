using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// The physics of one runtime: registered colliders in a bounding volume tree, ray, sphere and
/// overlap queries, trigger contacts and rigid bodies, stepped in the fixed step (bodies first,
/// then triggers). Queries always see every collider at its transform's present pose.
/// </summary>
public sealed partial class PhysicsWorld : IRuntimeSystem
{
    /// <summary>A collider that has moved once is likely to move again: its tree box gets this slack.</summary>
    private const float MovedMargin = 0.1f;

    private readonly GameRuntime _runtime;
    private readonly AabbTree _tree = new();
    private readonly List<Collider> _colliders = new();
    private Collider?[] _slots = new Collider?[64];
    private readonly Stack<int> _freeSlots = new();
    private int _slotCount;
    private readonly List<Collider> _dirty = new();
    private readonly List<Collider> _triggerDirty = new();
    private readonly List<int> _queryItems = new();
    private long _nextSerial;

    internal PhysicsWorld(GameRuntime runtime) => _runtime = runtime;

    public Vector3 Gravity { get; set; } = new(0, -9.81f, 0);

    /// <summary>Enabled colliders of active objects, in registration order.</summary>
    public IReadOnlyList<Collider> Colliders => _colliders;

    /// <summary>Height of the broad-phase tree (for diagnostics and tests of its balance).</summary>
    public int TreeHeight => _tree.Height;

    void IRuntimeSystem.FixedStep()
    {
        FlushMoves();
        StepBodies(GameTime.FixedStep);
        FlushMoves();
        UpdateTriggers();
    }

    internal void Register(Collider c)
    {
        if (c.World != null) return;
        c.World = this;
        if (c.Serial == 0) c.Serial = ++_nextSerial;
        c.Slot = _freeSlots.Count > 0 ? _freeSlots.Pop() : _slotCount++;
        if (c.Slot >= _slots.Length) Array.Resize(ref _slots, _slots.Length * 2);
        _slots[c.Slot] = c;
        _colliders.Add(c);
        c.Shape = c.ComputeShape();
        c.ShapeDirty = false;
        c.HasMoved = false;
        c.Shape.GetAabb(out var min, out var max);
        c.Proxy = _tree.CreateProxy(min, max, c.Slot);
        QueueTriggerCheck(c);
    }

    internal void Unregister(Collider c)
    {
        if (c.World != this) return;
        _tree.DestroyProxy(c.Proxy);
        c.Proxy = AabbTree.Null;
        _slots[c.Slot] = null;
        _freeSlots.Push(c.Slot);
        c.Slot = -1;
        c.World = null;
        c.ShapeDirty = true;
        c.TriggerDirty = false;
        _colliders.Remove(c);
        DropContacts(c);
    }

    /// <summary>The collider moved or changed shape; its tree leaf and trigger contacts are brought up to date lazily.</summary>
    internal void MarkChanged(Collider c, bool moved)
    {
        if (c.World != this) return;
        if (moved) c.HasMoved = true;
        if (!c.ShapeDirty)
        {
            c.ShapeDirty = true;
            _dirty.Add(c);
        }
        QueueTriggerCheck(c);
    }

    private void QueueTriggerCheck(Collider c)
    {
        if (c.TriggerDirty) return;
        c.TriggerDirty = true;
        _triggerDirty.Add(c);
    }

    internal void Refresh(Collider c)
    {
        if (!c.ShapeDirty || c.World != this) return;
        c.ShapeDirty = false;
        c.Shape = c.ComputeShape();
        c.Shape.GetAabb(out var min, out var max);
        _tree.MoveProxy(c.Proxy, min, max, MovedMargin);
    }

    /// <summary>Brings every moved collider's shape and tree leaf up to date.</summary>
    internal void FlushMoves()
    {
        if (_tree.WantsRebuild) _tree.Rebuild();
        if (_dirty.Count == 0) return;
        for (int i = 0; i < _dirty.Count; i++) Refresh(_dirty[i]);
        _dirty.Clear();
    }

    /// <summary>
    /// Solid colliders touching [min,max] that a moving shape of <paramref name="self"/> must not enter:
    /// triggers and the mover's own hierarchy are left out, and optionally other dynamic bodies.
    /// </summary>
    internal void GatherObstacles(Vector3 min, Vector3 max, Transform self, bool skipDynamicBodies, List<Collider> into)
    {
        into.Clear();
        FlushMoves();
        _queryItems.Clear();
        _tree.Query(min, max, _queryItems);
        foreach (int slot in _queryItems)
        {
            var c = _slots[slot]!;
            if (c.IsTrigger || c.Transform.IsChildOf(self)) continue;
            if (skipDynamicBodies && c.AttachedRigidbody is { IsKinematic: false, IsActiveAndEnabled: true }) continue;
            into.Add(c);
        }
        SortBySerial(into);
    }

    private static void SortBySerial(List<Collider> list) => InsertionSort(list, static (a, b) => a.Serial.CompareTo(b.Serial));

    /// <summary>Stable, allocation-free sort for the short lists of a query or a step.</summary>
    private static void InsertionSort<T>(List<T> list, Comparison<T> compare)
    {
        for (int i = 1; i < list.Count; i++)
        {
            var x = list[i];
            int j = i - 1;
            while (j >= 0 && compare(list[j], x) > 0)
            {
                list[j + 1] = list[j];
                j--;
            }
            list[j + 1] = x;
        }
    }
}
