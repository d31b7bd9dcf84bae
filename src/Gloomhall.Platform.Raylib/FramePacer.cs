using System.Diagnostics;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Holds the frame rate to a target by deadlines: each frame ends on the next tick of a fixed
/// period, so a frame that ran a little late is made up by a shorter wait after the next, and the
/// game keeps exactly its rate. Sleeps while the deadline is far and spins through its last
/// <see cref="SpinReserve"/>, because a sleeping thread may wake well after it asked to under load.
/// A frame later than a whole period starts the count again instead of rushing to catch up.
/// </summary>
internal sealed class FramePacer
{
    /// <summary>How close to the deadline the pacer stops sleeping and spins.</summary>
    public static readonly TimeSpan SpinReserve = TimeSpan.FromMilliseconds(2);

    private readonly long _period;
    private readonly Func<long> _now;
    private readonly Action<TimeSpan> _sleep;
    private long _deadline;

    /// <param name="fps">Frames per second; 0 or less does not wait at all.</param>
    public FramePacer(int fps) : this(fps, Stopwatch.GetTimestamp, Thread.Sleep) { }

    /// <summary>With its own clock (ticks of <see cref="Stopwatch.Frequency"/>) and sleep, for tests.</summary>
    internal FramePacer(int fps, Func<long> now, Action<TimeSpan> sleep)
    {
        _period = fps > 0 ? (long)Math.Round((double)Stopwatch.Frequency / fps) : 0;
        _now = now;
        _sleep = sleep;
    }

    /// <summary>Waits until this frame's deadline.</summary>
    public void Wait()
    {
        if (_period == 0) return;
        long now = _now();
        if (_deadline == 0 || now - (_deadline + _period) > _period)
        {
            _deadline = now; // the first frame, or one far behind: the beat starts here
            return;
        }
        _deadline += _period;
        long reserve = (long)(SpinReserve.TotalSeconds * Stopwatch.Frequency);
        while (true)
        {
            long left = _deadline - _now();
            if (left <= 0) return;
            if (left > reserve) _sleep(TimeSpan.FromSeconds((double)(left - reserve) / Stopwatch.Frequency));
            else Thread.SpinWait(64);
        }
    }
}
