/*
 * Opens the journal in its two settings, a running level and the menu, and checks both its state
 * and its picture. Both tests start from a preference store in which the same entries are already
 * marked as found. They open the journal, let two frames pass, assert on its objects, and then
 * have Shoot draw the scene with the interface on top for the pixel checks.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.menu;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The journal as the player reads it: over a paused Mansion run, and in the menu at the Hospital's page.</summary>
[Collection(WindowCollection.Name)]
public sealed class JournalWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public JournalWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>
    /// PILLS must stay out of this list: the run test unlocks it later and expects the journal to
    /// open there. The menu test's count of 4 also depends on which entries stand here.
    /// </summary>
    private static readonly JournalEntryId[] Found =
    [
        JournalEntryId.PERSONAL_NOTE_1, JournalEntryId.PERSONAL_NOTE_2, JournalEntryId.GLOBE, JournalEntryId.SUITCASE,
        JournalEntryId.PORTRAIT_MOTHER, JournalEntryId.ROZUVI_1, JournalEntryId.HOSPITAL_RTG, JournalEntryId.POTION_SPEED,
        JournalEntryId.HOSPITAL_RAT, JournalEntryId.CHARLIE_2,
    ];

    private static MemoryPreferenceStore WithFound()
    {
        // The marks are written before the store is handed to the game or menu, so the entries
        // count as found from the start.
        var prefs = new MemoryPreferenceStore();
        foreach (var id in Found) prefs.SetInt(PlayerPrefsKeys.JournalEntry(id.ToString()), 1);
        return prefs;
    }

    private Color32[] Shoot(GameRuntime runtime, HeadlessHost host, string file)
    {
        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        TestWindow.RenderFrames(host, renderer, 2, ui);
        // The final picture is drawn by hand, scene first and interface over it. Capture has to
        // come before EndDrawing, which swaps the buffers and would take the finished picture away
        // from the one being read.
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(runtime);
        runtime.Ui.Draw(ui);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath(file));
        RL.EndDrawing();
        return pixels;
    }

    [WindowFact]
    public void The_run_journal_opens_over_the_paused_mansion_at_the_entry_found_last()
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Casual), WithFound()).Launch();
        game.RunUntilScene("Mansion", 10);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Host.Run(1f);
        // Unlocked during the run, after the stored entries, which makes it the latest find and so
        // the entry the journal should show.
        Journal.Entry(JournalEntryId.PILLS).Unlock();
        var journal = game.Find<JournalManager>();
        journal.ShowJournal();
        game.Host.Frames(2);
        Assert.True(journal.window!.isOpen);
        Assert.Equal(JournalEntryId.PILLS, journal.window.sheet!.shown!.entryId);

        var pixels = Shoot(game.Runtime, game.Host, "journal-run.png");
        // The window's dark face covers the middle; its found pictures and text are light on it.
        var middle = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 4, TestWindow.Height / 4, TestWindow.Width / 2, TestWindow.Height / 2);
        _output.WriteLine($"middle: {middle}");
        Assert.True(middle.Mean < 0.35, $"the journal does not darken the run: {middle}");
        // At least one pixel in 400, a quarter of a percent, must be light. Blue is not tested, so
        // yellowish paper and ink count too.
        Assert.True(pixels.Count(p => p.R > 180 && p.G > 160) > pixels.Length / 400, "no light ink or pictures in the journal");
    }

    [WindowFact]
    public void The_menu_journal_shows_a_building_page_with_its_count()
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        using var menu = new MenuScope(WithFound());
        menu.Runtime.ScreenWidth = TestWindow.Width;
        menu.Runtime.ScreenHeight = TestWindow.Height;
        // The search includes inactive objects, so the window is found even while it is closed.
        var journal = menu.Runtime.FindIncludingInactive("JournalWindow")!.GetComponent<JournalMenu>()!;
        journal.ShowJournal(2);
        menu.Host.Frames(2);
        // Four of the ten stored entries belong to this page; the others must not raise its count.
        Assert.Equal("4/30", journal.progressLabels[1].Text);

        var pixels = Shoot(menu.Runtime, menu.Host, "journal-menu-hospital.png");
        Assert.True(pixels.Count(p => p.R > 180 && p.G > 160) > pixels.Length / 400, "no light ink or pictures in the journal");
    }
}
