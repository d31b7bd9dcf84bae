/*
 * Checks the coin balance from the stored preference through earning, spending and reviving to the
 * count-up that shows a new total. Each test opens its own GameTestScope, and a test that needs a
 * certain starting balance writes PlayerPrefsKeys.COINS before the manager is loaded. Most then
 * compare what the manager reports with what is stored, since the two must agree after a change.
 * The count-up tests run on game time, which moves as the host steps frames.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.progression;

public class CoinsTests
{
    private static CoinsManager Coins(GameTestScope scope) =>
        Loaded<CoinsManager>(scope, "Shop");

    /// <summary>
    /// Builds the scene with a single object that carries T, then looks the component up by type in
    /// the running game. The tests therefore work with the instance as it is after loading.
    /// </summary>
    private static T Loaded<T>(GameTestScope scope, string scene) where T : Engine.Component, new()
    {
        scope.Load(scene, s => s.CreateObject(typeof(T).Name).AddComponent<T>());
        return scope.Runtime.FindObjectOfType<T>()!;
    }

    [Fact]
    public void A_new_player_has_fifty_coins_for_spending_and_earning_alike()
    {
        using var scope = new GameTestScope();
        var coins = Coins(scope);
        Assert.Equal(50, coins.GetCoinsAvailable());
        // The default of -1 would come back if the key had not been written, so this shows that
        // the starting 50 is stored and not merely reported.
        Assert.Equal(50, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS, -1));
        coins.AddCoins(12, VirtualCurrencySource.GAMEPLAY);
        Assert.Equal(62, coins.GetCoinsAvailable());
        Assert.Equal(62, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS));
    }

    [Fact]
    public void Earning_adds_to_the_stored_balance_not_an_older_cached_one()
    {
        using var scope = new GameTestScope();
        var coins = Coins(scope);
        var posted = new List<int>();
        scope.Runtime.Bus.AddObserver<int>(Messages.COINS, posted.Add);
        // Changes the stored balance behind the manager's back, after it has loaded. Earning 5
        // must then give 205; adding to the starting balance would give 55. Observers receive the
        // new total, not the amount earned.
        PlayerPrefs.SetInt(PlayerPrefsKeys.COINS, 200);
        coins.AddCoins(5, VirtualCurrencySource.STREAK);
        Assert.Equal(205, coins.GetCoinsAvailable());
        Assert.Equal(new[] { 205 }, posted);
    }

    [Fact]
    public void A_negative_stored_balance_reads_as_zero_and_earning_starts_from_there()
    {
        using var scope = new GameTestScope();
        PlayerPrefs.SetInt(PlayerPrefsKeys.COINS, -500);
        var coins = Coins(scope);
        Assert.Equal(0, coins.GetCoinsAvailable());
        Assert.Equal(0, RunPayment.Pay(0));
        // Earning counts from zero: 0 + 12 = 12. Adding to the raw stored value would leave -488.
        coins.AddCoins(12, VirtualCurrencySource.GAMEPLAY);
        Assert.Equal(12, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS));
    }

    /// <summary>
    /// A revive costs 30 coins, and the rows lie on both sides of that price: 30 leaves 0, 31
    /// leaves 1, and 29 is refused and stays untouched.
    /// </summary>
    [Theory]
    [InlineData(30, true, 0)]
    [InlineData(31, true, 1)]
    [InlineData(29, false, 29)]
    public void A_revive_is_bought_only_when_the_balance_covers_it(int balance, bool bought, int left)
    {
        using var scope = new GameTestScope();
        PlayerPrefs.SetInt(PlayerPrefsKeys.COINS, balance);
        var coins = Coins(scope);
        // Asking must not spend. With a balance of exactly 30, a question that took the coins
        // would make the purchase on the next line fail.
        Assert.Equal(bought, coins.CanReviveWithCoins());
        Assert.Equal(bought, coins.BuyIfCanReviveWithCoins());
        Assert.Equal(left, coins.GetCoinsAvailable());
        Assert.Equal(left, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS));
        Assert.Equal(bought ? 1 : 0, scope.Events.Named(AnalyticsEventNames.Coins).Count);
    }

    [Fact]
    public void A_spend_larger_than_the_balance_is_refused_and_never_goes_below_zero()
    {
        using var scope = new GameTestScope();
        PlayerPrefs.SetInt(PlayerPrefsKeys.COINS, 10);
        var coins = Coins(scope);
        Assert.False(coins.BuyProduct(30));
        Assert.Equal(10, coins.GetCoinsAvailable());
        Assert.Equal(10, PlayerPrefs.GetInt(PlayerPrefsKeys.COINS));
        Assert.Contains(scope.Lines(LogLevel.Warning), l => l.Contains("refused"));
    }

    /// <summary>
    /// Each row holds the start value, the end value and the texts shown in order. From 0 to 100
    /// takes 15 steps of 6.67, rounded to 7, 13, 20 and so on; from 95 to 100 also takes 15 steps,
    /// so numbers repeat. From 50 down to 20 takes 10 steps of 3, and an end value of 0 still shows
    /// its text 7 times.
    /// </summary>
    public static TheoryData<int, int, string[]> CountUps => new()
    {
        { 0, 0, Enumerable.Repeat("0", 7).ToArray() },
        { 0, 100, ["0", "7", "13", "20", "27", "33", "40", "47", "53", "60", "67", "73", "80", "87", "93", "100"] },
        { 95, 100, ["95", "95", "96", "96", "96", "97", "97", "97", "98", "98", "98", "99", "99", "99", "100", "100"] },
        { 50, 20, ["50", "47", "44", "41", "38", "35", "32", "29", "26", "23", "20"] },
    };

    [Theory]
    [MemberData(nameof(CountUps))]
    public void The_count_up_takes_its_step_count_from_the_end_value(int from, int to, string[] shown)
    {
        using var scope = new GameTestScope();
        var host = Loaded<RoutineRunner>(scope, "Count");
        var seen = new List<string>();
        bool done = false;
        host.StartRoutine(CoinCountUp.Run(seen.Add, from, to, () => done = true));
        float start = scope.Runtime.Time.Time;
        // A frame of 0.01 s can overrun each wait by up to one frame, so the upper bound below
        // allows 0.011 s extra per text. The longest row shows 16 texts and so ends in under 1 s,
        // well inside the 3 s limit.
        Assert.True(scope.Host.RunUntil(() => done, 3f, 0.01f));
        // One wait of 0.05 s after each shown value, the last one included.
        Assert.InRange(scope.Runtime.Time.Time - start, CoinCountUp.StepSeconds * shown.Length - 0.001f, (CoinCountUp.StepSeconds + 0.011f) * shown.Length);
        Assert.Equal(shown, seen);
    }

    [Fact]
    public void The_menu_label_counts_up_to_each_new_balance_and_remembers_it()
    {
        using var scope = new GameTestScope();
        PlayerPrefs.SetInt(PlayerPrefsKeys.COINS, 80);
        scope.Load("Menu", s =>
        {
            s.CreateObject("Coins").AddComponent<CoinsManager>();
            var canvas = Ui.Canvas(s, "Canvas");
            var label = Ui.Label(canvas, "Coins", "", UiLayout.Fill);
            canvas.GameObject.AddComponent<MenuTotalCoinsLabel>().label = label;
        });
        var menu = scope.Runtime.FindObjectOfType<MenuTotalCoinsLabel>()!;
        // The first balance appears at once after loading; only a later change is counted up.
        Assert.Equal("80", menu.label!.Text);
        scope.Runtime.FindObjectOfType<CoinsManager>()!.AddCoins(20, VirtualCurrencySource.STREAK);
        // After 0.2 s the count must still be on its way to 100, and one more second must be
        // enough to finish it.
        scope.Host.Run(0.2f);
        Assert.NotEqual("100", menu.label.Text);
        scope.Host.Run(1f);
        Assert.Equal("100", menu.label.Text);
        Assert.Equal(100, menu.lastValue);
    }
}
