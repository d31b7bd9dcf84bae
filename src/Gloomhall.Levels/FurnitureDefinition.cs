using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>
/// A static solid box (bed, table, shelf). <see cref="Position"/> is the centre of its bottom face in
/// world space; <see cref="Size"/> is width (x), height (y) and depth (z) after its quarter turn.
/// A <see cref="Model"/> is drawn in place of the box, its front turned <see cref="Yaw"/> degrees from -z
/// (towards the line's <c>face</c>); the box is still the solid.
/// </summary>
public sealed record FurnitureDefinition(int Floor, Vector3 Position, Vector3 Size, string Material, string Label,
    SourceLocation Location)
{
    public LevelFurnitureModel? Model { get; init; }
    public float Yaw { get; init; }
}
