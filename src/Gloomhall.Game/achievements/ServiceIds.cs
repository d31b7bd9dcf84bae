/*
 * Holds the strings under which PlayGamesService stores progress: the number 1 for an unlocked
 * achievement, the best score for a leaderboard. Both kinds share one store, so each value must be
 * unique across the two groups. AchievementIds gives them the names used by the rest of the
 * achievement code, and an achievement's value is also the term for its name text, with
 * "_description" and "_hint" added for the other two. Were a value changed, an unlocked
 * achievement would read as locked and could unlock again, and a board would read as empty, so its
 * next score would become the best whatever it was.
 */
namespace Gloomhall.Game;

#pragma warning disable CA1707 // each constant is named by the resource it stands for
/// <summary>
/// The games service's identifier of every achievement and leaderboard, by resource name. The service
/// is the game's own, so each identifier is its resource name; they are the keys of the stored file
/// and must never change.
/// </summary>
public static class ServiceIds
{
    public const string achievement_collector = "achievement_collector";
    public const string achievement_persistent = "achievement_persistent";
    public const string achievement_eyes_more_eyes = "achievement_eyes_more_eyes";
    public const string achievement_with_the_speed_of_light = "achievement_with_the_speed_of_light";
    public const string achievement_we_move_unseen = "achievement_we_move_unseen";
    public const string achievement_third_eye_seer = "achievement_third_eye_seer";
    public const string achievement_addiction = "achievement_addiction";
    /// <summary>
    /// This and the next two are the steps for 10, 30 and 50 potions in one run, in that order.
    /// </summary>
    public const string achievement_taster = "achievement_taster";
    public const string achievement_acquired_taste = "achievement_acquired_taste";
    public const string achievement_master_chemist = "achievement_master_chemist";
    public const string achievement_good_boy = "achievement_good_boy";
    public const string achievement_so_close = "achievement_so_close";
    public const string achievement_explorer = "achievement_explorer";
    /// <summary>
    /// Unlocked by solving the portraits minigame, under the alias ACHIEVEMENT_SECRET_ROOM.
    /// </summary>
    public const string achievement_family_matters = "achievement_family_matters";
    /// <summary>
    /// This and the next four are the Mansion wins, from Newbie to Nightmare. The values name no
    /// difficulty, so the pairing rests on AchievementIds and on the order of the Mansion array in
    /// AchievementCatalog.
    /// </summary>
    public const string achievement_baby_steps = "achievement_baby_steps";
    public const string achievement_entrant = "achievement_entrant";
    public const string achievement_adept = "achievement_adept";
    public const string achievement_mastermind = "achievement_mastermind";
    public const string achievement_king_of_the_mansion = "achievement_king_of_the_mansion";
    public const string achievement_newborn = "achievement_newborn";
    public const string achievement_intern = "achievement_intern";
    public const string achievement_hospital_overseer = "achievement_hospital_overseer";
    public const string achievement_hospital_warden = "achievement_hospital_warden";
    public const string achievement_head_of_the_hospital = "achievement_head_of_the_hospital";
    public const string achievement_run_for_your_life = "achievement_run_for_your_life";
    public const string achievement_blindman = "achievement_blindman";
    public const string achievement_shhh = "achievement_shhh";
    public const string achievement_double_trouble = "achievement_double_trouble";
    public const string achievement_pumpkin_farmer = "achievement_pumpkin_farmer";
    public const string achievement_pumpkin_party = "achievement_pumpkin_party";
    public const string achievement_i_see_dead_pumpkins = "achievement_i_see_dead_pumpkins";

    /// <summary>
    /// The time boards hold whole seconds × 1000, and the lowest is kept: a run of 754.8 s is
    /// stored as 754000. The key is absent until a first report, and BestScore checks HasKey so
    /// that an empty board gives null and not a time of 0.
    /// </summary>
    public const string leaderboard_mansion_newbie = "leaderboard_mansion_newbie";
    public const string leaderboard_mansion_easy = "leaderboard_mansion_easy";
    public const string leaderboard_mansion_normal = "leaderboard_mansion_normal";
    public const string leaderboard_mansion_hard = "leaderboard_mansion_hard";
    public const string leaderboard_mansion_nightmare = "leaderboard_mansion_nightmare";
    public const string leaderboard_hospital_newbie = "leaderboard_hospital_newbie";
    public const string leaderboard_hospital_easy = "leaderboard_hospital_easy";
    public const string leaderboard_hospital_normal = "leaderboard_hospital_normal";
    public const string leaderboard_hospital_hard = "leaderboard_hospital_hard";
    public const string leaderboard_hospital_nightmare = "leaderboard_hospital_nightmare";
    public const string leaderboard_school_newbie = "leaderboard_school_newbie";
    public const string leaderboard_school_easy = "leaderboard_school_easy";
    public const string leaderboard_school_normal = "leaderboard_school_normal";
    public const string leaderboard_school_hard = "leaderboard_school_hard";
    public const string leaderboard_school_nightmare = "leaderboard_school_nightmare";
    /// <summary>
    /// The two underscores before "double" are part of the stored key; with only one, the lookup
    /// would miss the scores already kept.
    /// </summary>
    public const string leaderboard_mansion__double_trouble_newbie = "leaderboard_mansion__double_trouble_newbie";
    public const string leaderboard_mansion__double_trouble_easy = "leaderboard_mansion__double_trouble_easy";
    public const string leaderboard_mansion__double_trouble_normal = "leaderboard_mansion__double_trouble_normal";
    public const string leaderboard_mansion__double_trouble_hard = "leaderboard_mansion__double_trouble_hard";
    public const string leaderboard_mansion__double_trouble_nightmare = "leaderboard_mansion__double_trouble_nightmare";
    public const string leaderboard_hospital__double_trouble_newbie = "leaderboard_hospital__double_trouble_newbie";
    public const string leaderboard_hospital__double_trouble_easy = "leaderboard_hospital__double_trouble_easy";
    public const string leaderboard_hospital__double_trouble_normal = "leaderboard_hospital__double_trouble_normal";
    public const string leaderboard_hospital__double_trouble_hard = "leaderboard_hospital__double_trouble_hard";
    public const string leaderboard_hospital__double_trouble_nightmare = "leaderboard_hospital__double_trouble_nightmare";
    /// <summary>
    /// Holds a count of bags, not a time, and keeps the highest: with 40 stored, a run of 35 or
    /// another 40 leaves it alone and 41 replaces it.
    /// </summary>
    public const string leaderboard_endless_mode = "leaderboard_endless_mode";
}
#pragma warning restore CA1707
