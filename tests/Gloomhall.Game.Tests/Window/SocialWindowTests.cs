/*
 * Draws achievements and best times in the shared window and checks chosen rectangles by their
 * mean and their spread. One test opens the menu's Social window over a prepared store and
 * photographs its two pages in turn; the other plays the Mansion and posts messages on the bus, so
 * that cards appear during the run. The painter gets its GPU textures from the renderer, so the
 * renderer is created before it and, by the order of using declarations, disposed after it.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.menu;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>
/// The menu's Social window in a real window, with some achievements and times kept (pictures in
/// <c>screenshots/</c>): the first page of achievements, bright and greyed, and the best times; then
/// the cards of achievements unlocked in a run, on the left of the Mansion's screen.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class SocialWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public SocialWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>
    /// Callers give rectangles on the 1280 × 720 reference, though the picture is 960 × 540: a
    /// right edge at x 1136 falls at 852 in the picture.
    /// </summary>
    private static PictureStats Region(Color32[] pixels, float x, float y, float w, float h) => MenuWindowTests.Region(pixels, x, y, w, h);

    [WindowFact]
    public void The_social_window_shows_achievements_bright_and_greyed_and_the_best_times()
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        using var renderer = new RaylibSceneRenderer();
        using var painter = new RaylibUiPainter { ResolveTexture = o => o is Texture t ? renderer.GetGpuTexture(t) : null };
        using var menu = new MenuScope(setUp: () =>
        {
            // Kept from earlier sessions: set straight in the store, so no card of a fresh unlock covers the window.
            foreach (var id in new[] { AchievementIds.ACHIEVEMENT_NEWBIE, AchievementIds.ACHIEVEMENT_NORMAL, AchievementIds.ACHIEVEMENT_NEWBIE_HOSPITAL })
                PlayGamesService.Store.SetInt(id, 1);
            // Scores on three boards give the best-times page something to list when it is
            // photographed.
            PlayGamesService.ReportScore(AchievementIds.LEADERBOARD_BEST_TIME_NORMAL, 312000);
            PlayGamesService.ReportScore(AchievementIds.LEADERBOARD_DOUBLE_ENEMY_HOSPITAL_HARD, 845000);
            PlayGamesService.ReportScore(AchievementIds.LEADERBOARD_ENDLESS, 14);
        });
        menu.Runtime.ScreenWidth = TestWindow.Width;
        menu.Runtime.ScreenHeight = TestWindow.Height;

        // Steps the menu one frame before drawing, so that a page switched since the last picture
        // has been updated. Capture has to come before EndDrawing, as it reads the back buffer.
        Color32[] Picture(string name)
        {
            menu.Host.Frame();
            RL.BeginDrawing();
            renderer.Render(menu.Runtime);
            menu.Runtime.Ui.Draw(painter);
            var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath($"social-{name}.png"));
            RL.EndDrawing();
            return pixels;
        }

        menu.Windows.ShowSocial();
        var achievements = Picture("achievements");
        var gui = menu.Game.Find<SocialGUI>();
        // Switches the same open window to its other page, so the achievements picture must
        // already have been taken.
        gui.ShowTimes();
        var times = Picture("best-times");

        // First page, 1280 × 720 reference: the window spans x 120..1160, y 40..680; cards from y 168.
        var unlocked = Region(achievements, 144, 168, 488, 80);   // Baby Steps
        // Same size and height as the unlocked card's rectangle, one column to the right (144 +
        // 488 + a gap of 16 = 648), so the two means can be compared directly.
        var locked = Region(achievements, 648, 168, 488, 80);     // Entrant, locked
        var timesTable = Region(times, 144, 220, 992, 260);
        _output.WriteLine($"unlocked {unlocked}, locked {locked}, times {timesTable}");
        Assert.True(unlocked.Mean > locked.Mean, $"an unlocked card should be brighter than a locked one: {unlocked} vs {locked}");
        // Without this a card drawn as an empty dark box would pass the comparison above;
        // lettering is what spreads the brightness.
        Assert.True(locked.StdDev > 0.02f, $"the locked card shows no text: {locked}");
        Assert.True(timesTable.StdDev > 0.05f, $"the best-time table is empty: {timesTable}");
    }

    [WindowFact]
    public void Achievements_unlocked_in_a_run_show_as_cards_on_the_left_under_the_bag_counter()
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        // A real monster is needed here, because against Enemy.Sandbox the run's watcher unlocks
        // nothing.
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        using var renderer = new RaylibSceneRenderer();
        using var painter = new RaylibUiPainter { ResolveTexture = o => o is Texture t ? renderer.GetGpuTexture(t) : null };
        // Lets the run get under way before anything is unlocked, so the cards are judged over the
        // hall in play and not over its first frames.
        TestWindow.RenderFrames(game.Host, renderer, 130, painter);
        game.Runtime.Bus.Post(Messages.PORTRAITS_MINIGAME_SOLVED);
        game.Runtime.Bus.Post(Messages.MEAT_CONSUMED);
        var pixels = TestWindow.RenderFrames(game.Host, renderer, 2, painter, RendererWindowTests.ScreenshotPath("achievement-toasts.png"));

        var corner = Region(pixels, 24, 160, 400, 150);
        _output.WriteLine($"corner {corner}");
        // Showing lists the cards in the order their messages were posted, so swapping the two
        // posts would fail this.
        Assert.Equal([AchievementIds.ACHIEVEMENT_SECRET_ROOM, AchievementIds.ACHIEVEMENT_GOOD_BOY], game.Find<AchievementToasts>().Showing);
        Assert.True(corner.StdDev > 0.05f, $"no cards on the left: {corner}");
    }
}
