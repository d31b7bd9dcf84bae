/*
 * Plays a batch of seeded bot games, one child process per seed, and turns the results into a
 * console table, a JSON file and an exit code. Run strips the options that are set anew for each
 * child and hands one AutoplayRun per seed to Play, which calls PlayOne in parallel; Summarise
 * then builds the table and the JSON from one report object. PlayOne starts the game on its own
 * data folder, picks the result out of its standard output, and makes up a failed result when the
 * child hangs or ends without one. The workers share only the results array, each writing its own
 * slot.
 */
using System.Diagnostics;
using System.Globalization;
using System.Reflection;
using System.Text;
using System.Text.Json;
using Gloomhall.Game;

namespace Gloomhall;

/// <summary>
/// <c>--autoplay --runs N</c>: plays N seeded bot runs, each in a process of its own (the game keeps
/// process-wide state), as many at once as the machine has cores, then prints a table and writes it
/// as JSON. A run that crashes, hangs or times out counts as a failure, with the command that
/// replays it.
/// </summary>
public static class AutoplayReport
{
    /// <summary>A run's process that has not ended after this long is stopped and counted as a hang.</summary>
    private static readonly TimeSpan RunTimeout = TimeSpan.FromMinutes(10);

    /// <summary>
    /// Options listed here take a value, and RunArguments drops the argument after them too; those
    /// in OwnFlags stand alone. An option put in the wrong set would leave its value behind or
    /// swallow its neighbour.
    /// </summary>
    private static readonly HashSet<string> OwnOptions = ["--runs", "--report", "--seed", "--data-dir", "--analytics-log"];
    private static readonly HashSet<string> OwnFlags = ["--headless"];

    /// <summary>
    /// Seeds run upward from firstSeed: 5 with 3 runs plays 5, 6 and 7. Returns 1 if any run failed
    /// or the report could not be written, else 0.
    /// </summary>
    public static int Run(IReadOnlyList<string> args, int runs, int firstSeed, string reportPath)
    {
        var common = RunArguments(args);
        var wall = Stopwatch.StartNew();
        var results = Play(Enumerable.Range(firstSeed, runs).Select(seed => new AutoplayRun(common, seed)).ToList(), Environment.ProcessorCount);
        // The clock is read once Play has returned, so runs side by side are not added up: four of
        // 30 s at once count as about 30 s.
        var summary = Summarise(results.OrderBy(r => r.Seed).ToList(), wall.Elapsed.TotalSeconds, common);
        // Printed before the file is written, so a bad report path doesn't cost the results of a
        // long batch.
        Console.Out.Write(summary.Table);
        try
        {
            File.WriteAllText(reportPath, summary.Json);
            Console.Out.WriteLine($"Report written to {Path.GetFullPath(reportPath)}");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The report could not be written to {reportPath}: {e.Message}");
            return 1;
        }
        return summary.Failures > 0 ? 1 : 0;
    }

    /// <summary>
    /// Plays each run headless in a game process of its own, at most <paramref name="parallelism"/> at
    /// once, each on a data folder of its own, and gives their results in the order of the runs.
    /// </summary>
    public static IReadOnlyList<AutoplayResult> Play(IReadOnlyList<AutoplayRun> runs, int parallelism)
    {
        // One slot per run, so the workers need no lock and the order holds whichever run ends
        // first.
        var results = new AutoplayResult[runs.Count];
        var root = Path.Combine(Path.GetTempPath(), $"gloomhall-autoplay-{Environment.ProcessId}-{Guid.NewGuid():N}");
        // ParallelOptions rejects 0 and takes -1 as no limit, so anything below 1 is played one at
        // a time. Folders are named by index rather than seed, so two runs with the same seed
        // don't share one.
        Parallel.For(0, runs.Count, new ParallelOptions { MaxDegreeOfParallelism = Math.Max(1, parallelism) }, i =>
            results[i] = PlayOne(runs[i].Arguments, runs[i].Seed, Path.Combine(root, i.ToString(CultureInfo.InvariantCulture))));
        TryDelete(root);
        return results;
    }

    /// <summary>The run's own options without the report's, which each run gets anew.</summary>
    private static List<string> RunArguments(IReadOnlyList<string> args)
    {
        var kept = new List<string>();
        for (int i = 0; i < args.Count; i++)
        {
            // The extra step skips the option's value: "--runs 20 --headless --autoplay" leaves
            // just "--autoplay". If the option comes last, the step simply ends the loop.
            if (OwnOptions.Contains(args[i])) { i++; continue; }
            if (!OwnFlags.Contains(args[i])) kept.Add(args[i]);
        }
        return kept;
    }

