/*
 * Fixes the strings under which settings, progress and records are kept, so that every reader and
 * writer of a value agrees on its key. The strings are the saved format: changing a literal makes
 * the value already stored under the old one read as absent, and the reader falls back to its
 * default. GameState reads several of these once and caches them, LoadStoredValues reads the
 * launch keys at start-up, and PlayerPrefz keeps booleans as the ints 0 and 1. Most keys are plain
 * literals, but the Sandbox times are joined from a base key and a suffix, and journal keys are
 * built at run time by JournalEntry.
 */
namespace Gloomhall.Game;

#pragma warning disable CA1707 // key constants are named after the stored keys
/// <summary>Every key of the preference store.</summary>
public static class PlayerPrefsKeys
{
    // Settings
    public const string MUSIC_VOLUME = "musicVolume";
    /// <summary>
    /// Read through GameState.GetLookSensitivity, 5 when absent. The first read is cached, so a
    /// later write to the store alone does not show until the cached field is set or cleared too.
    /// </summary>
    public const string SENSITIVITY = "sensitivity";
    /// <summary>
    /// Cached in the same way by GameState.GetBrightness, 0.5 when absent.
    /// </summary>
    public const string BRIGHTNESS = "brightness";
    /// <summary>
    /// GameState.SetDynamicJoystickEnabled writes this key and the cached copy together, which
    /// keeps the two in step; absent reads as false.
    /// </summary>
    public const string DYNAMIC_JOYSTICK_ENABLED = "dynamicJoystickEnabled";
    /// <summary>The 3D view's size in percent of the window's (50..100, absent = 100); <c>--render-scale</c> overrides it.</summary>
    public const string RENDER_SCALE = "renderScale";

    // Desktop settings
    public const string MUSIC_LEVEL = "MUSIC_LEVEL";
    /// <summary>
    /// MUSIC_LEVEL is a different entry from MUSIC_VOLUME: GameState.GetMasterVolume reads
    /// "musicVolume" and is not affected by the level keys.
    /// </summary>
    public const string EFFECTS_LEVEL = "EFFECTS_LEVEL";
    public const string MONSTER_VOICES_LEVEL = "MONSTER_VOICES_LEVEL";
    public const string INVERT_Y = "INVERT_Y";
    public const string FIELD_OF_VIEW = "FIELD_OF_VIEW";
    public const string HEAD_BOB = "HEAD_BOB";
    public const string CAPTIONS = "CAPTIONS";
    public const string WINDOW_MODE = "WINDOW_MODE";
    public const string RESOLUTION_WIDTH = "RESOLUTION_WIDTH";
    public const string RESOLUTION_HEIGHT = "RESOLUTION_HEIGHT";
    public const string FRAME_CAP = "FRAME_CAP";
    public const string VSYNC = "VSYNC";
    /// <summary>Prefix of a rebound control: "BINDING_" + action slot + "_KEYBOARD" or "_GAMEPAD".</summary>
    public const string BINDING_PREFIX = "BINDING_";

    // Launches
    public const string PLAY_COUNTER = "PLAY_COUNTER";
    /// <summary>
    /// An int that LoadStoredValues reads with default 1, so a store without the key counts as a
    /// first run, and a stored value other than 1 does not.
    /// </summary>
    public const string PLAYING_FIRST_TIME = "PLAYING_FIRST_TIME";

