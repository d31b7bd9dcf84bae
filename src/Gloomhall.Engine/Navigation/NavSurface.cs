using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// The walkable surface: per cell column, the open spans an agent can stand in (floor height and
/// head room, in voxels), each linked to the span it can step to in the four neighbouring columns.
/// Obstacles add to a span's block count; a blocked span cannot be entered.
/// </summary>
internal sealed partial class NavSurface
{
    public const int None = -1;
    public const int Directions = 4;

    // Direction d steps by (DirX[d], DirZ[d]); (d + 2) & 3 is its opposite.
    private static readonly int[] DirX = [-1, 0, 1, 0];
    private static readonly int[] DirZ = [0, 1, 0, -1];

    private int[] _cellStart = [];
    private int[] _y = [];
    private int[] _h = [];
    private int[] _column = [];
    private int[] _con = [];

    private NavSurface(int width, int depth, Vector3 origin, NavMeshBuildSettings s)
    {
        Width = width;
        Depth = depth;
        Origin = origin;
        CellSize = s.CellSize;
        CellHeight = s.CellHeight;
        HeightVoxels = (int)MathF.Ceiling(s.AgentHeight / s.CellHeight - 1e-3f);
        ClimbVoxels = (int)MathF.Floor(s.AgentClimb / s.CellHeight + 1e-3f);
    }

    public int Width { get; }
    public int Depth { get; }
    public Vector3 Origin { get; }
    public float CellSize { get; }
    public float CellHeight { get; }
    public int HeightVoxels { get; }
    public int ClimbVoxels { get; }
    public int SpanCount => _y.Length;

    /// <summary>How many enabled carving obstacles cover each span: cut out of paths and movement.</summary>
    public int[] Blocked { get; private set; } = [];

    /// <summary>How many enabled non-carving obstacles cover each span: paths ignore them, movement stops at them.</summary>
    public int[] Halted { get; private set; } = [];

    public static int DirOffsetX(int d) => DirX[d];
    public static int DirOffsetZ(int d) => DirZ[d];

    public int FirstSpan(int column) => _cellStart[column];
    public int EndSpan(int column) => _cellStart[column + 1];
    public int Column(int span) => _column[span];
    public int CellX(int span) => _column[span] % Width;
    public int CellZ(int span) => _column[span] / Width;
    public int Neighbour(int span, int dir) => _con[span * Directions + dir];
    public bool IsBlocked(int span) => Blocked[span] > 0;
    public float Height(int span) => Origin.Y + _y[span] * CellHeight;
    public float Headroom(int span) => _h[span] * CellHeight;

    /// <summary>Moving from one span to a neighbour: never into an obstacle, except to get out of one.</summary>
    public bool CanStep(int from, int to) =>
        to != None && (Blocked[to] + Halted[to] == 0 || Blocked[from] + Halted[from] > 0);

    public static NavSurface Build(SolidHeightfield field, NavMeshBuildSettings settings)
    {
        var surface = new NavSurface(field.Width, field.Depth, field.Origin, settings);
        surface.CollectOpenSpans(field);
        surface.Connect();
        if (settings.AgentRadius > 0)
        {
            var keep = surface.Erode(settings.AgentRadius);
            surface.Keep(keep);
            surface.Connect();
        }
        surface.Blocked = new int[surface.SpanCount];
        surface.Halted = new int[surface.SpanCount];
        return surface;
    }

    private void CollectOpenSpans(SolidHeightfield field) => SetSpans((column, ys, hs) =>
    {
        for (int s = field.First(column); s != -1; s = field.Next(s))
        {
            int n = field.Next(s);
            int room = n == -1 ? int.MaxValue : field.Bottom(n) - field.Top(s);
            if (!field.Walkable(s) || room < HeightVoxels) continue;
            ys.Add(field.Top(s));
            hs.Add(room);
        }
    });

    private void Keep(bool[] keep)
    {
        var oldStart = _cellStart;
        var oldY = _y;
        var oldH = _h;
        SetSpans((column, ys, hs) =>
        {
            for (int s = oldStart[column]; s < oldStart[column + 1]; s++)
            {
                if (!keep[s]) continue;
                ys.Add(oldY[s]);
                hs.Add(oldH[s]);
            }
        });
    }

