using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Opens the game's own pages in the default browser through the desktop's opener (xdg-open on
/// Linux, open on macOS), the address as a single argument. Anything that is not exactly one of
/// <see cref="UrlStrings.All"/> is refused.
/// </summary>
public static class LinkOpener
{
    public static IProcessLauncher launcher = new SystemProcessLauncher();

    public static bool Open(GameLink link) => Open(UrlStrings.Of(link));

    /// <summary>Opens <paramref name="address"/> if it is one of the game's fixed addresses; false, opening nothing, otherwise.</summary>
    public static bool Open(string? address)
    {
        if (address == null || !UrlStrings.All.Contains(address, StringComparer.Ordinal))
        {
            Log.Warn("A link that is not one of the game's own pages was refused.");
            return false;
        }
        return launcher.Start(Opener, [address]);
    }

    /// <summary>The desktop's own program for opening an address.</summary>
    public static string Opener => OperatingSystem.IsMacOS() ? "open" : OperatingSystem.IsWindows() ? "explorer.exe" : "xdg-open";
}
