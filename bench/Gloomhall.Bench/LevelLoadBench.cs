using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game;
using Gloomhall.Levels;

namespace Gloomhall.Bench;

/// <summary>
/// The Mansion from its file to its first frame: reading and checking the file, building the scene in
/// background slices (colliders, lit merged surfaces, objects, walkable mesh), activating it. The
/// budget is one second from the continue tap; the held-back case is what the player waits for when
/// the loading screen has already built the level.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBench
{
    private readonly string _path = LevelScenes.PathOf("Mansion");
    private HeadlessHost? _held;
    private SceneLoadOperation? _heldLoad;

    [Benchmark]
    public LevelDefinition ParseMansion() => LevelParser.ParseFile(_path, GameLevelKinds.Create());

    [Benchmark]
    public int LoadMansionToFirstFrame()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Mansion", LevelScenes.Builder(_path, GameLevelKinds.Create()));
        var op = host.Runtime.Scenes.LoadAsync("Mansion");
        int frames = 0;
        while (!op.IsDone)
        {
            host.Frame();
            frames++;
        }
        host.Frame();
        return frames;
    }

    [IterationSetup(Target = nameof(ContinueTapToFirstFrame))]
    public void BuildBehindTheLoadingScreen()
    {
        _held = new HeadlessHost();
        _held.Runtime.Scenes.Register("Mansion", LevelScenes.Builder(_path, GameLevelKinds.Create()));
        _heldLoad = _held.Runtime.Scenes.LoadAsync("Mansion");
        _heldLoad.AllowSceneActivation = false;
        while (_heldLoad.Progress < 0.9f) _held.Frame();
    }

    [Benchmark]
    public bool ContinueTapToFirstFrame()
    {
        _heldLoad!.AllowSceneActivation = true;
        _held!.Frame();
        _held.Frame();
        return _heldLoad.IsDone;
    }

    [IterationCleanup(Target = nameof(ContinueTapToFirstFrame))]
    public void CloseHeldHost() => _held?.Dispose();
}
