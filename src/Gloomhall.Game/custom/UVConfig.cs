using System.Numerics;

namespace Gloomhall.Game;

/// <summary>Where the face picture sits on the mask, in texture units: a shift and a scale.</summary>
public record struct UVConfig(float xTrans, float yTrans, float xScale, float yScale)
{
    public void Set(float xTrans, float yTrans, float xScale, float yScale) => this = new UVConfig(xTrans, yTrans, xScale, yScale);

    /// <summary>The texture offset that keeps the picture centred about the shift as it scales.</summary>
    public readonly Vector2 GetOffset() => new(xTrans - xScale * 0.5f + 0.5f, yTrans - yScale * 0.5f + 0.5f);

    public readonly Vector2 GetScale() => new(xScale, yScale);
}
