/*
 * Checks what CustomEvents sends: the parameters of each event, their order and the channel. Tests
 * load a scene, send events and examine what GameTestScope recorded, along with the log lines.
 * SendEvent uses the custom channel and works without further setup. The level and currency
 * methods use the service channel, so their tests call StartService first; without it those events
 * are lost.
 */
using System.Text.RegularExpressions;
using Gloomhall.Engine;
using E = Gloomhall.Game.AnalyticsEventNames;
using P = Gloomhall.Game.AnalyticsParameterNames;

namespace Gloomhall.Game.Tests;

public class CustomEventsTests
{
    /// <summary>
    /// These come last in this order, after the caller's own values and, in some scenes, the
    /// collected counts.
    /// </summary>
    private static readonly string[] CommonTail = [P.LocalTime, P.TimeSinceLevelLoad, P.Version];

    /// <summary>
    /// The service is ready as soon as this load returns, so callers can send service events
    /// without stepping another frame.
    /// </summary>
    private static void StartService(GameTestScope scope) =>
        scope.Load("Init", s => s.CreateObject("analytics").AddComponent<AnalyticsInit>());

    /// <summary>
    /// The counts are set to 7 and 2 in every row, yet only Mansion and Hospital add them to the
    /// event; the scene decides, not the values.
    /// </summary>
    [Theory]
    [InlineData("Mansion", true)]
    [InlineData("Hospital", true)]
    [InlineData("School", false)]
    [InlineData("Menu", false)]
    public void Custom_events_carry_the_callers_values_then_the_common_ones(string scene, bool withCounts)
    {
        using var scope = new GameTestScope();
        scope.Load(scene);
        GameState.bagsCollected = 7;
        GameState.eyesCollected = 2;
        // 1.5 s in frames of 0.1 s gives the time since the level load checked below, with one
        // frame of tolerance to either side.
        scope.Host.Run(1.5f, 0.1f);

        CustomEvents.SendEvent(E.GhostIsChasing, P.WhichChase, 0);

        var e = scope.Events.Single(E.GhostIsChasing);
        Assert.Equal(AnalyticsChannel.Custom, e.Channel);
        string[] expected = withCounts
            ? [P.WhichChase, P.CollectedBags, P.CollectedEyes, .. CommonTail]
            : [P.WhichChase, .. CommonTail];
        Assert.Equal(expected, e.Parameters.Select(p => p.Key));
        if (withCounts)
        {
            Assert.Equal(7, e[P.CollectedBags]);
            Assert.Equal(2, e[P.CollectedEyes]);
        }
        // The clock differs on each run, so only the shape of the local time is checked.
        Assert.Matches(new Regex(@"^\d{2}/\d{2}/\d{4} \d{2}:\d{2}:\d{2}$"), (string)e[P.LocalTime]!);
        Assert.InRange((float)e[P.TimeSinceLevelLoad]!, 1.4f, 1.6f);
        Assert.Equal(ApplicationInfo.Version, e[P.Version]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    public void An_odd_list_is_logged_and_the_event_goes_out_with_the_common_values_only(int length)
    {
        using var scope = new GameTestScope();
        scope.Load("Menu");
        // Length 1 gives just "name0", and length 3 gives "name0", 1, "name2". The second list
        // begins with a complete pair, but that is dropped as well: an odd count discards all of
        // the caller's values while the event still goes out.
        var args = Enumerable.Range(0, length).Select(i => (object)(i % 2 == 0 ? $"name{i}" : i)).ToArray();

        CustomEvents.SendEvent(E.GameStarted, args);

        Assert.Contains("Dict requires an even number of args", scope.Lines(LogLevel.Error));
        Assert.Equal(CommonTail, scope.Events.Single(E.GameStarted).Parameters.Select(p => p.Key));
    }

    [Fact]
    public void Each_event_starts_from_an_empty_dictionary()
    {
        using var scope = new GameTestScope();
        scope.Load("Menu");

        // The checks run after all three events were sent. The bag event must not inherit Earned
        // from the one before it, and the first event must still hold its 40, so a later event may
        // not alter one already recorded.
        CustomEvents.SendEvent(E.Coins, P.Earned, 40);
        CustomEvents.SendEvent(E.BagCollected);
        CustomEvents.SendEvent(E.Coins, P.Spent, 30);

        Assert.Equal(CommonTail, scope.Events.Single(E.BagCollected).Parameters.Select(p => p.Key));
        var coins = scope.Events.Named(E.Coins);
        Assert.Equal(40, coins[0][P.Earned]);
        Assert.False(coins[1].Has(P.Earned));
        Assert.Equal(30, coins[1][P.Spent]);
    }

    [Fact]
    public void A_pair_whose_name_is_not_text_is_left_out_with_an_error()
    {
        using var scope = new GameTestScope();
        scope.Load("Menu");

        // The pair 5, "x" has a number where its name should be, so it alone is left out and
        // "Hard" is kept. This differs from a list of odd length, where no pair survives. One bad
        // name logs one error.
        CustomEvents.SendEvent(E.DifficultyChanged, 5, "x", P.Name, "Hard");

        var e = scope.Events.Single(E.DifficultyChanged);
        Assert.Equal("Hard", e[P.Name]);
        Assert.Equal([P.Name, .. CommonTail], e.Parameters.Select(p => p.Key));
        Assert.Single(scope.Lines(LogLevel.Error));
    }

    [Fact]
    public void Scene_loaded_names_the_scene_and_nothing_else()
    {
        using var scope = new GameTestScope();
        scope.Load("Hospital", s => s.CreateObject("counter").AddComponent<LevelLoadedCustomEvent>());

        var e = scope.Events.Single(E.SceneLoaded);
        // The whole parameter list is compared, so this event must not carry the common values
        // either.
        Assert.Equal([new KeyValuePair<string, object?>(P.SceneName, "Hospital")], e.Parameters);
    }

    [Fact]
    public void Service_events_are_dropped_until_the_service_is_ready_while_custom_events_go_out()
    {
        using var scope = new GameTestScope();
        // StartService is not called here, so the level start and the earned coins have nowhere to
        // go, while the bag event needs no service.
        scope.Load("Mansion");

        CustomEvents.LogLevelStart(Level.Mansion, Enemy.Rozuvi, Mode.STANDARD, Difficulty.Normal, false);
        CustomEvents.LogEarnVirtualCurrency(10, VirtualCurrencySource.GAMEPLAY);
        CustomEvents.SendEvent(E.BagCollected);

        Assert.DoesNotContain(scope.Events.All, e => e.Channel == AnalyticsChannel.Service);
        Assert.Single(scope.Events.Named(E.BagCollected));
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Level_start_and_end_send_the_run_by_name_in_order(bool expertMode, int expertValue)
    {
        using var scope = new GameTestScope();
        StartService(scope);

        CustomEvents.LogLevelStart(Level.Hospital, Enemy.Charlie, Mode.HALLOWEEN, Difficulty.Hard, expertMode);
        CustomEvents.LogLevelFinished(Level.Hospital, Enemy.Charlie, Mode.HALLOWEEN, Difficulty.Hard, GameFinishedResult.EXIT_TO_MENU, expertMode);

        // The four pairs that both events begin with. The start event adds expert mode directly,
        // the end event puts the result before it, and the comparison includes that order. The
        // flag is sent as the integer 1 or 0.
        var run = new KeyValuePair<string, object?>[]
        {
            new(P.Location, "Hospital"), new(P.Opponent, "Charlie"), new(P.Mode, "HALLOWEEN"), new(P.Difficulty, "Hard"),
        };
        var start = scope.Events.Single(E.LevelStart);
        Assert.Equal(AnalyticsChannel.Service, start.Channel);
        Assert.Equal([.. run, new(P.ExpertMode, expertValue)], start.Parameters);
        Assert.Equal([.. run, new(P.Result, "EXIT_TO_MENU"), new(P.ExpertMode, expertValue)], scope.Events.Single(E.LevelEnd).Parameters);
    }

    [Fact]
    public void Currency_events_name_the_coins_with_a_64_bit_amount()
    {
        using var scope = new GameTestScope();
        StartService(scope);

        CustomEvents.LogEarnVirtualCurrency(60, VirtualCurrencySource.STREAK);
        CustomEvents.LogSpendVirtualCurrency(30);

        // Values are compared as boxed objects, and a boxed long does not equal a boxed int of the
        // same amount. The L suffix is therefore what checks the 64-bit type.
        Assert.Equal(
            [new(P.VirtualCurrencyName, "coins"), new(P.Value, 60L), new(P.Source, "STREAK")],
            scope.Events.Single(E.EarnVirtualCurrency).Parameters);
        Assert.Equal(
            [new(P.VirtualCurrencyName, "coins"), new(P.Value, 30L)],
            scope.Events.Single(E.SpendVirtualCurrency).Parameters);
    }

    [Fact]
    public void Events_reach_the_debug_log()
    {
        using var scope = new GameTestScope();
        scope.Load("Menu");

        CustomEvents.SendEvent(E.MenuPlay);

        Assert.Contains(scope.Lines(LogLevel.Debug), l => l.Contains("\"Menu - Play\"", StringComparison.Ordinal));
    }
}
