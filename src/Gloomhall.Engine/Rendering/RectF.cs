using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// An axis-aligned rectangle: X, Y of its corner, width and height. In screen space (UI) X, Y is the
/// top-left corner and y grows downwards; cameras use it as a normalized viewport with (0, 0) at the bottom left.
/// </summary>
public readonly record struct RectF(float X, float Y, float Width, float Height)
{
    public static RectF Unit => new(0, 0, 1, 1);

    public float Right => X + Width;
    public float Bottom => Y + Height;
    public Vector2 Center => new(X + Width / 2, Y + Height / 2);
    public Vector2 Size => new(Width, Height);

    public bool Contains(Vector2 p) => p.X >= X && p.X < Right && p.Y >= Y && p.Y < Bottom;

    public RectF Inset(float d) => new(X + d, Y + d, MathF.Max(0, Width - 2 * d), MathF.Max(0, Height - 2 * d));
}
