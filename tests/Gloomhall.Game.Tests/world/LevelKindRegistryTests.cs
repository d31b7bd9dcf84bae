/*
 * Defines two farm kinds that exist only here and checks that a LevelKindRegistry alone decides
 * what a level may contain. FarmKinds feeds the fixture level to a headless runtime, where one
 * kind keeps its own renderer and behaviour while the other is baked. The same level is then
 * refused by the game's registry, both when parsed directly and when loaded as a scene. The last
 * test covers duplicate names and how a registry's containers reach the schema of pickups.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelKindRegistryTests
{
    private const string Fixture = """
        level Farm
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        room barn floor=0 x=0 z=0 w=10 d=10
        object Scarecrow id=crow floor=0 x=3 z=3
        object Haystack floor=0 x=6 z=6
        """;

    /// <summary>
    /// The name is looked up later: the baked shape is called "Straw barn", from this material and
    /// the room's id.
    /// </summary>
    private static readonly LevelMaterial Straw = new("Straw", new Color(0.8f, 0.7f, 0.3f), "Plaster", 3);

    /// <summary>
    /// Keeps the id it was given, so a test can tell that SetUp ran with the right object
    /// definition.
    /// </summary>
    private sealed class Scaring : Component
    {
        public string id = "";
    }

    /// <summary>A test-only kind, whole in one definition: a hat part, a straw body, and behaviour that finds both.</summary>
    private static readonly LevelKind Scarecrow = new("Scarecrow", LevelKindShape.Solid)
    {
        Layer = Layers.Interactable, Size = new(0.6f, 1.8f, 0.3f),
        Parts = (build, obj) => build.Part(obj, "Hat", new Vector3(0, obj.Definition.Size.Y, 0), Layers.Default),
        Look = new LevelSolidLook(LevelUnitShapes.Cylinder, Straw).Show,
        SetUp = (go, def) =>
        {
            // These asserts run while the level is being built and pin the order: the parts and
            // the look must exist before SetUp is called, or behaviour could not find them.
            Assert.NotNull(go.GetComponent<LevelObject>()!.Part("Hat"));
            Assert.NotNull(go.GetComponent<MeshRenderer>());
            go.AddComponent<Scaring>().id = def.Id;
        },
    };

    /// <summary>The same look with nothing to drive it: baked with the walls.</summary>
    private static readonly LevelKind Haystack = new("Haystack", LevelKindShape.Solid)
    {
        Size = new(1f, 1f, 1f), Look = new LevelSolidLook(LevelUnitShapes.Box, Straw).Show,
    };

    /// <summary>
    /// Makes a new registry on each call, though the two kind definitions are shared between them.
    /// </summary>
    private static LevelKindRegistry FarmKinds() => new LevelKindRegistry().Add(Scarecrow).Add(Haystack);

    [Fact]
    public void One_definition_gives_an_object_its_parts_look_collider_and_behaviour()
    {
        using var farm = new FixtureLevel("Farm", Fixture);
        using var host = farm.Build(FarmKinds());

        var crow = host.Runtime.FindObjectsOfType<LevelObject>().Single(o => o.Kind == "Scarecrow");
        Assert.Equal(Layers.Interactable, crow.GameObject.Layer);
        // The hat's height comes from the Parts callback, which uses the definition's Size.Y of
        // 1.8 although the fixture gives no size.
        Assert.Equal(1.8f, crow.Part("Hat")!.Transform.LocalPosition.Y, 3);
        Assert.Equal("Straw", crow.GameObject.GetComponent<MeshRenderer>()!.Material!.Name);
        Assert.Equal(new Vector3(0.6f, 1.8f, 0.3f), crow.GameObject.GetComponent<BoxCollider>()!.Size);
        Assert.Equal("crow", crow.GameObject.GetComponent<Scaring>()!.id);

        // The haystack has no behaviour, so its shape joins the baked still objects instead of drawing alone.
        var stack = host.Runtime.FindObjectsOfType<LevelObject>().Single(o => o.Kind == "Haystack");
        // The collider stays on the object even though its drawing moved to the baked shape, so it
        // still blocks.
        Assert.Null(stack.GameObject.GetComponent<MeshRenderer>());
        Assert.NotNull(stack.GameObject.GetComponent<BoxCollider>());
        Assert.NotNull(host.Runtime.Find("Straw barn"));
    }

    [Fact]
    public void A_kind_added_for_one_runtime_is_unknown_to_another()
    {
        using var farm = new FixtureLevel("Farm", Fixture);
        using var built = farm.Build(FarmKinds());
        Assert.Single(built.Runtime.FindObjectsOfType<Scaring>());

        // The game's own registry, made for another runtime, never saw the farm's kinds.
        var game = GameLevelKinds.Create();
        Assert.Null(game.Find("Scarecrow"));
        Assert.NotNull(game.Find("MoneyBag"));
        var refused = Assert.Throws<LevelLoadException>(() => LevelParser.ParseFile(farm.Path, game));
        // Both unknown kinds are reported together, so parsing goes on past the first error.
        Assert.Equal(["Farm.level:5:8: unknown kind 'Scarecrow'", "Farm.level:6:8: unknown kind 'Haystack'"],
            refused.Errors.Select(e => e.ToString()));

        using var other = new HeadlessHost();
        other.Runtime.Scenes.Register("Farm", LevelScenes.Builder(farm.Path, game));
        other.Runtime.Scenes.Load("Farm");
        // Load itself must not throw; the level is parsed during the next frame, and the error
        // comes out there.
        Assert.Throws<LevelLoadException>(() => other.Frame());
        // A refused level leaves no objects behind, not even inactive ones.
        Assert.Empty(other.Runtime.FindObjectsOfType<LevelObject>(includeInactive: true));
    }

    [Fact]
    public void A_registry_refuses_a_second_kind_of_the_same_name_and_lists_its_containers_for_pickups()
    {
        var kinds = GameLevelKinds.Create();
        Assert.Throws<ArgumentException>(() => kinds.Add(new LevelKind("MoneyBag", LevelKindShape.Solid)));

        var chest = new LevelKind("Chest", LevelKindShape.Solid) { Container = true };
        // Read before the chest is added but checked after it, so this list must not change when
        // the registry does.
        var before = kinds.SchemaOf(Pickups.MoneyBag).Single(a => a.Name == "in").ReferenceKinds;
        kinds.Add(chest);
        var after = kinds.SchemaOf(Pickups.MoneyBag).Single(a => a.Name == "in").ReferenceKinds;
        Assert.DoesNotContain("Chest", before);
        Assert.Contains("Chest", after);
        // The MoneyBag kind is shared, so a fresh registry shows that the chest was recorded in
        // the other registry and not on the kind.
        Assert.DoesNotContain("Chest", GameLevelKinds.Create().SchemaOf(Pickups.MoneyBag).Single(a => a.Name == "in").ReferenceKinds);
    }
}
