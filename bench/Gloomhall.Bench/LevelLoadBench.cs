using BenchmarkDotNet.Attributes;
using Gloomhall.Engine;
using Gloomhall.Game.World.Levels;

namespace Gloomhall.Bench;

/// <summary>
/// The Mansion from its file to its first frame: reading and checking the file, building the scene in
/// background slices, activating it. The budget is one second from the continue tap.
/// </summary>
[MemoryDiagnoser]
public class LevelLoadBench
{
    private readonly string _path = LevelScenes.PathOf("Mansion");

    [Benchmark]
    public LevelDefinition ParseMansion() => LevelParser.ParseFile(_path);

    [Benchmark]
    public int LoadMansionToFirstFrame()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Mansion", LevelScenes.Builder(_path));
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
}
