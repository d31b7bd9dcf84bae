using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A building's journal in a run: every second bag found speaks the next of its first ten items, so the
/// 2nd, 4th, … 20th bag of a run give the ten thoughts in order. A thought found in an earlier run is
/// skipped silently but still uses up its turn.
/// </summary>
public sealed class JournalLevel
{
    public const int BagsHeard = 2 * Journal.BagThoughts;

    public readonly Level levelId;
    public readonly IReadOnlyList<JournalData> items;
    public int bagsFound;
    public int playerLinesSpoken;

    private readonly Action _bagFound;
    private MessageBus? _bus;

    public JournalLevel(Level levelId, IReadOnlyList<JournalData> items)
    {
        this.levelId = levelId;
        this.items = items;
        _bagFound = MoneyBagFound;
    }

    public void StartRun(MessageBus bus)
    {
        bagsFound = 0;
        playerLinesSpoken = 0;
        _bus = bus;
        bus.RemoveObserver(Messages.MONEY_BAG_FOUND, _bagFound);
        bus.AddObserver(Messages.MONEY_BAG_FOUND, _bagFound);
    }

    private void MoneyBagFound()
    {
        bagsFound++;
        if (bagsFound % 2 == 0)
        {
            // A building with fewer thoughts than turns simply falls silent.
            if (playerLinesSpoken < Math.Min(items.Count, Journal.BagThoughts))
            {
                var thought = items[playerLinesSpoken];
                if (!thought.IsUnlocked())
                {
                    _bus?.Post(Messages.FEEDBACK_LABEL, thought.GetShortText());
                    thought.Unlock();
                }
            }
            playerLinesSpoken++;
        }
        if (bagsFound >= BagsHeard) _bus?.RemoveObserver(Messages.MONEY_BAG_FOUND, _bagFound);
    }
}
