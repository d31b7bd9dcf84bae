using Gloomhall.Engine;
using Gloomhall.Game.Tests.menu;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>
/// The menu walked in a real window by the keyboard alone and by a pad alone, with a picture of every
/// screen on the way (in <c>screenshots/</c> beside the tests): the streak window, the presets with
/// their live preview and a still card, the chooser open and locked, the Pixel preset, the quit question.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class MenuWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public MenuWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>Screen rectangles in the 1280 × 720 reference, scaled to the test window.</summary>
    internal static PictureStats Region(Color32[] pixels, float x, float y, float w, float h)
    {
        float s = TestWindow.Width / 1280f;
        return PictureStats.Of(pixels, TestWindow.Width, (int)(x * s), (int)(y * s), (int)(w * s), (int)(h * s));
    }

    [WindowTheory]
    [InlineData(false)]
    [InlineData(true)]
    public void Every_screen_of_the_menu_is_drawn_and_used_without_a_mouse(bool pad)
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        using var renderer = new RaylibSceneRenderer();
        using var painter = new RaylibUiPainter { ResolveTexture = o => o is Texture t ? renderer.GetGpuTexture(t) : null };
        var shots = new Dictionary<string, Color32[]>();
        MenuScope? current = null;

        void Picture(string name)
        {
            RL.BeginDrawing();
            renderer.Render(current!.Runtime);
            current.Runtime.Ui.Draw(painter);
            var device = pad ? "pad" : "keys";
            shots[name] = TestWindow.Capture(RendererWindowTests.ScreenshotPath($"menu-{device}-{name}.png"));
            RL.EndDrawing();
        }

        using (current = Open(pad))
        {
            var walk = new MenuWalk(current, pad, Picture);
            walk.StreakAndPresets();
            walk.ChooserRun();
        }
        using (current = Open(pad))
        {
            var walk = new MenuWalk(current, pad, Picture);
            walk.StreakAndPresets();
            walk.QuitQuestion();
        }
        using (current = Open(pad))
        {
            var walk = new MenuWalk(current, pad, Picture);
            walk.StreakAndPresets();
            walk.PresetRun();
        }

        // The live preview of the Mansion: a lit room, not a flat or black rectangle.
        var preview = Region(shots["presets"], 384, 162, 512, 256);
        var still = Region(shots["presets-still-card"], 384, 162, 512, 256);
        var pixel = Region(shots["presets-pixel"], 384, 162, 512, 256);
        // The streak window's reward and the chooser's rows carry text over a dark face.
        var streak = Region(shots["streak"], 360, 160, 560, 200);
        var chooser = Region(shots["chooser"], 300, 120, 680, 280);
        _output.WriteLine($"preview {preview}, still {still}, pixel {pixel}, streak {streak}, chooser {chooser}");
        Assert.True(preview.StdDev > 0.04f && preview.NearBlack < 0.6f, $"the preview shows no room: {preview}");
        Assert.True(pixel.StdDev > 0.03f, $"the pixel preview shows no room: {pixel}");
        Assert.True(still.StdDev < preview.StdDev, $"the still card should be plainer than the live preview: {still} vs {preview}");
        Assert.True(streak.StdDev > 0.05f, $"no reward in the streak window: {streak}");
        Assert.True(chooser.StdDev > 0.08f, $"no rows in the chooser: {chooser}");
    }

    private static MenuScope Open(bool pad)
    {
        var menu = new MenuScope(offerStreak: true, setUp: () => { });
        menu.Runtime.ScreenWidth = TestWindow.Width;
        menu.Runtime.ScreenHeight = TestWindow.Height;
        menu.Host.Input.IsGamepadAvailable = pad;
        return menu;
    }
}
