using System.Diagnostics;
using System.Globalization;
using Gloomhall.Game;

namespace Gloomhall.Bench;

/// <summary>
/// Whole runs of the bot, headless, in this process and on one core: game seconds simulated per wall
/// second for Nightmare Mansion runs (in all, and from the moment the level is ready: a short run is
/// mostly its level's loading) and for a game hour of an endless Nightmare Mansion (goal: the hour in
/// under 10 s), and what the bot itself costs a frame.
/// <c>dotnet run -c Release --project bench/Gloomhall.Bench -- runs [seeds]</c>
/// </summary>
public static class WholeRunTiming
{
    public const string Command = "runs";

    private const int DefaultSeeds = 3;
    private const float Hour = 3600f;
    private const double HourGoalWallSeconds = 10;

    public static void Run(string[] args)
    {
        int seeds = args.Length > 0 && int.TryParse(args[0], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultSeeds;
        bool oneCore = PinToOneCore();
        Console.WriteLine($"Whole bot runs, headless, in one process{(oneCore ? " pinned to one core" : " (could not pin it to one core)")}:");
        foreach (var monster in SoakCase.Monsters) // JIT and first loads
            Measure(new SoakCase(monster, Mode.STANDARD, Difficulty.Nightmare, 100), float.PositiveInfinity, print: false);

        Console.WriteLine("  run                                   game s   wall s  game s/wall s  in the level  bot µs/frame  bot share");
        for (int seed = 1; seed <= seeds; seed++)
            foreach (var monster in SoakCase.Monsters)
                Measure(new SoakCase(monster, Mode.STANDARD, Difficulty.Nightmare, seed), float.PositiveInfinity, print: true);
        var hour = Measure(new SoakCase(Enemy.Sandbox, Mode.ENDLESS, Difficulty.Nightmare, 1), Hour, print: true);
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  a game hour of Nightmare took {hour.Wall:0.0} s of wall time (goal: under {HourGoalWallSeconds:0} s){(hour.Wall < HourGoalWallSeconds ? "" : " — MISSED")}"));
    }

    private static (double Game, double Wall) Measure(SoakCase run, float limit, bool print)
    {
        var clock = Stopwatch.StartNew();
        var played = InProcessAutoplay.Play(run, limit);
        double wall = clock.Elapsed.TotalSeconds;
        double game = played.Result.GameSeconds;
        if (played.Result.Failed) Console.WriteLine($"  FAILED {played.Result.Outcome}: {played.Result.Failure} — again: {run.Command}");
        if (print)
        {
            double botMicroseconds = played.BotFrames > 0 ? played.BotTime.TotalMicroseconds / played.BotFrames : 0;
            var name = $"{run.Monster} {run.Mode} {run.Difficulty} seed {run.Seed}: {played.Result.Outcome}";
            double inLevel = (game - played.LevelReadyGameSeconds) / (wall - played.LevelReadyWallSeconds);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  {name,-36} {game,7:0} {wall,8:0.00} {game / wall,14:0} {inLevel,13:0} {botMicroseconds,13:0.0} {played.BotTime.TotalSeconds / wall,10:0.0%}"));
        }
        return (game, wall);
    }

    /// <summary>One core, as the goal is set: background work (sound loading) then shares it with the game.</summary>
    private static bool PinToOneCore()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsWindows()) return false;
        try
        {
            Process.GetCurrentProcess().ProcessorAffinity = 1;
            return true;
        }
        catch (Exception e) when (e is InvalidOperationException or System.ComponentModel.Win32Exception or PlatformNotSupportedException) { return false; }
    }
}
