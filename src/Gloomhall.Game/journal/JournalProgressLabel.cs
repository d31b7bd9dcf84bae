/*
 * Rewrites the text of the UiLabel on its own object from Journal.Progress, on enable and on every
 * JOURNAL_ENTRY_UNLOCKED message between Awake and OnDestroy.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Keeps a "found/all" label true while entries are found under it.</summary>
public sealed class JournalProgressLabel : Component
{
    public IReadOnlyCollection<JournalData> entries = [];

    private Action<string>? _unlocked;

    protected override void Awake()
    {
        // Kept in a field because OnDestroy has to pass RemoveObserver the same delegate.
        _unlocked = _ => Refresh();
        Runtime.Bus.AddObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _unlocked);
    }

    protected override void OnEnable() => Refresh();

    protected override void OnDestroy()
    {
        if (_unlocked != null) Runtime.Bus.RemoveObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _unlocked);
    }

    public void Refresh()
    {
        if (GetComponent<UiLabel>() is { } label) label.Text = Journal.Progress(entries);
    }
}
