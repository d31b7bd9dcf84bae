/*
 * Tests the order in which PotionEffectManager starts and ends effects, including bottles drunk in
 * the middle of a fade. Build creates the manager, a countdown and probe effects that share one
 * Probe; Drink posts a potion and the host moves time on. Each probe start or end writes to the
 * log and then takes 0.3 s, so the log gives the order and MaxRunning shows whether two fades
 * overlapped. Current names the effect the manager holds, which is already empty while the last
 * one fades out.
 */
using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.potions;

/// <summary>
/// The manager's switching between effects, on effects that only record when they start and end
/// and take 0.3 s to do either, as the fading effects do.
/// </summary>
public sealed class PotionSwitchTests : IDisposable
{
    private const float FadeSeconds = 0.3f;

    private readonly GameTestScope _scope = new();
    private readonly Probe _probe = new();
    private PotionEffectManager _manager = null!;
    private Countdown _countdown = null!;

    public void Dispose() => _scope.Dispose();

    /// <summary>What the probe effects did, and how many ran their start or end at once.</summary>
    private sealed class Probe
    {
        public readonly List<string> Log = new();
        public int Running;
        /// <summary>
        /// The highest number of steps seen in progress together; 1 means the fades ran strictly
        /// one after another.
        /// </summary>
        public int MaxRunning;

        public IEnumerator Step(string what, string name)
        {
            Log.Add($"{what} {name}");
            // Counted up before the wait and down after it, so a second step entered during the
            // 0.3 s would raise the maximum to 2.
            MaxRunning = Math.Max(MaxRunning, ++Running);
            yield return Wait.Seconds(FadeSeconds);
            Running--;
        }
    }

    private sealed class ProbeEffect : PotionEffect
    {
        public Probe? probe;
        public string label = "";

        public override string EventName => "probe_" + label;

        public override IEnumerator StartEffect() => probe!.Step("start", label);

        public override IEnumerator EndEffect() => probe!.Step("end", label);
    }

    /// <summary>Basic effects A (potion 0) and B (potion 1); compounds AA, AB, BA, BB; each lasts <paramref name="seconds"/>.</summary>
    private void Build(int seconds = 10, int basics = 2)
    {
        _scope.Load("Potions", s =>
        {
            _countdown = s.CreateObject("Countdown").AddComponent<Countdown>();
            var root = s.CreateObject("Potions");
            ProbeEffect Effect(string label)
            {
                var e = s.CreateObject(label, root.Transform).AddComponent<ProbeEffect>();
                (e.probe, e.label, e.duration) = (_probe, label, seconds);
                return e;
            }
            _manager = root.AddComponent<PotionEffectManager>();
            // With basics at 1 the list comes out one short, which is how the incomplete set-up is
            // tested.
            _manager.basicEffects = new[] { "A", "B" }.Take(basics).Select(l => (PotionEffect?)Effect(l)).ToList();
            // The order is by first potion, then second: AA, AB, BA, BB at positions 0 to 3, so
            // potion 1 after potion 0 must give AB.
            _manager.compoundEffects = new[] { "AA", "AB", "BA", "BB" }.Select(l => (PotionEffect?)Effect(l)).ToList();
        });
    }

    private void Drink(int id) => _scope.Runtime.Bus.Post(Messages.POTION_CONSUMED, id);

    /// <summary>
    /// Null when no effect is held.
    /// </summary>
    private string? Current => (_manager.currentEffect as ProbeEffect)?.label;

    [Fact]
    public void Potions_run_basic_then_compound_then_basic_and_the_countdown_ends_the_last_once()
    {
        Build();
        Drink(0);
        _scope.Host.Run(1f);
        Assert.Equal("A", Current);
        Drink(1);
        _scope.Host.Run(1f);
        Assert.Equal("AB", Current);
        Drink(1);
        _scope.Host.Run(1f);
        Assert.Equal("B", Current);
        _scope.Host.Run(10f);
        Assert.Null(Current);
        // Another 10 s with nothing running would reveal a second end of B in the log.
        _scope.Host.Run(10f);
        Assert.Equal(["start A", "end A", "start AB", "end AB", "start B", "end B"], _probe.Log);
        Assert.Equal(["probe_A", "probe_AB", "probe_B"], _scope.Events.All.Select(e => e.Name));
    }

