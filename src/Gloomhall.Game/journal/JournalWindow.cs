using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The journal over the paused run: the entries of this building and this monster, opened at the one
/// found last. It shuts with its button, the journal key, or the back key (through the pause manager's CLOSE_WINDOW).
/// </summary>
public sealed class JournalWindow : CustomSingleton<JournalWindow>
{
    public bool isOpen;
    public UiCanvas? canvas;
    public JournalSheet? sheet;
    public UiButton? closeButton;
    public Animator? buttonAnimator;
    public JournalEntryId? lastUnlockedItem;

    private readonly Action<string> _unlocked;
    private readonly Action _closeWindow;

    public JournalWindow()
    {
        _unlocked = EntryUnlocked;
        _closeWindow = CloseJournal;
    }

    protected override void Awake()
    {
        base.Awake();
        Runtime.Bus.AddObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _unlocked);
        Runtime.Bus.AddObserver(Messages.CLOSE_WINDOW, _closeWindow);
    }

    protected override void OnDestroy()
    {
        Runtime.Bus.RemoveObserver(Messages.JOURNAL_ENTRY_UNLOCKED, _unlocked);
        Runtime.Bus.RemoveObserver(Messages.CLOSE_WINDOW, _closeWindow);
        base.OnDestroy();
    }

    public bool IsOpen() => isOpen;

    public void ShowJournal()
    {
        if (isOpen || canvas == null) return;
        var pause = PauseManager.HasInstance ? PauseManager.Instance : null;
        pause?.PauseOn();
        isOpen = true;
        if (pause != null) pause.isOtherWindowOpen = true;
        canvas.GameObject.SetActive(true);
        if (sheet != null)
        {
            if (lastUnlockedItem is { } last && sheet.CellOf(last) != null) sheet.Select(last);
            else if (sheet.cells.Count > 0) sheet.Select(sheet.cells[0].entry!.entryId);
        }
        Runtime.Bus.Post(Messages.JOURNAL_OPENED);
    }

    public void CloseJournal()
    {
        if (!isOpen) return;
        isOpen = false;
        canvas?.GameObject.SetActive(false);
        var pause = PauseManager.HasInstance ? PauseManager.Instance : null;
        pause?.PauseOff();
        if (pause != null) pause.isOtherWindowOpen = false;
    }

    private void EntryUnlocked(string name)
    {
        buttonAnimator?.SetTrigger(HudIconPulse.Trigger);
        if (Journal.Find(name) is not { } entry) return;
        if (sheet?.CellOf(entry.entryId) == null)
        {
            // Found here but kept by another building's or monster's page: the menu's journal shows it.
            Log.Info($"Journal entry {name} is not on this run's pages.");
            return;
        }
        lastUnlockedItem = entry.entryId;
        if (isOpen) sheet.Select(entry.entryId);
    }
}
