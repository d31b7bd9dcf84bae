using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>
/// One solid axis-aligned box of the level's static geometry, with the surface it shows; a box that is
/// not <see cref="Drawn"/> (furniture shown by its model) is only a solid.
/// </summary>
public readonly record struct GeometryBox(Vector3 Min, Vector3 Max, string Material, GeometryPart Part, bool Drawn = true)
{
    public Vector3 Size => Max - Min;
    public Vector3 Center => (Min + Max) * 0.5f;

    public bool Contains(Vector3 p, float margin = 0f) =>
        p.X > Min.X - margin && p.X < Max.X + margin && p.Y > Min.Y - margin && p.Y < Max.Y + margin
        && p.Z > Min.Z - margin && p.Z < Max.Z + margin;
}
