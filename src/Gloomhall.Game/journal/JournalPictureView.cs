using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A journal picture drawn large, for the entry open on a page.</summary>
public sealed class JournalPictureView : UiElement
{
    public JournalPicture? picture;

    protected override void Draw(IUiPainter painter, RectF rect, float scale) => picture?.Draw(painter, rect, EffectiveAlpha);
}
