using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A volume that wakes the monster whenever the player walks in; waking itself happens once.</summary>
public sealed class ActivateEnemy : Component
{
    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerManager.PlayerTag)) Runtime.Bus.Post(Messages.MONSTER_ACTIVATED);
    }
}