    // Best run times (float seconds, 9999 when absent)
    public const string MANSION_CASUAL_TIME = "MANSION_CASUAL_TIME";
    /// <summary>
    /// Names follow level, difficulty, TIME: three levels by five difficulties give fifteen keys.
    /// </summary>
    public const string MANSION_EASY_TIME = "MANSION_EASY_TIME";
    public const string MANSION_NORMAL_TIME = "MANSION_NORMAL_TIME";
    public const string MANSION_HARD_TIME = "MANSION_HARD_TIME";
    public const string MANSION_NIGHTMARE_TIME = "MANSION_NIGHTMARE_TIME";
    public const string HOSPITAL_CASUAL_TIME = "HOSPITAL_CASUAL_TIME";
    public const string HOSPITAL_EASY_TIME = "HOSPITAL_EASY_TIME";
    public const string HOSPITAL_NORMAL_TIME = "HOSPITAL_NORMAL_TIME";
    public const string HOSPITAL_HARD_TIME = "HOSPITAL_HARD_TIME";
    public const string HOSPITAL_NIGHTMARE_TIME = "HOSPITAL_NIGHTMARE_TIME";
    public const string SCHOOL_CASUAL_TIME = "SCHOOL_CASUAL_TIME";
    public const string SCHOOL_EASY_TIME = "SCHOOL_EASY_TIME";
    public const string SCHOOL_NORMAL_TIME = "SCHOOL_NORMAL_TIME";
    public const string SCHOOL_HARD_TIME = "SCHOOL_HARD_TIME";
    public const string SCHOOL_NIGHTMARE_TIME = "SCHOOL_NIGHTMARE_TIME";

    // Best run times with the Sandbox monster
    public const string SANDBOX_SUFFIX = "_SANDBOX";
    /// <summary>
    /// Joined at compile time, so this one is "MANSION_CASUAL_TIME_SANDBOX". A change to the suffix
    /// or to a base key renames the matching Sandbox record as well. LevelConfig's key lookup is
    /// passed the difficulty and level but not the enemy.
    /// </summary>
    public const string MANSION_CASUAL_TIME_SANDBOX = MANSION_CASUAL_TIME + SANDBOX_SUFFIX;
    public const string MANSION_EASY_TIME_SANDBOX = MANSION_EASY_TIME + SANDBOX_SUFFIX;
    public const string MANSION_NORMAL_TIME_SANDBOX = MANSION_NORMAL_TIME + SANDBOX_SUFFIX;
    public const string MANSION_HARD_TIME_SANDBOX = MANSION_HARD_TIME + SANDBOX_SUFFIX;
    public const string MANSION_NIGHTMARE_TIME_SANDBOX = MANSION_NIGHTMARE_TIME + SANDBOX_SUFFIX;
    public const string HOSPITAL_CASUAL_TIME_SANDBOX = HOSPITAL_CASUAL_TIME + SANDBOX_SUFFIX;
    public const string HOSPITAL_EASY_TIME_SANDBOX = HOSPITAL_EASY_TIME + SANDBOX_SUFFIX;
    public const string HOSPITAL_NORMAL_TIME_SANDBOX = HOSPITAL_NORMAL_TIME + SANDBOX_SUFFIX;
    public const string HOSPITAL_HARD_TIME_SANDBOX = HOSPITAL_HARD_TIME + SANDBOX_SUFFIX;
    public const string HOSPITAL_NIGHTMARE_TIME_SANDBOX = HOSPITAL_NIGHTMARE_TIME + SANDBOX_SUFFIX;
    public const string SCHOOL_CASUAL_TIME_SANDBOX = SCHOOL_CASUAL_TIME + SANDBOX_SUFFIX;
    public const string SCHOOL_EASY_TIME_SANDBOX = SCHOOL_EASY_TIME + SANDBOX_SUFFIX;
    public const string SCHOOL_NORMAL_TIME_SANDBOX = SCHOOL_NORMAL_TIME + SANDBOX_SUFFIX;
    public const string SCHOOL_HARD_TIME_SANDBOX = SCHOOL_HARD_TIME + SANDBOX_SUFFIX;
    public const string SCHOOL_NIGHTMARE_TIME_SANDBOX = SCHOOL_NIGHTMARE_TIME + SANDBOX_SUFFIX;

    // Results
    public const string ENDLESS_BEST_SCORE = "ENDLESS_BEST_SCORE";
    /// <summary>
    /// An int, 0 when absent, read once and cached by GameState.GetLastWinDay.
    /// </summary>
    public const string LAST_WIN_DAY = "LAST_WIN_DAY";

