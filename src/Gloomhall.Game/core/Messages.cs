namespace Gloomhall.Game;

#pragma warning disable CA1707 // message names are the shared identifiers of the bus
/// <summary>Numbers of the message bus. The comment of each names its parameter.</summary>
public enum Messages
{
    /// <summary>no parameter</summary>
    __NONE = 0,
    /// <summary>no parameter</summary>
    EYE_FOUND = 1,
    /// <summary>no parameter</summary>
    UPDATE_EYES_COUNTER = 2,
    /// <summary>text to show</summary>
    FEEDBACK_LABEL = 3,
    /// <summary>no parameter</summary>
    BASEMENT_KEY_FOUND = 4,
    /// <summary>bool: a chase starts (true) or ends (false)</summary>
    CHASE = 5,
    /// <summary>bool: paused</summary>
    PAUSE = 6,
    /// <summary>bool: monster view on</summary>
    GHOST_VISION = 7,
    /// <summary>int: seconds</summary>
    COUNTDOWN = 8,
    /// <summary>no parameter</summary>
    COUNTDOWN_FINISHED = 9,
    /// <summary>bool: effect on</summary>
    BAGS_VISION_EFFECT = 10,
    /// <summary>bool: effect on</summary>
    LIMITED_VISION_EFFECT = 11,
    /// <summary>bool: effect on</summary>
    DRUNK_EFFECT = 12,
    /// <summary>bool: effect on</summary>
    SPRINT_EFFECT = 13,
    /// <summary>bool: effect on</summary>
    CLOAK_EFFECT = 14,
    /// <summary>int: potion id</summary>
    POTION_CONSUMED = 15,
    /// <summary>no parameter</summary>
    EXTRA_EYES_EFFECT = 16,
    /// <summary>no parameter</summary>
    DEATH = 17,
    /// <summary>no parameter</summary>
    SAFE_CODE_FOUND = 18,
    /// <summary>no parameter</summary>
    MONEY_BAG_FOUND = 19,
    /// <summary>no parameter</summary>
    SAW_FOUND = 20,
    /// <summary>no parameter</summary>
    PUMPKIN_PICKED_UP = 21,
    /// <summary>text: objective line</summary>
    OBJECTIVE = 22,
    /// <summary>int: coins</summary>
    COINS = 23,
    /// <summary>no parameter</summary>
    ALL_EYES_COLLECTED = 24,
    /// <summary>no parameter</summary>
    MONSTER_ACTIVATED = 25,
    /// <summary>no parameter</summary>
    WIN = 26,
    /// <summary>bool: same floor</summary>
    ENEMY_ON_THE_SAME_FLOOR = 27,
    /// <summary>no parameter</summary>
    MEAT_CONSUMED = 28,
    /// <summary>no parameter</summary>
    MEAT_COLLECTED = 29,
    /// <summary>no parameter</summary>
    MEAT_LEFT = 30,
    /// <summary>text: door</summary>
    DOOR_DETECTED = 31,
    /// <summary>no parameter</summary>
    MAP_FRAGMENT_DISCOVERED = 36,
    /// <summary>bool: signed in</summary>
    SOCIAL_CONNECTION_STATUS = 37,
    /// <summary>bool</summary>
    SOCIAL_OPT_IN = 38,
    /// <summary>no parameter</summary>
    DYNAMIC_JOYSTICK_OPTION_CHANGED = 39,
    /// <summary>no parameter</summary>
    INPUT_ON = 40,
    /// <summary>no parameter</summary>
    INPUT_OFF = 41,
    /// <summary>text: entry key</summary>
    JOURNAL_ENTRY_UNLOCKED = 42,
    /// <summary>no parameter</summary>
    TYPEWRITER_FINISHED = 43,
    /// <summary>no parameter</summary>
    LESSON_STARTED = 44,
    /// <summary>no parameter</summary>
    BREAK_STARTED = 45,
    /// <summary>text: line to show</summary>
    MONSTERS_VOICE = 46,
    /// <summary>int: portrait</summary>
    PORTRAIT_CHOSEN = 47,
    /// <summary>no parameter</summary>
    RESET_PORTRAITS = 48,
    /// <summary>no parameter</summary>
    MANSION_PHOTO_FOUND = 49,
    /// <summary>no parameter</summary>
    MANSION_NOTES_FOUND = 50,
    /// <summary>no parameter</summary>
    FIRST_GAME_RUN = 52,
    /// <summary>no parameter</summary>
    PORTRAITS_MINIGAME_SOLVED = 53,
    /// <summary>no parameter</summary>
    REVIVE = 54,
    /// <summary>no parameter</summary>
    ACHIEVEMENT_SO_CLOSE = 56,
    /// <summary>no parameter</summary>
    MOVEMENT_TUTORIAL_COMPLETED = 57,
    /// <summary>object: the picked-up interactable</summary>
    START_COLLECTIBLE_ANIMATION = 59,
    /// <summary>no parameter</summary>
    CUPBORAD_OPENED = 60,
    /// <summary>no parameter</summary>
    BELL_UNLOCKED = 61,
    /// <summary>no parameter</summary>
    SPEAKER_UNLOCKED = 62,
    /// <summary>no parameter</summary>
    CLOSE_WINDOW = 65,
    /// <summary>no parameter</summary>
    THROW_MEAT = 66,
    /// <summary>no parameter</summary>
    REMOTE_DATA_FETCHED = 67,
    /// <summary>no parameter</summary>
    DIFFICULTY_CHANGED = 68,
    /// <summary>no parameter</summary>
    MAIN_MENU_OPTIONS_SHOWN = 69,
    /// <summary>no parameter</summary>
    PAUSE_GAME = 70,
    /// <summary>no parameter</summary>
    JOURNAL_OPENED = 71,
    /// <summary>no parameter</summary>
    BACK_TO_MENU = 72,
    /// <summary>no parameter</summary>
    QUIT_APP = 73,
}
#pragma warning restore CA1707
