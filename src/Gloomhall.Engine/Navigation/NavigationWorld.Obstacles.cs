/*
 * Keeps the per-span obstacle counts on the surface in step with the registered obstacles. A
 * refresh takes back what the obstacle last applied, then counts it on the spans it covers now;
 * removal only takes back. Each obstacle carries the list of spans it was counted on, so a release
 * undoes exactly that. Version rises when counts may have changed, and carving changes also mark
 * cells dirty in the path graph.
 */
using System.Numerics;

namespace Gloomhall.Engine;

public sealed partial class NavigationWorld
{
    internal void AddObstacle(NavMeshObstacle obstacle)
    {
        // Awake and OnEnable both add an obstacle that starts enabled, so the second call must do
        // nothing.
        if (_obstacles.Contains(obstacle)) return;
        _obstacles.Add(obstacle);
        RefreshObstacle(obstacle);
    }

    internal void RemoveObstacle(NavMeshObstacle obstacle)
    {
        if (!_obstacles.Remove(obstacle)) return;
        if (Release(obstacle)) Version++;
    }

    /// <summary>Re-applies an obstacle after it moved or changed shape.</summary>
    internal void RefreshObstacle(NavMeshObstacle obstacle)
    {
        bool changed = Release(obstacle);
        changed |= ApplyObstacle(obstacle);
        obstacle.MarkApplied();
        if (changed) Version++;
    }

    private bool Release(NavMeshObstacle obstacle)
    {
        if (_surface == null || obstacle.Applied.Count == 0) return false;
        // Carve may have been switched since the last apply, so the recorded flag picks the array
        // that was incremented.
        var counts = obstacle.AppliedCarving ? _surface.Blocked : _surface.Halted;
        foreach (int s in obstacle.Applied) counts[s]--;
        if (obstacle.AppliedCarving) MarkSpansDirty(obstacle.Applied);
        obstacle.Applied.Clear();
        return true;
    }

    /// <summary>
    /// Covers the spans whose agent would touch the obstacle's box: cells within the agent radius
    /// of its footprint, where the agent's height overlaps the box.
    /// </summary>
    private bool ApplyObstacle(NavMeshObstacle obstacle)
    {
        var s = _surface;
        if (s == null) return false;
        Span<Vector3> corners = stackalloc Vector3[8];
        SolidRasterizer.Corners(new NavMeshSolid(obstacle.Transform.LocalToWorld, obstacle.Center, obstacle.Size), corners);
        var min = corners[0];
        var max = corners[0];
        foreach (var c in corners)
        {
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        var footprint = ObstacleFootprint.From(corners, min, max);
        // Distance is measured to cell centres, hence the extra half cell: 0.35 + 0.1 = 0.45 m
        // with the default settings.
        float reach = Settings.AgentRadius + s.CellSize * 0.5f;
        int x0 = Math.Max(0, (int)MathF.Floor((min.X - reach - s.Origin.X) / s.CellSize));
        int x1 = Math.Min(s.Width - 1, (int)MathF.Floor((max.X + reach - s.Origin.X) / s.CellSize));
        int z0 = Math.Max(0, (int)MathF.Floor((min.Z - reach - s.Origin.Z) / s.CellSize));
        int z1 = Math.Min(s.Depth - 1, (int)MathF.Floor((max.Z + reach - s.Origin.Z) / s.CellSize));
        bool carve = obstacle.Carve;
        var counts = carve ? s.Blocked : s.Halted;
        for (int z = z0; z <= z1; z++)
            for (int x = x0; x <= x1; x++)
            {
                var centre = new Vector2(s.Origin.X + (x + 0.5f) * s.CellSize, s.Origin.Z + (z + 0.5f) * s.CellSize);
                if (footprint.Distance(centre) >= reach) continue;
                int col = x + z * s.Width;
                for (int span = s.FirstSpan(col); span < s.EndSpan(col); span++)
                {
                    float y = s.Height(span);
                    // Touching is not overlap: under a box whose bottom is at 2 m, a 1.8 m agent
                    // fits on a floor at 0.1 m but not at 0.3 m.
                    if (y >= max.Y || y + Settings.AgentHeight <= min.Y) continue;
                    // A count, not a flag, so a span under two obstacles stays covered when one
                    // leaves.
                    counts[span]++;
                    obstacle.Applied.Add(span);
                }
            }
        obstacle.AppliedCarving = carve;
        if (carve) MarkSpansDirty(obstacle.Applied);
        return obstacle.Applied.Count > 0;
    }

    private void MarkSpansDirty(List<int> spans)
    {
        // An empty list would leave the bounds at their extreme starting values.
        if (_graph == null || _surface == null || spans.Count == 0) return;
        int x0 = int.MaxValue, z0 = int.MaxValue, x1 = int.MinValue, z1 = int.MinValue;
        foreach (int span in spans)
        {
            int x = _surface.CellX(span), z = _surface.CellZ(span);
            x0 = Math.Min(x0, x);
            x1 = Math.Max(x1, x);
            z0 = Math.Min(z0, z);
            z1 = Math.Max(z1, z);
        }
        _graph.MarkDirty(x0, z0, x1, z1);
    }
}
