using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.Flow;

public class CollectibleLiteModelsTests
{
    // A bag flies as sweets in a HALLOWEEN run: start from an ordinary one, whatever ran before.
    public CollectibleLiteModelsTests() => GameState.ResetForNewProcess();

    private const string Fixture = """
        level Shelf
        floors thresholds=2.0,5.2
        floor 0 elevation=0 height=3
        room hall floor=0 x=0 z=0 w=10 d=10
        object MoneyBag floor=0 x=1 z=1
        object Eye floor=0 x=2 z=1
        object Meat floor=0 x=3 z=1
        object SafeCode floor=0 x=4 z=1
        object Saw floor=0 x=5 z=1
        object BasementKey floor=0 x=6 z=1
        """;

    /// <summary>The copy that flies to a counter is the pickup the player saw: the same shape, size and colour.</summary>
    [Theory]
    [InlineData(CollectibleModel.Bag, "MoneyBag")]
    [InlineData(CollectibleModel.Eye, "Eye")]
    [InlineData(CollectibleModel.Meat, "Meat")]
    [InlineData(CollectibleModel.SafeCode, "SafeCode")]
    [InlineData(CollectibleModel.Saw, "Saw")]
    [InlineData(CollectibleModel.Key, "BasementKey")]
    public void A_flying_copy_looks_like_the_pickup_in_the_room(CollectibleModel model, string kind)
    {
        GameState.ResetForNewProcess(); // a bag flies as a sweet if an earlier test left HALLOWEEN on
        using var shelf = new FixtureLevel("Shelf", Fixture);
        using var host = shelf.Build(GameLevelKinds.Create());

        var pickup = host.Runtime.FindObjectsOfType<LevelObject>().Single(o => o.Kind == kind);
        var (defined, look) = Pickups.Of(model);
        Assert.Equal(kind, defined.Name);
        // Pickups nothing drives yet are baked with the walls, merged under their material's name and room.
        var room = pickup.GameObject.GetComponent<MeshFilter>()?.Mesh;
        var roomRenderer = pickup.GameObject.GetComponent<MeshRenderer>() ?? host.Runtime.Find($"{look.Material.Name} hall")!.GetComponent<MeshRenderer>()!;

        var copy = CollectibleLiteModels.Create(host.Runtime.Scenes.ActiveScene!, model);
        var mesh = copy.GetComponent<MeshFilter>()!.Mesh!;
        // The same model at the same size, about the middle of the pickup's box rather than standing on its floor.
        var standing = LevelObjectMeshes.Raised(look.Unit(), pickup.Definition.Size).Bounds;
        AssertClose(standing.Size, mesh.Bounds.Size);
        AssertClose(standing.Center - new Vector3(0, pickup.Definition.Size.Y * 0.5f, 0), mesh.Bounds.Center);
        if (room != null)
        {
            AssertClose(room.Bounds.Size, mesh.Bounds.Size);
            Assert.Equal(room.VertexCount, mesh.VertexCount);
        }
        Assert.Equal(roomRenderer.Material!.Color, copy.GetComponent<MeshRenderer>()!.Material!.Color);
        Assert.Same(roomRenderer.Material.Texture, copy.GetComponent<MeshRenderer>()!.Material!.Texture);
        Assert.Equal(Layers.CollectibleAnimation, copy.Layer);
    }

    private static void AssertClose(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
