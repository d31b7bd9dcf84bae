/*
 * Builds default paths from system folders or XDG environment variables, without creating or
 * checking anything on disk; every system other than Windows, macOS included, goes through
 * XdgOrHome.
 */
namespace Gloomhall.Engine;

/// <summary>Where the game keeps saves and logs on each desktop system.</summary>
public static class DataFolders
{
    public static string DefaultDataDirectory() =>
        OperatingSystem.IsWindows()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData), "Gloomhall")
            : Path.Combine(XdgOrHome("XDG_DATA_HOME", ".local/share"), "gloomhall");

    public static string DefaultStateDirectory() =>
        OperatingSystem.IsWindows()
            ? Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Gloomhall", "logs")
            : Path.Combine(XdgOrHome("XDG_STATE_HOME", ".local/state"), "gloomhall");

    /// <summary>
    /// An unset or empty variable also leads to the fallback: with home /home/player, saves go
    /// under /home/player/.local/share.
    /// </summary>
    private static string XdgOrHome(string variable, string fallbackUnderHome)
    {
        var xdg = Environment.GetEnvironmentVariable(variable);
        // The XDG rules ignore relative paths.
        if (!string.IsNullOrEmpty(xdg) && Path.IsPathRooted(xdg)) return xdg;
        return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), fallbackUnderHome);
    }
}
