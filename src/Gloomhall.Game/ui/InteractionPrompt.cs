using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The short desktop prompt ("E — take") under the crosshair while an object in reach is aimed at.</summary>
public sealed class InteractionPrompt : Component
{
    public UiLabel? label;
    public GameObject? backing;

    private Interactable? _shown;

    protected override void Awake() => Show(null);

    protected override void LateUpdate()
    {
        var focused = InteractionManager.HasInstance ? InteractionManager.Instance!.Focused : null;
        if (focused != _shown) Show(focused);
    }

    private void Show(Interactable? focused)
    {
        _shown = focused;
        bool on = focused != null;
        if (label != null)
        {
            label.Text = on ? Localization.Get(focused!.PromptTerm) : "";
            label.GameObject.SetActive(on);
        }
        backing?.SetActive(on);
    }
}
