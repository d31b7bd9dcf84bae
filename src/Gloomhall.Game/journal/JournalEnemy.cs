using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A monster's exchanges in a STANDARD run: on the 1st, 3rd, … 11th look through its eyes it says the next
/// of its six lines, and when the look ends the player's answer is heard and the exchange is found. An
/// exchange found before is passed over in silence. Leaving the run mid-look leaves it unfound.
/// </summary>
public sealed class JournalEnemy
{
    public const int LooksHeard = 2 * Journal.Exchanges;

    public readonly Enemy enemyId;
    public readonly IReadOnlyList<JournalData> dialogues;
    public int numberOfGhostVisionsUsed;
    public int lastGhostVisionLines;
    public JournalData? currentLines;

    private readonly Action<bool> _look;
    private readonly Action<bool> _lookEnd;
    private MessageBus? _bus;

    public JournalEnemy(Enemy enemyId, IReadOnlyList<JournalData> dialogues)
    {
        this.enemyId = enemyId;
        this.dialogues = dialogues;
        _look = Look;
        _lookEnd = LookEnd;
    }

    public void StartRun(MessageBus bus)
    {
        numberOfGhostVisionsUsed = 0;
        lastGhostVisionLines = 0;
        currentLines = null;
        _bus = bus;
        bus.RemoveObserver(Messages.GHOST_VISION, _look);
        bus.RemoveObserver(Messages.GHOST_VISION, _lookEnd);
        if (GameState.currentMode == Mode.STANDARD) bus.AddObserver(Messages.GHOST_VISION, _look);
    }

    private void Look(bool on)
    {
        if (!on) return;
        numberOfGhostVisionsUsed++;
        if (numberOfGhostVisionsUsed % 2 == 1 && lastGhostVisionLines < dialogues.Count)
        {
            currentLines = dialogues[lastGhostVisionLines];
            lastGhostVisionLines++;
            if (!currentLines.IsUnlocked())
            {
                _bus?.Post(Messages.MONSTERS_VOICE, currentLines.GetShortText());
                // Registered during this delivery, so the bus will not call it for this same "on".
                _bus?.AddObserver(Messages.GHOST_VISION, _lookEnd);
            }
        }
        if (numberOfGhostVisionsUsed >= LooksHeard) _bus?.RemoveObserver(Messages.GHOST_VISION, _look);
    }

    private void LookEnd(bool on)
    {
        if (on || currentLines == null) return;
        _bus?.RemoveObserver(Messages.GHOST_VISION, _lookEnd);
        _bus?.Post(Messages.FEEDBACK_LABEL, currentLines.GetLongText());
        currentLines.Unlock();
    }
}
