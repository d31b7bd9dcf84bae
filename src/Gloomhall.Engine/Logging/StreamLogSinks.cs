/*
 * Two sinks turn log lines into text with a shared set of level names. The file sink writes,
 * flushes and measures under a lock, then rotates once the file has grown past its limit. A null
 * writer means the file is closed, after an I/O failure or Dispose, and later lines are then
 * dropped silently.
 */
namespace Gloomhall.Engine;

/// <summary>Writes lines to standard error.</summary>
public sealed class ConsoleLogSink : ILogSink
{
    public void Write(LogLevel level, string message) =>
        Console.Error.WriteLine($"[{LevelName(level)}] {message}");

    internal static string LevelName(LogLevel level) => level switch
    {
        LogLevel.Debug => "debug",
        LogLevel.Info => "info",
        LogLevel.Warning => "warn",
        _ => "error",
    };
}

/// <summary>
/// Appends lines to a file and keeps it small: past <see cref="MaxBytes"/> the file is renamed to
/// ".1" (dropping the previous ".1") and a new one is started.
/// </summary>
public sealed class FileLogSink : ILogSink, IDisposable
{
    public const long MaxBytes = 512 * 1024;

    private readonly string _path;
    private readonly object _gate = new();
    private StreamWriter? _writer;
    private bool _failed;

    public FileLogSink(string path)
    {
        _path = path;
        Open();
    }

    public string Path => _path;

    public void Write(LogLevel level, string message)
    {
        lock (_gate)
        {
            if (_writer == null) return;
            try
            {
                _writer.WriteLine($"{DateTime.Now:yyyy-MM-dd HH:mm:ss.fff} [{ConsoleLogSink.LevelName(level)}] {message}");
                _writer.Flush();
                // The flush above makes the length include this line. The check follows the write,
                // so the file can pass the 524,288 bytes by one line before it is rotated.
                if (_writer.BaseStream.Length > MaxBytes) Rotate();
            }
            catch (IOException)
            {
                Fail();
            }
        }
    }

    private void Open()
    {
        try
        {
            // System.IO.Path is spelled out because this class's own Path property hides the short
            // name.
            Directory.CreateDirectory(System.IO.Path.GetDirectoryName(_path)!);
            if (File.Exists(_path) && new FileInfo(_path).Length > MaxBytes) RotateFiles();
            _writer = new StreamWriter(new FileStream(_path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Fail();
        }
    }

    private void Rotate()
    {
        // The writer must let go of the file before the rename: its stream does not share delete
        // access, which Windows needs to move an open file.
        _writer?.Dispose();
        _writer = null;
        RotateFiles();
        Open();
    }

    private void RotateFiles()
    {
        var old = _path + ".1";
        // This File.Move throws when the target exists, so the previous copy has to go first.
        if (File.Exists(old)) File.Delete(old);
        File.Move(_path, old);
    }

    private void Fail()
    {
        _writer?.Dispose();
        _writer = null;
        if (_failed) return;
        _failed = true;
        Console.Error.WriteLine($"[warn] Log file {_path} cannot be written; logging to the console only.");
    }

    public void Dispose()
    {
        lock (_gate)
        {
            _writer?.Dispose();
            _writer = null;
        }
    }
}
