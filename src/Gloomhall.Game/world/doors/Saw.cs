using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The saw that cuts the secret room's boards; one of the level's saw spots holds it.</summary>
public sealed class Saw : Interactable
{
    public const string SawTag = "Saw";
    public const string FoundTerm = "ThisSawMight";

    public override void Clicked()
    {
        Runtime.Bus.Post(Messages.SAW_FOUND);
        Runtime.Bus.Post<Interactable>(Messages.START_COLLECTIBLE_ANIMATION, this);
        Runtime.Audio.PlaySound3DAtPoint("fx", Transform.Position, 1f, "teleportJump");
        Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get(FoundTerm));
        InteractionEnd();
        GameObject.SetActive(false);
    }
}
