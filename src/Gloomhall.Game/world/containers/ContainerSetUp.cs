using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// How the containers and hiding places are made from a level file: the moving piece as a part, the two
/// shapes, and the behaviour each kind gets once the level stands.
/// </summary>
public static class ContainerSetUp
{
    /// <summary>The child that turns on the hinge: a door or a lid.</summary>
    public const string PieceName = "Piece";

    /// <summary>How far back from its front a player stands inside a hiding place, so the eye is clear of the door.</summary>
    private const float InsideFromFront = 0.35f;

    /// <summary>The "End" pose and the hinged piece, placed on the hinge the kind's shape gives.</summary>
    public static LevelObjectStep HingedPiece(Func<Vector3, Vector3> hinge, Func<LevelObjectDefinition, Vector3> openDegrees) => (build, obj) =>
    {
        KindTemplates.OpenPose(openDegrees)(build, obj);
        build.Part(obj, PieceName, hinge(obj.Definition.Size), Layers.Default);
    };

    /// <summary>The carcass on the object and the door or lid on its piece, made at the object's size.</summary>
    public static LevelObjectStep TwoPieces(Func<Vector3, Mesh> carcass, Func<Vector3, Mesh> piece, LevelMaterial material) => (build, obj) =>
    {
        var size = obj.Definition.Size;
        build.Shapes.Show(obj.GameObject, carcass(size), material);
        if (obj.Part(PieceName) is { } p) build.Shapes.Show(p, piece(size), material);
    };

    public static void Drawer(GameObject go, LevelObjectDefinition def)
    {
        var c = Moving(go, piece: go.Transform, sound: "drawer");
        c.slides = true;
        c.takesContentsWhenMoved = true;
        Searched(c, go);
    }

    public static void Cupboard(GameObject go, LevelObjectDefinition def)
    {
        var c = HidingDoor(go, def);
        c.takesContentsWhenMoved = true;
        c.postsFirstOpen = true;
        Searched(c, go);
    }

    public static void Toilet(GameObject go, LevelObjectDefinition def) => HidingDoor(go, def);

    public static void Freezer(GameObject go, LevelObjectDefinition def)
    {
        var c = Moving(go, Piece(go), def.Text("sound"));
        c.soundAtMotionStart = true;
        c.colliderOffWhileMoving = true;
        c.takesContentsAtTap = true;
        if (GameState.currentLevel == Level.Hospital) c.journalEntry = JournalEntryId.HOSPITAL_FRIDGE;
        Searched(c, go);
    }

    public static void Suitcase(GameObject go, LevelObjectDefinition def)
    {
        var c = Moving(go, Piece(go), sound: null);
        if (GameState.currentLevel == Level.Mansion) c.journalEntry = JournalEntryId.SUITCASE;
        c.journalBeforeMotion = true;
    }

    /// <summary>Locked until its code is found; once opened it stays open and hands over what it holds.</summary>
    public static void Safe(GameObject go, LevelObjectDefinition def)
    {
        var c = Moving(go, Piece(go), sound: null);
        c.isLocked = true;
        c.opensOnce = true;
        c.takesContentsWhenMoved = true;
        go.AddComponent<SafeLock>();
    }

    public static void Wardrobe(GameObject go, LevelObjectDefinition def) => go.AddComponent<Wardrobe>().angle = def.Integer("angle");

    /// <summary>The bathroom light's "Sparks", hidden until the bulb bursts.</summary>
    public static void Sparks(LevelObjectBuild build, LevelObject obj) =>
        build.Part(obj, SparksName, new Vector3(0, -0.05f, 0), Layers.Default).SetActive(false);

    public static void Bathroom(GameObject go, LevelObjectDefinition def)
    {
        var light = go.AddComponent<BathroomLight>();
        light.sparks = go.GetComponent<LevelObject>()!.Part(SparksName);
        light.coll = go.GetComponent<Collider>();
        if (light.sparks != null) ShowSparks(light.sparks);
    }

    public const string SparksName = "Sparks";

    private static readonly Color SparkColour = new(1f, 0.85f, 0.45f);

    /// <summary>A spray of bright chips falling from the bulb; lit by nothing but themselves.</summary>
    private static void ShowSparks(GameObject sparks)
    {
        var chip = new Vector3(0.015f);
        Vector3[] at = [new(0.03f, -0.02f, 0.01f), new(-0.05f, -0.08f, 0.02f), new(0.01f, -0.15f, -0.04f), new(0.07f, -0.11f, 0.05f), new(-0.02f, -0.22f, 0.03f), new(0.04f, -0.3f, -0.02f)];
        sparks.AddComponent<MeshFilter>().Mesh = MeshMerger.Merge(at.Select(p => (Mesh.Box(chip), Matrix4x4.CreateTranslation(p))), "Sparks");
        sparks.AddComponent<MeshRenderer>().Material = new Material("Sparks") { Color = SparkColour, Emission = SparkColour };
    }

    /// <summary>A cupboard or cubicle door: its body lets the player in while it stands open, and the player may hide inside.</summary>
    private static Container HidingDoor(GameObject go, LevelObjectDefinition def)
    {
        var c = Moving(go, Piece(go), def.Text("sound"));
        c.colliderOffWhileMoving = true;
        c.triggerWhileOpen = true;
        var hiding = go.AddComponent<HidingPlace>();
        hiding.door = c;
        hiding.doorRenderer = c.piece?.GameObject.GetComponent<MeshRenderer>();
        hiding.insideSpot = new Vector3(0, 0, -def.Size.Z * 0.5f + MathF.Min(InsideFromFront, def.Size.Z * 0.5f));
        return c;
    }

    private static Container Moving(GameObject go, Transform? piece, string? sound)
    {
        var info = go.GetComponent<LevelObject>()!;
        var c = go.AddComponent<Container>();
        c.piece = piece;
        c.endTransform = info.Part("End")?.Transform;
        c.soundGroupName = sound;
        c.collectible = info.Contents;
        c.furnitureCollider = info.Part(LevelColliders.BodyName)?.GetComponent<Collider>();
        return c;
    }

    private static Transform? Piece(GameObject go) => go.GetComponent<LevelObject>()!.Part(PieceName)?.Transform;

    private static void Searched(Container c, GameObject go)
    {
        if (go.GetComponent<MeshRenderer>() is { } carcass) c.searchedRenderers.Add(carcass);
        if (c.piece?.GameObject.GetComponent<MeshRenderer>() is { } piece && piece != c.searchedRenderers.FirstOrDefault()) c.searchedRenderers.Add(piece);
    }
}
