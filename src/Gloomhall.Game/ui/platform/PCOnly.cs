namespace Gloomhall.Game;

/// <summary>An object only the desktop build shows, such as a key hint.</summary>
public sealed class PCOnly : PlatformToggle
{
    protected override Platform Build => Platform.PC;
}
