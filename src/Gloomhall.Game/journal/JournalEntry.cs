using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A found note or object of the Mansion: tapping it finds its entry, and once its entry is found (by this
/// tap or in an earlier run) its collider goes off, so it no longer takes taps.
/// </summary>
public sealed class JournalEntry : Interactable
{
    public JournalEntryId entryId;

    private readonly Action<string> _unlocked;

    public JournalEntry() => _unlocked = name => { if (name == entryId.ToString()) SwitchOff(); };

    public override string PromptTerm => "PromptRead";

    protected override void Start()
    {
        Runtime.Bus.AddObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _unlocked);
        if (Journal.Entry(entryId).IsUnlocked()) SwitchOff();
    }

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _unlocked);

    public override void Clicked()
    {
        Journal.Entry(entryId).Unlock();
        InteractionEnd();
    }

    private void SwitchOff()
    {
        if (GetComponent<Collider>() is { } collider) collider.Enabled = false;
    }
}
