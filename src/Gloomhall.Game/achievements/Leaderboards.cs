using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game;

/// <summary>
/// The leaderboards: a best time per level and difficulty, the same against the Double monster in the
/// Mansion and the Hospital, and the most bags of an ENDLESS run. A time's score is its whole seconds
/// × 1000, and the lowest is the best; on the ENDLESS board the highest is.
/// </summary>
public static class Leaderboards
{
    private static readonly string[] MansionTimes = [LEADERBOARD_BEST_TIME_NEWBIE, LEADERBOARD_BEST_TIME_EASY, LEADERBOARD_BEST_TIME_NORMAL, LEADERBOARD_BEST_TIME_HARD, LEADERBOARD_BEST_TIME_NIGHTMARE];
    private static readonly string[] HospitalTimes = [LEADERBOARD_BEST_TIME_NEWBIE_HOSPITAL, LEADERBOARD_BEST_TIME_EASY_HOSPITAL, LEADERBOARD_BEST_TIME_NORMAL_HOSPITAL, LEADERBOARD_BEST_TIME_HARD_HOSPITAL, LEADERBOARD_BEST_TIME_NIGHTMARE_HOSPITAL];
    private static readonly string[] SchoolTimes = [LEADERBOARD_BEST_TIME_NEWBIE_SCHOOL, LEADERBOARD_BEST_TIME_EASY_SCHOOL, LEADERBOARD_BEST_TIME_NORMAL_SCHOOL, LEADERBOARD_BEST_TIME_HARD_SCHOOL, LEADERBOARD_BEST_TIME_NIGHTMARE_SCHOOL];
    private static readonly string[] MansionDouble = [LEADERBOARD_DOUBLE_ENEMY_MANSION_NEWBIE, LEADERBOARD_DOUBLE_ENEMY_MANSION_EASY, LEADERBOARD_DOUBLE_ENEMY_MANSION_NORMAL, LEADERBOARD_DOUBLE_ENEMY_MANSION_HARD, LEADERBOARD_DOUBLE_ENEMY_MANSION_NIGHTMARE];
    private static readonly string[] HospitalDouble = [LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_NEWBIE, LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_EASY, LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_NORMAL, LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_HARD, LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_NIGHTMARE];

    /// <summary>One row of the best-time table: a level, against the Double monster or not.</summary>
    public sealed record TimeRow(Level Level, bool AgainstDouble);

    /// <summary>The best-time boards as the Social screen lays them out, a row each, a column per difficulty.</summary>
    public static readonly IReadOnlyList<TimeRow> TimeRows =
    [
        new(Level.Mansion, false), new(Level.Hospital, false), new(Level.School, false),
        new(Level.Mansion, true), new(Level.Hospital, true),
    ];

    /// <summary>The best-time board of <paramref name="level"/> and <paramref name="difficulty"/>; Metro has none.</summary>
    public static string? BestTime(Level level, Difficulty difficulty) => level switch
    {
        Level.Mansion => MansionTimes[(int)difficulty],
        Level.Hospital => HospitalTimes[(int)difficulty],
        Level.School => SchoolTimes[(int)difficulty],
        _ => null,
    };

    /// <summary>The board of a win against the Double monster; only the Mansion and the Hospital have one.</summary>
    public static string? DoubleEnemy(Level level, Difficulty difficulty) => level switch
    {
        Level.Mansion => MansionDouble[(int)difficulty],
        Level.Hospital => HospitalDouble[(int)difficulty],
        _ => null,
    };

    public static string? Of(TimeRow row, Difficulty difficulty) =>
        row.AgainstDouble ? DoubleEnemy(row.Level, difficulty) : BestTime(row.Level, difficulty);

    public static bool HigherIsBetter(string board) => board == LEADERBOARD_ENDLESS;

    /// <summary>Whether <paramref name="score"/> beats <paramref name="best"/> on <paramref name="board"/>.</summary>
    public static bool Beats(string board, long score, long best) => HigherIsBetter(board) ? score > best : score < best;
}
