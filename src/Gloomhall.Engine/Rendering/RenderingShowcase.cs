/*
 * Builds a test scene in code, in an order that matters. Boxes are gathered per material, each
 * recorded both as a mesh to draw and as an occluder for shadows, then merged into one object per
 * material. The lamps are created next and their light is baked into those merged meshes. The
 * highlighted crate, the bag and the camera come after the bake and take no part in it, and last
 * the runtime's shader globals are set to match the camera.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// A small lit room opening onto a long dark corridor: the renderer's test scene. It uses every
/// procedural texture, two lamps, baked light, a pulsing collectible, an outlined crate and a camera.
/// </summary>
public static class RenderingShowcase
{
    public const string SceneName = "RenderingShowcase";

    private const float Cell = 0.5f;
    private const float RoomHalfWidth = 4f;
    private const float RoomFront = 4f;
    private const float RoomBack = -6f;
    private const float Height = 3f;
    /// <summary>
    /// Walls and slabs grow outwards from the room's limits, so its inside stays exactly 8 wide, 3
    /// high and 10 deep whatever the thickness.
    /// </summary>
    private const float Wall = 0.2f;
    /// <summary>
    /// Also half the doorway's width, so opening and corridor line up at 2.2 wide.
    /// </summary>
    private const float CorridorHalfWidth = 1.1f;
    private const float CorridorEnd = -34f;
    /// <summary>
    /// Serves as both the corridor's ceiling height and the top of the doorway; the wall above the
    /// opening fills the remaining 0.7 up to Height.
    /// </summary>
    private const float DoorHeight = 2.3f;

    public static void Build(Scene scene)
    {
        var materials = new Dictionary<string, Material>
        {
            ["floor"] = Textured("Floor", ProceduralTextures.WoodenFloor(), 0.5f),
            ["wall"] = Textured("Wallpaper", ProceduralTextures.Wallpaper(1), 0.5f),
            ["ceiling"] = Textured("Ceiling", ProceduralTextures.Plaster(), 0.5f),
            ["tiles"] = Textured("Tiles", ProceduralTextures.Tiles(), 0.5f),
            ["concrete"] = Textured("Concrete", ProceduralTextures.Concrete(), 0.4f),
            ["crates"] = Textured("Crates", ProceduralTextures.WoodenFloor(3), 1f),
        };
        // Has the same keys as materials, so a name passed to Solid that is not among them throws.
        var parts = materials.Keys.ToDictionary(k => k, _ => new List<(Mesh, Matrix4x4)>());
        var occluders = new List<Aabb>();

        // Takes opposite corners in world space, min below max on each axis. The floor, from (-4,
        // -0.2, -6) to (4, 0, 4), becomes a box of size (8, 0.2, 10) moved to (0, -0.1, -1).
        void Solid(string material, Vector3 min, Vector3 max)
        {
            var size = max - min;
            var mesh = Mesh.Box(size, Cell);
            var world = Matrix4x4.CreateTranslation((min + max) * 0.5f);
            parts[material].Add((mesh, world));
            occluders.Add(new Aabb(min, max));
        }

        // The room.
        Solid("floor", new(-RoomHalfWidth, -Wall, RoomBack), new(RoomHalfWidth, 0, RoomFront));
        Solid("ceiling", new(-RoomHalfWidth, Height, RoomBack), new(RoomHalfWidth, Height + Wall, RoomFront));
        Solid("wall", new(-RoomHalfWidth - Wall, 0, RoomBack), new(-RoomHalfWidth, Height, RoomFront));
        Solid("wall", new(RoomHalfWidth, 0, RoomBack), new(RoomHalfWidth + Wall, Height, RoomFront));
        Solid("wall", new(-RoomHalfWidth, 0, RoomFront), new(RoomHalfWidth, Height, RoomFront + Wall));
        // Back wall with a doorway into the corridor.
        Solid("wall", new(-RoomHalfWidth, 0, RoomBack - Wall), new(-CorridorHalfWidth, Height, RoomBack));
        Solid("wall", new(CorridorHalfWidth, 0, RoomBack - Wall), new(RoomHalfWidth, Height, RoomBack));
        Solid("wall", new(-CorridorHalfWidth, DoorHeight, RoomBack - Wall), new(CorridorHalfWidth, Height, RoomBack));
        // The corridor.
        Solid("tiles", new(-CorridorHalfWidth, -Wall, CorridorEnd), new(CorridorHalfWidth, 0, RoomBack - Wall));
        Solid("concrete", new(-CorridorHalfWidth, DoorHeight, CorridorEnd), new(CorridorHalfWidth, DoorHeight + Wall, RoomBack - Wall));
        Solid("concrete", new(-CorridorHalfWidth - Wall, 0, CorridorEnd), new(-CorridorHalfWidth, DoorHeight, RoomBack - Wall));
        Solid("concrete", new(CorridorHalfWidth, 0, CorridorEnd), new(CorridorHalfWidth + Wall, DoorHeight, RoomBack - Wall));
        Solid("concrete", new(-CorridorHalfWidth, 0, CorridorEnd - Wall), new(CorridorHalfWidth, DoorHeight, CorridorEnd));
        // Crates.
        Solid("crates", new(-3.6f, 0, -4.8f), new(-2.4f, 1.1f, -3.6f));
        Solid("crates", new(-3.4f, 1.1f, -4.6f), new(-2.6f, 1.8f, -3.8f));
        Solid("crates", new(2.2f, 0, -1.5f), new(3.4f, 0.8f, 0.2f));
        Solid("crates", new(-3.5f, 0, 1.0f), new(-2.7f, 0.6f, 2.2f));

        var filters = new List<MeshFilter>();
        foreach (var (key, list) in parts)
        {
            // The object keeps its default transform because Merge already puts the vertices in
            // world space; moving it would part the geometry from its occluders and baked light.
            var go = scene.CreateObject($"Static {materials[key].Name}");
            var filter = go.AddComponent<MeshFilter>();
            filter.Mesh = MeshMerger.Merge(list, materials[key].Name);
            go.AddComponent<MeshRenderer>().Material = materials[key];
            filters.Add(filter);
        }

        // The set decides which bake a lamp feeds: the On lamps light only the normal one, while
        // the doorway lamp is in both and still shines in a blackout.
        var lamps = new List<Light>
        {
            Lamp(scene, "Lamp Room", new Vector3(-1.2f, 2.55f, -0.5f), new Color(1f, 0.78f, 0.5f), 7.5f, 1.6f, LightSet.On),
            Lamp(scene, "Lamp Doorway", new Vector3(2.5f, 2.4f, -4.8f), new Color(0.85f, 0.9f, 1f), 5f, 1.1f, LightSet.Both),
            Lamp(scene, "Lamp Corridor", new Vector3(0f, 2.1f, -12f), new Color(0.6f, 0.8f, 0.7f), 4.5f, 1.1f, LightSet.On),
        };
        // Needs the merged meshes and the finished lamps. The boxes are passed one by one because
        // the fallback uses each mesh's bounds, and the box around all the merged walls would
        // enclose the room and the lamps in it.
        scene.Runtime.Rendering.BakeLights(filters, lamps, occluders);

        var crate = scene.CreateObject("Highlighted Crate");
        // Half the crate's 0.6 height, so it rests on the floor at y 0.
        crate.Transform.LocalPosition = new Vector3(1.2f, 0.3f, 1.2f);
        crate.Transform.LocalEulerAngles = new Vector3(0, 25, 0);
        crate.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(0.6f, 0.6f, 0.6f));
        var crateMaterial = Textured("Highlighted Crate", ProceduralTextures.Metal(2), 1f);
        crateMaterial.Shader = Shader.Find(Shader.OutlineName);
        crateMaterial.OutlineWidth = 0.025f;
        crate.AddComponent<MeshRenderer>().Material = crateMaterial;

        var bag = scene.CreateObject("Money Bag");
        bag.Tag = "MoneyBag";
        bag.Transform.LocalPosition = new Vector3(-0.6f, 0.25f, 0.4f);
        bag.AddComponent<MeshFilter>().Mesh = Mesh.Sphere(0.25f);
        // A camera with a replacement shader and tag draws the bag only if that shader lists
        // "Collectible": EnemyVision does, Unlit does not.
        bag.AddComponent<MeshRenderer>().Material = new Material("Money Bag")
        {
            Color = new Color(0.55f, 0.45f, 0.25f),
            IsCollectible = true,
            RenderType = "Collectible",
        };

        var cameraObject = scene.CreateObject("Main Camera");
        // RenderingWorld.MainCamera finds the camera by this tag.
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0.4f, 1.6f, 3.2f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(-6f, -4f, 0);
        var camera = cameraObject.AddComponent<Camera>();
        // The corridor ends at z -34, 37.2 from the camera's z of 3.2, so its far wall stays
        // inside the clip distance.
        camera.FarClip = 45f;
        camera.BackgroundColor = new Color(0.005f, 0.005f, 0.008f);

        // These values belong to the runtime, not the scene, so they outlast it until overwritten
        // or cleared.
        var globals = scene.Runtime.Rendering.Globals;
        globals.SetFloat(ShaderGlobalValues.FalloffFactor, 0.085f);
        // Taken from the camera so that the falloff colour and the empty background stay the same.
        globals.SetColor(ShaderGlobalValues.FalloffColor, camera.BackgroundColor);
        globals.SetFloat(ShaderGlobalValues.DesaturationLevel, 0.3f);
        // Has no entry among the default floats, so it would read as 0 if left unset.
        globals.SetFloat(ShaderGlobalValues.CollectibleBlink, 0.3f);
    }

    private static Material Textured(string name, Texture2D texture, float tiling) => new(name)
    {
        Texture = texture,
        Tiling = new Vector2(tiling, tiling),
    };

    /// <summary>
    /// Sets every property before returning, since Build hands the lamps straight to the bake; a
    /// later change to a lamp does not alter light already baked.
    /// </summary>
    private static Light Lamp(Scene scene, string name, Vector3 position, Color color, float range, float intensity, LightSet set)
    {
        var go = scene.CreateObject(name);
        go.Transform.LocalPosition = position;
        var light = go.AddComponent<Light>();
        light.Color = color;
        light.Range = range;
        light.Intensity = intensity;
        light.Set = set;
        return light;
    }
}
