using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// A level's rooms as cells for occlusion, each a storey high from the bottom of its floor slab to the
/// bottom of the next, and the portals between them: the spans of a shared room edge no wall stands on,
/// the gaps cut into the walls that do (doorways and openings), the space over a low wall, and the holes
/// the stairs cut through the slabs. Room edges with no room beyond open the same way onto the outside.
/// </summary>
public sealed class LevelCells
{
    /// <summary>Shorter shared spans than this are where two rooms only meet at a corner.</summary>
    private const float MinSpan = 1e-3f;

    private readonly Dictionary<string, List<CellPortal>> _doorways = new(StringComparer.Ordinal);

    private LevelCells(CellOcclusion occlusion) => Occlusion = occlusion;

    public CellOcclusion Occlusion { get; }

    /// <summary>The portals through a doorway object's gap (none for a doorway onto nothing), by its id.</summary>
    public IReadOnlyList<CellPortal> PortalsOf(string doorwayId) =>
        _doorways.TryGetValue(doorwayId, out var list) ? list : Array.Empty<CellPortal>();

    /// <summary>
    /// The cells of the level, or null where the plan cannot be cut into them safely: no rooms, rooms of
    /// one storey that overlap, or stairs that skip a storey.
    /// </summary>
    public static LevelCells? For(LevelDefinition level)
    {
        if (level.Rooms.Count == 0 || level.Floors.Count == 0) return null;
        if (level.Stairs.Any(s => s.To != s.From + 1 || Floor(level, s.To) == null)) return null;
        var rooms = level.Rooms;
        for (int i = 0; i < rooms.Count; i++)
            for (int j = i + 1; j < rooms.Count; j++)
                if (rooms[i].Floor == rooms[j].Floor && rooms[i].Rect.Overlaps(rooms[j].Rect)) return null;

        var cells = rooms.Select(r => CellOf(level, r)).ToList();
        var openings = Openings(level);
        var portals = new List<CellPortal>();
        var cutter = new Boundary(level, openings, portals);
        for (int r = 0; r < rooms.Count; r++)
        {
            var rect = rooms[r].Rect;
            // Each shared edge is taken from the room on its low side; the rest of every edge faces outside.
            foreach (var (alongX, line, start, end, high) in new[]
            {
                (true, rect.MinZ, rect.MinX, rect.MaxX, false), (true, rect.MaxZ, rect.MinX, rect.MaxX, true),
                (false, rect.MinX, rect.MinZ, rect.MaxZ, false), (false, rect.MaxX, rect.MinZ, rect.MaxZ, true),
            })
            {
                var outside = new List<(float, float)> { (start, end) };
                for (int q = 0; q < rooms.Count; q++)
                {
                    if (q == r || rooms[q].Floor != rooms[r].Floor) continue;
                    var other = rooms[q].Rect;
                    float otherLine = alongX ? (high ? other.MinZ : other.MaxZ) : (high ? other.MinX : other.MaxX);
                    if (MathF.Abs(otherLine - line) > MinSpan) continue;
                    float a = MathF.Max(start, alongX ? other.MinX : other.MinZ), b = MathF.Min(end, alongX ? other.MaxX : other.MaxZ);
                    if (b - a < MinSpan) continue;
                    outside = Subtract(outside, a, b);
                    if (high) cutter.Add(rooms[r].Floor, alongX, line, a, b, r, q);
                }
                foreach (var (a, b) in outside)
                    if (b - a >= MinSpan) cutter.Add(rooms[r].Floor, alongX, line, a, b, r, CellPortal.Outside);
            }
        }
        foreach (var s in level.Stairs)
        {
            float plane = Floor(level, s.To)!.Elevation - LevelGeometry.FloorThickness;
            for (int a = 0; a < rooms.Count; a++)
            {
                if (rooms[a].Floor != s.From || !rooms[a].Rect.Overlaps(s.Rect)) continue;
                for (int b = 0; b < rooms.Count; b++)
                {
                    if (rooms[b].Floor != s.To || !rooms[b].Rect.Overlaps(s.Rect)) continue;
                    var ra = rooms[a].Rect;
                    var rb = rooms[b].Rect;
                    var hole = new PlanRect(Max(s.Rect.MinX, ra.MinX, rb.MinX), Max(s.Rect.MinZ, ra.MinZ, rb.MinZ),
                        Min(s.Rect.MaxX, ra.MaxX, rb.MaxX), Min(s.Rect.MaxZ, ra.MaxZ, rb.MaxZ));
                    if (hole.IsEmpty) continue;
                    portals.Add(new CellPortal(a, b, new Aabb(new Vector3(hole.MinX, plane, hole.MinZ), new Vector3(hole.MaxX, plane, hole.MaxZ))));
                }
            }
        }
        var built = new LevelCells(new CellOcclusion(cells, portals));
        foreach (var (portal, id) in cutter.Doorways)
        {
            if (!built._doorways.TryGetValue(id, out var list)) built._doorways[id] = list = new List<CellPortal>();
            list.Add(portal);
        }
        return built;
    }

