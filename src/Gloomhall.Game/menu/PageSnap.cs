using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A page-snapping scroll: one page at a time, turned by left and right while focused, by a click on
/// either half, or from code. The page changes at once (<see cref="OnPageChanged"/>); the drawn
/// position eases towards it over <see cref="ScrollSeconds"/>, so whoever lays pages out along it
/// sees them slide. With captions it draws itself as "‹ caption ›".
/// </summary>
public sealed class PageSnap : UiSelectable
{
    public const float DefaultScrollSeconds = 0.35f;

    private int _page;
    private float _from;
    private float _elapsed = float.PositiveInfinity;
    private float _pointerX = float.NaN;

    /// <summary>One caption per page; its length is the number of pages.</summary>
    public string[] Pages { get; set; } = [];

    public float ScrollSeconds { get; set; } = DefaultScrollSeconds;
    public float FontSize { get; set; } = 26f;
    public bool Wraps { get; set; }

    /// <summary>Drawn bare (no frame or caption) when it only drives what is laid out along it.</summary>
    public bool DrawCaption { get; set; } = true;

    public event Action<int>? OnPageChanged;

    public int PageCount => Pages.Length;

    public int CurrentPage => _page;

    /// <summary>Where the scroll stands, in pages: eases from the last page to the current one.</summary>
    public float Position
    {
        get
        {
            if (_elapsed >= ScrollSeconds) return _page;
            return _from + (_page - _from) * Easing.Evaluate(Ease.InOutQuad, _elapsed / ScrollSeconds);
        }
    }

    /// <summary>Puts the scroll on a page without easing and without telling anyone (the starting page).</summary>
    public void SetStartingPage(int page)
    {
        _page = Clamp(page);
        _elapsed = float.PositiveInfinity;
    }

    /// <summary>Scrolls to <paramref name="page"/> and reports the change.</summary>
    public void GoToPage(int page, float? seconds = null)
    {
        int target = Clamp(page);
        if (target == _page) return;
        _from = Position;
        _elapsed = 0;
        if (seconds is { } s) ScrollSeconds = s;
        _page = target;
        OnPageChanged?.Invoke(_page);
    }

    public void NextPage() => Turn(1);

    public void PreviousPage() => Turn(-1);

    private void Turn(int by)
    {
        if (PageCount == 0) return;
        int target = _page + by;
        if (Wraps) target = ((target % PageCount) + PageCount) % PageCount;
        GoToPage(target);
    }

    private int Clamp(int page) => PageCount == 0 ? 0 : Math.Clamp(page, 0, PageCount - 1);

    protected override void Update() => _elapsed += Runtime.Time.UnscaledDeltaTime;

    protected override bool Adjust(int direction)
    {
        if (!Interactable || PageCount < 2) return false;
        int before = _page;
        Turn(direction);
        return _page != before || !Wraps;
    }

    protected override void Drag(float pointerX) => _pointerX = pointerX;

    /// <summary>A click turns towards the half it landed on; the submit key turns forward.</summary>
    protected override void Submit()
    {
        float x = _pointerX;
        _pointerX = float.NaN;
        var r = ScreenRect;
        if (!float.IsNaN(x) && x < r.X + r.Width / 2) PreviousPage();
        else NextPage();
    }

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        if (!DrawCaption) return;
        float a = EffectiveAlpha;
        painter.FillRect(rect, new Color(0.10f, 0.09f, 0.09f, 0.85f * a));
        var border = Focused && Interactable ? new Color(0.95f, 0.75f, 0.55f) : new Color(0.55f, 0.45f, 0.4f, 0.8f);
        painter.DrawRectLines(rect, MathF.Max(1, (Focused ? 3 : 1.5f) * scale), border.WithAlpha(border.A * a));
        float size = FontSize * scale;
        var ink = (Interactable ? Ui.Ink : Ui.Dim).WithAlpha(a);
        string caption = PageCount > 0 ? Pages[_page] : "";
        var m = painter.MeasureText(caption, size);
        painter.DrawText(caption, new(rect.X + (rect.Width - m.X) / 2, rect.Y + (rect.Height - m.Y) / 2), size, ink);
        var arrowInk = ink.WithAlpha(0.8f * a);
        float y = rect.Y + (rect.Height - size) / 2;
        if (Wraps || _page > 0) painter.DrawText("<", new(rect.X + 12 * scale, y), size, arrowInk);
        if (Wraps || _page < PageCount - 1)
        {
            var am = painter.MeasureText(">", size);
            painter.DrawText(">", new(rect.Right - am.X - 12 * scale, y), size, arrowInk);
        }
    }
}
