using System.Globalization;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Gloomhall.Engine;
using Raylib_cs;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Takes raylib's own messages into the game's log (at debug level: the game says what matters in
/// its own words), and stops the process cleanly where raylib would crash: when its window library
/// fails while the window opens, raylib carries on with no window or GL context and dies in its
/// GL set-up.
/// </summary>
internal static unsafe class RaylibTrace
{
    private const int ExitCode = 1;
    private const string GlfwError = "GLFW: Error: ";

    /// <summary>The window library's errors that mean no context of the asked version can be made: no GL, no such version, no such pixel format.</summary>
    private static readonly int[] NoContextErrors = [0x00010006, 0x00010007, 0x00010009];

    private static bool _installed;
    private static string? _lastError;

    /// <summary>True while raylib opens the window: only then does a window library error end the game.</summary>
    public static bool OpeningWindow { get; set; }

    public static void Install()
    {
        if (_installed) return;
        _installed = true;
        Raylib_cs.Raylib.SetTraceLogCallback(&OnMessage);
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void OnMessage(int level, sbyte* text, sbyte* args)
    {
        string message = Logging.GetLogMessage((nint)text, (nint)args);
        if (level >= (int)TraceLogLevel.Error) Log.Error($"raylib: {message}");
        else Log.Debug($"raylib: {message}");
        if (!OpeningWindow) return;
        int code = ErrorCode(message);
        if (code != 0) _lastError = Description(message);
        if (message.StartsWith("GLFW: Failed to initialize GLFW", StringComparison.Ordinal)) Stop(DisplayUnavailableException.NoDisplay);
        if (NoContextErrors.Contains(code)) Stop(DisplayUnavailableException.NoOpenGl);
    }

    /// <summary>The code of a "GLFW: Error: 65543 Description: ..." line, else 0.</summary>
    private static int ErrorCode(string message)
    {
        if (!message.StartsWith(GlfwError, StringComparison.Ordinal)) return 0;
        var rest = message.AsSpan(GlfwError.Length);
        int end = rest.IndexOf(' ');
        return int.TryParse(end < 0 ? rest : rest[..end], NumberStyles.Integer, CultureInfo.InvariantCulture, out int code) ? code : 0;
    }

    /// <summary>What the window library said went wrong: the text after "Description: ".</summary>
    private static string Description(string message)
    {
        const string Marker = "Description: ";
        int at = message.IndexOf(Marker, StringComparison.Ordinal);
        return at < 0 ? message : message[(at + Marker.Length)..];
    }

    /// <summary>Nothing can be thrown back through raylib, and returning would crash it: end here, with the reason and the library's own words.</summary>
    private static void Stop(string line)
    {
        Console.Error.WriteLine(_lastError == null ? line : $"{line} ({_lastError})");
        Environment.Exit(ExitCode);
    }
}
