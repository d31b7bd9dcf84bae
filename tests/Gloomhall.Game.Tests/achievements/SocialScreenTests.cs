/*
 * Plays the Social window inside a running menu and checks its texts, paging, best times and
 * opt-out switch. Menu builds the scope, Open focuses the menu's button and presses Enter, and Tap
 * or TapPad sends one press and runs the frames that handle it. What a player has already earned
 * is seeded straight into PlayGamesService.Store through the kept callback, while the opt-in
 * choice lives in the preference store, which a test can hand to two menus in turn.
 */
using Gloomhall.Engine;
using Gloomhall.Game.Tests.menu;
using static Gloomhall.Game.AchievementIds;

namespace Gloomhall.Game.Tests.achievements;

/// <summary>The menu's Social window, used with the keyboard, a pad and the pointer.</summary>
public sealed class SocialScreenTests
{
    public SocialScreenTests() => Localization.LoadDefault();

    /// <summary>
    /// Passing prefs lets a test keep the store after the menu is gone; kept becomes the scope's
    /// setUp and is where stored achievements and scores are seeded.
    /// </summary>
    private static MenuScope Menu(MemoryPreferenceStore? prefs = null, Action? kept = null) => new(prefs, setUp: kept);

    /// <summary>Opens the window as a keyboard does: the menu's button focused, then Enter.</summary>
    private static SocialGUI Open(MenuScope menu)
    {
        menu.Runtime.Ui.Focus(menu.Game.Button("Social"));
        Tap(menu, Key.Enter);
        return menu.Game.Find<SocialGUI>();
    }

    private static void Tap(MenuScope menu, Key key)
    {
        // Two frames follow each press, so a caller can check the outcome straight away.
        menu.Host.Input.Tap(key);
        menu.Host.Frames(2);
    }

    private static void TapPad(MenuScope menu, GamepadButton button)
    {
        menu.Host.Input.TapPad(button);
        menu.Host.Frames(2);
    }

    [Fact]
    public void The_menu_opens_every_achievement_unlocked_ones_by_name_and_locked_ones_by_their_hint()
    {
        // A stored 1 under the achievement's id is what counts as unlocked.
        using var menu = Menu(kept: () => PlayGamesService.Store.SetInt(ACHIEVEMENT_NEWBIE, 1));
        var gui = Open(menu);
        Assert.True(menu.IsOpen(menu.Windows.socialWindow));
        Assert.Single(menu.Events.Named(AnalyticsEventNames.MenuSocial));
        Assert.Same(gui.achievementsTab, menu.Runtime.Ui.Focused);
        Assert.Equal($"1 of {AchievementCatalog.All.Count} unlocked", gui.unlockedCount!.Text);

        // Cards follow the catalog's order. The first is the unlocked one and shows its
        // description; the second is locked and shows its hint.
        var first = gui.cards[0];
        Assert.Equal(Localization.Get(AchievementCatalog.NameTerm(ACHIEVEMENT_NEWBIE)), first.Name.Text);
        Assert.Equal(Localization.Get(AchievementCatalog.DescriptionTerm(ACHIEVEMENT_NEWBIE)), first.Text.Text);
        var second = gui.cards[1];
        Assert.Equal(Localization.Get(AchievementCatalog.HintTerm(ACHIEVEMENT_EASY)), second.Text.Text);
        // The unlocked name must be clearly brighter, by more than 0.2 on a scale of 0 to 1, not
        // merely a different colour.
        Assert.True(Brightness(first.Name.Color) > Brightness(second.Name.Color) + 0.2f);

        // Every achievement has its three texts.
        foreach (var id in AchievementCatalog.All)
            foreach (var term in new[] { AchievementCatalog.NameTerm(id), AchievementCatalog.DescriptionTerm(id), AchievementCatalog.HintTerm(id) })
                Assert.True(Localization.Table.Contains(term), $"no text {term}");
    }

    /// <summary>
    /// The plain mean of the three channels; alpha is left out.
    /// </summary>
    private static float Brightness(Color c) => (c.R + c.G + c.B) / 3;

    [Fact]
    public void Pages_turn_with_the_keys_and_the_shoulders_and_show_every_achievement_once()
    {
        using var menu = Menu();
        var gui = Open(menu);
        var seen = new List<string>();
        // Turns the page once per page shown, by key on even indexes and by shoulder button on odd
        // ones, so the last turn goes past the end and wraps to page 0.
        for (int page = 0; page < SocialGUI.PageCount; page++)
        {
            Assert.Equal($"{page + 1} / {SocialGUI.PageCount}", gui.pageLabel!.Text);
            // Only active cards are counted, since a page need not fill them all.
            seen.AddRange(gui.cards.Where(c => c.Face.GameObject.ActiveSelf).Select(c => c.Name.Text));
            if (page % 2 == 0) Tap(menu, Key.PageDown);
            else TapPad(menu, GamepadButton.RightShoulder);
        }
        // Comparing the sequences checks the order as well, and fails on a skipped or repeated
        // achievement.
        Assert.Equal(AchievementCatalog.All.Select(id => Localization.Get(AchievementCatalog.NameTerm(id))), seen);
        Assert.Equal(0, gui.Page); // past the last page it comes round to the first
        // Q turns back, and from page 0 it wraps to the last page.
        Tap(menu, Key.Q);
        Assert.Equal(SocialGUI.PageCount - 1, gui.Page);
        Assert.Equal(0, menu.Presets.scroll!.CurrentPage); // the preset list under the window stays put
    }

