using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Keeps a button's key hint ("Esc", "Q") on the control bound to its action, for the kind of control used last.</summary>
public sealed class BindingHint : Component
{
    public UiButton? button;
    public RebindableAction? line;

    private int _version = -1;
    private BindingDevice _device;

    public static void Attach(UiButton button, string slot)
    {
        var hint = button.GameObject.AddComponent<BindingHint>();
        hint.button = button;
        hint.line = RebindableAction.Named(slot);
        hint.Refresh();
    }

    protected override void LateUpdate()
    {
        if (_version != ControlBindings.Version || _device != LastInputDevice.Current) Refresh();
    }

    private void Refresh()
    {
        _version = ControlBindings.Version;
        _device = LastInputDevice.Current;
        if (button != null && line != null) button.KeyHint = ControlBindings.Name(Runtime.InputMap, line, _device);
    }
}
