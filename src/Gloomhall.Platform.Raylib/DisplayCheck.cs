using System.Runtime.InteropServices;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Asks the X server for a connection the way raylib's window library will. raylib does not stop
/// when that fails: it goes on into its GL set-up and crashes the process, so the game asks first.
/// </summary>
internal static unsafe class DisplayCheck
{
    private const string X11 = "libX11.so.6";

    /// <exception cref="DisplayUnavailableException">No X display can be reached.</exception>
    public static void ThrowIfUnavailable()
    {
        if (!OperatingSystem.IsLinux()) return;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) throw new DisplayUnavailableException(DisplayUnavailableException.NoDisplay);
        if (!CanConnect()) throw new DisplayUnavailableException($"no display: DISPLAY={display} cannot be reached; set DISPLAY, or use --headless");
    }

    private static bool CanConnect()
    {
        if (!NativeLibrary.TryLoad(X11, out var lib)) return false;
        try
        {
            if (!NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) || !NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close)) return false;
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (connection == 0) return false;
            ((delegate* unmanaged[Cdecl]<nint, int>)close)(connection);
            return true;
        }
        finally
        {
            NativeLibrary.Free(lib);
        }
    }
}
