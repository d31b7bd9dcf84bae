using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The shapes of one level build's objects, made by their kinds' looks in colours that tell one kind from
/// another in the dark. An object some feature drives (a bag is picked up, an exit shows its door) gets its
/// own renderer, lit at run time by the nearest lamps. An object of a kind nothing drives never moves, so
/// its shape is baked like the walls and merged per material (see <see cref="BakeStill"/>): under software
/// GL every draw costs about as much as a wall block. Materials are shared by name within the build.
/// </summary>
public sealed class LevelObjectMeshes
{
    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stillIds = new(StringComparer.Ordinal);
    private readonly List<(Mesh Mesh, Transform Place, Material Material)> _still = new();
    private bool _baking;

    /// <summary>The cells a large baked face is cut into, so its light has vertices to land on.</summary>
    public const float LightCell = LevelMeshes.LightCell;

    internal LevelObjectMeshes() { }

    /// <summary>Shapes the object; call containers before their contents, which move with them.</summary>
    internal void Add(LevelObjectBuild build, GameObject go, LevelObjectDefinition def)
    {
        _baking = def.Kind.SetUp == null && (def.ContainerId == null || _stillIds.Contains(def.ContainerId));
        if (_baking) _stillIds.Add(def.Id);
        def.Kind.Look?.Invoke(build, go.GetComponent<LevelObject>()!);
    }

    public void Show(GameObject go, Mesh mesh, LevelMaterial material) =>
        Show(go, mesh, Shared(material.Name, material.Create));

    /// <summary>A piece that never moves even when a feature drives its object (a door's frame): baked all the same.</summary>
    public void ShowStill(GameObject go, Mesh mesh, LevelMaterial material) =>
        _still.Add((mesh, go.Transform, Shared(material.Name, material.Create)));

    public void Show(GameObject go, Mesh mesh, Material material)
    {
        if (_baking)
        {
            _still.Add((mesh, go.Transform, material));
            return;
        }
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = material;
    }

    /// <summary>
    /// Bakes the shapes of the objects that never move where they stand now and merges them into one
    /// renderer per material and room cell, under <paramref name="root"/>: these shapes are a few dozen
    /// vertices each, so a draw costs more than their vertices do, and the rooms out of sight skip
    /// theirs whole. Their objects, colliders and data stay; only their own renderers are left out.
    /// </summary>
    internal void BakeStill(Scene scene, Transform root, LightBake bake, LevelDefinition level)
    {
        if (_still.Count == 0) return;
        var places = _still.Select(s => s.Place.LocalToWorld).ToArray();
        var pieces = new Mesh[_still.Count];
        Parallel.For(0, pieces.Length, i =>
        {
            var mesh = MeshMerger.Merge([(_still[i].Mesh, places[i])], _still[i].Mesh.Name);
            bake.Apply(mesh);
            pieces[i] = mesh;
        });
        var holder = scene.CreateObject("StillObjects", root);
        var cells = new LevelCellLookup(level);
        var groups = Enumerable.Range(0, pieces.Length)
            .GroupBy(i => (Material: _still[i].Material, Cell: cells.KeyOf(places[i].Translation + new Vector3(0, LevelCellLookup.FaceProbe, 0))))
            .OrderBy(g => g.Key.Material.Name, StringComparer.Ordinal).ThenBy(g => g.Key.Cell, StringComparer.Ordinal);
        foreach (var group in groups)
        {
            var material = group.Key.Material;
            var go = scene.CreateObject($"{material.Name} {group.Key.Cell}", holder.Transform);
            go.AddComponent<MeshFilter>().Mesh = MeshMerger.Merge(group.Select(i => (pieces[i], Matrix4x4.Identity)), material.Name);
            go.AddComponent<MeshRenderer>().Material = material;
        }
        _still.Clear();
    }

    /// <summary>A unit shape scaled to the object's size, standing on its origin.</summary>
    public static Mesh Raised(Mesh unit, Vector3 size) =>
        MeshMerger.Merge([(unit, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0, size.Y * 0.5f, 0))], unit.Name);

    /// <summary>A box about its centre.</summary>
    public static Mesh Box(Vector3 size, Vector3 center) => Box(size, center, 0f);

    /// <summary>A box about its centre; a baked one is split into cells so its light has vertices to land on.</summary>
    public Mesh Board(Vector3 size, Vector3 center) => Box(size, center, _baking ? LevelMeshes.LightCell : 0f);

    private static Mesh Box(Vector3 size, Vector3 center, float cell) =>
        MeshMerger.Merge([(Mesh.Box(size, cell), Matrix4x4.CreateTranslation(center))], "Box");

    /// <summary>A slab filling the object's doorway, <paramref name="depth"/> thick.</summary>
    public static Mesh Doorway(LevelObjectDefinition def, float depth) =>
        Box(new Vector3(def.Size.X, def.Size.Y, depth), new Vector3(0, def.Size.Y * 0.5f, 0));

    /// <summary>The material of one of the level's surfaces ("panel", "plaster").</summary>
    public Material Surface(string surface)
    {
        string key = "surface:" + surface;
        if (!_materials.TryGetValue(key, out var m)) _materials[key] = m = LevelSurfaceMaterials.For(surface);
        return m;
    }

    private Material Shared(string name, Func<Material> create)
    {
        if (!_materials.TryGetValue(name, out var m)) _materials[name] = m = create();
        return m;
    }
}
