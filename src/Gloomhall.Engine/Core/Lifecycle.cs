/*
 * Takes components from Awake to OnDestroy. Activate and ActivateScene wake them, and Enable
 * queues them for RunStarts, which calls Start and enters them in the update lists their type
 * needs. The flags Awoken, EnabledCalled, StartQueued and Started on the component record how far
 * it has come and keep a callback from being repeated. Destroy requests wait in queues until
 * FlushDestroys, which GameRuntime calls at the end of Step and again in EndFrame.
 */
namespace Gloomhall.Engine;

/// <summary>
/// Calls component lifecycle methods and keeps the per-frame lists. Lists are walked by index up
/// to the count taken when the walk started, so components added mid-walk run from the next frame,
/// and removed ones leave a hole that is compacted after the walk.
/// </summary>
public sealed class Lifecycle
{
    private readonly GameRuntime _runtime;
    private readonly List<Component> _pendingStart = new();
    private readonly FrameList _updaters = new();
    private readonly FrameList _lateUpdaters = new();
    private readonly FrameList _fixedUpdaters = new();
    private readonly List<(GameObject? obj, Component? comp, float at)> _delayedDestroys = new();
    private readonly List<GameObject> _destroyQueue = new();
    private readonly List<Component> _componentDestroyQueue = new();

    internal Lifecycle(GameRuntime runtime) => _runtime = runtime;

    /// <summary>Brings a component to life in an active object of a loaded scene.</summary>
    internal void Activate(Component c)
    {
        if (c.IsDestroyed) return;
        if (!c.Awoken)
        {
            // Set before the call, so that Awake cannot be entered again if it toggles its own
            // object or component.
            c.Awoken = true;
            Invoke(c, static x => x.Awake());
            // Awake may have destroyed the component or deactivated its object. In the second case
            // OnEnable waits for the next activation, which finds Awoken set and goes straight to
            // Enable.
            if (c.IsDestroyed || !c.GameObject.ActiveInHierarchy) return;
        }
        if (c.Enabled) Enable(c);
    }

    internal void Enable(Component c)
    {
        if (!c.Awoken) { Activate(c); return; }
        if (c.EnabledCalled) return;
        c.EnabledCalled = true;
        Invoke(c, static x => x.OnEnable());
        // StartQueued keeps a component that is disabled and enabled again before RunStarts from
        // being queued twice.
        if (!c.Started && !c.StartQueued)
        {
            c.StartQueued = true;
            _pendingStart.Add(c);
        }
    }

    internal void Disable(Component c, bool stopRoutines)
    {
        // Comes before the EnabledCalled test because a disabled component keeps its routines
        // running; deactivating its object must stop them even though OnDisable is not due again.
        if (stopRoutines) _runtime.Routines.StopAllOf(c);
        if (!c.EnabledCalled) return;
        c.EnabledCalled = false;
        Invoke(c, static x => x.OnDisable());
    }

    internal void HierarchyActiveChanged(GameObject root, bool active)
    {
        // Snapshot: handlers may add or remove components and children.
        var comps = new List<Component>();
        Collect(root, comps);
        foreach (var c in comps)
        {
            if (c.IsDestroyed || c.GameObject.IsDestroyed) continue;
            if (active)
            {
                // Checked per component: a child may have its own flag off, or an earlier handler
                // may have deactivated it again.
                if (c.GameObject.ActiveInHierarchy) Activate(c);
            }
            else Disable(c, stopRoutines: true);
        }
    }

    /// <summary>Wakes every object of a freshly built scene, in creation order.</summary>
    internal void ActivateScene(Scene scene)
    {
        var comps = new List<Component>();
        foreach (var root in scene.Roots.ToArray())
            if (root.ActiveSelf) Collect(root, comps);
        // Two passes, so that every Awake here has run before this method enables anything, and an
        // OnEnable can rely on other objects being awake. The Awoken test skips components that an
        // earlier Awake already brought to life.
        foreach (var c in comps)
            if (!c.IsDestroyed && c.GameObject.ActiveInHierarchy && !c.Awoken)
            {
                c.Awoken = true;
                Invoke(c, static x => x.Awake());
            }
        foreach (var c in comps)
            if (!c.IsDestroyed && c.Enabled && c.GameObject.ActiveInHierarchy) Enable(c);
    }

