/*
 * Covers the shared helpers: rounding, range mapping, chance draws, shuffling, cached waits,
 * stepped routines and toasts. The arithmetic tests call Utils directly. The random ones seed
 * GameRandom first, so their statistical limits give the same result on every run. Tests of waits
 * and routines start them on a RoutineRunner inside a GameTestScope and advance time by running
 * host frames.
 */
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests;

public class UtilsTests
{
    /// <summary>
    /// Large enough for the hit rates to settle well inside the limits used below. The expected
    /// counts are derived from it, but the limits for misses are written for 20,000 and must change
    /// with it.
    /// </summary>
    private const int Draws = 20_000;

    /// <summary>
    /// The value is divided by the step, rounded half to even and multiplied back: 12.5 / 5 = 2.5
    /// goes to 2 and gives 10, while 17.5 / 5 = 3.5 goes to 4 and gives 20. A step of 0 returns the
    /// value unchanged.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f, 2f)]
    [InlineData(3.5f, 1f, 4f)]
    [InlineData(-2.5f, 1f, -2f)]
    [InlineData(2.4f, 1f, 2f)]
    [InlineData(12.5f, 5f, 10f)]
    [InlineData(17.5f, 5f, 20f)]
    [InlineData(0.3f, 0.25f, 0.25f)]
    [InlineData(7.3f, 0f, 7.3f)]
    public void RoundToNearest_sends_halves_to_the_even_multiple(float value, float step, float expected) =>
        Assert.Equal(expected, Utils.RoundToNearest(value, step), 5);

