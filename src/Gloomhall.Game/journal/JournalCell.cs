using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// One entry in a journal page's grid: its picture once found (a sealed page until then), a red mark while
/// it is new. Focusing it, by the pointer, the keys or a pad, opens it on the page.
/// </summary>
public sealed class JournalCell : UiSelectable
{
    private static readonly Color Face = new(0.1f, 0.085f, 0.08f, 0.95f);
    private static readonly Color Rim = new(0.38f, 0.3f, 0.27f, 0.9f);
    private static readonly Color FocusRim = new(0.95f, 0.75f, 0.55f);
    private static readonly Color NewMark = new(0.85f, 0.14f, 0.1f);

    public JournalData? entry;
    public JournalSheet? sheet;

    private bool _wasFocused;

    protected override void Update()
    {
        if (Focused && !_wasFocused && entry != null) sheet?.Show(entry);
        _wasFocused = Focused;
    }

    protected override void Submit()
    {
        if (entry != null) sheet?.Show(entry);
    }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        if (entry == null) return;
        float a = EffectiveAlpha;
        bool found = entry.IsUnlocked();
        painter.FillRect(rect, Face with { A = Face.A * a });
        var rim = Focused ? FocusRim : Rim;
        painter.DrawRectLines(rect, MathF.Max(1, (Focused ? 3f : 1.5f) * scale), rim with { A = rim.A * a });
        float inset = 8 * scale;
        var inner = new RectF(rect.X + inset, rect.Y + inset, rect.Width - 2 * inset, rect.Height - 2 * inset);
        (found ? entry.image : JournalPictures.Locked).Draw(painter, inner, a, found ? 1f : 0.8f);
        if (entry.IsNew())
        {
            float r = 7 * scale;
            painter.FillRect(new RectF(rect.Right - 2 * r - 3 * scale, rect.Y + 3 * scale, 2 * r, 2 * r), NewMark with { A = a });
        }
    }
}
