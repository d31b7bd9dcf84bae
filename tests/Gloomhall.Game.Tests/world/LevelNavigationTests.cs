/*
 * Loads the whole mansion in a headless host and questions its walkable mesh: whether markers lie
 * on it, whether paths climb the stairs, and whether doors block and clear the way. Each test
 * loads its own host, because doors and obstacles are changed along the way. Changes to them are
 * followed by host.Frame or host.Run before paths or rays are asked for again. Length tells a
 * direct way from a detour, which path status alone cannot do.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelNavigationTests
{
    /// <summary>
    /// Adds up the straight stretches between corners; a path with fewer than two corners has
    /// length 0.
    /// </summary>
    private static float Length(NavMeshPath path)
    {
        float sum = 0;
        for (int i = 1; i < path.Corners.Count; i++) sum += Vector3.Distance(path.Corners[i - 1], path.Corners[i]);
        return sum;
    }

    private static Vector3 PlayerStart(GameRuntime runtime) => runtime.FindWithTag("PlayerStart")!.Transform.Position;

    [Fact]
    public void Every_walker_marker_samples_onto_the_walkable_mesh()
    {
        using var host = MansionLoad.Load();
        var nav = host.Runtime.Navigation;
        Assert.True(nav.HasMesh);
        foreach (var (what, p) in LevelCollidersTests.WalkerMarkers(host.Runtime))
        {
            Assert.True(nav.SamplePosition(p, out var hit, 0.5f), $"{what} at {p} is off the walkable mesh");
            // The search reaches 0.5 m, but the height may differ by only 0.1, so a hit well above
            // or below the marker does not count.
            Assert.Equal(p.Y, hit.Position.Y, 0.1f);
        }
    }

    [Fact]
    public void A_path_climbs_from_the_player_start_through_both_flights_to_the_attic()
    {
        using var host = MansionLoad.Load();
        var runtime = host.Runtime;
        var attic = runtime.FindObjectOfType<LevelInfo>()!.Definition.Floors[2].Elevation;
        var path = new NavMeshPath();
        Assert.True(runtime.Navigation.CalculatePath(PlayerStart(runtime), new Vector3(15, attic, 2), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(attic, path.Corners[^1].Y, 0.1f);
        // A corner well between the ground and the attic shows that the path really climbs and
        // does not jump from one level to the other.
        Assert.Contains(path.Corners, c => c.Y > 1f && c.Y < attic - 1f);
    }

    [Fact]
    public void With_every_door_and_barrier_out_of_the_way_each_walker_marker_can_be_reached_from_the_player_start()
    {
        using var host = MansionLoad.Load();
        var runtime = host.Runtime;
        host.Frame(); // the doors shut themselves as they start
        // Must come after the first frame, in which the doors start and shut, and before the
        // second, which runs with the obstacles off.
        foreach (var o in runtime.FindObjectsOfType<NavMeshObstacle>()) o.Enabled = false;
        host.Frame();
        var start = PlayerStart(runtime);
        var path = new NavMeshPath();
        foreach (var (what, p) in LevelCollidersTests.WalkerMarkers(runtime))
        {
            Assert.True(runtime.Navigation.CalculatePath(start, p, path), what);
            Assert.True(path.Status == NavMeshPathStatus.PathComplete, $"{what} at {p} cannot be reached");
        }
    }

    public static TheoryData<float, float, float, float> Doorways => new()
    {
        // x, z of a door on the ground floor, and the step across it (along x or z).
        { 20f, 3f, 1f, 0f },   // hall to kitchen, single leaf
        { 10f, 5f, 1f, 0f },   // dining room to hall, double
        { 5f, 12f, 0f, 1f },   // corridor to library, double
    };

    [Theory]
    [MemberData(nameof(Doorways))]
    public void A_shut_door_stops_sight_rays_and_paths_and_an_open_one_lets_them_through(float x, float z, float dx, float dz)
    {
        using var host = MansionLoad.Load();
        host.Frame();
        var runtime = host.Runtime;
        // Single fails the test if no door, or more than one, stands within 1 cm of the given
        // place, so a moved door in the level is noticed here.
        var door = runtime.FindObjectsOfType<LevelObject>()
            .Single(o => o.Kind == "Door" && o.Floor == 0 && Vector3.Distance(o.Transform.Position, new Vector3(x, 0, z)) < 0.01f)
            .GetComponent<Door>()!;
        var across = new Vector3(dx, 0, dz);
        // The points lie 1.2 m on either side of the door, so the straight way through is 2.4 m,
        // the same as the length of the ray.
        var near = new Vector3(x, 0, z) - across * 1.2f;
        var far = new Vector3(x, 0, z) + across * 1.2f;
        var eye = new Vector3(0, 1.2f, 0);
        var path = new NavMeshPath();

        // Sight must hit the door itself or one of its children, not just any obstacle. A complete
        // path is allowed if it is longer than 6 m, since other rooms may offer a way round.
        void AssertShut()
        {
            Assert.True(runtime.Physics.SphereCast(near + eye, 0.1f, across, out var hit, 2.4f, EnemyParent.DefaultSightLayers));
            Assert.True(hit.Collider.Transform.IsChildOf(door.Transform), $"the ray hits {hit.Collider.Name}");
            Assert.True(runtime.Navigation.CalculatePath(near, far, path));
            Assert.True(path.Status != NavMeshPathStatus.PathComplete || Length(path) > 6f, $"a path of {Length(path)} m goes through the shut door");
        }

        AssertShut();

        door.OpenDoor(near + eye);
        // Runs slightly past the opening time, so the leaves have finished turning before the ray
        // is cast.
        host.Run(Door.OpenSeconds + 0.1f);
        Assert.False(runtime.Physics.SphereCast(near + eye, 0.1f, across, out var through, 2.4f, EnemyParent.DefaultSightLayers),
            $"the open doorway stops the ray at {through.Collider?.Name}");
        Assert.True(runtime.Navigation.CalculatePath(near, far, path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        // The direct way is 2.4 m, which leaves 0.6 m for going round the leaves; a detour would
        // be longer.
        Assert.True(Length(path) < 3f, $"the way through the open door is {Length(path)} m");

        // Shutting blocks the way at once, before the leaf is home.
        door.CloseDoor();
        // A single frame is far too short for the leaf to close, so the path must be blocked by
        // the door's state and not by where its leaf is.
        host.Frame();
        Assert.True(runtime.Navigation.CalculatePath(near, far, path));
        Assert.True(path.Status != NavMeshPathStatus.PathComplete || Length(path) > 6f, "the closing door lets a path through");
        host.Run(Door.CloseSeconds + 0.1f);
        AssertShut();
    }
}
