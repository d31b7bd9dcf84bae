using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Routes the pointer, keyboard and pad to the widgets and draws every canvas. Only the topmost modal
/// canvas (and what lies above it) receives input. Arrows or the pad move the focus to the nearest
/// widget in that direction; Enter, Space or the pad's south button use it.
/// </summary>
public sealed class UiSystem : IRuntimeSystem
{
    private readonly GameRuntime _runtime;
    private readonly List<UiCanvas> _registered = new();
    private readonly List<UiCanvas> _canvases = new();
    private readonly List<UiSelectable> _candidates = new();
    private UiSelectable? _focused;
    private UiSelectable? _pressed;
    private Vector2 _lastPointer;

    internal UiSystem(GameRuntime runtime) => _runtime = runtime;

    public UiSelectable? Focused => _focused is { IsActiveAndEnabled: true } ? _focused : null;

    /// <summary>Keys that move the focus and use widgets; when false only the pointer works (the game's own actions drive the UI).</summary>
    public bool KeyboardNavigation { get; set; } = true;

    public void Focus(UiSelectable? s)
    {
        if (_focused != null) _focused.Focused = false;
        _focused = s;
        if (s != null) s.Focused = true;
    }

    public void EarlyUpdate()
    {
        CollectCanvases();
        CollectCandidates();
        var input = _runtime.Input;
        var pointer = input.PointerPosition;
        bool pointerMoved = Vector2.DistanceSquared(pointer, _lastPointer) > 0.5f;
        _lastPointer = pointer;

        UiSelectable? hovered = null;
        if (!input.PointerLocked)
        {
            for (int i = _candidates.Count - 1; i >= 0; i--)
            {
                var c = _candidates[i];
                if (c.Interactable && c.ScreenRect.Contains(pointer)) { hovered = c; break; }
            }
        }
        foreach (var c in _candidates) c.Hovered = c == hovered;
        if (hovered != null && pointerMoved) Focus(hovered);

        if (input.WasMousePressed(MouseButton.Left) && hovered != null)
        {
            _pressed = hovered;
            hovered.Pressed = true;
            hovered.Drag(pointer.X);
        }
        if (_pressed != null && input.IsMouseDown(MouseButton.Left)) _pressed.Drag(pointer.X);
        if (input.WasMouseReleased(MouseButton.Left))
        {
            var p = _pressed;
            _pressed = null;
            if (p != null)
            {
                p.Pressed = false;
                if (p == hovered && p.IsActiveAndEnabled) p.Submit();
            }
            else if (hovered != null && input.WasMousePressed(MouseButton.Left))
            {
                hovered.Submit(); // pressed and released within one frame
            }
        }

        if (Focused == null || !_candidates.Contains(_focused!)) Focus(null);
        if (KeyboardNavigation) Navigate(input);
    }

    private void Navigate(IInputDevice input)
    {
        int dx = 0, dy = 0;
        if (input.WasKeyPressed(Key.Up) || input.WasGamepadPressed(GamepadButton.DPadUp) || (input.WasKeyPressed(Key.Tab) && input.IsKeyDown(Key.LeftShift))) dy = -1;
        else if (input.WasKeyPressed(Key.Down) || input.WasGamepadPressed(GamepadButton.DPadDown) || input.WasKeyPressed(Key.Tab)) dy = 1;
        else if (input.WasKeyPressed(Key.Left) || input.WasGamepadPressed(GamepadButton.DPadLeft)) dx = -1;
        else if (input.WasKeyPressed(Key.Right) || input.WasGamepadPressed(GamepadButton.DPadRight)) dx = 1;

        if (dx != 0 || dy != 0)
        {
            if (Focused == null) { Focus(FirstInteractable()); return; }
            if (dx != 0 && Focused.Adjust(dx)) return;
            var named = dy > 0 ? Focused.NavigateDown : dy < 0 ? Focused.NavigateUp : null;
            var next = named is { Interactable: true } && _candidates.Contains(named) ? named : Nearest(Focused, new Vector2(dx, dy));
            if (next != null) Focus(next);
            return;
        }
        bool submit = input.WasKeyPressed(Key.Enter) || input.WasKeyPressed(Key.Space) || input.WasGamepadPressed(GamepadButton.South);
        if (submit && Focused is { Interactable: true } f) f.Submit();
    }

