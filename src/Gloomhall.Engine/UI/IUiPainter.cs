using System.Numerics;

namespace Gloomhall.Engine;

public enum TextAlign { Start, Center, End }

/// <summary>What the user interface draws with; the platform implements it, headless hosts measure only.</summary>
public interface IUiPainter
{
    void FillRect(RectF rect, Color color);

    /// <summary>Fills the rectangle with colours shading from <paramref name="top"/> at its top edge to <paramref name="bottom"/> at its bottom.</summary>
    void FillRectGradient(RectF rect, Color top, Color bottom);

    void DrawRectLines(RectF rect, float thickness, Color color);

    /// <summary>Draws one line of text with its top-left corner at <paramref name="position"/>.</summary>
    void DrawText(string text, Vector2 position, float size, Color color);

    Vector2 MeasureText(string text, float size);

    /// <summary>Draws a game texture stretched into the rectangle.</summary>
    void DrawImage(object texture, RectF rect, Color tint);
}

/// <summary>Measures text roughly and draws nothing: headless runs keep their layout.</summary>
public sealed class NullUiPainter : IUiPainter
{
    public static readonly NullUiPainter Instance = new();

    public void FillRect(RectF rect, Color color) { }
    public void FillRectGradient(RectF rect, Color top, Color bottom) { }
    public void DrawRectLines(RectF rect, float thickness, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) { }
    public Vector2 MeasureText(string text, float size) => new(text.Length * size * 0.5f, size);
    public void DrawImage(object texture, RectF rect, Color tint) { }
}
