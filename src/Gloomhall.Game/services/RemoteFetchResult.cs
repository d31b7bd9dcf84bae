namespace Gloomhall.Game;

/// <summary>The outcome of a remote configuration fetch: the document's values as text, or why there are none.</summary>
public sealed record RemoteFetchResult(RemoteFetchStatus Status, IReadOnlyDictionary<string, string> Values, string? Error)
{
    private static readonly IReadOnlyDictionary<string, string> None = new Dictionary<string, string>();

    public static RemoteFetchResult Succeeded(IReadOnlyDictionary<string, string> values) => new(RemoteFetchStatus.Success, values, null);

    public static RemoteFetchResult Failed(string error) => new(RemoteFetchStatus.Failure, None, error);
}
