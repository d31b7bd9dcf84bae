using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Bench.Monsters;

/// <summary>
/// A headless frame of a two-storey house with its floors, vision and blackout services, with and
/// without Rozuvi patrolling it (the player cloaked, so the hunt never ends). The difference is
/// what the monster costs a frame; a steady frame should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class HuntFrameBench
{
    internal const float Frame = 1f / 60f;
    private HeadlessHost _host = null!;

    [Params(false, true)]
    public bool Hunting { get; set; }

    // Past the first legs, the first floor checks and the speed step.
    [GlobalSetup]
    public void Setup() => _host = CloakedHunt(Hunting ? Enemy.Rozuvi : Enemy.Sandbox, Build, settleSeconds: 20f);

    /// <summary>
    /// The house built by <paramref name="build"/> on Nightmare with <paramref name="monster"/> hunting and the
    /// player cloaked, so the hunt never ends, run on for <paramref name="settleSeconds"/> past its start.
    /// </summary>
    internal static HeadlessHost CloakedHunt(Enemy monster, Action<Scene> build, float settleSeconds)
    {
        GameSession.Reset(new MemoryPreferenceStore(), 7);
        GameState.currentDifficulty = Difficulty.Nightmare;
        GameState.currentEnemy = monster;
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register("House", build);
        host.Runtime.Scenes.Load("House");
        host.Frame(Frame);
        host.Runtime.Bus.Post(Messages.CLOAK_EFFECT, true);
        host.Run(settleSeconds, Frame);
        return host;
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Frame(Frame);

    internal static void Build(Scene scene)
    {
        var source = new NavMeshSource();
        void Box(Vector3 c, Vector3 size)
        {
            var go = scene.CreateObject("Solid");
            go.Transform.Position = c;
            go.AddComponent<BoxCollider>().Size = size;
            source.AddBox(c, size);
        }
        Box(new Vector3(15, -0.1f, 10), new Vector3(30, 0.2f, 20));
        Box(new Vector3(13, 2.9f, 10), new Vector3(26, 0.2f, 20));
        Box(new Vector3(28.8f, 2.9f, 10), new Vector3(2.4f, 0.2f, 20));
        Box(new Vector3(26.8f, 2.9f, 3), new Vector3(1.6f, 0.2f, 6));
        for (int k = 1; k <= 15; k++)
            Box(new Vector3(26.8f, k * 0.1f, 10.85f - k * 0.3f), new Vector3(1.6f, k * 0.2f, 0.3f));
        Box(new Vector3(25.9f, 1.4f, 8.5f), new Vector3(0.2f, 2.8f, 5));
        Box(new Vector3(27.7f, 1.4f, 8.5f), new Vector3(0.2f, 2.8f, 5));
        foreach (float y in new[] { 0f, 3f })
        {
            Box(new Vector3(15, y + 1.4f, -0.1f), new Vector3(30, 2.8f, 0.2f));
            Box(new Vector3(15, y + 1.4f, 20.1f), new Vector3(30, 2.8f, 0.2f));
            Box(new Vector3(-0.1f, y + 1.4f, 10), new Vector3(0.2f, 2.8f, 20));
            Box(new Vector3(30.1f, y + 1.4f, 10), new Vector3(0.2f, 2.8f, 20));
            Box(new Vector3(10, y + 1.4f, 5), new Vector3(0.2f, 2.8f, 10));
            Box(new Vector3(20, y + 1.4f, 15), new Vector3(0.2f, 2.8f, 10));
        }
        for (int i = 0; i < 12; i++)
        {
            var node = scene.CreateObject("node");
            node.Tag = "node";
            node.Transform.Position = new Vector3(2 + (i % 6) * 4.5f, i < 6 ? 0 : 3, 3 + (i % 3) * 6);
        }
        var start = scene.CreateObject(EnemyParent.StartingPositionTag);
        start.Tag = EnemyParent.StartingPositionTag;
        start.Transform.Position = new Vector3(3, 0, 17);

        var player = scene.CreateObject("Player");
        player.Tag = PlayerManager.PlayerTag;
        player.Layer = Layers.LocalPlayer;
        player.Transform.Position = new Vector3(5, 3, 15);
        var body = player.AddComponent<CapsuleCollider>();
        body.Center = new Vector3(0, 0.9f, 0);
        var heart = scene.CreateObject("Heart", player.Transform);
        heart.Tag = PlayerManager.HeartTag;
        heart.Transform.LocalPosition = new Vector3(0, 1.3f, 0);
        var cam = scene.CreateObject("Camera", player.Transform);
        cam.Tag = Camera.MainCameraTag;
        cam.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
        cam.AddComponent<Camera>();

        scene.Runtime.Navigation.Build(source, new NavMeshBuildSettings());
        var root = scene.CreateObject("Level");
        root.AddComponent<MKCleaner>();
        MonsterSetup.Install(scene, root.AddComponent<FloorManager>());
    }
}
