using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The short desktop prompt ("E — take") under the crosshair while an object in reach is aimed at.</summary>
public sealed class InteractionPrompt : Component
{
    public UiLabel? label;
    public GameObject? backing;

    private Interactable? _shown;
    private string? _shownTerm;

    protected override void Awake() => Show(null);

    protected override void LateUpdate()
    {
        var focused = InteractionManager.HasInstance ? InteractionManager.Instance!.Focused : null;
        // A container's prompt follows its state (open, close, hide inside) while it stays aimed at.
        if (focused != _shown || focused?.PromptTerm != _shownTerm) Show(focused);
    }

    private void Show(Interactable? focused)
    {
        _shown = focused;
        _shownTerm = focused?.PromptTerm;
        bool on = focused != null;
        if (label != null)
        {
            label.Text = on ? Localization.Get(focused!.PromptTerm) : "";
            label.GameObject.SetActive(on);
        }
        backing?.SetActive(on);
    }
}
