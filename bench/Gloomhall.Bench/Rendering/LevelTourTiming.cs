/*
 * Tours a level with a camera that turns a circle at each object tagged "node", and records the
 * cost of each heading as a View. Run reads the options, loads the level, calls Tour once or more
 * and merges the passes, then prints summaries and writes the optional report, details and
 * screenshots. Tour drives simulation, drawing and GL synchronisation in a fixed order, because
 * its CPU and GL figures are differences between readings of one stopwatch. Shoot and Detail put
 * the same camera back at a recorded view. All of it needs the open window's GL context.
 */
using System.Diagnostics;
using System.Globalization;
using System.Numerics;
using System.Runtime.InteropServices;
using Gloomhall.Engine;
using Gloomhall.Game;
using Gloomhall.Levels;
using Gloomhall.Platform.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Bench;

/// <summary>
/// Whole-frame timing of a level drawn at 1280×720 from everywhere a player can stand: a player's
/// camera at every patrol node, turning a full circle, frames not capped. Each view's time is split
/// into the CPU's part (simulation and handing the draws to GL) and the wait for GL to finish them,
/// beside its triangles, draws and state changes; the summary names the ten slowest views. Run under Xvfb:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Gloomhall.Bench -- tour Mansion [frames per node]</c>
/// Options: <c>--floor MS</c> (the fill floor measured beside it, to give multiples), <c>--repeat N</c>,
/// <c>--report FILE</c> (every view, tab-separated), <c>--shots DIR</c> (screenshots of the ten slowest
/// views, or of <c>--views n3@150,n7@45</c>, and what each of those draws), <c>--render-scale N</c> (percent).
/// </summary>
public static class LevelTourTiming
{
    public const string Command = "tour";

    /// <summary>The older spelling: the Mansion's tour.</summary>
    public const string MansionCommand = "mansion";

    private const int DefaultFramesPerNode = 24;
    private const int WorstShown = 10;

    /// <summary>One view of the tour: where, what its frame cost, and how many times over its pixels were shaded (passed the depth test).</summary>
    private readonly record struct View(int Node, float Yaw, Vector3 At, double Ms, double CpuMs, double GlMs, RenderStats Stats, double Shaded)
    {
        /// <summary>
        /// The yaw is rounded to whole degrees: 24 headings give steps of 15°, such as n3@45. The
        /// --views option and the screenshot file names use this text.
        /// </summary>
        public string Name => string.Create(CultureInfo.InvariantCulture, $"n{Node}@{Yaw:0}");
    }

    /// <summary>
    /// Blocks until GL has completed the commands issued so far, which lets Tour measure the wait.
    /// </summary>
    [DllImport("libGL.so.1")]
    private static extern void glFinish();

    [DllImport("libGL.so.1")]
    private static extern void glGenQueries(int n, out uint ids);

    [DllImport("libGL.so.1")]
    private static extern void glBeginQuery(uint target, uint id);

    [DllImport("libGL.so.1")]
    private static extern void glEndQuery(uint target);

    [DllImport("libGL.so.1")]
    private static extern void glGetQueryObjectuiv(uint id, uint name, out uint value);

    private const uint SamplesPassed = 0x8914;
    private const uint QueryResult = 0x8866;

