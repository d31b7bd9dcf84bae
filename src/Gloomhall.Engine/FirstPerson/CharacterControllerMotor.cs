using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Lets the <see cref="FirstPersonController"/> walk the <see cref="CharacterController"/> on the
/// same object: its moves slide along walls and climb steps, and ground contact is the capsule's own.
/// </summary>
public sealed class CharacterControllerMotor : Component, ICharacterMotor
{
    private CharacterController? _body;
    private bool _reportedNoBody;

    public bool IsGrounded => Body?.IsGrounded ?? false;

    /// <summary>Where the last move touched something.</summary>
    public CollisionFlags LastFlags { get; private set; }

    public void Move(Vector3 motion)
    {
        var body = Body;
        if (body == null)
        {
            if (!_reportedNoBody) Log.Error($"CharacterControllerMotor on '{GameObject.Name}' has no CharacterController; the player cannot move.");
            _reportedNoBody = true;
            return;
        }
        LastFlags = body.Move(motion);
    }

    private CharacterController? Body => _body != null && !_body.IsDestroyed ? _body : _body = GetComponent<CharacterController>();
}
