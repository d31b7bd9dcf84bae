using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.UI;

/// <summary>Measures like the headless painter and writes down every text it is asked to draw.</summary>
internal sealed class RecordingUiPainter : IUiPainter
{
    public List<(string Text, Vector2 Position)> Texts { get; } = new();

    public void FillRect(RectF rect, Color color) { }
    public void FillRectGradient(RectF rect, Color top, Color bottom) { }
    public void DrawRectLines(RectF rect, float thickness, Color color) { }
    public void DrawText(string text, Vector2 position, float size, Color color) => Texts.Add((text, position));
    public Vector2 MeasureText(string text, float size) => NullUiPainter.Instance.MeasureText(text, size);
    public void DrawImage(object texture, RectF rect, Color tint) { }
}
