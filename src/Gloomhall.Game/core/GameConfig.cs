/*
 * Holds the balance numbers of a run in read-only dictionaries built once, when the class is first
 * used. Callers go through the Get methods, which lead to Row for the tables with two keys and
 * turn a missing entry into an exception that names it. The arrays handed out are the table's own,
 * not copies, so callers must only read them: a write would change the tuning for the rest of the
 * process.
 */
using K = Gloomhall.Game.PlayerPrefsKeys;

namespace Gloomhall.Game;

/// <summary>
/// Fixed tuning tables of a run: bags kept active per floor, bags to collect, best-time keys and
/// monster speeds. Rows that are absent (Metro, Switch, PC with Custom/Sandbox/Double) make the
/// lookups throw <see cref="LevelConfigException"/>.
/// </summary>
public static class GameConfig
{
    /// <summary>Level → difficulty → bags kept active on floors 0, 1 and 2.</summary>
    public static readonly IReadOnlyDictionary<Level, IReadOnlyDictionary<Difficulty, int[]>> bagsToActivateConfig =
        new Dictionary<Level, IReadOnlyDictionary<Difficulty, int[]>>
        {
            [Level.Mansion] = PerDifficulty<int[]>([12, 6, 12], [12, 6, 12], [12, 6, 12], [12, 6, 12], [12, 6, 12]),
            [Level.Hospital] = PerDifficulty<int[]>([8, 6, 8], [7, 5, 7], [10, 6, 9], [12, 6, 12], [12, 6, 12]),
            [Level.School] = PerDifficulty<int[]>([9, 12, 9], [9, 12, 9], [9, 12, 9], [9, 12, 9], [9, 12, 9]),
        };

    /// <summary>
    /// Every row of bagsToActivateConfig adds up to at least this many. Hospital on Easy has 7 + 5
    /// + 7 = 19 for 12, while Hard and Nightmare need all 12 + 6 + 12 = 30, so lowering a floor's
    /// count there leaves too few active at once.
    /// </summary>
    public static readonly IReadOnlyDictionary<Difficulty, int> bagsToCollect = PerDifficulty(6, 12, 20, 30, 30);

    /// <summary>Level → difficulty → key of the best (lowest) run time.</summary>
    public static readonly IReadOnlyDictionary<Level, IReadOnlyDictionary<Difficulty, string>> bestScorePlayerPrefsKey =
        new Dictionary<Level, IReadOnlyDictionary<Difficulty, string>>
        {
            [Level.Mansion] = PerDifficulty(K.MANSION_CASUAL_TIME, K.MANSION_EASY_TIME, K.MANSION_NORMAL_TIME, K.MANSION_HARD_TIME, K.MANSION_NIGHTMARE_TIME),
            [Level.Hospital] = PerDifficulty(K.HOSPITAL_CASUAL_TIME, K.HOSPITAL_EASY_TIME, K.HOSPITAL_NORMAL_TIME, K.HOSPITAL_HARD_TIME, K.HOSPITAL_NIGHTMARE_TIME),
            [Level.School] = PerDifficulty(K.SCHOOL_CASUAL_TIME, K.SCHOOL_EASY_TIME, K.SCHOOL_NORMAL_TIME, K.SCHOOL_HARD_TIME, K.SCHOOL_NIGHTMARE_TIME),
        };

    /// <summary>Platform → monster → difficulty → [patrol speed, chase speed] in world units per second.</summary>
    public static readonly IReadOnlyDictionary<Platform, IReadOnlyDictionary<Enemy, IReadOnlyDictionary<Difficulty, float[]>>> enemySpeed =
        BuildEnemySpeed();

    public static string GetBestScorePlayerPrefsKey(Difficulty difficulty, Level level) =>
        Row(bestScorePlayerPrefsKey, level, difficulty, "best-time key");

    /// <summary>Key of the best run time with the Sandbox monster: the normal key with "_SANDBOX".</summary>
    public static string GetSandboxBestScorePlayerPrefsKey(Difficulty difficulty, Level level) =>
        GetBestScorePlayerPrefsKey(difficulty, level) + K.SANDBOX_SUFFIX;

    /// <summary>
    /// The index into the result is the floor: Hospital on Normal gives [10, 6, 9], so floor 1
    /// keeps 6.
    /// </summary>
    public static int[] GetBagsToActivate(Difficulty difficulty, Level level) =>
        Row(bagsToActivateConfig, level, difficulty, "bags-per-floor");

