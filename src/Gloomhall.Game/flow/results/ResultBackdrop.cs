using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// The small rendered scene behind a result screen: a corner of the level just played, lit by one
/// lamp, with the monster that hunted the run floating in it. The Mansion's room is made of the
/// level's own surfaces; the Hospital (tiles under a cold light) and the School (a classroom with a
/// blackboard) have rooms of their own until their levels exist. A handful of boxes and one baked
/// lamp: cheap to draw behind the text.
/// </summary>
public static class ResultBackdrop
{
    public const string RoomName = "ResultRoom";
    public const string MonsterName = "ResultMonster";
    public const string CharlieName = "ResultCharlie";
    private const float Cell = 0.5f;
    private const float HalfWidth = 4.5f;
    private const float Back = -5f;
    private const float Front = 3f;
    private const float Height = 3.2f;
    private const float Wall = 0.2f;
    /// <summary>Left of the result card, so the text does not hide it.</summary>
    private static readonly Vector3 MonsterAt = new(-1.75f, -0.15f, 0.2f);

    /// <summary>What each level's room is made of and how it is lit.</summary>
    private sealed record RoomLook(string Floor, string Walls, string Trim, string Furniture, Color Lamp, float LampIntensity, Color Darkness);

    private static readonly RoomLook Mansion = new("parquet", "wallpaperRed", "darkwood", "darkwood", new Color(1f, 0.72f, 0.42f), 2.4f, new Color(0.01f, 0.006f, 0.008f));
    private static readonly RoomLook Hospital = new("tile", "tile", "metal", "metal", new Color(0.62f, 0.85f, 1f), 2.4f, new Color(0.004f, 0.012f, 0.014f));
    private static readonly RoomLook School = new("wood", "plaster", "panel", "wood", new Color(1f, 0.9f, 0.6f), 2.2f, new Color(0.012f, 0.01f, 0.004f));
    private static readonly Color BlackboardColor = new(0.1f, 0.2f, 0.14f);

    /// <summary>The room for <paramref name="level"/> (none for a level without one), camera and all.</summary>
    public static GameObject? Build(Scene scene, Level level)
    {
        var look = level switch
        {
            Level.Mansion => Mansion,
            Level.Hospital => Hospital,
            Level.School => School,
            _ => null,
        };
        if (look == null) return null;
        var room = scene.CreateObject(RoomName);
        var filters = new List<MeshFilter>();
        var occluders = new List<Aabb>();
        var parts = new Dictionary<string, List<(Mesh, Matrix4x4)>>();

        void Solid(string surface, Vector3 min, Vector3 max)
        {
            if (!parts.TryGetValue(surface, out var list)) parts[surface] = list = new();
            list.Add((Mesh.Box(max - min, Cell), Matrix4x4.CreateTranslation((min + max) * 0.5f)));
            occluders.Add(new Aabb(min, max));
        }

        Solid(look.Floor, new(-HalfWidth, -Wall, Back), new(HalfWidth, 0, Front));
        Solid(look.Walls, new(-HalfWidth, Height, Back), new(HalfWidth, Height + Wall, Front));
        Solid(look.Walls, new(-HalfWidth, 0, Back - Wall), new(HalfWidth, Height, Back));
        Solid(look.Walls, new(-HalfWidth - Wall, 0, Back), new(-HalfWidth, Height, Front));
        Solid(look.Walls, new(HalfWidth, 0, Back), new(HalfWidth + Wall, Height, Front));
        // A skirting along the back and the sides.
        Solid(look.Trim, new(-HalfWidth, 0, Back), new(HalfWidth, 0.9f, Back + 0.06f));
        Solid(look.Trim, new(-HalfWidth, 0, Back), new(-HalfWidth + 0.06f, 0.9f, Front));
        Solid(look.Trim, new(HalfWidth - 0.06f, 0, Back), new(HalfWidth, 0.9f, Front));
        Furnish(level, look, Solid);

        foreach (var (surface, list) in parts)
        {
            var go = scene.CreateObject(surface, room.Transform);
            var filter = go.AddComponent<MeshFilter>();
            filter.Mesh = MeshMerger.Merge(list, surface);
            var material = LevelSurfaceMaterials.For(surface);
            if (level == Level.School && surface == look.Walls) material.Color = new Color(0.78f, 0.82f, 0.62f);
            go.AddComponent<MeshRenderer>().Material = material;
            filters.Add(filter);
        }
        if (level == Level.School) Blackboard(scene, room);

        var lamp = scene.CreateObject("Lamp", room.Transform);
        lamp.Transform.LocalPosition = new Vector3(-0.8f, Height - 0.6f, -1.2f);
        var light = lamp.AddComponent<Light>();
        light.Color = look.Lamp;
        light.Range = 10f;
        light.Intensity = look.LampIntensity;
        light.Set = LightSet.Both;
        scene.Runtime.Rendering.BakeLights(filters, [light], occluders);

        var cameraObject = scene.CreateObject("ResultCamera", room.Transform);
        cameraObject.Tag = Camera.MainCameraTag;
        cameraObject.Transform.LocalPosition = new Vector3(0, 1.55f, Front - 0.4f);
        cameraObject.Transform.LocalEulerAngles = new Vector3(-4f, 0, 0);
        var camera = cameraObject.AddComponent<Camera>();
        camera.FieldOfView = 62f;
        camera.FarClip = 20f;
        camera.BackgroundColor = look.Darkness;

        var globals = scene.Runtime.Rendering.Globals;
        globals.SetFloat(ShaderGlobalValues.FalloffFactor, 0.09f);
        globals.SetColor(ShaderGlobalValues.FalloffColor, look.Darkness);
        globals.SetFloat(ShaderGlobalValues.DesaturationLevel, 0.3f);
        globals.SetFloat(ShaderGlobalValues.Tension, 0f);
        return room;
    }

