/*
 * Turns the spans of a NavSurface into rectangles and portals that a path search can walk, and
 * keeps them current as blocking changes. MarkDirty flags tiles, and the next Refresh clears them,
 * regrows their rectangles and relinks them together with their side neighbours. The
 * span-to-rectangle map ties these steps together: growing claims spans in it, and linking reads
 * it to learn which rectangle lies across an edge. Ids are recycled, so an id or link index taken
 * before a Refresh that rebuilt something must not be used after it.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// The path graph over the surface: unblocked spans grouped greedily into rectangles, linked where
/// their spans step into each other. Rectangles never cross a tile, so an obstacle that moves
/// only rebuilds the tiles it touches (and the links of their neighbours).
/// </summary>
internal sealed class RectGraph
{
    public const int NoRect = -1;
    private const int TileSize = 64;
    /// <summary>Portal ends are pulled in from the cell corners so corners of a path never sit on the very edge of the surface.</summary>
    private const float PortalInsetCells = 0.25f;

    private readonly NavSurface _surface;
    /// <summary>
    /// Rectangle id per span, NoRect while the span is blocked or unclaimed. Free tests it, which
    /// is what stops two rectangles from taking the same span.
    /// </summary>
    private readonly int[] _rectOfSpan;
    private readonly List<NavRect?> _rects = new();
    /// <summary>
    /// Ids of cleared rectangles, handed out again before a new slot is added, so that Capacity and
    /// the arrays sized by it do not grow with every rebuild.
    /// </summary>
    private readonly Stack<int> _freeIds = new();
    private readonly List<int>[] _tileRects;
    private readonly bool[] _dirty;
    private readonly int _tilesX, _tilesZ;
    private bool _anyDirty;
    /// <summary>
    /// Scratch rows for Grow; TileSize entries suffice because a rectangle never leaves its tile.
    /// </summary>
    private int[] _row = new int[TileSize];
    private int[] _nextRow = new int[TileSize];
    private readonly List<NavLink> _linkScratch = new();

    public RectGraph(NavSurface surface)
    {
        _surface = surface;
        _rectOfSpan = new int[surface.SpanCount];
        Array.Fill(_rectOfSpan, NoRect);
        // Rounds up so a partly filled tile still counts: a width of 130 gives 193 / 64 = 3 tiles.
        _tilesX = (surface.Width + TileSize - 1) / TileSize;
        _tilesZ = (surface.Depth + TileSize - 1) / TileSize;
        _tileRects = new List<int>[_tilesX * _tilesZ];
        for (int i = 0; i < _tileRects.Length; i++) _tileRects[i] = new List<int>();
        _dirty = new bool[_tileRects.Length];
        // With every tile dirty, the first build is an ordinary Refresh.
        Array.Fill(_dirty, true);
        _anyDirty = true;
        Refresh();
    }

    /// <summary>Upper bound of rectangle ids, for per-node arrays.</summary>
    public int Capacity => _rects.Count;
    /// <summary>
    /// Freed slots stay in the list as null, so this can be less than Capacity and live ids may be
    /// larger than it.
    /// </summary>
    public int RectCount => _rects.Count - _freeIds.Count;
    public NavRect Rect(int id) => _rects[id]!;
    public int RectOf(int span) => _rectOfSpan[span];
    public NavSurface Surface => _surface;

    /// <summary>Marks the tiles over the given cell range for rebuilding.</summary>
    public void MarkDirty(int x0, int z0, int x1, int z1)
    {
        // Both ends of the range are inclusive and are clamped to the grid: cells 60 to 70 mark
        // tiles 0 and 1.
        int tx0 = Math.Max(0, x0 / TileSize), tx1 = Math.Min(_tilesX - 1, x1 / TileSize);
        int tz0 = Math.Max(0, z0 / TileSize), tz1 = Math.Min(_tilesZ - 1, z1 / TileSize);
        for (int tz = tz0; tz <= tz1; tz++)
            for (int tx = tx0; tx <= tx1; tx++)
            {
                _dirty[tx + tz * _tilesX] = true;
                _anyDirty = true;
            }
    }

    /// <summary>Rebuilds dirty tiles; true if anything changed.</summary>
    public bool Refresh()
    {
        // Makes a call with nothing marked cost one test, so callers can refresh before each
        // query. A change in blocking goes unnoticed here until its tiles are marked.
        if (!_anyDirty) return false;
        _anyDirty = false;
        for (int t = 0; t < _dirty.Length; t++)
            if (_dirty[t]) ClearTile(t);
        // Runs after all dirty tiles are cleared, so their ids are back in the pool before new
        // rectangles ask for one.
        for (int t = 0; t < _dirty.Length; t++)
            if (_dirty[t]) DecomposeTile(t);
        // Kept apart from _dirty: setting a neighbour's flag there during the loop would make it
        // look rebuilt and spread the relinking onward. Side neighbours need new links because
        // theirs may name ids that were freed or reused; steps run in four directions, so diagonal
        // tiles are unaffected.
        var relink = new bool[_dirty.Length];
        for (int t = 0; t < _dirty.Length; t++)
        {
            if (!_dirty[t]) continue;
            int tx = t % _tilesX, tz = t / _tilesX;
            relink[t] = true;
            if (tx > 0) relink[t - 1] = true;
            if (tx < _tilesX - 1) relink[t + 1] = true;
            if (tz > 0) relink[t - _tilesX] = true;
            if (tz < _tilesZ - 1) relink[t + _tilesX] = true;
        }
        // Linking comes last because it reads the rectangle ids of spans across tile borders,
        // which must be final by then.
        for (int t = 0; t < relink.Length; t++)
            if (relink[t])
                foreach (int id in _tileRects[t]) _rects[id]!.Links = BuildLinks(id);
        Array.Clear(_dirty);
        return true;
    }

    /// <summary>The span of rectangle <paramref name="id"/> in cell (x, z).</summary>
    public int SpanIn(int id, int x, int z)
    {
        // A column can hold several floors, each in a different rectangle, so the id decides which
        // span is meant. A cell outside the rectangle yields None.
        int col = x + z * _surface.Width;
        for (int s = _surface.FirstSpan(col); s < _surface.EndSpan(col); s++)
            if (_rectOfSpan[s] == id) return s;
        return NavSurface.None;
    }

    /// <summary>Distance from a point to the rectangle's box (cells in x and z, heights in y).</summary>
    public float DistanceTo(int id, Vector3 p)
    {
        var r = Rect(id);
        float cs = _surface.CellSize;
        var o = _surface.Origin;
        // Clamping to the box gives its nearest point, so a point inside has distance zero.
        var q = new Vector3(
            Math.Clamp(p.X, o.X + r.X0 * cs, o.X + r.X1 * cs),
            Math.Clamp(p.Y, r.MinY, r.MaxY),
            Math.Clamp(p.Z, o.Z + r.Z0 * cs, o.Z + r.Z1 * cs));
        return Vector3.Distance(p, q);
    }

    private void ClearTile(int t)
    {
        foreach (int id in _tileRects[t])
        {
            // The bounds and the old ids in the map are both needed to find the spans, so the slot
            // is emptied only after the loop.
            var r = _rects[id]!;
            for (int z = r.Z0; z < r.Z1; z++)
                for (int x = r.X0; x < r.X1; x++)
                {
                    int s = SpanIn(id, x, z);
                    if (s != NavSurface.None) _rectOfSpan[s] = NoRect;
                }
            _rects[id] = null;
            _freeIds.Push(id);
        }
        _tileRects[t].Clear();
    }

    private void DecomposeTile(int t)
    {
        int tx = t % _tilesX, tz = t / _tilesX;
        int x0 = tx * TileSize, z0 = tz * TileSize;
        int x1 = Math.Min(_surface.Width, x0 + TileSize), z1 = Math.Min(_surface.Depth, z0 + TileSize);
        for (int z = z0; z < z1; z++)
            for (int x = x0; x < x1; x++)
            {
                int col = x + z * _surface.Width;
                // Scanning in rising z and x means growth towards +x and +z is enough; spans
                // claimed by an earlier rectangle fail Free and are skipped.
                for (int s = _surface.FirstSpan(col); s < _surface.EndSpan(col); s++)
                    if (Free(s)) Grow(t, s, x, z, x1, z1);
            }
    }

    private bool Free(int s) => s != NavSurface.None && _rectOfSpan[s] == NoRect && !_surface.IsBlocked(s);

    /// <summary>Widens along +x as far as free spans step, then adds rows along +z while the whole row steps and stays linked.</summary>
    private void Grow(int tile, int first, int x0, int z0, int xEnd, int zEnd)
    {
        int id = _freeIds.Count > 0 ? _freeIds.Pop() : AddSlot();
        int w = 1;
        _row[0] = first;
        while (x0 + w < xEnd)
        {
            // Direction 2 steps to +x and direction 1 to +z; 0 and 3 are their opposites.
            int n = _surface.Neighbour(_row[w - 1], 2);
            if (!Free(n)) break;
            _row[w++] = n;
        }
        float minY = float.MaxValue, maxY = float.MinValue;
        Claim(_row, w, id, ref minY, ref maxY);
        int h = 1;
        // _row must hold the last accepted row, since NextRow steps from it. A failed NextRow
        // leaves only _nextRow half written, so nothing has to be undone.
        while (z0 + h < zEnd && NextRow(w))
        {
            Claim(_nextRow, w, id, ref minY, ref maxY);
            (_row, _nextRow) = (_nextRow, _row);
            h++;
        }
        _rects[id] = new NavRect { X0 = x0, Z0 = z0, X1 = x0 + w, Z1 = z0 + h, MinY = minY, MaxY = maxY, Tile = tile };
        _tileRects[tile].Add(id);
    }

    private bool NextRow(int w)
    {
        for (int i = 0; i < w; i++)
        {
            int n = _surface.Neighbour(_row[i], 1);
            if (!Free(n)) return false;
            // The span reached by stepping +z must also be the +x neighbour of the one before it.
            // Otherwise the row could be made of pieces on different levels with no way between
            // them.
            if (i > 0 && _surface.Neighbour(_nextRow[i - 1], 2) != n) return false;
            _nextRow[i] = n;
        }
        return true;
    }

    private void Claim(int[] row, int w, int id, ref float minY, ref float maxY)
    {
        for (int i = 0; i < w; i++)
        {
            _rectOfSpan[row[i]] = id;
            float y = _surface.Height(row[i]);
            minY = MathF.Min(minY, y);
            maxY = MathF.Max(maxY, y);
        }
    }

    private int AddSlot()
    {
        // The slot stays null until Grow stores the finished rectangle.
        _rects.Add(null);
        return _rects.Count - 1;
    }

    private NavLink[] BuildLinks(int id)
    {
        var r = Rect(id);
        _linkScratch.Clear();
        ScanSide(id, 0, r.X0, r.Z0, 0, 1, r.Z1 - r.Z0);
        ScanSide(id, 2, r.X1 - 1, r.Z0, 0, 1, r.Z1 - r.Z0);
        ScanSide(id, 3, r.X0, r.Z0, 1, 0, r.X1 - r.X0);
        ScanSide(id, 1, r.X0, r.Z1 - 1, 1, 0, r.X1 - r.X0);
        // The array order matters: the path search records a link by its index, and CalculatePath
        // looks up the portal with it.
        return _linkScratch.ToArray();
    }

    /// <summary>Walks one side of a rectangle and adds a link for each run of cells stepping into the same neighbour.</summary>
    private void ScanSide(int id, int dir, int x, int z, int ax, int az, int length)
    {
        int runTo = NoRect, runStart = 0, runFirstSpan = NavSurface.None, runFirstNext = NavSurface.None;
        int lastSpan = NavSurface.None, lastNext = NavSurface.None;
        // The extra pass at k == length has no cell and serves to close the last run. With
        // neighbours 7, 7, none, 9, 9 the links cover cells [0, 2) to 7 and [3, 5) to 9.
        for (int k = 0; k <= length; k++)
        {
            int to = NoRect, s = NavSurface.None, n = NavSurface.None;
            if (k < length)
            {
                s = SpanIn(id, x + ax * k, z + az * k);
                n = s == NavSurface.None ? NavSurface.None : _surface.Neighbour(s, dir);
                if (n != NavSurface.None && !_surface.IsBlocked(n)) to = _rectOfSpan[n];
            }
            if (to != runTo || k == length)
            {
                if (runTo != NoRect) AddLink(runTo, dir, x, z, ax, az, runStart, k, runFirstSpan, runFirstNext, lastSpan, lastNext);
                runTo = to;
                runStart = k;
                runFirstSpan = s;
                runFirstNext = n;
            }
            // Updated after the run check, so AddLink receives the last cell of the run that
            // ended, not the cell that ended it.
            lastSpan = s;
            lastNext = n;
        }
    }

    private void AddLink(int to, int dir, int x, int z, int ax, int az, int k0, int k1, int s0, int n0, int s1, int n1)
    {
        float cs = _surface.CellSize;
        var o = _surface.Origin;
        // The portal lies on the cell boundary on the side the link leaves by.
        float edgeX = o.X + (x + (dir == 2 ? 1 : 0)) * cs;
        float edgeZ = o.Z + (z + (dir == 1 ? 1 : 0)) * cs;
        // The two sides may differ by a step, so the portal end sits halfway: heights 1.0 and 1.4
        // give 1.2.
        float y0 = (_surface.Height(s0) + _surface.Height(n0)) * 0.5f;
        float y1 = (_surface.Height(s1) + _surface.Height(n1)) * 0.5f;
        float inset = PortalInsetCells * cs;
        // With cells of 0.5 the inset is 0.125, so a run over cells [2, 4) spans 1.125 to 1.875
        // instead of 1 to 2.
        float along0 = k0 * cs + inset, along1 = k1 * cs - inset;
        if (along1 < along0) along0 = along1 = (k0 + k1) * 0.5f * cs;
        Vector3 a, b;
        if (ax == 0)
        {
            float zBase = o.Z + z * cs;
            a = new Vector3(edgeX, y0, zBase + along0);
            b = new Vector3(edgeX, y1, zBase + along1);
        }
        else
        {
            float xBase = o.X + x * cs;
            a = new Vector3(xBase + along0, y0, edgeZ);
            b = new Vector3(xBase + along1, y1, edgeZ);
        }
        _linkScratch.Add(new NavLink(to, a, b, dir));
    }
}
