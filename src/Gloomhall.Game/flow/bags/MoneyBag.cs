/*
 * A click posts the found message, on which the manager counts, and then starts the pickup
 * animation. Outside ENDLESS the whole object is then deactivated; in ENDLESS it stays active, and
 * only its visible pieces and collider are off while Respawn waits for the player to leave the
 * floor.
 */
using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A money bag (sweets in HALLOWEEN). Tapped, it is counted and flies to the counter; once enough
/// bags are found it only says so. In ENDLESS a taken bag hides and comes back after the player
/// has left its floor.
/// </summary>
public sealed class MoneyBag : Interactable
{
    public const string BagTag = "MoneyBag";
    public const float RespawnCheckSeconds = 60f;

    public MeshRenderer? potionEffectRenderer;
    public MeshRenderer? meshRenderer;
    public GameObject? treats;
    public Collider? bagCollider;
    public bool isCooldownActive;

    protected override void Awake()
    {
        meshRenderer ??= GetComponent<MeshRenderer>();
        bagCollider ??= GetComponent<Collider>();
    }

    protected override void Start()
    {
        // A HALLOWEEN bag with no treats object keeps its ordinary mesh, so it never ends up
        // invisible.
        bool sweets = GameState.currentMode == Mode.HALLOWEEN && treats != null;
        if (meshRenderer != null) meshRenderer.Enabled = !sweets;
        treats?.SetActive(sweets);
    }

    public override void Clicked()
    {
        InteractionEnd();
        var manager = MoneyBagsManager.Instance;
        // Asked before anything is posted, so the count stops at the run's target.
        if (manager != null && manager.CanEscape())
        {
            Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get("YouHaveEnough"));
            return;
        }
        if (isCooldownActive) return;
        Runtime.Bus.Post(Messages.MONEY_BAG_FOUND);
        Runtime.Bus.Post<Interactable>(Messages.START_COLLECTIBLE_ANIMATION, this);
        if (GameState.currentMode == Mode.ENDLESS) StartRoutine(Respawn());
        else GameObject.SetActive(false);
    }

    /// <summary>
    /// The floor is checked at once and then every 60 seconds: a player who leaves after 10 seconds
    /// and stays away finds the bag back at the 60-second check.
    /// </summary>
    private IEnumerator Respawn()
    {
        SetShown(false);
        isCooldownActive = true;
        while (PlayerOnMyFloor()) yield return Utils.GetDelay(RespawnCheckSeconds);
        SetShown(true);
        isCooldownActive = false;
    }

    private bool PlayerOnMyFloor()
    {
        var floors = FloorManager.Instance;
        var player = PlayerManager.Instance?.Player;
        // False ends the wait in Respawn, so a missing player or floor manager brings the bag back
        // instead of hiding it for good.
        if (floors == null || player == null) return false;
        return floors.GetFloor(player.Transform.Position) == floors.GetFloor(Transform.Position);
    }

    private void SetShown(bool shown)
    {
        // Mirrors the choice made in Start: where treats stand in for the bag, its own mesh stays
        // off even when shown.
        if (meshRenderer != null) meshRenderer.Enabled = shown && !(GameState.currentMode == Mode.HALLOWEEN && treats != null);
        if (bagCollider != null) bagCollider.Enabled = shown;
        if (potionEffectRenderer != null) potionEffectRenderer.Enabled = shown;
        if (GameState.currentMode == Mode.HALLOWEEN) treats?.SetActive(shown);
    }
}
