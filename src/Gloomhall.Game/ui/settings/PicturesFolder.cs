namespace Gloomhall.Game;

/// <summary>
/// The user's pictures folder as the desktop names it: XDG_PICTURES_DIR from user-dirs.dirs (in
/// $XDG_CONFIG_HOME, else ~/.config), else the variable of that name, else ~/Pictures. The file is
/// read as data, never run: only a quoted absolute path or one starting with $HOME/ is taken.
/// </summary>
public static class PicturesFolder
{
    public const string Variable = "XDG_PICTURES_DIR";

    public static string Resolve() => Resolve(Environment.GetEnvironmentVariable, ReadUserDirs);

    public static string Resolve(Func<string, string?> environment, Func<string, string?> readFile)
    {
        var home = environment("HOME") is { Length: > 0 } h && Path.IsPathFullyQualified(h)
            ? h : Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        var config = environment("XDG_CONFIG_HOME") is { Length: > 0 } c && Path.IsPathFullyQualified(c) ? c : Path.Combine(home, ".config");
        if (readFile(Path.Combine(config, "user-dirs.dirs")) is { } text && FromUserDirs(text, home) is { } fromFile) return fromFile;
        if (environment(Variable) is { Length: > 0 } v && Path.IsPathFullyQualified(v)) return Path.GetFullPath(v);
        return Path.Combine(home, "Pictures");
    }

    /// <summary>The pictures entry of a user-dirs.dirs text, or null when it has none the game can take.</summary>
    public static string? FromUserDirs(string text, string home)
    {
        string? found = null;
        foreach (var raw in text.Split('\n'))
        {
            var line = raw.Trim();
            if (!line.StartsWith(Variable + "=", StringComparison.Ordinal)) continue;
            var value = line[(Variable.Length + 1)..];
            if (value.Length < 2 || value[0] != '"' || value[^1] != '"') continue;
            value = value[1..^1];
            if (value.Contains('"') || value.Contains('`') || value.Contains('\\')) continue;
            string? path = value == "$HOME" ? home
                : value.StartsWith("$HOME/", StringComparison.Ordinal) ? Path.Combine(home, value["$HOME/".Length..])
                : value.StartsWith('/') ? value : null;
            if (path != null && !path.Contains('$')) found = Path.GetFullPath(path); // the last entry wins, as when the file is sourced
        }
        return found;
    }

    private static string? ReadUserDirs(string path)
    {
        try { return File.Exists(path) ? File.ReadAllText(path) : null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
    }
}
