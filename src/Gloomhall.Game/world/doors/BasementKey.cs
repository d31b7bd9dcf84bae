using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The basement key: taken, it flies to the player and the basement door gives way.</summary>
public sealed class BasementKey : Interactable
{
    public const string FoundTerm = "KeyFound";

    public override void Clicked()
    {
        Runtime.Bus.Post(Messages.BASEMENT_KEY_FOUND);
        Runtime.Bus.Post<Interactable>(Messages.START_COLLECTIBLE_ANIMATION, this);
        Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get(FoundTerm));
        InteractionEnd();
        GameObject.SetActive(false);
    }
}
