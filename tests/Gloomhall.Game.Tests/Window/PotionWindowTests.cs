/*
 * Compares the Mansion before and after potions that alter the whole view. Mansion starts a run
 * and turns the player towards a bag, Shoot takes a picture, Drink posts the potions, and a second
 * Shoot shows the effect. The tests check which effect is active, how the pixels changed and how
 * many cameras were rendered, the last being the cost of the effect. The first shot must outlast
 * the level's fade-in, or the picture to compare with would itself be dark.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The two potions that change the whole picture, in the Mansion as the player sees it, each for one pass at most.</summary>
[Collection(WindowCollection.Name)]
public sealed class PotionWindowTests
{
    /// <summary>The level fades in from black by rendered frames, a fixed step each: more than its 2 s.</summary>
    private const int FadeInFrames = 120;

    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public PotionWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>A Sandbox run in the Mansion with the player turned towards the nearest bag on the floor, through walls or not.</summary>
    private static GameHost Mansion()
    {
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Hard)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Host.Frame();
        var player = PlayerManager.Instance!.Player!.Transform;
        var floors = FloorManager.Instance!;
        // Nearest in a straight line among the bags on the player's own floor. With no such bag
        // MinBy gives null and the setup fails on the next use.
        var bag = game.Runtime.FindObjectsOfType<MoneyBag>()
            .Where(b => floors.GetFloor(b.Transform.Position) == floors.GetFloor(player.Position))
            .MinBy(b => Vector3.Distance(b.Transform.Position, player.Position))!;
        var to = MathUtil.Flat(bag.Transform.Position - player.Position);
        // Yaw is measured from +Z towards +X, hence x before z: a bag straight along +X gives 90
        // degrees.
        player.EulerAngles = new Vector3(0, MathF.Atan2(to.X, to.Z) * 180f / MathF.PI, 0);
        return game;
    }

    /// <summary>
    /// Order and combination matter: 1 alone ends in the limited vision effect, 0 followed by 1 in
    /// the money bags effect. The second of running time after each lets the game act on it before
    /// the next.
    /// </summary>
    private static void Drink(GameHost game, params int[] potions)
    {
        foreach (int id in potions)
        {
            game.Runtime.Bus.Post(Messages.POTION_CONSUMED, id);
            game.Host.Run(1f);
        }
    }

    private static (Color32[] Pixels, RenderStats Stats) Shoot(GameHost game, RaylibSceneRenderer renderer, RaylibUiPainter ui, string file, int frames = 2)
    {
        // These frames advance the game as well as draw it, which is how a large count gets past
        // the fade-in.
        TestWindow.RenderFrames(game.Host, renderer, frames, ui);
        game.Host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(game.Runtime);
        game.Runtime.Ui.Draw(ui);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath(file));
        Raylib_cs.Raylib.EndDrawing();
        Assert.False(renderer.UsesFallbackShader);
        return (pixels, renderer.LastStats);
    }

    /// <summary>
    /// The last condition demands a clear gap between red and blue: (200, 150, 60) is gold, while
    /// (180, 150, 105) meets the other three limits but is too pale.
    /// </summary>
    private static bool Gold(Color32 p) => p.R > 150 && p.G > 110 && p.B < 110 && p.R > p.B + 80;

    [WindowFact]
    public void Limited_vision_closes_the_darkness_in_and_costs_no_pass()
    {
        Assert.True(_window.IsOpen);
        using var game = Mansion();
        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        var (before, plain) = Shoot(game, renderer, ui, "potion-before-limited-vision.png", FadeInFrames);
        Drink(game, 1);
        Assert.IsType<LimitedVisionEffect>(PotionEffectManager.Instance!.currentEffect);
        var (after, dim) = Shoot(game, renderer, ui, "potion-limited-vision.png");
        var a = PictureStats.Of(before, TestWindow.Width);
        var b = PictureStats.Of(after, TestWindow.Width);
        _output.WriteLine($"before {a} {plain}; limited vision {b} {dim}");
        // The mean must drop by more than a fifth, for example from 0.20 to under 0.16.
        Assert.True(b.Mean < a.Mean * 0.8f, $"the view does not close in: {a} then {b}");
        Assert.True(b.NearBlack > a.NearBlack, $"no more of the picture is lost in the dark: {a} then {b}");
        // Equal camera counts show that the darkness is made within the normal render, without
        // another pass.
        Assert.Equal(plain.Cameras, dim.Cameras);
    }

    [WindowFact]
    public void Money_bags_vision_shows_the_bags_through_the_walls_for_one_pass()
    {
        Assert.True(_window.IsOpen);
        using var game = Mansion();
        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        var (before, plain) = Shoot(game, renderer, ui, "potion-before-money-bags-vision.png", FadeInFrames);
        Drink(game, 0, 1);
        Assert.IsType<MoneyBagsVisionEffect>(PotionEffectManager.Instance!.currentEffect);
        var (after, glowing) = Shoot(game, renderer, ui, "potion-money-bags-vision.png");
        // Counted over the whole picture, display included, so the test relies on the rise and not
        // on the number itself.
        int goldBefore = before.Count(Gold), goldAfter = after.Count(Gold);
        _output.WriteLine($"gold pixels {goldBefore} then {goldAfter}; {plain} then {glowing}");
        Assert.True(goldAfter > goldBefore + 150, $"no bag glows through the walls: {goldBefore} then {goldAfter} gold pixels");
        // Seeing bags through walls may add one camera at most, and adding none is accepted too.
        Assert.InRange(glowing.Cameras, plain.Cameras, plain.Cameras + 1);
    }
}
