using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Text in a rectangle, aligned and wrapped to its width.</summary>
public sealed class UiLabel : UiElement
{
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
        var text = VisibleCharacters < 0 || VisibleCharacters >= Text.Length ? Text : Text[..VisibleCharacters];
        if (text.Length == 0) return;
        float size = FontSize * scale;
        var lines = Wrap ? TextLayout.WrapLines(painter, Text, size, rect.Width) : Text.Split('\n').ToList();
        if (VisibleCharacters >= 0) lines = TextLayout.Truncate(lines, text.Length, Text);
        float lineHeight = size * 1.25f;
        float total = lines.Count * lineHeight;
        float y = VerticalAlign switch
        {
            TextAlign.Start => rect.Y,
            TextAlign.End => rect.Bottom - total,
            _ => rect.Y + (rect.Height - total) / 2,
        };
        float a = EffectiveAlpha;
        var color = Color.WithAlpha(Color.A * a);
        foreach (var line in lines)
        {
            float w = painter.MeasureText(line, size).X;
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
}
