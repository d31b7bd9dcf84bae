using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.menu;

public class StreakTests
{
    private static readonly DateTime Today = new(2026, 3, 14, 9, 30, 0);

    public StreakTests() => Localization.LoadDefault();

    private sealed class Offline : INetworkReachability
    {
        public bool IsInternetAvailable => false;
    }

    /// <summary>A store holding a streak of <paramref name="streak"/> last handled <paramref name="daysAgo"/> days before <see cref="Today"/>.</summary>
    private static MemoryPreferenceStore Stored(int? daysAgo, int streak = 1, int coins = 100)
    {
        var prefs = new MemoryPreferenceStore();
        prefs.SetInt(PlayerPrefsKeys.COINS, coins);
        prefs.SetInt(PlayerPrefsKeys.STREAK, streak);
        if (daysAgo is { } d) prefs.SetString(PlayerPrefsKeys.LAST_TIME_PLAY, StreakDate.Format(Today.AddDays(-d)));
        return prefs;
    }

    private static MenuScope OpenMenu(MemoryPreferenceStore prefs, DateTime? now = null, bool offer = true) =>
        new(prefs, offerStreak: offer, setUp: () => StreakManager.clock = () => now ?? Today);

    /// <summary>What a launch on a day pays, by where the stored streak stands.</summary>
    [Theory]
    [InlineData(null, 4, 50, 1)]   // nothing stored: the first day
    [InlineData(1, 1, 50, 2)]      // yesterday: the streak goes on
    [InlineData(1, 6, 300, 7)]     // the seventh day in a row pays the weekly reward
    [InlineData(1, 7, 50, 8)]      // and the eighth the daily one again
    [InlineData(1, 13, 300, 14)]
    [InlineData(2, 5, 50, 1)]      // a missed day starts again at one
    [InlineData(-3, 5, 50, 1)]     // a date in the future too
    [InlineData(0, 5, 0, 5)]       // handled today already: nothing
    public void A_launch_pays_by_the_stored_day(int? daysAgo, int streak, int paid, int newStreak)
    {
        var prefs = Stored(daysAgo, streak);
        using var menu = OpenMenu(prefs, offer: true);
        menu.Host.Frames(2);
        Assert.Equal(100 + paid, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
        Assert.Equal(newStreak, prefs.GetInt(PlayerPrefsKeys.STREAK, 0));
        Assert.Equal(StreakDate.Format(Today), prefs.GetString(PlayerPrefsKeys.LAST_TIME_PLAY, ""));
        // The window opened by itself only while a reward waited.
        Assert.Equal(paid > 0, menu.IsOpen(menu.Windows.streakWindow));
    }

    [Fact]
    public void A_second_opening_and_a_second_launch_on_the_same_day_pay_nothing()
    {
        var prefs = Stored(null, coins: 0);
        using (var first = OpenMenu(prefs))
        {
            first.Host.Frames(2);
            Assert.Equal(50, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
            var streak = first.Game.Find<StreakManager>();
            first.Host.Run(2);
            Assert.Equal("50", streak.rewardLabel!.Text);
            first.Windows.CloseAllWindows();
            first.Windows.ShowStreak();
            Assert.Equal(50, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
            Assert.True(streak.labelSuccess!.ActiveSelf);
            Assert.Equal("50", streak.rewardLabel.Text);
        }
        using var second = OpenMenu(prefs);
        second.Host.Frames(2);
        Assert.False(second.IsOpen(second.Windows.streakWindow)); // nothing waits
        second.Windows.ShowStreak();
        Assert.Equal(50, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
        Assert.Equal(1, prefs.GetInt(PlayerPrefsKeys.STREAK, 0));
        Assert.Equal(2, second.Events.Named(AnalyticsEventNames.MenuStreak).Count + 1); // this menu's one opening
    }

    [Fact]
    public void Across_midnight_the_open_menu_pays_the_next_day_on_the_next_opening()
    {
        var prefs = Stored(null, coins: 0);
        var now = Today.Date.AddHours(23).AddMinutes(59);
        using var menu = OpenMenu(prefs, now);
        menu.Host.Frames(2);
        Assert.Equal(50, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
        now = now.AddMinutes(2); // past midnight
        StreakManager.clock = () => now;
        menu.Windows.CloseAllWindows();
        menu.Windows.ShowStreak();
        Assert.Equal(100, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
        Assert.Equal(2, prefs.GetInt(PlayerPrefsKeys.STREAK, 0));
        Assert.Equal(StreakDate.Format(now), prefs.GetString(PlayerPrefsKeys.LAST_TIME_PLAY, ""));
    }

    [Fact]
    public void Without_a_connection_nothing_is_paid_or_stored_and_the_counter_keeps_blinking()
    {
        var prefs = Stored(1, streak: 3);
        using var menu = OpenMenu(prefs, offer: false);
        ConnectivityMonitor.Current = new Offline();
        var streak = menu.Game.Find<StreakManager>();
        menu.Windows.ShowStreak();
        Assert.True(streak.labelFail!.ActiveSelf);
        Assert.False(streak.labelSuccess!.ActiveSelf);
        Assert.Equal(100, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
        Assert.Equal(3, prefs.GetInt(PlayerPrefsKeys.STREAK, 0));
        Assert.Equal(StreakDate.Format(Today.AddDays(-1)), prefs.GetString(PlayerPrefsKeys.LAST_TIME_PLAY, ""));
        Assert.True(streak.IsRewardWaiting);
        var label = streak.streakCounterLabelInMenu!;
        bool before = label.Enabled;
        menu.Host.Run(1.05f);
        Assert.NotEqual(before, label.Enabled);

        ConnectivityMonitor.Current = ConnectivityMonitor.Unknown; // back online: the reward is still there
        menu.Windows.ShowStreak();
        Assert.Equal(150, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
        Assert.False(streak.IsRewardWaiting);
        Assert.True(label.Enabled);
    }

    [Theory]
    [InlineData("not a date")]
    [InlineData("")]
    public void The_stored_date_reads_in_the_invariant_format_and_a_damaged_one_counts_as_today(string damaged)
    {
        Assert.Equal("03/14/2026 00:00:00", StreakDate.Format(Today));
        Assert.Equal(Today.Date, StreakDate.Parse(StreakDate.Format(Today), Today.AddDays(5)));
        Assert.Equal(Today.Date, StreakDate.Parse(damaged, Today));
    }

    [Fact]
    public void The_reward_amounts_come_from_the_remote_values()
    {
        var prefs = Stored(1, streak: 6);
        using var menu = OpenMenu(prefs, offer: false);
        GameState.streakDailyReward = 70;
        GameState.streakWeeklyReward = 420;
        var streak = menu.Game.Find<StreakManager>();
        menu.Windows.ShowStreak();
        Assert.Equal(520, prefs.GetInt(PlayerPrefsKeys.COINS, 0));
        Assert.Equal("70 coins", streak.labelDaily!.Text);
        Assert.Equal("420 coins", streak.labelWeekly!.Text);
        Assert.Equal("Day 7", streak.streakCounterLabelInMenu!.Text);
    }

    [Fact]
    public void The_menu_coins_label_counts_up_to_the_paid_balance()
    {
        var prefs = Stored(1, streak: 2, coins: 100);
        using var menu = OpenMenu(prefs, offer: false);
        var label = menu.Game.Find<MenuTotalCoinsLabel>();
        Assert.Equal("100", label.label!.Text);
        menu.Windows.ShowStreak();
        menu.Host.Frames(4);
        int shown = int.Parse(label.label.Text, System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(shown, 101, 149); // on its way: round(sqrt(151)) + 5 = 17 steps of 0.05 s
        menu.Host.Run(1f);
        Assert.Equal("150", label.label.Text);
        Assert.Equal(150, label.lastValue);
    }
}
