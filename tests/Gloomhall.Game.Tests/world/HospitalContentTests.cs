using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The Hospital from its file, built once.</summary>
public sealed class HospitalFixture() : BuiltLevelFixture("Hospital")
{
    public static readonly string HospitalPath = PathOf("Hospital");
}

public sealed class HospitalContentTests(HospitalFixture hospital) : IClassFixture<HospitalFixture>
{
    private int Count(string kind, int? floor = null) =>
        hospital.Level.ObjectsOfKind(kind).Count(o => floor == null || o.Floor == floor);

    public static TheoryData<string, int, int?> Quotas => new()
    {
        // Hard and Nightmare keep 12, 6 and 12 bags and need all 30: more spots than that on each floor.
        { "MoneyBag", 16, 0 }, { "MoneyBag", 9, 1 }, { "MoneyBag", 16, 2 },
        { "Eye", 5, 0 }, { "Eye", 5, 1 }, { "Eye", 5, 2 },
        { "node", 12, 0 }, { "node", 12, 1 }, { "node", 12, 2 },
        { "CharliePortal", 3, 0 }, { "CharliePortal", 3, 1 }, { "CharliePortal", 3, 2 },
        { "Potion0", 1, 0 }, { "Potion0", 1, 1 }, { "Potion0", 1, 2 },
        { "Meat", 2, 0 }, { "Meat", 2, 1 }, { "Meat", 2, 2 },
        { "Potion", 25, null }, { "StartingPosition", 4, null }, { "Exit", 3, null },
        { "Freezer", 6, 0 }, { "Toilet", 2, null }, { "Cupboard", 4, null }, { "Drawer", 3, null }, { "Bathroom", 2, null },
        { "HospitalBed", 10, null }, { "Gurney", 3, null }, { "Wheelchair", 2, null }, { "TheatreLamp", 1, 1 },
        { "Tube", 30, null }, { "FlickeringTube", 3, null }, { "Gramofon", 1, 2 }, { "Negatoscope", 1, null },
        { "Door", 30, null }, { "ShuttingDoor", 2, null }, { "StaticTv", 1, 1 }, { "BlackoutPc", 1, 1 }, { "Lamp", 1, 2 },
        { "PlayRandomSound", 3, null }, { "SoundTrap", 3, null }, { "EatingRats", 1, null }, { "ActivateEnemy", 3, null },
    };

    [Theory]
    [MemberData(nameof(Quotas))]
    public void The_hospital_holds_at_least_what_its_runs_need(string kind, int atLeast, int? floor)
    {
        Assert.True(Count(kind, floor) >= atLeast, $"{Count(kind, floor)} {kind} on floor {floor?.ToString() ?? "any"}, needs {atLeast}");
    }

    [Fact]
    public void Three_storeys_with_two_stairs_up_from_each_lower_one_and_legends_in_pairs()
    {
        var level = hospital.Level;
        Assert.Equal("Hospital", level.Name);
        Assert.Equal(3, level.Floors.Count);
        foreach (var f in level.Floors)
            Assert.Equal(f.Index, level.GetFloor(f.Elevation + 1.7f)); // the player's eyes
        Assert.Equal(2, level.Stairs.Count(s => s.From == 0));
        Assert.Equal(2, level.Stairs.Count(s => s.From == 1));
        Assert.Equal(Count("Potion0"), Count("Potion1"));
        Assert.DoesNotContain(level.ObjectsOfKind("MoneyBag"), b => b.ContainerId != null); // every bag can be taken today
        Assert.Equal(HospitalFittings.JournalEntries.Where(e => e != "HOSPITAL_RECORD_PLAYER").Order(),
            level.ObjectsOfKind("JournalInteraction").Select(o => o.Text("entry")).Distinct().Order());
    }

    /// <summary>Every place something walks to or stands on lies on the walkable floor, on its own storey, joined to the player start.</summary>
    [Fact]
    public void Every_walker_marker_stands_on_walkable_floor_that_the_start_leads_to()
    {
        Assert.Empty(hospital.WalkerProblems());
    }

    /// <summary>Each difficulty's run, in each mode's counting, finds everything it needs: bags in reach and enough of them, and the counts.</summary>
    [Theory]
    [InlineData(Difficulty.Casual)]
    [InlineData(Difficulty.Easy)]
    [InlineData(Difficulty.Normal)]
    [InlineData(Difficulty.Hard)]
    [InlineData(Difficulty.Nightmare)]
    public void A_run_of_every_difficulty_finds_what_it_needs(Difficulty difficulty)
    {
        var config = new LevelConfig(difficulty, Level.Hospital, Platform.Mobile, Enemy.Rozuvi);
        var needs = new LevelRunNeeds(config.GetBagsToActivate(), config.GetBagsToCollect(), PlayerFactory.EyeHeight, InteractionManager.PickDistance)
        {
            Counts = LevelContentNeeds.Counts(Level.Hospital),
            Spots = LevelContentNeeds.SpotsOf(Level.Hospital),
        };
        Assert.Empty(LevelSenseCheck.Check(hospital.Level, hospital.Navigation, needs).Select(e => e.ToString()));
    }

    [Fact]
    public void A_hospital_short_of_portals_on_a_floor_is_refused_and_says_why()
    {
        var lines = File.ReadAllLines(HospitalFixture.HospitalPath);
        var firstOnTop = Array.FindIndex(lines, l => l.StartsWith("marker CharliePortal floor=2", StringComparison.Ordinal));
        var fewer = lines.Where((l, i) => !(l.StartsWith("marker CharliePortal floor=2", StringComparison.Ordinal) && i != firstOnTop)).ToArray();
        using var level = new FixtureLevel("Hospital", string.Join('\n', fewer));
        var parsed = LevelParser.ParseFile(level.Path, GameLevelKinds.Create());
        var config = new LevelConfig(Difficulty.Normal, Level.Hospital, Platform.Mobile, Enemy.Charlie);
        var needs = new LevelRunNeeds(config.GetBagsToActivate(), config.GetBagsToCollect(), PlayerFactory.EyeHeight, InteractionManager.PickDistance)
        {
            Counts = LevelContentNeeds.Counts(Level.Hospital),
        };
        var error = Assert.Single(LevelSenseCheck.Check(parsed, hospital.Navigation, needs));
        Assert.StartsWith("Hospital.level:1:1: floor 2 has 1 'CharliePortal' but each floor needs at least 2: Charlie", error.ToString());
    }

    /// <summary>
    /// A pickup shut inside a cubicle, a cupboard or a freezer, or sunk into a piece of furniture, is one
    /// the tap never reaches (a bed's ends stand above its mattress, so what lies on a bed is not in it).
    /// </summary>
    [Fact]
    public void No_loose_pickup_lies_inside_a_container_or_a_piece_of_furniture()
    {
        Assert.Empty(hospital.PickupsInside(o => o.Kind.Shape == LevelKindShape.Solid && o.Kind.Layer == Layers.Interactable && !o.Kind.Collectible));
    }
}
