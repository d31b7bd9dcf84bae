using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Draws the fade colour over everything while a fade runs.</summary>
public sealed class ScreenFadeControl : UiElement
{
    public ScreenFadeMaterial? fadeMaterial;

    protected override void Draw(IUiPainter painter, RectF rect, float scale)
    {
        if (fadeMaterial is { } m && m.color.A > 0) painter.FillRect(rect, m.color);
    }
}
