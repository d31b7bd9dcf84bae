using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Draws the fade colour over everything while a fade runs.</summary>
public sealed class ScreenFadeControl : UiElement
{
    /// <summary>Above every other canvas: nothing may show through a black screen.</summary>
    public const int SortOrder = 10_000;

    public ScreenFadeMaterial? fadeMaterial;

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        if (fadeMaterial is { } m && m.color.A > 0) painter.FillRect(rect, m.color);
    }
}
