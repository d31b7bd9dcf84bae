/*
 * Runs the game as a separate process for tests that judge it from outside, by its exit code, its
 * output and its screenshots. A test makes a folder with TempDir, passes paths in it to Run or
 * RunWith, and then measures the written picture with Luminance.
 */
using System.Diagnostics;
using Raylib_cs;

namespace Gloomhall.Game.Tests.Window;

/// <summary>Starts the real game executable and reads back the screenshots it writes.</summary>
public static class GameProcess
{
    public static (int exitCode, string output) Run(TimeSpan timeout, params string[] args) =>
        RunWith(new Dictionary<string, string?>(), timeout, args);

    /// <summary>Runs the game with its environment changed: each variable set to its value, or removed where the value is null.</summary>
    public static (int exitCode, string output) RunWith(IReadOnlyDictionary<string, string?> environment, TimeSpan timeout, params string[] args)
    {
        var exe = Path.Combine(AppContext.BaseDirectory, "Gloomhall.dll");
        var psi = new ProcessStartInfo("dotnet") { RedirectStandardError = true, RedirectStandardOutput = true, WorkingDirectory = AppContext.BaseDirectory };
        foreach (var (name, value) in environment)
        {
            if (value == null) psi.Environment.Remove(name);
            else psi.Environment[name] = value;
        }
        psi.ArgumentList.Add(exe);
        foreach (var a in args) psi.ArgumentList.Add(a);
        using var p = Process.Start(psi)!;
        // Both streams are read while the game runs. If they were read only after the exit, a full
        // pipe would block the game's writing and the wait would end in a timeout.
        var stderr = p.StandardError.ReadToEndAsync();
        var stdout = p.StandardOutput.ReadToEndAsync();
        if (!p.WaitForExit(timeout))
        {
            // Disposing a Process does not stop it, so a hung game has to be killed, along with
            // any children it started.
            p.Kill(entireProcessTree: true);
            throw new TimeoutException($"the game did not exit within {timeout}");
        }
        return (p.ExitCode, stdout.Result + stderr.Result);
    }

    /// <summary>Mean and standard deviation of the luminance (0..255) of a PNG.</summary>
    public static (double mean, double stdDev) Luminance(string png)
    {
        var image = Raylib.LoadImage(png);
        try
        {
            Assert.True(image.Width > 0, $"{png} could not be read");
            var colors = new List<double>(image.Width * image.Height);
            // Every second column and row is sampled, about a quarter of the pixels, which is
            // enough for a mean and a spread.
            for (int y = 0; y < image.Height; y += 2)
                for (int x = 0; x < image.Width; x += 2)
                {
                    var c = Raylib.GetImageColor(image, x, y);
                    colors.Add(0.2126 * c.R + 0.7152 * c.G + 0.0722 * c.B);
                }
            double mean = colors.Average();
            return (mean, Math.Sqrt(colors.Average(v => (v - mean) * (v - mean))));
        }
        finally { Raylib.UnloadImage(image); }
    }

    public static string TempDir(string name)
    {
        // The GUID gives each call a folder of its own, so runs cannot read each other's files.
        // Deleting it is left to the caller.
        var dir = Path.Combine(Path.GetTempPath(), $"gloomhall-{name}-{Guid.NewGuid():N}");
        Directory.CreateDirectory(dir);
        return dir;
    }
}
