using System.Collections;
using Diruzadod;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// A bottle standing in the level. Drunk, it reports which of the two potions it is; in ENDLESS it
/// comes back once the player has left its floor, otherwise it is gone.
/// </summary>
public sealed class Potion : Interactable
{
    public const float RegrowCheckSeconds = 60f;
    public const string PromptDrinkTerm = "PromptDrink";

    public int id;
    public MeshRenderer? meshRenderer;
    public Collider? potionCollider;
    public bool isEndlessModeActive;

    public override string PromptTerm => PromptDrinkTerm;

    /// <summary>The level kind's set-up: a bottle keeps a renderer of its own, since it is coloured at level start.</summary>
    public static void SetUp(GameObject go, LevelObjectDefinition def)
    {
        var potion = go.AddComponent<Potion>();
        potion.meshRenderer = go.GetComponent<MeshRenderer>();
        potion.potionCollider = go.GetComponent<Collider>();
    }

    protected override void Start() => isEndlessModeActive = GameState.currentMode == Mode.ENDLESS;

    /// <summary>Standing and not regrowing: a container may hand on a tap to a bottle already drunk.</summary>
    public bool IsAvailable => GameObject.ActiveInHierarchy && (potionCollider?.Enabled ?? true) && (meshRenderer?.Enabled ?? true);

    public override void Clicked()
    {
        if (!IsAvailable)
        {
            InteractionEnd();
            return;
        }
        Runtime.Bus.Post(Messages.POTION_CONSUMED, id);
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "gulp");
        InteractionEnd();
        if (isEndlessModeActive) StartRoutine(Regrow());
        else GameObject.SetActive(false);
    }

    private IEnumerator Regrow()
    {
        Show(false);
        var floors = FloorManager.Instance;
        while (floors != null && PlayerManager.Instance?.Heart is { } heart
               && floors.GetFloor(heart.Transform.Position) == floors.GetFloor(Transform.Position))
            yield return Utils.GetDelay(RegrowCheckSeconds);
        Show(true);
    }

    private void Show(bool visible)
    {
        if (meshRenderer != null) meshRenderer.Enabled = visible;
        if (potionCollider != null) potionCollider.Enabled = visible;
    }
}
