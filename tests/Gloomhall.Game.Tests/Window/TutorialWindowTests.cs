/*
 * Plays through the tutorial's tips in one run of the Mansion and checks by pixel counts that each
 * can be read. Movement, eye, map and first bag follow one another, and an open tip is closed
 * before the next is called up. Shoot draws and captures, Bright counts pixels light enough to be
 * lettering, and Warm counts those in the ring's colour. The count taken with no tip open is the
 * measure for the later tips, so the steps depend on their order.
 */
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The tutorial's tips over the dark Mansion, as a first-time player sees them.</summary>
[Collection(WindowCollection.Name)]
public sealed class TutorialWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public TutorialWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
        // xUnit builds the class anew for each test, so the texts are loaded before the game that
        // shows them is launched.
        Localization.LoadDefault();
    }

    /// <summary>
    /// Draws two frames and returns the second; with a null file the picture is only measured, not
    /// saved.
    /// </summary>
    private static Color32[] Shoot(GameHost game, RaylibSceneRenderer renderer, RaylibUiPainter ui, string? file) =>
        TestWindow.RenderFrames(game.Host, renderer, 2, ui, file == null ? null : RendererWindowTests.ScreenshotPath(file));

    /// <summary>
    /// Pixels lie in rows from the top, so (i, j) is at j * width + i: with width 960, point (240,
    /// 270) is element 259,440. Nothing is clipped, so the rectangle has to lie inside the picture.
    /// </summary>
    private static int Bright(Color32[] pixels, int width, int x, int y, int w, int h)
    {
        int n = 0;
        for (int j = y; j < y + h; j++)
            for (int i = x; i < x + w; i++)
            {
                var p = pixels[j * width + i];
                // The weights add up to 1, so brightness runs from 0 to 255. Pure green, at about
                // 182, counts as bright; pure red, at about 54, does not.
                if (0.2126 * p.R + 0.7152 * p.G + 0.0722 * p.B > 170) n++;
            }
        return n;
    }

    [WindowFact]
    public void The_movement_tip_reads_low_over_the_running_hall_and_the_eye_and_map_tips_over_a_dimmed_one()
    {
        Assert.True(_window.IsOpen);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        const int W = TestWindow.Width, H = TestWindow.Height;

        game.Host.Run(1.1f);
        var tutorial = TutorialManager.Instance!;
        Assert.True(tutorial.moveControls!.ActiveInHierarchy);
        var movement = Shoot(game, renderer, ui, "tutorial-movement.png");
        // The lower middle carries the tip's words; the hall above it stays in view.
        int words = Bright(movement, W, W / 4, H / 2, W / 2, H / 3);
        // Covers rows 54 to 188, clear of the patch for the words, which begins at row 270, so the
        // tip's own lettering does not brighten the hall's mean.
        var hall = PictureStats.Of(movement, W, W / 4, H / 10, W / 2, H / 4);
        _output.WriteLine($"movement tip: {words} bright pixels; hall {hall}");
        Assert.True(hall.Mean > 0.04f, $"the hall is hidden under the movement tip: {hall}");
        game.Host.Input.Tap(Key.Escape);
        // The tap is handled when the host steps, so the tip is closed only after this frame.
        game.Host.Frame();
        Assert.False(tutorial.moveControls.ActiveInHierarchy);
        // The same view without the tip gives the number of bright pixels the hall itself
        // contributes.
        var bare = Shoot(game, renderer, ui, null);
        int bareWords = Bright(bare, W, W / 4, H / 2, W / 2, H / 3);
        _output.WriteLine($"the same place without it: {bareWords} bright pixels");
        // The factor allows for lamps in the hall and the constant for a dark one: with 0 bright
        // pixels without the tip more than 300 are needed, with 50 more than 500.
        Assert.True(words > 4 * bareWords + 300, $"the movement tip has no legible words: {words} bright pixels, {bareWords} without it");

        game.Runtime.Bus.Post(Messages.EYE_FOUND);
        var eye = Shoot(game, renderer, ui, "tutorial-eye.png");
        // A patch of the same 480 × 180 size as the one behind bareWords, but 90 rows higher, so
        // the counts stay comparable.
        int eyeWords = Bright(eye, W, W / 4, H / 3, W / 2, H / 3);
        // A strip 120 pixels wide beside the tip, so that its change against the movement picture
        // comes from the dimming and not from the tip's panel.
        var aside = PictureStats.Of(eye, W, 0, 0, W / 8, H);
        var asideBefore = PictureStats.Of(movement, W, 0, 0, W / 8, H);
        _output.WriteLine($"eye tip: {eyeWords} bright pixels; left edge {asideBefore} -> {aside}");
        Assert.True(eyeWords > 4 * bareWords + 300, $"the eye tip has no legible words: {eyeWords}");
        Assert.True(aside.Mean < asideBefore.Mean * 0.6f, $"the scene round the eye tip is not dimmed: {asideBefore} -> {aside}");

        // On the pad the map tip names the pad's controls.
        game.Host.Input.Tap(Key.Escape);
        game.Host.Frame();
        // The pad is made available and used before the message is posted, because the tip has to
        // find it in use when it opens.
        game.Host.Input.IsGamepadAvailable = true;
        game.Host.Input.TapPad(GamepadButton.DPadDown);
        game.Host.Frame();
        game.Runtime.Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        var map = Shoot(game, renderer, ui, "tutorial-map-pad.png");
        int mapWords = Bright(map, W, W / 4, H / 3, W / 2, H / 3);
        _output.WriteLine($"map tip: {mapWords} bright pixels");
        Assert.True(mapWords > 4 * bareWords + 300, $"the map tip has no legible words: {mapWords}");

        // Standing at the first bag, its ring glows over it.
        game.Host.Input.TapPad(GamepadButton.East);
        game.Host.Frame();
        Assert.False(tutorial.isTipOpen);
        var ring = game.Runtime.FindObjectsOfType<TutorialTapIcon>().Single(i => i.tutorialObject == TutorialStep.MoneyBag);
        // The ring is not asked for its bag; the bag nearest to it is taken.
        var bag = game.Runtime.FindObjectsOfType<MoneyBag>().MinBy(b => System.Numerics.Vector3.Distance(b.Transform.Position, ring.Transform.Position))!;
        Assert.True(Flow.MansionRunTests.AimAt(game, bag.GameObject, ring.Transform.Position), "the first bag cannot be aimed at");
        var withRing = Shoot(game, renderer, ui, "tutorial-tap-icon.png");
        ring.GameObject.SetActive(false);
        var without = Shoot(game, renderer, ui, null);
        // Both pictures are taken from the same aim, so the subtraction cancels warm pixels of the
        // hall and leaves those the ring adds.
        int glow = Warm(withRing) - Warm(without);
        _output.WriteLine($"the ring adds {glow} warm pixels");
        Assert.True(glow > 40, $"the ring over the first bag does not show: {glow} warm pixels");
    }

    /// <summary>
    /// Blue must lie more than 80 below red, which keeps out white and grey: (220, 170, 100)
    /// counts, (200, 180, 130) does not.
    /// </summary>
    private static int Warm(Color32[] pixels) => pixels.Count(p => p.R > 190 && p.G > 130 && p.B < 150 && p.R > p.B + 80);
}
