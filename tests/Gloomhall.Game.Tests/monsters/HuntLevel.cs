using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>
/// A two-storey house for hunting tests: floor 0 (top at y 0) and floor 1 (top at y 3) of 20 × 10 m,
/// joined by a flight at x 16–17.6 climbing towards −z from z 8; a wall with a doorway splits floor 0
/// at x 10. Nodes on both floors, starting positions on floor 0, a player with heart and camera.
/// Every solid is both a collider (sight) and walkable-mesh source.
/// </summary>
internal sealed class HuntLevel
{
    public const float Floor1Top = 3f;
    public const float StepRise = 0.2f;
    public const float StepRun = 0.3f;
    public const int Steps = 15;
    public const float FlightX = 16f;
    public const float FlightBottomZ = 8f;
    public const float HeartHeight = 1.3f;
    public const float EyeHeight = 1.6f;

    private readonly NavMeshSource _source = new();
    private readonly Scene _scene;

    private HuntLevel(Scene scene) => _scene = scene;

    public GameObject Player { get; private set; } = null!;
    public Camera PlayerCamera { get; private set; } = null!;
    public FirstPersonController Controller { get; private set; } = null!;
    public MonsterRoster Roster { get; private set; } = null!;
    public RozuviManager Rozuvi => Roster.Get<RozuviManager>();
    public CharlieManager Charlie => Roster.Get<CharlieManager>();

    public static readonly Vector3[] NodesFloor0 = [new(2, 0, 2), new(8, 0, 8), new(13, 0, 2)];
    public static readonly Vector3[] NodesFloor1 = [new(3, Floor1Top, 3), new(12, Floor1Top, 8)];
    public static readonly Vector3[] Starts = [new(2, 0, 8)];

    /// <summary>
    /// Builds the house into <paramref name="scene"/>, with the player at <paramref name="playerAt"/>;
    /// <paramref name="solids"/> adds walls of a test's own before the walkable mesh is made.
    /// </summary>
    public static HuntLevel Build(Scene scene, Vector3 playerAt, bool withMonsters = true, Action<HuntLevel>? solids = null)
    {
        var level = new HuntLevel(scene);
        level.Geometry();
        solids?.Invoke(level);
        foreach (var p in NodesFloor0.Concat(NodesFloor1)) level.Marker("node", p);
        foreach (var p in Starts) level.Marker(EnemyParent.StartingPositionTag, p);
        level.AddPlayer(playerAt);
        scene.Runtime.Navigation.Build(level._source, new NavMeshBuildSettings());
        var root = scene.CreateObject("Level");
        root.AddComponent<MKCleaner>();
        root.AddComponent<ScreenFader>();
        var floors = root.AddComponent<FloorManager>();
        floors.floor1 = 2f;
        floors.floor2 = 5.2f;
        if (withMonsters) level.Roster = MonsterSetup.Install(scene, floors);
        return level;
    }

    private void Geometry()
    {
        Box(new Vector3(10, -0.1f, 5), new Vector3(20, 0.2f, 10));
        // Floor 1 with the hole over the flight (x 16–17.6, z 3.5–8.2).
        Box(new Vector3(8, Floor1Top - 0.1f, 5), new Vector3(16, 0.2f, 10));
        Box(new Vector3(18.8f, Floor1Top - 0.1f, 5), new Vector3(2.4f, 0.2f, 10));
        Box(new Vector3(16.8f, Floor1Top - 0.1f, 1.75f), new Vector3(1.6f, 0.2f, 3.5f));
        Box(new Vector3(16.8f, Floor1Top - 0.1f, 9.1f), new Vector3(1.6f, 0.2f, 1.8f));
        for (int k = 1; k <= Steps; k++)
        {
            float z1 = FlightBottomZ - (k - 1) * StepRun, z0 = FlightBottomZ - k * StepRun, top = k * StepRise;
            Box(new Vector3(FlightX + 0.8f, top / 2, (z0 + z1) / 2), new Vector3(1.6f, top, z1 - z0));
        }
        // Walls along both sides of the flight: it is climbed from its foot only.
        Box(new Vector3(FlightX - 0.1f, 1.4f, 5.75f), new Vector3(0.2f, 2.8f, 4.5f));
        Box(new Vector3(FlightX + 1.7f, 1.4f, 5.75f), new Vector3(0.2f, 2.8f, 4.5f));
        // The wall at x 10 on floor 0, with a doorway at z 4.4–5.6.
        Box(new Vector3(10, 1.4f, 2.2f), new Vector3(0.2f, 2.8f, 4.4f));
        Box(new Vector3(10, 1.4f, 7.8f), new Vector3(0.2f, 2.8f, 4.4f));
        foreach (float y in new[] { 0f, Floor1Top })
        {
            Box(new Vector3(10, y + 1.4f, -0.1f), new Vector3(20, 2.8f, 0.2f));
            Box(new Vector3(10, y + 1.4f, 10.1f), new Vector3(20, 2.8f, 0.2f));
            Box(new Vector3(-0.1f, y + 1.4f, 5), new Vector3(0.2f, 2.8f, 10));
            Box(new Vector3(20.1f, y + 1.4f, 5), new Vector3(0.2f, 2.8f, 10));
        }
    }

    public GameObject Box(Vector3 center, Vector3 size)
    {
        var go = _scene.CreateObject("Solid");
        var box = go.AddComponent<BoxCollider>();
        go.Transform.Position = center;
        box.Size = size;
        _source.AddBox(center, size);
        return go;
    }

    /// <summary>A portal of Charlie's at <paramref name="at"/> (against a wall), entered from <paramref name="entry"/>.</summary>
    public GameObject Portal(Vector3 at, Vector3 entry)
    {
        var go = _scene.CreateObject("Portal");
        go.Tag = CharliePortal.PortalTag;
        go.Transform.Position = at;
        var point = _scene.CreateObject(CharliePortal.EntryPointName, go.Transform);
        point.Transform.Position = entry;
        go.AddComponent<CharliePortal>().entryPoint = point.Transform;
        return go;
    }

    private void Marker(string tag, Vector3 at)
    {
        var go = _scene.CreateObject(tag);
        go.Tag = tag;
        go.Transform.Position = at;
    }

    private void AddPlayer(Vector3 at)
    {
        Player = _scene.CreateObject("Player");
        Player.Tag = PlayerManager.PlayerTag;
        Player.Layer = Layers.LocalPlayer;
        Player.Transform.Position = at;
        var body = Player.AddComponent<CapsuleCollider>();
        body.Radius = 0.3f;
        body.Height = 1.8f;
        body.Center = new Vector3(0, 0.9f, 0);
        Player.AddComponent<StillMotor>();
        Controller = Player.AddComponent<FirstPersonController>();
        var heart = _scene.CreateObject("Heart", Player.Transform);
        heart.Tag = PlayerManager.HeartTag;
        heart.Transform.LocalPosition = new Vector3(0, HeartHeight, 0);
        var cam = _scene.CreateObject("PlayerCamera", Player.Transform);
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0, EyeHeight, 0);
        PlayerCamera = cam.AddComponent<Camera>();
        cam.AddComponent<FirstPersonCamera>();
    }

    /// <summary>A motor that stays put: the tests move the player by hand.</summary>
    private sealed class StillMotor : Component, ICharacterMotor
    {
        public bool IsGrounded => true;

        public void Move(Vector3 motion) { }
    }
}
