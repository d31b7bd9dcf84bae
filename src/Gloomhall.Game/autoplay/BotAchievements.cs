namespace Gloomhall.Game;

/// <summary>Writes each achievement the bot's run unlocks into its result, in the order they came, for the report.</summary>
public sealed class BotAchievements : IDisposable
{
    private readonly AutoplayResult _result;

    private BotAchievements(AutoplayResult result)
    {
        _result = result;
        PlayGamesService.AchievementUnlocked += Record;
    }

    public static BotAchievements Watch(AutoplayResult result) => new(result);

    private void Record(string achievement) => _result.Achievements.Add(achievement);

    public void Dispose() => PlayGamesService.AchievementUnlocked -= Record;
}