    /// <summary>
    /// Plays one seed to its end or the timeout, blocking its worker meanwhile. The data folder is
    /// deleted however the run ends.
    /// </summary>
    private static AutoplayResult PlayOne(IReadOnlyList<string> common, int seed, string dataDir)
    {
        Directory.CreateDirectory(dataDir);
        var psi = GameProcessStart();
        foreach (var a in common) psi.ArgumentList.Add(a);
        if (!common.Contains("--autoplay")) psi.ArgumentList.Add("--autoplay");
        // Added after the common arguments, from which Run has already removed these same options.
        // ArgumentList escapes each entry, so a temp path with spaces stays one argument.
        foreach (var a in new[] { "--headless", "--seed", seed.ToString(CultureInfo.InvariantCulture), "--data-dir", dataDir }) psi.ArgumentList.Add(a);
        psi.RedirectStandardOutput = true;
        psi.RedirectStandardError = true;
        try
        {
            using var process = Process.Start(psi)!;
            AutoplayResult? result = null;
            var errors = new StringBuilder();
            // Data is null at the end of the stream. Other output is ignored, and if several lines
            // parse as a result the last one counts.
            process.OutputDataReceived += (_, e) => { if (e.Data != null && AutoplayResult.FromLine(e.Data) is { } r) result = r; };
            // The length is checked before appending, so the text may pass 4000 characters by one
            // line. Later lines are still read, only not kept.
            process.ErrorDataReceived += (_, e) => { if (e.Data != null && errors.Length < 4000) errors.AppendLine(e.Data); };
            // Both streams must be drained while waiting: a child that fills an unread pipe blocks
            // on its next write and would look like a hang.
            process.BeginOutputReadLine();
            process.BeginErrorReadLine();
            if (!process.WaitForExit(RunTimeout))
            {
                process.Kill(entireProcessTree: true);
                return Failed(seed, AutoplayOutcome.Hang, $"still running after {RunTimeout.TotalMinutes:0} minutes");
            }
            // The timed wait can return before the last output has been handled. This overload
            // also waits for both streams to end, so a result printed just before exit is not
            // missed.
            process.WaitForExit();
            // Only a missing result line makes a failure here; the exit code is quoted, not
            // judged.
            if (result == null) return Failed(seed, AutoplayOutcome.Exception, $"exit code {process.ExitCode} without a result: {LastLines(errors.ToString())}");
            result.Seed = seed;
            return result;
        }
        finally { TryDelete(dataDir); }
    }

