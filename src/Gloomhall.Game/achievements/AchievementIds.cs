/*
 * Gives the achievement and leaderboard code its own names for the identifiers in ServiceIds, each
 * constant taking the value of one there. AchievementsInGame and AchievementsWin hand them to
 * PlayGamesService, which uses the string itself as the key in its store, and AchievementCatalog
 * uses it as the term for an achievement's texts. A constant here can thus be renamed without
 * touching saved progress, while pointing it at another identifier changes both its progress and
 * its texts. The order of declaration has no effect: the arrays in AchievementCatalog and
 * Leaderboards set the listing order and the difficulty.
 */
namespace Gloomhall.Game;

#pragma warning disable CA1707 // the names the achievement and leaderboard code uses throughout
/// <summary>The achievements and leaderboards under the names the game's code uses.</summary>
public static class AchievementIds
{
    // Watched during a run
    public const string ACHIEVEMENT_ALLEYES = ServiceIds.achievement_collector;
    /// <summary>
    /// The death count behind this is kept in PlayerPrefs, apart from the unlocked flag, and grows
    /// even while the player is opted out. With 90 stored, the next death makes it 100 and reports
    /// this.
    /// </summary>
    public const string ACHIEVEMENT_PERSISTENT = ServiceIds.achievement_persistent;
    public const string ACHIEVEMENT_EXTRA_EYES = ServiceIds.achievement_eyes_more_eyes;
    public const string ACHIEVEMENT_SPRINT_EFFECT = ServiceIds.achievement_with_the_speed_of_light;
    public const string ACHIEVEMENT_CLOAK_EFFECT = ServiceIds.achievement_we_move_unseen;
    public const string ACHIEVEMENT_MONEY_BAGS_VISION = ServiceIds.achievement_third_eye_seer;
    /// <summary>
    /// Needs the four effects above within one run, in whatever order: OnPotion sets the flag
    /// before it tests them, so the fourth kind completes the set at once.
    /// </summary>
    public const string ACHIEVEMENT_ALL_POTIONS = ServiceIds.achievement_addiction;
    /// <summary>
    /// The three counts add up potions of all four kinds, repeats included, and are compared with
    /// ==, so only the exact tenth, thirtieth or fiftieth potion reports.
    /// </summary>
    public const string ACHIEVEMENT_10_POTIONS = ServiceIds.achievement_taster;
    public const string ACHIEVEMENT_30_POTIONS = ServiceIds.achievement_acquired_taste;
    public const string ACHIEVEMENT_50_POTIONS = ServiceIds.achievement_master_chemist;
    public const string ACHIEVEMENT_GOOD_BOY = ServiceIds.achievement_good_boy;
    /// <summary>
    /// Not to be confused with the bus message Messages.ACHIEVEMENT_SO_CLOSE: hearing that message
    /// is what unlocks this.
    /// </summary>
    public const string ACHIEVEMENT_SO_CLOSE = ServiceIds.achievement_so_close;
    public const string ACHIEVEMENT_EXPLORER = ServiceIds.achievement_explorer;
    public const string ACHIEVEMENT_SECRET_ROOM = ServiceIds.achievement_family_matters;

    // Decided by a won run
    public const string ACHIEVEMENT_NEWBIE = ServiceIds.achievement_baby_steps;
    public const string ACHIEVEMENT_EASY = ServiceIds.achievement_entrant;
    public const string ACHIEVEMENT_NORMAL = ServiceIds.achievement_adept;
    public const string ACHIEVEMENT_HARD = ServiceIds.achievement_mastermind;
    public const string ACHIEVEMENT_NIGHTMARE = ServiceIds.achievement_king_of_the_mansion;
    public const string ACHIEVEMENT_NEWBIE_HOSPITAL = ServiceIds.achievement_newborn;
    public const string ACHIEVEMENT_EASY_HOSPITAL = ServiceIds.achievement_intern;
    public const string ACHIEVEMENT_NORMAL_HOSPITAL = ServiceIds.achievement_hospital_overseer;
    public const string ACHIEVEMENT_HARD_HOSPITAL = ServiceIds.achievement_hospital_warden;
    public const string ACHIEVEMENT_NIGHTMARE_HOSPITAL = ServiceIds.achievement_head_of_the_hospital;
    /// <summary>
    /// Decided in SubmitScoreToLeadboard, so it takes a win that has a time board and lasts more
    /// than 10 seconds. A run of 599.9 s scores 599000 and passes; 600 s scores 600000, over the
    /// 599999 limit.
    /// </summary>
    public const string ACHIEVEMENT_FAST = ServiceIds.achievement_run_for_your_life;
    public const string ACHIEVEMENT_WITHOUTEYES = ServiceIds.achievement_blindman;
    public const string ACHIEVEMENT_SHHH = ServiceIds.achievement_shhh;
    public const string ACHIEVEMENT_DOUBLE_ENEMY = ServiceIds.achievement_double_trouble;
    /// <summary>
    /// The multiplier must be above 1, so exactly 1 gives nothing, while 10 passes all three tests
    /// (above 1, 4 and 9) and unlocks all three.
    /// </summary>
    public const string HALLOWEEN_MULTIPLIERS_1 = ServiceIds.achievement_pumpkin_farmer;
    public const string HALLOWEEN_MULTIPLIERS_5 = ServiceIds.achievement_pumpkin_party;
    public const string HALLOWEEN_MULTIPLIERS_10 = ServiceIds.achievement_i_see_dead_pumpkins;

