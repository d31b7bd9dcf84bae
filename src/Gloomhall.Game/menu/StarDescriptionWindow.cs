using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Shows and hides the window that explains the star rows.</summary>
public sealed class StarDescriptionWindow : Component
{
    public GameObject? window;

    public void Show()
    {
        if (window == null) return;
        MenuContentWindow.Instance?.Open(window);
    }

    public void Hide() => MenuContentWindow.Instance?.CloseAllWindows();
}
