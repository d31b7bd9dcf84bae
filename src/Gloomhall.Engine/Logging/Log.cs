namespace Gloomhall.Engine;

public enum LogLevel { Debug, Info, Warning, Error }

public interface ILogSink
{
    void Write(LogLevel level, string message);
}

/// <summary>The game's log: levelled lines fanned out to the registered sinks.</summary>
public static class Log
{
    private static readonly object Gate = new();
    private static ILogSink[] _sinks = Array.Empty<ILogSink>();

    /// <summary>
    /// Longest message written whole. A line quoting a damaged value can be megabytes long; the
    /// file's size limit only takes effect after a line is written, so it is cut here.
    /// </summary>
    public const int MaxMessageLength = 8 * 1024;

    public static LogLevel MinimumLevel { get; set; } = LogLevel.Info;

    public static void AddSink(ILogSink sink)
    {
        lock (Gate) _sinks = [.. _sinks, sink];
    }

    public static void RemoveSink(ILogSink sink)
    {
        lock (Gate) _sinks = _sinks.Where(s => s != sink).ToArray();
    }

    public static bool IsEnabled(LogLevel level) => level >= MinimumLevel || HasDebugListeners;

    /// <summary>Sinks that want every line regardless of the minimum level (tests).</summary>
    private static bool HasDebugListeners
    {
        get
        {
            foreach (var s in _sinks) if (s is IVerboseLogSink) return true;
            return false;
        }
    }

    public static void Debug(string message) => Write(LogLevel.Debug, message);
    public static void Info(string message) => Write(LogLevel.Info, message);
    public static void Warn(string message) => Write(LogLevel.Warning, message);
    public static void Error(string message) => Write(LogLevel.Error, message);

    public static void Write(LogLevel level, string message)
    {
        if (message.Length > MaxMessageLength)
            message = $"{message[..MaxMessageLength]}… ({message.Length - MaxMessageLength} more characters not written)";
        var sinks = _sinks;
        foreach (var s in sinks)
        {
            if (level < MinimumLevel && s is not IVerboseLogSink) continue;
            try { s.Write(level, message); }
            catch (IOException) { /* a full disk must not take the game down with its log */ }
        }
    }
}

/// <summary>Marks a sink that receives debug lines even when the minimum level is higher.</summary>
public interface IVerboseLogSink : ILogSink { }

/// <summary>Keeps lines in memory; tests read them.</summary>
public sealed class MemoryLogSink : IVerboseLogSink
{
    private readonly List<(LogLevel Level, string Message)> _lines = new();

    public IReadOnlyList<(LogLevel Level, string Message)> Lines
    {
        get { lock (_lines) return _lines.ToArray(); }
    }

    public void Write(LogLevel level, string message)
    {
        lock (_lines) _lines.Add((level, message));
    }

    public bool Contains(string fragment) => Lines.Any(l => l.Message.Contains(fragment, StringComparison.Ordinal));
}