    /// <summary>
    /// 2 lies halfway between 1 and 3, so it maps halfway between 10 and 20, to 15. When the source
    /// range is empty, as with 3 to 3, the result is the low end of the target and not a division
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(5f, 0f, 10f, 0f, 1f, 0.5f)]
    [InlineData(15f, 0f, 10f, 0f, 1f, 1f)]
    [InlineData(-1f, 0f, 10f, 0f, 1f, 0f)]
    [InlineData(2f, 1f, 3f, 10f, 20f, 15f)]
    [InlineData(3f, 3f, 3f, 10f, 20f, 10f)]
    public void Map_interpolates_inside_the_range_and_clamps_outside(float value, float low1, float high1, float low2, float high2, float expected) =>
        Assert.Equal(expected, Utils.Map(value, low1, high1, low2, high2), 5);

    /// <summary>
    /// A gap of nominally 0.1 with a tolerance of 0.1 already counts as too far. The negative row
    /// checks that the sign of the difference is ignored.
    /// </summary>
    [Theory]
    [InlineData(1f, 1.05f, 0.1f, true)]
    [InlineData(1f, 1.1f, 0.1f, false)]
    [InlineData(-1f, -1.2f, 0.1f, false)]
    public void Approximately_is_strictly_within_the_tolerance(float a, float b, float tolerance, bool expected) =>
        Assert.Equal(expected, Utils.Approximately(a, b, tolerance));

    /// <summary>
    /// The draw has 101 possible values and must be below the chance: 0 never succeeds, 101 always
    /// does, and 50 succeeds in 50 of 101 cases, about 9,900 of 20,000. The limits leave room on
    /// both sides of that.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(101, Draws, Draws)]
    [InlineData(100, Draws * 95 / 100, Draws)]
    [InlineData(50, Draws * 45 / 100, Draws * 54 / 100)]
    public void Probability_draws_from_0_to_100_inclusive(int chance, int minTrue, int maxTrue)
    {
        GameRandom.Seed(7);
        int hits = 0;
        for (int i = 0; i < Draws; i++)
            if (Utils.Probability(chance)) hits++;

        Assert.InRange(hits, minTrue, maxTrue);
    }

    [Fact]
    public void Probability_100_fails_only_when_100_is_drawn()
    {
        GameRandom.Seed(7);
        int misses = 0;
        for (int i = 0; i < Draws; i++)
            if (!Utils.Probability(100)) misses++;

        // 1 in 101: about 198 of 20,000.
        Assert.InRange(misses, 120, 280);
    }

    [Fact]
    public void Shuffle_gives_every_order_of_a_small_list_equally_often()
    {
        GameRandom.Seed(11);
        const int rounds = 60_000;
        var counts = new Dictionary<string, int>();
        for (int i = 0; i < rounds; i++)
        {
            var list = new List<int> { 1, 2, 3 };
            Utils.Shuffle(list);
            var key = string.Concat(list);
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }

        // Three items have 6 orders, so each should come up about 10,000 times in 60,000 rounds.
        // The check below allows less than 5 percent, or 500, either way, which a biased shuffle
        // would exceed.
        Assert.Equal(6, counts.Count);
        foreach (var (order, count) in counts)
            Assert.True(Math.Abs(count - rounds / 6) < rounds / 6 * 0.05, $"{order}: {count}");
    }

    [Fact]
    public void The_same_seed_gives_the_same_shuffle()
    {
        int[] Shuffled()
        {
            // Reseeding inside the helper makes both calls start from the same generator state;
            // seeding once outside would make the second list differ.
            GameRandom.Seed(99);
            var list = Enumerable.Range(0, 20).ToList();
            Utils.Shuffle(list);
            return list.ToArray();
        }

        var first = Shuffled();
        Assert.Equal(first, Shuffled());
        // Rules out a shuffle that does nothing, which would also be repeatable.
        Assert.NotEqual(Enumerable.Range(0, 20), first);
    }

    [Fact]
    public void GetDelay_reuses_one_wait_per_duration()
    {
        Assert.Same(Utils.GetDelay(1f), Utils.GetDelay(1f));
        Assert.NotSame(Utils.GetDelay(1f), Utils.GetDelay(2f));
    }

    /// <summary>
    /// With a time scale of 0 game time stands still, so the cached delay never ends, while the
    /// real-time wait still finishes.
    /// </summary>
    [Theory]
    [InlineData(false, 1f, true)]
    [InlineData(false, 0f, false)]
    [InlineData(true, 0f, true)]
    public void Cached_delays_wait_game_time_and_real_waits_run_on_through_a_pause(bool realTime, float timeScale, bool doneAfterASecond)
    {
        using var scope = new GameTestScope();
        bool done = false;
        scope.Load("Test", s => s.CreateObject("runner").AddComponent<RoutineRunner>());
        var runner = scope.Runtime.FindObjectOfType<RoutineRunner>()!;
        scope.Runtime.Time.TimeScale = timeScale;
        runner.StartRoutine(WaitASecond());

        // Stops short of the second, then runs on to about 1.1 seconds. The margin on both sides
        // keeps the 0.05 step from deciding the result.
        scope.Host.Run(0.9f, 0.05f);
        Assert.False(done);
        scope.Host.Run(0.2f, 0.05f);
        Assert.Equal(doneAfterASecond, done);

        System.Collections.IEnumerator WaitASecond()
        {
            yield return realTime ? Utils.WaitForRealSeconds(1f) : Utils.GetDelay(1f);
            done = true;
        }
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Step_routines_start_at_0_end_at_exactly_1_and_rise_in_between(bool withSpeed)
    {
        using var scope = new GameTestScope();
        var calls = new List<(float t, float value)>();
        scope.Load("Test", s => s.CreateObject("runner").AddComponent<RoutineRunner>());
        var runner = scope.Runtime.FindObjectOfType<RoutineRunner>()!;
        float start = scope.Runtime.Time.Time;
        void Record(float v) => calls.Add((scope.Runtime.Time.Time - start, v));

        // Speed 2 and duration 0.5 seconds describe the same ramp, from 0 to 1 at 2 per second, so
        // both variants share the assertions below.
        runner.StartRoutine(withSpeed ? Utils.ChangeWithSpeed(2f, Record) : Utils.ChangeOverTime(0.5f, Record));
        // The first value arrives during StartRoutine itself, before any frame has run.
        Assert.Equal((0f, 0f), calls[0]);
        scope.Host.Run(1f, 0.02f);

        Assert.Equal(1f, calls[^1].value);
        // The end is reached on the first frame at or after 0.5 seconds, so with steps of 0.02 it
        // can come slightly late.
        Assert.InRange(calls[^1].t, 0.49f, 0.53f);
        Assert.Single(calls, c => c.value == 1f);
        for (int i = 1; i < calls.Count; i++) Assert.True(calls[i].value > calls[i - 1].value);
        // The first and last calls are skipped: the last is held at 1 although twice its time may
        // be more, for example 0.52 * 2 = 1.04.
        Assert.All(calls.Skip(1).SkipLast(1), c => Assert.InRange(c.value, c.t * 2 - 0.01f, c.t * 2 + 0.01f));
    }

    [Fact]
    public void ShowToast_shows_the_games_toast_for_three_seconds_and_logs_where_there_is_none()
    {
        using var scope = new GameTestScope();
        scope.Load("Menu");
        // No toast scene is available yet, so the text falls back to an info line in the log.
        Utils.ShowToast("first");
        Assert.Contains(scope.Lines(LogLevel.Info), l => l.Contains("first", StringComparison.Ordinal));

        // Once the scene is registered the same call loads it. The message and its duration travel
        // through the static fields of CustomToast, and the scene counts as loaded after the next
        // frame.
        scope.Runtime.Scenes.Register(MyScenes.CUSTOM_TOAST, s => s.CreateObject("toast").AddComponent<CustomToast>());
        Utils.ShowToast("second");
        scope.Host.Frame();

        Assert.True(scope.Runtime.Scenes.IsLoaded(MyScenes.CUSTOM_TOAST));
        Assert.Equal(("second", 3f), (CustomToast.messageString, CustomToast.time));
    }
}
