/*
 * Turns level text into boxes with LevelParser and LevelGeometry.Build, then checks the result by
 * asking whether chosen points lie inside a box. Two of the tests append a statement to Header
 * through Geometry, which gives a two-storey level with known heights; the last builds the mansion
 * level from its content file. Solid is the shared point test, and callers filter the boxes by
 * Part first when only walls, floors or ceilings matter.
 */
using System.Numerics;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelGeometryTests
{
    /// <summary>
    /// Floor 0 has air from y=0 to 3 and floor 1 starts at 3.2, so a probe at y=3.1 falls in the
    /// structure between the storeys. Changing these heights invalidates the numbers probed below.
    /// </summary>
    private const string Header = """
        level Test
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        floor 1 elevation=3.2 height=3
        room hall floor=0 x=0 z=0 w=10 d=10
        room up floor=1 x=0 z=0 w=10 d=10
        """;

    /// <summary>
    /// Parse errors fail here first, so a mistyped body is not mistaken for wrong geometry.
    /// </summary>
    private static List<GeometryBox> Geometry(string body)
    {
        var result = LevelParser.Parse(Header + "\n" + body, "Test.level", GameLevelKinds.Create());
        Assert.Empty(result.Errors);
        return LevelGeometry.Build(result.Definition!);
    }

    private static bool Solid(List<GeometryBox> boxes, Vector3 p) => boxes.Any(b => b.Contains(p));

    [Fact]
    public void A_wall_is_cut_around_its_door_with_a_lintel_above()
    {
        // The door is centred on x=4 and 1 wide, so the opening runs from x=3.5 to 4.5 and from
        // y=0 to 2.1.
        var boxes = Geometry("wall floor=0 x1=0 z1=5 x2=10 z2=5 mat=brick\nobject Door floor=0 x=4 z=5 w=1.0 h=2.1");
        var walls = boxes.Where(b => b.Part == GeometryPart.Wall).ToList();

        // One piece on each side of the door and one above it.
        Assert.Equal(3, walls.Count);
        Assert.All(walls, w => Assert.Equal("brick", w.Material));
        Assert.False(Solid(walls, new Vector3(4, 1.0f, 5)));     // through the doorway
        Assert.False(Solid(walls, new Vector3(3.55f, 2.0f, 5)));
        Assert.True(Solid(walls, new Vector3(4, 2.5f, 5)));      // the lintel
        Assert.True(Solid(walls, new Vector3(3.4f, 1.0f, 5)));   // beside the door
        Assert.True(Solid(walls, new Vector3(4.6f, 1.0f, 5)));
        // The wall face is 10 x 3 = 30 less a 2.1 opening, so the pieces must add up to 27.9; an
        // overlap or a gap would change the sum.
        Assert.Equal(10f * 3f - 1.0f * 2.1f, walls.Sum(w => w.Size.X * w.Size.Y), 3);
    }

    public static TheoryData<string, float, float, float, float> Flights => new()
    {
        // dir, low end (x, z), high end (x, z)
        { "north", 2f, 1.1f, 2f, 5.9f },
        { "south", 2f, 5.9f, 2f, 1.1f },
        { "east", 1.1f, 3f, 4.9f, 3f },
        { "west", 4.9f, 3f, 1.1f, 3f },
    };

    [Theory]
    [MemberData(nameof(Flights))]
    public void A_flight_climbs_in_its_direction_to_the_floor_above_through_a_hole(string dir, float lowX, float lowZ, float highX, float highZ)
    {
        // The length of the flight follows its direction: z from 1 to 6 or x from 1 to 5. The
        // points in Flights lie 0.1 inside those ends.
        string rect = dir is "north" or "south" ? "x=1 z=1 w=2 d=5" : "x=1 z=2 w=4 d=2";
        var boxes = Geometry($"stairs s from=0 to=1 {rect} dir={dir}");
        var steps = boxes.Where(b => b.Part == GeometryPart.Stairs).ToList();

        // Each box is probed at its own centre height, so only the plan position decides. Max
        // throws if no step covers the point, which also fails the test.
        float TopAt(float x, float z) => steps.Where(b => b.Contains(new Vector3(x, b.Center.Y, z))).Max(b => b.Max.Y);
        Assert.True(TopAt(lowX, lowZ) <= LevelGeometry.MaxRiser + 1e-4f);
        Assert.Equal(3.2f, TopAt(highX, highZ), 3);
        // Pairs each step with the next in list order, so the steps have to be listed from the
        // bottom up for this to measure risers.
        Assert.All(steps.Zip(steps.Skip(1)), p => Assert.True(p.Second.Max.Y - p.First.Max.Y <= LevelGeometry.MaxRiser + 1e-4f));

        // No floor slab of floor 1 and no ceiling of floor 0 over the flight; both still cover the rest.
        var over = new Vector3((lowX + highX) / 2, 0, (lowZ + highZ) / 2);
        Assert.False(Solid(boxes.Where(b => b.Part is GeometryPart.Floor or GeometryPart.Ceiling).ToList(), over with { Y = 3.1f }));
        Assert.True(Solid(boxes, new Vector3(8, 3.1f, 8)));
        Assert.True(Solid(boxes, new Vector3(8, -0.05f, 8)));
    }

    [Fact]
    public void In_the_mansion_every_doorway_is_open_and_every_walker_marker_has_ground_and_headroom()
    {
        var level = LevelParser.ParseFile(Path.Combine(AppContext.BaseDirectory, "content", "levels", "Mansion.level"), GameLevelKinds.Create());
        var boxes = LevelGeometry.Build(level);
        var problems = new List<string>();

        foreach (var (opening, at) in LevelOpenings.Collect(level))
        {
            var wall = level.Walls[opening.Wall];
            float y = level.Floors[wall.Floor].Elevation + 1.0f;
            // For a wall along x, Line is its z and the opening's centre is an x; for a wall along
            // z the two swap.
            var p = wall.AlongX ? new Vector3(opening.Center, y, wall.Line) : new Vector3(wall.Line, y, opening.Center);
            if (Solid(boxes, p)) problems.Add($"the doorway of line {at.Line} is blocked");
        }

        var walkers = level.Objects.Where(o => o.Kind.Name is "node" or "StartingPosition" or "PlayerStart" or "MansionPortal");
        foreach (var o in walkers)
        {
            // Five centimetres below the marker lies inside the floor slab when the marker stands
            // on the floor's surface.
            var ground = o.Position - new Vector3(0, 0.05f, 0);
            if (!boxes.Any(b => b.Part == GeometryPart.Floor && b.Contains(ground))) problems.Add($"{o.Kind.Name} of line {o.Location.Line} has no floor under it");
            foreach (float head in new[] { 0.5f, 1.0f, 1.7f })
                if (Solid(boxes, o.Position + new Vector3(0, head, 0))) problems.Add($"{o.Kind.Name} of line {o.Location.Line} is blocked at {head} m");
        }
        Assert.Empty(problems);
    }
}
