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

    /// <summary>The floor's plan, worked out once: each piece with the rooms whose finding shows it.</summary>
    private readonly List<RoomDefinition> _rooms = new();
    private readonly List<(PlanRect Rect, bool AlongZ, List<RoomDefinition> ShownBy)> _stairs = new();
    private readonly List<(PlanRect Rect, List<RoomDefinition> ShownBy)> _walls = new();
    private readonly List<(PlanRect Rect, List<RoomDefinition> ShownBy)> _gaps = new();
    private PlanRect _extent;
    private string _title = "";

    public bool Revealed(RoomDefinition room) => _revealedBy.GetValueOrDefault(room) is { found: true };

    /// <summary>Gives each room of the floor to its nearest fragment, and lays out the floor's plan.</summary>
    public void Assign()
    {
        _revealedBy.Clear();
        _rooms.Clear();
        _stairs.Clear();
        _walls.Clear();
        _gaps.Clear();
        _title = $"MapFloor{floor}";
        if (level == null) return;
        _rooms.AddRange(level.Rooms.Where(r => r.Floor == floor));
        if (_rooms.Count == 0) return;
        foreach (var room in _rooms)
        {
            var centre = new Vector2(room.Rect.CenterX, room.Rect.CenterZ);
            _revealedBy[room] = fragments.MinBy(f => Vector2.Distance(centre, new Vector2(f.Transform.Position.X, f.Transform.Position.Z)));
        }
        _extent = new PlanRect(_rooms.Min(r => r.Rect.MinX), _rooms.Min(r => r.Rect.MinZ), _rooms.Max(r => r.Rect.MaxX), _rooms.Max(r => r.Rect.MaxZ));
        foreach (var st in level.Stairs.Where(st => st.From == floor || st.To == floor))
            _stairs.Add((st.Rect, st.Direction is StairsDirection.North or StairsDirection.South, _rooms.Where(r => r.Rect.Overlaps(st.Rect)).ToList()));
        foreach (var wall in level.Walls.Where(w => w.Floor == floor))
        {
            var (a, b) = wall.Span;
            float half = MathF.Max(wall.Thickness * 0.5f, 0.08f);
            _walls.Add((Across(wall, a, b, half), _rooms.Where(r => Touches(r.Rect, wall)).ToList()));
        }
        foreach (var gap in LevelOpenings.Collect(level).Select(o => o.Opening).Where(o => o.Wall >= 0 && level.Walls[o.Wall].Floor == floor))
        {
            var wall = level.Walls[gap.Wall];
            _gaps.Add((Across(wall, gap.Start, gap.End, wall.Thickness * 0.5f + 0.1f), _rooms.Where(r => Touches(r.Rect, wall)).ToList()));
        }
    }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        if (_rooms.Count == 0) return;
        var e = _extent;
        float margin = Margin * scale;
        float metres = MathF.Min((rect.Width - 2 * margin) / e.Width, (rect.Height - 2 * margin) / e.Depth);
        var origin = new Vector2(rect.X + (rect.Width - e.Width * metres) * 0.5f, rect.Y + (rect.Height + e.Depth * metres) * 0.5f);
        // North is up the screen.
        Vector2 At(float x, float z) => origin + new Vector2((x - e.MinX) * metres, -(z - e.MinZ) * metres);
        RectF Box(PlanRect r)
        {
            var a = At(r.MinX, r.MaxZ);
            var b = At(r.MaxX, r.MinZ);
            return new RectF(a.X, a.Y, b.X - a.X, b.Y - a.Y);
        }

        foreach (var room in _rooms)
        {
            bool known = Revealed(room);
            painter.FillRect(Box(room.Rect), known ? Paper : Unknown);
            if (known) painter.DrawRectLines(Box(room.Rect), 2f * scale, Ink);
        }
        foreach (var (plan, alongZ, shownBy) in _stairs)
        {
            if (!AnyRevealed(shownBy)) continue;
            var box = Box(plan);
            painter.FillRect(box, Stairs);
            const int steps = 8;
            for (int i = 1; i < steps; i++)
            {
                var line = alongZ
                    ? new RectF(box.X, box.Y + box.Height * i / steps, box.Width, 1.5f * scale)
                    : new RectF(box.X + box.Width * i / steps, box.Y, 1.5f * scale, box.Height);
                painter.FillRect(line, Ink);
            }
        }
        foreach (var (plan, shownBy) in _walls)
            if (AnyRevealed(shownBy)) painter.FillRect(Box(plan), Ink);
        foreach (var (plan, shownBy) in _gaps)
            if (AnyRevealed(shownBy)) painter.FillRect(Box(plan), Paper);
        if (here is { } p)
        {
            var dot = At(p.X, p.Y);
            float r = 7f * scale;
            painter.FillRect(new RectF(dot.X - r, dot.Y - r, 2 * r, 2 * r), Here);
        }
        painter.DrawText(Localization.Get(_title), new Vector2(rect.X + margin, rect.Y + 16 * scale), 30 * scale, Ui.Ink);
    }

    private bool AnyRevealed(List<RoomDefinition> rooms)
    {
        foreach (var room in rooms)
            if (Revealed(room)) return true;
        return false;
    }

    /// <summary>A strip along the wall's line from <paramref name="from"/> to <paramref name="to"/>, <paramref name="half"/> either side of it.</summary>
    private static PlanRect Across(WallDefinition wall, float from, float to, float half) =>
        wall.AlongX ? new PlanRect(from, wall.Line - half, to, wall.Line + half) : new PlanRect(wall.Line - half, from, wall.Line + half, to);

    private static bool Touches(PlanRect room, WallDefinition wall)
    {
        var (a, b) = wall.Span;
        return wall.AlongX
            ? wall.Line >= room.MinZ - 0.3f && wall.Line <= room.MaxZ + 0.3f && b > room.MinX && a < room.MaxX
            : wall.Line >= room.MinX - 0.3f && wall.Line <= room.MaxX + 0.3f && b > room.MinZ && a < room.MaxZ;
    }
}
