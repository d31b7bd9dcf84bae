namespace Gloomhall.Game;

/// <summary>The tappable face of a door: a tap opens its door away from the player, or shuts it.</summary>
public sealed class DoorLeaf : Interactable
{
    public const string ClosePromptTerm = "PromptClose";

    public Door? door;

    public override string PromptTerm => door is { isOpen: true } ? ClosePromptTerm : ExitDoor.OpenPromptTerm;

    public override void Clicked()
    {
        InteractionEnd();
        if (door == null) return;
        var heart = PlayerManager.Instance?.Heart?.Transform.Position ?? Transform.Position;
        door.Toggle(heart);
    }
}
