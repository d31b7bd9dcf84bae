using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>How a level's journal object gets its behaviour from the entry it keeps.</summary>
public static class JournalSetUp
{
    /// <summary>
    /// A story thing keeps its entry alone; the bells and the speakers of a building share theirs, so that
    /// reading one of them retires them all.
    /// </summary>
    public static void Interaction(GameObject go, LevelObjectDefinition def)
    {
        var entry = Enum.Parse<JournalEntryId>(def.Text("entry"));
        JournalObjects? shared = entry switch
        {
            JournalEntryId.BELL => JournalObjects.BELL,
            JournalEntryId.SPEAKER => JournalObjects.SPEAKER,
            _ => null,
        };
        if (shared is { } kind)
        {
            var many = go.AddComponent<JournalMultipleObjectsInteraction>();
            many.entryId = entry;
            many.journalObject = kind;
        }
        else
        {
            go.AddComponent<JournalInteraction>().entryId = entry;
        }
    }
}
