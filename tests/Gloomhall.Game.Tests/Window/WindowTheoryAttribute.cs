namespace Gloomhall.Game.Tests.Window;

/// <summary>A table of cases that opens a real window: skipped where no display exists.</summary>
public sealed class WindowTheoryAttribute : TheoryAttribute
{
    public WindowTheoryAttribute()
    {
        if (!TestWindow.DisplayAvailable) Skip = "needs a display (run under xvfb-run)";
    }
}
