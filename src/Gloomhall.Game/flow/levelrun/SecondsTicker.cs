using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Whole seconds of game time counted from when it was made. Each wait ends on the next second
/// mark rather than a second after the last resume, so a 40 s countdown does not drift by a frame a step.
/// </summary>
public sealed class SecondsTicker
{
    // Clock sums of many frames land a hair short of the mark; that still counts as the mark.
    private const float DeadlineTolerance = 1e-4f;

    private readonly GameTime _time;
    private readonly Wait _wait;
    private float _deadline;

    public SecondsTicker(GameTime time)
    {
        _time = time;
        _deadline = time.Time;
        _wait = Wait.Until(() => _time.Time >= _deadline - DeadlineTolerance);
    }

    /// <summary>The wait for the next second mark.</summary>
    public Wait NextSecond()
    {
        _deadline += 1f;
        return _wait;
    }
}
