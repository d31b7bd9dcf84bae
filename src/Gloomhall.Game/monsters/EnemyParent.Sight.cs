using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

public abstract partial class EnemyParent
{
    public const float SightRadius = 0.1f;
    public const float SightRange = 18f;

    /// <summary>Sight test from the eyes point.</summary>
    public bool RaycastPlayer() => raycastOrigin != null && RaycastPlayer(raycastOrigin.Position);

    /// <summary>
    /// True when a thin sphere cast from <paramref name="origin"/> towards the heart first hits the
    /// player, within range, and the cloak is off. Anything of the sight layers in between blocks it,
    /// and a player hidden in a shut hiding place, or already caught, is never seen.
    /// </summary>
    public bool RaycastPlayer(Vector3 origin)
    {
        if (playerHeart == null || isPlayerDead) return false;
        dirVector = playerHeart.Position - origin;
        if (dirVector.LengthSquared() < 1e-12f) return false;
        bool any = Runtime.Physics.SphereCast(origin, SightRadius, Vector3.Normalize(dirVector), out hit, SightRange, playerRaycastLayers);
        return any && hit.Collider.GameObject.Layer == playerLayer && !isPlayerCloaked && !PlayerHiding.IsHidden(player);
    }

    /// <summary>Squared distance from the heart to the eyes point, which decides a catch.</summary>
    protected float HeartToEyesSquared() =>
        playerHeart == null || raycastOrigin == null ? float.PositiveInfinity : Vector3.DistanceSquared(playerHeart.Position, raycastOrigin.Position);
}
