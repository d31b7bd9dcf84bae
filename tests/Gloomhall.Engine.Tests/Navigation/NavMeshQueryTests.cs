using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Navigation;

public class NavMeshQueryTests
{
    private static readonly NavMeshBuildSettings Defaults = new();

    private static NavigationWorld Built(NavMeshSource source, NavMeshBuildSettings? settings = null)
    {
        var world = new NavigationWorld();
        world.Build(source, settings ?? Defaults);
        return world;
    }

    [Theory]
    // point, radius, found, expected point (when found)
    [InlineData(5f, 0.2f, 3f, 0.3f, true, 5f, 0f, 3f)]        // just above the floor
    [InlineData(5f, -0.4f, 3f, 0.5f, true, 5f, 0f, 3f)]       // inside the slab, below the top
    [InlineData(5f, 1.5f, 3f, 1.0f, false, 0f, 0f, 0f)]       // too high for the radius
    [InlineData(5f, 1.5f, 3f, 2.0f, true, 5f, 0f, 3f)]        // same point, larger radius
    [InlineData(0.1f, 0f, 3f, 0.3f, false, 0f, 0f, 0f)]       // against the wall: the edge is eroded away
    [InlineData(0.1f, 0f, 3f, 1.0f, true, 0.4f, 0f, 3f)]      // ...but the kept edge is within reach
    [InlineData(30f, 0f, 3f, 5f, false, 0f, 0f, 0f)]          // far outside the level
    public void SamplePosition_finds_the_nearest_walkable_point_only_within_the_radius(
        float x, float y, float z, float radius, bool found, float ex, float ey, float ez)
    {
        var world = Built(TestLevels.WalledFloor(10, 6));

        bool hit = world.SamplePosition(new Vector3(x, y, z), out var result, radius);

        Assert.Equal(found, hit);
        Assert.Equal(found, result.Hit);
        if (!found) return;
        Assert.InRange(result.Distance, 0f, radius);
        Assert.Equal(ex, result.Position.X, 0.11f);
        Assert.Equal(ey, result.Position.Y, 0.06f);
        Assert.Equal(ez, result.Position.Z, 0.11f);
    }

    [Fact]
    public void Walkable_area_keeps_the_agent_radius_from_walls()
    {
        var world = Built(TestLevels.WalledFloor(10, 6));
        // Sample along a line running into the west wall: the nearest kept point is at least the radius from it.
        Assert.True(world.SamplePosition(new Vector3(0.05f, 0, 3), out var hit, 2f));
        Assert.InRange(hit.Position.X, Defaults.AgentRadius, 0.6f);
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(40f, true)]
    [InlineData(55f, false)]
    [InlineData(70f, false)]
    public void A_tilted_slab_is_walkable_up_to_the_slope_limit(float degrees, bool walkable)
    {
        var source = new NavMeshSource();
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathUtil.Deg2Rad);
        source.AddBox(new Vector3(0, 0, 0), new Vector3(8, 0.2f, 4), tilt);
        var world = Built(source);

        // The middle of the slab's top face, and how far a sample lands from it.
        var top = Vector3.Transform(new Vector3(0, 0.1f, 0), tilt);
        bool hit = world.SamplePosition(top, out var result, 0.3f);

