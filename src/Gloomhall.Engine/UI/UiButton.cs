/*
 * Draws a captioned box and raises OnClick when the button is used. UiSystem sets the hover, focus
 * and press flags and calls Submit when the pointer is released over the button or a submit key is
 * pressed. Submit leads to Click, so input and calls from code pass the same check.
 */
namespace Gloomhall.Engine;

/// <summary>A button with a caption and an optional key hint ("E", "Esc") drawn at its right edge.</summary>
public sealed class UiButton : UiSelectable
{
    public string Text { get; set; } = "";
    public string KeyHint { get; set; } = "";
    public float FontSize { get; set; } = 26f;
    public Color NormalColor { get; set; } = new(0.10f, 0.09f, 0.09f, 0.85f);
    public Color HighlightColor { get; set; } = new(0.35f, 0.08f, 0.07f, 0.95f);
    public Color PressedColor { get; set; } = new(0.5f, 0.1f, 0.08f, 1f);
    public Color DisabledColor { get; set; } = new(0.08f, 0.08f, 0.08f, 0.6f);
    public Color TextColor { get; set; } = new(0.93f, 0.9f, 0.86f);
    public Color BorderColor { get; set; } = new(0.55f, 0.45f, 0.4f, 0.8f);

    public event Action? OnClick;

    /// <summary>Presses the button from code, as a tap or an input action would.</summary>
    public void Click()
    {
        // A disabled or inactive button ignores the call silently, even when it comes from code.
        if (!Interactable || !IsActiveAndEnabled) return;
        OnClick?.Invoke();
    }

    internal protected override void Submit() => Click();

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        float a = EffectiveAlpha;
        // Order decides when several states hold: disabled hides all others, and pressed wins over
        // hover and focus.
        var fill = !Interactable ? DisabledColor : Pressed ? PressedColor : (Hovered || Focused) ? HighlightColor : NormalColor;
        painter.FillRect(rect, fill.WithAlpha(fill.A * a));
        var border = Focused && Interactable ? new Color(0.95f, 0.75f, 0.55f) : BorderColor;
        // The floor of 1 keeps the border visible on small windows: at scale 0.5 an unfocused
        // border would be 0.75 thick.
        painter.DrawRectLines(rect, MathF.Max(1, (Focused ? 3 : 1.5f) * scale), border.WithAlpha(border.A * a));
        float size = FontSize * scale;
        var textColor = (Interactable ? TextColor : TextColor * 0.5f).WithAlpha(a);
        var m = painter.MeasureText(Text, size);
        painter.DrawText(Text, new(rect.X + (rect.Width - m.X) / 2, rect.Y + (rect.Height - m.Y) / 2), size, textColor);
        if (KeyHint.Length > 0)
        {
            float hs = size * 0.6f;
            var hm = painter.MeasureText(KeyHint, hs);
            // The width covers the hint plus 4 units of padding each side, leaving 6 to the
            // button's edge: at scale 1, a 20-wide hint starts its box 34 from the right and makes
            // it 28 wide.
            var box = new RectF(rect.Right - hm.X - 14 * scale, rect.Y + (rect.Height - hs - 6 * scale) / 2, hm.X + 8 * scale, hs + 6 * scale);
            painter.DrawRectLines(box, MathF.Max(1, scale), textColor.WithAlpha(0.7f * a));
            painter.DrawText(KeyHint, new(box.X + 4 * scale, box.Y + 3 * scale), hs, textColor.WithAlpha(0.85f * a));
        }
    }
}
