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
    private const float Frame = 1f / 60f;
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        GameSession.Reset(new MemoryPreferenceStore(), 7);
        GameState.currentDifficulty = Difficulty.Nightmare;
        GameState.currentEnemy = Enemy.Dog;
        _host = new HeadlessHost();
        _host.Runtime.Scenes.Register("House", scene =>
        {
            HuntFrameBench.Build(scene);
            MeatPieces.Thrown(scene, new System.Numerics.Vector3(9.5f, 0.06f, 2f));
            MeatPieces.Thrown(scene, new System.Numerics.Vector3(9.5f, 3.06f, 8f));
        });
        _host.Runtime.Scenes.Load("House");
        _host.Frame(Frame);
        _host.Runtime.Bus.Post(Messages.CLOAK_EFFECT, true);
        // Past the first legs, a visit to the player, the first floor checks and the speed step.
        _host.Run(40f, Frame);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void OneFrame() => _host.Frame(Frame);
}
