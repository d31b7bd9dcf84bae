/*
 * Holds a fixed table of LevelKind entries, looked up by name. The static constructor fills
 * ByName, through Add directly or through the Pickup, Furniture, Prop, Volume and Doorway helpers,
 * which set the shape, layer and flags their group shares. Nothing writes to the table afterwards,
 * so Find, Get and All read it without a lock. The entries are data only: none sets Parts,
 * Colliders, Look or SetUp.
 */
using System.Numerics;
using Gloomhall.Engine;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Levels;

/// <summary>
/// Every kind of object a level file may place. Tags, layers and names are the ones the game's
/// components look their objects up by; the attributes are the per-object values they read.
/// </summary>
public static class LevelKinds
{
    private static readonly Dictionary<string, LevelKind> ByName = new(StringComparer.Ordinal);

    /// <summary>
    /// Runs once, after ByName's initializer has made the dictionary. An exception here, such as
    /// one for a duplicate name, reaches callers as a TypeInitializationException and leaves the
    /// class unusable for the rest of the process.
    /// </summary>
    static LevelKinds()
    {
        // Markers: bare positions.
        Add(new LevelKind("node", LevelKindShape.Marker) { Tag = "node" });
        Add(new LevelKind("StartingPosition", LevelKindShape.Marker) { Tag = "StartingPosition" });
        Add(new LevelKind("MansionPortal", LevelKindShape.Marker) { Tag = "MansionPortal" });
        Add(new LevelKind("PlayerStart", LevelKindShape.Marker) { Tag = "PlayerStart" });
        // Sketch and Portrait bound their index to 0 to 3 as well; a range changed here alone
        // would let one kind accept an index the others refuse.
        Add(new LevelKind("SketchSlot", LevelKindShape.Marker) { Attributes = [Integer("index", min: 0, max: 3)] });
        // The LevelKind constructor sets ObjectName to the kind's name and the initializer then
        // replaces it, so the kind is CharliePortal while its object is called Portal.
        Add(new LevelKind("CharliePortal", LevelKindShape.Marker)
        {
            Tag = "portal", ObjectName = "Portal",
            Attributes = [Number("entryX"), Number("entryZ")],
        });
        Add(new LevelKind("PlayRandomSound", LevelKindShape.Marker)
        {
            Attributes = [Text("group"), Integer("interval", 30, 1), Integer("schoolLow", 20, 1), Integer("schoolHigh", 60, 1)],
        });

        // Pickups.
        Pickup("MoneyBag", "MoneyBag", new Vector3(0.35f, 0.3f, 0.35f));
        Pickup("Eye", "eyes", new Vector3(0.12f, 0.12f, 0.12f));
        Pickup("Potion", "Potion", new Vector3(0.12f, 0.3f, 0.12f));
        Pickup("Meat", "Meat", new Vector3(0.3f, 0.12f, 0.2f));
        Pickup("BasementKey", GameObject.Untagged, new Vector3(0.2f, 0.04f, 0.08f));
        Pickup("SafeCode", "SafeFragment", new Vector3(0.2f, 0.02f, 0.15f));
        Pickup("Saw", "Saw", new Vector3(0.6f, 0.1f, 0.2f));

        // Things that only show.
        Add(new LevelKind("Potion0", LevelKindShape.Solid) { Tag = "Potion0", HasCollider = false, Size = new(0.25f, 0.25f, 0.03f) });
        Add(new LevelKind("Potion1", LevelKindShape.Solid) { Tag = "Potion1", HasCollider = false, Size = new(0.25f, 0.25f, 0.03f) });
        Add(new LevelKind("Sketch", LevelKindShape.Solid)
        {
            HasCollider = false, Size = new(0.3f, 0.4f, 0.02f),
            Attributes = [Integer("index", min: 0, max: 3)],
        });

        // Containers and hiding places.
        Furniture("Drawer", new Vector3(0.6f, 0.25f, 0.5f), container: true, Number("slide", 0.4f, 0.05f, 2f));
        Furniture("Cupboard", new Vector3(1.0f, 2.0f, 0.6f), container: true, Text("sound", "cupboard"), Number("openAngle", -100f, -180f, 180f));
        Furniture("Freezer", new Vector3(0.8f, 1.8f, 0.7f), container: true, Text("sound", "freezer"), Number("openAngle", -100f, -180f, 180f));
        Furniture("Toilet", new Vector3(1.0f, 2.1f, 1.4f), container: false, Text("sound", "cupboard"), Number("openAngle", -100f, -180f, 180f));
        Furniture("Suitcase", new Vector3(0.7f, 0.25f, 0.45f), container: false, Number("openAngle", -80f, -180f, 180f));
        Furniture("Wardrobe", new Vector3(1.4f, 2.2f, 0.6f), container: false, Integer("angle", -90, -180, 180));
        Furniture("Bathroom", new Vector3(0.3f, 0.3f, 0.3f), container: false);
        Furniture("Safe", new Vector3(0.6f, 0.6f, 0.6f), container: true, Number("openAngle", -110f, -180f, 180f));

        // Portraits puzzle.
        Furniture("Portrait", new Vector3(0.6f, 0.8f, 0.06f), container: false, Integer("index", min: 0, max: 3), Number("turn", 180f, -360f, 360f));
        // Added directly so that it stays on layer 0; Furniture would put it on Interactable, as
        // it does the Wardrobe of the same size.
        Add(new LevelKind("SecretWardrobe", LevelKindShape.Solid)
        {
            Size = new(1.4f, 2.2f, 0.6f),
            Attributes = [Number("endX"), Number("endZ")],
        });

        // Tappable props.
        Furniture("Piano", new Vector3(1.6f, 1.2f, 0.7f), container: false);
        Furniture("MusicBox", new Vector3(0.25f, 0.15f, 0.2f), container: false);
        Furniture("Candle", new Vector3(0.08f, 0.3f, 0.08f), container: false);
        Furniture("Globe", new Vector3(0.5f, 0.9f, 0.5f), container: false);
        // The last argument matches the name of the Phone volume kind added below, as Rat's
        // matches EatingRats; rename both ends together.
        Furniture("Call", new Vector3(0.22f, 0.1f, 0.1f), container: false, Reference("phone", true, "Phone"));

        // Props that follow the monster and the lights.
        Prop("ShakingItem", new Vector3(0.4f, 0.6f, 0.4f));
        Prop("StaticTv", new Vector3(0.8f, 0.6f, 0.5f));
        Prop("BlackoutPc", new Vector3(0.5f, 0.4f, 0.4f));
        Prop("Lamp", new Vector3(0.3f, 0.6f, 0.3f));
        Add(new LevelKind("Rat", LevelKindShape.Solid)
        {
            HasCollider = false, Size = new(0.1f, 0.12f, 0.3f),
            Attributes = [Reference("group", true, "EatingRats")],
        });

        // Volumes the player walks into.
        Volume("Phone");
        Volume("ThunderStrikes");
        Volume("SoundTrap", Integer("chance", 30, 0, 100), Number("interval", 180f, 0f), Text("group"));
        Volume("PlaySoundWhenPlayerInTrigger", Text("group"), Integer("min", 5, 0), Integer("max", 15, 0));
        Volume("ActivateEnemy");
        Volume("EatingRats");
        Volume("Map", Integer("piece", 0, 0));
        Volume("Teleport");

        // Doorways.
        Doorway("Door", "Door", Choice("style", "single", "single", "double"), Integer("angle", 90, 1, 180),
            Flag("locked"), Text("closeSound", "door"));
        Doorway("ShuttingDoor", "ShuttingDoor", Integer("rotation", 90, 1, 180));
        Doorway("BasementDoor", "BasementDoor");
        Doorway("SecretRoomDoor", "SecretRoomDoor");
        // Added directly because Doorway sets no tag and a smaller size.
        Add(new LevelKind("Exit", LevelKindShape.Doorway) { Tag = "ExitDoor", Size = new(1.2f, 2.2f, 0.2f) });
    }

