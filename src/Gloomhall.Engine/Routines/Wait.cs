using System.Collections.Concurrent;

namespace Gloomhall.Engine;

/// <summary>
/// Typed waits a routine may yield. Wait objects hold no per-use state and may be shared: the timed
/// waits of the usual handful of durations are made once and handed out again, so a routine that
/// waits in a loop allocates nothing.
/// </summary>
public abstract class Wait
{
    /// <summary>Distinct durations kept; past this (random durations, say) a timed wait is made per call.</summary>
    private const int MaxCachedDurations = 256;

    private static readonly ConcurrentDictionary<(float, bool), SecondsWait> _timed = new();

    /// <summary>Resume on the next frame, after Update.</summary>
    public static readonly Wait NextFrame = new NextFrameWait();

    /// <summary>Resume after this frame has been drawn.</summary>
    public static readonly Wait EndOfFrame = new EndOfFrameWait();

    public static Wait Seconds(float seconds) => Timed(seconds, realTime: false);
    public static Wait RealSeconds(float seconds) => Timed(seconds, realTime: true);

    /// <summary>Resume once the condition holds; keep the wait in a field to poll the same condition without allocating.</summary>
    public static Wait Until(Func<bool> condition) => new UntilWait(condition, expected: true);

    /// <summary>Resume once the condition no longer holds.</summary>
    public static Wait While(Func<bool> condition) => new UntilWait(condition, expected: false);

    private static SecondsWait Timed(float seconds, bool realTime)
    {
        var key = (seconds, realTime);
        if (_timed.TryGetValue(key, out var wait)) return wait;
        wait = new SecondsWait(seconds, realTime);
        return _timed.Count < MaxCachedDurations ? _timed.GetOrAdd(key, wait) : wait;
    }

    internal sealed class NextFrameWait : Wait { }
    internal sealed class EndOfFrameWait : Wait { }

    internal sealed class SecondsWait : Wait
    {
        public SecondsWait(float seconds, bool realTime) { Duration = seconds; RealTime = realTime; }
        public float Duration { get; }
        public bool RealTime { get; }
    }

    internal sealed class UntilWait : Wait
    {
        private readonly Func<bool> _condition;
        private readonly bool _expected;

        public UntilWait(Func<bool> condition, bool expected)
        {
            _condition = condition;
            _expected = expected;
        }

        public bool IsOver() => _condition() == _expected;
    }
}
