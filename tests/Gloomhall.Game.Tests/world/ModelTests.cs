/*
 * Builds the game's models and measures their meshes against a triangle budget and the size of the
 * thing they stand for. Furniture is placed in a small level and read back from the built scene,
 * pickups are made straight from their look, and doors are generated for several opening sizes.
 * Furniture and pickups end in AssertWithinBudgetAndBox, which expects a mesh centred on X and Z
 * with its foot at y = 0. Doors have checks of their own, because knobs and frames are meant to
 * reach past the leaf and the opening.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.World;

/// <summary>The models stay within their triangle budgets and fill the box of the kind they are the look of.</summary>
public sealed class ModelTests(ITestOutputHelper output)
{
    /// <summary>
    /// The theory receives only the key and looks up the rest here, so each case is named by a
    /// plain string. A new row is enough to have another pickup tested.
    /// </summary>
    private static readonly Dictionary<string, (LevelKind Kind, LevelSolidLook Look, int Budget)> PickupLooks = new()
    {
        ["MoneyBag"] = (Game.Pickups.MoneyBag, Game.Pickups.BagLook, PickupModels.SackBudget),
        ["Eye"] = (Game.Pickups.Eye, Game.Pickups.EyeLook, PickupModels.EyeballBudget),
        ["Potion"] = (Game.Pickups.Potion, Game.Pickups.PotionLook, PickupModels.PotionBudget),
        ["Meat"] = (Game.Pickups.Meat, Game.Pickups.MeatLook, PickupModels.MeatBudget),
        ["BasementKey"] = (Game.Pickups.BasementKey, Game.Pickups.KeyLook, PickupModels.KeyBudget),
        ["SafeCode"] = (Game.Pickups.SafeCode, Game.Pickups.PaperLook, PickupModels.NoteBudget),
        ["Saw"] = (Game.Pickups.Saw, Game.Pickups.SawLook, PickupModels.SawBudget),
    };

    public static TheoryData<string> PickupNames => new(PickupLooks.Keys);

    /// <summary>
    /// The key is also written into the level text and compared with the built object's Kind, so it
    /// must be spelled exactly as level files spell the kind.
    /// </summary>
    private static readonly Dictionary<string, (LevelKind Kind, int Budget)> FurnitureKinds = new()
    {
        ["Cupboard"] = (Furniture.Cupboard, FurnitureModels.CabinetBudget),
        ["Wardrobe"] = (Furniture.Wardrobe, FurnitureModels.CabinetBudget),
        ["Drawer"] = (Furniture.Drawer, FurnitureModels.DrawerBudget),
        ["Safe"] = (Furniture.Safe, FurnitureModels.SafeBudget),
        ["Suitcase"] = (Furniture.Suitcase, FurnitureModels.SuitcaseBudget),
        ["Piano"] = (TappableProps.Piano, FurnitureModels.PianoBudget),
        ["Candle"] = (TappableProps.Candle, FurnitureModels.CandlestickBudget),
        ["ShakingItem"] = (HauntedProps.ShakingItem, PropModels.VaseBudget),
        ["Lamp"] = (HauntedProps.Lamp, PropModels.LampBudget),
        ["Globe"] = (TappableProps.Globe, PropModels.GlobeBudget),
        ["Painting"] = (Decor.Painting, RoomModels.PaintingBudget),
        ["Rug"] = (Decor.Rug, RoomModels.RugBudget),
        ["Chandelier"] = (Decor.Chandelier, RoomModels.ChandelierBudget),
        ["HospitalBed"] = (HospitalFittings.HospitalBed, HospitalModels.BedBudget),
        ["Gurney"] = (HospitalFittings.Gurney, HospitalModels.GurneyBudget),
        ["Wheelchair"] = (HospitalFittings.Wheelchair, HospitalModels.WheelchairBudget),
        ["DripStand"] = (HospitalFittings.DripStand, HospitalModels.DripStandBudget),
        ["Tube"] = (HospitalFittings.Tube, HospitalModels.TubeBudget),
        ["TheatreLamp"] = (HospitalFittings.TheatreLamp, HospitalModels.TheatreLampBudget),
        ["Negatoscope"] = (HospitalFittings.Negatoscope, HospitalModels.LightBoxBudget),
        ["Gramofon"] = (HospitalFittings.Gramofon, HospitalModels.GramophoneBudget),
        ["CrossSign"] = (HospitalFittings.CrossSign, HospitalModels.CrossBudget),
        ["PupilDesk"] = (SchoolFittings.PupilDesk, SchoolModels.PupilDeskBudget),
        ["TeacherDesk"] = (SchoolFittings.TeacherDesk, SchoolModels.TeacherDeskBudget),
        ["Blackboard"] = (SchoolFittings.Blackboard, SchoolModels.BlackboardBudget),
        ["LockerBank"] = (SchoolFittings.LockerBank, SchoolModels.LockerBankBudget),
        ["Locker"] = (SchoolFittings.Locker, SchoolModels.LockerBudget),
        ["WallBars"] = (SchoolFittings.WallBars, SchoolModels.WallBarsBudget),
        ["Hoop"] = (SchoolFittings.Hoop, SchoolModels.HoopBudget),
        ["RadioPlayChildSong"] = (SchoolFittings.RadioPlayChildSong, SchoolModels.RadioBudget),
    };

    public static TheoryData<string> FurnitureNames => new(FurnitureKinds.Keys);

    /// <summary>A kind's look run for real on an object of the kind's size, in a build that bakes it.</summary>
    [Theory]
    [MemberData(nameof(FurnitureNames))]
    public void A_furniture_model_is_within_its_budget_and_fills_its_kind_s_box(string name)
    {
        var (kind, budget) = FurnitureKinds[name];
        // The object line gives neither size nor rotation, so the result can be held against
        // kind.Size as it is. The name is the only part that changes between cases.
        using var level = new FixtureLevel("Furnished", $"""
            level Furnished
            floors thresholds=2.0,5.2
            floor 0 elevation=0 height=3
            room hall floor=0 x=0 z=0 w=6 d=6
            object {name} floor=0 x=3 z=3
            """);
        using var host = level.Build(GameLevelKinds.Create());
        var obj = host.Runtime.FindObjectsOfType<LevelObject>().Single(o => o.Kind == name);
        // A kind that moves is drawn on its own, perhaps in pieces (a cupboard and its door); the others are baked.
        var drawn = obj.GameObject.GetComponentsInChildren<MeshFilter>().Select(f => (f.Mesh!, f.Transform.LocalToWorld)).ToList();
        // With mesh filters of its own, the object's pieces are merged in world space, so a door
        // counts towards the same budget and box as its cupboard. Without them the mesh is looked
        // for among the baked StillObjects, where Assert.Single holds because this level has just
        // one object.
        var world = drawn.Count > 0 ? MeshMerger.Merge(drawn, name)
            : Assert.Single(host.Runtime.Find("StillObjects")!.Transform.Children.Select(c => c.GameObject.GetComponent<MeshFilter>()!.Mesh!));
        // Both branches give world coordinates. Taking off the object's position brings the mesh
        // back around the origin: with the object at x = 3, a vertex at 3.4 becomes 0.4.
        var local = MeshMerger.Merge([(world, Matrix4x4.CreateTranslation(-obj.Transform.Position))], name);
        output.WriteLine($"{name}: {local.TriangleCount} triangles of {budget}");
        AssertWithinBudgetAndBox(local, budget, kind.Size);
    }

    [Theory]
    [MemberData(nameof(PickupNames))]
    public void A_pickup_model_is_within_its_budget_and_fills_its_kind_s_box(string kind)
    {
        var (definition, look, budget) = PickupLooks[kind];
        // Texture coordinates only make sense on the shared atlas, so the look must be painted
        // with that very texture and not an equal copy.
        Assert.Same(ModelAtlas.Texture, look.Material.Painted);
        // No level is needed here: the look's unit mesh is brought to the kind's size directly.
        var mesh = LevelObjectMeshes.Raised(look.Unit(), definition.Size);
        output.WriteLine($"{kind}: {mesh.TriangleCount} triangles of {budget}");
        AssertWithinBudgetAndBox(mesh, budget, definition.Size);
    }

    /// <summary>Doors of the sizes the houses use: a single, a leaf of a double, the front door in a thick wall.</summary>
    [Theory]
    [InlineData(1.0f, 2.1f, 0.2f)]
    [InlineData(0.8f, 2.0f, 0.15f)]
    [InlineData(1.2f, 2.2f, 0.3f)]
    public void Door_models_are_within_their_budgets_and_frame_their_opening(float width, float height, float wall)
    {
        var opening = new Vector3(width, height, wall);
        // The leaf is smaller than its opening by the clearance in width and height, while its
        // thickness does not depend on the wall.
        var leafSize = new Vector3(width - LevelDoorways.LeafClearance, height - LevelDoorways.LeafClearance, LevelDoorways.LeafThickness);
        // Both leaves of a double door are checked, since the second has its own centre and could
        // go wrong alone.
        foreach (bool second in new[] { false, true })
        {
            var leaf = DoorModels.Leaf(leafSize, second);
            Assert.InRange(leaf.TriangleCount, 1, DoorModels.LeafBudget);
            var centre = LevelDoorways.LeafCenter(leafSize, second);
            // The knobs stand out from the faces; nothing reaches past the leaf's edges.
            Assert.InRange(leaf.Bounds.Size.X, leafSize.X - 0.001f, leafSize.X + 0.001f);
            // The mesh must sit where LevelDoorways puts that leaf's centre, or the drawn door and
            // the computed one would drift apart.
            Assert.InRange(leaf.Bounds.Center.X, centre.X - 0.001f, centre.X + 0.001f);
            // The lower limit proves that the knobs are there, adding at least 5 cm to the slab's
            // depth; the upper one keeps the whole within 30 cm.
            Assert.InRange(leaf.Bounds.Size.Z, leafSize.Z + 0.05f, 0.3f);
        }
        var frame = DoorModels.Frame(opening);
        Assert.InRange(frame.TriangleCount, 1, DoorModels.FrameBudget);
        // The frame has to be larger than the hole to cover its edges: for the 1.0 by 2.1 opening
        // in a 0.2 wall it must be over 1.0 wide, over 0.2 deep and reach above 2.1.
        Assert.True(frame.Bounds.Size.X > width && frame.Bounds.Size.Z > wall && frame.Bounds.Max.Y > height, $"the frame does not go round the opening: {frame.Bounds}");
        var front = DoorModels.FrontDoor(opening, 0.12f);
        Assert.InRange(front.TriangleCount, 1, DoorModels.FrontDoorBudget);
        var chains = DoorModels.Chains(opening, 0.12f);
        Assert.InRange(chains.TriangleCount, 1, DoorModels.ChainsBudget);
        output.WriteLine($"{opening}: leaf {DoorModels.Leaf(leafSize, false).TriangleCount}, frame {frame.TriangleCount}, front door {front.TriangleCount}, chains {chains.TriangleCount}");
        // The door may not sink below the floor, and may rise at most 10 cm above the opening, so
        // up to 2.3 for a height of 2.2.
        Assert.True(front.Bounds.Min.Y >= -0.001f && front.Bounds.Max.Y <= height + 0.1f, $"the front door does not stand in its opening: {front.Bounds}");
    }

    /// <summary>
    /// Expects the mesh in the kind's own frame: X and Z run from minus half to plus half the size,
    /// Y from 0 to the full height. The size must not be zero on any axis, because the filled
    /// shares are found by dividing by it.
    /// </summary>
    internal static void AssertWithinBudgetAndBox(Mesh mesh, int budget, Vector3 size)
    {
        Assert.InRange(mesh.TriangleCount, 1, budget);
        mesh.Validate();
        var b = mesh.Bounds;
        // Two millimetres of tolerance on each side absorb rounding from scaling and moving the
        // vertices.
        const float Slack = 0.002f;
        Assert.True(b.Min.X >= -size.X / 2 - Slack && b.Max.X <= size.X / 2 + Slack, $"{mesh} spills out across: {b}");
        Assert.True(b.Min.Y >= -Slack && b.Max.Y <= size.Y + Slack, $"{mesh} spills out up or down: {b}");
        Assert.True(b.Min.Z >= -size.Z / 2 - Slack && b.Max.Z <= size.Z / 2 + Slack, $"{mesh} spills out along: {b}");
        // Filling the box: the two longer sides mostly, the shortest at least in part (a key lies flat).
        var fill = (b.Max - b.Min) / size;
        // Sorting ranks the axes by the share they fill, not by their length. A mesh filling 0.95,
        // 0.3 and 0.7 sorts to 0.3, 0.7, 0.95 and passes: the middle value being at least 0.6
        // means that two axes are, and the smallest needs only 0.25.
        float[] shares = [fill.X, fill.Y, fill.Z];
        Array.Sort(shares);
        Assert.True(shares[1] >= 0.6f && shares[0] >= 0.25f, $"{mesh} is lost in its box: it fills {fill}");
        Assert.All(mesh.UV, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"{uv} is off the atlas"));
        // Lighting relies on normals of unit length; a zero normal from a collapsed triangle would
        // fail here as well.
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }
}
