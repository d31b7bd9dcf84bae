using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Bench.Monsters;

/// <summary>
/// A headless frame of Charlie's bench house with Rozuvi and Charlie hunting it together (the player
/// cloaked, so both walk, and she travels, for good). Two hunts must still allocate nothing.
/// </summary>
[MemoryDiagnoser]
public class DoubleHuntFrameBench
{
    private HeadlessHost _host = null!;

    // Past the first legs and travels, the first floor checks and the speed step.
    [GlobalSetup]
    public void Setup() => _host = HuntFrameBench.CloakedHunt(Enemy.Double, CharlieHuntFrameBench.BuildWithPortals, settleSeconds: 30f);

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Frame(HuntFrameBench.Frame);
}