    private static float Max(float a, float b, float c) => MathF.Max(a, MathF.Max(b, c));
    private static float Min(float a, float b, float c) => MathF.Min(a, MathF.Min(b, c));

    private static FloorDefinition? Floor(LevelDefinition level, int index) => level.Floors.FirstOrDefault(f => f.Index == index);

    /// <summary>The room's space from under its floor slab up to under the next storey's, or its own ceiling at the top.</summary>
    internal static Aabb CellOf(LevelDefinition level, RoomDefinition room)
    {
        var floor = Floor(level, room.Floor)!;
        var above = Floor(level, room.Floor + 1);
        float bottom = floor.Elevation - LevelGeometry.FloorThickness;
        float top = above != null ? above.Elevation - LevelGeometry.FloorThickness : floor.CeilingY + LevelGeometry.CeilingThickness;
        return new Aabb(new Vector3(room.Rect.MinX, bottom, room.Rect.MinZ), new Vector3(room.Rect.MaxX, top, room.Rect.MaxZ));
    }

    /// <summary>Every wall gap with the doorway object that fills it, if one does.</summary>
    private static List<(WallOpening Gap, string? DoorwayId)> Openings(LevelDefinition level)
    {
        var list = level.Openings.Select(o => (LevelOpenings.Make(level, o.Floor, o.X, o.Z, o.Width, o.Height), (string?)null)).ToList();
        foreach (var o in level.Objects)
            if (o.Kind.Shape == LevelKindShape.Doorway)
                list.Add((LevelOpenings.Make(level, o.Floor, o.Position.X, o.Position.Z, o.Size.X, o.Size.Y), o.Id));
        return list;
    }

    /// <summary>The intervals less [a, b].</summary>
    private static List<(float, float)> Subtract(List<(float, float)> intervals, float a, float b)
    {
        var result = new List<(float, float)>();
        foreach (var (s, e) in intervals)
        {
            if (b <= s || a >= e) { result.Add((s, e)); continue; }
            if (a > s) result.Add((s, a));
            if (b < e) result.Add((b, e));
        }
        return result;
    }

    /// <summary>Cuts the open parts of one stretch of room edge into portals.</summary>
    private sealed class Boundary(LevelDefinition level, List<(WallOpening Gap, string? DoorwayId)> openings, List<CellPortal> portals)
    {
        public List<(CellPortal Portal, string Id)> Doorways { get; } = new();

        public void Add(int floorIndex, bool alongX, float line, float a, float b, int cellA, int cellB)
        {
            var floor = Floor(level, floorIndex)!;
            float bottom = floor.Elevation, ceiling = floor.CeilingY;
            var bare = new List<(float, float)> { (a, b) };
            for (int i = 0; i < level.Walls.Count; i++)
            {
                var wall = level.Walls[i];
                if (wall.Floor != floorIndex || wall.AlongX != alongX) continue;
                if (MathF.Abs(wall.Line - line) > wall.Thickness * 0.5f + WallLookup.LineTolerance) continue;
                var (ws, we) = wall.Span;
                float s = MathF.Max(a, ws), e = MathF.Min(b, we);
                if (e - s < MinSpan) continue;
                bare = Subtract(bare, s, e);
                float top = MathF.Min(bottom + (wall.Height ?? floor.Height), ceiling);
                if (top < ceiling - MinSpan) Open(alongX, line, s, e, top, ceiling, cellA, cellB, null);
                foreach (var (gap, id) in openings)
                {
                    if (gap.Wall != i) continue;
                    float gs = MathF.Max(s, gap.Start), ge = MathF.Min(e, gap.End);
                    if (ge - gs >= MinSpan) Open(alongX, line, gs, ge, bottom, MathF.Min(bottom + gap.Height, top), cellA, cellB, id);
                }
            }
            foreach (var (s, e) in bare)
                if (e - s >= MinSpan) Open(alongX, line, s, e, bottom, ceiling, cellA, cellB, null);
        }

        private void Open(bool alongX, float line, float s, float e, float y0, float y1, int cellA, int cellB, string? doorwayId)
        {
            var box = alongX
                ? new Aabb(new Vector3(s, y0, line), new Vector3(e, y1, line))
                : new Aabb(new Vector3(line, y0, s), new Vector3(line, y1, e));
            var portal = new CellPortal(cellA, cellB, box);
            portals.Add(portal);
            if (doorwayId != null) Doorways.Add((portal, doorwayId));
        }
    }
}
