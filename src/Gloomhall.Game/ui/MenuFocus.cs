using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Gives a screen's main button the focus, so Enter or the pad works at once.</summary>
public sealed class MenuFocus : Component
{
    public UiSelectable? first;

    protected override void Start()
    {
        if (first != null) Runtime.Ui.Focus(first);
    }
}
