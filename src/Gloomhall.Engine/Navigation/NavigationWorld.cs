using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// The level's walkable mesh and its queries; moves the agents and applies the obstacles once per
/// frame before components update. Reached as <c>runtime.Navigation</c>.
/// </summary>
public sealed partial class NavigationWorld : IRuntimeSystem
{
    /// <summary>How far from the mesh a query's start or end may lie and still be taken onto it.</summary>
    public const float QuerySampleRadius = 2f;
    /// <summary>A level larger than this many cell columns is a mistake in its data, not a level.</summary>
    private const long MaxColumns = 16_000_000;

    private readonly GameRuntime? _runtime;
    private readonly List<NavMeshAgent> _agents = new();
    private readonly List<NavMeshObstacle> _obstacles = new();
    private readonly PathFinder _finder = new();
    private readonly List<(int Rect, int Link)> _corridor = new();
    private readonly List<(Vector3 Left, Vector3 Right)> _portals = new();
    private NavSurface? _surface;
    private RectGraph? _graph;

    public NavigationWorld(GameRuntime? runtime = null) => _runtime = runtime;

    public NavMeshBuildSettings Settings { get; private set; } = new();

    public bool HasMesh => _surface is { SpanCount: > 0 };

    /// <summary>Bumped whenever the walkable area changes (a build, a clear, an obstacle); agents re-plan on it.</summary>
    public int Version { get; private set; }

    /// <summary>Bumped when the mesh is replaced; locations on the old one are void.</summary>
    internal int SurfaceVersion { get; private set; }

    internal NavSurface? Surface => _surface;

    /// <summary>Number of rectangles in the path graph (for diagnostics and benchmarks).</summary>
    public int GraphNodeCount => Graph()?.RectCount ?? 0;

    /// <summary>Most corners a path over the present graph can have (one per rectangle, plus both ends).</summary>
    internal int MaxPathCorners => (Graph()?.Capacity ?? 0) + 2;

