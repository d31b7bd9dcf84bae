/*
 * Checks the parsed Mansion level file as data, without building a scene or running the game. The
 * tests share one lazily parsed LevelDefinition and only read it, so their order does not matter.
 * Some tests count objects by kind and floor or check that puzzle parts match; the others compare
 * marker and object positions with furniture, walls and stairs through InBox and InWall. Those
 * geometric tests gather a message for each clash and assert at the end that the list is empty, so
 * one run names every misplaced line of the level file.
 */
using System.Numerics;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class MansionContentTests
{
    /// <summary>
    /// Parsed on first use and then kept for the whole class. If parsing throws, Lazy keeps the
    /// exception and hands it to each test that asks for the value, so one bad line in the file
    /// fails them together.
    /// </summary>
    private static readonly Lazy<LevelDefinition> Mansion = new(() =>
        LevelParser.ParseFile(Path.Combine(AppContext.BaseDirectory, "content", "levels", "Mansion.level"), GameLevelKinds.Create()));

    /// <summary>Markers that walkers stand on keep this far from walls and furniture.</summary>
    private const float Clearance = 0.3f;

    /// <summary>
    /// A null floor counts the kind through the whole house; a number counts that floor alone.
    /// </summary>
    private static int Count(string kind, int? floor = null) =>
        Mansion.Value.ObjectsOfKind(kind).Count(o => floor == null || o.Floor == floor);

    /// <summary>
    /// Going from elevation to index and back must agree at foot and eye height. The middle floor,
    /// for instance, is asked about 3.2 and 3.2 + 1.7 = 4.9, and both must give its own index.
    /// </summary>
    [Fact]
    public void The_house_has_three_floors_that_the_thresholds_tell_apart()
    {
        var level = Mansion.Value;
        Assert.Equal("Mansion", level.Name);
        Assert.Equal([0f, 3.2f, 6.4f], level.Floors.Select(f => f.Elevation));
        foreach (var f in level.Floors)
        {
            Assert.Equal(f.Index, level.GetFloor(f.Elevation));
            Assert.Equal(f.Index, level.GetFloor(f.Elevation + 1.7f));   // the player's eyes
        }
    }

    /// <summary>
    /// Each row is a kind, the least number wanted and a floor, with null for the house as a whole.
    /// A kind may have both sorts of row: Map needs 6 on each floor, which makes 18, and 23 in all,
    /// so five more may lie on whichever floor.
    /// </summary>
    public static TheoryData<string, int, int?> Quotas => new()
    {
        { "MoneyBag", 18, 0 }, { "MoneyBag", 10, 1 }, { "MoneyBag", 18, 2 },
        { "Eye", 6, 0 }, { "Eye", 6, 1 }, { "Eye", 6, 2 },
        { "node", 8, 0 }, { "node", 8, 1 }, { "node", 8, 2 },
        { "Map", 6, 0 }, { "Map", 6, 1 }, { "Map", 6, 2 },
        { "Potion", 30, null }, { "Potion0", 1, null }, { "Potion1", 1, null },
        { "StartingPosition", 4, null }, { "Exit", 3, null }, { "CharliePortal", 4, null },
        { "MansionPortal", 3, null }, { "Map", 23, null }, { "SafeCode", 6, null }, { "Saw", 3, null },
        { "Lamp", 1, 2 }, { "StaticTv", 1, 1 }, { "BlackoutPc", 1, 1 },
        { "ActivateEnemy", 1, null }, { "EatingRats", 1, null }, { "Rat", 1, null },
        { "Cupboard", 2, null }, { "Drawer", 2, null }, { "Wardrobe", 1, null },
        { "ThunderStrikes", 1, null }, { "SoundTrap", 1, null }, { "ShakingItem", 1, null },
        { "Teleport", 1, null }, { "Phone", 1, null }, { "Call", 1, null }, { "Piano", 1, null },
        { "MusicBox", 1, null }, { "Candle", 1, null }, { "Globe", 1, null }, { "Safe", 1, null },
        { "BasementDoor", 1, null }, { "BasementKey", 1, null }, { "SecretRoomDoor", 1, null },
        { "SecretWardrobe", 1, null }, { "PlayerStart", 1, null }, { "ShuttingDoor", 1, null },
    };

    [Theory]
    [MemberData(nameof(Quotas))]
    public void The_house_holds_at_least_what_its_rules_need(string kind, int atLeast, int? floor)
    {
        // These are lower limits, so adding objects to the level does not break the test, while
        // removing one below its quota does.
        Assert.True(Count(kind, floor) >= atLeast, $"{Count(kind, floor)} {kind} on floor {floor?.ToString() ?? "any"}, needs {atLeast}");
    }

    [Fact]
    public void Puzzles_are_complete_and_paired()
    {
        var level = Mansion.Value;
        Assert.Equal(Count("Potion0"), Count("Potion1"));
        // The sorted indices must be exactly 0 to 3, so a gap or a double fails: 0, 1, 1, 3 is
        // refused even though there are four pieces.
        foreach (var kind in new[] { "Portrait", "Sketch", "SketchSlot" })
            Assert.Equal([0, 1, 2, 3], level.ObjectsOfKind(kind).Select(o => o.Integer("index")).Order());
        Assert.Equal("safe", level.ObjectsOfKind("BasementKey").Single().ContainerId);
        Assert.Contains(level.ObjectsOfKind("Door"), d => d.Text("style") == "double");
        Assert.Contains(level.ObjectsOfKind("Door"), d => d.Text("style") == "single");

        // Follows each hidden bag to the object that holds it and keeps that holder's kind. A bag
        // whose container id names no object makes this throw instead of being skipped.
        var hidden = level.ObjectsOfKind("MoneyBag").Where(b => b.ContainerId != null)
            .Select(b => level.FindObject(b.ContainerId!)!.Kind.Name).ToList();
        Assert.Contains("Drawer", hidden);
        Assert.Contains("Cupboard", hidden);

        // The sliding wardrobe stands in front of the secret room's hidden opening.
        var wardrobe = level.ObjectsOfKind("SecretWardrobe").Single();
        // The opening is found by its place, floor 1 at (26, 16) within a centimetre. Moving it in
        // the level file means changing these numbers too, or Single throws.
        var secretOpening = level.Openings.Single(o => o.Floor == 1 && MathF.Abs(o.X - 26) < 0.01f && MathF.Abs(o.Z - 16) < 0.01f);
        Assert.True(Vector2.Distance(new(wardrobe.Position.X, wardrobe.Position.Z), new(secretOpening.X, secretOpening.Z)) < 1f);
        // With the opening at z = 16, the wardrobe has to end below 14.8 or above 17.2.
        Assert.True(MathF.Abs(wardrobe.Number("endZ") - secretOpening.Z) > 1.2f, "the wardrobe must slide clear of the opening");
    }

    /// <summary>
    /// With one staircase between two floors the only way back is the way up; the second closes the
    /// ring.
    /// </summary>
    [Fact]
    public void Every_floor_has_two_stairs_up_so_chases_can_loop()
    {
        var level = Mansion.Value;
        Assert.Equal(2, level.Stairs.Count(s => s.From == 0));
        Assert.Equal(2, level.Stairs.Count(s => s.From == 1));
    }

    /// <summary>
    /// Portals are tested at entryX and entryZ rather than at their own position, because the entry
    /// is the point a walker has to stand on.
    /// </summary>
    [Fact]
    public void Walkers_markers_stand_clear_of_walls_and_furniture()
    {
        var level = Mansion.Value;
        var standing = new[] { "node", "StartingPosition", "PlayerStart", "MansionPortal" };
        var points = level.Objects.Where(o => standing.Contains(o.Kind.Name))
            .Select(o => (What: $"{o.Kind.Name} line {o.Location.Line}", o.Floor, o.Position.X, o.Position.Z))
            .Concat(level.ObjectsOfKind("CharliePortal")
                .Select(o => (What: $"portal entry line {o.Location.Line}", o.Floor, o.Number("entryX"), o.Number("entryZ"))))
            .ToList();
        var problems = new List<string>();
        foreach (var (what, floor, x, z) in points)
        {
            // The positive margin widens each box, so a table 1 m across keeps markers out to 0.5
            // + 0.3 = 0.8 m from its middle.
            problems.AddRange(level.Furniture.Where(f => f.Floor == floor && InBox(x, z, f.Position.X, f.Position.Z, f.Size.X, f.Size.Z, Clearance))
                .Select(f => $"{what} is inside the {f.Label} of line {f.Location.Line}"));
            problems.AddRange(level.Walls.Where(w => w.Floor == floor && InWall(w, x, z, Clearance))
                .Select(w => $"{what} is inside the wall of line {w.Location.Line}"));
            // A staircase counts on both floors it joins, since its rectangle is taken up at the
            // foot and again at the top. No clearance is added here.
            problems.AddRange(level.Stairs.Where(s => (s.From == floor || s.To == floor) && s.Rect.Contains(x, z))
                .Select(s => $"{what} stands on or over the stairs {s.Id}"));
        }
        Assert.Empty(problems);
    }

    [Fact]
    public void Loose_things_lie_on_floors_and_tops_not_inside_solids()
    {
        var level = Mansion.Value;
        // The two shapes form one pattern, so the container condition applies to both. Things
        // inside a container are left out because they are meant to be within a solid.
        var loose = level.Objects.Where(o => o.ContainerId == null && o.Kind.Shape is LevelKindShape.Solid or LevelKindShape.Marker);
        var problems = new List<string>();
        foreach (var o in loose)
        {
            // Only a position from the base of the furniture to just under its top counts as
            // inside. On a table 0.8 m high standing at 0, y = 0.4 is a problem, while y = 0.8
            // rests on top and passes. The negative margin also lets things touch a side.
            var p = o.Position;
            // A rug may lie under a table: what has no body is inside nothing.
            problems.AddRange(level.Furniture
                .Where(f => o.Kind.HasCollider && f.Floor == o.Floor && InBox(p.X, p.Z, f.Position.X, f.Position.Z, f.Size.X, f.Size.Z, -0.02f)
                    && p.Y >= f.Position.Y - 0.01f && p.Y < f.Position.Y + f.Size.Y - 0.01f)
                .Select(f => $"{o.Kind.Name} of line {o.Location.Line} is inside the {f.Label} of line {f.Location.Line}"));
            // Wall height is measured from the floor, so the elevation is taken off first. A wall
            // without a height blocks at every level, while something lying on top of a low wall
            // passes.
            problems.AddRange(level.Walls
                .Where(w => w.Floor == o.Floor && InWall(w, p.X, p.Z, -0.01f) && p.Y - level.Floors[o.Floor].Elevation < (w.Height ?? float.MaxValue))
                .Select(w => $"{o.Kind.Name} of line {o.Location.Line} is inside the wall of line {w.Location.Line}"));
        }
        Assert.Empty(problems);
    }

    /// <summary>
    /// Compares a point with a box given by its centre and full sizes, seen from above, with sides
    /// along the axes. A positive margin grows the box on each side and a negative one shrinks it;
    /// a point exactly on the edge is outside.
    /// </summary>
    private static bool InBox(float x, float z, float cx, float cz, float w, float d, float margin) =>
        MathF.Abs(x - cx) < w * 0.5f + margin && MathF.Abs(z - cz) < d * 0.5f + margin;

    private static bool InWall(WallDefinition w, float x, float z, float margin)
    {
        var (start, end) = w.Span;
        float along = w.AlongX ? x : z, across = w.AlongX ? z : x;
        return along > start - margin && along < end + margin && MathF.Abs(across - w.Line) < w.Thickness * 0.5f + margin;
    }
}
