using System.Diagnostics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The desktop's own file dialog, through zenity or kdialog where one is installed. The program is
/// found on PATH and started with a fixed list of arguments, never through a shell, so nothing in a
/// title or a file name can change what runs. Its answer is read without blocking the frame: the
/// game asks each frame whether the dialog has closed.
/// </summary>
public sealed class DesktopFileDialog
{
    /// <summary>A file type the dialog offers: its name and the patterns of its files.</summary>
    public sealed record Filter(string Name, string[] Patterns);

    public static readonly Filter PngFilter = new("PNG pictures", ["*.png", "*.PNG"]);
    public static readonly Filter SoundFilter = new("WAV or OGG sounds", ["*.wav", "*.WAV", "*.ogg", "*.OGG"]);

    /// <summary>Where programs are looked for; a test points it elsewhere. Null: the PATH variable.</summary>
    public static string? searchPath;

    private readonly Process _process;
    private readonly Task<string> _output;

    private DesktopFileDialog(Process process)
    {
        _process = process;
        _output = process.StandardOutput.ReadToEndAsync();
    }

    /// <summary>Opens the dialog, or returns null when the desktop has none the game knows.</summary>
    public static DesktopFileDialog? TryOpen(string title, Filter filter)
    {
        if (OperatingSystem.IsWindows()) return null;
        string home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        ProcessStartInfo? start = null;
        if (Find("zenity") is { } zenity)
        {
            start = new ProcessStartInfo(zenity);
            foreach (var a in new[] { "--file-selection", "--title", title, "--file-filter", $"{filter.Name} | {string.Join(' ', filter.Patterns)}" })
                start.ArgumentList.Add(a);
        }
        else if (Find("kdialog") is { } kdialog)
        {
            start = new ProcessStartInfo(kdialog);
            foreach (var a in new[] { "--title", title, "--getopenfilename", home + "/", $"{string.Join(' ', filter.Patterns)}|{filter.Name}" })
                start.ArgumentList.Add(a);
        }
        if (start == null) return null;
        start.UseShellExecute = false;
        start.RedirectStandardOutput = true;
        start.RedirectStandardError = true;
        start.RedirectStandardInput = true;
        try
        {
            var process = Process.Start(start);
            if (process == null) return null;
            process.StandardInput.Close();
            _ = process.StandardError.ReadToEndAsync();
            return new DesktopFileDialog(process);
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            Log.Warn($"The file dialog {start.FileName} could not start: {e.Message}");
            return null;
        }
    }

    /// <summary>
    /// True once the dialog has closed: <paramref name="path"/> is the chosen file, or null when the
    /// player cancelled (<paramref name="failure"/> null) or the dialog failed (<paramref name="failure"/> says how).
    /// </summary>
    public bool TryGetResult(out string? path, out string? failure)
    {
        path = null;
        failure = null;
        if (!_process.HasExited || !_output.IsCompleted) return false;
        int code = _process.ExitCode;
        var text = _output.IsCompletedSuccessfully ? _output.Result : "";
        _process.Dispose();
        var line = text.Split('\n', StringSplitOptions.RemoveEmptyEntries).FirstOrDefault()?.TrimEnd('\r');
        if (code == 0 && !string.IsNullOrEmpty(line)) path = line;
        else if (code > 1) failure = $"exit code {code}";
        return true;
    }

    /// <summary>The full path of an executable <paramref name="name"/> in one of the search folders.</summary>
    public static string? Find(string name)
    {
        var folders = (searchPath ?? Environment.GetEnvironmentVariable("PATH") ?? "").Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries);
        foreach (var folder in folders)
        {
            // A relative entry would make the answer depend on the working folder: only absolute ones count.
            if (!Path.IsPathFullyQualified(folder)) continue;
            var candidate = Path.Combine(folder, name);
            if (File.Exists(candidate) && (OperatingSystem.IsWindows() || (File.GetUnixFileMode(candidate) & UnixFileMode.UserExecute) != 0))
                return candidate;
        }
        return null;
    }
}
