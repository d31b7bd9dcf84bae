using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A thing that tells part of the story when tapped: its title as feedback, its entry found, and from then
/// on it looks read and cannot be tapped again, in this run or any later one.
/// </summary>
public class JournalInteraction : Interactable
{
    /// <summary>What a read thing looks like beside an unread one: a shade darker.</summary>
    public const float ReadShade = 0.6f;

    public JournalEntryId entryId;

    public override string PromptTerm => "PromptRead";

    public JournalData Entry => Journal.Entry(entryId);

    protected override void Start()
    {
        if (Entry.IsUnlocked()) MakeNotInteractable();
    }

    public override void Clicked()
    {
        Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Entry.GetShortText());
        Entry.Unlock();
        MakeNotInteractable();
        InteractionEnd();
    }

    public void MakeNotInteractable() => Retire(GameObject);

    /// <summary>Takes a thing out of the tappable layer and shades its own copy of its material, once.</summary>
    public static void Retire(GameObject go)
    {
        if (go.Layer == Layers.Default) return;
        go.Layer = Layers.Default;
        if (go.GetComponent<MeshRenderer>() is { Material: { } shared } renderer)
            renderer.Material = new Material(shared) { Color = new Color(shared.Color.R * ReadShade, shared.Color.G * ReadShade, shared.Color.B * ReadShade, shared.Color.A) };
    }
}
