using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>HALLOWEEN's running pumpkin, and PIXEL mode's coarse picture under a sharp interface.</summary>
[Collection(WindowCollection.Name)]
public sealed class HalloweenWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public HalloweenWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    private static Color32[] Pumpkin(string trigger, string screenshot) => TestWindow.RenderShowcase("PumpkinShowcase", scene =>
    {
        var root = scene.CreateObject(HalloweenSetup.PumpkinName);
        root.Transform.Position = new Vector3(0.1f, 0f, 0.4f);
        // Three-quarters on, so the face and a leg both show.
        root.Transform.LookAt(new Vector3(1.6f, 0f, 3.2f));
        PumpkinModel.Build(root, Layers.Default).Animator.SetTrigger(trigger);
    }, screenshot, frames: 30);

    private static bool IsGlow(Color32 p) => p.R > 200 && p.G > 120 && p.B < 110;

    private static bool IsSkin(Color32 p) => p.R > 60 && p.R > 1.6f * p.G && p.G > 1.2f * p.B;

    /// <summary>The box round the pumpkin's orange: the left column, top row, right column and bottom row.</summary>
    private static (int Left, int Top, int Right, int Bottom) SkinBox(Color32[] pixels)
    {
        int left = TestWindow.Width, top = TestWindow.Height, right = -1, bottom = -1;
        for (int y = 0; y < TestWindow.Height; y++)
            for (int x = 0; x < TestWindow.Width; x++)
                if (IsSkin(pixels[y * TestWindow.Width + x]))
                    (left, top, right, bottom) = (Math.Min(left, x), Math.Min(top, y), Math.Max(right, x), Math.Max(bottom, y));
        return (left, top, right, bottom);
    }

    /// <summary>Pixels of candle light inside the pumpkin's box (the showcase's highlighted crate glows too, elsewhere).</summary>
    private static int GlowIn(Color32[] pixels, (int Left, int Top, int Right, int Bottom) box)
    {
        int n = 0;
        for (int y = Math.Max(box.Top, 0); y <= box.Bottom; y++)
            for (int x = Math.Max(box.Left, 0); x <= box.Right; x++)
                if (IsGlow(pixels[y * TestWindow.Width + x])) n++;
        return n;
    }

    [WindowFact]
    public void The_pumpkin_glows_through_its_face_and_sits_down_low_on_its_bottom()
    {
        Assert.True(_window.IsOpen);
        var running = Pumpkin("run", "pumpkin-running.png");
        var sitting = Pumpkin("sit", "pumpkin-sitting.png");
        var boxRunning = SkinBox(running);
        var boxSitting = SkinBox(sitting);
        int glowRunning = GlowIn(running, boxRunning), glowSitting = GlowIn(sitting, boxSitting);
        int skin = sitting.Count(IsSkin);
        int topRunning = boxRunning.Top, topSitting = boxSitting.Top;
        _output.WriteLine($"glow {glowRunning}/{glowSitting}, skin {skin}, top {topRunning}/{topSitting}");
        Assert.True(skin > 2000, $"no pumpkin in sight: {skin} orange pixels");
        Assert.True(glowRunning > 150 && glowSitting > 150, $"no candle behind the face: {glowRunning} and {glowSitting} glowing pixels");
        Assert.True(topSitting > topRunning + 30, $"sitting, the pumpkin's top is at row {topSitting}, running at {topRunning}");
    }

    [WindowFact]
    public void A_pixel_run_is_drawn_in_coarse_blocks_under_a_sharp_interface()
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Mode: Mode.PIXEL)).Launch();
        // The walking tip of a first Mansion run is sharp interface over the world this test measures.
        TutorialSteps.Complete(TutorialStep.Movement);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(1f);
        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        TestWindow.RenderFrames(game.Host, renderer, 3, ui);
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(game.Runtime);
        game.Runtime.Ui.Draw(ui);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath("pixel-mode-mansion.png"));
        Raylib_cs.Raylib.EndDrawing();

        // 960 pixels across show a picture 320 wide: the world changes colour at most every third pixel.
        int same = 0, pairs = 0;
        for (int y = 200; y < 400; y++)
            for (int x = 300; x < 660; x++)
            {
                pairs++;
                if (pixels[y * TestWindow.Width + x].Equals(pixels[y * TestWindow.Width + x + 1])) same++;
            }
        _output.WriteLine($"equal neighbours {same}/{pairs}");
        Assert.True(same > pairs * 0.6, $"the world is not coarse: {same} of {pairs} neighbours equal");

        // The picture is magnified three times, so the world never changes colour inside a block of
        // three pixels; the counter's text, drawn at the window's own resolution, does.
        int InBlockSteps(int x0, int y0, int w, int h)
        {
            int steps = 0;
            for (int y = y0; y < y0 + h; y++)
                for (int x = x0; x < x0 + w; x++)
                {
                    if (x / 3 != (x + 1) / 3) continue;
                    var a = pixels[y * TestWindow.Width + x];
                    var b = pixels[y * TestWindow.Width + x + 1];
                    if (Math.Abs(a.R - b.R) + Math.Abs(a.G - b.G) + Math.Abs(a.B - b.B) > 90) steps++;
                }
            return steps;
        }
        int world = InBlockSteps(240, 300, 200, 180), counter = InBlockSteps(60, 25, 80, 30);
        _output.WriteLine($"steps inside blocks: world {world}, counter {counter}");
        Assert.True(world < 20, $"the world is drawn finer than its blocks: {world} steps inside them");
        Assert.True(counter > 40, $"the objective counter is not sharp: {counter} steps");
    }
}
