using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The small volume in a doorway that tells a monster it has walked into a shut door: the report
/// names the monster, which gives up its leg. An open doorway lets it through without a word.
/// </summary>
public sealed class DoorTrigger : Component
{
    public Door? door;

    protected override void OnTriggerEnter(Collider other)
    {
        if (door is { isOpen: true }) return;
        var monster = other.GameObject.GetComponentInParent<EnemyParent>();
        if (monster == null) return;
        Runtime.Bus.Post(Messages.DOOR_DETECTED, monster.Name);
    }
}
