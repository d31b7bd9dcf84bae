using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>A point light; <see cref="Position"/> is in world space.</summary>
public sealed record LightDefinition(int Floor, Vector3 Position, float Range, float Intensity, Vector3 Color,
    LampSet Set, SourceLocation Location);
