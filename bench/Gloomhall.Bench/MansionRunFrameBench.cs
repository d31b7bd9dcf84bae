using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Bench;

/// <summary>One headless frame of a Mansion run: the player walking and turning, the picker and its prompt cast, bags, HUD and pickup presentation.</summary>
[MemoryDiagnoser]
public class MansionRunFrameBench
{
    private HeadlessHost _host = null!;

    [GlobalSetup]
    public void Setup()
    {
        Localization.LoadDefault();
        GameSession.Reset(new MemoryPreferenceStore(), 7);
        GameState.currentEnemy = Enemy.Sandbox;
        _host = new HeadlessHost();
        GameScenes.RegisterAll(_host.Runtime.Scenes);
        _host.Runtime.Scenes.Load(MyScenes.LevelScene(Level.Mansion));
        _host.Frames(60);
        _host.Input.Press(Key.W);
        _host.Frames(10);
    }

    [GlobalCleanup]
    public void Cleanup() => _host.Dispose();

    [Benchmark]
    public void Frame()
    {
        _host.Input.PointerDelta = new System.Numerics.Vector2(2, 0);
        _host.Frame();
    }
}
