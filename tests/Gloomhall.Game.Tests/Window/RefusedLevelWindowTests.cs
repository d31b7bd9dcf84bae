/*
 * Breaks a copy of a shipped level on purpose and checks that the menu tells the player why it was
 * refused. The game runs without drawing until the menu has been up for a second, then one frame
 * is drawn and captured. Brightness statistics show that a box with text stands over a shaded
 * menu, and the message label confirms the wording.
 */
using Gloomhall.Engine;
using Gloomhall.Levels;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The reason a level was refused, as the player sees it in the menu.</summary>
[Collection(WindowCollection.Name)]
public sealed class RefusedLevelWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public RefusedLevelWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [WindowFact]
    public void A_second_after_the_menu_opens_the_refusal_is_on_screen_in_its_box()
    {
        Assert.True(_window.IsOpen);
        var dir = Directory.CreateTempSubdirectory("gloomhall-levels");
        try
        {
            // The copy goes to a temporary folder and loses just the lines starting with "object
            // Exit", so the missing exit is the one difference from the real level.
            File.WriteAllLines(Path.Combine(dir.FullName, "Mansion.level"),
                File.ReadAllLines(LevelScenes.PathOf("Mansion")).Where(l => !l.StartsWith("object Exit", StringComparison.Ordinal)));
            using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox));
            // Registering from the temporary folder has to come before Launch, so that the launch
            // settings' Mansion resolves to the broken copy.
            GameScenes.RegisterLevels(game.Runtime.Scenes, dir.FullName, GameLevelKinds.Create());
            game.Runtime.ScreenWidth = TestWindow.Width;
            game.Runtime.ScreenHeight = TestWindow.Height;
            game.Launch();
            game.RunUntilScene(MyScenes.MENU, 10);
            game.Host.Run(1f);

            using var renderer = new RaylibSceneRenderer();
            using var painter = new RaylibUiPainter();
            game.Host.Frame();
            RL.BeginDrawing();
            renderer.Render(game.Runtime);
            game.Runtime.Ui.Draw(painter);
            Raylib_cs.Rlgl.DrawRenderBatchActive(); // shapes and text wait in raylib's batch until drawn
            var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath("refused-level-menu.png"));
            RL.EndDrawing();

            // The box (640 × 300 of a 1280 × 720 screen, centred) holds light text on its dark face;
            // the menu round it lies under the shade.
            int w = TestWindow.Width * 640 / 1280, h = TestWindow.Height * 300 / 720;
            var box = PictureStats.Of(pixels, TestWindow.Width, (TestWindow.Width - w) / 2, (TestWindow.Height - h) / 2, w, h);
            // The leftmost eighth of the screen lies well outside the centred box, so it measures
            // the shaded menu alone.
            var edge = PictureStats.Of(pixels, TestWindow.Width, 0, 0, TestWindow.Width / 8, TestWindow.Height);
            _output.WriteLine($"box {box}, left edge {edge}");
            Assert.True(box.StdDev > 0.08f, $"no text in the box: {box}");
            Assert.True(edge.Mean < 0.1f, $"the menu is not shaded: {edge}");
            // The pixels show only that something is written; the label's text proves it is the
            // right reason.
            Assert.Contains("the level has no 'object Exit'", game.Find<MessageBox>().messageLabel!.Text);
        }
        finally
        {
            dir.Delete(recursive: true);
        }
    }
}
