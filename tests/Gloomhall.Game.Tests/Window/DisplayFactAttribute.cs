namespace Gloomhall.Game.Tests.Window;

/// <summary>A test that needs a display (an X server, e.g. Xvfb); skipped where there is none.</summary>
public sealed class DisplayFactAttribute : FactAttribute
{
    public DisplayFactAttribute()
    {
        if (!TestWindow.DisplayAvailable) Skip = "No display (DISPLAY is not set); run under xvfb-run.";
    }
}
