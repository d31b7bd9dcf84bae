using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A scrap of the house's map lying in a room: walking into it reveals its part of the floor's map, once.</summary>
public sealed class MapFragment : Component
{
    public bool found;

    protected override void OnTriggerEnter(Collider other)
    {
        if (found || !other.GameObject.CompareTag(PlayerManager.PlayerTag)) return;
        found = true;
        Runtime.Bus.Post(Messages.MAP_FRAGMENT_DISCOVERED);
        GameObject.SetActive(false);
    }
}
