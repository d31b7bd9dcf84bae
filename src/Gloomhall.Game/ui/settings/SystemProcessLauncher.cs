using System.ComponentModel;
using System.Diagnostics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Starts the program directly with its arguments, one by one: nothing is parsed by a shell.</summary>
public sealed class SystemProcessLauncher : IProcessLauncher
{
    public bool Start(string program, IReadOnlyList<string> arguments)
    {
        var start = new ProcessStartInfo(program) { UseShellExecute = false };
        foreach (var a in arguments) start.ArgumentList.Add(a);
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is Win32Exception or InvalidOperationException or PlatformNotSupportedException)
        {
            Log.Warn($"{program} could not be started: {e.Message}");
            return false;
        }
    }
}
