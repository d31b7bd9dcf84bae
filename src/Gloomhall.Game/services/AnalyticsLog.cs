using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The desktop's local analytics: every event goes to the log at debug level and, once
/// <see cref="Open"/> has been called, to a file of JSON lines. Nothing leaves the machine.
/// </summary>
public static class AnalyticsLog
{
    public static readonly TimeSpan ExitFlushTimeout = TimeSpan.FromSeconds(2);

    private static AnalyticsFileWriter? _file;

    /// <summary>Path of the open analytics file, or null.</summary>
    public static string? FilePath => _file?.Path;

    /// <summary>Starts appending events to <paramref name="path"/> (closing a file opened before).</summary>
    public static void Open(string path)
    {
        Close();
        _file = AnalyticsFileWriter.TryOpen(path);
        if (_file != null) Log.Info($"Analytics events are written to \"{_file.Path}\".");
    }

    /// <summary>Waits (up to <see cref="ExitFlushTimeout"/>) until queued events are on disk.</summary>
    public static bool Flush() => _file?.Flush(ExitFlushTimeout) ?? true;

    /// <summary>Writes what is queued and closes the file; called at exit.</summary>
    public static void Close()
    {
        var file = _file;
        _file = null;
        file?.Dispose();
    }

    internal static void Write(AnalyticsEvent analyticsEvent)
    {
        if (Log.IsEnabled(LogLevel.Debug)) Log.Debug($"analytics {analyticsEvent.ToJsonLine()}");
        _file?.Enqueue(analyticsEvent);
    }
}
