using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RendererWindowTests
{
    private readonly TestWindow _window;

    public RendererWindowTests(TestWindow window) => _window = window;

    private static HeadlessHost ShowcaseHost()
    {
        var host = new HeadlessHost();
        host.Runtime.ScreenWidth = TestWindow.Width;
        host.Runtime.ScreenHeight = TestWindow.Height;
        host.Runtime.Scenes.Register(RenderingShowcase.SceneName, RenderingShowcase.Build);
        host.Runtime.Scenes.Load(RenderingShowcase.SceneName);
        return host;
    }

    public static string ScreenshotPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    [DisplayFact]
    public void Showcase_is_dark_but_readable_and_darkens_with_distance()
    {
        Assert.True(_window.IsOpen);
        using var host = ShowcaseHost();
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(host, renderer, 3);
        host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        var pixels = TestWindow.Capture(ScreenshotPath("showcase.png"));
        Raylib_cs.Raylib.EndDrawing();

        Assert.False(renderer.UsesFallbackShader);
        Assert.True(renderer.LastStats.Drawn > 0);
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        Assert.InRange(whole.Mean, 0.04f, 0.45f);
        Assert.True(whole.StdDev > 0.04f, $"picture is nearly uniform: {whole}");
        // The lit floor near the camera reads brighter than the far end of the corridor at the centre.
        var near = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 4, TestWindow.Height * 3 / 4, TestWindow.Width / 2, TestWindow.Height / 4);
        var far = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 2 - 10, TestWindow.Height / 2 - 10, 20, 20);
        Assert.True(near.Mean > far.Mean * 2f, $"near {near} vs far {far}");
    }
}