    public void Build(NavMeshSource source, NavMeshBuildSettings settings)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(settings);
        settings.Validate();
        var field = Voxelize(source, settings);
        var surface = NavSurface.Build(field, settings);
        Settings = settings;
        _surface = surface;
        _graph = null;
        foreach (var o in _obstacles) o.Applied.Clear();
        foreach (var o in _obstacles) ApplyObstacle(o);
        _graph = new RectGraph(surface);
        Version++;
        SurfaceVersion++;
    }

    public void Clear()
    {
        _surface = null;
        _graph = null;
        foreach (var o in _obstacles) o.Applied.Clear();
        Version++;
        SurfaceVersion++;
    }

    public bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance)
    {
        hit = default;
        if (_surface == null || !_surface.FindNearest(point, maxDistance, out _, out var p))
        {
            hit.Position = point;
            hit.Distance = float.PositiveInfinity;
            return false;
        }
        hit = new NavMeshHit { Position = p, Distance = Vector3.Distance(p, point), Hit = true };
        return true;
    }

    /// <summary>
    /// Shortest walkable route; false (status invalid) when the start is not near the mesh. A target
    /// that cannot be reached gives a partial path to the reachable point nearest to it.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, NavMeshPath path)
    {
        ArgumentNullException.ThrowIfNull(path);
        path.Clear();
        var graph = Graph();
        if (_surface == null || graph == null || !_surface.FindNearest(from, QuerySampleRadius, out int startSpan, out var start)) return false;
        bool located = _surface.FindNearest(to, QuerySampleRadius, out int goalSpan, out var goal);
        int startRect = graph.RectOf(startSpan);
        int goalRect = located ? graph.RectOf(goalSpan) : RectGraph.NoRect;
        if (!located) goal = to;
        // A route crosses each rectangle at most once; sized to the graph, the buffers never grow mid-game.
        _corridor.EnsureCapacity(graph.Capacity);
        _portals.EnsureCapacity(graph.Capacity + 2);
        bool reached = _finder.Find(graph, startRect, start, goalRect, goal, _corridor);
        var end = reached ? goal : ClosestPointInRect(graph, _corridor[^1].Rect, to);
        _portals.Clear();
        _portals.Add((start, start));
        for (int i = 1; i < _corridor.Count; i++)
            _portals.Add(graph.Rect(_corridor[i - 1].Rect).Links[_corridor[i].Link].Sides());
        _portals.Add((end, end));
        Funnel.Pull(_portals, path.CornerList);
        if (path.CornerList.Count == 1) path.CornerList.Add(end);
        path.Status = reached ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    /// <summary>
    /// Walks the straight line over the mesh. True if something (an edge, a drop, an obstacle) stops
    /// it before <paramref name="to"/>; the hit then holds where. False with the end point when clear.
    /// </summary>
    public bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit)
    {
        if (_surface == null || !_surface.FindNearest(from, QuerySampleRadius, out int span, out var start))
        {
            hit = new NavMeshHit { Position = from, Distance = 0, Hit = true };
            return true;
        }
        bool blocked = _surface.MoveAlong(span, new Vector2(start.X, start.Z), new Vector2(to.X, to.Z), slide: false, out int endSpan, out var end);
        var p = new Vector3(end.X, _surface.HeightAt(endSpan, end.X, end.Y), end.Y);
        hit = new NavMeshHit { Position = p, Distance = Vector3.Distance(start, p), Hit = blocked };
        return blocked;
    }

    void IRuntimeSystem.EarlyUpdate()
    {
        foreach (var o in _obstacles)
            if (o.NeedsRefresh) RefreshObstacle(o);
        Graph();
        float dt = _runtime?.Time.DeltaTime ?? 0f;
        int count = _agents.Count;
        for (int i = 0; i < count && i < _agents.Count; i++) _agents[i].Step(dt);
    }

    internal void Register(NavMeshAgent agent)
    {
        if (!_agents.Contains(agent)) _agents.Add(agent);
    }

    internal void Unregister(NavMeshAgent agent) => _agents.Remove(agent);

    internal bool Locate(Vector3 point, float radius, out int span, out Vector3 position)
    {
        span = NavSurface.None;
        position = point;
        return _surface != null && _surface.FindNearest(point, radius, out span, out position);
    }

    private RectGraph? Graph()
    {
        if (_graph != null && _graph.Refresh()) Version++;
        return _graph;
    }

    private static Vector3 ClosestPointInRect(RectGraph graph, int id, Vector3 p)
    {
        var r = graph.Rect(id);
        var s = graph.Surface;
        float cs = s.CellSize;
        int cx = Math.Clamp((int)MathF.Floor((p.X - s.Origin.X) / cs), r.X0, r.X1 - 1);
        int cz = Math.Clamp((int)MathF.Floor((p.Z - s.Origin.Z) / cs), r.Z0, r.Z1 - 1);
        return s.ClosestPointInCell(graph.SpanIn(id, cx, cz), p.X, p.Z);
    }

    private static SolidHeightfield Voxelize(NavMeshSource source, NavMeshBuildSettings settings)
    {
        Span<Vector3> corners = stackalloc Vector3[8];
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var solid in source.Solids)
        {
            SolidRasterizer.Corners(solid, corners);
            foreach (var c in corners)
            {
                if (!float.IsFinite(c.X) || !float.IsFinite(c.Y) || !float.IsFinite(c.Z))
                    throw new ArgumentException("A navigation solid has a position that is not a finite number.", nameof(source));
                min = Vector3.Min(min, c);
                max = Vector3.Max(max, c);
            }
        }
        float cs = settings.CellSize;
        if (source.Solids.Count == 0) min = max = Vector3.Zero;
        // One empty cell of margin all round, so the edge of the level is an edge of the surface.
        var origin = new Vector3(min.X - cs, min.Y, min.Z - cs);
        long width = (long)MathF.Ceiling((max.X - min.X) / cs) + 2;
        long depth = (long)MathF.Ceiling((max.Z - min.Z) / cs) + 2;
        if (width * depth > MaxColumns)
            throw new ArgumentException($"The navigation source covers {width} × {depth} cells; at most {MaxColumns} fit. Use larger cells or a smaller level.", nameof(source));
        var field = new SolidHeightfield((int)width, (int)depth, origin, cs, settings.CellHeight);
        float minNormalY = MathF.Cos(settings.AgentSlope * MathUtil.Deg2Rad);
        int mergeClimb = (int)MathF.Floor(settings.AgentClimb / settings.CellHeight + 1e-3f);
        foreach (var solid in source.Solids) SolidRasterizer.Rasterize(field, solid, minNormalY, mergeClimb);
        return field;
    }
}
