/*
 * Exercises routines, iterator methods started on a component that pause at each yielded wait and
 * go on in a later frame. Setup gives each test a headless host with a loaded scene and a probe
 * component to start routines on. The tests then step the host by frames or seconds and look at
 * what the iterator bodies recorded. No real time passes for the waits, so the host's stepped
 * clock decides when a routine resumes.
 */
using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Core;

public class RoutineTests
{
    private sealed class Probe : Component { }

    /// <summary>
    /// A scene load takes effect only on the next frame, so one frame runs before the probe's
    /// object is created.
    /// </summary>
    private static (HeadlessHost host, Probe probe) Setup()
    {
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", _ => { });
        host.Runtime.Scenes.Load("S");
        host.Frame();
        var go = new GameObject("probe");
        return (host, go.AddComponent<Probe>());
    }

    [Fact]
    public void First_step_runs_at_once_and_waits_resume_on_the_stepped_clock()
    {
        var (host, probe) = Setup();
        var log = new List<string>();
        IEnumerator Body()
        {
            log.Add("start@" + host.Runtime.Time.FrameCount);
            yield return Wait.NextFrame;
            log.Add("frame@" + host.Runtime.Time.FrameCount);
            yield return Wait.Seconds(4.5f);
            log.Add($"secs@{host.Runtime.Time.Time:F2}");
        }
        int startFrame = host.Runtime.Time.FrameCount;
        float startTime = host.Runtime.Time.Time;
        // The body runs up to its first yield inside this call, so the log already has an entry
        // before any frame is stepped.
        probe.StartRoutine(Body());
        Assert.Equal(new[] { "start@" + startFrame }, log);

        host.Frame();
        Assert.Equal("frame@" + (startFrame + 1), log[1]);

        // The 4.5 second wait began in the frame just stepped, so 4.4 seconds fall short of it and
        // 0.2 more pass it.
        host.Run(4.4f);
        Assert.Equal(2, log.Count);
        host.Run(0.2f);
        Assert.Equal(3, log.Count);
        // Skips the five characters of "secs@" to leave the number. The upper bound leaves room
        // for the frame spent before the wait began and for waits ending on whole frames.
        float resumedAt = float.Parse(log[2][5..], System.Globalization.CultureInfo.InvariantCulture);
        Assert.InRange(resumedAt - startTime, 4.5f, 4.55f + 1f / 60f);
    }

    [Fact]
    public void Scaled_waits_stop_with_time_scale_zero_but_real_waits_go_on()
    {
        var (host, probe) = Setup();
        bool scaledDone = false, realDone = false;
        IEnumerator Scaled() { yield return Wait.Seconds(1); scaledDone = true; }
        IEnumerator Real() { yield return Wait.RealSeconds(1); realDone = true; }
        probe.StartRoutine(Scaled());
        probe.StartRoutine(Real());
        // Both waits are already pending when the scale drops to zero, so this also covers a
        // change in the middle of a wait.
        host.Runtime.Time.TimeScale = 0;
        host.Run(2f);
        Assert.False(scaledDone);
        Assert.True(realDone);
        host.Runtime.Time.TimeScale = 1;
        host.Run(1.1f);
        Assert.True(scaledDone);
    }

    [Fact]
    public void Routines_stop_by_handle_and_with_their_object_and_nest()
    {
        var (host, probe) = Setup();
        int ticks = 0;
        IEnumerator Forever() { while (true) { ticks++; yield return Wait.NextFrame; } }
        var handle = probe.StartRoutine(Forever());
        host.Frames(3);
        probe.StopRoutine(handle);
        int at = ticks;
        host.Frames(3);
        Assert.Equal(at, ticks);
        Assert.False(handle.IsRunning);

        var order = new List<string>();
        IEnumerator Inner() { order.Add("inner"); yield return Wait.Seconds(0.5f); order.Add("inner-done"); }
        // Covers two ways to wait for another routine: yielding an iterator runs it nested, while
        // yielding a handle waits for a routine started separately. Each takes about 0.5 seconds,
        // so both fit in the 1.2 seconds run below.
        IEnumerator Outer() { yield return Inner(); order.Add("outer"); var r = probe.StartRoutine(Inner()); yield return r; order.Add("after-routine"); }
        probe.StartRoutine(Outer());
        host.Run(1.2f);
        Assert.Equal(new[] { "inner", "inner-done", "outer", "inner", "inner-done", "after-routine" }, order);

        probe.StartRoutine(Forever());
        // Read after the start, because starting has already run one step and raised the count.
        at = ticks;
        probe.GameObject.SetActive(false);
        host.Frames(3);
        Assert.Equal(at, ticks);
    }

    [Fact]
    public void Until_waits_for_its_condition_and_an_untyped_yield_is_an_error()
    {
        var (host, probe) = Setup();
        bool flag = false, done = false;
        IEnumerator Body() { yield return Wait.Until(() => flag); done = true; }
        probe.StartRoutine(Body());
        host.Frames(5);
        Assert.False(done);
        flag = true;
        host.Frame();
        Assert.True(done);

        IEnumerator Bad() { yield return null; }
        // The error reaches the caller of StartRoutine because the first step runs inside that
        // call.
        Assert.Throws<InvalidOperationException>(() => probe.StartRoutine(Bad()));
    }

    [Fact]
    public void While_waits_as_long_as_its_condition_holds_and_two_nested_levels_unwind_in_order()
    {
        var (host, probe) = Setup();
        bool hold = true;
        var order = new List<string>();
        IEnumerator Deepest() { yield return Wait.While(() => hold); order.Add("deepest"); }
        IEnumerator Middle() { yield return Deepest(); order.Add("middle"); }
        IEnumerator Top() { yield return Middle(); order.Add("top"); }
        var handle = probe.StartRoutine(Top());
        host.Frames(5);
        Assert.Empty(order);
        hold = false;
        // One frame is enough for all three levels: when the innermost wait ends, each finished
        // iterator hands control to its parent without a further wait.
        host.Frame();
        Assert.Equal(new[] { "deepest", "middle", "top" }, order);
        Assert.False(handle.IsRunning);
    }

    [Fact]
    public void A_routine_that_waits_in_a_loop_allocates_nothing_after_its_start()
    {
        var (host, probe) = Setup();
        int laps = 0;
        bool busy = false;
        // Built once outside the loop, because a new wait on each lap would allocate and spoil the
        // count.
        var idle = Wait.While(() => busy);
        IEnumerator Loop()
        {
            while (true)
            {
                yield return Wait.Seconds(0.05f);
                yield return Wait.RealSeconds(0.05f);
                yield return idle;
                yield return Wait.NextFrame;
                laps++;
            }
        }
        probe.StartRoutine(Loop());
        // Warm-up frames, so that one-time allocations fall before the measurement starts.
        host.Frames(30);
        long start = GC.GetAllocatedBytesForCurrentThread();
        host.Frames(300);
        long bytes = GC.GetAllocatedBytesForCurrentThread() - start;
        // Guards against an empty pass: a loop stuck in one of its waits would allocate nothing
        // either.
        Assert.True(laps > 20, $"only {laps} laps");
        Assert.Equal(0, bytes);
    }
}
