/*
 * Plays a real catch from start to finish and then looks at the revive offer it brings up. The
 * game runs headless until the enemy has caught a motionless player and the menu's delay has
 * passed; only then are the renderer and painter created and a frame captured. The last checks
 * read the picture: light content in the middle, enough bright pixels for text, and black in the
 * corner.
 */
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The revive offer after a real catch in the Mansion, as the player sees it.</summary>
[Collection(WindowCollection.Name)]
public sealed class ReviveWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public ReviveWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [WindowFact]
    public void After_a_nightmare_catch_the_revive_offer_reads_over_the_black_screen()
    {
        Assert.True(_window.IsOpen);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Nightmare)).Launch();
        game.RunUntilScene("Mansion", 5);
        bool caught = false;
        // Subscribed before the enemy is moved, so the death message cannot arrive unnoticed.
        game.Runtime.Bus.AddObserver(Messages.DEATH, () => caught = true);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Host.Frame();

        // Rozuvi starts a few steps from the player so the catch comes quickly.
        var player = PlayerManager.Instance!.Player!.Transform.Position;
        var floors = FloorManager.Instance!;
        // Picks the nearest node on the player's floor that is more than 3 units away: close
        // enough for a quick catch, but not on top of the player. If no node qualified, MinBy
        // would give null and the warp below would throw.
        var near = game.Runtime.FindGameObjectsWithTag("node")
            .Where(n => floors.GetFloor(n.Transform.Position) == floors.GetFloor(player))
            .Where(n => System.Numerics.Vector3.Distance(n.Transform.Position, player) > 3)
            .MinBy(n => System.Numerics.Vector3.Distance(n.Transform.Position, player))!;
        var rozuvi = EnemyManager.Instance!.CurrentEnemy!;
        // Warp reports whether the agent could be placed; a failure here would otherwise surface
        // only as a catch that never comes.
        Assert.True(rozuvi.GetComponent<NavMeshAgent>()!.Warp(near.Transform.Position));
        Assert.True(game.Host.RunUntil(() => caught, 240), $"Rozuvi did not catch a player who stands still: {rozuvi.state} at {rozuvi.Transform.Position}, player {player}, node {near.Transform.Position}");
        // Runs a little past the delay, so the menu has opened whatever the rounding of the frame
        // steps.
        game.Host.Run(ReviveManager.ShowDelay + 0.2f);
        Assert.True(ReviveManager.Instance!.IsReviveMenuOpened());

        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        TestWindow.RenderFrames(game.Host, renderer, 2, ui);
        game.Host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(game.Runtime);
        game.Runtime.Ui.Draw(ui);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath("revive-offer.png"));
        Raylib_cs.Raylib.EndDrawing();

        // The window in the middle carries light text and buttons; the faded world around it stays black.
        int w = TestWindow.Width / 3, h = TestWindow.Height / 3;
        var window = PictureStats.Of(pixels, TestWindow.Width, (TestWindow.Width - w) / 2, (TestWindow.Height - h) / 2, w, h);
        var corner = PictureStats.Of(pixels, TestWindow.Width, 0, 0, TestWindow.Width / 8, TestWindow.Height / 8);
        // Weighted brightness on a 0 to 255 scale, counted over the whole picture; white text
        // gives 255 and passes easily.
        int bright = pixels.Count(p => 0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B > 160);
        _output.WriteLine($"window {window}, corner {corner}, bright pixels {bright}");
        Assert.True(window.Mean > 0.04f && window.StdDev > 0.05f, $"the offer does not show: {window}");
        // One pixel in 500 is enough, about 1843 of a 1280 × 720 picture, since text covers little
        // of the screen.
        Assert.True(bright > pixels.Length / 500, $"no legible text: {bright} bright pixels");
        Assert.True(corner.Mean < 0.03f, $"the world shows through the fade: {corner}");
    }
}
