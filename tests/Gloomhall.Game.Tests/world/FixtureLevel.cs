using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>A small level written to a file of its own, read and built as the game does; disposing it deletes the file.</summary>
public sealed class FixtureLevel : IDisposable
{
    private readonly DirectoryInfo _dir = Directory.CreateTempSubdirectory("gloomhall-fixture");

    public FixtureLevel(string name, string text)
    {
        Name = name;
        Path = System.IO.Path.Combine(_dir.FullName, name + ".level");
        File.WriteAllText(Path, text);
    }

    public string Name { get; }
    public string Path { get; }

    /// <summary>
    /// A host whose active scene is this level, built in the background from the given kinds, on a
    /// fresh process state: what an earlier test left (a HALLOWEEN run's mode) must not change how it is built.
    /// </summary>
    public HeadlessHost Build(LevelKindRegistry kinds)
    {
        GameSession.Reset(new MemoryPreferenceStore(), GameHost.Seed);
        var host = new HeadlessHost();
        host.Runtime.Scenes.Register(Name, LevelScenes.Builder(Path, kinds));
        var op = host.Runtime.Scenes.LoadAsync(Name);
        Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 30));
        return host;
    }

    public void Dispose() => _dir.Delete(recursive: true);
}
