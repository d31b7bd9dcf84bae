using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game;

/// <summary>
/// Every achievement in the order the Social screen lists them, with its texts, and which one a won
/// level gives on each difficulty. An achievement's name is the text under its identifier; its
/// description and its hint (shown while it is locked) sit under the identifier with "_description"
/// and "_hint".
/// </summary>
public static class AchievementCatalog
{
    public static readonly IReadOnlyList<string> All =
    [
        ACHIEVEMENT_NEWBIE, ACHIEVEMENT_EASY, ACHIEVEMENT_NORMAL, ACHIEVEMENT_HARD, ACHIEVEMENT_NIGHTMARE,
        ACHIEVEMENT_NEWBIE_HOSPITAL, ACHIEVEMENT_EASY_HOSPITAL, ACHIEVEMENT_NORMAL_HOSPITAL, ACHIEVEMENT_HARD_HOSPITAL, ACHIEVEMENT_NIGHTMARE_HOSPITAL,
        ACHIEVEMENT_FAST, ACHIEVEMENT_WITHOUTEYES, ACHIEVEMENT_SHHH, ACHIEVEMENT_SO_CLOSE, ACHIEVEMENT_PERSISTENT,
        ACHIEVEMENT_ALLEYES, ACHIEVEMENT_EXPLORER, ACHIEVEMENT_SECRET_ROOM, ACHIEVEMENT_GOOD_BOY, ACHIEVEMENT_DOUBLE_ENEMY,
        ACHIEVEMENT_EXTRA_EYES, ACHIEVEMENT_SPRINT_EFFECT, ACHIEVEMENT_CLOAK_EFFECT, ACHIEVEMENT_MONEY_BAGS_VISION, ACHIEVEMENT_ALL_POTIONS,
        ACHIEVEMENT_10_POTIONS, ACHIEVEMENT_30_POTIONS, ACHIEVEMENT_50_POTIONS,
        HALLOWEEN_MULTIPLIERS_1, HALLOWEEN_MULTIPLIERS_5, HALLOWEEN_MULTIPLIERS_10,
    ];

    private static readonly string[] Mansion = [ACHIEVEMENT_NEWBIE, ACHIEVEMENT_EASY, ACHIEVEMENT_NORMAL, ACHIEVEMENT_HARD, ACHIEVEMENT_NIGHTMARE];
    private static readonly string[] Hospital = [ACHIEVEMENT_NEWBIE_HOSPITAL, ACHIEVEMENT_EASY_HOSPITAL, ACHIEVEMENT_NORMAL_HOSPITAL, ACHIEVEMENT_HARD_HOSPITAL, ACHIEVEMENT_NIGHTMARE_HOSPITAL];

    public static string NameTerm(string id) => id;
    public static string DescriptionTerm(string id) => id + "_description";
    public static string HintTerm(string id) => id + "_hint";

    /// <summary>The achievement for winning <paramref name="level"/> on <paramref name="difficulty"/>; only the Mansion and the Hospital have them.</summary>
    public static string? ForLevelWon(Level level, Difficulty difficulty) => level switch
    {
        Level.Mansion => Mansion[(int)difficulty],
        Level.Hospital => Hospital[(int)difficulty],
        _ => null,
    };
}
