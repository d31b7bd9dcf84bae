using System.Diagnostics;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

public sealed class FramePacerTests
{
    /// <summary>A clock that moves a little on every read (the spin) and by what the game does and sleeps.</summary>
    private sealed class FakeClock
    {
        public static readonly long Tick = Stopwatch.Frequency / 100_000; // 10 µs a read
        public long Now = Stopwatch.Frequency; // not zero: zero means "no deadline yet"
        public TimeSpan Oversleep;
        public int Sleeps;

        public long Read() => Now += Tick;

        public void Sleep(TimeSpan t)
        {
            Sleeps++;
            Advance(t + Oversleep);
        }

        public void Advance(TimeSpan t) => Now += (long)(t.TotalSeconds * Stopwatch.Frequency);

        public double Ms => (double)Now * 1000 / Stopwatch.Frequency;
    }

    /// <summary>Runs frames that each work the given milliseconds; answers when each frame's wait ended.</summary>
    private static List<double> Run(FakeClock clock, FramePacer pacer, params double[] workMs)
    {
        var ends = new List<double>();
        foreach (var ms in workMs)
        {
            clock.Advance(TimeSpan.FromMilliseconds(ms));
            pacer.Wait();
            ends.Add(clock.Ms);
        }
        return ends;
    }

    private const double Period = 1000.0 / 60;

    [Theory]
    [InlineData(0.0)]
    [InlineData(1.5)] // waking late from a sleep still lands on time: the last stretch is spun
    public void Frames_end_on_the_ticks_of_the_rate_whatever_the_work(double oversleepMs)
    {
        var clock = new FakeClock { Oversleep = TimeSpan.FromMilliseconds(oversleepMs) };
        var pacer = new FramePacer(60, clock.Read, clock.Sleep);
        var ends = Run(clock, pacer, 1, 12, 3, 15, 8);
        for (int i = 1; i < ends.Count; i++) Assert.InRange(ends[i] - ends[0], i * Period - 0.05, i * Period + 0.05);
        Assert.True(clock.Sleeps > 0);
    }

    [Fact]
    public void A_late_frame_is_made_up_by_the_next_and_one_a_whole_period_late_starts_the_count_again()
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(60, clock.Read, clock.Sleep);
        var ends = Run(clock, pacer, 5, 19, 5);
        Assert.InRange(ends[1] - ends[0], 19, 19.1);                       // late by 2.3 ms...
        Assert.InRange(ends[2] - ends[0], 2 * Period - 0.05, 2 * Period + 0.05);  // ...and back on the beat

        ends = Run(clock, pacer, 40, 5);
        Assert.InRange(ends[1] - ends[0], Period - 0.05, Period + 0.05);           // a full period after the stall, no rush of frames
    }

    [Fact]
    public void Without_a_rate_it_never_waits()
    {
        var clock = new FakeClock();
        var pacer = new FramePacer(0, clock.Read, clock.Sleep);
        var ends = Run(clock, pacer, 1, 1, 1);
        Assert.Equal(0, clock.Sleeps);
        Assert.InRange(ends[2] - ends[0], 2, 2.05);
    }
}
