/*
 * Defines the level kind through which a level file places a journal object. The definition's
 * "look" text picks a model or box from a table, and its "entry" text names the journal entry that
 * the attached component will unlock when tapped.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>The level kind of the notes and objects that keep a journal entry; its size (w, h, d) is the thing's own.</summary>
public static class JournalKinds
{
    /// <summary>
    /// Static fields initialise in textual order, so these materials must stay above the table that
    /// captures them.
    /// </summary>
    private static readonly LevelMaterial Paper = new("JournalPaper", new Color(0.82f, 0.78f, 0.66f), "Plaster", 16);
    private static readonly LevelMaterial Glass = new("JournalGlass", new Color(0.86f, 0.88f, 0.84f), Emission: new Color(0.05f, 0.05f, 0.045f));
    private static readonly LevelMaterial Binding = new("JournalBinding", new Color(0.42f, 0.08f, 0.07f), "Plaster", 10);
    private static readonly LevelMaterial Wrapping = new("JournalWrapping", new Color(0.55f, 0.4f, 0.25f), "Plaster", 8);
    private static readonly LevelMaterial Gilt = new("JournalGilt", new Color(0.62f, 0.48f, 0.2f), "Metal", 4);
    private static readonly LevelMaterial Board = new("JournalBoard", new Color(0.2f, 0.13f, 0.09f), "WoodenFloor", 6);

    /// <summary>
    /// The keys are also the choices offered for the "look" attribute, so adding a row here extends
    /// both. This table must stay above the kind, whose initialiser reads its keys.
    /// </summary>
    private static readonly Dictionary<string, LevelSolidLook> Looks = new()
    {
        ["bottle"] = ModelUnits.Look(PickupModels.Potion, new Vector3(0.08f, 0.16f, 0.08f), Glass),
        ["papers"] = ModelUnits.Look(PickupModels.Note, new Vector3(0.2f, 0.02f, 0.15f), Paper),
        ["book"] = KindMaterials.BoxOf(Binding),
        ["parcel"] = KindMaterials.BoxOf(Wrapping),
        ["frame"] = KindMaterials.BoxOf(Gilt),
        ["board"] = KindMaterials.BoxOf(Board),
        ["podium"] = KindMaterials.BoxOf(KindMaterials.Cabinet),
    };

    /// <summary>
    /// Choices come from the enum's own names, so a listed one always parses; an unknown name
    /// throws in SetUp, and an unknown look throws at the table lookup. The field hides the
    /// component of the same name, hence the Game. qualifier.
    /// </summary>
    public static readonly LevelKind JournalEntry = new("JournalEntry", LevelKindShape.Solid)
    {
        Layer = Layers.Interactable, Size = new(0.3f, 0.05f, 0.22f),
        Attributes = [Choice("entry", null, Enum.GetNames<JournalEntryId>()), Choice("look", null, [.. Looks.Keys])],
        Look = (build, obj) => Looks[obj.Definition.Text("look")].Show(build, obj),
        SetUp = (go, def) => go.AddComponent<Game.JournalEntry>().entryId = Enum.Parse<JournalEntryId>(def.Text("entry")),
    };
}
