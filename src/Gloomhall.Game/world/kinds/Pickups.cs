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
    private static readonly Vector3 BagSize = new(0.35f, 0.3f, 0.35f);
    private static readonly Vector3 EyeSize = new(0.12f, 0.12f, 0.12f);
    private static readonly Vector3 PotionSize = new(0.12f, 0.3f, 0.12f);
    private static readonly Vector3 MeatSize = new(0.3f, 0.12f, 0.2f);
    private static readonly Vector3 KeySize = new(0.2f, 0.04f, 0.08f);
    private static readonly Vector3 NoteSize = new(0.2f, 0.02f, 0.15f);
    private static readonly Vector3 SawSize = new(0.6f, 0.1f, 0.2f);

    public static readonly LevelSolidLook BagLook = ModelUnits.Look(PickupModels.Sack, BagSize,
        new LevelMaterial("MoneyBag", new Color(0.95f, 0.9f, 0.85f)) { Collectible = true });
    public static readonly LevelSolidLook EyeLook = ModelUnits.Look(PickupModels.Eyeball, EyeSize,
        new LevelMaterial("Eye", Color.White, Emission: new Color(0.12f, 0.02f, 0.02f)) { Collectible = true });
    public static readonly LevelSolidLook PotionLook = ModelUnits.Look(PickupModels.Potion, PotionSize,
        new LevelMaterial("Potion", Color.White, Emission: new Color(0.02f, 0.1f, 0.04f)) { Collectible = true });
    public static readonly LevelSolidLook MeatLook = ModelUnits.Look(PickupModels.Meat, MeatSize,
        new LevelMaterial("Meat", Color.White) { Collectible = true });
    public static readonly LevelSolidLook KeyLook = ModelUnits.Look(PickupModels.Key, KeySize,
        new LevelMaterial("BasementKey", Color.White) { Collectible = true });
    public static readonly LevelSolidLook PaperLook = ModelUnits.Look(PickupModels.Note, NoteSize,
        new LevelMaterial("Paper", Color.White) { Collectible = true });
    public static readonly LevelSolidLook SawLook = ModelUnits.Look(PickupModels.Saw, SawSize,
        new LevelMaterial("Saw", Color.White) { Collectible = true });

    public static readonly LevelKind MoneyBag = Pickup("MoneyBag", "MoneyBag", BagSize, BagLook, SetUpMoneyBag);
    public static readonly LevelKind Eye = Pickup("Eye", "eyes", EyeSize, EyeLook, SetUpEye);
    public static readonly LevelKind Potion = Pickup("Potion", "Potion", PotionSize, PotionLook, Game.Potion.SetUp);
    public static readonly LevelKind Meat = Pickup("Meat", MeatManager.MeatTag, MeatSize, MeatLook, MeatPieces.SetUpLying);
    public static readonly LevelKind BasementKey = Pickup("BasementKey", GameObject.Untagged, KeySize, KeyLook, SetUp<Game.BasementKey>);
    public static readonly LevelKind SafeCode = Pickup("SafeCode", "SafeFragment", NoteSize, PaperLook, (go, _) => go.AddComponent<Game.SafeCode>());
    public static readonly LevelKind Saw = Pickup("Saw", Game.Saw.SawTag, SawSize, SawLook, SetUp<Game.Saw>);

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

    /// <summary>A puzzle piece (the key, the saw): tapped, it is taken; it shines while the player is near.</summary>
    private static void SetUp<T>(GameObject go, LevelObjectDefinition def) where T : Interactable, new()
    {
        go.AddComponent<T>();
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
