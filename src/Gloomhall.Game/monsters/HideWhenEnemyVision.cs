/*
 * Follows the GHOST_VISION message from Awake on: true switches the images and label off and makes
 * the button non-interactable, false reverses all three.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Head-up elements that step aside while the player looks through the monster's eyes.</summary>
public sealed class HideWhenEnemyVision : Component
{
    public List<UiElement> imagesToHide = new();
    public UiButton? buttonToDisable;
    public UiLabel? textToHide;

    protected override void Awake()
    {
        // An assigned button wins; otherwise the object's own is used, if it has one.
        buttonToDisable ??= GetComponent<UiButton>();
        Runtime.Bus.AddObserver<bool>(Messages.GHOST_VISION, OnVision);
    }

    private void OnVision(bool on)
    {
        foreach (var image in imagesToHide) image.Enabled = !on;
        if (textToHide != null) textToHide.Enabled = !on;
        if (buttonToDisable != null) buttonToDisable.Interactable = !on;
    }
}
