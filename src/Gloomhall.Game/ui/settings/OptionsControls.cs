using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The controls page: one line per action with its keyboard and pad control. Using a control's
/// button waits for the next key (or mouse button) or pad button and binds it; Escape gives up.
/// A control shared with another action of the same group turns both red and is named below, and
/// the reset puts every default back.
/// </summary>
public sealed class OptionsControls : Component
{
    public static readonly Color ConflictColor = new(1f, 0.42f, 0.36f);

    public readonly List<(RebindableAction Line, BindingDevice Device, UiButton Button)> cells = new();
    public UiLabel? status;

    private static readonly Key[] Keys = Enum.GetValues<Key>();
    private static readonly GamepadButton[] PadButtons = Enum.GetValues<GamepadButton>();

    private (RebindableAction Line, BindingDevice Device, UiButton Button)? _waiting;
    private int _waitingSince;
    private int _stoppedOnFrame = -1;

    /// <summary>A control is being waited for: every key goes to the binding, none to the menus.</summary>
    public bool IsWaiting => _waiting != null;

    /// <summary>Waiting now or stopped this frame: this frame's keys belonged to the binding.</summary>
    public bool HeldKeysThisFrame => _waiting != null || _stoppedOnFrame == Runtime.Time.FrameCount;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        if (_waiting != null) StopWaiting();
    }

    public void Listen(RebindableAction line, BindingDevice device)
    {
        var cell = cells.Find(c => c.Line == line && c.Device == device);
        if (cell.Button == null) return;
        _waiting = cell;
        _waitingSince = Runtime.Time.FrameCount;
        cell.Button.Text = Localization.Get(device == BindingDevice.Keyboard ? "PressAKey" : "PressAButton");
        // The keys that move the focus must reach the binding, not the menus.
        Runtime.Ui.KeyboardNavigation = false;
        if (status != null)
        {
            status.Text = Localization.Get("EscToCancel");
            status.Color = Ui.Dim;
        }
    }

    protected override void Update()
    {
        if (_waiting is not { } w || Runtime.Time.FrameCount == _waitingSince) return; // the press that opened the wait is not the answer
        var input = Runtime.Input;
        if (input.WasKeyPressed(Key.Escape))
        {
            StopWaiting();
            Refresh();
            return;
        }
        if (Pressed(input, w.Device) is not { } control) return;
        StopWaiting();
        ControlBindings.Rebind(Runtime.InputMap, w.Line, control);
        Refresh();
        Runtime.Ui.Focus(w.Button);
    }

    public void ResetToDefaults()
    {
        ControlBindings.ResetAll(Runtime.InputMap);
        Refresh();
    }

    /// <summary>Writes every line's controls, marks the shared ones, and names what they are shared with.</summary>
    public void Refresh()
    {
        var map = Runtime.InputMap;
        var clashes = new List<string>();
        foreach (var (line, device, button) in cells)
        {
            var control = ControlBindings.Current(map, line, device);
            button.Text = control is { } c ? ControlNames.Of(c) : "—";
            var others = control is { } b ? ControlBindings.ConflictsOf(map, line, b) : [];
            button.TextColor = others.Count > 0 ? ConflictColor : new Color(0.93f, 0.9f, 0.86f);
            if (others.Count > 0)
                clashes.Add(Localization.Format("ControlShared", button.Text, Localization.Get(line.Term), string.Join(", ", others.Select(o => Localization.Get(o.Term)))));
        }
        if (status != null)
        {
            status.Text = clashes.Count > 0 ? clashes[0] + (clashes.Count > 2 ? " …" : "") : "";
            status.Color = ConflictColor;
        }
    }

    /// <summary>The conflict line shown under the controls ("" when every control is its action's own).</summary>
    public string StatusText => status?.Text ?? "";

    private void StopWaiting()
    {
        _waiting = null;
        _stoppedOnFrame = Runtime.Time.FrameCount;
        Runtime.Ui.KeyboardNavigation = true;
    }

    private static InputBinding? Pressed(IInputDevice input, BindingDevice device)
    {
        if (device == BindingDevice.Keyboard)
        {
            foreach (var k in Keys)
                if (k != Key.None && input.WasKeyPressed(k)) return InputBinding.Of(k);
            foreach (var m in (ReadOnlySpan<MouseButton>)[MouseButton.Left, MouseButton.Right, MouseButton.Middle])
                if (input.WasMousePressed(m)) return InputBinding.Of(m);
            return null;
        }
        foreach (var b in PadButtons)
            if (input.WasGamepadPressed(b)) return InputBinding.Of(b);
        return null;
    }
}
