using System.Globalization;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The remote configuration keys, their built-in defaults and the typed readers.</summary>
public static class RemoteConfigDefaults
{
    public const string StreakDailyReward = "StreakDailyReward";
    public const string StreakWeeklyReward = "StreakWeeklyReward";
    public const string GameplayRewardsEndless = "GameplayRewardsEndless";
    public const string GameplayRewardsTrickOrTreat = "GameplayRewardsTrickOrTreat";

    /// <summary>Key → boxed default; the whole table is handed to the service as its defaults.</summary>
    public static readonly IReadOnlyDictionary<string, object> Defaults = new Dictionary<string, object>
    {
        [StreakDailyReward] = 50,
        [StreakWeeklyReward] = 300,
        [GameplayRewardsEndless] = 100,
        [GameplayRewardsTrickOrTreat] = 100,
    };

    private static IRemoteConfigService Service => RemoteConfigService.Current;

    public static object? GetDefault(string key) => Defaults.TryGetValue(key, out var value) ? value : null;

    /// <summary>The service's value when it is not empty, else the default.</summary>
    public static string GetStringOrDefault(string key)
    {
        var value = Service.GetString(key);
        return !string.IsNullOrEmpty(value) ? value : Convert.ToString(GetDefault(key), CultureInfo.InvariantCulture) ?? "";
    }

    /// <summary>
    /// The service's value as a 32-bit integer; the default when it is empty or malformed. Each
    /// failed step is logged and reported as a parse error.
    /// </summary>
    public static int GetIntOrDefault(string key)
    {
        int fallback = GetDefault(key) is int d ? d : 0;
        var text = Service.GetString(key);
        if (string.IsNullOrEmpty(text)) return fallback;

        // The service's own reading is strict: digits with an optional sign, nothing around them.
        if (!long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long wide))
        {
            Log.Error("RemoteConfig FormatException 1, string value: " + text);
            SendRemoteConfigErrorCustomEvent("FormatException in .LongValue", text);
            try
            {
                wide = Convert.ToInt64(text, CultureInfo.InvariantCulture);
            }
            catch (FormatException)
            {
                Log.Error("RemoteConfig FormatException 2 - Convert.ToInt64 from string, string value: " + text);
                SendRemoteConfigErrorCustomEvent("FormatException in Convert.ToInt64", text);
                return fallback;
            }
            catch (OverflowException)
            {
                Log.Error("RemoteConfig OverflowException 2 - Convert.ToInt64 from string, string value: " + text);
                SendRemoteConfigErrorCustomEvent("OverflowException in Convert.ToInt64", text);
                return fallback;
            }
        }

        if (wide < int.MinValue || wide > int.MaxValue)
        {
            Log.Error("RemoteConfig Convert.ToInt32 (invariant culture) - OverflowException 4, string value: " + text);
            SendRemoteConfigErrorCustomEvent("OverflowException in Convert.ToInt32", text);
            return fallback;
        }
        return (int)wide;
    }

    public static void SendRemoteConfigErrorCustomEvent(string description, string stringVal) =>
        CustomEvents.SendEvent(AnalyticsEventNames.RemoteConfigParseError,
            AnalyticsParameterNames.Description, description,
            AnalyticsParameterNames.StringVal, stringVal);
}
