using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Text in a rectangle, aligned and wrapped to its width. The wrapped lines and their widths are
/// kept until the text, size, width or reveal changes, so a label that stands still draws every
/// frame without measuring or allocating.
/// </summary>
public sealed class UiLabel : UiElement
{
    private readonly List<string> _lines = new();
    private readonly List<float> _lineWidths = new();
    private string? _laidText;
    private float _laidSize;
    private float _laidWidth;
    private bool _laidWrap;
    private int _laidVisible;
    private IUiPainter? _laidPainter;

    public string Text { get; set; } = "";

    /// <summary>Size in reference pixels.</summary>
    public float FontSize { get; set; } = 24f;
    public Color Color { get; set; } = new(0.9f, 0.88f, 0.84f);
    public TextAlign HorizontalAlign { get; set; } = TextAlign.Center;
    public TextAlign VerticalAlign { get; set; } = TextAlign.Center;
    public bool Wrap { get; set; } = true;

    /// <summary>A soft dark shadow keeps text legible over a dark, noisy picture.</summary>
    public bool Shadow { get; set; } = true;

    /// <summary>Characters shown, for typewriter reveals; negative shows all.</summary>
    public int VisibleCharacters { get; set; } = -1;

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        int shown = VisibleCharacters < 0 || VisibleCharacters >= Text.Length ? Text.Length : VisibleCharacters;
        if (shown == 0) return;
        float size = FontSize * scale;
        LayOut(painter, size, rect.Width, shown);
        float lineHeight = size * 1.25f;
        float total = _lines.Count * lineHeight;
        float y = VerticalAlign switch
        {
            TextAlign.Start => rect.Y,
            TextAlign.End => rect.Bottom - total,
            _ => rect.Y + (rect.Height - total) / 2,
        };
        float a = EffectiveAlpha;
        var color = Color.WithAlpha(Color.A * a);
        for (int i = 0; i < _lines.Count; i++)
        {
            var line = _lines[i];
            float w = _lineWidths[i];
            float x = HorizontalAlign switch
            {
                TextAlign.Start => rect.X,
                TextAlign.End => rect.Right - w,
                _ => rect.X + (rect.Width - w) / 2,
            };
            if (Shadow) painter.DrawText(line, new Vector2(x + MathF.Max(1, size * 0.06f), y + MathF.Max(1, size * 0.06f)), size, new Color(0, 0, 0, 0.8f * color.A));
            painter.DrawText(line, new Vector2(x, y), size, color);
            y += lineHeight;
        }
    }

    private void LayOut(IUiPainter painter, float size, float width, int shown)
    {
        if (_laidText == Text && _laidSize == size && _laidWidth == width && _laidWrap == Wrap
            && _laidVisible == VisibleCharacters && ReferenceEquals(_laidPainter, painter)) return;
        _laidText = Text;
        _laidSize = size;
        _laidWidth = width;
        _laidWrap = Wrap;
        _laidVisible = VisibleCharacters;
        _laidPainter = painter;

        var lines = Wrap ? TextLayout.WrapLines(painter, Text, size, width) : Text.Split('\n').ToList();
        if (VisibleCharacters >= 0) lines = TextLayout.Truncate(lines, shown, Text);
        _lines.Clear();
        _lines.AddRange(lines);
        _lineWidths.Clear();
        foreach (var line in _lines) _lineWidths.Add(painter.MeasureText(line, size).X);
    }
}
