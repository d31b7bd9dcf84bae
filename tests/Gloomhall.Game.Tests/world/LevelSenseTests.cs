/*
 * Runs small levels through the real load, so that the check for playability works on built
 * geometry and a navigation mesh and not on text alone. Build writes the lines to a temporary
 * file, loads it in a fresh host and returns the errors of the refusal, or an empty list if the
 * level was accepted. Most tests edit the playable fixture with Without or added lines and compare
 * the reasons and their line numbers. LevelRunNeeds says what a run demands, and tests vary it
 * with 'with' expressions. Two tests use the Mansion file instead, and one follows a refusal all
 * the way back to the menu.
 */
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>Levels that parse and build but cannot be played are refused once built, each with its reason.</summary>
public class LevelSenseTests
{
    /// <summary>
    /// A hall with the exit and the player, a den through a door to the east, a landing up the stairs;
    /// a bag in each, a patrol node on both floors.
    /// </summary>
    private static readonly string[] Fixture =
    [
        "level Sense",
        "floors thresholds=2.0,5.2",
        "floor 0 elevation=0 height=3",
        "floor 1 elevation=3.2 height=3",
        "room hall floor=0 x=0 z=0 w=12 d=8",
        "room den floor=0 x=12 z=0 w=6 d=8",
        "room landing floor=1 x=0 z=0 w=12 d=8",
        "wall floor=0 x1=0 z1=0 x2=18 z2=0",
        "wall floor=0 x1=12 z1=0 x2=12 z2=8",
        "object Exit id=exit floor=0 x=6 z=0",
        "object Door id=den-door floor=0 x=12 z=4",
        "stairs main from=0 to=1 x=1 z=1 w=1.6 d=5 dir=north",
        "marker PlayerStart floor=0 x=6 z=4",
        "marker StartingPosition floor=0 x=10 z=6",
        "marker node floor=0 x=8 z=6",
        "marker node floor=1 x=8 z=6",
        "object MoneyBag id=bag-hall floor=0 x=9 z=2",
        "object MoneyBag id=bag-den floor=0 x=15 z=4",
        "object MoneyBag id=bag-up floor=1 x=9 z=2",
    ];

    /// <summary>Two bags on the ground floor and one upstairs, all three to open the exit.</summary>
    private static readonly LevelRunNeeds ThreeBags = new([2, 1, 0], 3, PlayerFactory.EyeHeight, InteractionManager.PickDistance);

    /// <summary>
    /// Gives the line number as errors count it, from 1, for the first fixture line with this
    /// start; 0 if there is none.
    /// </summary>
    private static int LineOf(string start) => Array.FindIndex(Fixture, l => l.StartsWith(start, StringComparison.Ordinal)) + 1;

    /// <summary>
    /// Removes each line with this start, so a short prefix such as 'marker node' would take the
    /// nodes of both floors.
    /// </summary>
    private static string[] Without(string start) => Fixture.Where(l => !l.StartsWith(start, StringComparison.Ordinal)).ToArray();