    // Leaderboards, by difficulty from Casual (NEWBIE) to Nightmare
    public const string LEADERBOARD_BEST_TIME_NEWBIE = ServiceIds.leaderboard_mansion_newbie;
    public const string LEADERBOARD_BEST_TIME_EASY = ServiceIds.leaderboard_mansion_easy;
    public const string LEADERBOARD_BEST_TIME_NORMAL = ServiceIds.leaderboard_mansion_normal;
    public const string LEADERBOARD_BEST_TIME_HARD = ServiceIds.leaderboard_mansion_hard;
    public const string LEADERBOARD_BEST_TIME_NIGHTMARE = ServiceIds.leaderboard_mansion_nightmare;
    public const string LEADERBOARD_BEST_TIME_NEWBIE_HOSPITAL = ServiceIds.leaderboard_hospital_newbie;
    public const string LEADERBOARD_BEST_TIME_EASY_HOSPITAL = ServiceIds.leaderboard_hospital_easy;
    public const string LEADERBOARD_BEST_TIME_NORMAL_HOSPITAL = ServiceIds.leaderboard_hospital_normal;
    public const string LEADERBOARD_BEST_TIME_HARD_HOSPITAL = ServiceIds.leaderboard_hospital_hard;
    public const string LEADERBOARD_BEST_TIME_NIGHTMARE_HOSPITAL = ServiceIds.leaderboard_hospital_nightmare;
    public const string LEADERBOARD_BEST_TIME_NEWBIE_SCHOOL = ServiceIds.leaderboard_school_newbie;
    public const string LEADERBOARD_BEST_TIME_EASY_SCHOOL = ServiceIds.leaderboard_school_easy;
    public const string LEADERBOARD_BEST_TIME_NORMAL_SCHOOL = ServiceIds.leaderboard_school_normal;
    public const string LEADERBOARD_BEST_TIME_HARD_SCHOOL = ServiceIds.leaderboard_school_hard;
    public const string LEADERBOARD_BEST_TIME_NIGHTMARE_SCHOOL = ServiceIds.leaderboard_school_nightmare;
    /// <summary>
    /// Outside ENDLESS, a win against the Double monster sends its time here and to the level's
    /// ordinary best-time board as well.
    /// </summary>
    public const string LEADERBOARD_DOUBLE_ENEMY_MANSION_NEWBIE = ServiceIds.leaderboard_mansion__double_trouble_newbie;
    public const string LEADERBOARD_DOUBLE_ENEMY_MANSION_EASY = ServiceIds.leaderboard_mansion__double_trouble_easy;
    public const string LEADERBOARD_DOUBLE_ENEMY_MANSION_NORMAL = ServiceIds.leaderboard_mansion__double_trouble_normal;
    public const string LEADERBOARD_DOUBLE_ENEMY_MANSION_HARD = ServiceIds.leaderboard_mansion__double_trouble_hard;
    public const string LEADERBOARD_DOUBLE_ENEMY_MANSION_NIGHTMARE = ServiceIds.leaderboard_mansion__double_trouble_nightmare;
    public const string LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_NEWBIE = ServiceIds.leaderboard_hospital__double_trouble_newbie;
    public const string LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_EASY = ServiceIds.leaderboard_hospital__double_trouble_easy;
    public const string LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_NORMAL = ServiceIds.leaderboard_hospital__double_trouble_normal;
    public const string LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_HARD = ServiceIds.leaderboard_hospital__double_trouble_hard;
    public const string LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_NIGHTMARE = ServiceIds.leaderboard_hospital__double_trouble_nightmare;
    /// <summary>
    /// HigherIsBetter picks out this board by its value; another board that counts upwards would
    /// keep its lowest score unless it were added there.
    /// </summary>
    public const string LEADERBOARD_ENDLESS = ServiceIds.leaderboard_endless_mode;
}
#pragma warning restore CA1707
