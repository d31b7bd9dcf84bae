using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Sits where the player's camera is, after everything has moved this frame.</summary>
public sealed class CopyPlayerCameraTransform : Component
{
    public Transform? playerCameraT;

    protected override void LateUpdate()
    {
        playerCameraT ??= PlayerManager.Instance?.PlayerCamera?.Transform;
        if (playerCameraT == null) return;
        Transform.SetPositionAndRotation(playerCameraT.Position, playerCameraT.Rotation);
    }
}
