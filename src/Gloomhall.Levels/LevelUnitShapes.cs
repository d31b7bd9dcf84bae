using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>Unit shapes of the objects' plain looks (the made models are the game's): each fills the cube of side 1 about the origin.</summary>
public static class LevelUnitShapes
{
    public static Mesh Box() => Mesh.Box(Vector3.One);

    public static Mesh Cylinder() => Mesh.Cylinder(0.5f, 1f, 10);
}
