using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game;
using Gloomhall.Levels;

namespace Gloomhall.Bench;

/// <summary>
/// A level (the Mansion, the Hospital, the School) from its file to its first frame: reading and checking the file, building the scene in
/// background slices (colliders, lit merged surfaces, objects, walkable mesh), activating it. The
/// budget is one second from the continue tap; the held-back case is what the player waits for when
/// the loading screen has already built the level.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBench
{
    [Params("Mansion", "Hospital", "School")]
    public string Level { get; set; } = "Mansion";

    private string LevelPath => LevelScenes.PathOf(Level);
    private HeadlessHost? _held;
    private SceneLoadOperation? _heldLoad;

    [Benchmark]
    public LevelDefinition ParseLevel() => LevelParser.ParseFile(LevelPath, GameLevelKinds.Create());

    [Benchmark]
    public int LoadLevelToFirstFrame()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register(Level, LevelScenes.Builder(LevelPath, GameLevelKinds.Create()));
        var op = host.Runtime.Scenes.LoadAsync(Level);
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
        _held.Runtime.Scenes.Register(Level, LevelScenes.Builder(LevelPath, GameLevelKinds.Create()));
        _heldLoad = _held.Runtime.Scenes.LoadAsync(Level);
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
