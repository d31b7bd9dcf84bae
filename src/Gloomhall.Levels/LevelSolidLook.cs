using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The look of most level objects: a unit shape (see <see cref="LevelUnitShapes"/>) scaled to the object's size,
/// standing on its position, in one material. Use <see cref="Show"/> as a kind's look.
/// </summary>
public sealed record LevelSolidLook(Func<Mesh> Unit, LevelMaterial Material)
{
    public void Show(LevelObjectBuild build, LevelObject obj) =>
        build.Shapes.Show(obj.GameObject, LevelObjectMeshes.Raised(Unit(), obj.Definition.Size), Material);

    /// <summary>The same shape about its centre, for a copy of the object drawn elsewhere.</summary>
    public Mesh Centred(Vector3 size)
    {
        var unit = Unit();
        return MeshMerger.Merge([(unit, Matrix4x4.CreateScale(size))], unit.Name);
    }
}
