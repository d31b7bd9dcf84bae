using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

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

    /// <summary>The key the faces nobody sees are sorted under, to be left out.</summary>
    private const string Hidden = "";

    /// <summary>Width of a block of static geometry drawn as one: a few rooms of one storey.</summary>
    public const float BlockSize = 12f;

    /// <summary>Paints every texture the surfaces need at once, so no bake step waits on a painter.</summary>
    public static void PaintTextures(IEnumerable<string> surfaces)
    {
        var materials = surfaces.Distinct().ToList();
        Parallel.ForEach(materials, s => _ = LevelSurfaceMaterials.For(s).Texture);
    }

    /// <summary>Occluders for the bake: every static box.</summary>
    public static List<Aabb> Occluders(IEnumerable<GeometryBox> boxes) => boxes.Select(b => new Aabb(b.Min, b.Max)).ToList();

    /// <summary>
    /// Bakes the surface's boxes, cut at the rooms' edges, and merges them into one renderer per room cell
    /// (each triangle goes to the room it faces into), children of the surface object. A whole-house mesh is never culled, and
    /// software GL pays for every vertex it is handed; rooms behind walls or past the darkness cost nothing.
    /// </summary>
    public static List<MeshFilter> Build(LevelSurface surface, LightBake bake, LevelDefinition level)
    {
        var cells = new LevelCellLookup(level);
        // Furniture shown by its model is a solid only: its box draws nothing.
        var stairs = new LevelStairFaces(surface.Boxes.Where(b => b.Drawn).ToList());
        var boxes = stairs.Boxes.SelectMany(cells.Cut).ToList();
        var pieces = new Dictionary<string, Mesh>[boxes.Count];
        Parallel.For(0, boxes.Count, i =>
        {
            var (box, cuts) = boxes[i];
            // A face whose corner triangles are hidden is hidden whole, however the thinning later cuts it:
            // each of its triangles lies on the same cut, or within the same step piece.
            bool Hides(Vector3 a, Vector3 b, Vector3 c) => LevelCellLookup.OnCut(a, b, c, cuts) || stairs.Covered(a, b, c);
            var mesh = LevelBoxMesh.Create(box, LightCell, out var faces, (a, b, c, d) => Hides(a, b, d) && Hides(a, d, c));
            if (mesh.VertexCount == 0)
            {
                pieces[i] = new Dictionary<string, Mesh>();
                return;
            }
            var baked = bake.Apply(mesh, b => LevelMeshSimplifier.Simplify(b, faces, BakeTolerance));
            // A face on a cut lies inside the solid, against the next piece: drawn, it would only be painted over.
            pieces[i] = MeshMerger.Partition(baked, (m, t) => LevelCellLookup.OnCut(m, t, cuts) || stairs.Covered(m, t) ? Hidden : cells.KeyOf(m, t));
            pieces[i].Remove(Hidden);
        });
        var material = LevelSurfaceMaterials.For(surface.Material);
        var filters = new List<MeshFilter>();
        var byCell = pieces.SelectMany(p => p).GroupBy(p => p.Key).OrderBy(g => g.Key, StringComparer.Ordinal);
        foreach (var cell in byCell)
        {
            var go = surface.GameObject.Scene.CreateObject($"{surface.Material} {cell.Key}", surface.Transform);
            var filter = go.AddComponent<MeshFilter>();
            filter.Mesh = MeshMerger.Merge(cell.Select(p => (p.Value, Matrix4x4.Identity)), surface.Material);
            go.AddComponent<MeshRenderer>().Material = material;
            filters.Add(filter);
        }
        return filters;
    }

    /// <summary>
    /// The block a point of the house outside every room belongs to, for splitting meshes: a square of
    /// the plan on one storey, so that the storeys out of sight can be skipped whole.
    /// </summary>
    public static (int X, int Storey, int Z) BlockOf(Vector3 p, LevelDefinition level) =>
        ((int)MathF.Floor(p.X / BlockSize), StoreyOf(p.Y, level), (int)MathF.Floor(p.Z / BlockSize));

    /// <summary>The storey whose floor slab or space holds the height: the ceiling under a slab still belongs to the storey below.</summary>
    public static int StoreyOf(float y, LevelDefinition level)
    {
        int storey = 0;
        foreach (var f in level.Floors)
            if (y >= f.Elevation - LevelGeometry.FloorThickness - 0.01f && f.Index > storey) storey = f.Index;
        return storey;
    }

    /// <summary>
    /// The flights' treads, stringers and banisters (see <see cref="LevelStairsTrim"/>), baked and merged into a
    /// renderer per surface and storey under "StairsTrim".
    /// </summary>
    public static void AddStairsTrim(Scene scene, Transform root, LevelDefinition level, LightBake bake)
    {
        var pieces = new List<(Mesh Mesh, string Material, int Storey)>();
        foreach (var s in level.Stairs)
        {
            var (treads, sides) = LevelStairsTrim.Build(level, s);
            int storey = BlockOf(treads.Bounds.Center, level).Storey;
            pieces.Add((treads, LevelStairsTrim.TreadMaterial(s), storey));
            if (sides != null) pieces.Add((sides, s.Material, storey));
        }
        if (pieces.Count == 0) return;
        Parallel.ForEach(pieces, p => bake.Apply(p.Mesh));
        var holder = scene.CreateObject("StairsTrim", root);
        foreach (var group in pieces.GroupBy(p => (p.Material, p.Storey)).OrderBy(g => g.Key.Material, StringComparer.Ordinal).ThenBy(g => g.Key.Storey))
        {
            var go = scene.CreateObject($"{group.Key.Material} {group.Key.Storey}", holder.Transform);
            go.AddComponent<MeshFilter>().Mesh = MeshMerger.Merge(group.Select(p => (p.Mesh, Matrix4x4.Identity)), group.Key.Material);
            go.AddComponent<MeshRenderer>().Material = LevelSurfaceMaterials.For(group.Key.Material);
        }
    }

    /// <summary>The hanging lamps' shades and the window panes, a static renderer per room cell under the level root.</summary>
    public static void AddFixtures(Scene scene, Transform root, LevelDefinition level)
    {
        Material? material = null;
        var cells = new LevelCellLookup(level);
        foreach (var floor in level.Floors)
        {
            var mesh = LevelLighting.Fixtures(level, floor.Index);
            if (mesh == null) continue;
            foreach (var (cell, part) in MeshMerger.Partition(mesh, cells.KeyOf).OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                part.Name = mesh.Name;
                var go = scene.CreateObject($"LampShades {cell}", root);
                go.AddComponent<MeshFilter>().Mesh = part;
                go.AddComponent<MeshRenderer>().Material = material ??= new Material("LampShades") { Texture = ProceduralTextures.Plaster(6) };
            }
        }
    }
}