    [Fact]
    public void The_best_times_tab_is_reached_by_keys_and_shows_each_board_in_its_cell()
    {
        using var menu = Menu(kept: () =>
        {
            // Scores are milliseconds: 754000 is 754 seconds, shown as 12:34, and 3723000 is 3723
            // seconds, or 1:02:03 once there are hours.
            PlayGamesService.Store.SetInt(LEADERBOARD_BEST_TIME_HARD_HOSPITAL, 754000);
            PlayGamesService.Store.SetInt(LEADERBOARD_DOUBLE_ENEMY_MANSION_NEWBIE, 3723000);
            PlayGamesService.Store.SetInt(LEADERBOARD_ENDLESS, 9);
        });
        var gui = Open(menu);
        Tap(menu, Key.Right);
        Assert.Same(gui.timesTab, menu.Runtime.Ui.Focused);
        Tap(menu, Key.Enter);
        Assert.True(gui.ShowingTimes);
        Assert.False(gui.achievementsPage!.ActiveSelf);
        Assert.True(gui.timesPage!.ActiveSelf);

        // Looks the row up by value, so the test does not depend on the order of the rows; against
        // picks the row for two monsters. The column is the Difficulty's number, and the NEWBIE
        // boards belong to Casual.
        int Row(Level level, bool against) => Leaderboards.TimeRows.ToList().IndexOf(new Leaderboards.TimeRow(level, against));
        Assert.Equal("12:34", gui.timeCells[Row(Level.Hospital, false)][(int)Difficulty.Hard].Text);
        Assert.Equal("1:02:03", gui.timeCells[Row(Level.Mansion, true)][(int)Difficulty.Casual].Text);
        // A board without a score shows a dash, not a zero time.
        Assert.Equal("—", gui.timeCells[Row(Level.Mansion, false)][(int)Difficulty.Hard].Text);
        Assert.Contains("9", gui.endlessBest!.Text);

        Tap(menu, Key.Escape);
        Assert.False(menu.IsOpen(menu.Windows.socialWindow));
        // Closing must give the focus back to the button that opened the window, or keyboard and
        // pad users would lose their place.
        Assert.Equal("Social", menu.Runtime.Ui.Focused?.Name);
        Open(menu);
        Assert.False(gui.ShowingTimes); // each opening starts on the achievements
    }

    [Fact]
    public void The_opt_switch_is_worked_by_a_pad_and_the_choice_outlives_the_menu()
    {
        var prefs = new MemoryPreferenceStore();
        using (var menu = Menu(prefs))
        {
            var gui = Open(menu);
            menu.Host.Input.IsGamepadAvailable = true;
            // Two steps to the right: from the achievements tab, focused on opening, past the
            // times tab to the switch.
            TapPad(menu, GamepadButton.DPadRight);
            TapPad(menu, GamepadButton.DPadRight);
            Assert.Same(gui.optOutButton, menu.Runtime.Ui.Focused);
            TapPad(menu, GamepadButton.South);
            // The default of -1 tells a stored 0 from a choice that was never written.
            Assert.Equal(0, prefs.GetInt(PlayerPrefsKeys.SOCIAL_NETWORKS, -1));
            Assert.False(gui.optOutButton!.GameObject.ActiveSelf);
            // The pressed button has just been hidden, so the focus must move to the one that
            // takes its place.
            Assert.Same(gui.optInButton, menu.Runtime.Ui.Focused);
            Assert.Equal(Localization.Get("SocialOptedOut"), gui.optStatus!.Text);
        }
        // A second menu on the same prefs: the store is the only thing handed over from the first.
        using (var menu = Menu(prefs))
        {
            var gui = Open(menu);
            Assert.False(gui.isOptIn);
            Assert.True(gui.optInButton!.GameObject.ActiveSelf);
            Assert.False(gui.optOutButton!.GameObject.ActiveSelf);
            gui.optInButton.Click();
            Assert.Equal(1, prefs.GetInt(PlayerPrefsKeys.SOCIAL_NETWORKS, -1));
            Assert.True(PlayGamesService.UnlockAchievement(ACHIEVEMENT_SHHH));
        }
    }
}
