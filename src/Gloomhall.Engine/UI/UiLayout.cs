using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Where an element sits in its parent: anchors are fractions of the parent's rectangle, offsets are
/// reference pixels (a 1280 × 720 screen) added to the anchored corners and scaled with the canvas.
/// </summary>
public readonly record struct UiLayout(Vector2 AnchorMin, Vector2 AnchorMax, Vector2 OffsetMin, Vector2 OffsetMax)
{
    public static readonly UiLayout Fill = new(Vector2.Zero, Vector2.One, Vector2.Zero, Vector2.Zero);

    /// <summary>A box of <paramref name="size"/> whose centre sits at <paramref name="offset"/> from the anchor point.</summary>
    public static UiLayout At(Vector2 anchor, Vector2 offset, Vector2 size) =>
        new(anchor, anchor, offset - size / 2, offset + size / 2);

    /// <summary>A box centred on the parent's centre plus <paramref name="offset"/>.</summary>
    public static UiLayout Centered(float x, float y, float width, float height) =>
        At(new Vector2(0.5f, 0.5f), new Vector2(x, y), new Vector2(width, height));

    /// <summary>The parent's rectangle shrunk by margins (left, top, right, bottom).</summary>
    public static UiLayout Inset(float left, float top, float right, float bottom) =>
        new(Vector2.Zero, Vector2.One, new Vector2(left, top), new Vector2(-right, -bottom));

    public RectF Resolve(RectF parent, float scale)
    {
        var min = new Vector2(parent.X, parent.Y) + AnchorMin * parent.Size + OffsetMin * scale;
        var max = new Vector2(parent.X, parent.Y) + AnchorMax * parent.Size + OffsetMax * scale;
        return new RectF(min.X, min.Y, MathF.Max(0, max.X - min.X), MathF.Max(0, max.Y - min.Y));
    }
}
