using System.Globalization;
using Gloomhall.Engine;
using P = Gloomhall.Game.AnalyticsParameterNames;

namespace Gloomhall.Game;

/// <summary>
/// The one analytics gateway. Custom events always go out, with the common values added; service
/// events go out only once <see cref="AnalyticsInit"/> reports the service ready. Game thread only.
/// </summary>
public static class CustomEvents
{
    public const string CurrencyName = "coins";

    // The en-GB general date and time pattern, written out so it does not depend on installed cultures.
    private const string LocalTimeFormat = "dd/MM/yyyy HH:mm:ss";

    private static readonly List<KeyValuePair<string, object?>> _dict = new();
    private static readonly List<IAnalyticsSink> _sinks = new();

    /// <summary>Adds a receiver of every event (beside the local log and file).</summary>
    public static void AddSink(IAnalyticsSink sink) => _sinks.Add(sink);

    public static void RemoveSink(IAnalyticsSink sink) => _sinks.Remove(sink);

    /// <summary>Custom event with the caller's name/value pairs (alternating) and the common values.</summary>
    public static void SendEvent(string eventName, params object?[] args)
    {
        if (args.Length % 2 != 0) Log.Error("Dict requires an even number of args");
        else
        {
            for (int i = 0; i < args.Length; i += 2)
            {
                if (args[i] is string name) Put(name, args[i + 1]);
                else Log.Error($"Analytics event \"{eventName}\": the name at position {i} is not text; that pair is left out.");
            }
        }
        AddCommonValues();
        Hand(AnalyticsChannel.Custom, eventName);
    }

    /// <summary>"Scene loaded" with the active scene's name and nothing else.</summary>
    public static void LevelLoaded()
    {
        Put(P.SceneName, ActiveSceneName() ?? "");
        Hand(AnalyticsChannel.Custom, AnalyticsEventNames.SceneLoaded);
    }

    public static void LogLevelStart(Level location, Enemy opponent, Mode mode, Difficulty difficulty, bool expertMode)
    {
        if (!AnalyticsInit.IsServiceReady) return;
        PutRun(location, opponent, mode, difficulty);
        Put(P.ExpertMode, expertMode ? 1 : 0);
        Hand(AnalyticsChannel.Service, AnalyticsEventNames.LevelStart);
    }

    public static void LogLevelFinished(Level location, Enemy opponent, Mode mode, Difficulty difficulty,
        GameFinishedResult result, bool expertMode)
    {
        if (!AnalyticsInit.IsServiceReady) return;
        PutRun(location, opponent, mode, difficulty);
        Put(P.Result, result.ToString());
        Put(P.ExpertMode, expertMode ? 1 : 0);
        Hand(AnalyticsChannel.Service, AnalyticsEventNames.LevelEnd);
    }

    public static void LogEarnVirtualCurrency(long amount, VirtualCurrencySource source)
    {
        if (!AnalyticsInit.IsServiceReady) return;
        Put(P.VirtualCurrencyName, CurrencyName);
        Put(P.Value, amount);
        Put(P.Source, source.ToString());
        Hand(AnalyticsChannel.Service, AnalyticsEventNames.EarnVirtualCurrency);
    }

    public static void LogSpendVirtualCurrency(long amount)
    {
        if (!AnalyticsInit.IsServiceReady) return;
        Put(P.VirtualCurrencyName, CurrencyName);
        Put(P.Value, amount);
        Hand(AnalyticsChannel.Service, AnalyticsEventNames.SpendVirtualCurrency);
    }

    private static void PutRun(Level location, Enemy opponent, Mode mode, Difficulty difficulty)
    {
        Put(P.Location, location.ToString());
        Put(P.Opponent, opponent.ToString());
        Put(P.Mode, mode.ToString());
        Put(P.Difficulty, difficulty.ToString());
    }

    private static void AddCommonValues()
    {
        var scene = ActiveSceneName();
        if (scene is "Mansion" or "Hospital")
        {
            Put(P.CollectedBags, GameState.bagsCollected);
            Put(P.CollectedEyes, GameState.eyesCollected);
        }
        Put(P.LocalTime, DateTime.Now.ToString(LocalTimeFormat, CultureInfo.InvariantCulture));
        Put(P.TimeSinceLevelLoad, GameRuntime.HasCurrent ? GameRuntime.Current.Time.TimeSinceLevelLoad : 0f);
        Put(P.Version, ApplicationInfo.Version);
    }

    private static string? ActiveSceneName() => GameRuntime.HasCurrent ? GameRuntime.Current.Scenes.ActiveScene?.Name : null;

    // A repeated name keeps its first place and takes the later value, as a dictionary would.
    private static void Put(string name, object? value)
    {
        for (int i = 0; i < _dict.Count; i++)
        {
            if (_dict[i].Key != name) continue;
            _dict[i] = new(name, value);
            return;
        }
        _dict.Add(new(name, value));
    }

    private static void Hand(AnalyticsChannel channel, string eventName)
    {
        var clock = GameRuntime.HasCurrent ? GameRuntime.Current.Time : null;
        var e = new AnalyticsEvent(channel, eventName, _dict.ToArray(), DateTimeOffset.UtcNow)
        {
            Frame = clock?.FrameCount ?? 0,
            GameTime = clock?.Time ?? 0f,
        };
        _dict.Clear();
        AnalyticsLog.Write(e);
        foreach (var sink in _sinks.ToArray()) sink.Send(e);
    }
}
