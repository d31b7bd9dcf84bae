using System.Numerics;

namespace Gloomhall.Engine;

public sealed partial class PhysicsWorld
{
    /// <summary>A hit this far past the maximum distance still counts: float rounding must not lose a target placed exactly at the limit.</summary>
    private const float RangeTolerance = 1e-5f;

    /// <summary>First collider along the ray. A ray that starts inside a collider does not hit that collider.</summary>
    public bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore) =>
        Cast(origin, direction, 0f, sweep: false, out hit, maxDistance, layerMask, triggers);

    /// <summary>
    /// First collider touched by a sphere moving along the ray. A collider that the sphere overlaps at
    /// the start is reported at distance 0, with the point of it nearest the origin and a normal away from it.
    /// </summary>
    public bool SphereCast(Vector3 origin, float radius, Vector3 direction, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        if (!(radius >= 0f) || float.IsInfinity(radius))
        {
            hit = default;
            return false;
        }
        return Cast(origin, direction, radius, sweep: true, out hit, maxDistance, layerMask, triggers);
    }

    /// <summary>First collider between two points.</summary>
    public bool Linecast(Vector3 from, Vector3 to, out RaycastHit hit, int layerMask = LayerMask.Everything)
    {
        var d = to - from;
        float len = d.Length();
        if (!(len > 1e-6f) || float.IsInfinity(len))
        {
            hit = default;
            return false;
        }
        return Raycast(from, d / len, out hit, len, layerMask, QueryTriggers.Ignore);
    }

    /// <summary>Every collider along the ray, nearest first; <paramref name="results"/> is cleared first.</summary>
    public int RaycastAll(Vector3 origin, Vector3 direction, List<RaycastHit> results, float maxDistance = float.PositiveInfinity,
        int layerMask = LayerMask.Everything, QueryTriggers triggers = QueryTriggers.Ignore)
    {
        results.Clear();
        if (!TryRay(origin, direction, maxDistance, out var dir)) return 0;
        FlushMoves();
        var visitor = new AllHitsVisitor(origin, dir, layerMask, triggers, results);
        float limit = Limit(maxDistance);
        TraverseRay(origin, dir, 0f, ref limit, ref visitor);
        InsertionSort(results, static (a, b) => a.Distance.CompareTo(b.Distance));
        return results.Count;
    }

    /// <summary>Colliders that touch the sphere, in registration order; <paramref name="results"/> is cleared first.</summary>
    public int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = LayerMask.Everything,
        QueryTriggers triggers = QueryTriggers.Collide)
    {
        results.Clear();
        if (!IsFinite(center) || !(radius >= 0f) || float.IsInfinity(radius)) return 0;
        return Overlap(WorldShape.Sphere(center, radius), results, layerMask, triggers);
    }

    /// <summary>Colliders that touch the turned box, in registration order; <paramref name="results"/> is cleared first.</summary>
    public int OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, List<Collider> results, int layerMask = LayerMask.Everything,
        QueryTriggers triggers = QueryTriggers.Collide)
    {
        results.Clear();
        if (!IsFinite(center) || !IsFinite(halfExtents) || !float.IsFinite(rotation.LengthSquared()) || rotation.LengthSquared() < 1e-12f) return 0;
        return Overlap(WorldShape.Box(center, Quaternion.Normalize(rotation), halfExtents), results, layerMask, triggers);
    }

    private int Overlap(in WorldShape query, List<Collider> results, int layerMask, QueryTriggers triggers)
    {
        FlushMoves();
        query.GetAabb(out var min, out var max);
        _queryItems.Clear();
        _tree.Query(min, max, _queryItems);
        foreach (int slot in _queryItems)
        {
            var c = _slots[slot]!;
            if (Accepts(c, layerMask, triggers) && ShapeContacts.Overlaps(c.Shape, query)) results.Add(c);
        }
        SortBySerial(results);
        return results.Count;
    }

    private bool Cast(Vector3 origin, Vector3 direction, float radius, bool sweep, out RaycastHit hit, float maxDistance, int layerMask, QueryTriggers triggers)
    {
        hit = default;
        if (!TryRay(origin, direction, maxDistance, out var dir)) return false;
        FlushMoves();
        var visitor = new FirstHitVisitor(origin, dir, radius, sweep, layerMask, triggers);
        float limit = Limit(maxDistance);
        TraverseRay(origin, dir, radius, ref limit, ref visitor);
        if (visitor.Best == null) return false;
        hit = visitor.Hit;
        return true;
    }

    private static float Limit(float maxDistance) => maxDistance + RangeTolerance * MathF.Max(1f, maxDistance);

    /// <summary>Zero, infinite or NaN input is ordinary in a game (a target at the eye, a divide by zero upstream): it simply hits nothing.</summary>
    private static bool TryRay(Vector3 origin, Vector3 direction, float maxDistance, out Vector3 dir)
    {
        dir = default;
        if (!IsFinite(origin) || !(maxDistance >= 0f)) return false;
        float len2 = direction.LengthSquared();
        if (!(len2 > 1e-12f) || float.IsInfinity(len2)) return false;
        dir = direction / MathF.Sqrt(len2);
        return true;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);

    internal static bool Accepts(Collider c, int layerMask, QueryTriggers triggers)
    {
        if (c.IsTrigger && triggers == QueryTriggers.Ignore) return false;
        return (layerMask & (1 << c.GameObject.Layer)) != 0;
    }

    private interface IRayVisitor
    {
        /// <summary>Tests one collider; may lower <paramref name="limit"/> to cut the rest of the walk short.</summary>
        void Visit(Collider c, ref float limit);
    }

    /// <summary>Walks the tree's leaves whose boxes (grown by <paramref name="radius"/>) the ray enters before <paramref name="limit"/>, nearest box first.</summary>
    private void TraverseRay<TVisitor>(Vector3 o, Vector3 d, float radius, ref float limit, ref TVisitor visitor) where TVisitor : struct, IRayVisitor
    {
        if (_tree.Root == AabbTree.Null) return;
        var inv = new Vector3(SafeInverse(d.X), SafeInverse(d.Y), SafeInverse(d.Z));
        var grow = new Vector3(radius);
        var stack = _tree.TraversalStack();
        var entries = _tree.EntryStack();
        int top = 0;
        ref readonly var root = ref _tree.Node(_tree.Root);
        float rootEntry = EnterBox(root.Min - grow, root.Max + grow, o, inv, limit);
        if (rootEntry > limit) return;
        entries[top] = rootEntry;
        stack[top++] = _tree.Root;
        while (top > 0)
        {
            top--;
            if (entries[top] > limit) continue; // a nearer hit was found since it was stacked
            ref readonly var n = ref _tree.Node(stack[top]);
            if (n.IsLeaf)
            {
                visitor.Visit(_slots[n.Item]!, ref limit);
                continue;
            }
            ref readonly var c1 = ref _tree.Node(n.Child1);
            ref readonly var c2 = ref _tree.Node(n.Child2);
            float t1 = EnterBox(c1.Min - grow, c1.Max + grow, o, inv, limit);
            float t2 = EnterBox(c2.Min - grow, c2.Max + grow, o, inv, limit);
            // Stack the farther child first so the nearer is walked first and can shorten the limit.
            int near = n.Child1, far = n.Child2;
            if (t2 < t1)
            {
                (near, far) = (far, near);
                (t1, t2) = (t2, t1);
            }
            if (t2 <= limit)
            {
                entries[top] = t2;
                stack[top++] = far;
            }
            if (t1 <= limit)
            {
                entries[top] = t1;
                stack[top++] = near;
            }
        }
    }

    /// <summary>Distance at which the ray enters the box, or +infinity when it misses it within <paramref name="limit"/>.</summary>
    private static float EnterBox(Vector3 min, Vector3 max, Vector3 o, Vector3 inv, float limit)
    {
        var a = (min - o) * inv;
        var b = (max - o) * inv;
        var lo = Vector3.Min(a, b);
        var hi = Vector3.Max(a, b);
        float enter = MathF.Max(MathF.Max(lo.X, lo.Y), MathF.Max(lo.Z, 0f));
        float exit = MathF.Min(MathF.Min(hi.X, hi.Y), MathF.Min(hi.Z, limit));
        return enter <= exit ? enter : float.PositiveInfinity;
    }

    /// <summary>A huge finite inverse instead of infinity keeps 0 × inverse from becoming NaN on axis-parallel rays.</summary>
    private static float SafeInverse(float v) => MathF.Abs(v) < 1e-20f ? (v < 0f ? -1e20f : 1e20f) : 1f / v;

    private struct FirstHitVisitor : IRayVisitor
    {
        private readonly Vector3 _origin;
        private readonly Vector3 _dir;
        private readonly float _radius;
        private readonly bool _sweep;
        private readonly int _layerMask;
        private readonly QueryTriggers _triggers;
        public RaycastHit Hit;
        public Collider? Best;

        public FirstHitVisitor(Vector3 origin, Vector3 dir, float radius, bool sweep, int layerMask, QueryTriggers triggers)
        {
            _origin = origin;
            _dir = dir;
            _radius = radius;
            _sweep = sweep;
            _layerMask = layerMask;
            _triggers = triggers;
            Hit = default;
            Best = null;
        }

        public void Visit(Collider c, ref float limit)
        {
            if (!Accepts(c, _layerMask, _triggers)) return;
            ref readonly var shape = ref c.Shape;
            float t;
            Vector3 normal, point;
            if (_sweep)
            {
                var closest = ShapeContacts.ClosestPoint(shape, _origin);
                var away = _origin - closest;
                float gap = away.Length();
                if (gap <= _radius)
                {
                    t = 0f;
                    point = closest;
                    normal = gap > 1e-6f ? away / gap : -_dir;
                }
                else
                {
                    if (!ShapeCasts.SphereCast(shape, _origin, _dir, _radius, out t, out normal) || t > limit) return;
                    point = _origin + _dir * t - normal * _radius;
                }
            }
            else
            {
                if (!ShapeCasts.Raycast(shape, _origin, _dir, out t, out normal) || t > limit) return;
                point = _origin + _dir * t;
            }
            if (Best != null && t >= Hit.Distance) return;
            Best = c;
            Hit = new RaycastHit { Point = point, Normal = normal, Distance = t, Collider = c };
            limit = t;
        }
    }

    private readonly struct AllHitsVisitor : IRayVisitor
    {
        private readonly Vector3 _origin;
        private readonly Vector3 _dir;
        private readonly int _layerMask;
        private readonly QueryTriggers _triggers;
        private readonly List<RaycastHit> _results;

        public AllHitsVisitor(Vector3 origin, Vector3 dir, int layerMask, QueryTriggers triggers, List<RaycastHit> results)
        {
            _origin = origin;
            _dir = dir;
            _layerMask = layerMask;
            _triggers = triggers;
            _results = results;
        }

        public void Visit(Collider c, ref float limit)
        {
            if (!Accepts(c, _layerMask, _triggers)) return;
            if (!ShapeCasts.Raycast(c.Shape, _origin, _dir, out float t, out var normal) || t > limit) return;
            _results.Add(new RaycastHit { Point = _origin + _dir * t, Normal = normal, Distance = t, Collider = c });
        }
    }
}
