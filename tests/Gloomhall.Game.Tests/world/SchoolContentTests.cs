/*
 * Holds the School's level file to what the game asks of it: numbers of things per floor, storeys
 * and stairs, reachable places, and pickups that can be tapped. The fixture builds the level once,
 * and the tests read it through school without changing it. LevelSenseCheck is tried both ways:
 * the whole file must raise no complaint at any difficulty, and a copy with lines cut out must
 * raise the expected one. Failures are compared as lists or texts, so a broken level names its own
 * problem.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The School from its file, built once.</summary>
public sealed class SchoolFixture() : BuiltLevelFixture("School")
{
    public static readonly string SchoolPath = PathOf("School");
}

/// <summary>
/// The class fixture gives each test the same built level, so a test that needs a different one
/// must build its own, as the shortfall test does.
/// </summary>
public sealed class SchoolContentTests(SchoolFixture school) : IClassFixture<SchoolFixture>
{
    /// <summary>
    /// A null floor counts the things of the whole level.
    /// </summary>
    private int Count(string kind, int? floor = null) =>
        school.Level.ObjectsOfKind(kind).Count(o => floor == null || o.Floor == floor);

    /// <summary>
    /// Each row is a kind, the least number and the floor, with null for the whole level. These are
    /// lower bounds, so adding things to the level breaks nothing. The bags have 13 + 16 + 13 = 42
    /// spots for the 30 a run may need.
    /// </summary>
    public static TheoryData<string, int, int?> Quotas => new()
    {
        // Every difficulty keeps 9, 12 and 9 bags, and Hard and Nightmare need all 30: more spots than that on each floor.
        { "MoneyBag", 13, 0 }, { "MoneyBag", 16, 1 }, { "MoneyBag", 13, 2 },
        { "Eye", 5, 0 }, { "Eye", 5, 1 }, { "Eye", 5, 2 },
        { "node", 12, 0 }, { "node", 12, 1 }, { "node", 12, 2 },
        { "CharliePortal", 2, 0 }, { "CharliePortal", 2, 1 }, { "CharliePortal", 2, 2 },
        { "Meat", 2, 0 }, { "Meat", 2, 1 }, { "Meat", 2, 2 },
        { "Potion0", 1, 0 }, { "Potion0", 1, 1 }, { "Potion0", 1, 2 },
        { "Locker", 2, 0 }, { "Locker", 2, 1 }, { "Locker", 2, 2 },
        { "Door", 10, 0 }, { "Door", 10, 1 }, { "Door", 10, 2 },
        { "Toilet", 3, 0 }, { "Toilet", 3, 1 }, { "Toilet", 3, 2 },
        { "Blackboard", 3, 0 }, { "Blackboard", 6, 1 }, { "Blackboard", 6, 2 },
        { "PupilDesk", 50, 1 }, { "TeacherDesk", 15, null }, { "LockerBank", 30, null },
        { "WallBars", 4, 0 }, { "Hoop", 2, 0 }, { "RadioPlayChildSong", 1, null },
        { "Potion", 12, null }, { "StartingPosition", 4, null }, { "Exit", 3, 0 }, { "Cupboard", 15, null }, { "Drawer", 2, null },
        { "Tube", 30, null }, { "FlickeringTube", 3, null },
        { "PlayRandomSound", 6, null }, { "SoundTrap", 3, null }, { "PlaySoundWhenPlayerInTrigger", 3, null }, { "ActivateEnemy", 3, null },
    };

    [Theory]
    [MemberData(nameof(Quotas))]
    public void The_school_holds_at_least_what_its_runs_need(string kind, int atLeast, int? floor)
    {
        Assert.True(Count(kind, floor) >= atLeast, $"{Count(kind, floor)} {kind} on floor {floor?.ToString() ?? "any"}, needs {atLeast}");
    }

    [Fact]
    public void Three_storeys_with_two_stairs_up_from_each_lower_one_and_every_story_thing_of_the_school()
    {
        var level = school.Level;
        Assert.Equal("School", level.Name);
        Assert.Equal(3, level.Floors.Count);
        // A height of 1.7 m above each floor must still map to that floor, or a standing player
        // would be counted on the wrong storey.
        foreach (var f in level.Floors)
            Assert.Equal(f.Index, level.GetFloor(f.Elevation + 1.7f)); // the player's eyes
        Assert.Equal(2, level.Stairs.Count(s => s.From == 0));
        Assert.Equal(2, level.Stairs.Count(s => s.From == 1));
        Assert.Equal(Count("Potion0"), Count("Potion1"));
        // Entries may be shared, so repeats are dropped before comparing. Both a missing entry and
        // one the list does not know make this fail.
        Assert.Equal(SchoolFittings.JournalEntries.Order(),
            level.ObjectsOfKind("JournalInteraction").Select(o => o.Text("entry")).Distinct().Order());
        // Several bells and loudspeakers share their entry: finding one retires them all.
        Assert.True(level.ObjectsOfKind("JournalInteraction").Count(o => o.Text("entry") == "BELL") >= 3);
        Assert.True(level.ObjectsOfKind("JournalInteraction").Count(o => o.Text("entry") == "SPEAKER") >= 3);
    }

    /// <summary>Every place something walks to or stands on lies on the walkable floor, on its own storey, joined to the player start.</summary>
    [Fact]
    public void Every_walker_marker_stands_on_walkable_floor_that_the_start_leads_to()
    {
        // The problems come back as a list, so a failure prints them and not just a count.
        Assert.Empty(school.WalkerProblems());
    }

    /// <summary>Each difficulty's run finds everything it needs: bags in reach and enough of them on each floor, and the counts.</summary>
    [Theory]
    [InlineData(Difficulty.Casual)]
    [InlineData(Difficulty.Normal)]
    [InlineData(Difficulty.Hard)]
    [InlineData(Difficulty.Nightmare)]
    public void A_run_of_every_difficulty_finds_what_it_needs(Difficulty difficulty)
    {
        // Only the difficulty varies between the cases; it decides how many bags the config asks
        // for on each run.
        var config = new LevelConfig(difficulty, Level.School, Platform.Mobile, Enemy.Dog);
        var needs = new LevelRunNeeds(config.GetBagsToActivate(), config.GetBagsToCollect(), PlayerFactory.EyeHeight, InteractionManager.PickDistance)
        {
            Counts = LevelContentNeeds.Counts(Level.School),
            Spots = LevelContentNeeds.SpotsOf(Level.School),
        };
        // Turned into text so that a failure shows the complaints in readable form.
        Assert.Empty(LevelSenseCheck.Check(school.Level, school.Navigation, needs).Select(e => e.ToString()));
    }

    /// <summary>
    /// The first text is matched against the start of a line, so the space after the kind matters:
    /// "object Locker floor=1" does not take out a LockerBank. A shortage belongs to no single
    /// line, and the expected message places it at 1:1.
    /// </summary>
    public static TheoryData<string, string> Shortfalls => new()
    {
        // the lines taken out of the file; how the refusal begins
        { "object Locker floor=1", "School.level:1:1: floor 1 has 0 'Locker' but each floor needs at least 1: the School's lockers" },
        { "object RadioPlayChildSong", "School.level:1:1: the level has 0 'RadioPlayChildSong' but needs at least 1: the radio" },
        { "object Door floor=2", "School.level:1:1: floor 2 has 0 'Door' but each floor needs at least 1: the bell" },
    };

    [Theory]
    [MemberData(nameof(Shortfalls))]
    public void A_school_short_of_what_its_bell_its_hiding_places_or_its_radio_need_is_refused_and_says_why(string without, string reason)
    {
        // What lay in a thing taken out goes with it.
        var all = File.ReadAllLines(SchoolFixture.SchoolPath);
        var gone = all.Where(l => l.StartsWith(without, StringComparison.Ordinal)).ToList();
        // Collects the ids of the removed things as the text that marks their contents: id=l7
        // becomes "in=l7 ". The closing space keeps it from also matching in=l70.
        var ids = gone.SelectMany(l => l.Split(' ')).Where(w => w.StartsWith("id=", StringComparison.Ordinal)).Select(w => "in=" + w[3..] + " ").ToList();
        // Except works on sets, so repeated lines such as blank ones shrink to one as well.
        var lines = all.Except(gone).Where(l => !ids.Any(id => l.Contains(id, StringComparison.Ordinal)));
        // The level must be named School, because the expected messages begin with School.level.
        using var level = new FixtureLevel("School", string.Join('\n', lines));
        var parsed = LevelParser.ParseFile(level.Path, GameLevelKinds.Create());
        var config = new LevelConfig(Difficulty.Normal, Level.School, Platform.Mobile, Enemy.Dog);
        // Spots is left out here, unlike in the full run check, as only the counts are under test.
        var needs = new LevelRunNeeds(config.GetBagsToActivate(), config.GetBagsToCollect(), PlayerFactory.EyeHeight, InteractionManager.PickDistance)
        {
            Counts = LevelContentNeeds.Counts(Level.School),
        };
        // The navigation is that of the intact school, so none is built for the cut copy. Other
        // complaints may appear too, but exactly one may speak of a shortage.
        var error = Assert.Single(LevelSenseCheck.Check(parsed, school.Navigation, needs), e => e.ToString().Contains("needs at least", StringComparison.Ordinal));
        Assert.StartsWith(reason, error.ToString());
    }

    /// <summary>A loose pickup sunk into a piece of furniture or a container is one the tap never reaches.</summary>
    [Fact]
    public void No_loose_pickup_lies_inside_a_container_or_a_piece_of_furniture()
    {
        // The filter picks what can bury a pickup: solid things with a collider. Collectibles and
        // journal things are left out, so they do not count as furniture.
        Assert.Empty(school.PickupsInside(o => o.Kind.Shape == LevelKindShape.Solid && o.Kind.HasCollider && !o.Kind.Collectible && o.Kind.Name != "JournalInteraction"));
    }
}
