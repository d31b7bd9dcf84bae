using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>One raylib window shared by the window tests (raylib has one window per process).</summary>
public sealed class TestWindow : IDisposable
{
    public const int Width = 960;
    public const int Height = 540;

    public static bool DisplayAvailable =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) ||
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"));

    public TestWindow()
    {
        if (!DisplayAvailable) return;
        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        RL.InitWindow(Width, Height, "Gloomhall window test");
        IsOpen = RL.IsWindowReady();
    }

    public bool IsOpen { get; }

    /// <summary>
    /// Steps the runtime and draws <paramref name="frames"/> frames, with the canvases over them when a
    /// painter is given; returns the last picture as RGBA rows from the top, saved as a PNG when a path is given.
    /// </summary>
    public static Color32[] RenderFrames(HeadlessHost host, RaylibSceneRenderer renderer, int frames, RaylibUiPainter? ui = null, string? pngPath = null)
    {
        Color32[] pixels = [];
        for (int i = 0; i < frames; i++)
        {
            host.Frame();
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.Black);
            renderer.Render(host.Runtime);
            if (ui != null) host.Runtime.Ui.Draw(ui);
            if (i == frames - 1) pixels = Capture(pngPath);
            RL.EndDrawing();
        }
        return pixels;
    }

    /// <summary>The back buffer as it is now (call before EndDrawing), optionally saved as a PNG.</summary>
    public static unsafe Color32[] Capture(string? pngPath = null)
    {
        Rlgl.DrawRenderBatchActive(); // shapes and text wait in raylib's batch until it is flushed
        var image = RL.LoadImageFromScreen();
        try
        {
            if (pngPath != null) RL.ExportImage(image, pngPath);
            return ReadPixels(image);
        }
        finally { RL.UnloadImage(image); }
    }

    /// <summary>
    /// Builds the renderer showcase with <paramref name="add"/>'s objects in it, lets it run
    /// <paramref name="frames"/> drawn frames, and captures one more, saved as the named screenshot.
    /// </summary>
    public static Color32[] RenderShowcase(string sceneName, Action<Scene> add, string screenshot, int frames = 20)
    {
        using var host = new HeadlessHost();
        host.Runtime.ScreenWidth = Width;
        host.Runtime.ScreenHeight = Height;
        host.Runtime.Scenes.Register(sceneName, scene =>
        {
            RenderingShowcase.Build(scene);
            add(scene);
        });
        host.Runtime.Scenes.Load(sceneName);
        using var renderer = new RaylibSceneRenderer();
        RenderFrames(host, renderer, frames);
        host.Frame();
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        var pixels = Capture(RendererWindowTests.ScreenshotPath(screenshot));
        RL.EndDrawing();
        return pixels;
    }

    public static unsafe Color32[] ReadPixels(Image image)
    {
        var colors = RL.LoadImageColors(image);
        try
        {
            var result = new Color32[image.Width * image.Height];
            for (int i = 0; i < result.Length; i++) result[i] = new Color32(colors[i].R, colors[i].G, colors[i].B, colors[i].A);
            return result;
        }
        finally { RL.UnloadImageColors(colors); }
    }

    public void Dispose()
    {
        if (IsOpen) RL.CloseWindow();
    }
}
