using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The furniture lines that wear a model: one object each under "Furniture", at the foot of its box and
/// turned to its face, its model made at the box's own size and baked with the objects nothing moves.
/// </summary>
internal static class LevelFurnitureShapes
{
    public static void Add(Scene scene, Transform root, LevelDefinition level, LevelObjectMeshes shapes)
    {
        var modelled = level.Furniture.Where(f => f.Model != null).ToList();
        if (modelled.Count == 0) return;
        var holder = scene.CreateObject("Furniture", root);
        foreach (var f in modelled)
        {
            var go = scene.CreateObject(f.Label, holder.Transform);
            go.Transform.Position = f.Position;
            go.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, f.Yaw * MathF.PI / 180f);
            shapes.ShowStill(go, f.Model!.Make(ModelFrameSize(f)), f.Model.Material);
        }
    }

    /// <summary>The box's size in the model's own frame: a model turned a quarter has its width along the plan's z.</summary>
    public static Vector3 ModelFrameSize(FurnitureDefinition f) =>
        MathF.Abs(MathF.Sin(f.Yaw * MathF.PI / 180f)) > 0.5f ? new Vector3(f.Size.Z, f.Size.Y, f.Size.X) : f.Size;
}
