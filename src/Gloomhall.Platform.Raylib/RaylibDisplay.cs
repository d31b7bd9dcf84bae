using Gloomhall.Engine;
using Raylib_cs;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// The window's mode, size, frame cap and vsync as the game asks for them, and captures of the
/// drawn picture. Requests made during a frame are carried out between frames, on the window's thread.
/// </summary>
public sealed class RaylibDisplay : IDisplay
{
    private static readonly (int Width, int Height)[] CommonSizes =
        [(1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3840, 2160)];

    private readonly List<(string Path, Action<bool> Done)> _captures = new();
    private DisplaySettings? _pending;

    internal RaylibDisplay(DisplaySettings initial) => Current = initial;

    public DisplaySettings Current { get; private set; }

    /// <summary>Called with the frame cap whenever it changes.</summary>
    internal Action<int>? FrameCapChanged { get; set; }

    public IReadOnlyList<(int Width, int Height)> Resolutions
    {
        get
        {
            int monitor = Raylib_cs.Raylib.GetCurrentMonitor();
            int mw = Raylib_cs.Raylib.GetMonitorWidth(monitor), mh = Raylib_cs.Raylib.GetMonitorHeight(monitor);
            var sizes = CommonSizes.Where(s => mw <= 0 || (s.Width <= mw && s.Height <= mh)).ToList();
            if (mw > 0 && !sizes.Contains((mw, mh))) sizes.Add((mw, mh));
            if (sizes.Count == 0) sizes.Add((Current.Width, Current.Height));
            return sizes.OrderBy(s => s.Width * s.Height).ToArray();
        }
    }

    public void Apply(DisplaySettings settings) => _pending = settings;

    public void CaptureNextFrame(string path, Action<bool> done) => _captures.Add((path, done));

    /// <summary>Carries out a pending change; the window calls it before it steps the game.</summary>
    internal void ApplyPending()
    {
        if (_pending is not { } s) return;
        _pending = null;
        if (Raylib_cs.Raylib.IsWindowFullscreen()) Raylib_cs.Raylib.ToggleFullscreen();
        if (Raylib_cs.Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode)) Raylib_cs.Raylib.ToggleBorderlessWindowed();
        switch (s.Mode)
        {
            case WindowMode.Fullscreen:
                Raylib_cs.Raylib.SetWindowSize(s.Width, s.Height);
                Raylib_cs.Raylib.ToggleFullscreen();
                break;
            case WindowMode.Borderless:
                Raylib_cs.Raylib.ToggleBorderlessWindowed();
                break;
            default:
                Raylib_cs.Raylib.SetWindowSize(s.Width, s.Height);
                break;
        }
        if (s.VSync) Raylib_cs.Raylib.SetWindowState(ConfigFlags.VSyncHint);
        else Raylib_cs.Raylib.ClearWindowState(ConfigFlags.VSyncHint);
        if (s.FrameCap != Current.FrameCap) FrameCapChanged?.Invoke(s.FrameCap);
        Current = s;
        Log.Info($"Window: {s.Mode}, {Raylib_cs.Raylib.GetScreenWidth()} × {Raylib_cs.Raylib.GetScreenHeight()}, " +
            $"{(s.FrameCap > 0 ? s.FrameCap + " fps" : "uncapped")}, vsync {(s.VSync ? "on" : "off")}");
    }

    /// <summary>Writes the captures asked for; the window calls it once the frame is drawn.</summary>
    internal void TakeCaptures()
    {
        if (_captures.Count == 0) return;
        var waiting = _captures.ToArray();
        _captures.Clear();
        foreach (var (path, done) in waiting)
        {
            bool written;
            try
            {
                RaylibWindow.SaveScreenshot(path);
                written = true;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Log.Warn($"The picture could not be saved: {e.Message}");
                written = false;
            }
            done(written);
        }
    }
}
