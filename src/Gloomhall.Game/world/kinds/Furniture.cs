using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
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

    private static readonly LevelMaterial FreezerMaterial = new("Freezer", new Color(0.85f, 0.88f, 0.9f), "Metal", 3);
    private static readonly LevelMaterial CubicleMaterial = new("Cubicle", new Color(0.82f, 0.85f, 0.82f), "Tiles", 2);

    /// <summary>The whole chest slides out, what lies in it with it.</summary>
    public static readonly LevelKind Drawer = Tappable("Drawer", DrawerSize, container: true,
        ModelUnits.Look(FurnitureModels.Drawer, DrawerSize, ModelMaterials.Furnishings).Show,
        (build, obj) => build.Part(obj, "End", new Vector3(0, 0, -obj.Definition.Number("slide")), Layers.Default),
        ContainerSetUp.Drawer, Number("slide", 0.4f, 0.05f, 2f));

    public static readonly LevelKind Cupboard = Tappable("Cupboard", CupboardSize, container: true,
        ContainerSetUp.TwoPieces(ContainerModels.CupboardCarcass, ContainerModels.CupboardDoor, ModelMaterials.Furnishings),
        SwingsOpen(ContainerModels.CupboardInset), ContainerSetUp.Cupboard, Text("sound", "cupboard"), OpenAngle(-100f));

    public static readonly LevelKind Freezer = Tappable("Freezer", new Vector3(0.8f, 1.8f, 0.7f), container: true,
        ContainerSetUp.TwoPieces(ContainerModels.PlainCarcass, ContainerModels.PlainDoor, FreezerMaterial),
        SwingsOpen(ContainerModels.PlainInset), ContainerSetUp.Freezer, Text("sound", "freezer"), OpenAngle(-100f));

    /// <summary>A cubicle to hide in; made like a container (a tappable front, a body) though nothing lies in it.</summary>
    public static readonly LevelKind Toilet = Tappable("Toilet", new Vector3(1.0f, 2.1f, 1.4f), container: true,
        ContainerSetUp.TwoPieces(ContainerModels.PlainCarcass, ContainerModels.PlainDoor, CubicleMaterial),
        SwingsOpen(ContainerModels.PlainInset), ContainerSetUp.Toilet, Text("sound", "cupboard"), OpenAngle(-100f));

    /// <summary>Its lid lifts about its back edge; like a door's, a negative angle opens it.</summary>
    public static readonly LevelKind Suitcase = Tappable("Suitcase", SuitcaseSize, container: false,
        ContainerSetUp.TwoPieces(ContainerModels.SuitcaseBase, ContainerModels.SuitcaseLid, ModelMaterials.Furnishings),
        ContainerSetUp.HingedPiece(ContainerModels.LidHinge, def => new Vector3(-def.Number("openAngle"), 0, 0)),
        ContainerSetUp.Suitcase, OpenAngle(-80f));

    public static readonly LevelKind Wardrobe = Tappable("Wardrobe", WardrobeSize, container: false, WardrobeLook.Show, null,
        ContainerSetUp.Wardrobe, Integer("angle", -90, -180, 180));

    /// <summary>The bathroom light, whose "Sparks" show when it fails.</summary>
    public static readonly LevelKind Bathroom = Tappable("Bathroom", new Vector3(0.3f, 0.3f, 0.3f), container: false,
        KindMaterials.BoxOf(KindMaterials.Beige).Show, ContainerSetUp.Sparks, ContainerSetUp.Bathroom);

    /// <summary>Its door opens once the code is complete.</summary>
    public static readonly LevelKind Safe = Tappable("Safe", SafeSize, container: true,
        ContainerSetUp.TwoPieces(ContainerModels.SafeCarcass, ContainerModels.SafeDoor, ModelMaterials.Furnishings),
        SwingsOpen(ContainerModels.SafeInset), ContainerSetUp.Safe, OpenAngle(-110f));

    /// <summary>A door on a hinge: the open pose is turned about the vertical.</summary>
    private static LevelObjectStep SwingsOpen(float inset) =>
        ContainerSetUp.HingedPiece(size => ContainerModels.DoorHinge(size, inset), def => new Vector3(0, def.Number("openAngle"), 0));

    /// <summary>Tappable furniture with the behaviour its kind sets up, drawn on its own since it moves.</summary>
    private static LevelKind Tappable(string name, Vector3 size, bool container, LevelObjectStep look, LevelObjectStep? parts,
        Action<GameObject, LevelObjectDefinition> setUp, params AttributeSpec[] attributes) =>
        new(name, LevelKindShape.Solid)
        {
            Layer = Layers.Interactable, Size = size, Container = container, Attributes = attributes, Look = look, Parts = parts, SetUp = setUp,
        };

    private static AttributeSpec OpenAngle(float fallback) => Number("openAngle", fallback, -180f, 180f);
}