    [Fact]
    public void Bottles_drunk_while_an_effect_fades_in_wait_their_turn_and_no_two_effects_run_at_once()
    {
        Build();
        Drink(0);
        // A's fade-in takes 0.3 s, so both bottles, at 0.1 s and 0.2 s, arrive during it and have
        // to be kept.
        _scope.Host.Run(0.1f);
        Assert.True(_manager.IsSwitching);
        Drink(1);
        _scope.Host.Run(0.1f);
        Drink(1);
        // Five fades of 0.3 s take 1.5 s, so all waiting bottles are served well within this time.
        _scope.Host.Run(3f);
        Assert.False(_manager.IsSwitching);
        Assert.Equal("B", Current);
        Assert.Equal(["start A", "end A", "start AB", "end AB", "start B"], _probe.Log);
        Assert.Equal(1, _probe.MaxRunning);
    }

    [Fact]
    public void A_countdown_that_runs_out_while_its_effect_fades_out_for_the_next_bottle_ends_nothing_more()
    {
        Build();
        bool finishedWhileSwitching = false;
        // Collected with |= so that a later finish outside a switch does not erase the one being
        // looked for.
        _scope.Runtime.Bus.AddObserver(Messages.COUNTDOWN_FINISHED, () => finishedWhileSwitching |= _manager.IsSwitching);
        Drink(0);
        Assert.True(_scope.Host.RunUntil(() => _countdown.t == 0, 12f));
        // The countdown stays at 0 for a last second. After 0.85 s about 0.15 s is left, less than
        // A's 0.3 s fade-out, so the countdown runs out in the middle of the switch.
        _scope.Host.Run(0.85f); // the last second nearly gone
        Assert.Equal("A", Current);
        Drink(1);
        _scope.Host.Run(1f);
        Assert.True(finishedWhileSwitching, "the old countdown should have run out during the switch");
        Assert.Equal("AB", Current);
        // A single "end A" shows that the finished countdown neither ended A again nor ended the
        // new AB.
        Assert.Equal(["start A", "end A", "start AB"], _probe.Log);
        Assert.True(_scope.Host.RunUntil(() => Current == null, 11f));
        // Current empties when the fade-out begins, so this second gives AB's end time to
        // complete.
        _scope.Host.Run(1f);
        Assert.Equal(["start A", "end A", "start AB", "end AB"], _probe.Log);
        Assert.Equal(1, _probe.MaxRunning);
    }

    [Fact]
    public void A_bottle_drunk_while_the_countdown_fades_an_effect_out_starts_its_own_effect_after_it()
    {
        Build();
        Drink(0);
        Assert.True(_scope.Host.RunUntil(() => Current == null, 12f));
        Assert.True(_manager.IsSwitching); // A is fading out
        // No effect is held any more, so this potion starts the basic B and does not combine with
        // the fading A into AB.
        Drink(1);
        _scope.Host.Run(1f);
        Assert.Equal("B", Current);
        Assert.Equal(["start A", "end A", "start B"], _probe.Log);
        Assert.Equal(1, _probe.MaxRunning);
    }

    [Fact]
    public void An_effect_of_no_duration_stays_until_the_next_bottle()
    {
        // Zero seconds means no countdown at all: B is still held after a minute, and the next
        // bottle can still combine with it into BA.
        Build(seconds: 0);
        Drink(1);
        _scope.Host.Run(60f);
        Assert.Equal("B", Current);
        Assert.Equal(0, _countdown.t);
        Drink(0);
        _scope.Host.Run(1f);
        Assert.Equal("BA", Current);
    }

    [Fact]
    public void A_short_effect_list_is_logged_and_the_bottles_do_nothing()
    {
        Build(basics: 1);
        // One missing basic effect turns all potions off, so even potion 0, whose effect exists,
        // starts neither an effect nor the countdown.
        Assert.False(_manager.effectsReady);
        Assert.Contains(_scope.Lines(LogLevel.Error), l => l.Contains("1 of 2 basic", StringComparison.Ordinal));
        Drink(0);
        _scope.Host.Run(1f);
        Assert.Null(Current);
        Assert.Empty(_probe.Log);
        Assert.Equal(0, _countdown.t);
    }
}