    /// <summary>
    /// Lists an object's components before its children's, so parents are handled first. Inactive
    /// children are included; callers filter them.
    /// </summary>
    private static void Collect(GameObject go, List<Component> into)
    {
        into.AddRange(go.Components);
        foreach (var child in go.Transform.Children) Collect(child.GameObject, into);
    }

    internal void RunStarts()
    {
        // Components queued by a Start called below land past this count and wait for the next
        // call.
        int count = _pendingStart.Count;
        if (count == 0) return;
        for (int i = 0; i < count; i++)
        {
            var c = _pendingStart[i];
            c.StartQueued = false;
            if (c.IsDestroyed || c.Started) continue;
            if (!c.IsActiveAndEnabled) continue; // Start waits until it is enabled again
            c.Started = true;
            Invoke(c, static x => x.Start());
            var kind = ComponentKind.Of(c.GetType());
            // Entries stay in these lists while a component is disabled; Walk skips them by
            // EnabledCalled.
            if (kind.HasUpdate) _updaters.Add(c);
            if (kind.HasLateUpdate) _lateUpdaters.Add(c);
            if (kind.HasFixedUpdate) _fixedUpdaters.Add(c);
        }
        // Keep components that were disabled before their Start for when they come back.
        int keep = 0;
        // Compacts in place; keep never passes i, so no unread entry is overwritten. With count 3
        // and 5 entries, if the first three started, entries 3 and 4 move to 0 and 1 and the last
        // three slots are cut.
        for (int i = 0; i < _pendingStart.Count; i++)
        {
            var c = _pendingStart[i];
            if (i >= count) { _pendingStart[keep++] = c; continue; }
            // A component that is disabled by now has EnabledCalled false and is dropped, as
            // Enable will queue it again. One already queued again by a later Start has
            // StartQueued set and is kept at its new place instead.
            if (!c.Started && !c.IsDestroyed && !c.StartQueued && c.EnabledCalled) { c.StartQueued = true; _pendingStart[keep++] = c; }
        }
        _pendingStart.RemoveRange(keep, _pendingStart.Count - keep);
    }

    internal void RunUpdates() => _updaters.Walk(static c => c.Update(), _runtime);
    internal void RunLateUpdates() => _lateUpdaters.Walk(static c => c.LateUpdate(), _runtime);
    internal void RunFixedUpdates() => _fixedUpdaters.Walk(static c => c.FixedUpdate(), _runtime);

    internal void QueueDestroy(GameObject obj, float delay)
    {
        // Stores the due time, not the delay: 2 seconds requested at time 10 is kept as 12.
        // DestroyQueued stays unset, so an immediate destroy can still overtake it.
        if (delay > 0) { _delayedDestroys.Add((obj, null, _runtime.Time.Time + delay)); return; }
        if (obj.DestroyQueued) return;
        obj.DestroyQueued = true;
        _destroyQueue.Add(obj);
    }

    /// <summary>
    /// The same component may be queued twice; DestroyComponentNow ignores the second entry.
    /// </summary>
    internal void QueueDestroy(Component c) => _componentDestroyQueue.Add(c);

    /// <summary>Carries out the destroys requested during the frame.</summary>
    internal void FlushDestroys()
    {
        if (_delayedDestroys.Count > 0)
        {
            float now = _runtime.Time.Time;
            // Backwards, so that RemoveAt does not shift entries still to be checked.
            for (int i = _delayedDestroys.Count - 1; i >= 0; i--)
            {
                var (obj, _, at) = _delayedDestroys[i];
                if (at > now) continue;
                _delayedDestroys.RemoveAt(i);
                if (obj != null && !obj.IsDestroyed) QueueDestroy(obj, 0);
            }
        }
        while (_componentDestroyQueue.Count > 0)
        {
            var c = _componentDestroyQueue[^1];
            _componentDestroyQueue.RemoveAt(_componentDestroyQueue.Count - 1);
            DestroyComponentNow(c);
        }
        // Objects queued by handlers during this loop are destroyed in the same flush, latest
        // request first. Components queued during it wait for the next flush.
        while (_destroyQueue.Count > 0)
        {
            var obj = _destroyQueue[^1];
            _destroyQueue.RemoveAt(_destroyQueue.Count - 1);
            DestroyNow(obj);
        }
    }

