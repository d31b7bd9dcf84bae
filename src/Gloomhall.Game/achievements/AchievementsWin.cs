using Gloomhall.Engine;
using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game;

/// <summary>
/// On the "Win" screen: the achievements a won run gives (the level on its difficulty, no eye used,
/// never chased, the Double monster, the pumpkin's multiplier, a fast escape) and its best times.
/// Nothing for a run against the Sandbox monster.
/// </summary>
public sealed class AchievementsWin : Component
{
    /// <summary>A run this short or shorter reports no time.</summary>
    public const float ShortestTimedRun = 10f;

    /// <summary>The highest score, in milliseconds, of an escape fast enough for its achievement: under ten minutes.</summary>
    public const long FastScore = 599999;

    /// <summary>The pumpkin achievements and the multiplier each needs to be above.</summary>
    public static readonly IReadOnlyList<(int Above, string Achievement)> PumpkinMilestones =
        [(1, HALLOWEEN_MULTIPLIERS_1), (4, HALLOWEEN_MULTIPLIERS_5), (9, HALLOWEEN_MULTIPLIERS_10)];

    protected override void Awake() => ReportWin();

    /// <summary>Reports the run just won, from <see cref="GameState"/>.</summary>
    public static void ReportWin()
    {
        var enemy = GameState.currentEnemy;
        var mode = GameState.currentMode;
        var level = GameState.currentLevel;
        var difficulty = GameState.currentDifficulty;
        if (enemy == Enemy.Sandbox) return;
        if (!GameState.eyeUsed && mode != Mode.ENDLESS) UnlockAchievement(ACHIEVEMENT_WITHOUTEYES);
        if (!GameState.wasChased) UnlockAchievement(ACHIEVEMENT_SHHH);
        if (enemy == Enemy.Double)
        {
            if (Leaderboards.DoubleEnemy(level, difficulty) is { } doubleBoard) SubmitScoreToLeadboard(doubleBoard);
            UnlockAchievement(ACHIEVEMENT_DOUBLE_ENEMY);
        }
        if (mode == Mode.ENDLESS)
        {
            ReportEndless();
            return;
        }
        if (Leaderboards.BestTime(level, difficulty) is { } board) SubmitScoreToLeadboard(board);
        if (AchievementCatalog.ForLevelWon(level, difficulty) is { } levelWon) UnlockAchievement(levelWon);
        if (mode == Mode.HALLOWEEN)
            foreach (var (above, achievement) in PumpkinMilestones)
                if (GameState.pumpkinMultiplier > above) UnlockAchievement(achievement);
    }

    /// <summary>The bags of an ENDLESS run to its board, whichever result screen the run ends on.</summary>
    public static void ReportEndless()
    {
        if (GameState.currentEnemy == Enemy.Sandbox || GameState.currentMode != Mode.ENDLESS) return;
        PlayGamesService.ReportScore(LEADERBOARD_ENDLESS, GameState.bagsCollected);
    }

    public static void UnlockAchievement(string achievement) => PlayGamesService.UnlockAchievement(achievement);

    /// <summary>The run's time to <paramref name="leadName"/> as whole seconds × 1000; a time under ten minutes is the fast achievement.</summary>
    public static void SubmitScoreToLeadboard(string leadName)
    {
        if (GameState.runTime <= ShortestTimedRun) return;
        long score = (long)MathF.Floor(GameState.runTime) * 1000;
        if (score <= FastScore) UnlockAchievement(ACHIEVEMENT_FAST);
        PlayGamesService.ReportScore(leadName, score);
    }
}
