using System.Threading.Channels;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Appends analytics events to a file, one JSON object per line, from a background task: the game
/// thread only queues. When the file cannot be written, one warning is logged and later events are
/// dropped; a full queue drops events the same way rather than stall a frame.
/// </summary>
public sealed class AnalyticsFileWriter : IDisposable
{
    public const int QueueCapacity = 4096;

    private readonly Channel<AnalyticsEvent> _queue =
        Channel.CreateBounded<AnalyticsEvent>(new BoundedChannelOptions(QueueCapacity) { SingleReader = true });
    private readonly object _gate = new();
    private readonly Task _worker;
    private long _queued;
    private long _written;
    private volatile bool _failed;
    private bool _warnedFull;

    private AnalyticsFileWriter(string path, StreamWriter writer)
    {
        Path = path;
        _worker = Task.Run(() => RunAsync(writer));
    }

    public string Path { get; }

    /// <summary>True once writing has failed; events are dropped from then on.</summary>
    public bool Failed => _failed;

    /// <summary>Opens <paramref name="path"/> for appending; null (with one warning) when it cannot be opened.</summary>
    public static AnalyticsFileWriter? TryOpen(string path)
    {
        try
        {
            var full = System.IO.Path.GetFullPath(path);
            var folder = System.IO.Path.GetDirectoryName(full);
            if (!string.IsNullOrEmpty(folder)) Directory.CreateDirectory(folder);
            var stream = new FileStream(full, FileMode.Append, FileAccess.Write, FileShare.Read);
            return new AnalyticsFileWriter(full, new StreamWriter(stream) { AutoFlush = false });
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Warn($"Analytics log \"{path}\" cannot be opened ({e.Message}); analytics events are not written to a file.");
            return null;
        }
    }

    /// <summary>Queues the event; never blocks.</summary>
    public void Enqueue(AnalyticsEvent analyticsEvent)
    {
        if (_failed) return;
        if (_queue.Writer.TryWrite(analyticsEvent))
        {
            Interlocked.Increment(ref _queued);
            return;
        }
        if (_warnedFull) return;
        _warnedFull = true;
        Log.Warn($"Analytics log \"{Path}\" is falling behind; events are dropped until it catches up.");
    }

    /// <summary>Waits until every event queued so far is on disk, or the timeout passes. False on timeout or failure.</summary>
    public bool Flush(TimeSpan timeout)
    {
        long target = Interlocked.Read(ref _queued);
        var deadline = DateTime.UtcNow + timeout;
        lock (_gate)
        {
            while (_written < target && !_failed)
            {
                var left = deadline - DateTime.UtcNow;
                if (left <= TimeSpan.Zero) return false;
                Monitor.Wait(_gate, left);
            }
        }
        return !_failed;
    }

    /// <summary>Writes what is queued, then closes the file.</summary>
    public void Dispose()
    {
        _queue.Writer.TryComplete();
        _worker.Wait(TimeSpan.FromSeconds(5));
    }

    private async Task RunAsync(StreamWriter writer)
    {
        var reader = _queue.Reader;
        try
        {
            while (await reader.WaitToReadAsync().ConfigureAwait(false))
            {
                long count = 0;
                while (reader.TryRead(out var e))
                {
                    await writer.WriteLineAsync(e.ToJsonLine()).ConfigureAwait(false);
                    count++;
                }
                await writer.FlushAsync().ConfigureAwait(false);
                lock (_gate)
                {
                    _written += count;
                    Monitor.PulseAll(_gate);
                }
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ObjectDisposedException)
        {
            Log.Warn($"Analytics log \"{Path}\" cannot be written ({e.Message}); analytics events are dropped from now on.");
            lock (_gate)
            {
                _failed = true;
                Monitor.PulseAll(_gate);
            }
        }
        finally
        {
            try { await writer.DisposeAsync().ConfigureAwait(false); }
            catch (IOException) { /* already reported, or nothing left to lose */ }
        }
    }
}