    public static IReadOnlyCollection<LevelKind> All => ByName.Values;

    /// <summary>
    /// Gives null for an unknown name. The comparison is ordinal, so "door" does not find Door.
    /// </summary>
    public static LevelKind? Find(string name) => ByName.GetValueOrDefault(name);

    public static LevelKind Get(string name) =>
        Find(name) ?? throw new KeyNotFoundException($"There is no level object kind '{name}'.");

    /// <summary>
    /// Dictionary.Add throws on a second kind of the same name, so a slip in the table cannot
    /// silently replace an entry.
    /// </summary>
    private static void Add(LevelKind kind) => ByName.Add(kind.Name, kind);

    /// <summary>
    /// The tag is passed apart from the name because the two may differ: the kind Eye is tagged
    /// eyes, and BasementKey stays untagged.
    /// </summary>
    private static void Pickup(string name, string tag, Vector3 size) =>
        Add(new LevelKind(name, LevelKindShape.Solid) { Tag = tag, Layer = Layers.Interactable, Size = size, Collectible = true });

    /// <summary>
    /// Serves solids on the Interactable layer, portraits and the piano included, and is separate
    /// from the furniture lines whose boxes LevelGeometry builds. Container matters beyond the kind
    /// itself: LevelKindRegistry.SchemaOf passes the names of its container kinds into each schema
    /// it builds.
    /// </summary>
    private static void Furniture(string name, Vector3 size, bool container, params AttributeSpec[] attributes) =>
        Add(new LevelKind(name, LevelKindShape.Solid) { Layer = Layers.Interactable, Size = size, Container = container, Attributes = attributes });

    private static void Prop(string name, Vector3 size) =>
        Add(new LevelKind(name, LevelKindShape.Solid) { Layer = Layers.Prop, Size = size });

    /// <summary>
    /// The 2 × 2.5 × 2 m size is shared by these volumes and is only what applies when the file
    /// gives none.
    /// </summary>
    private static void Volume(string name, params AttributeSpec[] attributes) =>
        Add(new LevelKind(name, LevelKindShape.Volume) { Layer = Layers.Trigger, Size = new(2f, 2.5f, 2f), Attributes = attributes });

    /// <summary>
    /// The layer hangs on the kind's name: BasementDoor and SecretRoomDoor go on Interactable, Door
    /// and ShuttingDoor on the default layer. Renaming one of the first two without changing this
    /// test would move it to the default layer with no error.
    /// </summary>
    private static void Doorway(string name, string objectName, params AttributeSpec[] attributes) =>
        Add(new LevelKind(name, LevelKindShape.Doorway)
        {
            ObjectName = objectName, Size = new(1.0f, 2.1f, 0.1f), Attributes = attributes,
            Layer = name is "BasementDoor" or "SecretRoomDoor" ? Layers.Interactable : Layers.Default,
        });
}
