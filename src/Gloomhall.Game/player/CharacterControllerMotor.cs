/*
 * Passes movement and the grounded check to the CharacterController on the same object, fetched on
 * first use and then kept; without one, Move does nothing and IsGrounded is false.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Lets the first-person controller walk the player's capsule.</summary>
public sealed class CharacterControllerMotor : Component, ICharacterMotor
{
    private CharacterController? _body;

    public bool IsGrounded => Body?.IsGrounded ?? false;

    public void Move(Vector3 motion) => Body?.Move(motion);

    private CharacterController? Body => _body ??= GetComponent<CharacterController>();
}
