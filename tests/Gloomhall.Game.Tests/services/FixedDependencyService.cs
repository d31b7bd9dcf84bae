/*
 * Passes fetching, defaults and reading on to a real RemoteConfigService and replaces only the
 * dependency check, so that a test chooses its result.
 */
namespace Gloomhall.Game.Tests;

/// <summary>A remote configuration service whose dependency check gives a fixed answer, from another thread.</summary>
internal sealed class FixedDependencyService : IRemoteConfigService
{
    private readonly DependencyStatus _answer;
    private readonly RemoteConfigService _inner;

    public FixedDependencyService(DependencyStatus answer, string? document)
    {
        _answer = answer;
        _inner = new RemoteConfigService(document);
    }

    /// <summary>
    /// Null until the check has been asked for. Afterwards it is the task that runs the callback,
    /// so once it has finished the answer has been delivered, and a test can step a frame to let
    /// the game act on it.
    /// </summary>
    public Task? Answered { get; private set; }
    public string? Source => _inner.Source;
    public RemoteFetchResult? LastFetch => _inner.LastFetch;
    public RemoteFetchStatus LastFetchStatus => _inner.LastFetchStatus;
    public Task? FetchTask => _inner.FetchTask;

    public void CheckDependenciesAsync(Action<DependencyStatus> answer) => Answered = Task.Run(() => answer(_answer));
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => _inner.SetDefaults(defaults);
    public void FetchAsync() => _inner.FetchAsync();
    public void ActivateFetched() => _inner.ActivateFetched();
    public string GetString(string key) => _inner.GetString(key);
}
