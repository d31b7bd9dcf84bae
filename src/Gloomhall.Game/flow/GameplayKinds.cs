using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.World.Levels;

namespace Gloomhall.Game;

/// <summary>What a level's money bags and exit openings become: a tappable bag, and an opening that shows either a wall or the exit door.</summary>
public static class GameplayKinds
{
    public const string MoneyBagKind = "MoneyBag";
    public const string ExitKind = "Exit";
    public const string EyeKind = "Eye";
    public const float EyeRadius = 0.06f;
    public const float BagRadius = 0.17f;

    private static readonly Color BagColor = new(0.55f, 0.42f, 0.22f);
    private static readonly Color ExitColor = new(0.32f, 0.12f, 0.08f);
    private static readonly Color EyeColor = new(0.86f, 0.82f, 0.74f);

    public static void Register()
    {
        LevelObjectFactories.Register(MoneyBagKind, SetUpMoneyBag);
        LevelObjectFactories.Register(ExitKind, SetUpExit);
        LevelObjectFactories.Register(EyeKind, SetUpEye);
    }

    /// <summary>The level builder gives a bag its body and shape; a bag made some other way gets them here. Every bag carries its HALLOWEEN sweet, shown instead of the sack in that mode.</summary>
    public static void SetUpMoneyBag(GameObject go, LevelObjectDefinition def)
    {
        var size = def.Size;
        var collider = go.GetComponent<BoxCollider>() ?? Body(go, size);
        var renderer = go.GetComponent<MeshRenderer>() ?? Shape(go, Raised(Mesh.Sphere(BagRadius, 12, 8), BagRadius, "MoneyBag"),
            new Material("MoneyBag") { Color = BagColor, IsCollectible = true, RenderType = "Collectible" });
        var bag = go.AddComponent<MoneyBag>();
        bag.meshRenderer = renderer;
        bag.bagCollider = collider;
        bag.treats = SweetsLook.Build(go.Scene, go.Transform, unlit: false);
        go.AddComponent<InteractableHighlight>();
    }

    /// <summary>An eyeball lying about: tapped, it goes into the eye stock. The level builder gives it its body and shape; an eye made some other way gets them here.</summary>
    public static void SetUpEye(GameObject go, LevelObjectDefinition def)
    {
        var collider = go.GetComponent<BoxCollider>() is { } box ? Easier(box) : go.GetComponent<Collider>() ?? EyeBody(go);
        var renderer = go.GetComponent<MeshRenderer>() ?? Shape(go, Raised(Mesh.Sphere(EyeRadius, 12, 8), EyeRadius, "Eye"),
            new Material("Eye") { Color = EyeColor, IsCollectible = true, RenderType = "Collectible", Emission = new Color(0.08f, 0.01f, 0.01f) });
        var eye = go.AddComponent<Eye>();
        eye.meshRenderer = renderer;
        eye.eyeCollider = collider;
        go.AddComponent<InteractableHighlight>();
    }

    /// <summary>A little larger than it looks, so a small thing is easy to tap.</summary>
    private const float EyeTapScale = 1.6f;

    private static SphereCollider EyeBody(GameObject go)
    {
        var collider = go.AddComponent<SphereCollider>();
        collider.Center = new Vector3(0, EyeRadius, 0);
        collider.Radius = EyeRadius * EyeTapScale;
        return collider;
    }

    private static BoxCollider Easier(BoxCollider box)
    {
        box.Center = new Vector3(0, EyeRadius, 0);
        box.Size = new Vector3(2f * EyeRadius * EyeTapScale);
        return box;
    }

    /// <summary>The opening's wall piece and door fill its doorway; the door is tapped, the wall only blocks.</summary>
    public static void SetUpExit(GameObject go, LevelObjectDefinition def)
    {
        var info = go.GetComponent<LevelObject>();
        var wall = info?.Part("SimpleWall");
        var door = info?.Part("ExitDoor");
        if (wall == null || door == null)
        {
            Log.Error($"Exit {def.Id} lacks its SimpleWall or ExitDoor part; it stays closed.");
            return;
        }
        var size = def.Size;
        Solid(wall, size, LevelSurfaceMaterials.For("plaster"));
        Solid(door, new Vector3(size.X, size.Y, size.Z * 0.5f), new Material("ExitDoor") { Color = ExitColor, Texture = ProceduralTextures.WoodenFloor(2) });
        door.AddComponent<ExitDoor>();
        var opening = go.AddComponent<SetRandomExit>();
        opening.simpleWall = wall;
        opening.exit = door;
    }

    /// <summary>A doorway piece the level builder has not already made solid and visible.</summary>
    private static void Solid(GameObject go, Vector3 size, Material material)
    {
        if (go.GetComponent<BoxCollider>() == null) Body(go, size);
        if (go.GetComponent<MeshRenderer>() == null) Shape(go, Raised(Mesh.Box(size), size.Y / 2, go.Name), material);
    }

    private static BoxCollider Body(GameObject go, Vector3 size)
    {
        var collider = go.AddComponent<BoxCollider>();
        collider.Center = new Vector3(0, size.Y / 2, 0);
        collider.Size = size;
        return collider;
    }

    private static MeshRenderer Shape(GameObject go, Mesh mesh, Material material)
    {
        go.AddComponent<MeshFilter>().Mesh = mesh;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.Material = material;
        return renderer;
    }

    /// <summary>Level objects stand on their position: the shapes are made round their centre, so lift them.</summary>
    private static Mesh Raised(Mesh mesh, float by, string name) =>
        MeshMerger.Merge([(mesh, Matrix4x4.CreateTranslation(0, by, 0))], name);
}
