using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// One of several things that share one entry (the bells, the speakers): tapping any of them finds the
/// entry and retires all of them.
/// </summary>
public sealed class JournalMultipleObjectsInteraction : Interactable
{
    public JournalEntryId entryId;
    public JournalObjects journalObject;

    private readonly Action _retire;

    public JournalMultipleObjectsInteraction() => _retire = Retire;

    public override string PromptTerm => "PromptRead";

    private Messages Shared => journalObject == JournalObjects.BELL ? Messages.BELL_UNLOCKED : Messages.SPEAKER_UNLOCKED;

    protected override void Start()
    {
        if (Journal.Entry(entryId).IsUnlocked()) Retire();
        else Runtime.Bus.AddObserver(Shared, _retire);
    }

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver(Shared, _retire);

    public override void Clicked()
    {
        var entry = Journal.Entry(entryId);
        Runtime.Bus.Post(Messages.FEEDBACK_LABEL, entry.GetShortText());
        entry.Unlock();
        InteractionEnd();
        Runtime.Bus.Post(Shared);
    }

    private void Retire()
    {
        Runtime.Bus.RemoveObserver(Shared, _retire);
        JournalInteraction.Retire(GameObject);
    }
}