    public static void Run(string[] args, string? level = null)
    {
        // Only the words before the first "--" option count as level and frame count, so these
        // must come first.
        var positional = args.TakeWhile(a => !a.StartsWith("--", StringComparison.Ordinal)).ToList();
        if (level == null)
        {
            // A first word that is not a number names the level: "Mansion 12" gives that level and
            // 12 frames per node, while "12" alone keeps the default level and is read as the
            // count below.
            level = positional.Count > 0 && !int.TryParse(positional[0], out _) ? positional[0] : "Mansion";
            if (positional.Count > 0 && positional[0] == level) positional.RemoveAt(0);
        }
        // A missing, unreadable, zero or negative count falls back to the default, so Tour never
        // divides by zero when it works out the yaw.
        int perNode = positional.Count > 0 && int.TryParse(positional[0], out var n) && n > 0 ? n : DefaultFramesPerNode;
        double? floor = DoubleOption(args, "--floor");
        int repeats = Soak.IntOption(args, "--repeat") ?? 1;
        string? report = StringOption(args, "--report");
        string? shots = StringOption(args, "--shots");
        var chosen = StringOption(args, "--views")?.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(FrameTiming.Width, FrameTiming.Height, $"Gloomhall {level} tour timing");
        try
        {
            // The host and the renderer are disposed on leaving the try, before the finally block
            // closes the window they draw in.
            using var host = new HeadlessHost();
            host.Runtime.ScreenWidth = FrameTiming.Width;
            host.Runtime.ScreenHeight = FrameTiming.Height;
            host.Runtime.Scenes.Register(level, LevelScenes.Builder(LevelScenes.PathOf(level), GameLevelKinds.Create()));
            // The load advances as frames run, so the loop below has to keep calling Frame until
            // it is done.
            var load = host.Runtime.Scenes.LoadAsync(level);
            while (!load.IsDone) host.Frame();
            host.Frame();

            var eye = new GameObject("TourCamera");
            var camera = eye.AddComponent<Engine.Camera>();
            // Lens settings come from PlayerFactory so that the views show, and cull, what a
            // player's camera would.
            camera.FieldOfView = PlayerFactory.FieldOfView;
            camera.NearClip = PlayerFactory.NearClip;
            camera.FarClip = PlayerFactory.FarClip;
            // Eye height is added here once, so a View's position is the camera's and can be
            // reused as it stands by Shoot and Detail.
            var nodes = host.Runtime.FindGameObjectsWithTag("node").Select(g => g.Transform.Position + new Vector3(0, PlayerFactory.EyeHeight, 0)).ToList();
            using var renderer = new RaylibSceneRenderer();
            // Percent to fraction: 75 becomes 0.75. Without the option the renderer keeps its own
            // setting.
            if (DoubleOption(args, "--render-scale") is { } percent) renderer.RenderScale = (float)percent / 100f;

            var views = Tour(host, eye, renderer, nodes, perNode);
            Console.WriteLine($"{level}: {Summary(views, floor)}");
            // Starts at 1 because the tour above was the first pass.
            for (int run = 1; run < repeats; run++)
            {
                // Each pass visits nodes and headings in the same order, so equal indexes mean the
                // same view and Zip can pair them. The whole View is swapped, which keeps its
                // total, CPU and GL times from one frame.
                var toured = Tour(host, eye, renderer, nodes, perNode);
                Console.WriteLine($"{level}: {Summary(toured, floor)}");
                // Others share the machine: a view's own cost is its quickest frame over the repeats.
                views = views.Zip(toured, (a, b) => b.Ms < a.Ms ? b : a).ToList();
            }
            if (repeats > 1) Console.WriteLine($"{level}, each view at its quickest of {repeats}: {Summary(views, floor)}");
            // A sorted copy; views itself stays in tour order for the report.
            var byCost = views.OrderByDescending(v => v.Ms).ToList();
            Console.WriteLine($"  triangles median {Median(views, v => v.Stats.Triangles)}, draws median {Median(views, v => v.Stats.DrawCalls)}, " +
                $"state changes median {Median(views, v => v.Stats.StateChanges)}, pixels shaded median {Median(views, v => v.Shaded):0.00}× p95 {FrameTiming.Percentile(views.Select(v => v.Shaded).Order().ToList(), 0.95):0.00}×; CPU part median {Median(views, v => v.CpuMs):0.00} ms, GL wait median {Median(views, v => v.GlMs):0.00} ms");
            Console.WriteLine($"  the {WorstShown} slowest views:");
            Console.WriteLine("    view      eye                   ms  floors    cpu     gl  triangles  draws  changes  drawn  shaded");
            foreach (var v in byCost.Take(WorstShown)) Console.WriteLine("    " + Line(v, floor));
            if (report != null)
            {
                // The header's columns must keep the order in which Row writes its values.
                File.WriteAllLines(report, views.Select(v => Row(v)).Prepend("view\tx\ty\tz\tms\tcpu_ms\tgl_ms\ttriangles\tdraws\tstate_changes\tdrawn\tculled\tshaded"));
                Console.WriteLine($"  every view: {report}");
            }
            // Names have to match exactly, so a heading that the chosen frame count does not visit
            // selects nothing.
            if (chosen != null) foreach (var v in views.Where(v => chosen.Contains(v.Name))) Detail(host, eye, v);
            if (shots != null)
            {
                Directory.CreateDirectory(shots);
                // With --views the shots follow tour order; otherwise they are the slowest views,
                // slowest first.
                var shown = chosen != null ? views.Where(v => chosen.Contains(v.Name)).ToList() : byCost.Take(WorstShown).ToList();
                foreach (var v in shown) Shoot(host, eye, renderer, v, Path.Combine(shots, $"{level}-{v.Name}.png"));
                Console.WriteLine($"  {shown.Count} screenshots in {shots}");
            }
        }
        finally { RL.CloseWindow(); }
    }

