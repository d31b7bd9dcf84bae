/*
 * Measures how long the showcase scene takes per frame in a raylib window and prints the median,
 * 95th percentile and maximum. Run times the texture painting and the scene build separately, then
 * loops over simulation, drawing and swap with one stopwatch that is read and restarted after each
 * swap. The window size and Percentile are shared with the level tours.
 */
using System.Diagnostics;
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Bench;

/// <summary>
/// Whole-frame timing of the renderer in a real window: the showcase drawn at 1280×720 while the
/// camera turns, frame to frame (draw, swap). Run under Xvfb:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Gloomhall.Bench -- frames [count]</c>
/// </summary>
public static class FrameTiming
{
    public const string Command = "frames";

    internal const int Width = 1280;
    internal const int Height = 720;
    private const int WarmUpFrames = 30;
    private const int DefaultFrames = 300;

    public static void Run(string[] args)
    {
        // The count has to be the first argument; with only "--msaa" the parse fails and
        // DefaultFrames is used.
        int frames = args.Length > 0 && int.TryParse(args[0], out var n) ? n : DefaultFrames;
        bool msaa = args.Contains("--msaa");
        var paint = Stopwatch.StartNew();
        ProceduralTextures.Warm();
        Console.WriteLine($"procedural textures: {paint.Elapsed.TotalMilliseconds:0.0} ms");

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib reads this flag when it creates the window, so it must be set before InitWindow.
        if (msaa) RL.SetConfigFlags(ConfigFlags.Msaa4xHint);
        RL.InitWindow(Width, Height, "Gloomhall frame timing");
        try
        {
            // Declared inside the try, so the host and the renderer are disposed before the
            // finally block closes the window and its GL context.
            using var host = new HeadlessHost();
            host.Runtime.ScreenWidth = Width;
            host.Runtime.ScreenHeight = Height;
            host.Runtime.Scenes.Register(RenderingShowcase.SceneName, RenderingShowcase.Build);
            var build = Stopwatch.StartNew();
            host.Runtime.Scenes.Load(RenderingShowcase.SceneName);
            host.Frame();
            Console.WriteLine($"showcase build and bake: {build.Elapsed.TotalMilliseconds:0.0} ms");
            using var renderer = new RaylibSceneRenderer();
            var camera = Engine.Camera.Main!;
            var start = camera.Transform.EulerAngles;

            var times = new List<double>(frames);
            var clock = Stopwatch.StartNew();
            for (int i = 0; i < WarmUpFrames + frames; i++)
            {
                // Swings the yaw 25° to either side of the start, one full swing taking about 126
                // frames.
                camera.Transform.EulerAngles = start + new Vector3(0, 25f * MathF.Sin(i * 0.05f), 0);
                host.Frame();
                RL.BeginDrawing();
                RL.ClearBackground(Raylib_cs.Color.Black);
                renderer.Render(host.Runtime);
                RL.EndDrawing();
                double ms = clock.Elapsed.TotalMilliseconds;
                clock.Restart();
                // Warm-up frames are drawn like the rest but left out of the figures.
                if (i >= WarmUpFrames) times.Add(ms);
            }
            times.Sort();
            var s = renderer.LastStats;
            Console.WriteLine($"frames {times.Count}: median {Percentile(times, 0.5):0.00} ms, p95 {Percentile(times, 0.95):0.00} ms, max {times[^1]:0.00} ms");
            Console.WriteLine($"last frame: {s.DrawCalls} draw calls, {s.Drawn} drawn, {s.Culled} culled");
        }
        finally { RL.CloseWindow(); }
    }

    /// <summary>
    /// Nearest-rank percentile: for 300 values and p = 0.95 the rank is 285, so index 284; p = 0.5
    /// gives index 149, the lower of the two middle values. The list must be in ascending order and
    /// not empty.
    /// </summary>
    internal static double Percentile(List<double> sorted, double p) => sorted[Math.Clamp((int)Math.Ceiling(p * sorted.Count) - 1, 0, sorted.Count - 1)];
}
