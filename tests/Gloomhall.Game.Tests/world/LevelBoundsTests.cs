using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>Values, sizes and counts past what a level can be are refused where they were written.</summary>
public class LevelBoundsTests
{
    /// <summary>
    /// Adding or removing a line here shifts the expected line numbers. The counts matter too: the
    /// one marker and the two rooms use up part of the limits on objects and pieces.
    /// </summary>
    private static readonly string[] Fixture =
    [
        "level Bounds",
        "floors thresholds=2.0,5.2",
        "floor 0 elevation=0 height=3",
        "floor 1 elevation=3.2 height=3",
        "room hall floor=0 x=0 z=0 w=20 d=10",
        "room landing floor=1 x=0 z=0 w=20 d=10",
        "marker node floor=0 x=5 z=5",
    ];

    private static IReadOnlyList<LevelError> Parse(IEnumerable<string> lines) =>
        LevelParser.Parse(string.Join("\n", lines), "Bounds.level", GameLevelKinds.Create()).Errors;

    private static IEnumerable<string> Repeat(int count, Func<int, string> line) => Enumerable.Range(0, count).Select(line);

    [Fact]
    public void The_fixture_is_within_every_bound()
    {
        Assert.Empty(Parse(Fixture));
        // Right at the limits is still a level.
        Assert.Empty(Parse([.. Fixture, "room far floor=0 x=20 z=0 w=180 d=200"]));
        // Taking i modulo 20 keeps x between 0 and 19, inside the hall, so that the number of
        // lights is the only thing put to the test.
        Assert.Empty(Parse([.. Fixture, .. Repeat(LevelBounds.MaxLights, i => $"light floor=0 x={i % 20} z=5")]));
    }

    /// <summary>
    /// The line at fault is the first one over the limit. Lights start from none, so number
    /// MaxLights + 1 is at 8 + MaxLights. The fixture's marker makes the last of MaxObjects added
    /// markers one too many, at 7 + MaxObjects. Its two rooms count as pieces, so the furniture
    /// passes the limit one line before its last, at 6 + MaxPieces.
    /// </summary>
    public static TheoryData<string, string[], int, string> OutOfBounds => new()
    {
        // what, the lines added to the fixture, the line and column of the error, its message
        { "a coordinate past 10 km", ["marker node floor=0 x=20000 z=5"], 8, "x: 20000 is beyond ±10000 m" },
        { "a size past 10 km", ["furniture slab floor=0 x=5 z=5 w=12000.5 d=1 h=1"], 8, "w: 12000.5 is beyond ±10000 m" },
        { "a far threshold", [], 2, "thresholds: -99999 is beyond ±10000 m" },
        { "a room of 300 m", ["room field floor=0 x=0 z=10 w=300 d=10"], 8, "the level spans 300 m along x, from 0 (line 5) to 300 (line 8)" },
        { "a stray room far off", ["room lost floor=0 x=0 z=900 w=5 d=5"], 8, "the level spans 905 m along z, from 0 (line 5) to 905 (line 8)" },
        { "a stray room before the others", ["room lost floor=0 x=-500 z=0 w=5 d=5"], 8, "the level spans 520 m along x, from -500 (line 8)" },
        { "storeys 150 m apart", ["floor 2 elevation=150 height=3"], 8, "the level spans 153 m in height" },
        { "too many lights", [.. Repeat(LevelBounds.MaxLights + 1, i => $"light floor=0 x={i % 20} z=5")], 8 + LevelBounds.MaxLights,
            "a level holds at most 1024 lights; this is one more" },
        { "too many markers", [.. Repeat(LevelBounds.MaxObjects, i => $"marker node floor=0 x={i % 20} z=6")], 7 + LevelBounds.MaxObjects,
            "a level holds at most 4096 objects and markers; this is one more" },
        { "too much furniture", [.. Repeat(LevelBounds.MaxPieces, i => $"furniture box floor=0 x={i % 20} z=2 w=0.5 d=0.5 h=0.5")],
            6 + LevelBounds.MaxPieces, "a level holds at most 4096 rooms, walls, openings, stairs and furniture; this is one more" },
    };

    [Theory]
    [MemberData(nameof(OutOfBounds))]
    public void A_level_past_a_bound_is_refused_at_the_line_at_fault(string what, string[] added, int line, string message)
    {
        string[] lines = what == "a far threshold"
            ? [.. Fixture.Select(l => l.StartsWith("floors", StringComparison.Ordinal) ? "floors thresholds=2.0,-99999" : l)]
            : [.. Fixture, .. added];
        var errors = Parse(lines);
        // Only the start of the message is compared, and exactly one error may match, so further
        // lines past a limit must not repeat it. Other errors are let through.
        var error = Assert.Single(errors, e => e.Message.StartsWith(message, StringComparison.Ordinal));
        Assert.True(line == error.Location.Line, $"{what}: {error}");
    }

    [Fact]
    public void A_value_past_the_bound_names_its_column()
    {
        var error = Assert.Single(Parse([.. Fixture, "marker node floor=0 x=5 z=-10000.1"]));
        // Column 27 is the minus sign, the first character of the value after z=.
        Assert.Equal("Bounds.level:8:27: z: -10000.1 is beyond ±10000 m: no level reaches that far", error.ToString());
    }
}
