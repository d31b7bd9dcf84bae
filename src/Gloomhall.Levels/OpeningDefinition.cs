namespace Gloomhall.Levels;

/// <summary>A doorless passage cut into a wall, centred on (<see cref="X"/>, <see cref="Z"/>).</summary>
public sealed record OpeningDefinition(int Floor, float X, float Z, float Width, float Height, SourceLocation Location);
