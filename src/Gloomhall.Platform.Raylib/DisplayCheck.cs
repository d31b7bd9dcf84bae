using System.Runtime.InteropServices;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Connects to the X server the way raylib's window library will. raylib does not stop when that
/// fails: it goes on into its GL set-up and crashes the process, so the game asks first. The
/// connection is held until the window stands: an X server resets when its last client leaves and
/// turns connections away meanwhile, which would fail the window library's own connection.
/// </summary>
internal sealed unsafe class DisplayCheck : IDisposable
{
    private const string X11 = "libX11.so.6";

    private readonly nint _library;
    private readonly nint _close;
    private nint _connection;

    private DisplayCheck(nint library, nint close, nint connection)
    {
        _library = library;
        _close = close;
        _connection = connection;
    }

    /// <summary>A held connection to the display; null where there is no X server to ask (not Linux).</summary>
    /// <exception cref="DisplayUnavailableException">No X display can be reached.</exception>
    public static DisplayCheck? Connect()
    {
        if (!OperatingSystem.IsLinux()) return null;
        var display = Environment.GetEnvironmentVariable("DISPLAY");
        if (string.IsNullOrEmpty(display)) throw new DisplayUnavailableException(DisplayUnavailableException.NoDisplay);
        var unreachable = new DisplayUnavailableException($"no display: DISPLAY={display} cannot be reached; set DISPLAY, or use --headless");
        if (!NativeLibrary.TryLoad(X11, out var lib)) throw unreachable;
        if (NativeLibrary.TryGetExport(lib, "XOpenDisplay", out var open) && NativeLibrary.TryGetExport(lib, "XCloseDisplay", out var close))
        {
            var connection = ((delegate* unmanaged[Cdecl]<nint, nint>)open)(0);
            if (connection != 0) return new DisplayCheck(lib, close, connection);
        }
        NativeLibrary.Free(lib);
        throw unreachable;
    }

    public void Dispose()
    {
        if (_connection == 0) return;
        ((delegate* unmanaged[Cdecl]<nint, int>)_close)(_connection);
        _connection = 0;
        NativeLibrary.Free(_library);
    }
}
