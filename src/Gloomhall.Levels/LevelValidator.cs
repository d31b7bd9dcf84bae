/*
 * Checks a parsed level against rules that span several statements, adding each fault to the
 * caller's error list so that one pass can report many. Check runs the steps in order, floors
 * first, because their result decides whether the checks that go by height run at all. FloorExists
 * and InRooms are the shared tests for a defined floor and a point inside the plan. Doorway
 * objects are moved onto their walls before the object checks, which therefore see the corrected
 * positions.
 */
using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>
/// The checks that need the whole file: floors and thresholds agree, everything stands on a floor
/// that exists and inside its plan, doorways sit in walls, ids are unique and references resolve.
/// Doorways are also squared to their wall here.
/// </summary>
internal sealed class LevelValidator
{
    /// <summary>Thinnest floor slab between a ceiling and the floor above.</summary>
    public const float MinSlab = 0.2f;

    /// <summary>How far outside its rooms an object may stand (on a wall line, a threshold).</summary>
    public const float PlanMargin = 0.3f;

    /// <summary>Steepest flight the walkers can climb: rise over run.</summary>
    public const float MaxStairsSlope = 0.8f;

    private readonly LevelDefinition _level;
    private readonly LevelKindRegistry _kinds;
    private readonly SourceLocation _thresholdsAt;
    private readonly List<LevelError> _errors;
    /// <summary>
    /// Set by CheckFloors at the start of Check; while false, the floor-by-height test on objects
    /// and the resting check are skipped.
    /// </summary>
    private bool _floorsConsistent;

    public LevelValidator(LevelDefinition level, LevelKindRegistry kinds, SourceLocation thresholdsAt, List<LevelError> errors)
    {
        _level = level;
        _kinds = kinds;
        _thresholdsAt = thresholdsAt;
        _errors = errors;
    }

    public void Check()
    {
        _floorsConsistent = CheckFloors();
        CheckIds();
        // FloorExists is called here for the error it adds; its answer is not needed.
        foreach (var r in _level.Rooms) FloorExists(r.Floor, r.Location);
        foreach (var w in _level.Walls) FloorExists(w.Floor, w.Location);
        CheckStairs();
        CheckOpenings();
        // A light has a single location to report and no height of its own, so only its position
        // is held against the ceiling.
        foreach (var l in _level.Lights) CheckPlaced(l.Floor, l.Position, 0f, l.Location, l.Location, l.Location, "the light");
        CheckWindows();
        foreach (var f in _level.Furniture) CheckPlaced(f.Floor, f.Position, f.Size.Y, f.Location, f.Location, f.Location, $"the {f.Label}");
        CheckObjects();
        if (_floorsConsistent) LevelRestingCheck.Check(_level, _errors);
    }

    private void Error(SourceLocation at, string message) => _errors.Add(new LevelError(at, message));

    /// <summary>
    /// Searches by Index, not list position, so it still finds the right floor when the numbering
    /// has gaps. Null means the floor is not defined.
    /// </summary>
    private FloorDefinition? Floor(int index) => _level.Floors.FirstOrDefault(f => f.Index == index);

    private bool FloorExists(int index, SourceLocation at)
    {
        if (Floor(index) != null) return true;
        Error(at, $"floor {index} is not defined");
        return false;
    }

    /// <summary>False when floors or thresholds are wrong: then floors by height mean nothing.</summary>
    private bool CheckFloors()
    {
        var floors = _level.Floors;
        // The list may already hold errors, so success is judged by whether it grew.
        int before = _errors.Count;
        if (floors.Count == 0)
        {
            Error(new SourceLocation(_level.File, 1, 1), "the level has no floor");
            return false;
        }
        for (int i = 0; i < floors.Count; i++)
        {
            // The comparisons below pair each floor with its neighbour in the list, so they stop
            // at the first wrong number: with floors 0 and 2, floor 1 is reported missing.
            if (floors[i].Index != i)
            {
                Error(floors[i].Location, $"floors are numbered from 0 without gaps: floor {i} is missing");
                return false;
            }
            // With a ceiling at 3 m, the next floor may start at 3.5 m but not at 3.1 m.
            if (i > 0 && floors[i].Elevation < floors[i - 1].CeilingY + MinSlab)
                Error(floors[i].Location, $"floor {i} starts at {floors[i].Elevation} but floor {i - 1}'s ceiling is at {floors[i - 1].CeilingY}: leave at least {MinSlab} m between them");
        }
        float[] thresholds = [_level.FloorThreshold1, _level.FloorThreshold2];
        // Two thresholds part at most three floors: with two floors only the first is checked,
        // with one floor neither.
        for (int i = 0; i + 1 < floors.Count && i < 2; i++)
        {
            // For floors at 0 and 3 m, a threshold of 3 passes, while 0 and 3.1 are refused.
            if (thresholds[i] <= floors[i].Elevation || thresholds[i] > floors[i + 1].Elevation)
                Error(_thresholdsAt, $"threshold {thresholds[i]} must lie above floor {i} ({floors[i].Elevation}) and no higher than floor {i + 1} ({floors[i + 1].Elevation})");
        }
        return _errors.Count == before;
    }