    /// <summary>Lays the spans out column by column; <paramref name="fill"/> appends a column's floors and head rooms.</summary>
    private void SetSpans(Action<int, List<int>, List<int>> fill)
    {
        int columns = Width * Depth;
        var start = new int[columns + 1];
        var ys = new List<int>();
        var hs = new List<int>();
        var cols = new List<int>();
        for (int c = 0; c < columns; c++)
        {
            start[c] = ys.Count;
            fill(c, ys, hs);
            while (cols.Count < ys.Count) cols.Add(c);
        }
        start[columns] = ys.Count;
        _cellStart = start;
        _y = ys.ToArray();
        _h = hs.ToArray();
        _column = cols.ToArray();
    }

    private void Connect()
    {
        _con = new int[SpanCount * Directions];
        for (int s = 0; s < SpanCount; s++)
        {
            int x = CellX(s), z = CellZ(s);
            for (int d = 0; d < Directions; d++)
                _con[s * Directions + d] = FindStep(s, x + DirX[d], z + DirZ[d]);
        }
        // A step must work both ways, or paths and movement could disagree about the surface.
        for (int s = 0; s < SpanCount; s++)
            for (int d = 0; d < Directions; d++)
            {
                int n = _con[s * Directions + d];
                if (n != None && _con[n * Directions + ((d + 2) & 3)] != s) _con[s * Directions + d] = None;
            }
    }

    private int FindStep(int s, int nx, int nz)
    {
        if (nx < 0 || nz < 0 || nx >= Width || nz >= Depth) return None;
        int col = nx + nz * Width;
        long y = _y[s], top = y + _h[s];
        for (int n = _cellStart[col]; n < _cellStart[col + 1]; n++)
        {
            long ny = _y[n];
            long gap = Math.Min(top, ny + _h[n]) - Math.Max(y, ny);
            if (gap >= HeightVoxels && Math.Abs(ny - y) <= ClimbVoxels) return n;
        }
        return None;
    }

    /// <summary>
    /// Chamfer distance to the nearest edge of the surface, in half cells (2 straight, 3 diagonal).
    /// A span stays when its cell centre is at least the agent radius from the edge of the cells.
    /// </summary>
    private bool[] Erode(float radius)
    {
        int n = SpanCount;
        var dist = new int[n];
        for (int s = 0; s < n; s++)
        {
            bool edge = false;
            for (int d = 0; d < Directions; d++) edge |= Neighbour(s, d) == None;
            dist[s] = edge ? 0 : int.MaxValue / 2;
        }
        for (int z = 0; z < Depth; z++)
            for (int x = 0; x < Width; x++)
            {
                int col = x + z * Width;
                for (int s = _cellStart[col]; s < _cellStart[col + 1]; s++)
                {
                    Relax(dist, s, 0, 3);
                    Relax(dist, s, 3, 2);
                }
            }
        for (int z = Depth - 1; z >= 0; z--)
            for (int x = Width - 1; x >= 0; x--)
            {
                int col = x + z * Width;
                for (int s = _cellStart[col + 1] - 1; s >= _cellStart[col]; s--)
                {
                    Relax(dist, s, 2, 1);
                    Relax(dist, s, 1, 0);
                }
            }
        int threshold = (int)MathF.Ceiling(2f * radius / CellSize - 1f - 1e-3f);
        var keep = new bool[n];
        for (int s = 0; s < n; s++) keep[s] = dist[s] >= threshold;
        return keep;
    }

    /// <summary>Takes the distance through the neighbour in <paramref name="dir"/> and its neighbour in <paramref name="turn"/>.</summary>
    private void Relax(int[] dist, int s, int dir, int turn)
    {
        int a = Neighbour(s, dir);
        if (a == None) return;
        dist[s] = Math.Min(dist[s], dist[a] + 2);
        int b = Neighbour(a, turn);
        if (b != None) dist[s] = Math.Min(dist[s], dist[b] + 3);
    }
}
