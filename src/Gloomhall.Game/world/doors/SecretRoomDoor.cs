using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The boards nailed across the secret room's doorway. At the start one saw spot of the level, chosen
/// at random, keeps its saw; with the saw in hand a tap cuts the boards away and the doorway is free.
/// </summary>
public sealed class SecretRoomDoor : Interactable
{
    public const string NeedSawTerm = "YouNeedASaw";

    public bool hasPlayerASaw;
    public GameObject? planks;

    private Action? _sawFound;

    public override string PromptTerm => ExitDoor.OpenPromptTerm;

    /// <summary>True once the boards are cut.</summary>
    public bool IsOpen => planks != null && !planks.ActiveSelf;

    protected override void Start()
    {
        _sawFound = () => hasPlayerASaw = true;
        Runtime.Bus.AddObserver(Messages.SAW_FOUND, _sawFound);
        var saws = Runtime.FindGameObjectsWithTag(Saw.SawTag);
        foreach (var saw in saws) saw.SetActive(false);
        if (saws.Count > 0) saws[GameRandom.Range(0, saws.Count)].SetActive(true);
        else Log.Warn($"{Name}: no '{Saw.SawTag}' in the level; the boards can never be cut.");
    }

    public override void Clicked()
    {
        InteractionEnd();
        if (!hasPlayerASaw)
        {
            Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get(NeedSawTerm));
            return;
        }
        Runtime.Audio.PlaySound3DAtPoint("fx", Transform.Position, 1f, "saw");
        planks?.SetActive(false);
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (_sawFound != null) Runtime.Bus.RemoveObserver(Messages.SAW_FOUND, _sawFound);
    }
}
