using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>What the first-person controller needs of a body: a move that collides and slides, and ground contact.</summary>
public interface ICharacterMotor
{
    bool IsGrounded { get; }

    /// <summary>Moves by <paramref name="motion"/> metres in world space, stopping at and sliding along obstacles.</summary>
    void Move(Vector3 motion);
}
