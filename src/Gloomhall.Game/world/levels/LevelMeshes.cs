using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.World.Levels;

/// <summary>
/// The static geometry drawn as one merged mesh per surface, its light baked per vertex for both
/// light sets. Each box is baked on its own before merging, so it only meets the lamps that reach it,
/// and the boxes are baked in parallel: the load budget is one second for the whole level.
/// </summary>
internal static class LevelMeshes
{
    /// <summary>Spacing of the vertices the baked light lands on.</summary>
    public const float LightCell = 0.6f;

    /// <summary>Paints every texture the surfaces need at once, so no bake step waits on a painter.</summary>
    public static void PaintTextures(IEnumerable<string> surfaces)
    {
        var materials = surfaces.Distinct().ToList();
        Parallel.ForEach(materials, s => _ = LevelSurfaceMaterials.For(s).Texture);
    }

    /// <summary>Occluders for the bake: every static box.</summary>
    public static List<Aabb> Occluders(IEnumerable<GeometryBox> boxes) => boxes.Select(b => new Aabb(b.Min, b.Max)).ToList();

    public static MeshFilter Build(LevelSurface surface, LightBake bake)
    {
        var boxes = surface.Boxes;
        var pieces = new (Mesh, Matrix4x4)[boxes.Count];
        Parallel.For(0, boxes.Count, i =>
        {
            var mesh = LevelBoxMesh.Create(boxes[i], LightCell);
            bake.Apply(mesh);
            pieces[i] = (mesh, Matrix4x4.Identity);
        });
        var go = surface.GameObject;
        var filter = go.AddComponent<MeshFilter>();
        filter.Mesh = MeshMerger.Merge(pieces, surface.Material);
        go.AddComponent<MeshRenderer>().Material = LevelSurfaceMaterials.For(surface.Material);
        return filter;
    }

    /// <summary>The hanging lamps' shades, one static renderer under the level root.</summary>
    public static void AddFixtures(Scene scene, Transform root, LevelDefinition level)
    {
        var mesh = LevelLighting.Fixtures(level);
        if (mesh == null) return;
        var go = scene.CreateObject("LampShades", root);
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = new Material("LampShades") { Texture = ProceduralTextures.Plaster(6) };
    }
}
