/*
 * Times frames of a level seen from its "node" objects and prints one line of figures with the
 * slowest view. Run takes the level and frame count from its arguments, loads the level by running
 * frames, then turns a player-like camera through a circle at each node. One stopwatch covers
 * simulation, drawing and swap together. The window size and Percentile come from FrameTiming.
 */
using System.Diagnostics;
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game;
using Gloomhall.Levels;
using Gloomhall.Platform.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Bench;

/// <summary>
/// Whole-frame timing of a level drawn at 1280×720 from everywhere a player can stand: a player's
/// camera at every patrol node, turning a full circle, frames not capped (draw, swap). The Mansion
/// unless another level is named. Run under Xvfb:
/// <c>xvfb-run -a -s "-screen 0 1280x720x24" dotnet run -c Release --project bench/Gloomhall.Bench -- mansion [LEVEL] [frames per node]</c>
/// </summary>
public static class MansionTourTiming
{
    public const string Command = "mansion";

    private const int DefaultFramesPerNode = 24;

    public static void Run(string[] args)
    {
        string level = "Mansion";
        // A first word that is not a number is the level; it is cut off so that the frame count is
        // again at index 0 below.
        if (args.Length > 0 && !int.TryParse(args[0], out _))
        {
            level = args[0];
            args = args[1..];
        }
        // Anything but a positive number falls back to the default, so the yaw division has no
        // zero.
        int perNode = args.Length > 0 && int.TryParse(args[0], out var n) && n > 0 ? n : DefaultFramesPerNode;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(FrameTiming.Width, FrameTiming.Height, $"Gloomhall {level} tour timing");
        try
        {
            // Disposed, like the renderer, before the finally block closes the window.
            using var host = new HeadlessHost();
            host.Runtime.ScreenWidth = FrameTiming.Width;
            host.Runtime.ScreenHeight = FrameTiming.Height;
            host.Runtime.Scenes.Register(level, LevelScenes.Builder(LevelScenes.PathOf(level), GameLevelKinds.Create()));
            // The load proceeds while frames run, hence the loop that follows.
            var load = host.Runtime.Scenes.LoadAsync(level);
            while (!load.IsDone) host.Frame();
            host.Frame();

            var eye = new GameObject("TourCamera");
            var camera = eye.AddComponent<Engine.Camera>();
            camera.FieldOfView = PlayerFactory.FieldOfView;
            camera.NearClip = PlayerFactory.NearClip;
            camera.FarClip = PlayerFactory.FarClip;
            var nodes = host.Runtime.FindGameObjectsWithTag("node").Select(g => g.Transform.Position).ToList();
            using var renderer = new RaylibSceneRenderer();

            var times = new List<double>(nodes.Count * perNode);
            // Starts at 0 ms, so the first recorded frame replaces it.
            var worst = (Ms: 0.0, At: Vector3.Zero, Yaw: 0f);
            var clock = new Stopwatch();
            // The pass at -1 uses node 0 and is discarded below; node 0 is then timed in its own
            // turn.
            for (int i = -1; i < nodes.Count; i++)
            {
                var at = nodes[Math.Max(i, 0)] + new Vector3(0, PlayerFactory.EyeHeight, 0);
                for (int f = 0; f < perNode; f++)
                {
                    // Frame 6 of 24 faces 90°; the circle stops one step short of 360°, which
                    // would repeat 0°.
                    float yaw = 360f * f / perNode;
                    eye.Transform.Position = at;
                    eye.Transform.EulerAngles = new Vector3(0, yaw, 0);
                    clock.Restart();
                    host.Frame();
                    RL.BeginDrawing();
                    renderer.Render(host.Runtime);
                    RL.EndDrawing();
                    // Read after EndDrawing, so the swap is part of the time.
                    double ms = clock.Elapsed.TotalMilliseconds;
                    if (i < 0) continue; // the first circle warms caches and uploads
                    times.Add(ms);
                    if (ms > worst.Ms) worst = (ms, at, yaw);
                }
            }
            // Sorting loses which view a time belongs to, which is why the slowest one is tracked
            // inside the loop.
            times.Sort();
            Console.Write($"{level}: ");
            Console.WriteLine($"{nodes.Count} places × {perNode} headings = {times.Count} frames: median {FrameTiming.Percentile(times, 0.5):0.00} ms, p95 {FrameTiming.Percentile(times, 0.95):0.00} ms, max {times[^1]:0.00} ms (at {worst.At}, heading {worst.Yaw:0}°)");
        }
        finally { RL.CloseWindow(); }
    }
}
