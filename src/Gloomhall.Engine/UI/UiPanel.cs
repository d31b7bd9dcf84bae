namespace Gloomhall.Engine;

/// <summary>A filled rectangle with an optional border.</summary>
public sealed class UiPanel : UiElement
{
    public Color Color { get; set; } = new(0, 0, 0, 0.6f);
    /// <summary>When set, the fill shades from <see cref="Color"/> at the top to this at the bottom.</summary>
    public Color? BottomColor { get; set; }
    public Color BorderColor { get; set; } = Color.Clear;
    public float BorderWidth { get; set; }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        float a = EffectiveAlpha;
        if (BottomColor is { } bottom) painter.FillRectGradient(rect, Color.WithAlpha(Color.A * a), bottom.WithAlpha(bottom.A * a));
        else if (Color.A > 0) painter.FillRect(rect, Color.WithAlpha(Color.A * a));
        if (BorderWidth > 0 && BorderColor.A > 0) painter.DrawRectLines(rect, BorderWidth * scale, BorderColor.WithAlpha(BorderColor.A * a));
    }
}
