using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>Unit shapes of the objects' looks: each fills the cube of side 1 about the origin.</summary>
public static class LevelUnitShapes
{
    public static Mesh Box() => Mesh.Box(Vector3.One);

    public static Mesh Sphere() => Mesh.Sphere(0.5f, 12, 8);

    public static Mesh Cylinder() => Mesh.Cylinder(0.5f, 1f, 10);

    /// <summary>A thin cylinder needs fewer sides to look round.</summary>
    public static Mesh SlimCylinder() => Mesh.Cylinder(0.5f, 1f, 8);
}
