using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The games service, kept on this machine: unlocked achievements and the best score of every
/// leaderboard live in a file of their own beside the preferences, written the same way. There is no
/// account to sign in to, so it is always there. The player may opt out ("SOCIAL_NETWORKS", kept in the
/// preferences); while out, nothing is reported and what was kept stays as it was.
/// </summary>
public static class PlayGamesService
{
    public const string FileName = "achievements.json";

    /// <summary>A leaderboard's score as stored; a score beyond it (a run of weeks) is kept as this.</summary>
    public const long MaxStoredScore = int.MaxValue;

    /// <summary>The stored achievements and scores: in memory until the host opens the file.</summary>
    public static IPreferenceStore Store { get; set; } = new MemoryPreferenceStore();

    /// <summary>An achievement was unlocked just now, for the first time.</summary>
    public static event Action<string>? AchievementUnlocked;

    public static bool IsOptedIn => PlayerPrefz.GetBool(PlayerPrefsKeys.SOCIAL_NETWORKS, true);

    public static void SetOptedIn(bool optedIn) => PlayerPrefz.SetBool(PlayerPrefsKeys.SOCIAL_NETWORKS, optedIn);

    /// <summary>
    /// Opens the file beside <paramref name="preferences"/>. A damaged file is kept aside under a new
    /// name and a fresh one begun (the preferences are another file and lose nothing); the next menu
    /// tells the player.
    /// </summary>
    public static JsonFilePreferenceStore OpenBeside(JsonFilePreferenceStore preferences)
    {
        var store = JsonFilePreferenceStore.Beside(preferences, FileName, "Achievements");
        if (store.SetAsidePath != null) MenuNotice.Post(Localization.Format("AchievementsFileDamaged", store.SetAsidePath));
        Store = store;
        return store;
    }

    public static bool IsUnlocked(string achievement) => Store.GetInt(achievement, 0) == 1;

    /// <summary>Unlocks <paramref name="achievement"/>; true when that happened now (opted in, and not unlocked before).</summary>
    public static bool UnlockAchievement(string achievement)
    {
        if (!IsOptedIn || IsUnlocked(achievement)) return false;
        Store.SetInt(achievement, 1);
        Log.Info($"Achievement unlocked: {achievement}.");
        AchievementToasts.Show(achievement);
        AchievementUnlocked?.Invoke(achievement);
        return true;
    }

    /// <summary>The best score of <paramref name="board"/>, or null when none was reported.</summary>
    public static long? BestScore(string board) => Store.HasKey(board) ? Store.GetInt(board) : null;

    /// <summary>Reports <paramref name="score"/> to <paramref name="board"/>, which keeps its best; true when it is the new best.</summary>
    public static bool ReportScore(string board, long score)
    {
        if (!IsOptedIn) return false;
        long kept = Math.Clamp(score, 0, MaxStoredScore);
        if (BestScore(board) is { } best && !Leaderboards.Beats(board, kept, best)) return false;
        Store.SetInt(board, (int)kept);
        return true;
    }

    /// <summary>A fresh process: an empty store in memory, nobody listening.</summary>
    public static void Reset()
    {
        Store = new MemoryPreferenceStore();
        AchievementUnlocked = null;
    }
}