    /// <summary>
    /// All five difficulties have an entry, so this throws only for a value outside the enum, such
    /// as one cast from a bad number.
    /// </summary>
    public static int GetBagsToCollect(Difficulty difficulty) =>
        bagsToCollect.TryGetValue(difficulty, out var n) ? n : throw Missing($"bags to collect for difficulty {difficulty}");

    /// <summary>
    /// Index 0 is the patrol speed and index 1 the chase speed: PC, Charlie, Normal gives [1.7,
    /// 2.5].
    /// </summary>
    public static float[] GetEnemySpeed(Platform platform, Enemy enemy, Difficulty difficulty)
    {
        // The platform is checked apart from Row so that the message says the whole platform is
        // absent, not just one monster.
        if (!enemySpeed.TryGetValue(platform, out var byEnemy))
            throw Missing($"monster speeds for platform {platform}");
        return Row(byEnemy, enemy, difficulty, $"monster speed on {platform}");
    }

    private static TValue Row<TKey, TValue>(IReadOnlyDictionary<TKey, IReadOnlyDictionary<Difficulty, TValue>> table,
        TKey key, Difficulty difficulty, string what) where TKey : notnull
    {
        // The second lookup runs only when the first succeeds, so a missing key and a missing
        // difficulty end in the same exception.
        if (table.TryGetValue(key, out var byDifficulty) && byDifficulty.TryGetValue(difficulty, out var value)) return value;
        throw Missing($"{what} for {key} on {difficulty}");
    }

    /// <summary>
    /// Returns the exception instead of throwing it, so that callers can write throw themselves,
    /// also inside a conditional expression.
    /// </summary>
    private static LevelConfigException Missing(string what) => new($"No configuration row: {what}.");

    /// <summary>
    /// Arguments go by position from Casual to Nightmare and share one type, so swapped values
    /// compile and silently change the balance.
    /// </summary>
    private static IReadOnlyDictionary<Difficulty, T> PerDifficulty<T>(T casual, T easy, T normal, T hard, T nightmare) =>
        new Dictionary<Difficulty, T>
        {
            [Difficulty.Casual] = casual,
            [Difficulty.Easy] = easy,
            [Difficulty.Normal] = normal,
            [Difficulty.Hard] = hard,
            [Difficulty.Nightmare] = nightmare,
        };

    private static IReadOnlyDictionary<Platform, IReadOnlyDictionary<Enemy, IReadOnlyDictionary<Difficulty, float[]>>> BuildEnemySpeed()
    {
        // In every table here the chase speed exceeds the patrol speed and both rise with
        // difficulty. Five Mobile monsters share these arrays, so an edit retunes them all.
        var mobileDefault = PerDifficulty<float[]>([0.5f, 1f], [1f, 1.7f], [1.5f, 2.5f], [3f, 4.5f], [3.5f, 5.5f]);
        var mobileCharlie = PerDifficulty<float[]>([0.6f, 1.1f], [1.2f, 1.9f], [1.7f, 2.7f], [3.2f, 4.7f], [4.2f, 6.2f]);
        var pcRozuvi = PerDifficulty<float[]>([0.5f, 2.5f], [2.5f, 4.5f], [3.5f, 5.5f], [5f, 7f], [6f, 8f]);
        var pcCharlie = PerDifficulty<float[]>([0.6f, 1f], [1.2f, 1.7f], [1.7f, 2.5f], [3.2f, 4.5f], [4.2f, 5.5f]);
        // Equal to mobileDefault number for number but built separately, so the PC dog can be
        // tuned without touching Mobile.
        var pcDog = PerDifficulty<float[]>([0.5f, 1f], [1f, 1.7f], [1.5f, 2.5f], [3f, 4.5f], [3.5f, 5.5f]);
        return new Dictionary<Platform, IReadOnlyDictionary<Enemy, IReadOnlyDictionary<Difficulty, float[]>>>
        {
            [Platform.Mobile] = new Dictionary<Enemy, IReadOnlyDictionary<Difficulty, float[]>>
            {
                [Enemy.Rozuvi] = mobileDefault,
                [Enemy.Charlie] = mobileCharlie,
                [Enemy.Dog] = mobileDefault,
                [Enemy.Custom] = mobileDefault,
                [Enemy.Sandbox] = mobileDefault,
                [Enemy.Double] = mobileDefault,
            },
            [Platform.PC] = new Dictionary<Enemy, IReadOnlyDictionary<Difficulty, float[]>>
            {
                [Enemy.Rozuvi] = pcRozuvi,
                [Enemy.Charlie] = pcCharlie,
                [Enemy.Dog] = pcDog,
            },
        };
    }
}
