namespace Gloomhall.Platform.Raylib;

/// <summary>How the window opens and what the run does on its own (screenshots, timed exit, frame timings).</summary>
public sealed class RaylibWindowOptions
{
    public int Width { get; init; } = 1280;
    public int Height { get; init; } = 720;
    public bool Fullscreen { get; init; }
    public string Title { get; init; } = "Gloomhall";
    public int TargetFps { get; init; } = 60;

    /// <summary>Write a PNG of the window at <see cref="ScreenshotAt"/> game seconds, then exit.</summary>
    public string? ScreenshotPath { get; init; }
    public float ScreenshotAt { get; init; } = 1f;

    /// <summary>Exit after this many game seconds.</summary>
    public float? QuitAfter { get; init; }

    /// <summary>Write one line per frame with its milliseconds at exit.</summary>
    public string? FrameStatsPath { get; init; }
}