    // Highest difficulty won per menu entry (0 none, 1 Casual ... 5 Nightmare)
    public const string DIFFICULTY_LEVEL_WON_ROZUVI_MANSION = "DIFFICULTY_LEVEL_WON_ROZUVI_MANSION";
    /// <summary>
    /// Each key ends in the name of a StoreItems entry. ENDLESS is the one entry without such a
    /// key; it has ENDLESS_BEST_SCORE.
    /// </summary>
    public const string DIFFICULTY_LEVEL_WON_CHARLIE_HOSPITAL = "DIFFICULTY_LEVEL_WON_CHARLIE_HOSPITAL";
    public const string DIFFICULTY_LEVEL_WON_GOOD_BOY_SCHOOL = "DIFFICULTY_LEVEL_WON_GOOD_BOY_SCHOOL";
    public const string DIFFICULTY_LEVEL_WON_TRICK_OR_TREAT = "DIFFICULTY_LEVEL_WON_TRICK_OR_TREAT";
    public const string DIFFICULTY_LEVEL_WON_DOUBLE_TROUBLE = "DIFFICULTY_LEVEL_WON_DOUBLE_TROUBLE";
    public const string DIFFICULTY_LEVEL_WON_PIXEL = "DIFFICULTY_LEVEL_WON_PIXEL";

    // Coins, streak, menu
    public const string COINS = "COINS";
    public const string STREAK = "STREAK";
    public const string LAST_TIME_PLAY = "LAST_TIME_PLAY";
    public const string LAST_PRESET_CHOSEN = "LAST_PRESET_CHOSEN";

    // Tutorial steps (bool)
    public const string MOVEMENT_TUTORIAL_COMPLETED = "MOVEMENT_TUTORIAL_COMPLETED";
    public const string EYE_TUTORIAL_COMPLETED = "EYE_TUTORIAL_COMPLETED";
    public const string MAP_TUTORIAL_COMPLETED = "MAP_TUTORIAL_COMPLETED";
    public const string JOURNAL_TUTORIAL_COMPLETED = "JOURNAL_TUTORIAL_COMPLETED";
    public const string MONEY_BAG_TUTORIAL_COMPLETED = "MONEY_BAG_TUTORIAL_COMPLETED";
    public const string CUPBOARD_TUTORIAL_COMPLETED = "CUPBOARD_TUTORIAL_COMPLETED";

    // Journal (bool)
    public const string JOURNAL_ENTRY_PREFIX = "journal_";
    /// <summary>
    /// Cannot collide with an entry's own flag, because those start with the lower-case "journal_".
    /// </summary>
    public const string WAS_ANY_JOURNAL_ENTRY_UNLOCKED = "WAS_ANY_JOURNAL_ENTRY_UNLOCKED";

    // Achievements, rating, social
    public const string PERSISTENT = "Persistent";
    public const string SHOULD_ASK_RATE_ME = "SHOULD_ASK_RATE_ME";
    public const string LAST_TIME_RATE_ME_ASKED = "LAST_TIME_RATE_ME_ASKED";
    public const string SOCIAL_NETWORKS = "SOCIAL_NETWORKS";

    // The Custom monster's stored face (int 1 when a copy is kept) and its placement (float)
    public const string CUSTOM_FACE = "CUSTOM_FACE";
    /// <summary>
    /// The placement floats are entries of their own, so writing the CUSTOM_FACE flag leaves them
    /// as they were.
    /// </summary>
    public const string CUSTOM_FACE_X = "CUSTOM_FACE_X";
    public const string CUSTOM_FACE_Y = "CUSTOM_FACE_Y";
    public const string CUSTOM_FACE_SCALE = "CUSTOM_FACE_SCALE";

    /// <summary>Key of a journal entry's found flag, from the entry identifier's name.</summary>
    public static string JournalEntry(string entryIdName) => JOURNAL_ENTRY_PREFIX + entryIdName;
}
#pragma warning restore CA1707
