using System.Diagnostics;
using System.Globalization;
using Gloomhall.Engine;
using Gloomhall.Game;
using Gloomhall.Levels;

namespace Gloomhall.Bench;

/// <summary>
/// Where a level's load goes: the level scene as a run builds it (file, geometry, light, objects,
/// walkable mesh, then the run's own set-up), a background slice a frame, timed slice by slice over
/// several loads in this process. Each line is one slice, named by the progress it reached, with its
/// median and its share of the whole.
/// <c>dotnet run -c Release --project bench/Gloomhall.Bench -- load-slices [Mansion|Hospital] [loads]</c>
/// </summary>
public static class LevelLoadSlices
{
    public const string Command = "load-slices";
    private const int DefaultLoads = 9;

    public static void Run(string[] args)
    {
        var levels = args.Length > 0 && Enum.TryParse<Level>(args[0], out var one) ? [one] : new[] { Level.Mansion, Level.Hospital };
        int loads = args.Length > 1 && int.TryParse(args[1], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : DefaultLoads;
        foreach (var level in levels)
        {
            Load(level); // JIT, the painted textures and the synthesized sounds
            var process = Process.GetCurrentProcess();
            var cpuBefore = process.TotalProcessorTime;
            var runs = Enumerable.Range(0, loads).Select(_ => Load(level)).ToList();
            process.Refresh();
            double cpu = (process.TotalProcessorTime - cpuBefore).TotalMilliseconds / loads;
            var totals = runs.Select(r => r.Sum(s => s.Ms)).Order().ToList();
            double median = totals[totals.Count / 2];
            // On a busy machine the wall time swings with the other work; the processor time of all threads swings less.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level}: file to first frame {median:0.0} ms median of {loads} (best {totals[0]:0.0}, worst {totals[^1]:0.0}); {cpu:0} ms of processor time a load"));
            Console.WriteLine("  slice up to   median ms  share  processor ms");
            for (int i = 0; i < runs[0].Count; i++)
            {
                var times = runs.Where(r => r.Count > i).Select(r => r[i].Ms).Order().ToList();
                double m = times[times.Count / 2];
                var cpus = runs.Where(r => r.Count > i).Select(r => r[i].Cpu).Order().ToList();
                Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"  {runs[0][i].Progress,9:0.000} {m,11:0.00} {m / median,6:0%} {cpus[cpus.Count / 2],13:0}"));
            }
        }
    }

    /// <summary>One load to the first frame of the level, a background slice a frame, as the run's loading screen does it.</summary>
    private static List<(float Progress, double Ms, double Cpu)> Load(Level level)
    {
        GameSession.Reset(new MemoryPreferenceStore(), 7);
        GameState.currentLevel = level;
        GameState.currentEnemy = Enemy.Rozuvi;
        GameState.currentDifficulty = Difficulty.Normal;
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        GameScenes.RegisterLevels(scenes, LevelScenes.Directory, GameLevelKinds.Create());
        var slices = new List<(float, double, double)>();
        var clock = new Stopwatch();
        var process = Process.GetCurrentProcess();
        var op = scenes.LoadAsync(level.ToString());
        void Slice(float progress)
        {
            process.Refresh();
            var cpu = process.TotalProcessorTime;
            clock.Restart();
            host.Frame();
            double ms = clock.Elapsed.TotalMilliseconds;
            process.Refresh();
            slices.Add((progress < 0 ? op.Progress : progress, ms, (process.TotalProcessorTime - cpu).TotalMilliseconds));
        }
        while (!op.IsDone) Slice(-1);
        Slice(1f);
        return slices;
    }
}
