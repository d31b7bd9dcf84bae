using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// What furnishes the School: pupils' desks in rows and the teacher's desk, blackboards, banks of lockers
/// down the corridors and the double lockers a player can hide in, the gym's wall bars and hoops, the
/// radio that plays the children's song, and the School's things that tell its story when tapped.
/// </summary>
public static class SchoolFittings
{
    private static readonly Vector3 PupilDeskSize = new(1.3f, 0.74f, 1.05f);
    private static readonly Vector3 TeacherDeskSize = new(1.4f, 0.86f, 0.7f);
    private static readonly Vector3 BlackboardSize = new(3.0f, 1.2f, 0.08f);
    private static readonly Vector3 LockerBankSize = new(2.4f, 1.9f, 0.45f);
    private static readonly Vector3 LockerSize = new(0.9f, 2.0f, 0.6f);
    private static readonly Vector3 WallBarsSize = new(1.0f, 2.6f, 0.15f);
    private static readonly Vector3 HoopSize = new(1.2f, 1.1f, 0.8f);
    private static readonly Vector3 RadioSize = new(0.36f, 0.26f, 0.16f);

    /// <summary>A pupils' desk for two (or as many as its width seats) and the chairs behind it: the pupils look towards the object's yaw.</summary>
    public static readonly LevelKind PupilDesk = Fitting("PupilDesk", PupilDeskSize, SchoolModels.PupilDesk);

    /// <summary>The teacher's desk, its modesty panel towards the class.</summary>
    public static readonly LevelKind TeacherDesk = Fitting("TeacherDesk", TeacherDeskSize, SchoolModels.TeacherDesk);

    /// <summary>A blackboard on a wall, its face towards the yaw; give its <c>y</c> as the height of its ledge.</summary>
    public static readonly LevelKind Blackboard = Fitting("Blackboard", BlackboardSize, SchoolModels.Blackboard, collider: false);

    /// <summary>A bank of corridor lockers, as many as its width holds; they stay shut.</summary>
    public static readonly LevelKind LockerBank = Fitting("LockerBank", LockerBankSize, SchoolModels.LockerBank);

    /// <summary>The gym's wall bars, against a wall.</summary>
    public static readonly LevelKind WallBars = Fitting("WallBars", WallBarsSize, SchoolModels.WallBars);

    /// <summary>A basketball hoop on a wall; hang it: <c>y</c> is its foot.</summary>
    public static readonly LevelKind Hoop = Fitting("Hoop", HoopSize, SchoolModels.Hoop, collider: false);

    /// <summary>A double locker that opens on a tap and may hold a pickup; a player can step in and shut it to hide.</summary>
    public static readonly LevelKind Locker = new("Locker", LevelKindShape.Solid)
    {
        Layer = Layers.Interactable, Size = LockerSize, Container = true,
        Attributes = [AttributeSpec.Text("sound", "cupboard"), AttributeSpec.Number("openAngle", -100f, -180f, 180f)],
        Look = ContainerSetUp.TwoPieces(SchoolModels.LockerCarcass, SchoolModels.LockerDoor, ModelMaterials.Furnishings),
        Parts = ContainerSetUp.HingedPiece(size => ContainerModels.DoorHinge(size, ContainerModels.CupboardInset),
            def => new Vector3(0, def.Number("openAngle"), 0)),
        SetUp = ContainerSetUp.Cupboard,
    };

    /// <summary>The radio that plays the children's song when tapped.</summary>
    public static readonly LevelKind RadioPlayChildSong = KindTemplates.Tappable("RadioPlayChildSong", RadioSize,
        ModelUnits.Look(SchoolModels.Radio, RadioSize, ModelMaterials.Furnishings),
        (go, _) => go.AddComponent<RadioPlayChildSong>().meshRenderer = go.GetComponent<MeshRenderer>());

    /// <summary>The School's journal entries that a thing in the building unlocks when tapped.</summary>
    public static readonly string[] JournalEntries =
        ["DIPLOMAS", "LIBRARY_BOOKS", "YELLOW_PAPER", "BROADCAST", "NOTEBOOK", "SPEAKER", "BELL", "PLAN"];

    /// <summary>What each of the School's story things looks like (a journal thing's <c>look</c>), at its usual size.</summary>
    public static readonly Dictionary<string, LevelSolidLook> StoryLooks = new()
    {
        ["diplomas"] = ModelUnits.Look(SchoolModels.FramedSheet, new Vector3(0.4f, 0.3f, 0.03f), ModelMaterials.Furnishings),
        ["plan"] = ModelUnits.Look(SchoolModels.FramedSheet, new Vector3(0.6f, 0.45f, 0.03f), ModelMaterials.Furnishings),
        ["books"] = ModelUnits.Look(SchoolModels.Books, new Vector3(0.3f, 0.2f, 0.22f), ModelMaterials.Furnishings),
        ["paper"] = ModelUnits.Look(size => SchoolModels.Sheet(size, ModelSwatch.Paper), new Vector3(0.21f, 0.01f, 0.3f), ModelMaterials.Furnishings),
        ["notebook"] = ModelUnits.Look(size => SchoolModels.Sheet(size, ModelSwatch.LockerPaint), new Vector3(0.17f, 0.02f, 0.24f), ModelMaterials.Furnishings),
        ["microphone"] = ModelUnits.Look(SchoolModels.Microphone, new Vector3(0.5f, 0.35f, 0.25f), ModelMaterials.Furnishings),
        ["speaker"] = ModelUnits.Look(SchoolModels.Speaker, new Vector3(0.3f, 0.4f, 0.15f), ModelMaterials.Furnishings),
        ["bell"] = ModelUnits.Look(SchoolModels.Bell, new Vector3(0.3f, 0.3f, 0.12f), ModelMaterials.Furnishings),
    };

    private static LevelKind Fitting(string name, Vector3 size, Func<Vector3, Mesh> model, bool collider = true) =>
        new(name, LevelKindShape.Solid)
        {
            Size = size, HasCollider = collider, Look = ModelUnits.Look(model, size, ModelMaterials.Furnishings).Show,
        };
}
