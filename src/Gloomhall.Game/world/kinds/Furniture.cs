using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Game.KindTemplates;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>Containers and hiding places. Each "End" part is the pose its moving piece takes when open.</summary>
public static class Furniture
{
    private static readonly Vector3 DrawerSize = new(0.6f, 0.25f, 0.5f);
    private static readonly Vector3 CupboardSize = new(1.0f, 2.0f, 0.6f);
    private static readonly Vector3 SuitcaseSize = new(0.7f, 0.25f, 0.45f);
    private static readonly Vector3 SafeSize = new(0.6f, 0.6f, 0.6f);

    /// <summary>The wardrobes' make, which the secret wardrobe shares.</summary>
    public static readonly Vector3 WardrobeSize = new(1.4f, 2.2f, 0.6f);

    public static readonly LevelSolidLook WardrobeLook = ModelUnits.Look(FurnitureModels.Cabinet, WardrobeSize, ModelMaterials.Furnishings);

    public static readonly LevelKind Drawer = KindTemplates.Furniture("Drawer", DrawerSize, container: true,
        ModelUnits.Look(FurnitureModels.Drawer, DrawerSize, ModelMaterials.Furnishings),
        (build, obj) => build.Part(obj, "End", new Vector3(0, 0, -obj.Definition.Number("slide")), Layers.Default),
        Number("slide", 0.4f, 0.05f, 2f));

    public static readonly LevelKind Cupboard = KindTemplates.Furniture("Cupboard", CupboardSize, container: true,
        ModelUnits.Look(FurnitureModels.Cabinet, CupboardSize, ModelMaterials.Furnishings),
        SwingsOpen, Text("sound", "cupboard"), OpenAngle(-100f));

    public static readonly LevelKind Freezer = KindTemplates.Furniture("Freezer", new Vector3(0.8f, 1.8f, 0.7f), container: true,
        KindMaterials.BoxOf(new LevelMaterial("Freezer", new Color(0.85f, 0.88f, 0.9f), "Metal", 3)),
        SwingsOpen, Text("sound", "freezer"), OpenAngle(-100f));

    public static readonly LevelKind Toilet = KindTemplates.Furniture("Toilet", new Vector3(1.0f, 2.1f, 1.4f), container: false,
        KindMaterials.BoxOf(new LevelMaterial("Cubicle", new Color(0.82f, 0.85f, 0.82f), "Tiles", 2)),
        SwingsOpen, Text("sound", "cupboard"), OpenAngle(-100f));

    /// <summary>Its lid lifts about its back edge.</summary>
    public static readonly LevelKind Suitcase = KindTemplates.Furniture("Suitcase", SuitcaseSize, container: false,
        ModelUnits.Look(FurnitureModels.Suitcase, SuitcaseSize, ModelMaterials.Furnishings),
        OpenPose(def => new Vector3(def.Number("openAngle"), 0, 0)), OpenAngle(-80f));

    public static readonly LevelKind Wardrobe = KindTemplates.Furniture("Wardrobe", WardrobeSize, container: false, WardrobeLook,
        attributes: [Integer("angle", -90, -180, 180)]);

    /// <summary>The bathroom light, whose "Sparks" show when it fails.</summary>
    public static readonly LevelKind Bathroom = KindTemplates.Furniture("Bathroom", new Vector3(0.3f, 0.3f, 0.3f), container: false,
        KindMaterials.BoxOf(KindMaterials.Beige),
        (build, obj) => build.Part(obj, "Sparks", Vector3.Zero, Layers.Default).SetActive(false));

    public static readonly LevelKind Safe = KindTemplates.Furniture("Safe", SafeSize, container: true,
        ModelUnits.Look(FurnitureModels.Safe, SafeSize, ModelMaterials.Furnishings),
        SwingsOpen, OpenAngle(-110f));

    /// <summary>A door on a hinge: the open pose is turned about the vertical.</summary>
    private static LevelObjectStep SwingsOpen => OpenPose(def => new Vector3(0, def.Number("openAngle"), 0));

    private static AttributeSpec OpenAngle(float fallback) => Number("openAngle", fallback, -180f, 180f);
}
