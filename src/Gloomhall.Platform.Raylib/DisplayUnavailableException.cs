namespace Gloomhall.Platform.Raylib;

/// <summary>The game's window cannot open here; the message is the one line to show the player.</summary>
public sealed class DisplayUnavailableException(string message) : Exception(message)
{
    public const string NoDisplay = "no display: set DISPLAY, or use --headless";
    public const string NoOpenGl = "no OpenGL 3.3 on this display: update its graphics driver, or use --headless";
}
