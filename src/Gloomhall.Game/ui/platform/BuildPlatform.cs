namespace Gloomhall.Game;

/// <summary>Which kind of build this is; the objects of other builds switch themselves off by it.</summary>
public static class BuildPlatform
{
    /// <summary>This game is the desktop build. Tests set another to see an object of that build.</summary>
    public static Platform Current { get; set; } = Platform.PC;
}