    internal void DestroyNow(GameObject obj)
    {
        if (obj.IsDestroyed) return;
        var all = new List<GameObject>();
        CollectObjects(obj, all);
        // Disable everything first, then destroy, children before parents.
        foreach (var go in all)
            foreach (var c in go.Components.ToArray())
                if (!c.IsDestroyed) Disable(c, stopRoutines: true);
        // The list holds parents before children, so walking it backwards destroys children first.
        for (int i = all.Count - 1; i >= 0; i--)
        {
            var go = all[i];
            foreach (var c in go.Components.ToArray()) FinishComponent(c);
            go.IsDestroyed = true;
        }
        obj.Transform.DetachFromParentSilently();
        obj.Scene.RemoveRoot(obj);
    }

    private void DestroyComponentNow(Component c)
    {
        if (c.IsDestroyed) return;
        Disable(c, stopRoutines: true);
        FinishComponent(c);
        c.GameObject.RemoveComponent(c);
    }

    private void FinishComponent(Component c)
    {
        if (c.IsDestroyed) return;
        // Stops routines a second time, since OnDisable runs after the stop in Disable and may
        // have started new ones.
        _runtime.Routines.StopAllOf(c);
        bool woke = c.Awoken;
        // Set before OnDestroy runs, so lookups made from that handler no longer return this
        // component.
        c.IsDestroyed = true;
        _updaters.Remove(c);
        _lateUpdaters.Remove(c);
        _fixedUpdaters.Remove(c);
        // A component that never woke gets no OnDestroy.
        if (woke) Invoke(c, static x => x.OnDestroy());
    }

    private static void CollectObjects(GameObject go, List<GameObject> into)
    {
        into.Add(go);
        foreach (var child in go.Transform.Children) CollectObjects(child.GameObject, into);
    }

    internal void Invoke(Component c, Action<Component> call)
    {
        // With catching on, a fault is logged and the caller carries on with the next component;
        // otherwise the exception passes through to the caller of the frame.
        try { call(c); }
        catch (Exception e) when (_runtime.CatchComponentExceptions)
        {
            Log.Error($"{c.GetType().Name} on '{c.GameObjectOrNull?.Name}' threw: {e}");
        }
    }

    /// <summary>As <see cref="Invoke(Component, Action{Component})"/> with an argument, so the call needs no closure.</summary>
    internal void Invoke<TArg>(Component c, TArg arg, Action<Component, TArg> call)
    {
        try { call(c, arg); }
        catch (Exception e) when (_runtime.CatchComponentExceptions)
        {
            Log.Error($"{c.GetType().Name} on '{c.GameObjectOrNull?.Name}' threw: {e}");
        }
    }

    /// <summary>A list of components walked once per frame; holes from removals are closed after the walk.</summary>
    private sealed class FrameList
    {
        private readonly List<Component?> _items = new();
        /// <summary>
        /// Compares by identity, so a component type that overrides Equals cannot be taken for
        /// another. It also answers quickly for components that were never listed, as
        /// FinishComponent tries all three lists.
        /// </summary>
        private readonly HashSet<Component> _members = new(ReferenceEqualityComparer.Instance);
        private bool _walking;
        private bool _holes;

        public void Add(Component c)
        {
            if (_members.Add(c)) _items.Add(c);
        }

        public void Remove(Component c)
        {
            if (!_members.Remove(c)) return;
            int i = _items.IndexOf(c);
            if (i < 0) return;
            // Removing at once would shift the list under the walk: taking out index 2 while i is
            // 2 moves item 3 into its place, and the walk would go on at 3 and miss it.
            if (_walking) { _items[i] = null; _holes = true; }
            else _items.RemoveAt(i);
        }

        public void Walk(Action<Component> call, GameRuntime runtime)
        {
            _walking = true;
            int count = _items.Count;
            for (int i = 0; i < count; i++)
            {
                var c = _items[i];
                // Tested just before each call, because an earlier component in the same walk may
                // have disabled or destroyed this one.
                if (c == null || !c.EnabledCalled || c.IsDestroyed) continue;
                runtime.Lifecycle.Invoke(c, call);
            }
            _walking = false;
            if (_holes)
            {
                _items.RemoveAll(static x => x == null);
                _holes = false;
            }
        }
    }
}
