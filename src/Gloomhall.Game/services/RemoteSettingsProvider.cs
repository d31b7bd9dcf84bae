using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Holds the remote setting "FirstTimePlayingDifficulty" once the remote document has been
/// served. One instance per process; it survives scene changes and a second one removes itself.
/// </summary>
public sealed class RemoteSettingsProvider : Component
{
    public const string FirstTimePlayingDifficultyKey = "FirstTimePlayingDifficulty";
    public const string DefaultFirstTimePlayingDifficulty = "Normal";

    private static RemoteSettingsProvider? _instance;

    public bool settingsAvailable;
    public string firstTimePlayingDifficulty = DefaultFirstTimePlayingDifficulty;

    private IRemoteConfigService? _service;
    private bool _answered;

    public static RemoteSettingsProvider? Instance
    {
        get
        {
            if (_instance != null && (_instance.IsDestroyed || !GameRuntime.HasCurrent || _instance.Runtime != GameRuntime.Current))
                _instance = null;
            return _instance;
        }
    }

    public bool SettingsAvailable => settingsAvailable;

    /// <summary>True once the fetch has ended, served or not.</summary>
    public bool HasAnswer => _answered;
    public string FirstTimePlayingDifficulty => firstTimePlayingDifficulty;

    protected override void Awake()
    {
        if (Instance != null && Instance != this)
        {
            GameObject.Destroy(GameObject);
            return;
        }
        _instance = this;
        Runtime.Scenes.DontDestroyOnLoad(GameObject);
        _service = RemoteConfigService.Current;
        _service.FetchAsync();
    }

    // The fetch finishes off the game thread; its answer is taken up here.
    protected override void Update()
    {
        if (_answered || _service?.LastFetch is not { } fetch) return;
        _answered = true;
        if (fetch.Status != RemoteFetchStatus.Success) return;
        settingsAvailable = true;
        firstTimePlayingDifficulty = fetch.Values.TryGetValue(FirstTimePlayingDifficultyKey, out var value)
            ? value
            : DefaultFirstTimePlayingDifficulty;
    }

    protected override void OnDestroy()
    {
        if (_instance == this) _instance = null;
    }
}
