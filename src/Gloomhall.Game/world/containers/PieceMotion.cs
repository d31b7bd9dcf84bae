using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Where a container's moving piece is between shut (0) and open (1), and where it is heading. It
/// moves at one pace, a whole way in <see cref="TotalTime"/>: a tap while it moves turns it round
/// from where it is, so the piece never jumps and only one motion ever drives it.
/// </summary>
public sealed class PieceMotion
{
    public PieceMotion(float totalTime) => TotalTime = totalTime;

    public float TotalTime { get; }

    /// <summary>0 shut, 1 open.</summary>
    public float Fraction { get; private set; }

    public bool Opening { get; private set; }

    public bool Moving => Fraction != Target;

    private float Target => Opening ? 1f : 0f;

    /// <summary>Heads for the other end from the present pose.</summary>
    public void Reverse() => Opening = !Opening;

    /// <summary>Moves on by <paramref name="dt"/> seconds; true on the step that arrives at an end.</summary>
    public bool Step(float dt)
    {
        if (!Moving) return false;
        Fraction = TotalTime <= 0 ? Target : MathUtil.MoveTowards(Fraction, Target, dt / TotalTime);
        return !Moving;
    }
}
