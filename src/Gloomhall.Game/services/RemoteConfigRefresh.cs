using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Applies fetched remote values to <see cref="GameState"/> when its scene is created. Nothing
/// changes while the service is not ready or the fetch has not succeeded (yet).
/// </summary>
public sealed class RemoteConfigRefresh : Component
{
    protected override void Awake()
    {
        var service = RemoteConfigService.Current;
        if (!GameState.remoteConfigReady || service.LastFetchStatus != RemoteFetchStatus.Success) return;
        service.ActivateFetched();
        GameState.streakDailyReward = RemoteConfigDefaults.GetIntOrDefault(RemoteConfigDefaults.StreakDailyReward);
        GameState.streakWeeklyReward = RemoteConfigDefaults.GetIntOrDefault(RemoteConfigDefaults.StreakWeeklyReward);
        GameState.endlessRewardPercent = RemoteConfigDefaults.GetIntOrDefault(RemoteConfigDefaults.GameplayRewardsEndless);
        GameState.trickOrTreatRewardPercent = RemoteConfigDefaults.GetIntOrDefault(RemoteConfigDefaults.GameplayRewardsTrickOrTreat);
    }
}
