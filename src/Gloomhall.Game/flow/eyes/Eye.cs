using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// An eye lying in the level. Picking it up reports it; in ENDLESS it comes back once the player has
/// left its floor, otherwise it is gone.
/// </summary>
public sealed class Eye : Interactable
{
    public const float RespawnCheckSeconds = 60f;

    public MeshRenderer? meshRenderer;
    public Collider? eyeCollider;

    public bool IsAvailable => GameObject.ActiveInHierarchy && (eyeCollider?.Enabled ?? true) && (meshRenderer?.Enabled ?? true);

    public override void Clicked()
    {
        InteractionEnd();
        PickUp();
    }

    /// <summary>The player took the eye.</summary>
    public void PickUp()
    {
        if (!IsAvailable) return;
        Runtime.Bus.Post(Messages.EYE_FOUND);
        Runtime.Bus.Post<Interactable>(Messages.START_COLLECTIBLE_ANIMATION, this);
        if (GameState.currentMode == Mode.ENDLESS) StartRoutine(Respawn());
        else GameObject.SetActive(false);
    }

    private IEnumerator Respawn()
    {
        Show(false);
        var player = Runtime.FindWithTag("Player");
        var floors = FloorManager.Instance;
        while (true)
        {
            yield return Utils.GetDelay(RespawnCheckSeconds);
            if (player == null || floors == null) break;
            if (floors.GetFloor(player.Transform.Position) != floors.GetFloor(Transform.Position)) break;
        }
        Show(true);
    }

    private void Show(bool visible)
    {
        if (meshRenderer != null) meshRenderer.Enabled = visible;
        if (eyeCollider != null) eyeCollider.Enabled = visible;
    }
}
