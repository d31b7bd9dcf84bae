using System.Numerics;
using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Bench.Monsters;

/// <summary>
/// A headless frame of the two-storey house of <see cref="HuntFrameBench"/> with four of Charlie's
/// portals, two a floor, and Charlie hunting it (the player cloaked, so she walks and travels for
/// good). A steady frame should allocate nothing, the fades included.
/// </summary>
[MemoryDiagnoser]
public class CharlieHuntFrameBench
{
    private const float Frame = HuntFrameBench.Frame;
    private HeadlessHost _host = null!;

    // Past the first legs and travels, the first floor checks and the speed step.
    [GlobalSetup]
    public void Setup() => _host = HuntFrameBench.CloakedHunt(Enemy.Charlie, BuildWithPortals, settleSeconds: 30f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Frame(Frame);

    /// <summary>The bench house with two portals a floor.</summary>
    public static void BuildWithPortals(Scene scene)
    {
        HuntFrameBench.Build(scene);
        Portal(scene, new Vector3(0.1f, 0, 3), new Vector3(1, 0, 3));
        Portal(scene, new Vector3(29.9f, 0, 17), new Vector3(29, 0, 17));
        Portal(scene, new Vector3(0.1f, 3, 17), new Vector3(1, 3, 17));
        Portal(scene, new Vector3(24, 3, 0.1f), new Vector3(24, 3, 1));
    }

    private static void Portal(Scene scene, Vector3 at, Vector3 entry)
    {
        var go = scene.CreateObject("Portal");
        go.Tag = CharliePortal.PortalTag;
        go.Transform.Position = at;
        var point = scene.CreateObject(CharliePortal.EntryPointName, go.Transform);
        point.Transform.Position = entry;
        go.AddComponent<CharliePortal>().entryPoint = point.Transform;
    }
}
