using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// Simple shapes for the objects of a level, in colours that tell one kind from another in the dark:
/// a tan sack, a pale eye, a green bottle, a black piano, gilt portrait frames. An object some feature
/// drives (a bag is picked up, an exit shows its door) gets its own renderer, lit at run time by the
/// nearest lamps. An object of a kind nothing drives never moves, so its shape is baked like the walls
/// and merged per material (see <see cref="BakeStill"/>): under software GL every draw
/// costs about as much as a wall block. Pickups share a collectible material that pulses with "_CollectibleBlink".
/// </summary>
internal sealed class LevelObjectMeshes
{
    private const float BoardGap = 0.05f;
    private const int PlankCount = 4;

    private readonly Dictionary<string, Material> _materials = new(StringComparer.Ordinal);
    private readonly HashSet<string> _stillIds = new(StringComparer.Ordinal);
    private readonly List<(Mesh Mesh, Transform Place, Material Material)> _still = new();
    private bool _adding;

    /// <summary>Shapes the object; call containers before their contents, which move with them.</summary>
    public void Add(GameObject go, LevelObjectDefinition def)
    {
        _adding = !LevelObjectFactories.HasAny(def.Kind.Name) && (def.ContainerId == null || _stillIds.Contains(def.ContainerId));
        if (_adding) _stillIds.Add(def.Id);
        var size = def.Size;
        var info = go.GetComponent<LevelObject>()!;
        switch (def.Kind.Name)
        {
            case "MoneyBag":
                Show(go, Raised(Mesh.Sphere(0.5f, 12, 8), size), Collectible("MoneyBag", new Color(0.62f, 0.47f, 0.24f), "Plaster", 7));
                break;
            case "Eye":
                Show(go, Raised(Mesh.Sphere(0.5f, 12, 8), size), Collectible("Eye", new Color(0.9f, 0.82f, 0.78f), null, 0, new Color(0.12f, 0.02f, 0.02f)));
                break;
            case "Potion":
                Show(go, Raised(Mesh.Cylinder(0.5f, 1f, 10), size), Collectible("Potion", new Color(0.3f, 0.85f, 0.45f), null, 0, new Color(0.02f, 0.1f, 0.04f)));
                break;
            case "Meat":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Collectible("Meat", new Color(0.62f, 0.16f, 0.14f), "Plaster", 8));
                break;
            case "BasementKey":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Collectible("BasementKey", new Color(0.85f, 0.68f, 0.3f), "Metal", 1));
                break;
            case "SafeCode" or "Sketch":
                Show(go, Raised(Mesh.Box(Vector3.One), size), def.Kind.Collectible
                    ? Collectible("Paper", new Color(0.9f, 0.86f, 0.72f), "Plaster", 9)
                    : Plain("Sketch", new Color(0.9f, 0.86f, 0.72f), "Plaster", 9));
                break;
            case "Saw":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Collectible("Saw", new Color(0.75f, 0.76f, 0.8f), "Metal", 2));
                break;
            case "Potion0":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Potion0", new Color(0.3f, 0.85f, 0.45f), null, 0, new Color(0.03f, 0.12f, 0.05f)));
                break;
            case "Potion1":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Potion1", new Color(0.6f, 0.3f, 0.85f), null, 0, new Color(0.08f, 0.03f, 0.12f)));
                break;
            case "Drawer" or "Cupboard" or "Wardrobe" or "SecretWardrobe" or "MusicBox":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Cabinet", new Color(0.6f, 0.45f, 0.36f), "WoodenFloor", 5));
                break;
            case "Freezer":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Freezer", new Color(0.85f, 0.88f, 0.9f), "Metal", 3));
                break;
            case "Toilet":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Cubicle", new Color(0.82f, 0.85f, 0.82f), "Tiles", 2));
                break;
            case "Suitcase":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Leather", new Color(0.45f, 0.26f, 0.16f), "Plaster", 10));
                break;
            case "Safe":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Safe", new Color(0.35f, 0.37f, 0.4f), "Metal", 4));
                break;
            case "Portrait":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Portrait", new Color(0.75f, 0.55f, 0.25f), "Wallpaper", 3));
                break;
            case "Piano" or "StaticTv" or "Call":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Lacquer", new Color(0.12f, 0.11f, 0.11f), "Metal", 5));
                break;
            case "Candle":
                Show(go, Raised(Mesh.Cylinder(0.5f, 1f, 8), size), Plain("Candle", new Color(0.95f, 0.9f, 0.75f), null, 0, new Color(0.25f, 0.15f, 0.05f)));
                break;
            case "Globe":
                Show(go, Raised(Mesh.Sphere(0.5f, 12, 8), size), Plain("Globe", new Color(0.35f, 0.5f, 0.45f), "Wallpaper", 1));
                break;
            case "ShakingItem":
                Show(go, Raised(Mesh.Cylinder(0.5f, 1f, 10), size), Plain("Vase", new Color(0.6f, 0.55f, 0.65f), "Tiles", 3));
                break;
            case "BlackoutPc" or "Bathroom":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Beige", new Color(0.7f, 0.66f, 0.56f), "Plaster", 11));
                break;
            case "Lamp":
                Show(go, Raised(Mesh.Cylinder(0.5f, 1f, 10), size), Plain("Shade", new Color(0.9f, 0.8f, 0.55f), "Plaster", 6, new Color(0.1f, 0.07f, 0.03f)));
                break;
            case "Rat":
                Show(go, Raised(Mesh.Box(Vector3.One), size), Plain("Rat", new Color(0.3f, 0.27f, 0.26f), "Plaster", 12));
                break;
            case "Door" or "ShuttingDoor":
                var leaf = LevelDoorways.LeafSize(def);
                foreach (var (name, second) in new[] { ("Leaf", false), ("Leaf2", true) })
                    if (info.Part(name) is { } part)
                        Show(part, Box(leaf, LevelDoorways.LeafCenter(leaf, second), _adding ? LevelMeshes.LightCell : 0f), Plain("DoorLeaf", new Color(0.55f, 0.4f, 0.32f), "WoodenFloor", 6));
                break;
            case "BasementDoor":
                Show(go, Doorway(def, 0.12f), Plain("Boards", new Color(0.5f, 0.42f, 0.36f), "WoodenFloor", 7));
                break;
            case "SecretRoomDoor":
                Show(info.Part("Planks")!, Planks(def), Plain("Boards", new Color(0.5f, 0.42f, 0.36f), "WoodenFloor", 7));
                break;
            case "Exit":
                Show(info.Part("SimpleWall")!, Doorway(def, 0.2f), Surface("panel"));
                Show(info.Part("ExitDoor")!, Doorway(def, 0.12f), Plain("ExitDoor", new Color(0.5f, 0.22f, 0.16f), "WoodenFloor", 2));
                break;
        }
    }

    private void Show(GameObject go, Mesh mesh, Material material)
    {
        if (_adding)
        {
            _still.Add((mesh, go.Transform, material));
            return;
        }
        go.AddComponent<MeshFilter>().Mesh = mesh;
        go.AddComponent<MeshRenderer>().Material = material;
    }

    /// <summary>
    /// Bakes the shapes of the objects that never move where they stand now and merges them into one
    /// renderer per material and storey, under <paramref name="root"/>: these shapes are a few dozen
    /// vertices each, so a draw costs more than their vertices do, and the storeys out of sight skip
    /// theirs whole. Their objects, colliders and data stay; only their own renderers are left out.
    /// </summary>
    public void BakeStill(Scene scene, Transform root, LightBake bake, LevelDefinition level)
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
        var groups = Enumerable.Range(0, pieces.Length)
            .GroupBy(i => (Material: _still[i].Material, Storey: LevelMeshes.StoreyOf(places[i].Translation.Y, level)))
            .OrderBy(g => g.Key.Material.Name, StringComparer.Ordinal).ThenBy(g => g.Key.Storey);
        foreach (var group in groups)
        {
            var material = group.Key.Material;
            var go = scene.CreateObject($"{material.Name} {group.Key.Storey}", holder.Transform);
            go.AddComponent<MeshFilter>().Mesh = MeshMerger.Merge(group.Select(i => (pieces[i], Matrix4x4.Identity)), material.Name);
            go.AddComponent<MeshRenderer>().Material = material;
        }
        _still.Clear();
    }

    /// <summary>A unit shape scaled to the object's size, standing on its origin.</summary>
    private static Mesh Raised(Mesh unit, Vector3 size) =>
        MeshMerger.Merge([(unit, Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(0, size.Y * 0.5f, 0))], unit.Name);

    /// <summary>A box about its centre; a baked one is split into cells so its light has vertices to land on.</summary>
    private static Mesh Box(Vector3 size, Vector3 center, float cell = 0f) =>
        MeshMerger.Merge([(Mesh.Box(size, cell), Matrix4x4.CreateTranslation(center))], "Box");

    private static Mesh Doorway(LevelObjectDefinition def, float depth) =>
        Box(new Vector3(def.Size.X, def.Size.Y, depth), new Vector3(0, def.Size.Y * 0.5f, 0));

    /// <summary>Boards nailed across the doorway, a little apart so the dark shows between them.</summary>
    private static Mesh Planks(LevelObjectDefinition def)
    {
        float board = (def.Size.Y - BoardGap * (PlankCount - 1)) / PlankCount;
        var parts = new List<(Mesh, Matrix4x4)>();
        for (int i = 0; i < PlankCount; i++)
        {
            float y = board * 0.5f + i * (board + BoardGap);
            float tilt = (i % 2 == 0 ? 1 : -1) * 0.08f;
            parts.Add((Mesh.Box(new Vector3(def.Size.X + 0.2f, board * 0.6f, LevelDoorways.PlankDepth)),
                Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(0, y, 0)));
        }
        return MeshMerger.Merge(parts, "Planks");
    }

    private Material Surface(string surface)
    {
        string key = "surface:" + surface;
        if (!_materials.TryGetValue(key, out var m)) _materials[key] = m = LevelSurfaceMaterials.For(surface);
        return m;
    }

    private Material Plain(string name, Color color, string? texture, int seed, Color emission = default) =>
        Shared(name, () => new Material(name) { Color = color, Texture = Texture(texture, seed), Emission = emission });

    private Material Collectible(string name, Color color, string? texture, int seed, Color emission = default) =>
        Shared(name, () => new Material(name)
        {
            Color = color,
            Texture = Texture(texture, seed),
            Emission = emission,
            IsCollectible = true,
            RenderType = "Collectible",
        });

    private Material Shared(string name, Func<Material> create)
    {
        if (!_materials.TryGetValue(name, out var m)) _materials[name] = m = create();
        return m;
    }

    private static Texture2D? Texture(string? kind, int seed) => kind switch
    {
        null => null,
        "Wallpaper" => ProceduralTextures.Wallpaper(seed),
        "WoodenFloor" => ProceduralTextures.WoodenFloor(seed),
        "Tiles" => ProceduralTextures.Tiles(seed),
        "Metal" => ProceduralTextures.Metal(seed),
        _ => ProceduralTextures.Plaster(seed),
    };
}
