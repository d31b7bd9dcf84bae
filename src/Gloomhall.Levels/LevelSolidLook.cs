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
}