    private UiSelectable? FirstInteractable()
    {
        UiSelectable? best = null;
        foreach (var c in _candidates)
        {
            if (!c.Interactable) continue;
            var r = c.ScreenRect;
            if (best == null || r.Y < best.ScreenRect.Y - 1 || (MathF.Abs(r.Y - best.ScreenRect.Y) <= 1 && r.X < best.ScreenRect.X)) best = c;
        }
        return best;
    }

    /// <summary>
    /// The nearest widget in the direction, preferring those within 45 degrees of it, so that
    /// Left along a row of tabs stays on the row rather than dropping onto a widget just below;
    /// a widget only reachable at a steeper angle is still taken when there is nothing else.
    /// </summary>
    private UiSelectable? Nearest(UiSelectable from, Vector2 dir)
    {
        var origin = from.ScreenRect.Center;
        UiSelectable? best = null, bestInCone = null;
        float bestScore = float.MaxValue, bestConeScore = float.MaxValue;
        foreach (var c in _candidates)
        {
            if (c == from || !c.Interactable) continue;
            var d = c.ScreenRect.Center - origin;
            float along = Vector2.Dot(d, dir);
            if (along <= 1f) continue;
            float across = MathF.Abs(dir.X != 0 ? d.Y : d.X);
            float score = along + across * 2f;
            if (score < bestScore) { bestScore = score; best = c; }
            if (across <= along && score < bestConeScore) { bestConeScore = score; bestInCone = c; }
        }
        return bestInCone ?? best;
    }

    internal void Register(UiCanvas canvas)
    {
        if (!_registered.Contains(canvas)) _registered.Add(canvas);
    }

    internal void Unregister(UiCanvas canvas) => _registered.Remove(canvas);

    private void CollectCanvases()
    {
        _canvases.Clear();
        _canvases.AddRange(_registered);
        // Insertion sort keeps equal orders in registration order, without allocating.
        for (int i = 1; i < _canvases.Count; i++)
        {
            var c = _canvases[i];
            int j = i - 1;
            while (j >= 0 && _canvases[j].SortOrder > c.SortOrder) { _canvases[j + 1] = _canvases[j]; j--; }
            _canvases[j + 1] = c;
        }
    }

    private void CollectCandidates()
    {
        _candidates.Clear();
        int firstInput = 0;
        for (int i = _canvases.Count - 1; i >= 0; i--)
            if (_canvases[i].Modal) { firstInput = i; break; }
        for (int i = firstInput; i < _canvases.Count; i++)
            CollectSelectables(_canvases[i].GameObject, _candidates);
    }

    private static void CollectSelectables(GameObject go, List<UiSelectable> into)
    {
        if (!go.ActiveSelf) return;
        foreach (var c in go.Components)
            if (c is UiSelectable s && s.IsActiveAndEnabled) into.Add(s);
        foreach (var child in go.Transform.Children) CollectSelectables(child.GameObject, into);
    }

    /// <summary>Draws every active canvas, lowest order first.</summary>
    public void Draw(IUiPainter painter)
    {
        CollectCanvases();
        foreach (var canvas in _canvases) DrawTree(canvas.GameObject, painter, canvas.Scale);
    }

    private static void DrawTree(GameObject go, IUiPainter painter, float scale)
    {
        if (!go.ActiveSelf) return;
        foreach (var c in go.Components)
            if (c is UiElement e && e.IsActiveAndEnabled && e.Alpha > 0) e.DrawSelf(painter, scale);
        foreach (var child in go.Transform.Children) DrawTree(child.GameObject, painter, scale);
    }
}
