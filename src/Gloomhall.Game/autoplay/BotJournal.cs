using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Notes the journal entries a bot run finds (every second bag's thought, the monster's words, what it taps), for its result.</summary>
public static class BotJournal
{
    public static void Listen(MessageBus bus, AutoplayResult result) =>
        bus.AddObserver<string>(Messages.JOURNAL_ENTRY_UNLOCKED, name =>
        {
            if (!result.JournalEntries.Contains(name)) result.JournalEntries.Add(name);
        });
}
