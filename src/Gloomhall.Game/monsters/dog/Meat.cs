using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A piece of meat, lying in the level or thrown: tapped, it goes into the meat counter, unless the dog has it.</summary>
public sealed class Meat : Interactable
{
    public GameObject? parent;
    /// <summary>Cleared once Good Boy has seen the piece: it is his.</summary>
    public bool canBeCollected = true;

    public override void Clicked()
    {
        if (canBeCollected)
        {
            Runtime.Bus.Post(Messages.MEAT_COLLECTED);
            Runtime.Bus.Post<Interactable>(Messages.START_COLLECTIBLE_ANIMATION, this);
            var piece = parent ?? GameObject;
            Runtime.Audio.PlaySound3DAtTransform(DogManager.SoundGroup, piece.Transform, 1f, "meatCollect");
            piece.SetActive(false);
        }
        InteractionEnd();
    }
}
