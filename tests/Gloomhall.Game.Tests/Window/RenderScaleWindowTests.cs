/*
 * Draws one showcase scene at full and at half render scale and compares the two pictures by
 * statistics, not pixel by pixel. Similar mean brightness shows that the view is the same, and
 * lower roughness shows that it was drawn with less detail. A white bar drawn after the view must
 * stay sharp at both scales. The last part checks how the scale setting limits what it is given.
 */
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RenderScaleWindowTests
{
    private readonly TestWindow _window;

    public RenderScaleWindowTests(TestWindow window) => _window = window;

    /// <summary>The showcase drawn at a render scale, a white bar drawn over it as the interface would be.</summary>
    private static Color32[] Picture(float scale, string name)
    {
        using var host = new HeadlessHost();
        host.Runtime.ScreenWidth = TestWindow.Width;
        host.Runtime.ScreenHeight = TestWindow.Height;
        host.Runtime.Scenes.Register(RenderingShowcase.SceneName, RenderingShowcase.Build);
        host.Runtime.Scenes.Load(RenderingShowcase.SceneName);
        using var renderer = new RaylibSceneRenderer { RenderScale = scale };
        TestWindow.RenderFrames(host, renderer, 3);
        host.Frame();
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        // The bar covers columns 101 to 131 and rows 11 to 17. Its odd start and width would not
        // fall on whole pixels at half scale, so scaling it would blur its edges.
        RL.DrawRectangle(101, 11, 31, 7, Raylib_cs.Color.White);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath(name));
        RL.EndDrawing();
        return pixels;
    }

    /// <summary>How much neighbouring pixels of the 3D view differ on average: the grain and edges of a full-size picture.</summary>
    private static double Roughness(Color32[] p)
    {
        double sum = 0;
        int n = 0;
        // The margin of 100 keeps the bar out of the measure, and x stops one column sooner
        // because each pixel is compared with its right neighbour.
        for (int y = 100; y < TestWindow.Height - 100; y++)
            for (int x = 100; x < TestWindow.Width - 101; x++)
            {
                var a = p[y * TestWindow.Width + x];
                var b = p[y * TestWindow.Width + x + 1];
                sum += Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B);
                n++;
            }
        return sum / n;
    }

    [WindowFact]
    public void At_half_scale_the_view_is_the_same_picture_drawn_smaller_and_the_interface_stays_sharp()
    {
        Assert.True(_window.IsOpen);
        var full = Picture(1f, "render-scale-100.png");
        var half = Picture(0.5f, "render-scale-50.png");
        var fullStats = PictureStats.Of(full, TestWindow.Width);
        var halfStats = PictureStats.Of(half, TestWindow.Width);
        Assert.InRange(halfStats.Mean, fullStats.Mean * 0.85f, fullStats.Mean * 1.15f);
        Assert.True(Roughness(half) < Roughness(full) * 0.8, $"half scale is no smoother: {Roughness(half):0.00} against {Roughness(full):0.00}");
        // The bar drawn after the view keeps its hard edge at every scale.
        foreach (var p in new[] { full, half })
        {
            Assert.Equal(255, p[14 * TestWindow.Width + 101].R);
            // Row 14 crosses the middle of the bar: 131 is its last white column and 132 the first
            // one outside.
            Assert.Equal(255, p[14 * TestWindow.Width + 131].G);
            Assert.NotEqual(255, p[14 * TestWindow.Width + 132].B);
        }
        using var renderer = new RaylibSceneRenderer();
        // Too small a scale rises to the minimum, 3 falls to 1, and NaN, which no ordinary
        // comparison would catch, also becomes 1.
        foreach (var (asked, kept) in new[] { (0.2f, RaylibSceneRenderer.MinRenderScale), (0.75f, 0.75f), (3f, 1f), (float.NaN, 1f) })
        {
            renderer.RenderScale = asked;
            Assert.Equal(kept, renderer.RenderScale);
        }
    }
}
