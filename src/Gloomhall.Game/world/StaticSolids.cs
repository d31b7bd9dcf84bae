using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Axis-aligned boxes of a hand-built room, gathered by material and then made real in one go:
/// one merged mesh per material (so the renderer draws a handful of meshes), a static collider per
/// box, the shadow casters for light baking and the solids the walkable mesh is built from.
/// </summary>
public sealed class StaticSolids
{
    /// <summary>Metres between the vertices of the subdivided faces; baked light is stored per vertex.</summary>
    private const float Cell = 0.5f;

    private readonly List<(Vector3 Min, Vector3 Max, Material Material)> _boxes = new();
    private readonly List<MeshFilter> _filters = new();

    public IReadOnlyList<MeshFilter> Filters => _filters;

    public StaticSolids Box(Material material, Vector3 min, Vector3 max)
    {
        var lo = Vector3.Min(min, max);
        var hi = Vector3.Max(min, max);
        if (hi.X - lo.X <= 0 || hi.Y - lo.Y <= 0 || hi.Z - lo.Z <= 0)
            throw new ArgumentException($"The box {min}..{max} of '{material.Name}' has no volume.");
        _boxes.Add((lo, hi, material));
        return this;
    }

    public List<Aabb> Occluders() => _boxes.Select(b => new Aabb(b.Min, b.Max)).ToList();

    public NavMeshSource NavigationSource()
    {
        var source = new NavMeshSource();
        foreach (var (min, max, _) in _boxes) source.AddBox((min + max) * 0.5f, max - min);
        return source;
    }

    /// <summary>Creates the meshes and colliders under a new object named <paramref name="name"/>.</summary>
    public GameObject Build(Scene scene, string name)
    {
        var root = scene.CreateObject(name);
        foreach (var group in _boxes.GroupBy(b => b.Material))
        {
            var surface = scene.CreateObject(group.Key.Name, root.Transform);
            var filter = surface.AddComponent<MeshFilter>();
            filter.Mesh = MeshMerger.Merge(group.Select(b => (Mesh.Box(b.Max - b.Min, Cell), Matrix4x4.CreateTranslation((b.Min + b.Max) * 0.5f))), group.Key.Name);
            surface.AddComponent<MeshRenderer>().Material = group.Key;
            _filters.Add(filter);
            foreach (var (min, max, _) in group)
            {
                var solid = scene.CreateObject($"{group.Key.Name} collider", surface.Transform);
                solid.Transform.Position = (min + max) * 0.5f;
                solid.AddComponent<BoxCollider>().Size = max - min;
            }
        }
        return root;
    }
}
