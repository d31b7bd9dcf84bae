namespace Gloomhall.Game;

/// <summary>
/// The analytics and remote-configuration service. Answers (the dependency check, a fetch) may
/// come from another thread; callers carry them to the game thread before acting on them.
/// </summary>
public interface IRemoteConfigService
{
    /// <summary>Where the document comes from, or null when none is configured.</summary>
    string? Source { get; }

    /// <summary>Checks that the service can run; <paramref name="answer"/> may be called on any thread.</summary>
    void CheckDependenciesAsync(Action<DependencyStatus> answer);

    /// <summary>Values handed back for keys the fetched document does not hold.</summary>
    void SetDefaults(IReadOnlyDictionary<string, object> defaults);

    /// <summary>Starts the fetch once; later calls do nothing.</summary>
    void FetchAsync();

    /// <summary>The finished fetch, or null while none has finished.</summary>
    RemoteFetchResult? LastFetch { get; }

    RemoteFetchStatus LastFetchStatus { get; }

    /// <summary>Makes the fetched values the ones <see cref="GetString"/> reads (game thread).</summary>
    void ActivateFetched();

    /// <summary>The activated value of <paramref name="key"/>, else its default as text, else empty.</summary>
    string GetString(string key);
}
