using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Starts the analytics and remote-configuration service once per process and survives scene
/// changes. The service's answers may come from any thread; they are taken up here, on the game
/// thread, before anything in <see cref="GameState"/> changes.
/// </summary>
public sealed class AnalyticsInit : CustomSingleton<AnalyticsInit>
{
    private const int NoAnswer = -1;

    /// <summary>True once the service is ready; service analytics events are sent only then.</summary>
    public bool isInitialized;

    /// <summary>The service handle in use once ready.</summary>
    public IRemoteConfigService? app;

    private IRemoteConfigService? _service;
    private int _dependencyAnswer = NoAnswer;
    private bool _fetchReported;

    /// <summary>True when an <see cref="AnalyticsInit"/> exists and its service is ready.</summary>
    public static bool IsServiceReady => HasInstance && Instance is { isInitialized: true };

    protected override void Awake()
    {
        if (Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
        _service = RemoteConfigService.Current;
        _service.CheckDependenciesAsync(status => Volatile.Write(ref _dependencyAnswer, (int)status));
        TakeDependencyAnswer();
    }

    protected override void Update()
    {
        TakeDependencyAnswer();
        ReportFetch();
    }

    private void TakeDependencyAnswer()
    {
        if (_service == null) return;
        int answer = Interlocked.Exchange(ref _dependencyAnswer, NoAnswer);
        if (answer == NoAnswer) return;
        var status = (DependencyStatus)answer;
        if (status == DependencyStatus.Available)
        {
            isInitialized = true;
            app = _service;
            GameState.remoteConfigReady = true;
            _service.SetDefaults(RemoteConfigDefaults.Defaults);
            _service.FetchAsync();
        }
        else
        {
            Log.Error($"Analytics and remote configuration are unavailable: dependency status {status}.");
            GameState.remoteConfigReady = false;
        }
    }

    // Says once how the fetch ended, so a missing or broken document is visible in the log.
    private void ReportFetch()
    {
        if (_fetchReported || app?.LastFetch is not { } fetch) return;
        _fetchReported = true;
        if (fetch.Status == RemoteFetchStatus.Success)
            Log.Info($"Remote configuration: {fetch.Values.Count} values from \"{app.Source}\".");
        else if (app.Source == null)
            Log.Info("Remote configuration: no document configured; built-in defaults apply.");
        else
            Log.Warn($"Remote configuration could not be fetched from \"{app.Source}\" ({fetch.Error}); built-in defaults apply.");
    }
}
