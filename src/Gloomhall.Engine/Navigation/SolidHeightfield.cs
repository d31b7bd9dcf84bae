/*
 * Stores the solid parts of a level as one linked list of spans per column, held in parallel
 * arrays indexed by span. AddSpan keeps a list sorted and free of overlaps by absorbing the spans
 * it meets into the new one before inserting it. Absorbed slots go to a free list and are reused,
 * so a span index should not be kept across a call to AddSpan. Readers walk a column from First
 * through Next until they get -1.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Voxel columns over the level: each column holds its solid spans, bottom up, as voxel index
/// ranges [bottom, top]. Overlapping spans merge; the merged top keeps the walkable flag of
/// whichever surface is highest (both count when their tops are within a climb of each other).
/// </summary>
internal sealed class SolidHeightfield
{
    private const int Empty = -1;

    private readonly int[] _head;
    private int[] _bottom = new int[1024];
    private int[] _top = new int[1024];
    private int[] _next = new int[1024];
    private bool[] _walkable = new bool[1024];
    private int _used;
    private int _free = Empty;

    public SolidHeightfield(int width, int depth, Vector3 origin, float cellSize, float cellHeight)
    {
        Width = width;
        Depth = depth;
        Origin = origin;
        CellSize = cellSize;
        CellHeight = cellHeight;
        // Voxelize rejects more than 16 million columns before it gets here, so the product fits
        // an int.
        _head = new int[width * depth];
        Array.Fill(_head, Empty);
    }

    public int Width { get; }
    public int Depth { get; }
    public Vector3 Origin { get; }
    public float CellSize { get; }
    public float CellHeight { get; }

    public int First(int column) => _head[column];
    public int Next(int span) => _next[span];
    public int Bottom(int span) => _bottom[span];
    public int Top(int span) => _top[span];
    public bool Walkable(int span) => _walkable[span];

    public void AddSpan(int column, int bottom, int top, bool walkable, int mergeClimb)
    {
        int prev = Empty;
        int cur = _head[column];
        while (cur != Empty)
        {
            // Ranges include both ends, so sharing one voxel merges, while [0, 3] and [4, 6] stay
            // separate.
            if (_bottom[cur] > top) break;
            if (_top[cur] < bottom)
            {
                prev = cur;
                cur = _next[cur];
                continue;
            }
            // Compares with the top merged so far. Adding unwalkable [4, 9] to walkable [2, 5]
            // gives [2, 9]: unwalkable with a climb of 1, walkable with a climb of 4.
            if (Math.Abs(_top[cur] - top) <= mergeClimb) walkable |= _walkable[cur];
            else if (_top[cur] > top) walkable = _walkable[cur];
            bottom = Math.Min(bottom, _bottom[cur]);
            top = Math.Max(top, _top[cur]);
            // Read before Release, which overwrites _next to chain the slot into the free list.
            int after = _next[cur];
            Release(cur);
            if (prev == Empty) _head[column] = after;
            else _next[prev] = after;
            cur = after;
        }
        int s = Allocate();
        _bottom[s] = bottom;
        _top[s] = top;
        _walkable[s] = walkable;
        if (prev == Empty)
        {
            _next[s] = _head[column];
            _head[column] = s;
        }
        else
        {
            _next[s] = _next[prev];
            _next[prev] = s;
        }
    }

    private int Allocate()
    {
        // Slots just absorbed are taken first, so a merge never enlarges the arrays.
        if (_free != Empty)
        {
            int s = _free;
            _free = _next[s];
            return s;
        }
        if (_used == _bottom.Length)
        {
            int n = _used * 2;
            Array.Resize(ref _bottom, n);
            Array.Resize(ref _top, n);
            Array.Resize(ref _next, n);
            Array.Resize(ref _walkable, n);
        }
        return _used++;
    }

    private void Release(int s)
    {
        _next[s] = _free;
        _free = s;
    }
}
