using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The journal's contents: every entry, each building's items (its first ten the player's thoughts while
/// collecting bags) and each story monster's six exchanges.
/// </summary>
public static class Journal
{
    public const int BagThoughts = 10;
    public const int Exchanges = 6;

    public static readonly IReadOnlyList<JournalData> All = Enum.GetValues<JournalEntryId>().Select(id => new JournalData(id)).ToArray();

    private static readonly IReadOnlyDictionary<string, JournalData> ByName = All.ToDictionary(e => e.entryId.ToString(), StringComparer.Ordinal);

    public static JournalData Entry(JournalEntryId id) => All[(int)id];

    /// <summary>The entry of a stored or level-file name; null (and a warning) for a name the journal does not hold.</summary>
    public static JournalData? Find(string name)
    {
        if (ByName.TryGetValue(name, out var entry)) return entry;
        Log.Warn($"The journal has no entry \"{name}\"; nothing is unlocked.");
        return null;
    }

    public static bool IsEntryName(string name) => ByName.ContainsKey(name);

    /// <summary>The building's items, bag thoughts first; empty for a level without a journal.</summary>
    public static IReadOnlyList<JournalData> Items(Level level) => level switch
    {
        Level.Mansion => MansionItems,
        Level.Hospital => HospitalItems,
        Level.School => SchoolItems,
        _ => [],
    };

    /// <summary>The monster's exchanges, its line as the title and the player's answer as the text; empty for a monster without them.</summary>
    public static IReadOnlyList<JournalData> Dialogues(Enemy enemy) => enemy switch
    {
        Enemy.Rozuvi => Run("ROZUVI_", Exchanges),
        Enemy.Charlie => Run("CHARLIE_", Exchanges),
        Enemy.Dog => Run("GOOD_BOY_", Exchanges),
        _ => [],
    };

    /// <summary>The family portraits' entries, by the portrait's index on the parlour wall.</summary>
    public static readonly IReadOnlyList<JournalEntryId> Portraits =
        [JournalEntryId.PORTRAIT_FATHER, JournalEntryId.PORTRAIT_YOUNGER, JournalEntryId.PORTRAIT_OLDER, JournalEntryId.PORTRAIT_MOTHER];

    /// <summary>The buildings the menu's journal has a page for, with the monster whose words belong to each.</summary>
    public static readonly IReadOnlyList<(Level Level, Enemy Enemy)> Buildings =
        [(Level.Mansion, Enemy.Rozuvi), (Level.Hospital, Enemy.Charlie), (Level.School, Enemy.Dog)];

    /// <summary>What a run's journal shows: the level's items, then the monster's exchanges.</summary>
    public static List<JournalData> ForRun(Level level, Enemy enemy) => [.. Items(level), .. Dialogues(enemy)];

    /// <summary>How many of the entries are found, as "found/all".</summary>
    public static string Progress(IReadOnlyCollection<JournalData> entries) => $"{entries.Count(e => e.IsUnlocked())}/{entries.Count}";

    private static readonly JournalData[] MansionItems =
    [
        .. Run("PERSONAL_NOTE_", BagThoughts),
        .. Of(JournalEntryId.BASEMENT_KEY, JournalEntryId.PILLS, JournalEntryId.PILLS2, JournalEntryId.DOCUMENTS, JournalEntryId.GLOBE,
            JournalEntryId.SUITCASE, JournalEntryId.PODIUM, JournalEntryId.POTION, JournalEntryId.BOOK, JournalEntryId.MANSION_PICTURE,
            JournalEntryId.SAFE_CODE, JournalEntryId.SPIRITS, JournalEntryId.PARCEL, JournalEntryId.SKETCH, JournalEntryId.PORTRAIT_FATHER,
            JournalEntryId.PORTRAIT_YOUNGER, JournalEntryId.PORTRAIT_OLDER, JournalEntryId.PORTRAIT_MOTHER, JournalEntryId.SECRET_ROOM),
    ];

    private static readonly JournalData[] HospitalItems =
    [
        .. Run("HOSPITAL_BAG_", BagThoughts),
        .. Of(JournalEntryId.HOSPITAL_BODIES, JournalEntryId.HOSPITAL_RTG, JournalEntryId.HOSPITAL_RECORD_PLAYER, JournalEntryId.HOSPITAL_BATHROOM,
            JournalEntryId.HOSPITAL_SURGERY_TOOLS, JournalEntryId.HOSPITAL_FRIDGE, JournalEntryId.HOSPITAL_RAT, JournalEntryId.HOSPITAL_SHOWERS,
            JournalEntryId.POTION_BLIND, JournalEntryId.POTION_DRUNK, JournalEntryId.POTION_INVISIBLE, JournalEntryId.POTION_TRANSPARENCY,
            JournalEntryId.POTION_SPEED, JournalEntryId.POTION_MORE_EYES),
    ];

    private static readonly JournalData[] SchoolItems =
    [
        .. Run("SCHOOL_BAG_", BagThoughts),
        .. Of(JournalEntryId.DIPLOMAS, JournalEntryId.LIBRARY_BOOKS, JournalEntryId.YELLOW_PAPER, JournalEntryId.BROADCAST, JournalEntryId.NOTEBOOK,
            JournalEntryId.PUMPKIN, JournalEntryId.SPEAKER, JournalEntryId.BELL, JournalEntryId.PLAN),
    ];

    private static JournalData[] Of(params JournalEntryId[] ids) => ids.Select(Entry).ToArray();

    private static JournalData[] Run(string prefix, int count) =>
        Enumerable.Range(1, count).Select(i => Entry(Enum.Parse<JournalEntryId>(prefix + i))).ToArray();
}
