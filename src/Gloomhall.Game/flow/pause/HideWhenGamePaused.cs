using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A HUD element that hides while the game is paused or the monster view is on. The element's
/// pieces are switched off rather than its object, so routines on it (a sprint countdown) go on.
/// An element marked inactive stays hidden until it is marked active again.
/// </summary>
public class HideWhenGamePaused : Component
{
    public GameObject? panel;
    public List<UiElement> images = new();
    public UiLabel? text;
    public UiButton? button;
    public bool isActive = true;

    protected override void Awake()
    {
        button ??= GetComponent<UiButton>();
        Runtime.Bus.AddObserver<bool>(Messages.PAUSE, Hide);
        Runtime.Bus.AddObserver<bool>(Messages.GHOST_VISION, Hide);
    }

    public void Hide(bool hidden)
    {
        if (!isActive && !hidden) return;
        bool visible = !hidden;
        panel?.SetActive(visible);
        foreach (var image in images) image.Enabled = visible;
        if (text != null) text.Enabled = visible;
        if (button != null) button.Enabled = visible;
    }
}
