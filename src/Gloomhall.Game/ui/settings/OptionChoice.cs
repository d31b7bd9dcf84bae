using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A setting with a few named values ("Windowed", "On"): left and right or a click step through them,
/// the submit key steps forward. Draws "‹ value ›" in a box, outlined while it has the focus.
/// </summary>
public sealed class OptionChoice : UiSelectable
{
    private string[] _options = [];
    private int _index;

    public float FontSize { get; set; } = 22f;

    public event Action<int>? OnChanged;

    public IReadOnlyList<string> Options => _options;

    public int Index => _index;

    public string Text => _options.Length > 0 ? _options[_index] : "";

    /// <summary>Sets the values and shows <paramref name="index"/> without raising the change event.</summary>
    public void SetOptions(IReadOnlyList<string> options, int index)
    {
        _options = options.ToArray();
        _index = _options.Length == 0 ? 0 : Math.Clamp(index, 0, _options.Length - 1);
    }

    public void Step(int direction)
    {
        if (!Interactable || _options.Length == 0) return;
        _index = (_index + direction % _options.Length + _options.Length) % _options.Length;
        OnChanged?.Invoke(_index);
    }

    protected override void Submit() => Step(+1);

    protected override bool Adjust(int direction)
    {
        if (!Interactable) return false;
        Step(direction);
        return true;
    }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        float a = EffectiveAlpha;
        var fill = Focused || Hovered ? new Color(0.3f, 0.08f, 0.07f, 0.95f) : new Color(0.1f, 0.09f, 0.09f, 0.85f);
        painter.FillRect(rect, fill.WithAlpha(fill.A * a));
        var border = Focused ? new Color(0.95f, 0.75f, 0.55f) : new Color(0.55f, 0.45f, 0.4f, 0.8f);
        painter.DrawRectLines(rect, MathF.Max(1, (Focused ? 3 : 1.5f) * scale), border.WithAlpha(border.A * a));
        float size = FontSize * scale;
        var ink = Ui.Ink.WithAlpha(a);
        var m = painter.MeasureText(Text, size);
        float y = rect.Y + (rect.Height - m.Y) / 2;
        painter.DrawText(Text, new(rect.X + (rect.Width - m.X) / 2, y), size, ink);
        var dim = Ui.Dim.WithAlpha(a);
        painter.DrawText("<", new(rect.X + 10 * scale, y), size, dim);
        var arrow = painter.MeasureText(">", size);
        painter.DrawText(">", new(rect.Right - 10 * scale - arrow.X, y), size, dim);
    }
}
