using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The Mansion from its file, loaded in the background as the game does and activated.</summary>
public static class MansionLoad
{
    public static readonly string MansionPath = Path.Combine(AppContext.BaseDirectory, "content", "levels", "Mansion.level");

    public static HeadlessHost Load(List<float>? progress = null)
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        var builder = LevelScenes.Builder(MansionPath, GameLevelKinds.Create());
        host.Runtime.Scenes.Register("Mansion", s => Record(builder(s), progress));
        var op = host.Runtime.Scenes.LoadAsync("Mansion");
        Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 60));
        return host;
    }

    private static IEnumerable<float> Record(IEnumerable<float> steps, List<float>? into)
    {
        foreach (var p in steps)
        {
            into?.Add(p);
            yield return p;
        }
    }

    /// <summary>Swings every door that can open wide open, as a player who has been all round the house leaves them.</summary>
    public static void OpenEveryDoor(HeadlessHost host)
    {
        foreach (var door in host.Runtime.FindObjectsOfType<Door>())
            door.OpenDoor(door.Transform.Position + door.Transform.Forward + System.Numerics.Vector3.UnitY);
        host.Run(Door.OpenSeconds + 0.1f);
    }

    public static List<LevelObject> Objects(GameRuntime runtime, string kind) =>
        runtime.FindObjectsOfType<LevelObject>(includeInactive: true).Where(o => o.Kind == kind).ToList();
}

/// <summary>One Mansion shared by the tests that only look at it.</summary>
public sealed class MansionFixture : IDisposable
{
    public MansionFixture() => Host = MansionLoad.Load();

    public HeadlessHost Host { get; }
    public GameRuntime Runtime => Host.Runtime;

    public void Dispose() => Host.Dispose();
}