    private void CheckIds()
    {
        var seen = new Dictionary<string, SourceLocation>(StringComparer.Ordinal);
        // Rooms, stairs and objects share one set of ids, so a room and an object cannot have the
        // same one.
        var all = _level.Rooms.Select(r => (r.Id, r.Location))
            .Concat(_level.Stairs.Select(s => (s.Id, s.Location)))
            .Concat(_level.Objects.Select(o => (o.Id, o.LocationOf("id"))));
        foreach (var (id, at) in all)
        {
            // The first holder stays on record, so a third use also points back to the first.
            if (seen.TryGetValue(id, out var first)) Error(at, $"the id '{id}' is already used at line {first.Line}");
            else seen[id] = at;
        }
    }

    private void CheckStairs()
    {
        foreach (var s in _level.Stairs)
        {
            // The steps below read both floors, so a flight with an undefined one goes no further.
            if (!FloorExists(s.From, s.Location) || !FloorExists(s.To, s.Location)) continue;
            if (s.To != s.From + 1)
            {
                Error(s.Location, $"stairs climb one floor: from={s.From} needs to={s.From + 1}");
                continue;
            }
            float rise = Floor(s.To)!.Elevation - Floor(s.From)!.Elevation;
            // A rise of 3 m over 3 m is a slope of 1 and refused; the advice is 3 / 0.8 = 3.75,
            // rounded up to 3.8 m so that the suggested length passes.
            if (rise / s.Run > MaxStairsSlope)
                Error(s.Location, $"the flight is too steep: {rise} m up over {s.Run} m; make it at least {MathF.Ceiling(rise / MaxStairsSlope * 10) / 10} m long");
            var r = s.Rect;
            if (!InRooms(s.From, r.CenterX, r.CenterZ, 0) || !InRooms(s.To, r.CenterX, r.CenterZ, 0))
                Error(s.Location, $"the stairs must stand inside rooms of floors {s.From} and {s.To}");
        }
    }

    private void CheckOpenings()
    {
        var all = LevelOpenings.Collect(_level);
        for (int i = 0; i < all.Count; i++)
        {
            var (opening, at) = all[i];
            // A negative index means no wall was found, and the tests below all need one.
            if (opening.Wall < 0)
            {
                Error(at, "this doorway is not on a wall of its floor");
                continue;
            }
            var wall = _level.Walls[opening.Wall];
            var (start, end) = wall.Span;
            // The millimetre of slack lets a doorway flush with the wall's end pass despite float
            // rounding.
            if (opening.Start < start - 1e-3f || opening.End > end + 1e-3f)
                Error(at, $"the doorway is {opening.Width} m wide and does not fit in its wall (line {wall.Location.Line})");
            // A wall on an undefined floor was reported earlier in Check, so its height test is
            // just skipped.
            var floor = Floor(wall.Floor);
            if (floor != null && opening.Height > floor.Height)
                Error(at, $"the doorway is {opening.Height} m high but floor {floor.Index} is only {floor.Height} m");
            // Looking only at earlier openings tests each pair once and puts the error on the
            // later one. Openings that merely touch, such as 1 to 2 and 2 to 3, do not overlap.
            for (int j = 0; j < i; j++)
            {
                var other = all[j].Opening;
                if (other.Wall == opening.Wall && other.Start < opening.End && opening.Start < other.End)
                    Error(at, $"this doorway overlaps the one at line {all[j].Location.Line}");
            }
        }
        foreach (var o in _level.Objects.Where(o => o.Kind.Shape == LevelKindShape.Doorway))
        {
            // A doorway without a wall keeps its own yaw and position.
            int wall = WallLookup.Find(_level.Walls, o.Floor, o.Position.X, o.Position.Z);
            if (wall < 0) continue;
            var w = _level.Walls[wall];
            o.Yaw = w.AlongX ? 0f : 90f;
            o.Position = w.AlongX ? o.Position with { Z = w.Line } : o.Position with { X = w.Line };
        }
    }

    /// <summary>
    /// A flight counts as plan of the floor it climbs from, so things over its steps pass there
    /// even where no room covers them.
    /// </summary>
    private bool InRooms(int floor, float x, float z, float margin) =>
        _level.Rooms.Any(r => r.Floor == floor && r.Rect.Contains(x, z, margin))
        || _level.Stairs.Any(s => s.From == floor && s.Rect.Contains(x, z, margin));

    /// <summary>
    /// Takes separate locations for floor, place and height, so that each error can point at the
    /// attribute behind it.
    /// </summary>
    private void CheckPlaced(int floorIndex, Vector3 position, float height, SourceLocation floorAt, SourceLocation at, SourceLocation heightAt, string what)
    {
        if (!FloorExists(floorIndex, floorAt)) return;
        var floor = Floor(floorIndex)!;
        if (!InRooms(floorIndex, position.X, position.Z, PlanMargin))
            Error(at, $"{what} at x={position.X} z={position.Z} is outside every room of floor {floorIndex}");
        // The test uses world height but the message counts from the floor: on a floor at 3 m with
        // its ceiling at 5.5 m, a 2 m object at y=4 is reported as reaching 3 m.
        if (position.Y + height > floor.CeilingY + 1e-3f)
            Error(heightAt, $"{what} reaches {position.Y + height - floor.Elevation} m, above floor {floorIndex}'s ceiling at {floor.Height} m");
    }

