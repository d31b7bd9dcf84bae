/*
 * Hides the player in the kitchen cupboard of a running Mansion level and measures how much of the
 * room stays visible. The door is opened and shut again through its own interaction, with frames
 * drawn after each step so that it can move. The last picture is then split into left, crack and
 * right, and their brightness is compared.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>A drawn Mansion run from inside the kitchen cupboard.</summary>
[Collection(WindowCollection.Name)]
public sealed class HidingWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public HidingWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
        Localization.LoadDefault();
    }

    [WindowFact]
    public void From_inside_a_cupboard_only_a_narrow_crack_of_the_room_shows()
    {
        Assert.True(_window.IsOpen);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox));
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Run(0.5f);
        using var renderer = new RaylibSceneRenderer();
        using var painter = new RaylibUiPainter();
        var cupboard = game.Runtime.FindObjectsOfType<LevelObject>().Single(o => o.Id == "cupboard-kitchen");
        var door = cupboard.GetComponent<Container>()!;
        var player = PlayerManager.Instance!.Player!;
        // Places the player 1.4 units along the cupboard's local -Z. The half turn is multiplied
        // on the right, so it applies in the cupboard's own space and holds however the cupboard
        // is turned in the level.
        player.Transform.SetPositionAndRotation(cupboard.Transform.TransformPoint(new Vector3(0, 0, -1.4f)),
            cupboard.Transform.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI));
        door.TryInteract();
        TestWindow.RenderFrames(game.Host, renderer, 40, painter, RendererWindowTests.ScreenshotPath("cupboard-open.png"));
        Assert.True(door.IsFullyOpen);
        // The same call that opened the door now shuts it. Full opening is asserted first, so the
        // second call does not meet a door still on its way.
        door.TryInteract();
        var pixels = TestWindow.RenderFrames(game.Host, renderer, 40, painter, RendererWindowTests.ScreenshotPath("cupboard-inside.png"));
        Assert.True(PlayerHiding.IsHidden(player));

        int w = TestWindow.Width, h = TestWindow.Height, crack = (int)(w * HidingView.CrackWidth);
        var left = PictureStats.Of(pixels, w, 0, 0, w / 3, h * 3 / 4);
        var right = PictureStats.Of(pixels, w, w * 2 / 3, 0, w / 3, h * 3 / 4);
        // Eight pixels are cut from each side to keep the crack's edges out: a crack 100 pixels
        // wide is measured over its inner 84. It must be wider than 16 pixels for this to work.
        var middle = PictureStats.Of(pixels, w, (w - crack) / 2 + 8, 0, crack - 16, h * 3 / 4);
        _output.WriteLine($"left {left}, crack {middle}, right {right}");
        Assert.True(left.Mean < 0.02f && right.Mean < 0.02f, $"the sides of the view are not dark: {left} / {right}");
        // The spread is checked as well as the brightness, since an even grey strip would be
        // lighter than the sides yet show no room.
        Assert.True(middle.Mean > left.Mean + 0.02f && middle.StdDev > 0.01f, $"nothing of the room shows through the crack: {middle}");
    }
}
