using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Game.KindTemplates;

namespace Gloomhall.Game;

/// <summary>
/// The things the player picks up. Their looks are also those of the copies that fly into the counters
/// (see <see cref="CollectibleLiteModels"/>), so a pickup looks the same in the room and on its way.
/// </summary>
public static class Pickups
{
    public static readonly LevelSolidLook BagLook = new(LevelUnitShapes.Sphere,
        new LevelMaterial("MoneyBag", new Color(0.62f, 0.47f, 0.24f), "Plaster", 7) { Collectible = true });
    public static readonly LevelSolidLook EyeLook = new(LevelUnitShapes.Sphere,
        new LevelMaterial("Eye", new Color(0.9f, 0.82f, 0.78f), Emission: new Color(0.12f, 0.02f, 0.02f)) { Collectible = true });
    public static readonly LevelSolidLook PotionLook = new(LevelUnitShapes.Cylinder,
        new LevelMaterial("Potion", new Color(0.3f, 0.85f, 0.45f), Emission: new Color(0.02f, 0.1f, 0.04f)) { Collectible = true });
    public static readonly LevelSolidLook MeatLook = new(LevelUnitShapes.Box,
        new LevelMaterial("Meat", new Color(0.62f, 0.16f, 0.14f), "Plaster", 8) { Collectible = true });
    public static readonly LevelSolidLook KeyLook = new(LevelUnitShapes.Box,
        new LevelMaterial("BasementKey", new Color(0.85f, 0.68f, 0.3f), "Metal", 1) { Collectible = true });
    public static readonly LevelSolidLook PaperLook = new(LevelUnitShapes.Box,
        new LevelMaterial("Paper", new Color(0.9f, 0.86f, 0.72f), "Plaster", 9) { Collectible = true });
    public static readonly LevelSolidLook SawLook = new(LevelUnitShapes.Box,
        new LevelMaterial("Saw", new Color(0.75f, 0.76f, 0.8f), "Metal", 2) { Collectible = true });

    public static readonly LevelKind MoneyBag = Pickup("MoneyBag", "MoneyBag", new Vector3(0.35f, 0.3f, 0.35f), BagLook, SetUpMoneyBag);
    public static readonly LevelKind Eye = Pickup("Eye", "eyes", new Vector3(0.12f, 0.12f, 0.12f), EyeLook, SetUpEye);
    public static readonly LevelKind Potion = Pickup("Potion", "Potion", new Vector3(0.12f, 0.3f, 0.12f), PotionLook);
    public static readonly LevelKind Meat = Pickup("Meat", "Meat", new Vector3(0.3f, 0.12f, 0.2f), MeatLook);
    public static readonly LevelKind BasementKey = Pickup("BasementKey", GameObject.Untagged, new Vector3(0.2f, 0.04f, 0.08f), KeyLook);
    public static readonly LevelKind SafeCode = Pickup("SafeCode", "SafeFragment", new Vector3(0.2f, 0.02f, 0.15f), PaperLook);
    public static readonly LevelKind Saw = Pickup("Saw", "Saw", new Vector3(0.6f, 0.1f, 0.2f), SawLook);

    /// <summary>The kind and look of a pickup that flies when taken.</summary>
    public static (LevelKind Kind, LevelSolidLook Look) Of(CollectibleModel model) => model switch
    {
        CollectibleModel.Bag => (MoneyBag, BagLook),
        CollectibleModel.Eye => (Eye, EyeLook),
        CollectibleModel.Meat => (Meat, MeatLook),
        CollectibleModel.SafeCode => (SafeCode, PaperLook),
        CollectibleModel.Saw => (Saw, SawLook),
        _ => (BasementKey, KeyLook),
    };

    /// <summary>A little larger than it looks, so a small thing is easy to tap.</summary>
    private const float EyeTapScale = 1.6f;

    /// <summary>A bag is tapped to take it; it shines while the player's sight is on it. It carries its HALLOWEEN sweet, shown instead of the sack in that mode.</summary>
    private static void SetUpMoneyBag(GameObject go, LevelObjectDefinition def)
    {
        var bag = go.AddComponent<Game.MoneyBag>();
        bag.meshRenderer = go.GetComponent<MeshRenderer>()!;
        bag.bagCollider = go.GetComponent<BoxCollider>()!;
        bag.treats = SweetsLook.Build(go.Scene, go.Transform, unlit: false);
        go.AddComponent<InteractableHighlight>();
    }

    /// <summary>An eyeball lying about: tapped, it goes into the eye stock.</summary>
    private static void SetUpEye(GameObject go, LevelObjectDefinition def)
    {
        var box = go.GetComponent<BoxCollider>()!;
        float radius = def.Size.Y * 0.5f;
        box.Center = new Vector3(0, radius, 0);
        box.Size = new Vector3(2f * radius * EyeTapScale);
        var eye = go.AddComponent<Game.Eye>();
        eye.meshRenderer = go.GetComponent<MeshRenderer>()!;
        eye.eyeCollider = box;
        go.AddComponent<InteractableHighlight>();
    }
}
