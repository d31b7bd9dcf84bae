using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Game;

/// <summary>
/// Kinds that sit in a wall and fill its opening: doors, the boarded and the secret doorways, exits.
/// Doors are built shut; their behaviour (see <see cref="DoorSetUp"/>) opens them.
/// </summary>
public static class Doorways
{
    /// <summary>How deep the volume in front of and behind a door reaches, each side.</summary>
    public const float DoorReach = 1.2f;

    /// <summary>Depth of the small volume that tells a monster it is at a door.</summary>
    public const float DoorDetectorDepth = 0.6f;

    /// <summary>Depth of the boards nailed across the secret room's doorway.</summary>
    public const float PlankDepth = 0.06f;

    private const float BoardGap = 0.05f;
    private const int PlankCount = 4;

    /// <summary>Depth of the front door that fills an exit.</summary>
    private const float FrontDoorDepth = 0.12f;

    private static readonly Vector3 DoorSize = new(1.0f, 2.1f, 0.1f);

    /// <summary>
    /// Hangs on "Leaf" (and "Leaf2"), which the player taps; "DoorTrigger" tells a monster it walked
    /// into the shut door, "DoorCollider" keeps walkers out of the doorway while it is shut.
    /// </summary>
    public static readonly LevelKind Door = new("Door", LevelKindShape.Doorway)
    {
        Size = DoorSize,
        Attributes = [Choice("style", "single", "single", "double"), Integer("angle", 90, 1, 180), Flag("locked"), Text("closeSound", Game.Door.DefaultCloseGroup)],
        Parts = (build, obj) =>
        {
            HangLeaves(build, obj, IsDouble(obj.Definition), Layers.Interactable);
            build.Part(obj, DoorSetUp.BlockerName, Vector3.Zero, Layers.Default);
            build.Part(obj, DoorSetUp.TriggerName, Vector3.Zero, Layers.Trigger);
        },
        Colliders = (build, obj) =>
        {
            var (opening, middle) = Opening(build, obj);
            LevelDoorways.Leaves(obj, LeafSize(obj.Definition), 0f);
            LevelColliders.Obstacle(obj.Part(DoorSetUp.BlockerName)!, middle, opening);
            LevelColliders.Box(obj.Part(DoorSetUp.TriggerName)!, middle, opening with { Z = DoorDetectorDepth }, trigger: true);
            // The door blocks once it starts: plans made while the scene wakes go through it.
            foreach (var obstacle in obj.GameObject.GetComponentsInChildren<NavMeshObstacle>(includeInactive: true)) obstacle.Enabled = false;
        },
        Look = ShowLeaves,
        SetUp = DoorSetUp.Door,
    };

    /// <summary>A single leaf that swings shut by itself.</summary>
    public static readonly LevelKind ShuttingDoor = new("ShuttingDoor", LevelKindShape.Doorway)
    {
        Size = DoorSize,
        Attributes = [Integer("rotation", 90, 1, 180)],
        Parts = (build, obj) => HangLeaves(build, obj, false, Layers.Default),
        Colliders = (build, obj) =>
        {
            var (opening, middle) = Opening(build, obj);
            LevelColliders.Box(obj.GameObject, middle, opening with { Z = 2f * DoorReach }, trigger: true);
            LevelDoorways.Leaves(obj, LeafSize(obj.Definition), 0f);
        },
        Look = ShowLeaves,
        SetUp = DoorSetUp.ShuttingDoor,
    };

    /// <summary>Boarded up until the basement key opens it.</summary>
    public static readonly LevelKind BasementDoor = new("BasementDoor", LevelKindShape.Doorway)
    {
        Size = DoorSize, Layer = Layers.Interactable,
        Colliders = Blocked,
        Look = (build, obj) =>
        {
            build.Shapes.Show(obj.GameObject, LevelObjectMeshes.Doorway(obj.Definition, 0.12f), KindMaterials.Boards);
            ShowFrame(build, obj);
        },
        SetUp = (go, _) => go.AddComponent<Game.BasementDoor>(),
    };

    /// <summary>Nailed shut with "Planks", which the player taps and, with the saw, cuts away: the doorway is then free.</summary>
    public static readonly LevelKind SecretRoomDoor = new("SecretRoomDoor", LevelKindShape.Doorway)
    {
        Size = DoorSize,
        Parts = (build, obj) => build.Part(obj, DoorSetUp.PlanksName, Vector3.Zero, Layers.Interactable),
        Colliders = (build, obj) => Blocked(build, obj.Part(DoorSetUp.PlanksName)!, obj),
        Look = (build, obj) =>
        {
            build.Shapes.Show(obj.Part(DoorSetUp.PlanksName)!, Planks(obj.Definition), KindMaterials.Boards);
            ShowFrame(build, obj);
        },
        SetUp = DoorSetUp.SecretRoomDoor,
    };

