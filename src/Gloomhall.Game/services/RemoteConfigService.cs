using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Gloomhall.Game;

/// <summary>
/// The desktop's analytics and remote-configuration service. Analytics are local, so the dependency
/// check always answers available. The document is a local file or an http(s) address given by
/// <see cref="Configure"/>; it is read on a background task, within 5 s and at most 64 KB, and
/// the result waits in <see cref="LastFetch"/> until the game thread takes it. With no document
/// the fetch fails at once and the built-in defaults stay.
/// </summary>
public sealed class RemoteConfigService : IRemoteConfigService
{
    public static readonly TimeSpan FetchTimeout = TimeSpan.FromSeconds(5);

    /// <summary>Far more than the few keys the game reads; anything longer is refused unread.</summary>
    public const int MaxDocumentBytes = 64 * 1024;

    private static readonly IReadOnlyDictionary<string, string> NoValues = new Dictionary<string, string>();

    private volatile RemoteFetchResult? _lastFetch;
    private int _fetchStarted;
    private IReadOnlyDictionary<string, object> _defaults = new Dictionary<string, object>();
    private IReadOnlyDictionary<string, string> _active = NoValues;

    private readonly TimeSpan _timeout;

    public RemoteConfigService(string? pathOrUrl, TimeSpan? timeout = null)
    {
        Source = string.IsNullOrWhiteSpace(pathOrUrl) ? null : pathOrUrl;
        _timeout = timeout ?? FetchTimeout;
    }

    /// <summary>The service the game talks to.</summary>
    public static IRemoteConfigService Current { get; set; } = new RemoteConfigService(null);

    /// <summary>Host start-up: the remote document's path or address (--remote-config), or null for none.</summary>
    public static void Configure(string? pathOrUrl) => Current = new RemoteConfigService(pathOrUrl);

    public string? Source { get; }

    public RemoteFetchResult? LastFetch => _lastFetch;

    public RemoteFetchStatus LastFetchStatus =>
        _lastFetch?.Status ?? (Volatile.Read(ref _fetchStarted) == 1 ? RemoteFetchStatus.Pending : RemoteFetchStatus.NotStarted);

    /// <summary>The running fetch, for a caller that must wait for it.</summary>
    public Task? FetchTask { get; private set; }

    public void CheckDependenciesAsync(Action<DependencyStatus> answer) => answer(DependencyStatus.Available);

    public void SetDefaults(IReadOnlyDictionary<string, object> defaults) => _defaults = defaults;

    public void FetchAsync()
    {
        if (Interlocked.Exchange(ref _fetchStarted, 1) == 1) return;
        if (Source == null)
        {
            _lastFetch = RemoteFetchResult.Failed("no remote configuration document is configured");
            FetchTask = Task.CompletedTask;
            return;
        }
        var source = Source;
        var timeout = _timeout;
        FetchTask = Task.Run(async () => _lastFetch = await FetchFromAsync(source, timeout).ConfigureAwait(false));
    }

    public void ActivateFetched()
    {
        if (_lastFetch is { Status: RemoteFetchStatus.Success } fetched) _active = fetched.Values;
    }

    public string GetString(string key)
    {
        if (_active.TryGetValue(key, out var value)) return value;
        return _defaults.TryGetValue(key, out var fallback) ? Convert.ToString(fallback, CultureInfo.InvariantCulture) ?? "" : "";
    }

    private static async Task<RemoteFetchResult> FetchFromAsync(string source, TimeSpan timeout)
    {
        // One limit for the whole read, body included: a server that trickles bytes forever ends
        // here too, and so does a file whose opening blocks (a pipe), since the wait gives up on it.
        using var cancel = new CancellationTokenSource(timeout);
        try
        {
            // Run apart: opening a pipe blocks before the read's first await could return.
            var read = Task.Run(() => ReadDocumentAsync(source, cancel.Token), cancel.Token);
            var text = await read.WaitAsync(cancel.Token).ConfigureAwait(false);
            return text == null ? TooLarge() : RemoteFetchResult.Succeeded(RemoteConfigDocument.Parse(text));
        }
        catch (OperationCanceledException)
        {
            return RemoteFetchResult.Failed($"no answer within {timeout.TotalSeconds:0.#} s");
        }
        catch (Exception e) when (e is HttpRequestException or IOException or UnauthorizedAccessException
                                      or FormatException or ArgumentException or NotSupportedException)
        {
            return RemoteFetchResult.Failed(e.Message);
        }
    }

    /// <summary>The document's text, or null when it is longer than <see cref="MaxDocumentBytes"/>.</summary>
    private static async Task<string?> ReadDocumentAsync(string source, CancellationToken cancel)
    {
        if (IsWebAddress(source, out var address))
        {
            using var client = new HttpClient { Timeout = Timeout.InfiniteTimeSpan };
            using var response = await client.GetAsync(address, HttpCompletionOption.ResponseHeadersRead, cancel).ConfigureAwait(false);
            response.EnsureSuccessStatusCode();
            if (response.Content.Headers.ContentLength > MaxDocumentBytes) return null;
            await using var body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
            return await ReadCappedAsync(body, cancel).ConfigureAwait(false);
        }
        await using var file = new FileStream(source, FileMode.Open, FileAccess.Read, FileShare.Read, bufferSize: 4096, useAsync: true);
        return await ReadCappedAsync(file, cancel).ConfigureAwait(false);
    }

    private static RemoteFetchResult TooLarge() =>
        RemoteFetchResult.Failed($"the document is larger than {MaxDocumentBytes / 1024} KB and was refused");

    /// <summary>The text of <paramref name="stream"/>, or null as soon as it runs past <see cref="MaxDocumentBytes"/>.</summary>
    private static async Task<string?> ReadCappedAsync(Stream stream, CancellationToken cancel)
    {
        var buffer = new byte[MaxDocumentBytes + 1];
        int length = 0;
        while (length < buffer.Length)
        {
            int read = await stream.ReadAsync(buffer.AsMemory(length), cancel).ConfigureAwait(false);
            if (read == 0) break;
            length += read;
        }
        if (length > MaxDocumentBytes) return null;
        var bytes = buffer.AsSpan(0, length);
        var bom = Encoding.UTF8.Preamble;
        if (bytes.StartsWith(bom)) bytes = bytes[bom.Length..];
        return Encoding.UTF8.GetString(bytes);
    }

    private static bool IsWebAddress(string source, [NotNullWhen(true)] out Uri? address) =>
        Uri.TryCreate(source, UriKind.Absolute, out address)
        && (address.Scheme == Uri.UriSchemeHttp || address.Scheme == Uri.UriSchemeHttps);
}
