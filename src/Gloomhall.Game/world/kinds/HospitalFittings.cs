using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>
/// What furnishes the Hospital: beds, gurneys, wheelchairs and drip stands; the tubes on the ceilings
/// (some of which flicker) and the theatre lamp; the gramophone; the X-ray light box; and the things a
/// player stops at that tell the building's story, each keeping its journal entry.
/// </summary>
public static class HospitalFittings
{
    private static readonly LevelMaterial TubeGlow = new("TubeGlow", new Color(0.9f, 0.95f, 1f), Emission: new Color(0.55f, 0.66f, 0.72f));
    private static readonly LevelMaterial LampGlow = new("TheatreLampGlow", new Color(0.9f, 0.9f, 0.9f), Emission: new Color(0.35f, 0.38f, 0.4f));
    private static readonly LevelMaterial ScreenGlow = new("LightBoxGlow", new Color(0.8f, 0.85f, 0.9f), Emission: new Color(0.18f, 0.22f, 0.26f));

    private static readonly Vector3 BedSize = new(0.95f, 0.9f, 2.1f);
    private static readonly Vector3 GurneySize = new(0.7f, 0.95f, 1.9f);
    private static readonly Vector3 WheelchairSize = new(0.65f, 0.95f, 0.75f);
    private static readonly Vector3 DripStandSize = new(0.45f, 1.9f, 0.45f);
    private static readonly Vector3 TubeSize = new(1.3f, 0.1f, 0.3f);
    private static readonly Vector3 TheatreLampSize = new(1.0f, 0.9f, 1.0f);
    private static readonly Vector3 GramophoneSize = new(0.45f, 0.75f, 0.45f);
    private static readonly Vector3 LightBoxSize = new(0.9f, 0.6f, 0.08f);
    private static readonly Vector3 CrossSize = new(0.45f, 0.45f, 0.06f);
    private static readonly LevelMaterial SignGlow = new("SignGlow", new Color(0.9f, 0.9f, 0.9f), Emission: new Color(0.12f, 0.35f, 0.16f));

    public static readonly LevelKind HospitalBed = Fitting("HospitalBed", BedSize, HospitalModels.Bed);
    public static readonly LevelKind Gurney = Fitting("Gurney", GurneySize, HospitalModels.Gurney);
    public static readonly LevelKind Wheelchair = Fitting("Wheelchair", WheelchairSize, HospitalModels.Wheelchair);
    public static readonly LevelKind DripStand = Fitting("DripStand", DripStandSize, HospitalModels.DripStand, collider: false);

    /// <summary>A ceiling fitting: give its <c>y</c> as the ceiling's height less its own.</summary>
    public static readonly LevelKind Tube = Glowing("Tube", TubeSize, HospitalModels.Tube, TubeGlow);

    /// <summary>A tube that stutters off and on by itself.</summary>
    public static readonly LevelKind FlickeringTube = Glowing("FlickeringTube", TubeSize, HospitalModels.Tube, TubeGlow,
        setUp: (go, _) => go.AddComponent<FlickeringTube>());

    public static readonly LevelKind TheatreLamp = Glowing("TheatreLamp", TheatreLampSize, HospitalModels.TheatreLamp, LampGlow);

    /// <summary>The X-ray light box on a wall (its back towards +Z).</summary>
    public static readonly LevelKind Negatoscope = Glowing("Negatoscope", LightBoxSize, HospitalModels.LightBox, ScreenGlow, Layers.Prop);

    /// <summary>The green cross of the casualty department, lit on a wall (its back towards +Z).</summary>
    public static readonly LevelKind CrossSign = Glowing("CrossSign", CrossSize, HospitalModels.Cross, SignGlow);

    /// <summary>The gramophone, tapped to play; the record player turns its "teller" (the disc) and its "arm".</summary>
    public static readonly LevelKind Gramofon = new("Gramofon", LevelKindShape.Solid)
    {
        Layer = Layers.Interactable, Size = GramophoneSize,
        Look = ModelUnits.Look(HospitalModels.Gramophone, GramophoneSize, ModelMaterials.Furnishings).Show,
        Parts = (build, obj) =>
        {
            build.Part(obj, "teller", new Vector3(0, 0.17f, -0.03f), Layers.Default);
            build.Part(obj, "arm", new Vector3(0.165f, 0.19f, 0.09f), Layers.Default);
        },
        SetUp = PropSetUps.Gramofon,
    };

    /// <summary>The Hospital's journal entries that a thing in the building unlocks when tapped (the School's are its own).</summary>
    public static readonly string[] JournalEntries =
    [
        "HOSPITAL_BODIES", "HOSPITAL_RTG", "HOSPITAL_RECORD_PLAYER", "HOSPITAL_BATHROOM",
        "HOSPITAL_SURGERY_TOOLS", "HOSPITAL_FRIDGE", "HOSPITAL_RAT", "HOSPITAL_SHOWERS",
    ];

    private static readonly Dictionary<string, LevelSolidLook> StoryLooks = new()
    {
        ["body"] = ModelUnits.Look(HospitalModels.CoveredBody, new Vector3(0.6f, 0.3f, 1.8f), ModelMaterials.Furnishings),
        ["tools"] = ModelUnits.Look(HospitalModels.InstrumentTray, new Vector3(0.5f, 0.05f, 0.35f), ModelMaterials.Furnishings),
        ["shower"] = ModelUnits.Look(HospitalModels.ShowerHead, new Vector3(0.2f, 0.6f, 0.35f), ModelMaterials.Furnishings),
        ["xray"] = ModelUnits.Look(HospitalModels.LightBox, LightBoxSize, ScreenGlow),
        ["fridge"] = KindMaterials.BoxOf(new LevelMaterial("BloodFridge", new Color(0.8f, 0.82f, 0.84f), "Metal", 4)),
        ["rat"] = KindMaterials.BoxOf(new LevelMaterial("Rat", new Color(0.3f, 0.27f, 0.26f), "Plaster", 12)),
    };

    /// <summary>
    /// A thing that tells part of the story when tapped, and keeps its journal <c>entry</c>; <c>look</c> says
    /// what it is, and its size (w, h, d) is the thing's own.
    /// </summary>
    public static readonly LevelKind JournalInteraction = new("JournalInteraction", LevelKindShape.Solid)
    {
        Layer = Layers.Interactable, Size = new(0.5f, 0.3f, 0.5f),
        Attributes = [Choice("entry", null, Enum.GetNames<JournalEntryId>()),
            Choice("look", null, [.. StoryLooks.Keys, .. SchoolFittings.StoryLooks.Keys])],
        Look = (build, obj) => (StoryLooks.GetValueOrDefault(obj.Definition.Text("look")) ?? SchoolFittings.StoryLooks[obj.Definition.Text("look")]).Show(build, obj),
        SetUp = JournalSetUp.Interaction,
    };

    /// <summary>Something that gives light and stands in nobody's way.</summary>
    private static LevelKind Glowing(string name, Vector3 size, Func<Vector3, Mesh> model, LevelMaterial glow, int layer = Layers.Default,
        Action<GameObject, LevelObjectDefinition>? setUp = null) =>
        new(name, LevelKindShape.Solid)
        {
            Layer = layer, Size = size, HasCollider = false, Look = ModelUnits.Look(model, size, glow).Show, SetUp = setUp,
        };

    private static LevelKind Fitting(string name, Vector3 size, Func<Vector3, Mesh> model, bool collider = true) =>
        new(name, LevelKindShape.Solid)
        {
            Size = size, HasCollider = collider, Look = ModelUnits.Look(model, size, ModelMaterials.Furnishings).Show,
        };
}
