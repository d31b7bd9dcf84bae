using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.World;

/// <summary>The models stay within their triangle budgets and fill the box of the kind they are the look of.</summary>
public sealed class ModelTests(ITestOutputHelper output)
{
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

    [Theory]
    [MemberData(nameof(PickupNames))]
    public void A_pickup_model_is_within_its_budget_and_fills_its_kind_s_box(string kind)
    {
        var (definition, look, budget) = PickupLooks[kind];
        Assert.Same(ModelAtlas.Texture, look.Material.Painted);
        var mesh = LevelObjectMeshes.Raised(look.Unit(), definition.Size);
        output.WriteLine($"{kind}: {mesh.TriangleCount} triangles of {budget}");
        AssertWithinBudgetAndBox(mesh, budget, definition.Size);
    }

    internal static void AssertWithinBudgetAndBox(Mesh mesh, int budget, Vector3 size)
    {
        Assert.InRange(mesh.TriangleCount, 1, budget);
        mesh.Validate();
        var b = mesh.Bounds;
        const float Slack = 0.002f;
        Assert.True(b.Min.X >= -size.X / 2 - Slack && b.Max.X <= size.X / 2 + Slack, $"{mesh} spills out across: {b}");
        Assert.True(b.Min.Y >= -Slack && b.Max.Y <= size.Y + Slack, $"{mesh} spills out up or down: {b}");
        Assert.True(b.Min.Z >= -size.Z / 2 - Slack && b.Max.Z <= size.Z / 2 + Slack, $"{mesh} spills out along: {b}");
        // Filling the box: the two longer sides mostly, the shortest at least in part (a key lies flat).
        var fill = (b.Max - b.Min) / size;
        float[] shares = [fill.X, fill.Y, fill.Z];
        Array.Sort(shares);
        Assert.True(shares[1] >= 0.6f && shares[0] >= 0.25f, $"{mesh} is lost in its box: it fills {fill}");
        Assert.All(mesh.UV, uv => Assert.True(uv.X is >= 0 and <= 1 && uv.Y is >= 0 and <= 1, $"{uv} is off the atlas"));
        Assert.All(mesh.Normals, n => Assert.InRange(n.Length(), 0.99f, 1.01f));
    }
}