    /// <summary>One circle per node, after a first circle that warms caches and uploads.</summary>
    private static List<View> Tour(HeadlessHost host, GameObject eye, RaylibSceneRenderer renderer, List<Vector3> nodes, int perNode)
    {
        var views = new List<View>(nodes.Count * perNode);
        var clock = new Stopwatch();
        // One query object serves the whole pass, which works because each frame's result is read
        // before the next frame begins the query again.
        glGenQueries(1, out uint query);
        double pixels = (double)FrameTiming.Width * FrameTiming.Height;
        for (int i = -1; i < nodes.Count; i++)
        {
            // The warm-up circle, i = -1, stands at node 0, which is then visited again and
            // recorded.
            var at = nodes[Math.Max(i, 0)];
            for (int f = 0; f < perNode; f++)
            {
                // Frame 6 of 24 looks along 90°; 360° is not reached, as it would repeat the first
                // heading.
                float yaw = 360f * f / perNode;
                eye.Transform.Position = at;
                eye.Transform.EulerAngles = new Vector3(0, yaw, 0);
                // Started before the simulation step, so the CPU part covers Frame as well as the
                // renderer's calls.
                clock.Restart();
                host.Frame();
                RL.BeginDrawing();
                // The query encloses only the renderer's work, so samples drawn outside Render are
                // not counted.
                glBeginQuery(SamplesPassed, query);
                renderer.Render(host.Runtime);
                glEndQuery(SamplesPassed);
                double cpu = clock.Elapsed.TotalMilliseconds;
                // Must come before EndDrawing: the time spent here is GL work still pending, and
                // later it would be mixed with the swap.
                glFinish();
                double gl = clock.Elapsed.TotalMilliseconds - cpu;
                RL.EndDrawing();
                // Includes EndDrawing, so the total can exceed the sum of the CPU and GL parts.
                double ms = clock.Elapsed.TotalMilliseconds;
                // Read after the last clock reading so it costs the view nothing; after glFinish
                // the result is ready.
                glGetQueryObjectuiv(query, QueryResult, out uint passed);
                // Samples passed over window pixels: 1,843,200 samples at 1280×720 (921,600
                // pixels) give 2.00.
                if (i >= 0) views.Add(new View(i, yaw, at, ms, cpu, gl, renderer.LastStats, passed / pixels));
            }
        }
        return views;
    }

    /// <summary>
    /// Draws a recorded view again and saves it, untimed.
    /// </summary>
    private static void Shoot(HeadlessHost host, GameObject eye, RaylibSceneRenderer renderer, View view, string path)
    {
        eye.Transform.Position = view.At;
        eye.Transform.EulerAngles = new Vector3(0, view.Yaw, 0);
        host.Frame();
        RL.BeginDrawing();
        renderer.Render(host.Runtime);
        // Flushes what raylib still holds in its batch, so that the image read next includes it.
        Rlgl.DrawRenderBatchActive();
        // Read before EndDrawing swaps the buffers, while the frame just drawn is still in the
        // back buffer.
        var image = RL.LoadImageFromScreen();
        RL.ExportImage(image, path);
        // The pixels are in native memory that the garbage collector does not free.
        RL.UnloadImage(image);
        RL.EndDrawing();
    }

