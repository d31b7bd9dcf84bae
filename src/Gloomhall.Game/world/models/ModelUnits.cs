using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Models are made in metres at their kind's usual size, standing on the origin; a look wants them in the
/// unit cube about the origin, which it scales to each object's own size.
/// </summary>
public static class ModelUnits
{
    public static Mesh ToUnit(Mesh model, Vector3 size) =>
        MeshMerger.Merge([(model, Matrix4x4.CreateTranslation(0, -size.Y * 0.5f, 0) * Matrix4x4.CreateScale(Vector3.One / size))], model.Name);

    /// <summary>
    /// A look of the model made at <paramref name="size"/> in <paramref name="material"/>, worn over the shared
    /// atlas. The unit shape is made once: a look only ever copies it to an object's size.
    /// </summary>
    public static LevelSolidLook Look(Func<Vector3, Mesh> model, Vector3 size, LevelMaterial material)
    {
        var unit = new Lazy<Mesh>(() => ToUnit(model(size), size));
        return new LevelSolidLook(() => unit.Value, material with { Painted = ModelAtlas.Texture });
    }
}
