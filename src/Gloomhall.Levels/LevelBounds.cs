using System.Globalization;

namespace Gloomhall.Levels;

/// <summary>
/// Limits a level file must keep so that it can be built and played: no value far out in space, a
/// plan and a height the walkable mesh and the light bake can cover in a moment, and no more lamps
/// and things than a level draws. A value past them is a slip of the keyboard (a lost decimal point,
/// a stray zero), so it is refused where it was written rather than crashing the build later.
/// </summary>
internal static class LevelBounds
{
    /// <summary>No number of a level file lies further from the origin (10 km).</summary>
    public const float MaxCoordinate = 10_000f;

    /// <summary>
    /// Widest plan along x or z. A 200 m square level already takes seconds and half a gigabyte for
    /// its walkable mesh (the Mansion is 30 × 20 m); past about 400 m the mesh cannot be built at all.
    /// </summary>
    public const float MaxPlanSpan = 200f;

    /// <summary>From the lowest floor to the highest ceiling.</summary>
    public const float MaxHeightSpan = 100f;

    /// <summary>Lamps: each one is baked into every surface in its reach.</summary>
    public const int MaxLights = 1024;

    /// <summary>Objects and markers: each object is drawn and set up on its own.</summary>
    public const int MaxObjects = 4096;

    /// <summary>Rooms, walls, openings, stairs and furniture: the pieces the building's meshes are made of.</summary>
    public const int MaxPieces = 4096;

    /// <summary>Null when <paramref name="value"/> is within reach, else what is wrong with it.</summary>
    public static string? CheckValue(float value) =>
        MathF.Abs(value) <= MaxCoordinate ? null
        : $"{value.ToString(CultureInfo.InvariantCulture)} is beyond ±{MaxCoordinate.ToString(CultureInfo.InvariantCulture)} m: no level reaches that far";

    /// <summary>
    /// Counts each kind of statement. False (with an error at the first statement over a limit) when
    /// the file holds more than a level can draw; the whole-file checks are then not worth running.
    /// </summary>
    public static bool CheckCounts(LevelDefinition level, List<LevelError> errors)
    {
        int before = errors.Count;
        Count(level.Lights.Select(l => l.Location), MaxLights, "lights", errors);
        Count(level.Objects.Select(o => o.Location), MaxObjects, "objects and markers", errors);
        var pieces = level.Rooms.Select(r => r.Location).Concat(level.Walls.Select(w => w.Location))
            .Concat(level.Openings.Select(o => o.Location)).Concat(level.Stairs.Select(s => s.Location))
            .Concat(level.Furniture.Select(f => f.Location));
        Count(pieces, MaxPieces, "rooms, walls, openings, stairs and furniture", errors);
        return errors.Count == before;
    }

    /// <summary>The plan and the storeys stay within <see cref="MaxPlanSpan"/> and <see cref="MaxHeightSpan"/>.</summary>
    public static void CheckExtent(LevelDefinition level, List<LevelError> errors)
    {
        var plan = PlanExtents(level).ToList();
        CheckSpan(plan.Select(e => (e.MinX, e.MaxX, e.At)).ToList(), "x", MaxPlanSpan, errors);
        CheckSpan(plan.Select(e => (e.MinZ, e.MaxZ, e.At)).ToList(), "z", MaxPlanSpan, errors);
        CheckSpan(level.Floors.Select(f => (f.Elevation, f.CeilingY, f.Location)).ToList(), "height", MaxHeightSpan, errors);
    }

    private static void Count(IEnumerable<SourceLocation> statements, int limit, string what, List<LevelError> errors)
    {
        var over = statements.OrderBy(l => l.Line).Skip(limit).Take(1).ToList();
        if (over.Count > 0) errors.Add(new LevelError(over[0], $"a level holds at most {limit} {what}; this is one more"));
    }

    private static IEnumerable<(float MinX, float MinZ, float MaxX, float MaxZ, SourceLocation At)> PlanExtents(LevelDefinition level)
    {
        foreach (var r in level.Rooms) yield return (r.Rect.MinX, r.Rect.MinZ, r.Rect.MaxX, r.Rect.MaxZ, r.Location);
        foreach (var s in level.Stairs) yield return (s.Rect.MinX, s.Rect.MinZ, s.Rect.MaxX, s.Rect.MaxZ, s.Location);
        foreach (var w in level.Walls)
        {
            float half = w.Thickness / 2;
            yield return (MathF.Min(w.X1, w.X2) - half, MathF.Min(w.Z1, w.Z2) - half, MathF.Max(w.X1, w.X2) + half, MathF.Max(w.Z1, w.Z2) + half, w.Location);
        }
        foreach (var f in level.Furniture)
            yield return (f.Position.X - f.Size.X / 2, f.Position.Z - f.Size.Z / 2, f.Position.X + f.Size.X / 2, f.Position.Z + f.Size.Z / 2, f.Location);
        foreach (var l in level.Lights) yield return (l.Position.X, l.Position.Z, l.Position.X, l.Position.Z, l.Location);
        foreach (var o in level.Objects)
        {
            // An object may be turned any way: its widest side counts in both directions.
            float half = MathF.Max(o.Size.X, o.Size.Z) / 2;
            yield return (o.Position.X - half, o.Position.Z - half, o.Position.X + half, o.Position.Z + half, o.Location);
        }
    }

    /// <summary>
    /// One error when the pieces span more than <paramref name="limit"/> along an axis, at the end
    /// that lies further from the middle of the level (the odd one out), naming both ends.
    /// </summary>
    private static void CheckSpan(List<(float Min, float Max, SourceLocation At)> pieces, string axis, float limit, List<LevelError> errors)
    {
        if (pieces.Count == 0) return;
        var low = pieces.MinBy(p => p.Min);
        var high = pieces.MaxBy(p => p.Max);
        float span = high.Max - low.Min;
        if (span <= limit) return;
        var middles = pieces.Select(p => (p.Min + p.Max) / 2).Order().ToList();
        float middle = middles[middles.Count / 2];
        bool highIsOdd = high.Max - middle >= middle - low.Min;
        var odd = highIsOdd ? high.At : low.At;
        string name = axis == "height" ? "in height" : $"along {axis}";
        errors.Add(new LevelError(odd, $"the level spans {Show(span)} m {name}, from {Show(low.Min)} (line {low.At.Line}) to {Show(high.Max)} (line {high.At.Line}); " +
            $"a level may span at most {Show(limit)} m"));
    }

    private static string Show(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);
}