        Assert.Equal(walkable, hit);
        if (walkable) Assert.InRange(result.Distance, 0f, 0.15f);
    }

    [Theory]
    [InlineData(1.5f, false)]
    [InlineData(2.2f, true)]
    public void Floor_under_a_low_ceiling_is_walkable_only_with_head_room(float ceiling, bool walkable)
    {
        var source = TestLevels.WalledFloor(10, 6);
        // A ceiling over the west half only.
        source.AddBox(new Vector3(2.5f, ceiling + 0.1f, 3), new Vector3(5, 0.2f, 6));
        var world = Built(source);

        Assert.True(world.SamplePosition(new Vector3(2.5f, 0, 3), out var hit, 3f));
        Assert.Equal(walkable, hit.Position.X < 5 && MathF.Abs(hit.Position.Y) < 0.1f);
    }

    [Fact]
    public void Floors_of_a_building_are_separate_surfaces_joined_by_the_stairs()
    {
        var world = Built(TestLevels.Building());

        for (int floor = 0; floor < 3; floor++)
        {
            Assert.True(world.SamplePosition(new Vector3(5, floor * 3f + 0.5f, 10), out var hit, 1f));
            Assert.Equal(floor * 3f, hit.Position.Y, 0.06f);
        }
        var path = new NavMeshPath();
        Assert.True(world.CalculatePath(new Vector3(5, 0, 10), new Vector3(5, 6, 30), path));
        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(6f, path.Corners[^1].Y, 0.06f);
        // Only way up is the stair room at the east end: there and back again, climbing all the time.
        // Lower bound: room door to stair room door and back (2 × 49 m), in and out of the rooms (8 + 12 m).
        Assert.InRange(path.Length, 118f, 160f);
        for (int i = 1; i < path.Corners.Count; i++) Assert.True(path.Corners[i].Y >= path.Corners[i - 1].Y - 0.06f, $"corner {i} goes down");
    }

    [Fact]
    public void A_path_round_a_corner_is_pulled_tight_against_the_inner_corner()
    {
        var world = Built(TestLevels.LCorridor());
        var path = new NavMeshPath();

        Assert.True(world.CalculatePath(new Vector3(1, 0, 1), new Vector3(9, 0, 9), path));

        Assert.Equal(NavMeshPathStatus.PathComplete, path.Status);
        Assert.Equal(new Vector3(1, 0, 1), path.Corners[0], new Vector3Comparer(0.01f));
        Assert.Equal(new Vector3(9, 0, 9), path.Corners[^1], new Vector3Comparer(0.01f));
        // The inner corner of the L is at (8, 2): every bend hugs it, about the agent radius away.
        Assert.InRange(path.Corners.Count, 3, 6);
        for (int i = 1; i < path.Corners.Count - 1; i++)
            Assert.InRange(Vector2.Distance(new Vector2(path.Corners[i].X, path.Corners[i].Z), new Vector2(8, 2)), 0.3f, 0.75f);
        // Taut string round a corner kept 0.4-0.6 m clear: 2 × |(1, 1) → (8.45, 1.55)| ≈ 14.9 m.
        Assert.InRange(path.Length, 14.6f, 15.2f);
    }

    [Fact]
    public void An_unreachable_target_gives_a_partial_path_to_the_nearest_reachable_point()
    {
        var source = TestLevels.WalledFloor(10, 6);
        // An island 4 m east of the walled floor, out of reach.
        TestLevels.AddSlab(source, 0, 14, 18, 0, 6);
        var world = Built(source);
        var path = new NavMeshPath();

        Assert.True(world.CalculatePath(new Vector3(1, 0, 3), new Vector3(16, 0, 3), path));

        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        var end = path.Corners[^1];
        Assert.InRange(end.X, 9.3f, 9.7f);
        Assert.Equal(3f, end.Z, 0.2f);
    }

    [Fact]
    public void A_path_from_off_the_mesh_is_invalid()
    {
        var world = Built(TestLevels.WalledFloor(10, 6));
        var path = new NavMeshPath();

        Assert.False(world.CalculatePath(new Vector3(5, 10, 3), new Vector3(2, 0, 2), path));
        Assert.Equal(NavMeshPathStatus.PathInvalid, path.Status);
        Assert.Empty(path.Corners);
    }

    [Theory]
    [InlineData(1f, 3f, 7f, 5f, false)]   // clear across the room
    [InlineData(1f, 1f, 15f, 1f, true)]   // into the dividing wall below the door
    [InlineData(1f, 2f, 15f, 2f, false)]  // straight through the doorway
    public void Raycast_reports_what_stops_a_straight_walk(float x0, float z0, float x1, float z1, bool blocked)
    {
        var world = Built(TestLevels.TwoRooms(secondDoor: false));

        bool hit = world.Raycast(new Vector3(x0, 0, z0), new Vector3(x1, 0, z1), out var result);

        Assert.Equal(blocked, hit);
        Assert.Equal(blocked, result.Hit);
        if (blocked) Assert.InRange(result.Position.X, 7.3f, 7.8f);
        else Assert.Equal(x1, result.Position.X, 0.01f);
    }

    [Fact]
    public void Bad_settings_are_refused_with_the_setting_named()
    {
        var world = new NavigationWorld();
        var e = Assert.Throws<ArgumentOutOfRangeException>(() => world.Build(TestLevels.WalledFloor(4, 4), new NavMeshBuildSettings { CellSize = 0 }));
        Assert.Contains("CellSize", e.Message);
        Assert.False(world.HasMesh);
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;
        public int GetHashCode(Vector3 v) => 0;
    }
}
