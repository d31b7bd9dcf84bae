/*
 * Walks through the menu's windows by keyboard, pad and direct calls, and checks focus, closing
 * order and which actions are let through. The first three tests run once per device and leave the
 * steps to MenuWalk, starting from a menu that offers the streak. The others open a plain menu and
 * check single windows, where Back must close the topmost one and leave those beneath it open.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.menu;

/// <summary>Every screen of the menu with the keyboard alone and with a pad alone.</summary>
public class MenuNavigationTests
{
    private static MenuScope Menu(bool pad)
    {
        // The streak is normally held back in tests; offering it here puts its window in the way,
        // so each walk has to deal with it through StreakAndPresets before anything else.
        var menu = new MenuScope(offerStreak: true);
        menu.Host.Input.IsGamepadAvailable = pad;
        return menu;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_chooser_starts_a_run_without_a_mouse(bool pad)
    {
        using var menu = Menu(pad);
        var walk = new MenuWalk(menu, pad);
        walk.StreakAndPresets();
        walk.ChooserRun();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_preset_starts_a_run_without_a_mouse(bool pad)
    {
        using var menu = Menu(pad);
        var walk = new MenuWalk(menu, pad);
        walk.StreakAndPresets();
        walk.PresetRun();
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Back_asks_before_quitting_and_yes_quits(bool pad)
    {
        using var menu = Menu(pad);
        var walk = new MenuWalk(menu, pad);
        walk.StreakAndPresets();
        walk.QuitQuestion();
    }

    [Fact]
    public void Back_closes_only_the_credits_over_another_window_and_gives_the_focus_back()
    {
        using var menu = new MenuScope();
        var windows = menu.Windows;
        // Remembered before any window opens, to compare at the end: after both are closed the
        // focus must be on this very object.
        var play = menu.Runtime.Ui.Focused;
        windows.ShowOptions();
        windows.ShowCredits();
        Assert.True(windows.isWindowOpen && windows.isCreditsOpen);
        // Credits lie over the options, so the first Back takes the credits alone and the second
        // takes the options.
        windows.Back();
        Assert.False(menu.IsOpen(windows.creditsWindow));
        Assert.True(menu.IsOpen(windows.optionsWindow));
        windows.Back();
        Assert.False(menu.IsOpen(windows.optionsWindow));
        Assert.False(windows.isWindowOpen);
        Assert.Same(play, menu.Runtime.Ui.Focused);
        Assert.Single(menu.Events.Named(AnalyticsEventNames.MenuOptions));
        Assert.Single(menu.Events.Named(AnalyticsEventNames.MenuCredits));
    }

    [Fact]
    public void The_privacy_policy_is_read_in_a_window_from_which_only_its_page_opens_and_back_closes_it_first()
    {
        // Loaded before the menu is built, because the policy text is checked for real words
        // further down.
        Localization.LoadDefault();
        using var menu = new MenuScope();
        var launcher = new Settings.RecordingLauncher();
        // A recording launcher takes the place of the system one, so the link is noted and no
        // browser opens. It is static, hence the finally that puts the system launcher back.
        LinkOpener.launcher = launcher;
        try
        {
            var windows = menu.Windows;
            windows.ShowCredits();
            menu.Game.Button("MenuPrivacyPolicy").Click();
            menu.Host.Frame();
            Assert.True(menu.IsOpen(windows.privacyPolicyWindow));
            Assert.Same(windows.firstFocus[windows.privacyPolicyWindow!], menu.Runtime.Ui.Focused);
            Assert.Contains("data folder", menu.Runtime.FindIncludingInactive("PolicyText")!.GetComponent<UiLabel>()!.Text, StringComparison.Ordinal);
            menu.Game.Button("ReadOnline").Click();
            // One start with a single argument, the policy's address: opening the window by itself
            // must not launch anything.
            Assert.Equal([UrlStrings.PrivacyPolicy], launcher.Started.Select(s => s.Arguments.Single()));
            Assert.Single(menu.Events.Named(AnalyticsEventNames.MenuPrivacyPolicy));
            windows.Back();
            Assert.False(menu.IsOpen(windows.privacyPolicyWindow));
            Assert.True(menu.IsOpen(windows.creditsWindow));
        }
        finally { LinkOpener.launcher = new SystemProcessLauncher(); }
    }

    [Fact]
    public void The_play_and_page_actions_leave_the_list_alone_while_a_window_stands_over_it()
    {
        using var menu = new MenuScope();
        menu.Windows.ShowChooseLevel();
        menu.Host.Frame();
        // Neither key may reach the preset list under the chooser: the page stays at 0 and no run
        // begins.
        menu.Host.Input.Tap(Key.PageDown);
        menu.Host.Frame();
        menu.Host.Input.Tap(Key.P);
        menu.Host.Frames(2);
        Assert.Equal(0, menu.Presets.scroll!.CurrentPage);
        Assert.DoesNotContain(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, menu.Game.History);

        menu.Windows.CloseAllWindows();
        menu.Host.Input.Tap(Key.P);
        menu.Host.Frames(2);
        Assert.Contains(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, menu.Game.History);
        // With the window gone the same key starts the preset on page 0, which also shows that the
        // earlier PageDown was dropped and not saved up.
        Assert.Equal(StoreItems.ROZUVI_MANSION, GameState.chosenStoreItem);
    }

    [Fact]
    public void The_stars_explain_themselves_in_a_window_that_back_closes()
    {
        using var menu = new MenuScope();
        var help = menu.Runtime.FindIncludingInactive("StarsHelp")!.GetComponent<UiButton>()!;
        help.Click();
        var window = menu.Game.Find<StarDescriptionWindow>().window;
        Assert.True(menu.IsOpen(window));
        // The focus has to move into the window, or a player without a mouse could not answer it.
        Assert.Equal("Back", menu.Runtime.Ui.Focused?.Name);
        menu.Host.Input.Tap(Key.Escape);
        // Two frames pass so that a press handled twice would show: the second handling would
        // bring up the quit question.
        menu.Host.Frames(2);
        Assert.False(menu.IsOpen(window));
        Assert.False(menu.IsOpen(menu.Windows.quitWindow)); // one press, one window closed
    }
}
