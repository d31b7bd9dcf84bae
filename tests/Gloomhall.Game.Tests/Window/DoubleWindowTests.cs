using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>An eye used in a drawn Mansion run with Rozuvi and Charlie both hunting.</summary>
[Collection(WindowCollection.Name)]
public sealed class DoubleWindowTests
{
    private readonly TestWindow _window;

    public DoubleWindowTests(TestWindow window)
    {
        _window = window;
        Localization.LoadDefault();
    }

    [WindowFact]
    public void The_vision_shows_rozuvis_view_on_the_left_and_charlies_on_the_right()
    {
        Assert.True(_window.IsOpen);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Double, Difficulty: Difficulty.Nightmare));
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Launch();
        game.RunUntilScene("Mansion", 5);
        game.Runtime.Bus.Post(Messages.CLOAK_EFFECT, true); // unseen, neither ends the vision with a catch
        game.Host.Run(1f);
        var roster = new[] { game.Find<RozuviManager>() as EnemyParent, game.Find<CharlieManager>() };
        var floors = FloorManager.Instance!;
        var downstairs = game.Runtime.FindGameObjectsWithTag(NavAgent.NodeTag).Where(n => floors.GetFloor(n.Transform.Position) == 0).ToList();
        // In two different rooms of the ground floor, so that the halves cannot show one picture.
        Assert.True(roster[0].agent!.Warp(downstairs[0].Transform.Position));
        Assert.True(roster[1].agent!.Warp(downstairs[^1].Transform.Position));
        EyesManager.Instance!.eyesAvailable = 1;
        Vision.Instance!.EnemyVision();
        Assert.True(Vision.Instance.isVisionActive);

        using var renderer = new RaylibSceneRenderer();
        var pixels = TestWindow.RenderFrames(game.Host, renderer, 3, pngPath: RendererWindowTests.ScreenshotPath("double-vision.png"));
        int half = TestWindow.Width / 2;
        var left = PictureStats.Of(pixels, TestWindow.Width, 0, 0, half);
        var right = PictureStats.Of(pixels, TestWindow.Width, half, 0, half);
        Assert.True(left.NearBlack < 0.97f && right.NearBlack < 0.97f, $"a half shows nothing: left {left}, right {right}");

        // Each half is its own monster's camera: with Charlie's switched off, the right half goes dark and the left stays.
        roster[1].enemyCamera!.Enabled = false;
        var alone = TestWindow.RenderFrames(game.Host, renderer, 1);
        var aloneRight = PictureStats.Of(alone, TestWindow.Width, half, 0, half);
        Assert.True(aloneRight.NearBlack > 0.99f, $"Rozuvi's view spills into the right half: {aloneRight}");
        Assert.Equal(left.Mean, PictureStats.Of(alone, TestWindow.Width, 0, 0, half).Mean, 1);
    }
}
