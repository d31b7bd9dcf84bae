using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>When its object goes, sets a brand-new player's first difficulty from the remote setting.</summary>
public sealed class SetInitialDifficultyFromRemoteSettings : Component
{
    protected override void OnDestroy()
    {
        if (!GameState.firstTimePlaying) return;
        const string key = RemoteSettingsProvider.FirstTimePlayingDifficultyKey;
        var provider = RemoteSettingsProvider.Instance;
        if (provider is not { SettingsAvailable: true })
        {
            CustomEvents.SendEvent(AnalyticsEventNames.RemoteSettingUnavailable, AnalyticsParameterNames.SettingName, key);
            Log.Info("REMOTE SETTINGS - unavailable: " + key);
            return;
        }
        var value = provider.FirstTimePlayingDifficulty;
        // Only the exact names count: no other casing, and no numbers, which enum parsing would accept.
        if (Enum.GetNames<Difficulty>().Contains(value, StringComparer.Ordinal))
        {
            GameState.currentDifficulty = Enum.Parse<Difficulty>(value);
            Log.Info("REMOTE SETTINGS - ok: " + value);
        }
        else
        {
            CustomEvents.SendEvent(AnalyticsEventNames.RemoteSettingError, AnalyticsParameterNames.SettingName, key);
            Log.Warn("REMOTE SETTINGS - error: " + value);
        }
    }
}
