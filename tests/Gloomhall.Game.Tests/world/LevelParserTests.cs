/*
 * Tests the level parser on one small, valid fixture: what it yields when whole, and which error
 * each broken variant gives. ParseFixture hands a copy of the lines to an optional change, joins
 * them and parses the text under the name Test.level, so most tests need no file. The broken cases
 * name fixture lines by index and some expected messages quote line numbers, so the order of the
 * fixture is part of the tests. Only the last test goes through ParseFile and the disk, where
 * problems come as exceptions instead of a list of errors.
 */
using System.Numerics;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelParserTests
{
    private static readonly string[] Fixture =
    [
        "level Test",
        "floors thresholds=2.0,5.2   # floor 1 starts at 3.2",
        "floor 0 elevation=0 height=3",
        "floor 1 elevation=3.2 height=3",
        "room hall floor=0 x=0 z=0 w=10 d=10 floorMat=marble",
        "room up floor=1 x=0 z=0 w=10 d=10",
        "wall floor=0 x1=0 z1=0 x2=10 z2=0",
        "wall floor=0 x1=5 z1=0 x2=5 z2=10",
        "stairs main from=0 to=1 x=1 z=1 w=1.5 d=5 dir=north",
        "object Door floor=0 x=5.04 z=5 style=double w=1.8",
        "object Drawer id=d1 floor=0 x=2 z=8 y=0.5",
        "object MoneyBag in=d1 y=0.1",
        "marker node floor=1 x=8 z=8",
        "light floor=1 x=5 z=5 set=off color=#ff0000",
        "window floor=0 x=8 z=0 y=1 h=1.4",
    ];

    /// <summary>
    /// The change receives a copy, so a test that edits its array cannot spoil the fixture for the
    /// others. Without a change the fixture is parsed as it stands.
    /// </summary>
    private static LevelParseResult ParseFixture(Func<string[], string[]>? change = null) =>
        LevelParser.Parse(string.Join("\n", change?.Invoke([.. Fixture]) ?? Fixture), "Test.level", GameLevelKinds.Create());

    [Fact]
    public void A_valid_file_gives_a_definition_with_world_positions_and_defaults()
    {
        var result = ParseFixture();

        Assert.Empty(result.Errors);
        var level = result.Definition!;
        Assert.Equal("Test", level.Name);
        // The floor of a height follows from the thresholds and not from the elevations: 1.99 is
        // still below the threshold of 2.0, while 3.2 lies between 2.0 and 5.2.
        Assert.Equal(1, level.GetFloor(3.2f));
        Assert.Equal(0, level.GetFloor(1.99f));

        var door = level.ObjectsOfKind("Door").Single();
        Assert.Equal(90f, door.Yaw);                       // squared to the wall along z
        // The file says x=5.04, and the wall line runs at x=5.
        Assert.Equal(5f, door.Position.X);                 // snapped onto the wall line
        Assert.Equal("double", door.Text("style"));
        Assert.Equal(90, door.Integer("angle"));           // kind default
        Assert.False(door.Flag("locked"));

        var drawer = level.FindObject("d1")!;
        var bag = level.ObjectsOfKind("MoneyBag").Single();
        Assert.Equal("d1", bag.ContainerId);
        Assert.Equal(drawer.Floor, bag.Floor);
        // Inside a container y is an offset from the container and not a height above the floor:
        // the drawer is at y=0.5, the bag asks for 0.1, so it ends up at 0.6.
        Assert.Equal(drawer.Position + new Vector3(0, 0.1f, 0), bag.Position);

        var node = level.ObjectsOfKind("node").Single();
        // No y is given, so the marker stands at the elevation of its floor.
        Assert.Equal(new Vector3(8, 3.2f, 8), node.Position);
        Assert.Equal("node", node.Kind.Tag);

        var light = level.Lights.Single();
        // The light has no y either, but hangs 2.4 m above its floor by default: 3.2 + 2.4 = 5.6,
        // compared to four decimals because of float rounding.
        Assert.Equal(3.2f + 2.4f, light.Position.Y, 4);
        Assert.Equal(LampSet.Off, light.Set);
        Assert.Equal(new Vector3(1, 0, 0), light.Color);
        Assert.Equal("marble", level.Rooms[0].FloorMaterial);

        var window = level.Windows.Single();
        Assert.Equal(new Vector3(8, 1.7f, 0), window.Position); // the pane's centre: sill plus half its height
        // The fixture gives the window no width, so this is the default.
        Assert.Equal(1.2f, window.Width);
        var placement = window.Placement(level)!.Value;
        Assert.Equal(Vector3.UnitZ, placement.Inward);          // the hall lies north of the wall
        Assert.Equal(0f, placement.Wall.Line);
    }

    // Each case replaces one line of the fixture (-1 adds a line at the end) and names the word the
    // error must point at, so line and column come from the text rather than from hand counting.
    public static TheoryData<int, string, string, string> BrokenLines => new()
    {
        { -1, "stair x=1", "stair", "unknown statement" },
        { -1, "room r2 floor=0 x=0 z=0 w=abc d=2", "abc", "not a number" },
        { -1, "room r2 floor=0 x=0 z=0 w=2 d=2 colour=red", "colour", "has no attribute 'colour'" },
        { -1, "room r2 floor=0 x=0 z=0 w=2", "room", "needs 'd='" },
        { -1, "room r2 floor=0 x=0 z=0 w=2 d=2 w=3", "w=3", "given twice" },
        { -1, "object MoneyBag floor=0 x=50 z=5", "50", "outside every room of floor 0" },
        { -1, "object MoneyBag floor=3 x=1 z=1", "3", "floor 3 is not defined" },
        { -1, "object MoneyBag in=nothing", "nothing", "no object with the id 'nothing'" },
        { -1, "object Eye in=d1", "d1", "already holds the MoneyBag" },
        { -1, "object MoneyBag id=d1 floor=0 x=1 z=1", "d1", "id 'd1' is already used at line 11" },
        { -1, "object Call floor=0 x=1 z=1 phone=d1", "d1", "takes Phone" },
        { -1, "object Door floor=0 x=2 z=2", "Door", "not on a wall" },
        { -1, "object Door floor=0 x=5 z=9.7", "Door", "does not fit in its wall" },
        { -1, "object Exit floor=0 x=5 z=6.2", "Exit", "overlaps the one at line 10" },
        { -1, "object Ghost floor=0 x=1 z=1", "Ghost", "unknown kind 'Ghost'" },
        { -1, "object Gh\u001b[2Jost floor=0 x=1 z=1", "Gh", "unknown kind 'Gh\\u001b[2Jost'" }, // a terminal escape is shown, not obeyed
        { -1, "marker MoneyBag floor=0 x=1 z=1", "MoneyBag", "is an object, not a marker" },
        { -1, "object Sketch floor=0 x=1 z=1 index=7", "7", "above the most allowed 3" },
        { -1, "object MoneyBag in=d1 floor=0", "0", "leave out 'floor'" },
        { -1, "object Cupboard floor=0 x=1 z=1 y=1.5", "1.5", "above floor 0's ceiling" },
        { -1, "object Eye floor=0 x=1 z=1 y=2.1", "2.1", "counts as floor 1 by the thresholds" },
        { -1, "wall floor=0 x1=0 z1=0 x2=3 z2=3", "3 z2", "runs along x or along z" },
        { -1, "object MoneyBag floor=0 x=8 z=8 y=0.6", "0.6", "the MoneyBag hangs in the air: 0.6 m above what is under it" },
        { -1, "object Eye floor=0 x=2 z=8 y=0.9", "0.9", "the Eye hangs in the air: 0.15 m above" },   // over the drawer's top
        { -1, "object Potion floor=0 x=1.5 z=1.8 y=1.2", "1.2", "0.6 m above" },                      // over the third tread
        { -1, "furniture bed floor=0 x=1 z=1 w=1 d=1 h=1 mat=\"wood", "mat=", "quoted value is not closed" },
        { -1, "furniture bed floor=0 x=1 z=1 w=1 d=1 h=1 mat=velvet", "velvet", "not one of" },
        { -1, "window floor=0 x=5 z=6", "window", "room on one side only" },      // an inner wall
        { -1, "window floor=0 x=3 z=3", "window", "room on one side only" },      // on no wall
        { -1, "window floor=0 x=9.8 z=0", "window", "must fit along it" },        // past the wall's end
        { -1, "window floor=0 x=2 z=0 y=2", "window", "over the ceiling at 3 m" },
        { 1, "floors thresholds=3.5,5.2", "3.5", "no higher than floor 1" },
        { 1, "floors thresholds=0,5.2", "0", "must lie above floor 0" },
        { 3, "floor 1 elevation=2.9 height=3", "floor", "leave at least" },
        { 8, "stairs main from=0 to=1 x=1 z=1 w=1.5 d=2 dir=north", "main", "too steep" },
        { 9, "object Door floor=0 x=5 z=5 style=triple", "triple", "not one of single, double" },
    };

    /// <summary>
    /// The accepted counterpart of the cases refused for hanging in the air. The table top is at
    /// 0.8, the drawer's top at 0.75 and the third tread at 0.6, each matched exactly. The Potion
    /// at 0.02 shows that a small gap is allowed, and the SafeCode without a y lies on its floor.
    /// </summary>
    [Fact]
    public void Pickups_on_the_floor_a_tread_a_top_or_in_a_container_rest_where_they_lie()
    {
        var result = ParseFixture(lines =>
        [
            .. lines,
            "furniture table floor=0 x=7 z=3 w=1 d=1 h=0.8",
            "object MoneyBag floor=0 x=7 z=3 y=0.8",
            "object MoneyBag floor=0 x=2 z=8 y=0.75",
            "object Eye floor=0 x=1.5 z=1.8 y=0.6",
            "object Potion floor=0 x=8 z=8 y=0.02",
            "object SafeCode floor=1 x=8 z=8",
        ]);
        Assert.Empty(result.Errors);
    }

    [Theory]
    [MemberData(nameof(BrokenLines))]
    public void A_broken_line_is_refused_with_its_line_and_column(int replace, string text, string token, string message)
    {
        var result = ParseFixture(lines => replace < 0 ? [.. lines, text] : lines.Select((l, i) => i == replace ? text : l).ToArray());

        // One error is enough to withhold the whole definition; there is no partial level.
        Assert.Null(result.Definition);
        int line = replace < 0 ? Fixture.Length + 1 : replace + 1;
        // The first occurrence counts, so a token must not appear earlier in its line by chance.
        // In 'object Ghost floor=0' the name starts at index 7, which is column 8.
        int column = text.IndexOf(token, StringComparison.Ordinal) + 1;
        // Single also proves that one mistake brings no follow-up errors with it.
        var error = Assert.Single(result.Errors);
        Assert.Contains(message, error.Message);
        Assert.Equal(new SourceLocation("Test.level", line, column), error.Location);
        Assert.StartsWith($"Test.level:{line}:{column}: ", error.ToString());
    }

    /// <summary>
    /// The two added lines fail for different reasons, an unknown kind and a malformed number, and
    /// the first must not keep the second from being reported.
    /// </summary>
    [Fact]
    public void Every_error_of_a_file_is_reported_in_file_order()
    {
        var result = ParseFixture(lines => [.. lines, "object Ghost floor=0 x=1 z=1", "room r3 floor=0 x=0 z=0 w=q d=1"]);

        Assert.Equal([Fixture.Length + 1, Fixture.Length + 2], result.Errors.Select(e => e.Location.Line));
    }

    [Fact]
    public void A_missing_file_a_folder_in_its_place_and_a_broken_file_throw_with_the_location()
    {
        // A fresh folder per run, so that None.level is certain to be absent and parallel runs do
        // not meet.
        var dir = Directory.CreateTempSubdirectory("gloomhall-level");
        try
        {
            var path = Path.Combine(dir.FullName, "Broken.level");
            // The line break in front puts the bad object on a line of its own, right after the
            // last fixture line.
            File.WriteAllText(path, string.Join("\n", Fixture) + "\nobject Ghost floor=0 x=1 z=1\n");

            var broken = Assert.Throws<LevelLoadException>(() => LevelParser.ParseFile(path, GameLevelKinds.Create()));
            // The message begins with the bare file name, not the full temporary path, followed by
            // line and column.
            Assert.StartsWith($"Broken.level:{Fixture.Length + 1}:8: unknown kind", broken.Message);

            var none = Path.Combine(dir.FullName, "None.level");
            var missing = Assert.Throws<LevelLoadException>(() => LevelParser.ParseFile(none, GameLevelKinds.Create()));
            Assert.Equal("None.level: the level file is missing", missing.Message);

            // A folder with the name of a level exists on disk, so it must be told apart from a
            // missing file.
            var folder = Directory.CreateDirectory(Path.Combine(dir.FullName, "Folder.level")).FullName;
            var notAFile = Assert.Throws<LevelLoadException>(() => LevelParser.ParseFile(folder, GameLevelKinds.Create()));
            Assert.Equal("Folder.level: there is a folder where the level file should be", notAFile.Message);
        }
        finally
        {
            // Recursive, because the folder still holds the broken file and the subfolder.
            dir.Delete(recursive: true);
        }
    }
}