    /// <summary>What the view draws, heaviest first: the renderers in sight, their triangles and materials.</summary>
    private static void Detail(HeadlessHost host, GameObject eye, View view)
    {
        eye.Transform.Position = view.At;
        eye.Transform.EulerAngles = new Vector3(0, view.Yaw, 0);
        var seen = new List<MeshRenderer>();
        // Asks for the visible set directly, so nothing is drawn and no frame is run.
        host.Runtime.Rendering.CollectVisible(eye.GetComponent<Engine.Camera>()!, seen);
        Console.WriteLine($"  {view.Name}: {seen.Count} renderers, {seen.Sum(r => r.Mesh!.TriangleCount)} triangles");
        // The line above totals all renderers in sight; this list stops at the 25 with the most
        // triangles.
        foreach (var r in seen.OrderByDescending(r => r.Mesh!.TriangleCount).Take(25))
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"    {r.Mesh!.TriangleCount,7}  {r.GameObject.Name} ({r.Material!.Name}) {r.WorldBounds.Min} .. {r.WorldBounds.Max}"));
    }

    /// <summary>
    /// Needs at least one view. Headings are derived as views over distinct nodes, so 240 views
    /// from 10 nodes read as 10 places × 24 headings.
    /// </summary>
    private static string Summary(List<View> views, double? floor)
    {
        var ms = views.Select(v => v.Ms).Order().ToList();
        double median = FrameTiming.Percentile(ms, 0.5), p95 = FrameTiming.Percentile(ms, 0.95), max = ms[^1];
        var worst = views.MaxBy(v => v.Ms);
        return string.Create(CultureInfo.InvariantCulture,
            $"{views.Select(v => v.Node).Distinct().Count()} places × {views.Count / Math.Max(1, views.Select(v => v.Node).Distinct().Count())} headings = {views.Count} frames: " +
            $"median {median:0.00} ms{Floors(median, floor)}, p95 {p95:0.00} ms{Floors(p95, floor)}, max {max:0.00} ms{Floors(max, floor)} (view {worst.Name} at {worst.At})");
    }

    /// <summary>
    /// Gives a time as a multiple of the fill floor: 12 ms over a floor of 4 ms reads " = 3.0
    /// floors". Without a floor it adds nothing.
    /// </summary>
    private static string Floors(double ms, double? floor) => floor is { } f ? string.Create(CultureInfo.InvariantCulture, $" = {ms / f:0.0} floors") : "";

    /// <summary>
    /// The field widths line up with the heading that Run prints above these lines.
    /// </summary>
    private static string Line(View v, double? floor) => string.Create(CultureInfo.InvariantCulture,
        $"{v.Name,-9} ({v.At.X,5:0.0} {v.At.Y,4:0.0} {v.At.Z,5:0.0})  {v.Ms,6:0.00}  {(floor is { } f ? (v.Ms / f).ToString("0.0", CultureInfo.InvariantCulture) : "-"),6}  {v.CpuMs,5:0.00}  {v.GlMs,5:0.00}  {v.Stats.Triangles,9}  {v.Stats.DrawCalls,5}  {v.Stats.StateChanges,7}  {v.Stats.Drawn,5}  {v.Shaded,5:0.00}×");

    /// <summary>
    /// Invariant culture keeps the decimal point the same on any machine that writes or reads the
    /// report.
    /// </summary>
    private static string Row(View v) => string.Create(CultureInfo.InvariantCulture,
        $"{v.Name}\t{v.At.X:0.00}\t{v.At.Y:0.00}\t{v.At.Z:0.00}\t{v.Ms:0.000}\t{v.CpuMs:0.000}\t{v.GlMs:0.000}\t{v.Stats.Triangles}\t{v.Stats.DrawCalls}\t{v.Stats.StateChanges}\t{v.Stats.Drawn}\t{v.Stats.Culled}\t{v.Shaded:0.000}");

    /// <summary>
    /// Sorts a copy for Percentile, so the caller's order is kept; an even count gives the lower
    /// middle value.
    /// </summary>
    private static double Median(List<View> views, Func<View, double> value)
    {
        var sorted = views.Select(value).Order().ToList();
        return FrameTiming.Percentile(sorted, 0.5);
    }

    /// <summary>
    /// The value is whatever word follows the name; an absent option, or one in last place, gives
    /// null.
    /// </summary>
    private static string? StringOption(string[] args, string name)
    {
        int i = Array.IndexOf(args, name);
        return i >= 0 && i + 1 < args.Length ? args[i + 1] : null;
    }

    /// <summary>
    /// Unreadable, zero and negative values count as not given, which also keeps the division by
    /// the floor away from zero.
    /// </summary>
    private static double? DoubleOption(string[] args, string name) =>
        StringOption(args, name) is { } s && double.TryParse(s, CultureInfo.InvariantCulture, out var d) && d > 0 ? d : null;
}
