using System.Globalization;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// What a run needs of a built level, checked on its walkable mesh before the level is played: the
/// player starts on the walkable floor; every exit, and every money bag the run may place, can be
/// reached from there; each floor the monster patrols can be reached too; and a woken monster has a
/// place to appear. Reaching is walking with every door open (the mesh is built without the doors'
/// obstacles), so a door that must first be unlocked still counts as a way through.
/// </summary>
public static class LevelSenseCheck
{
    /// <summary>How far the player start may lie from the walkable floor (the mesh keeps a body's radius off walls).</summary>
    public const float StartTolerance = 0.5f;

    /// <summary>How far from an exit's wall line the floor in front of it may begin (half the thickest wall and a body's radius).</summary>
    public const float ExitTolerance = 1.5f;

    public static IReadOnlyList<LevelError> Check(LevelDefinition level, NavigationWorld navigation, LevelRunNeeds? needs)
    {
        var errors = new List<LevelError>();
        var wholeFile = new SourceLocation(level.File, 1, 1);
        var start = level.ObjectsOfKind("PlayerStart").FirstOrDefault();
        if (start == null) errors.Add(new LevelError(wholeFile, "the level has no 'marker PlayerStart': the player would start at the origin"));
        if (!level.ObjectsOfKind("Exit").Any()) errors.Add(new LevelError(wholeFile, "the level has no 'object Exit': a run could never be won"));
        if (!level.ObjectsOfKind("StartingPosition").Any())
            errors.Add(new LevelError(wholeFile, "the level has no 'marker StartingPosition': a woken monster would have nowhere to appear"));
        if (start == null) return errors;

        if (!navigation.SamplePosition(start.Position, out var standing, StartTolerance) || level.GetFloor(standing.Position.Y) != start.Floor)
        {
            errors.Add(new LevelError(start.Location,
                $"the player start at x={Show(start.Position.X)} z={Show(start.Position.Z)} is not on the walkable floor of floor {start.Floor}: move it away from walls and furniture"));
            return errors;
        }
        var walker = new Walker(level, navigation, standing.Position);

        foreach (var exit in level.ObjectsOfKind("Exit"))
            if (!walker.Reaches(exit.Position, exit.Floor, ExitTolerance))
                errors.Add(new LevelError(exit.Location, $"the exit '{exit.Id}' cannot be reached from the player start"));

        foreach (var floor in level.ObjectsOfKind("node").GroupBy(n => n.Floor).OrderBy(g => g.Key))
            if (!floor.Any(n => walker.Reaches(n.Position, n.Floor, NavigationWorld.QuerySampleRadius)))
                errors.Add(new LevelError(floor.First().Location,
                    $"no patrol node of floor {floor.Key} can be reached from the player start: the monster would patrol where the player never comes"));

        if (needs != null)
        {
            CheckBags(level, needs, walker, wholeFile, errors);
            CheckCounts(level, needs.Counts, wholeFile, errors);
            CheckSpots(level, needs.Spots, walker, errors);
        }
        return errors;
    }

    private static void CheckCounts(LevelDefinition level, IReadOnlyList<LevelCountNeed> counts, SourceLocation wholeFile, List<LevelError> errors)
    {
        foreach (var need in counts)
        {
            var objects = level.ObjectsOfKind(need.Kind).ToList();
            if (!need.OnEachFloor)
            {
                if (objects.Count < need.AtLeast)
                    errors.Add(new LevelError(wholeFile, $"the level has {objects.Count} '{need.Kind}' but needs at least {need.AtLeast}: {need.Why}"));
                continue;
            }
            foreach (var floor in level.Floors)
            {
                int here = objects.Count(o => o.Floor == floor.Index);
                if (here < need.AtLeast)
                    errors.Add(new LevelError(wholeFile,
                        $"floor {floor.Index} has {here} '{need.Kind}' but each floor needs at least {need.AtLeast}: {need.Why}"));
            }
        }
    }

