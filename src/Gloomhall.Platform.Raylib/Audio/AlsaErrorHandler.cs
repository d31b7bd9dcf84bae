using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// On a machine without a sound card ALSA writes dozens of configuration errors to stderr while the
/// audio device is looked for; the game says it in one line of its own. ALSA lets a program replace
/// the handler that prints them, and the library raylib opens later is the same loaded copy.
/// </summary>
internal static unsafe class AlsaErrorHandler
{
    private const string Alsa = "libasound.so.2";
    private static bool _silenced;

    public static void Silence()
    {
        if (_silenced || !OperatingSystem.IsLinux()) return;
        _silenced = true;
        // Kept loaded for the life of the process, so the handler stays in place.
        if (!NativeLibrary.TryLoad(Alsa, out var lib) || !NativeLibrary.TryGetExport(lib, "snd_lib_error_set_handler", out var set)) return;
        ((delegate* unmanaged[Cdecl]<delegate* unmanaged[Cdecl]<sbyte*, int, sbyte*, int, sbyte*, void>, int>)set)(&Ignore);
    }

    /// <summary>ALSA's handler takes a printf format and its arguments; the arguments after the format are left unread.</summary>
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Ignore(sbyte* file, int line, sbyte* function, int error, sbyte* format) { }
}
