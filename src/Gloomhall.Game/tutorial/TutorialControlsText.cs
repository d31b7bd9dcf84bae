using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Keeps a tip's words and key caps on the controls bound now, for the kind of control used last.</summary>
public sealed class TutorialControlsText : Component
{
    public Action<InputMap, BindingDevice>? refresh;

    private int _version = -1;
    private BindingDevice _device;

    public static TutorialControlsText Attach(GameObject tip, Action<InputMap, BindingDevice> refresh)
    {
        var text = tip.AddComponent<TutorialControlsText>();
        text.refresh = refresh;
        text.Refresh();
        return text;
    }

    // A tip is shown by switching its object on: it must name the right controls from its first frame.
    protected override void OnEnable() => Refresh();

    protected override void LateUpdate()
    {
        if (_version != ControlBindings.Version || _device != LastInputDevice.Current) Refresh();
    }

    private void Refresh()
    {
        _version = ControlBindings.Version;
        _device = LastInputDevice.Current;
        refresh?.Invoke(Runtime.InputMap, _device);
    }
}
