using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Bench.Monsters;

/// <summary>
/// A headless frame of the two-storey house with Good Boy hunting it (the player cloaked, so the hunt
/// never ends: legs, a visit to where the player is every twenty seconds, his head and legs moving), and
/// two pieces of meat lying where he walks, eaten when he comes upon them as in a run. A steady frame
/// should allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DogHuntFrameBench
{
    private const float Frame = HuntFrameBench.Frame;
    private HeadlessHost _host = null!;

    // Past the first legs, a visit to the player, the first floor checks and the speed step.
    [GlobalSetup]
    public void Setup() => _host = HuntFrameBench.CloakedHunt(Enemy.Dog, scene =>
    {
        HuntFrameBench.Build(scene);
        MeatPieces.Thrown(scene, new System.Numerics.Vector3(9.5f, 0.06f, 2f));
        MeatPieces.Thrown(scene, new System.Numerics.Vector3(9.5f, 3.06f, 8f));
    }, settleSeconds: 40f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Frame(Frame);
}
