namespace Gloomhall.Levels;

/// <summary>A storey: its floor surface at <see cref="Elevation"/>, its ceiling <see cref="Height"/> above.</summary>
public sealed record FloorDefinition(int Index, float Elevation, float Height, SourceLocation Location)
{
    public float CeilingY => Elevation + Height;
}
