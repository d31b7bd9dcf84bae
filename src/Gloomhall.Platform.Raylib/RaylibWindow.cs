using System.Diagnostics;
using Gloomhall.Engine;
using Raylib_cs;

namespace Gloomhall.Platform.Raylib;

/// <summary>The game's window: opens it, runs the frame loop, draws the scene and the interface, and closes cleanly.</summary>
public sealed class RaylibWindow : IDisposable
{
    private readonly RaylibWindowOptions _options;
    private readonly FrameStatistics _frames = new();
    private FramePacer _pacer;
    private bool _closed;

    private RaylibWindow(RaylibWindowOptions options)
    {
        _options = options;
        RaylibTrace.Install();
        using var display = DisplayCheck.Connect();
        Raylib_cs.Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: under software GL it doubles the cost of every pixel, and the dark,
        // fog-swallowed picture has few hard edges for it to smooth.
        // Uncapped is for measuring: the monitor's rate must not cap it either.
        Raylib_cs.Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | (options.TargetFps > 0 ? ConfigFlags.VSyncHint : 0));
        RaylibTrace.OpeningWindow = true;
        Raylib_cs.Raylib.InitWindow(options.Width, options.Height, options.Title);
        RaylibTrace.OpeningWindow = false;
        if (!Raylib_cs.Raylib.IsWindowReady()) throw new DisplayUnavailableException("the game's window could not be opened here; use --headless");
        Raylib_cs.Raylib.SetExitKey(KeyboardKey.Null); // Escape belongs to the game (pause, back)
        // The window paces itself (see FramePacer): raylib's own wait keeps a spin reserve of a
        // twentieth of the wait, too little for a busy frame's short wait on a loaded machine.
        Raylib_cs.Raylib.SetTargetFPS(0);
        _pacer = new FramePacer(options.TargetFps);
        if (options.Fullscreen) ToggleFullscreen();
        Display = new RaylibDisplay(new DisplaySettings(options.Fullscreen ? WindowMode.Fullscreen : WindowMode.Windowed,
            options.Width, options.Height, options.TargetFps, options.TargetFps > 0));
        Display.FrameCapChanged = fps => _pacer = new FramePacer(fps);
        Input = new RaylibInputDevice();
        Painter = new RaylibUiPainter();
    }

    public static RaylibWindow Open(RaylibWindowOptions options) => new(options);

    public RaylibInputDevice Input { get; }
    public RaylibUiPainter Painter { get; }

    /// <summary>The window as the game changes it (the display options).</summary>
    public RaylibDisplay Display { get; }

    /// <summary>Draws the 3D world of the runtime's cameras and clears what they leave; set by the scene renderer.</summary>
    public Action<GameRuntime>? RenderScene { get; set; }

    /// <summary>
    /// Runs frames until the window closes, the game quits, a timed option ends the run or a
    /// replayed <paramref name="session"/> ends. A session's device stands in for the window's
    /// input, and its frame times for the measured ones.
    /// </summary>
    public void Run(GameRuntime runtime, IInputSession? session = null)
    {
        runtime.Input = session?.Device ?? Input;
        var clock = new Stopwatch();
        bool shotTaken = false;
        while (!Raylib_cs.Raylib.WindowShouldClose() && !runtime.QuitRequested)
        {
            clock.Restart();
            if (Raylib_cs.Raylib.IsKeyPressed(KeyboardKey.F11)) ToggleFullscreen();
            Display.ApplyPending();
            runtime.ScreenWidth = Raylib_cs.Raylib.GetScreenWidth();
            runtime.ScreenHeight = Raylib_cs.Raylib.GetScreenHeight();
            Input.Poll();
            float frame = session?.FrameTime(Raylib_cs.Raylib.GetFrameTime()) ?? Raylib_cs.Raylib.GetFrameTime();
            session?.BeginFrame(runtime);
            if (session?.Finished == true) break;
            runtime.Step(frame);

            Raylib_cs.Raylib.BeginDrawing();
            if (RenderScene != null) RenderScene(runtime);
            else Raylib_cs.Raylib.ClearBackground(new Raylib_cs.Color(0, 0, 0, 255));
            runtime.Ui.Draw(Painter);
            Raylib_cs.Raylib.EndDrawing();
            Display.TakeCaptures();
            double work = clock.Elapsed.TotalMilliseconds;
            _pacer.Wait();
            runtime.EndFrame();
            session?.EndFrame(runtime);
            _frames.Add(clock.Elapsed.TotalMilliseconds, work);

            float t = runtime.Time.UnscaledTime;
            if (_options.ScreenshotPath != null && !shotTaken && t >= _options.ScreenshotAt)
            {
                shotTaken = true;
                SaveScreenshot(_options.ScreenshotPath);
                break;
            }
            if (_options.QuitAfter is { } q && t >= q) break;
        }
        WriteFrameStats();
    }

    /// <summary>Writes what is on screen now (the last finished frame) as a PNG.</summary>
    public static void SaveScreenshot(string path)
    {
        var full = Path.GetFullPath(path);
        var dir = Path.GetDirectoryName(full);
        if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
        var image = Raylib_cs.Raylib.LoadImageFromScreen();
        try
        {
            if (!Raylib_cs.Raylib.ExportImage(image, full)) throw new IOException($"The screenshot could not be written to {full}.");
            Log.Info($"Screenshot written to {full}");
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }

    private void WriteFrameStats()
    {
        if (_options.FrameStatsPath == null) return;
        try
        {
            _frames.Write(_options.FrameStatsPath);
            if (_frames.Count > 0) Log.Info(_frames.Summary());
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warn($"Frame timings could not be written to {_options.FrameStatsPath}: {e.Message}");
        }
    }

    private static void ToggleFullscreen()
    {
        if (!Raylib_cs.Raylib.IsWindowFullscreen())
        {
            int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            Raylib_cs.Raylib.SetWindowSize(Raylib_cs.Raylib.GetMonitorWidth(monitor), Raylib_cs.Raylib.GetMonitorHeight(monitor));
        }
        Raylib_cs.Raylib.ToggleFullscreen();
    }

    public void Dispose()
    {
        if (_closed) return;
        _closed = true;
        Input.PointerLocked = false;
        Painter.Dispose();
        Raylib_cs.Raylib.CloseWindow();
    }
}
