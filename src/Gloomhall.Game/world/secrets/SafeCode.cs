using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A scrap of paper with one piece of the safe's code on it.</summary>
public sealed class SafeCode : Interactable
{
    /// <summary>The piece of the code this scrap shows, given when the safe lays the scraps out.</summary>
    public int digit;
    public bool found;

    public override void Clicked()
    {
        found = true;
        Runtime.Bus.Post(Messages.SAFE_CODE_FOUND);
        Runtime.Bus.Post<Interactable>(Messages.START_COLLECTIBLE_ANIMATION, this);
        InteractionEnd();
        GameObject.SetActive(false);
    }
}
