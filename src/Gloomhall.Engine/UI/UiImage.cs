namespace Gloomhall.Engine;

public enum FillMethod { Horizontal, Vertical, None }

/// <summary>A coloured or textured rectangle that can show only part of itself (progress bars, icons).</summary>
public sealed class UiImage : UiElement
{
    public Color Color { get; set; } = Color.White;

    /// <summary>A texture the platform can draw (a <c>Texture2D</c> of the rendering model); null draws a flat colour.</summary>
    public object? Texture { get; set; }

    public FillMethod FillMethod { get; set; } = FillMethod.None;

    private float _fillAmount = 1f;

    /// <summary>0..1 of the image shown, from the left (horizontal) or the bottom (vertical).</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = MathUtil.Clamp01(value);
    }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        var shown = FillMethod switch
        {
            FillMethod.Horizontal => rect with { Width = rect.Width * _fillAmount },
            FillMethod.Vertical => new RectF(rect.X, rect.Bottom - rect.Height * _fillAmount, rect.Width, rect.Height * _fillAmount),
            _ => rect,
        };
        if (shown.Width <= 0 || shown.Height <= 0) return;
        var tint = Color.WithAlpha(Color.A * EffectiveAlpha);
        if (Texture != null) painter.DrawImage(Texture, shown, tint);
        else painter.FillRect(shown, tint);
    }
}
