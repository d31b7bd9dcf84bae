using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// One floor's map, drawn from the level's plan onto old paper: the rooms the found fragments reveal with
/// their walls and doorways, the stairs, and where the player stands. A room belongs to the fragment of
/// its floor that lies nearest its middle, so the floor's fragments together reveal all of it.
/// </summary>
public sealed class MapPicture : UiElement
{
    private static readonly Color Paper = new(0.78f, 0.7f, 0.55f, 0.97f);
    private static readonly Color Unknown = new(0.3f, 0.26f, 0.2f, 0.97f);
    private static readonly Color Ink = new(0.2f, 0.13f, 0.08f);
    private static readonly Color Stairs = new(0.45f, 0.35f, 0.25f);
    private static readonly Color Here = new(0.7f, 0.08f, 0.06f);
    private const float Margin = 60f;

    public int floor;
    public LevelDefinition? level;
    public List<MapFragment> fragments = new();

    /// <summary>Where the player's heart is on the plan (x, z), shown while the map is open.</summary>
    public Vector2? here;

    private readonly Dictionary<RoomDefinition, MapFragment?> _revealedBy = new();

    public bool Revealed(RoomDefinition room) => _revealedBy.GetValueOrDefault(room) is { found: true };

    /// <summary>Gives each room of the floor to its nearest fragment.</summary>
    public void Assign()
    {
        _revealedBy.Clear();
        if (level == null) return;
        foreach (var room in level.Rooms.Where(r => r.Floor == floor))
        {
            var centre = new Vector2(room.Rect.CenterX, room.Rect.CenterZ);
            _revealedBy[room] = fragments.MinBy(f => Vector2.Distance(centre, new Vector2(f.Transform.Position.X, f.Transform.Position.Z)));
        }
    }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        if (level == null) return;
        var rooms = level.Rooms.Where(r => r.Floor == floor).ToList();
        if (rooms.Count == 0) return;
        float minX = rooms.Min(r => r.Rect.MinX), maxX = rooms.Max(r => r.Rect.MaxX);
        float minZ = rooms.Min(r => r.Rect.MinZ), maxZ = rooms.Max(r => r.Rect.MaxZ);
        float margin = Margin * scale;
        float metres = MathF.Min((rect.Width - 2 * margin) / (maxX - minX), (rect.Height - 2 * margin) / (maxZ - minZ));
        var origin = new Vector2(rect.X + (rect.Width - (maxX - minX) * metres) * 0.5f, rect.Y + (rect.Height + (maxZ - minZ) * metres) * 0.5f);
        // North is up the screen.
        Vector2 At(float x, float z) => origin + new Vector2((x - minX) * metres, -(z - minZ) * metres);
        RectF Box(PlanRect r)
        {
            var a = At(r.MinX, r.MaxZ);
            var b = At(r.MaxX, r.MinZ);
            return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        }

        foreach (var room in rooms)
        {
            bool known = Revealed(room);
            painter.FillRect(Box(room.Rect), known ? Paper : Unknown);
            if (known) painter.DrawRectLines(Box(room.Rect), 2f * scale, Ink);
        }
        foreach (var s in level.Stairs.Where(s => s.From == floor || s.To == floor))
        {
            if (!rooms.Any(r => Revealed(r) && r.Rect.Overlaps(s.Rect))) continue;
            var box = Box(s.Rect);
            painter.FillRect(box, Stairs);
            int steps = 8;
            bool alongZ = s.Direction is StairsDirection.North or StairsDirection.South;
            for (int i = 1; i < steps; i++)
            {
                var line = alongZ
                    ? new RectF(box.X, box.Y + box.Height * i / steps, box.Width, 1.5f * scale)
                    : new RectF(box.X + box.Width * i / steps, box.Y, 1.5f * scale, box.Height);
                painter.FillRect(line, Ink);
            }
        }
        foreach (var wall in level.Walls.Where(w => w.Floor == floor))
        {
            if (!rooms.Any(r => Revealed(r) && Touches(r.Rect, wall))) continue;
            var (a, b) = wall.Span;
            float half = MathF.Max(wall.Thickness * 0.5f, 0.08f);
            var plan = wall.AlongX ? new PlanRect(a, wall.Line - half, b, wall.Line + half) : new PlanRect(wall.Line - half, a, wall.Line + half, b);
            painter.FillRect(Box(plan), Ink);
        }
        foreach (var gap in LevelOpenings.Collect(level).Select(o => o.Opening).Where(o => o.Wall >= 0 && level.Walls[o.Wall].Floor == floor))
        {
            var wall = level.Walls[gap.Wall];
            if (!rooms.Any(r => Revealed(r) && Touches(r.Rect, wall))) continue;
            float half = wall.Thickness * 0.5f + 0.1f;
            var plan = wall.AlongX ? new PlanRect(gap.Start, wall.Line - half, gap.End, wall.Line + half) : new PlanRect(wall.Line - half, gap.Start, wall.Line + half, gap.End);
            painter.FillRect(Box(plan), Paper);
        }
        if (here is { } p)
        {
            var dot = At(p.X, p.Y);
            float r = 7f * scale;
            painter.FillRect(new RectF(dot.X - r, dot.Y - r, 2 * r, 2 * r), Here);
        }
        painter.DrawText(Localization.Get($"MapFloor{floor}"), new Vector2(rect.X + margin, rect.Y + 16 * scale), 30 * scale, Ui.Ink);
    }

    private static bool Touches(PlanRect room, WallDefinition wall)
    {
        var (a, b) = wall.Span;
        return wall.AlongX
            ? wall.Line >= room.MinZ - 0.3f && wall.Line <= room.MaxZ + 0.3f && b > room.MinX && a < room.MaxX
            : wall.Line >= room.MinX - 0.3f && wall.Line <= room.MaxX + 0.3f && b > room.MinZ && a < room.MaxZ;
    }
}