    private void CheckWindows()
    {
        foreach (var w in _level.Windows)
        {
            var floor = Floor(w.Floor);
            if (floor == null)
            {
                Error(w.Location, $"floor {w.Floor} is not defined");
                continue;
            }
            if (w.Placement(_level) == null)
                Error(w.Location, "a window goes in a wall with a room on one side only (an outer wall), and must fit along it");
            // The window's position is its middle, so half the height is added to find its top.
            if (w.Position.Y + w.Height * 0.5f > floor.CeilingY + 1e-3f)
                Error(w.Location, $"the window reaches {w.Position.Y + w.Height * 0.5f - floor.Elevation} m above its floor, over the ceiling at {floor.Height} m");
        }
    }

    private void CheckObjects()
    {
        // Duplicate ids would make ToDictionary throw, so they are grouped first and references
        // resolve to the first holder.
        var byId = _level.Objects.GroupBy(o => o.Id).ToDictionary(g => g.Key, g => g.First());
        // Maps a container's id to the object already in it, across the whole loop.
        var held = new Dictionary<string, LevelObjectDefinition>();
        foreach (var o in _level.Objects)
        {
            // An object in a container skips the plan and ceiling checks, but not the
            // floor-by-height test below.
            if (o.ContainerId == null)
            {
                float height = o.Kind.Shape == LevelKindShape.Marker ? 0f : o.Size.Y;
                CheckPlaced(o.Floor, o.Position, height, o.LocationOf("floor"), o.LocationOf("x"), o.LocationOf("y"), $"the {o.Kind.Name}");
            }
            // The game tells an object's floor by its height alone, so it must sit below the next threshold.
            int byHeight = _level.GetFloor(o.Position.Y);
            if (_floorsConsistent && byHeight != o.Floor && Floor(o.Floor) != null && !o.Kind.Mounted)
                Error(o.LocationOf(o.ContainerId == null ? "y" : "in"), $"at {o.Position.Y} m the {o.Kind.Name} counts as floor {byHeight} by the thresholds, not floor {o.Floor}");
            foreach (var spec in _kinds.SchemaOf(o.Kind).Where(s => s.Type == AttributeType.Reference))
                CheckReference(o, spec, byId, held);
            CheckPoint(o, "entryX", "entryZ", "the entry point");
            CheckPoint(o, "endX", "endZ", "the end position");
        }
        // Indexes need to be unique within a kind only; two kinds may both use 1. The first in
        // each group stands and the rest are reported.
        foreach (var group in _level.Objects.Where(o => o.Values.ContainsKey("index")).GroupBy(o => (o.Kind.Name, o.Integer("index"))))
            foreach (var dup in group.Skip(1))
                Error(dup.LocationOf("index"), $"{dup.Kind.Name} index {group.Key.Item2} is already used at line {group.First().Location.Line}");
    }

    private void CheckReference(LevelObjectDefinition o, AttributeSpec spec, Dictionary<string, LevelObjectDefinition> byId,
        Dictionary<string, LevelObjectDefinition> held)
    {
        // The container's id has its own property; other references are read by attribute name.
        // Null means there is nothing to resolve.
        string? id = spec.Name == "in" ? o.ContainerId : o.Reference(spec.Name);
        if (id == null) return;
        var at = o.LocationOf(spec.Name);
        if (!byId.TryGetValue(id, out var target))
        {
            Error(at, $"there is no object with the id '{id}'");
            return;
        }
        if (!spec.ReferenceKinds.Contains(target.Kind.Name))
        {
            Error(at, $"'{id}' is a {target.Kind.Name}; {spec.Name}= takes {string.Join(" or ", spec.ReferenceKinds)}");
            return;
        }
        // Only 'in' claims its target; several objects may refer to the same one through other
        // attributes.
        if (spec.Name != "in") return;
        // A container holds one object. The first to name it keeps it, and each later one gets an
        // error.
        if (held.TryGetValue(id, out var first)) Error(at, $"'{id}' already holds the {first.Kind.Name} of line {first.Location.Line}");
        else held[id] = o;
    }

    private void CheckPoint(LevelObjectDefinition o, string xName, string zName, string what)
    {
        // Objects without the attribute pass, so this can be called for every kind.
        if (!o.Values.ContainsKey(xName)) return;
        float x = o.Number(xName), z = o.Number(zName);
        // The margin is zero, so a named point gets none of the leeway PlanMargin gives the object
        // itself.
        if (!InRooms(o.Floor, x, z, 0f))
            Error(o.LocationOf(xName), $"{what} x={x} z={z} is outside every room of floor {o.Floor}");
    }
}
