using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A wardrobe that swings round once when tapped, and is nothing to tap after that.</summary>
public sealed class Wardrobe : Interactable
{
    public const float TurnSeconds = 1f;

    public int angle = -90;

    public override string PromptTerm => ExitDoor.OpenPromptTerm;

    public override void Clicked()
    {
        Runtime.Tweens.RotateLocalYawBy(Transform, angle, TurnSeconds).SetOwner(GameObject);
        Runtime.Audio.PlaySound3DAtPoint("fx", Transform.Position, 1f, "cupboardOpen");
        InteractionEnd();
        // Off the picker's layer, so a second tap finds nothing.
        GameObject.Layer = Layers.Default;
    }
}