    private static void Furnish(Level level, RoomLook look, Action<string, Vector3, Vector3> solid)
    {
        switch (level)
        {
            case Level.Mansion:
                // A sideboard under the lamp, a tall wardrobe against the right wall and a portrait's frame.
                solid(look.Furniture, new(0.6f, 0, Back), new(2.6f, 0.95f, Back + 0.55f));
                solid(look.Furniture, new(HalfWidth - 0.7f, 0, -1.2f), new(HalfWidth, 2.3f, 0.4f));
                solid(look.Trim, new(-HalfWidth, 1.5f, -3.6f), new(-HalfWidth + 0.08f, 2.5f, -2.6f));
                solid("carpetRed", new(-2.2f, 0, -3.4f), new(2.2f, 0.02f, 0.6f));
                break;
            case Level.Hospital:
                // A bed on a metal frame and a cabinet.
                solid(look.Furniture, new(0.4f, 0, -4.6f), new(2.6f, 0.55f, -3.6f));
                solid("fabric", new(0.45f, 0.55f, -4.55f), new(2.55f, 0.7f, -3.65f));
                solid(look.Furniture, new(HalfWidth - 0.9f, 0, Back), new(HalfWidth - 0.1f, 1.5f, Back + 0.5f));
                break;
            case Level.School:
                // Two rows of desks.
                for (int row = 0; row < 2; row++)
                    for (int col = 0; col < 3; col++)
                    {
                        float x = -0.2f + col * 1.4f, z = -3.3f + row * 1.5f;
                        solid(look.Furniture, new(x, 0.7f, z), new(x + 1f, 0.76f, z + 0.6f));
                        solid(look.Furniture, new(x + 0.05f, 0, z + 0.05f), new(x + 0.12f, 0.7f, z + 0.12f));
                        solid(look.Furniture, new(x + 0.88f, 0, z + 0.48f), new(x + 0.95f, 0.7f, z + 0.55f));
                    }
                break;
        }
    }

    private static void Blackboard(Scene scene, GameObject room)
    {
        var board = scene.CreateObject("Blackboard", room.Transform);
        board.Transform.LocalPosition = new Vector3(0.6f, 1.65f, Back + 0.04f);
        board.AddComponent<MeshFilter>().Mesh = Mesh.Box(new Vector3(3.2f, 1.2f, 0.06f));
        board.AddComponent<MeshRenderer>().Material = new Material("Blackboard") { Color = BlackboardColor };
    }

    /// <summary>Rozuvi floating in the room, shown only for a run it hunted; its jaw wide on the lost run's screen.</summary>
    public static GameObject Rozuvi(Scene scene, GameObject room, bool caught)
    {
        var monster = scene.CreateObject(MonsterName, room.Transform);
        monster.Transform.LocalPosition = MonsterAt;
        // Turned towards the camera, to its right.
        monster.Transform.LocalEulerAngles = new Vector3(0, 215f, 0);
        var model = RozuviModel.Build(monster);
        model.Animator.Play(caught ? "attack" : "idle");
        monster.SetActive(GameState.currentEnemy is Enemy.Rozuvi or Enemy.Custom);
        return monster;
    }

    /// <summary>Charlie standing in the room, half there, shown only for a run she hunted; reaching out on the lost run's screen.</summary>
    public static GameObject Charlie(Scene scene, GameObject room, bool caught)
    {
        var ghost = scene.CreateObject(CharlieName, room.Transform);
        ghost.Transform.LocalPosition = MonsterAt with { Y = 0 };
        ghost.Transform.LocalEulerAngles = new Vector3(0, 215f, 0);
        var model = CharlieModel.Build(ghost);
        model.Animator.Play(caught ? "attack" : "idle");
        bool hunted = GameState.currentEnemy == Enemy.Charlie;
        if (hunted) ShaderGlobals.SetFloat(ShaderGlobalValues.CharlieTransparency, CharlieManager.DefaultBaseTransparency);
        ghost.SetActive(hunted);
        return ghost;
    }
}