    /// <summary>Builds the level from a file named <paramref name="name"/> as the game does; the errors it was refused with, or none.</summary>
    private static IReadOnlyList<LevelError> Build(IEnumerable<string> lines, LevelRunNeeds? needs, string name = "Sense")
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-sense");
        try
        {
            // The name matters beyond the disk: errors begin with it, as in 'Sense.level:1:1'.
            var path = Path.Combine(dir.FullName, name + ".level");
            File.WriteAllLines(path, lines);
            // Declared inside the outer try, so the host is disposed before the finally block
            // deletes the folder the level came from.
            using var host = new HeadlessHost();
            host.Runtime.Scenes.Register(name, LevelScenes.Builder(path, GameLevelKinds.Create(), needs: () => needs));
            var op = host.Runtime.Scenes.LoadAsync(name);
            try
            {
                // No handler for refusals is registered here, so a refused level surfaces as an
                // exception while the frames run, and the catch below turns it into the result.
                Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 60));
                return [];
            }
            catch (LevelLoadException e)
            {
                return e.Errors;
            }
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }

    private static IReadOnlyList<LevelError> Build(IEnumerable<string> lines) => Build(lines, ThreeBags);

    [Fact]
    public void The_fixture_is_playable()
    {
        // The baseline for the other tests: as the fixture alone gives no errors, whatever they
        // see comes from their own change.
        Assert.Empty(Build(Fixture));
    }

    /// <summary>
    /// Four walls that close a square of 2 by 2 m, x from 5 to 7 and z from 3 to 5, with the player
    /// start at its middle (6, 4).
    /// </summary>
    private static readonly string[] WallsRoundTheStart =
    [
        "wall floor=0 x1=5 z1=3 x2=7 z2=3", "wall floor=0 x1=5 z1=5 x2=7 z2=5",
        "wall floor=0 x1=5 z1=3 x2=5 z2=5", "wall floor=0 x1=7 z1=3 x2=7 z2=5",
    ];

    /// <summary>
    /// The third entry is looked up in the edited lines of the case and the message only has to
    /// match the beginning, so later wording may change freely. The first entry serves to identify
    /// the case when the line is wrong.
    /// </summary>
    public static TheoryData<string, string[], string, string> Unplayable => new()
    {
        // what is wrong, the file, the start of the line the error names, the message
        { "no player start", Without("marker PlayerStart"), "level", "the level has no 'marker PlayerStart'" },
        { "no exit", Without("object Exit"), "level", "the level has no 'object Exit': a run could never be won" },
        { "no starting position", Without("marker StartingPosition"), "level", "the level has no 'marker StartingPosition'" },
        { "start inside a chest", [.. Fixture, "furniture chest floor=0 x=6 z=4 w=1.6 d=1.6 h=0.8"], "marker PlayerStart",
            "the player start at x=6 z=4 is not on the walkable floor of floor 0" },
        { "walled-in start", [.. Fixture, .. WallsRoundTheStart], "object Exit", "the exit 'exit' cannot be reached from the player start" },
        { "no stairs", Without("stairs"), "marker node floor=1", "no patrol node of floor 1 can be reached from the player start" },
        { "no door to the den", Without("object Door"), "object MoneyBag id=bag-den",
            "the money bag 'bag-den' cannot be reached from the player start, and a run places 2 bags on floor 0 and may pick this one" },
    };

    [Theory]
    [MemberData(nameof(Unplayable))]
    public void A_level_a_run_cannot_use_is_refused_with_its_reason(string what, string[] lines, string at, string message)
    {
        var errors = Build(lines);
        // Exactly one error may start with this message, but others may stand beside it: without
        // stairs the bag on the landing is out of reach as well as the node.
        var error = Assert.Single(errors, e => e.Message.StartsWith(message, StringComparison.Ordinal));
        int line = Array.FindIndex(lines, l => l.StartsWith(at, StringComparison.Ordinal)) + 1;
        Assert.True(line == error.Location.Line, $"{what}: at line {error.Location.Line}, expected {line}");
        Assert.StartsWith($"Sense.level:{line}:", error.ToString());
    }

    /// <summary>
    /// The whole list is compared, so an extra error, a missing one or another order fails. The
    /// exit comes first, then one node per floor, then the three bags.
    /// </summary>
    [Fact]
    public void A_walled_in_start_names_everything_out_of_reach()
    {
        var errors = Build([.. Fixture, .. WallsRoundTheStart]);
        Assert.Equal(
            [LineOf("object Exit"), LineOf("marker node floor=0"), LineOf("marker node floor=1"),
             LineOf("object MoneyBag id=bag-hall"), LineOf("object MoneyBag id=bag-den"), LineOf("object MoneyBag id=bag-up")],
            errors.Select(e => e.Location.Line));
    }

    [Fact]
    public void Bags_are_checked_on_the_floors_the_run_uses_and_must_be_enough_for_the_exit()
    {
        // Nothing is placed upstairs: a landing out of reach does not matter to the bags (its node still does).
        var groundOnly = new LevelRunNeeds([2, 0, 0], 2, PlayerFactory.EyeHeight, InteractionManager.PickDistance);
        // With no bag wanted upstairs, bag-up raises no error although it cannot be reached. The
        // first 14 characters are just long enough to hold 'no patrol node'.
        Assert.Equal(["no patrol node"], Build(Without("stairs"), groundOnly).Select(e => e.Message[..14]));

        var five = ThreeBags with { BagsToCollect = 5 };
        // The floors can supply 2 + 1 + 0 = 3 bags, fewer than the 5 to collect. No single line is
        // to blame, so the error points at the start of the file.
        var error = Assert.Single(Build(Fixture, five));
        Assert.Equal("Sense.level:1:1: the run needs 5 money bags but the level can place only 3 (floor 0: 2 of 2, floor 1: 1 of 1, floor 2: 0 of 0)",
            error.ToString());
    }

    [Fact]
    public void A_bag_on_a_high_shelf_is_in_reach_and_one_beyond_a_wall_is_not()
    {
        // The bag lies on top of the shelf, 1.8 m up, and is reached from the floor in front of
        // it; reach is judged with the eye height and pick distance in the needs.
        Assert.Empty(Build([.. Without("object MoneyBag id=bag-hall"),
            "furniture shelf floor=0 x=9 z=7.6 w=2 d=0.4 h=1.8", "object MoneyBag id=bag-hall floor=0 x=9 z=7.6 y=1.8"]));
        // A closet in the den's corner, shut on every side: its bag is two steps from the den but out of reach.
        var refused = Build([.. Without("object MoneyBag id=bag-den"),
            "wall floor=0 x1=16 z1=6 x2=18 z2=6", "wall floor=0 x1=16 z1=6 x2=16 z2=8", "object MoneyBag id=bag-den floor=0 x=17.2 z=7.2"]);
        // The new walls shut two sides of the closet and the den's own edges at x=18 and z=8 the
        // others. Splitting at the quotes leaves the first quoted name, the id of the bag, at
        // index 1.
        Assert.Equal("bag-den", Assert.Single(refused).Message.Split('\'')[1]);
    }

    [Fact]
    public void The_mansion_suits_every_difficulty_and_mode()
    {
        using var scope = new GameTestScope();
        var level = LevelParser.ParseFile(MansionLoad.MansionPath, GameLevelKinds.Create());
        var problems = new List<string>();
        // Registers its own builder in place of the usual one, so that one built Mansion can be
        // checked against many sets of needs.
        scope.Runtime.Scenes.Register("Mansion", scene => BuildAndCheckEveryRun(scene, level, problems));
        var op = scope.Runtime.Scenes.LoadAsync("Mansion");
        // The builder is an iterator and fills the problems only as the load steps through it, so
        // it must be done before the list is looked at.
        Assert.True(scope.Host.RunUntil(() => op.IsDone, maxSeconds: 60));
        Assert.Empty(problems);
    }

    /// <summary>
    /// The first character says whether lines are taken out or added, and the rest is a line prefix
    /// or the text to add. The walls of the last case close a box of 2 by 1.4 m.
    /// </summary>
    public static TheoryData<string, string> BrokenMansions => new()
    {
        // the lines taken out of the Mansion, or put in; the start of the first error
        { "-object Exit", "Mansion.level:1:1: the level has no 'object Exit'" },
        { "-stairs", "no patrol node of floor 1 can be reached" },
        { "+wall floor=0 x1=14 z1=0.8 x2=16 z2=0.8\nwall floor=0 x1=14 z1=2.2 x2=16 z2=2.2\nwall floor=0 x1=14 z1=0.8 x2=14 z2=2.2\nwall floor=0 x1=16 z1=0.8 x2=16 z2=2.2",
            "the exit 'exit-front' cannot be reached from the player start" },
    };

    [Theory]
    [MemberData(nameof(BrokenMansions))]
    public void A_mansion_that_cannot_be_won_is_refused(string change, string firstError)
    {
        // The edits are made to a list in memory and written to a temporary file by Build; the
        // Mansion file itself is only read.
        var lines = File.ReadAllLines(MansionLoad.MansionPath).ToList();
        if (change[0] == '-') lines.RemoveAll(l => l.StartsWith(change[1..], StringComparison.Ordinal));
        else lines.AddRange(change[1..].Split("\\n"));
        // The needs are null here, and the checks for an exit and for what can be reached still
        // have to refuse the level. The name makes the errors begin with 'Mansion.level'.
        var errors = Build(lines, needs: null, name: "Mansion");
        Assert.NotEmpty(errors);
        // Only the first error is compared, and by content, because two of the cases leave out its
        // location.
        Assert.Contains(firstError, errors[0].ToString());
    }

    private static IEnumerable<float> BuildAndCheckEveryRun(Scene scene, LevelDefinition level, List<string> problems)
    {
        // The build has to run to its end before the checks, which read the navigation of the
        // finished scene. Its progress values are passed on to the loader.
        foreach (var p in LevelBuilder.Build(scene, level)) yield return p;
        foreach (var mode in Enum.GetValues<Mode>())
            foreach (var difficulty in Enum.GetValues<Difficulty>())
            {
                // LevelRun.Needs takes no arguments, so the mode and difficulty have to be set in
                // GameState before each call.
                GameState.currentMode = mode;
                GameState.currentDifficulty = difficulty;
                var needs = LevelRun.Needs();
                Assert.NotNull(needs);
                // Problems are gathered with their mode and difficulty in front, so one run shows
                // each combination that fails instead of stopping at the first.
                problems.AddRange(LevelSenseCheck.Check(level, scene.Runtime.Navigation, needs).Select(e => $"{mode} {difficulty}: {e}"));
            }
    }

    [Fact]
    public void A_refused_built_level_is_taken_down_and_the_game_goes_back_to_the_menu_loader()
    {
        var dir = Directory.CreateTempSubdirectory("gloomhall-sense");
        try
        {
            var path = Path.Combine(dir.FullName, "Sense.level");
            File.WriteAllLines(path, Without("object Exit"));
            MenuNotice.Clear(); // a bare host resets nothing: only this refusal's notice may be waiting
            using var host = new HeadlessHost();
            // An empty scene under the menu loader's name gives the refusal somewhere to go in
            // this bare host.
            host.Runtime.Scenes.Register(MyScenes.MENU_LOADER, _ => { });
            // Unlike in Build, a refusal handler is passed, so the load finishes normally and the
            // outcome is read from the active scene and the waiting notice.
            host.Runtime.Scenes.Register("Sense", LevelScenes.Builder(path, GameLevelKinds.Create(), refused: LevelRefused.Build, needs: () => null));
            var op = host.Runtime.Scenes.LoadAsync("Sense");
            Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 30));
            // Runs two more frames after the load, so the change to the menu loader has taken
            // place before it is checked.
            host.Frames(2);

            Assert.Equal(MyScenes.MENU_LOADER, host.Runtime.Scenes.ActiveScene!.Name);
            // Inactive objects are searched too, so a level that was merely switched off would not
            // pass as taken down.
            Assert.Empty(host.Runtime.FindObjectsOfType<LevelObject>(includeInactive: true));
            Assert.False(host.Runtime.Navigation.HasMesh);
            // Single shows that the refusal left one notice and no duplicates.
            Assert.StartsWith("The level could not be loaded:\nSense.level:1:1: the level has no 'object Exit'", Assert.Single(MenuNotice.Waiting));
        }
        finally
        {
            // The notices are static and outlive the host, so they are cleared here lest a later
            // test find this one.
            MenuNotice.Clear();
            dir.Delete(recursive: true);
        }
    }

    [Fact]
    public void A_level_short_of_a_kind_it_must_hold_is_refused_with_the_reason_once_per_floor_or_once_in_all()
    {
        // The first count is met, with one node on each floor, and must stay silent. The second
        // falls short on both floors and the third in the level as a whole, where there is one
        // StartingPosition.
        var needs = ThreeBags with
        {
            Counts =
            [
                new("node", 1, OnEachFloor: true, "patrols"),
                new("node", 2, OnEachFloor: true, "loops"),
                new("StartingPosition", 2, OnEachFloor: false, "two wake-up spots"),
            ],
        };
        // Full texts are compared in order: a count per floor gives one error for each floor the
        // level defines, and a count for the whole level gives one in all.
        Assert.Equal(
        [
            "Sense.level:1:1: floor 0 has 1 'node' but each floor needs at least 2: loops",
            "Sense.level:1:1: floor 1 has 1 'node' but each floor needs at least 2: loops",
            "Sense.level:1:1: the level has 1 'StartingPosition' but needs at least 2: two wake-up spots",
        ], Build(Fixture, needs).Select(e => e.ToString()));
    }

    [Fact]
    public void A_spot_an_object_names_must_lie_by_walkable_floor_the_start_leads_to()
    {
        // Names the kind, the two attributes that hold the spot, the greatest distance to walkable
        // floor in metres, and the words used for it in the error.
        var needs = ThreeBags with { Spots = [new("CharliePortal", "entryX", "entryZ", 2f, "the entry point")] };
        // One entry in the hall, one in front of a wardrobe (off the floor but within reach of it), one in a closet shut on every side.
        string[] portals =
        [
            "marker CharliePortal id=near floor=0 x=2 z=7.5 entryX=2 entryZ=6.5",
            "furniture wardrobe floor=0 x=10 z=7.4 w=1.6 d=1.2 h=2",
            "marker CharliePortal id=wardrobe floor=0 x=10 z=7.9 entryX=10 entryZ=7.4",
            "wall floor=0 x1=16 z1=6 x2=18 z2=6", "wall floor=0 x1=16 z1=6 x2=16 z2=8",
            "marker CharliePortal id=closet floor=0 x=17.5 z=7.9 entryX=17.2 entryZ=7.2",
        ];
        // The wardrobe's entry is at its centre, 0.6 m behind its front at z=6.8, so floor is near
        // enough. The closet's entry is only 1.2 m from the walls at x=16 and z=6, so the den's
        // floor is within 2 m as well; it is refused because that floor is on the other side of a
        // wall.
        var error = Assert.Single(Build([.. Fixture, .. portals], needs));
        Assert.Equal(Fixture.Length + portals.Length, error.Location.Line);
        Assert.Equal("the entry point of 'closet' at x=17.2 z=7.2 is off the walkable floor the player start leads to: none within 2 m, or the nearest is walled off",
            error.Message);
    }
}
