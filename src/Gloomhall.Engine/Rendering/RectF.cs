namespace Gloomhall.Engine;

/// <summary>An axis-aligned rectangle; cameras use it as a normalized viewport with (0, 0) at the bottom left.</summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static RectF Unit => new(0, 0, 1, 1);
}