    private static void CheckSpots(LevelDefinition level, IReadOnlyList<LevelSpotNeed> spots, Walker walker, List<LevelError> errors)
    {
        foreach (var need in spots)
            foreach (var o in level.ObjectsOfKind(need.Kind))
            {
                float x = o.Number(need.XAttribute), z = o.Number(need.ZAttribute);
                var spot = new Vector3(x, level.Floors[o.Floor].Elevation, z);
                if (!walker.Reaches(spot, o.Floor, need.Within))
                    errors.Add(new LevelError(o.Location,
                        $"{need.What} of '{o.Id}' at x={Show(x)} z={Show(z)} is off the walkable floor the player start leads to: none within {Show(need.Within)} m, or the nearest is walled off"));
            }
    }

    /// <summary>
    /// The bag manager picks at random among the spots of a floor, so on a floor where the run
    /// places any bag, every spot must be within reach; and the spots must be enough for the exit.
    /// </summary>
    private static void CheckBags(LevelDefinition level, LevelRunNeeds needs, Walker walker, SourceLocation wholeFile, List<LevelError> errors)
    {
        var bags = level.ObjectsOfKind("MoneyBag").ToList();
        int placeable = 0;
        var perFloor = new List<string>();
        for (int floor = 0; floor < needs.BagsPerFloor.Count; floor++)
        {
            int quota = needs.BagsPerFloor[floor];
            var spots = bags.Where(b => b.Floor == floor).ToList();
            int placed = Math.Min(quota, spots.Count);
            placeable += placed;
            perFloor.Add($"floor {floor}: {placed} of {quota}");
            if (quota == 0) continue;
            foreach (var bag in spots)
            {
                var centre = bag.Position + new Vector3(0, bag.Size.Y / 2, 0);
                float allowance = needs.Reach + MathF.Max(bag.Size.X, MathF.Max(bag.Size.Y, bag.Size.Z)) / 2;
                if (!walker.ReachesByHand(centre, floor, needs.EyeHeight, allowance))
                    errors.Add(new LevelError(bag.Location,
                        $"the money bag '{bag.Id}' cannot be reached from the player start, and a run places {quota} bags on floor {floor} and may pick this one"));
            }
        }
        if (placeable < needs.BagsToCollect)
            errors.Add(new LevelError(wholeFile,
                $"the run needs {needs.BagsToCollect} money bags but the level can place only {placeable} ({string.Join(", ", perFloor)})"));
    }

    private static string Show(float v) => MathF.Round(v, 2).ToString(CultureInfo.InvariantCulture);

    /// <summary>Routes over the walkable mesh from the player start.</summary>
    private sealed class Walker(LevelDefinition level, NavigationWorld navigation, Vector3 start)
    {
        private readonly NavMeshPath _path = new();

        /// <summary>The walkable floor within <paramref name="radius"/> of the point, on its floor, is joined to the start.</summary>
        public bool Reaches(Vector3 point, int floor, float radius) =>
            navigation.SamplePosition(point, out var hit, radius) && level.GetFloor(hit.Position.Y) == floor && Joined(hit.Position);

        /// <summary>
        /// Someone standing on the walkable floor nearest below the point, joined to the start, has
        /// the point within <paramref name="reach"/> of the eye. The floor is looked for at the foot
        /// of the point, so that the storey above a high shelf is not taken for the one it stands on.
        /// </summary>
        public bool ReachesByHand(Vector3 point, int floor, float eyeHeight, float reach)
        {
            var foot = point with { Y = level.Floors[floor].Elevation };
            if (!navigation.SamplePosition(foot, out var hit, reach) || level.GetFloor(hit.Position.Y) != floor) return false;
            var eye = hit.Position + new Vector3(0, eyeHeight, 0);
            return Vector3.Distance(eye, point) <= reach && Joined(hit.Position);
        }

        private bool Joined(Vector3 onMesh) =>
            navigation.CalculatePath(start, onMesh, _path) && _path.Status == NavMeshPathStatus.PathComplete;
    }
}
