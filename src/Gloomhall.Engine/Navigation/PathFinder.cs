using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// A* over the rectangles. A node's position is where the search entered it (the nearest point of
/// the portal to the parent's position), costs are straight distances between those points.
/// Buffers are kept between queries, stamped by a generation number instead of cleared.
/// </summary>
internal sealed class PathFinder
{
    private float[] _g = [];
    private Vector3[] _pos = [];
    private int[] _parent = [];
    private int[] _parentLink = [];
    private int[] _seen = [];
    private int[] _closed = [];
    private int _generation;
    private readonly MinHeap _open = new();

    /// <summary>
    /// Fills <paramref name="corridor"/> with (rectangle, index of the link of the previous rectangle that leads into it), start first.
    /// Returns false when the goal was not reached; the corridor then ends at the rectangle nearest the goal.
    /// </summary>
    public bool Find(RectGraph graph, int startRect, Vector3 start, int goalRect, Vector3 goal, List<(int Rect, int Link)> corridor)
    {
        Prepare(graph.Capacity);
        int gen = _generation;
        _open.Clear();
        Open(startRect, start, 0, -1, -1, gen);
        _open.Push(Vector3.Distance(start, goal), startRect);
        int best = startRect;
        float bestDistance = graph.DistanceTo(startRect, goal);
        bool reached = false;
        while (_open.TryPop(out float f, out int node))
        {
            if (_closed[node] == gen) continue;
            _closed[node] = gen;
            if (node == goalRect) { reached = true; best = node; break; }
            var links = graph.Rect(node).Links;
            var from = _pos[node];
            float g0 = _g[node];
            for (int i = 0; i < links.Length; i++)
            {
                ref readonly var link = ref links[i];
                int next = link.To;
                if (_closed[next] == gen) continue;
                var p = link.ClosestPoint(from);
                float g = g0 + Vector3.Distance(from, p);
                if (next == goalRect) g += Vector3.Distance(p, goal);
                if (_seen[next] == gen && _g[next] <= g) continue;
                bool first = _seen[next] != gen;
                Open(next, p, g, node, i, gen);
                _open.Push(g + (next == goalRect ? 0 : Vector3.Distance(p, goal)), next);
                if (first)
                {
                    float d = graph.DistanceTo(next, goal);
                    if (d < bestDistance) { bestDistance = d; best = next; }
                }
            }
        }
        corridor.Clear();
        for (int n = best; n != -1; n = _parent[n]) corridor.Add((n, _parentLink[n]));
        corridor.Reverse();
        return reached;
    }

    private void Open(int node, Vector3 pos, float g, int parent, int link, int gen)
    {
        _seen[node] = gen;
        _g[node] = g;
        _pos[node] = pos;
        _parent[node] = parent;
        _parentLink[node] = link;
    }

    private void Prepare(int capacity)
    {
        if (_g.Length < capacity)
        {
            int n = Math.Max(capacity, _g.Length * 2);
            Array.Resize(ref _g, n);
            Array.Resize(ref _pos, n);
            Array.Resize(ref _parent, n);
            Array.Resize(ref _parentLink, n);
            Array.Resize(ref _seen, n);
            Array.Resize(ref _closed, n);
            _open.Reserve(n);
        }
        if (++_generation == int.MaxValue)
        {
            Array.Clear(_seen);
            Array.Clear(_closed);
            _generation = 1;
        }
    }

    /// <summary>Binary heap of (priority, node); stale entries are skipped by the closed stamp.</summary>
    private sealed class MinHeap
    {
        private (float Key, int Node)[] _items = new (float, int)[256];
        private int _count;

        public void Clear() => _count = 0;

        /// <summary>Room for one entry per node; a node pushed again on a shorter route may still grow it, rarely.</summary>
        public void Reserve(int nodes)
        {
            if (_items.Length < nodes) Array.Resize(ref _items, nodes);
        }

        public void Push(float key, int node)
        {
            if (_count == _items.Length) Array.Resize(ref _items, _count * 2);
            int i = _count++;
            while (i > 0)
            {
                int parent = (i - 1) >> 1;
                if (_items[parent].Key <= key) break;
                _items[i] = _items[parent];
                i = parent;
            }
            _items[i] = (key, node);
        }

        public bool TryPop(out float key, out int node)
        {
            if (_count == 0) { key = 0; node = -1; return false; }
            (key, node) = _items[0];
            var last = _items[--_count];
            int i = 0;
            while (true)
            {
                int child = 2 * i + 1;
                if (child >= _count) break;
                if (child + 1 < _count && _items[child + 1].Key < _items[child].Key) child++;
                if (_items[child].Key >= last.Key) break;
                _items[i] = _items[child];
                i = child;
            }
            _items[i] = last;
            return true;
        }
    }
}
