using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.World.Levels;

/// <summary>
/// The static geometry drawn as merged meshes per surface and block, its light baked per vertex for
/// both light sets. Each box is baked on its own before merging, so it only meets the lamps that reach it,
/// and the boxes are baked in parallel: the load budget is one second for the whole level.
/// </summary>
internal static class LevelMeshes
{
    /// <summary>Spacing of the vertices the baked light lands on.</summary>
    public const float LightCell = 0.6f;

    /// <summary>
    /// How far a thinned mesh may stray from the baked light: one step of the 8-bit vertex colour, which
    /// holds light at half scale, so no more than the rounding the GPU copy has anyway.
    /// </summary>
    public const float BakeTolerance = 2f / 255f;

    /// <summary>Width and height of a block of static geometry drawn as one: a few rooms, about two storeys.</summary>
    public const float BlockSize = 12f;
    public const float BlockHeight = 6f;

    /// <summary>Paints every texture the surfaces need at once, so no bake step waits on a painter.</summary>
    public static void PaintTextures(IEnumerable<string> surfaces)
    {
        var materials = surfaces.Distinct().ToList();
        Parallel.ForEach(materials, s => _ = LevelSurfaceMaterials.For(s).Texture);
    }

    /// <summary>Occluders for the bake: every static box.</summary>
    public static List<Aabb> Occluders(IEnumerable<GeometryBox> boxes) => boxes.Select(b => new Aabb(b.Min, b.Max)).ToList();

    /// <summary>
    /// Bakes the surface's boxes and merges them into one renderer per block of the house (boxes go by
    /// their centre), children of the surface object. A whole-house mesh is never culled, and software
    /// GL pays for every vertex it is handed; blocks behind the camera or past the darkness cost nothing.
    /// </summary>
    public static List<MeshFilter> Build(LevelSurface surface, LightBake bake)
    {
        var boxes = surface.Boxes;
        var pieces = new (Mesh, Matrix4x4)[boxes.Count];
        Parallel.For(0, boxes.Count, i =>
        {
            var mesh = LevelBoxMesh.Create(boxes[i], LightCell, out var faces);
            bake.Apply(mesh);
            pieces[i] = (LevelMeshSimplifier.Simplify(mesh, faces, BakeTolerance), Matrix4x4.Identity);
        });
        var material = LevelSurfaceMaterials.For(surface.Material);
        var filters = new List<MeshFilter>();
        var blocks = Enumerable.Range(0, boxes.Count).GroupBy(i => BlockOf(boxes[i].Center)).OrderBy(g => g.Key);
        foreach (var block in blocks)
        {
            var go = surface.GameObject.Scene.CreateObject($"{surface.Material} {block.Key}", surface.Transform);
            var filter = go.AddComponent<MeshFilter>();
            filter.Mesh = MeshMerger.Merge(block.Select(i => pieces[i]), surface.Material);
            go.AddComponent<MeshRenderer>().Material = material;
            filters.Add(filter);
        }
        return filters;
    }

    /// <summary>The block a point of the house belongs to, for splitting the static meshes.</summary>
    public static (int X, int Y, int Z) BlockOf(Vector3 p) =>
        ((int)MathF.Floor(p.X / BlockSize), (int)MathF.Floor(p.Y / BlockHeight), (int)MathF.Floor(p.Z / BlockSize));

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
