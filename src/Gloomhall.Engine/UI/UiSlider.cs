/*
 * Keeps a number inside a range and lets arrows, pad or pointer change it. Adjust and Drag both
 * write through Value, which clamps and raises the event, while Draw places the fill and handle
 * from Normalized. Clamping happens only on writing, so set the bounds before the value; a minimum
 * above the maximum makes Math.Clamp throw.
 */
namespace Gloomhall.Engine;

/// <summary>A horizontal slider between <see cref="MinValue"/> and <see cref="MaxValue"/>.</summary>
public sealed class UiSlider : UiSelectable
{
    private float _value;

    public float MinValue { get; set; }
    public float MaxValue { get; set; } = 1f;

    /// <summary>Keyboard and pad step as a fraction of the range.</summary>
    public float Step { get; set; } = 0.05f;

    public Color TrackColor { get; set; } = new(0.2f, 0.18f, 0.18f, 0.9f);
    public Color FillColor { get; set; } = new(0.6f, 0.15f, 0.12f, 1f);
    public Color HandleColor { get; set; } = new(0.93f, 0.9f, 0.86f);

    public event Action<float>? OnValueChanged;

    public float Value
    {
        get => _value;
        set
        {
            var v = Math.Clamp(value, MinValue, MaxValue);
            // Drag runs every frame while the button is held, so this stops a still pointer from
            // raising the event repeatedly.
            if (v == _value) return;
            _value = v;
            OnValueChanged?.Invoke(v);
        }
    }

    /// <summary>Sets the value without raising the change event (showing a stored setting).</summary>
    public void SetValueWithoutNotify(float value) => _value = Math.Clamp(value, MinValue, MaxValue);

    /// <summary>
    /// An empty range gives 0 instead of dividing by zero.
    /// </summary>
    public float Normalized => MaxValue > MinValue ? (_value - MinValue) / (MaxValue - MinValue) : 0;

    internal protected override bool Adjust(int direction)
    {
        if (!Interactable) return false;
        Value += direction * Step * (MaxValue - MinValue);
        // True even at the end of the range, so the focus stays here instead of jumping sideways.
        return true;
    }

    internal protected override void Drag(float pointerX)
    {
        if (!Interactable) return;
        var r = ScreenRect;
        // With the slider at x 100, 200 wide and a range of 0 to 10, a pointer at 150 gives 0.25,
        // so 2.5; beyond either end it holds the nearest bound.
        Value = MinValue + MathUtil.Clamp01((pointerX - r.X) / MathF.Max(1, r.Width)) * (MaxValue - MinValue);
    }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        float a = EffectiveAlpha;
        var track = new RectF(rect.X, rect.Y + rect.Height * 0.4f, rect.Width, rect.Height * 0.2f);
        painter.FillRect(track, TrackColor.WithAlpha(TrackColor.A * a));
        painter.FillRect(track with { Width = track.Width * Normalized }, FillColor.WithAlpha(FillColor.A * a));
        float hw = rect.Height * 0.5f;
        // Centred on the value, so half the handle hangs past the track at either end.
        var handle = new RectF(rect.X + rect.Width * Normalized - hw / 2, rect.Y + rect.Height * 0.15f, hw, rect.Height * 0.7f);
        painter.FillRect(handle, HandleColor.WithAlpha(a));
        if (Focused) painter.DrawRectLines(rect.Inset(-3 * scale), MathF.Max(1, 2 * scale), new Color(0.95f, 0.75f, 0.55f, a));
    }
}
