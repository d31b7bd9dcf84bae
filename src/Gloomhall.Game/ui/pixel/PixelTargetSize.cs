namespace Gloomhall.Game;

/// <summary>The size of PIXEL mode's low-resolution picture for a screen: a fixed width, the screen's shape.</summary>
public static class PixelTargetSize
{
    /// <summary>
    /// <paramref name="width"/> wide and as tall as the screen's aspect makes it (at least one pixel),
    /// or null for a screen with no area, as a minimised window has: there is no shape to follow then.
    /// </summary>
    public static (int Width, int Height)? For(int width, int screenWidth, int screenHeight)
    {
        if (width <= 0 || screenWidth <= 0 || screenHeight <= 0) return null;
        int height = (int)MathF.Round(width / ((float)screenWidth / screenHeight));
        return (width, Math.Max(1, height));
    }
}
