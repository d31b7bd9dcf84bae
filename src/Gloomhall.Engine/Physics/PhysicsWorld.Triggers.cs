/*
 * Finds which trigger pairs began or stopped overlapping and tells the components on both objects.
 * UpdateTriggers runs once moves are flushed in the fixed step: it takes the queued colliders,
 * retests their known contacts, queries the tree for new ones and only then delivers. A contact is
 * held in both colliders' Contacts lists, so the two sides must be edited together. Unregistering
 * goes through DropContacts, which parks exits in _pendingExits until the next update.
 */
namespace Gloomhall.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<(Collider A, Collider B)> _exits = new();
    private readonly List<(Collider A, Collider B)> _enters = new();
    private readonly List<(Collider A, Collider B)> _pendingExits = new();
    private readonly List<Collider> _movers = new();
    private readonly HashSet<(long, long)> _evaluated = new();

    /// <summary>
    /// Re-examines the trigger contacts of every collider that moved, changed or registered since the
    /// last step, then delivers exits before enters, each list in registration order.
    /// </summary>
    private void UpdateTriggers()
    {
        _exits.AddRange(_pendingExits);
        _pendingExits.Clear();
        _movers.Clear();
        foreach (var c in _triggerDirty)
        {
            // Unregistering clears the flag but leaves the list entry, so a collider removed and
            // registered again can be listed twice; clearing the flag on the first visit skips the
            // second.
            if (!c.TriggerDirty) continue;
            c.TriggerDirty = false;
            if (c.World == this) _movers.Add(c);
        }
        _triggerDirty.Clear();
        SortBySerial(_movers);
        _evaluated.Clear();

        foreach (var m in _movers)
        {
            // Walks backwards because an ended contact is removed from this same list.
            for (int i = m.Contacts.Count - 1; i >= 0; i--)
            {
                var other = m.Contacts[i];
                if (!_evaluated.Add(PairKey(m, other))) continue;
                if (Touching(m, other)) continue;
                m.Contacts.Remove(other);
                other.Contacts.Remove(m);
                _exits.Add(Ordered(m, other));
            }
            m.Shape.GetAabb(out var min, out var max);
            _queryItems.Clear();
            _tree.Query(min, max, _queryItems);
            foreach (int slot in _queryItems)
            {
                var other = _slots[slot]!;
                if (other == m || other.GameObject == m.GameObject) continue;
                if (!m.IsTrigger && !other.IsTrigger) continue;
                // Skips pairs already judged, as a known contact above or on the other collider's
                // turn, so a pair that has just exited cannot enter again in the same pass.
                if (!_evaluated.Add(PairKey(m, other))) continue;
                if (!CanStartContact(m) && !CanStartContact(other)) continue;
                if (!Touching(m, other)) continue;
                m.Contacts.Add(other);
                other.Contacts.Add(m);
                _enters.Add(Ordered(m, other));
            }
        }

        if (_exits.Count == 0 && _enters.Count == 0) return;
        SortPairs(_exits);
        SortPairs(_enters);
        // A handler may unregister colliders here; DropContacts then writes to _pendingExits, not
        // to the list being enumerated.
        foreach (var (a, b) in _exits)
        {
            Deliver(a, b, enter: false);
            Deliver(b, a, enter: false);
        }
        foreach (var (a, b) in _enters)
        {
            Deliver(a, b, enter: true);
            Deliver(b, a, enter: true);
        }
        _exits.Clear();
        _enters.Clear();
    }

    /// <summary>
    /// Two colliders that have never moved do not start a contact: a door's trigger resting against its
    /// frame is level geometry, not an event. Controllers, bodies and anything that has moved do.
    /// </summary>
    private static bool CanStartContact(Collider c) =>
        c.HasMoved || c is CharacterController || c.AttachedRigidbody != null;

    private bool Touching(Collider a, Collider b)
    {
        // Two solid colliders count as not touching, so a contact that has lost its last trigger
        // ends by the usual exit path when it is retested.
        if (a.World != this || b.World != this || (!a.IsTrigger && !b.IsTrigger)) return false;
        Refresh(a);
        Refresh(b);
        return ShapeContacts.Overlaps(a.Shape, b.Shape);
    }

    /// <summary>A collider left the world: its contacts end, and the exits go out at the next step.</summary>
    private void DropContacts(Collider c)
    {
        foreach (var other in c.Contacts)
        {
            other.Contacts.Remove(c);
            _pendingExits.Add(Ordered(c, other));
        }
        c.Contacts.Clear();
    }

    private void Deliver(Collider self, Collider other, bool enter)
    {
        var go = self.GameObjectOrNull;
        if (go == null || go.IsDestroyed || !go.ActiveInHierarchy) return;
        var comps = go.Components;
        // The count is taken up front so components appended by a handler do not extend the loop;
        // the second bound copes with removals.
        int count = comps.Count;
        for (int i = 0; i < count && i < comps.Count; i++)
        {
            var comp = comps[i];
            if (comp.IsDestroyed || !comp.Awoken) continue;
            if (enter) _runtime.Lifecycle.Invoke(comp, other, static (x, o) => x.OnTriggerEnter(o));
            else _runtime.Lifecycle.Invoke(comp, other, static (x, o) => x.OnTriggerExit(o));
        }
    }

    /// <summary>
    /// The lower serial goes first, so serials 7 and 3 give (3, 7) from either side and the set
    /// sees one pair.
    /// </summary>
    private static (long, long) PairKey(Collider a, Collider b) => a.Serial < b.Serial ? (a.Serial, b.Serial) : (b.Serial, a.Serial);

    private static (Collider, Collider) Ordered(Collider a, Collider b) => a.Serial < b.Serial ? (a, b) : (b, a);

    private static void SortPairs(List<(Collider A, Collider B)> pairs) => InsertionSort(pairs, Compare);

    private static int Compare((Collider A, Collider B) p, (Collider A, Collider B) q)
    {
        int c = p.A.Serial.CompareTo(q.A.Serial);
        return c != 0 ? c : p.B.Serial.CompareTo(q.B.Serial);
    }
}
