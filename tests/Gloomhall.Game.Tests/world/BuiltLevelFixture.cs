using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>
/// A level from its file, built once and walked on its own walkable mesh as the game has it once the
/// level runs: the doors stand open and their leaves keep walkers off the floor they swing over.
/// </summary>
public abstract class BuiltLevelFixture : IDisposable
{
    protected BuiltLevelFixture(string name)
    {
        var path = PathOf(name);
        Level = LevelParser.ParseFile(path, GameLevelKinds.Create());
        Host = new HeadlessHost();
        GameContent.Install(Host.Runtime);
        Host.Runtime.Scenes.Register(name, LevelScenes.Builder(path, GameLevelKinds.Create()));
        var op = Host.Runtime.Scenes.LoadAsync(name);
        Assert.True(Host.RunUntil(() => op.IsDone, maxSeconds: 60));
    }

    public static string PathOf(string name) => Path.Combine(AppContext.BaseDirectory, "content", "levels", name + ".level");

    public LevelDefinition Level { get; }
    public HeadlessHost Host { get; }
    public NavigationWorld Navigation => Host.Runtime.Navigation;

    /// <summary>
    /// Every place something walks to or stands on that is off the walkable floor, on another storey than
    /// its own, or cut off from the player start: patrol nodes, starting positions, the start itself, and
    /// the portals' entry points (which need only lie near the floor).
    /// </summary>
    public List<string> WalkerProblems()
    {
        var start = Level.ObjectsOfKind("PlayerStart").Single().Position;
        Assert.True(Navigation.SamplePosition(start, out var from, 0.3f));
        var points = Level.Objects.Where(o => o.Kind.Name is "node" or "StartingPosition" or "PlayerStart")
            .Select(o => (What: $"{o.Kind.Name} line {o.Location.Line}", o.Floor, o.Position, Within: 0.3f))
            .Concat(Level.ObjectsOfKind("CharliePortal").Select(o => (What: $"portal entry line {o.Location.Line}", o.Floor,
                new Vector3(o.Number("entryX"), Level.Floors[o.Floor].Elevation, o.Number("entryZ")), Within: LevelContentNeeds.PortalEntryReach)));
        var path = new NavMeshPath();
        var problems = new List<string>();
        foreach (var (what, floor, p, within) in points)
        {
            if (!Navigation.SamplePosition(p, out var hit, within) || Level.GetFloor(hit.Position.Y) != floor)
                problems.Add($"{what} at {p} is off the walkable floor");
            else if (!Navigation.CalculatePath(from.Position, hit.Position, path) || path.Status != NavMeshPathStatus.PathComplete)
                problems.Add($"{what} at {p} cannot be reached from the start");
        }
        return problems;
    }

    /// <summary>
    /// The loose pickups shut inside a container or sunk into a piece of furniture or a solid fitting
    /// (those that <paramref name="isBox"/> counts), which the tap never reaches.
    /// </summary>
    public List<string> PickupsInside(Func<LevelObjectDefinition, bool> isBox)
    {
        var boxes = Level.Objects.Where(isBox)
            .Select(o => (What: $"{o.Kind.Name} of line {o.Location.Line}", o.Floor, o.Position, Size: Turned(o.Size, o.Yaw)))
            .Concat(Level.Furniture.Select(f => (What: $"{f.Label} of line {f.Location.Line}", f.Floor, f.Position, f.Size)))
            .ToList();
        var problems = new List<string>();
        foreach (var pickup in Level.Objects.Where(o => o.Kind.Collectible && o.ContainerId == null))
        {
            var p = pickup.Position;
            problems.AddRange(boxes.Where(b => b.Floor == pickup.Floor
                    && MathF.Abs(p.X - b.Position.X) < b.Size.X / 2 - 0.02f && MathF.Abs(p.Z - b.Position.Z) < b.Size.Z / 2 - 0.02f
                    && p.Y >= b.Position.Y - 0.01f && p.Y < b.Position.Y + b.Size.Y - 0.01f)
                .Select(b => $"{pickup.Kind.Name} of line {pickup.Location.Line} is inside the {b.What}"));
        }
        return problems;
    }

    /// <summary>The footprint of a box turned by a yaw in whole quarter turns.</summary>
    private static Vector3 Turned(Vector3 size, float yaw) =>
        MathF.Abs(MathF.Sin(yaw * MathF.PI / 180f)) > 0.5f ? new Vector3(size.Z, size.Y, size.X) : size;

    public void Dispose() => Host.Dispose();
}