    /// <summary>
    /// The game, started again: this same process when the game is what runs, else (a bench playing
    /// the runs) the game's own launcher beside its assembly; through the dotnet host when that is how it runs.
    /// </summary>
    private static ProcessStartInfo GameProcessStart()
    {
        var game = typeof(AutoplayReport).Assembly;
        var launcher = Path.ChangeExtension(game.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        // Three cases: the game is the entry assembly, so its own executable is started again;
        // another program is, and the launcher beside the game's assembly is used; or there is no
        // launcher and dotnet is looked up by name.
        var host = Assembly.GetEntryAssembly() == game ? Environment.ProcessPath ?? "dotnet"
            : File.Exists(launcher) ? launcher : "dotnet";
        var psi = new ProcessStartInfo(host) { UseShellExecute = false };
        // The dotnet host needs the assembly path ahead of the game's options, so it goes in
        // before PlayOne appends any.
        if (Path.GetFileNameWithoutExtension(host).Equals("dotnet", StringComparison.OrdinalIgnoreCase))
            psi.ArgumentList.Add(game.Location);
        return psi;
    }

    private static AutoplayResult Failed(int seed, AutoplayOutcome outcome, string why) => new() { Seed = seed, Outcome = outcome, Failure = why };

    /// <summary>
    /// Joins the last three non-empty lines into one, to fit a table row: lines a, b, c, d give "b
    /// | c | d", and empty text gives an empty string.
    /// </summary>
    private static string LastLines(string text)
    {
        var lines = text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        return string.Join(" | ", lines.TakeLast(3)).Trim();
    }

    /// <summary>
    /// Best effort: a locked or forbidden folder is left behind, since an exception from PlayOne's
    /// finally would replace the run's result.
    /// </summary>
    private static void TryDelete(string dir)
    {
        try { if (Directory.Exists(dir)) Directory.Delete(dir, recursive: true); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { }
    }

    private sealed record Summary(string Table, string Json, int Failures);

    private static Summary Summarise(List<AutoplayResult> results, double wallSeconds, List<string> common)
    {
        var finished = results.Where(r => !r.Failed).ToList();
        var failures = results.Where(r => r.Failed).ToList();
        // Bags per minute is total over total, not a mean of rates: 10 bags in 60 s and 2 in 180 s
        // give 12 / 4 = 3.
        double runMinutes = finished.Sum(r => r.RunSeconds) / 60.0;
        // The property names become the JSON keys, so renaming one changes the file for its
        // readers. Counts such as catches cover all results, while run times and bags leave failed
        // runs out. The guards matter when nothing finished: Average and Max throw on an empty
        // list, and the serializer refuses NaN.
        var report = new
        {
            options = string.Join(' ', common),
            runs = results.Count,
            wins = results.Count(r => r.Outcome == AutoplayOutcome.Win),
            losses = results.Count(r => r.Outcome == AutoplayOutcome.Loss),
            quits = results.Count(r => r.Outcome == AutoplayOutcome.Quit),
            failures = failures.Count,
            catches = results.Sum(r => r.Catches),
            revives = results.Sum(r => r.Revives),
            hides = results.Sum(r => r.Hides),
            chasesBrokenByHiding = results.Sum(r => r.ChasesBrokenByHiding),
            meanRunSeconds = finished.Count > 0 ? finished.Average(r => r.RunSeconds) : 0,
            worstRunSeconds = finished.Count > 0 ? finished.Max(r => r.RunSeconds) : 0,
            bagsPerMinute = runMinutes > 0 ? finished.Sum(r => r.Bags) / runMinutes : 0,
            gameSecondsPerWallSecond = results.Sum(r => r.WallSeconds) > 0 ? results.Sum(r => r.GameSeconds) / results.Sum(r => r.WallSeconds) : 0,
            peakWorkingSetMegabytes = results.Count > 0 ? results.Max(r => r.PeakWorkingSetBytes) / (1024.0 * 1024.0) : 0,
            wallSeconds,
            achievements = AchievementCounts(results),
            journalEntries = results.SelectMany(r => r.JournalEntries).Distinct().Order(StringComparer.Ordinal).ToList(),
            failed = failures.Select(f => new
            {
                seed = f.Seed,
                outcome = f.Outcome.ToString(),
                why = f.Failure,
                reproduce = $"--headless --seed {f.Seed} {string.Join(' ', common)}",
            }),
            perRun = results.Select(r => new { seed = r.Seed, outcome = r.Outcome.ToString(), r.Bags, r.Catches, r.Revives, r.Hides, r.ChasesBrokenByHiding, r.RunSeconds, r.Achievements, r.PumpkinMultiplier }),
        };
        // The invariant culture keeps a decimal point in the table on every machine.
        var t = new StringBuilder();
        t.AppendLine(CultureInfo.InvariantCulture, $"Autoplay: {report.runs} runs of {report.options}");
        t.AppendLine(CultureInfo.InvariantCulture, $"  wins {report.wins}, losses {report.losses}, quits {report.quits}, failures {report.failures}");
        t.AppendLine(CultureInfo.InvariantCulture, $"  catches {report.catches}, revives {report.revives}");
        t.AppendLine(CultureInfo.InvariantCulture, $"  hides {report.hides}, chases broken by hiding {report.chasesBrokenByHiding}");
        t.AppendLine(CultureInfo.InvariantCulture, $"  run time mean {report.meanRunSeconds:0} s, worst {report.worstRunSeconds:0} s; {report.bagsPerMinute:0.0} bags per minute");
        t.AppendLine(CultureInfo.InvariantCulture, $"  {report.gameSecondsPerWallSecond:0} game seconds per wall second; peak memory {report.peakWorkingSetMegabytes:0} MB; {wallSeconds:0.0} s in all");
        t.AppendLine(CultureInfo.InvariantCulture, $"  achievements unlocked: {AchievementsLine(report.achievements)}");
        t.AppendLine(CultureInfo.InvariantCulture, $"  journal entries found {report.journalEntries.Count}{(report.journalEntries.Count > 0 ? ": " + string.Join(", ", report.journalEntries) : "")}");
        foreach (var f in failures)
            t.AppendLine(CultureInfo.InvariantCulture, $"  FAILED seed {f.Seed}: {f.Outcome} — {f.Failure} (again: --headless --seed {f.Seed} {report.options})");
        var json = JsonSerializer.Serialize(report, new JsonSerializerOptions { WriteIndented = true });
        return new Summary(t.ToString(), json, failures.Count);
    }

    /// <summary>How many runs unlocked each achievement, the most often first.</summary>
    private static Dictionary<string, int> AchievementCounts(List<AutoplayResult> results) =>
        results.SelectMany(r => r.Achievements.Distinct()).GroupBy(a => a).OrderByDescending(g => g.Count()).ThenBy(g => g.Key, StringComparer.Ordinal)
            .ToDictionary(g => g.Key, g => g.Count());

    /// <summary>
    /// Counts of 3 for A and 1 for B read "A (3 runs), B (1 run)".
    /// </summary>
    private static string AchievementsLine(Dictionary<string, int> counts) =>
        counts.Count == 0 ? "none" : string.Join(", ", counts.Select(c => $"{c.Key} ({c.Value} run{(c.Value == 1 ? "" : "s")})"));
}
