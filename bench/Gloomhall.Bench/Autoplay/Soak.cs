using System.Diagnostics;
using System.Globalization;
using Gloomhall.Game;

namespace Gloomhall.Bench;

/// <summary>
/// Many headless Mansion runs of the bot across every monster of the soak, mode and difficulty:
/// none may end in an exception or a hang, and memory must stay flat (the peak working set of the
/// last hundred runs within 10 % of the first hundred's).
/// <c>dotnet run -c Release --project bench/Gloomhall.Bench -- soak [--runs N] [--parallel N]</c> plays
/// each run as a game process of its own, through the report's runner: what grows is one run's memory.
/// With <c>--in-process</c> the runs go one after another in this process, so what one run leaves
/// behind adds up: that finds a leak.
/// </summary>
public static class Soak
{
    public const string Command = "soak";

    private const int DefaultRuns = 1000;
    private const int Window = 100;
    private const double AllowedGrowth = 0.10;
    private const double Megabyte = 1024.0 * 1024.0;

    public static int Run(string[] args)
    {
        int runs = IntOption(args, "--runs") ?? DefaultRuns;
        bool inProcess = args.Contains("--in-process");
        var plan = SoakCase.Plan(runs);
        var wall = Stopwatch.StartNew();
        List<(SoakCase Case, AutoplayResult Result, long PeakBytes)> played;
        List<long>? heapAfter = null;
        if (inProcess)
        {
            played = [];
            heapAfter = [];
            foreach (var run in plan)
            {
                var r = PlayHere(run);
                played.Add((run, r.Result, r.PeakWorkingSetBytes));
                heapAfter.Add(GC.GetTotalMemory(forceFullCollection: true));
                if (played.Count % Window == 0) Console.WriteLine($"  {played.Count} runs, {wall.Elapsed.TotalSeconds:0} s");
            }
        }
        else
        {
            int parallel = IntOption(args, "--parallel") ?? Environment.ProcessorCount;
            var results = AutoplayReport.Play(plan.Select(c => new AutoplayRun(c.Arguments(), c.Seed)).ToList(), parallel);
            played = plan.Zip(results, (c, r) => (c, r, r.PeakWorkingSetBytes)).ToList();
        }

        Console.WriteLine($"Soak: {played.Count} Mansion runs {(inProcess ? "one after another in one process" : "each in a game process of its own")}, {wall.Elapsed.TotalSeconds:0} s");
        PrintOutcomes(played.Select(p => (p.Case, p.Result)).ToList());
        var failures = played.Where(p => p.Result.Failed).ToList();
        foreach (var (c, r, _) in failures)
            Console.WriteLine($"  FAILED {r.Outcome}: {r.Failure} — again: {c.Command}");
        bool flat = PrintMemory("peak working set" + (inProcess ? " of this process during each run" : " of each run's process"), played.Select(p => p.PeakBytes).ToList());
        if (heapAfter != null) PrintMemory("managed heap after each run", heapAfter);
        Console.WriteLine(failures.Count == 0 && flat ? "Soak passed." : "Soak FAILED.");
        return failures.Count == 0 && flat ? 0 : 1;
    }

    private static InProcessAutoplay.Run PlayHere(SoakCase run)
    {
        try { return InProcessAutoplay.Play(run, run.GameSecondsLimit); }
        catch (Exception e)
        {
            return new InProcessAutoplay.Run(new AutoplayResult { Seed = run.Seed, Outcome = AutoplayOutcome.Exception, Failure = e.ToString() }, TimeSpan.Zero, 0, 0);
        }
    }

    private static void PrintOutcomes(List<(SoakCase Case, AutoplayResult Result)> played)
    {
        Console.WriteLine("  monster  mode       runs  wins  losses  quits  failures  catches  revives");
        foreach (var group in played.GroupBy(p => (p.Case.Monster, p.Case.Mode)))
            Console.WriteLine(Row($"{group.Key.Monster,-8} {group.Key.Mode,-9}", group.Select(p => p.Result).ToList()));
        Console.WriteLine("  monster  difficulty");
        foreach (var group in played.GroupBy(p => (p.Case.Monster, p.Case.Difficulty)))
            Console.WriteLine(Row($"{group.Key.Monster,-8} {group.Key.Difficulty,-9}", group.Select(p => p.Result).ToList()));
        Console.WriteLine(Row($"{"all",-18}", played.Select(p => p.Result).ToList()));
    }

    private static string Row(string name, List<AutoplayResult> results) => string.Create(CultureInfo.InvariantCulture,
        $"  {name} {results.Count,5} {Count(results, AutoplayOutcome.Win),5} {Count(results, AutoplayOutcome.Loss),7} {Count(results, AutoplayOutcome.Quit),6} {results.Count(r => r.Failed),9} {results.Sum(r => r.Catches),8} {results.Sum(r => r.Revives),8}");

    private static int Count(List<AutoplayResult> results, AutoplayOutcome outcome) => results.Count(r => r.Outcome == outcome);

    /// <summary>Prints the largest figure of the first and of the last hundred runs; true when the last stays within the allowance.</summary>
    private static bool PrintMemory(string what, List<long> bytes)
    {
        int window = Math.Max(1, Math.Min(Window, bytes.Count / 2));
        double first = bytes.Take(window).Max() / Megabyte;
        double last = bytes.TakeLast(window).Max() / Megabyte;
        double growth = first > 0 ? last / first - 1 : 0;
        bool flat = growth <= AllowedGrowth;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"  {what}: first {window} runs at most {first:0.0} MB, last {window} at most {last:0.0} MB ({growth:+0.0%;-0.0%}){(flat ? "" : " — grew more than 10 %")}"));
        return flat;
    }

    internal static int? IntOption(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length && int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out var n) && n > 0 ? n : null;
    }
}
