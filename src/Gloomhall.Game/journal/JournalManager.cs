using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The journal of a run: starts the building's bag thoughts and the monster's exchanges afresh, keeps the
/// potions and the key listening, and opens the journal window (J, the pad's journal button or the HUD
/// button) unless the game is paused.
/// </summary>
public sealed class JournalManager : CustomSingleton<JournalManager>
{
    public JournalLevel? journalLevel;
    public JournalEnemy? journalEnemy;
    public JournalWindow? window;

    private readonly Action _toggle;

    public JournalManager() => _toggle = () => { if (window is { isOpen: true }) CloseJournal(); else ShowJournal(); };

    protected override void Awake()
    {
        base.Awake();
        if (Journal.Items(GameState.currentLevel) is { Count: > 0 } items)
        {
            journalLevel = new JournalLevel(GameState.currentLevel, items);
            journalLevel.StartRun(Runtime.Bus);
        }
        if (Journal.Dialogues(GameState.currentEnemy) is { Count: > 0 } lines)
        {
            journalEnemy = new JournalEnemy(GameState.currentEnemy, lines);
            journalEnemy.StartRun(Runtime.Bus);
        }
        GameObject.AddComponent<JournalCollectibles>();
        InteractionManager.SetActionHandler(_toggle, InputActions.Journal);
    }

    protected override void OnDestroy()
    {
        InteractionManager.RemoveActionHandler(_toggle, InputActions.Journal);
        base.OnDestroy();
    }

    public void ShowJournal()
    {
        if (PauseManager.HasInstance && PauseManager.Instance!.isPaused) return;
        window?.ShowJournal();
    }

    public void CloseJournal() => window?.CloseJournal();
}
