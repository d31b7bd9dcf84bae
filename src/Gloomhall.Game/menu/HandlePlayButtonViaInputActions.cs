using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The play action presses the play button of the preset on the list's current page.</summary>
public sealed class HandlePlayButtonViaInputActions : Component
{
    public PageSnap? chaptersScroll;
    public List<StoreEntry> allChapters = new();

    protected override void Update()
    {
        if (chaptersScroll == null || !Runtime.InputMap.GetButtonDown(InputActions.Play)) return;
        if (MenuContentWindow.HasInstance && MenuContentWindow.Instance!.AnyOpen) return;
        int page = chaptersScroll.CurrentPage;
        if (page >= 0 && page < allChapters.Count) allChapters[page].playButton?.Click();
    }
}