    /// <summary>An exit opening: its "SimpleWall" or its "ExitDoor" shows, as the run draws them (see <see cref="SetRandomExit"/>).</summary>
    public static readonly LevelKind Exit = new("Exit", LevelKindShape.Doorway)
    {
        Tag = "ExitDoor", Size = new(1.2f, 2.2f, 0.2f),
        Parts = (build, obj) =>
        {
            build.Part(obj, "SimpleWall", Vector3.Zero, Layers.Default);
            var door = build.Part(obj, "ExitDoor", Vector3.Zero, Layers.Interactable);
            door.Tag = GameObject.Untagged;
            build.Scene.CreateObject(ExitLock.ChainsName, door.Transform).Layer = Layers.Default;
        },
        Colliders = (build, obj) =>
        {
            var (opening, middle) = Opening(build, obj);
            LevelColliders.Box(obj.Part("SimpleWall")!, middle, opening, trigger: false);
            LevelColliders.Box(obj.Part("ExitDoor")!, middle, opening, trigger: false);
        },
        Look = (build, obj) =>
        {
            build.Shapes.Show(obj.Part("SimpleWall")!, LevelObjectMeshes.Doorway(obj.Definition, 0.2f), build.Shapes.Surface("panel"));
            var door = obj.Part("ExitDoor")!;
            var opening = LevelDoorways.Opening(build.Level, obj.Definition);
            build.Shapes.Show(door, DoorModels.FrontDoor(opening, FrontDoorDepth), ModelMaterials.FrontDoor);
            build.Shapes.Show(door.Transform.Find(ExitLock.ChainsName)!.GameObject, DoorModels.Chains(opening, FrontDoorDepth), ModelMaterials.FrontDoor);
        },
        SetUp = SetUpExit,
    };

    /// <summary>The door is tapped, the wall only blocks.</summary>
    private static void SetUpExit(GameObject go, LevelObjectDefinition def)
    {
        var info = go.GetComponent<LevelObject>()!;
        var door = info.Part("ExitDoor")!;
        door.AddComponent<ExitDoor>();
        door.AddComponent<ExitLock>().chains = door.Transform.Find(ExitLock.ChainsName)!.GameObject;
        var opening = go.AddComponent<SetRandomExit>();
        opening.simpleWall = info.Part("SimpleWall")!;
        opening.exit = door;
    }

    private static bool IsDouble(LevelObjectDefinition def) => def.Kind == Door && def.Text("style") == "double";

    private static Vector3 LeafSize(LevelObjectDefinition def) => LevelDoorways.LeafSize(def, IsDouble(def));

    /// <summary>Leaves hang on hinges at the doorway's edges.</summary>
    private static void HangLeaves(LevelObjectBuild build, LevelObject obj, bool isDouble, int layer)
    {
        float half = obj.Definition.Size.X * 0.5f;
        build.Part(obj, DoorSetUp.LeafName, new Vector3(-half, 0, 0), layer);
        if (isDouble) build.Part(obj, DoorSetUp.SecondLeafName, new Vector3(half, 0, 0), layer);
    }

    /// <summary>Each leaf panelled and knobbed about its hinge, the opening framed.</summary>
    private static void ShowLeaves(LevelObjectBuild build, LevelObject obj)
    {
        var size = LeafSize(obj.Definition);
        foreach (var (name, second) in new[] { (DoorSetUp.LeafName, false), (DoorSetUp.SecondLeafName, true) })
            if (obj.Part(name) is { } part)
                build.Shapes.Show(part, DoorModels.Leaf(size, second), ModelMaterials.Furnishings);
        ShowFrame(build, obj);
    }

    /// <summary>The frame stays when its door swings or its barrier goes, so it is baked with the walls.</summary>
    private static void ShowFrame(LevelObjectBuild build, LevelObject obj) =>
        build.Shapes.ShowStill(obj.GameObject, DoorModels.Frame(LevelDoorways.Opening(build.Level, obj.Definition)), ModelMaterials.Furnishings);

    private static (Vector3 Opening, Vector3 Middle) Opening(LevelObjectBuild build, LevelObject obj)
    {
        var opening = LevelDoorways.Opening(build.Level, obj.Definition);
        return (opening, LevelDoorways.Middle(opening));
    }

    /// <summary>A solid doorway that agents go round.</summary>
    private static void Blocked(LevelObjectBuild build, LevelObject obj) => Blocked(build, obj.GameObject, obj);

    private static void Blocked(LevelObjectBuild build, GameObject holder, LevelObject obj)
    {
        var (opening, middle) = Opening(build, obj);
        LevelColliders.Box(holder, middle, opening, trigger: false);
        LevelColliders.Obstacle(holder, middle, opening);
    }

    /// <summary>Boards nailed across the doorway, a little apart so the dark shows between them.</summary>
    private static Mesh Planks(LevelObjectDefinition def)
    {
        float board = (def.Size.Y - BoardGap * (PlankCount - 1)) / PlankCount;
        var parts = new List<(Mesh, Matrix4x4)>();
        for (int i = 0; i < PlankCount; i++)
        {
            float y = board * 0.5f + i * (board + BoardGap);
            float tilt = (i % 2 == 0 ? 1 : -1) * 0.08f;
            parts.Add((Mesh.Box(new Vector3(def.Size.X + 0.2f, board * 0.6f, PlankDepth)),
                Matrix4x4.CreateRotationZ(tilt) * Matrix4x4.CreateTranslation(0, y, 0)));
        }
        return MeshMerger.Merge(parts, "Planks");
    }
}
