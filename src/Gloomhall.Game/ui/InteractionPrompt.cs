using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The short desktop prompt ("E — take") under the crosshair while an object in reach is aimed at;
/// it names the control bound to the interaction, on the kind of control used last.
/// </summary>
public sealed class InteractionPrompt : Component
{
    public UiLabel? label;
    public GameObject? backing;

    private static readonly RebindableAction InteractLine = RebindableAction.Named("Interact");

    private Interactable? _shown;
    private string? _shownTerm;
    private int _version = -1;
    private BindingDevice _device;

    protected override void Awake() => Show(null);

    protected override void LateUpdate()
    {
        var focused = InteractionManager.HasInstance ? InteractionManager.Instance!.Focused : null;
        // A container's prompt follows its state (open, close, hide inside) while it stays aimed at, and every
        // prompt follows the bindings and the device last used.
        if (focused != _shown || focused?.PromptTerm != _shownTerm || _version != ControlBindings.Version || _device != LastInputDevice.Current) Show(focused);
    }

    private void Show(Interactable? focused)
    {
        _shown = focused;
        _shownTerm = focused?.PromptTerm;
        _version = ControlBindings.Version;
        _device = LastInputDevice.Current;
        bool on = focused != null;
        if (label != null)
        {
            label.Text = on ? Localization.Format(focused!.PromptTerm, ControlBindings.Name(Runtime.InputMap, InteractLine, _device)) : "";
            label.GameObject.SetActive(on);
        }
        backing?.SetActive(on);
    }
}
