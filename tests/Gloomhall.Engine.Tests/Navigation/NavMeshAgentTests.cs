/*
 * Drives a navigation agent over small box-built levels, one simulated frame after another, and
 * checks where it ends up and what it reports on the way. Each test builds its own rig from a
 * level, places an agent, gives it a destination and then advances the host by frames or seconds,
 * or walks until the agent is done. Destinations are set before frames run, because the path is
 * worked out during a frame and not inside the call. Tolerances are a few centimetres where the
 * mesh or the arrival is inexact, while agents that must hold still are compared exactly.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Navigation;

public class NavMeshAgentTests
{
    [Fact]
    public void Agent_climbs_the_stairs_to_a_goal_two_floors_up_with_its_feet_on_the_surface()
    {
        using var rig = new AgentRig(TestLevels.Building());
        var agent = rig.Agent(new Vector3(5, 0, 10));
        // Storeys are 3 m apart, so y 6 is two floors up. The only flights are in the room at x
        // 50–60, which forces a long detour through corridors and stairs although start and goal
        // share x 5.
        var goal = new Vector3(5, 6, 30);
        Assert.True(agent.SetDestination(goal));
        float highest = 0;

        bool arrived = rig.WalkToEnd(agent, 80f, () =>
        {
            var p = agent.Transform.Position;
            highest = MathF.Max(highest, p.Y);
            // Never off the surface: the mesh is right under the feet, also on every step of the stairs.
            Assert.True(rig.World.SamplePosition(p, out var under, 0.3f), $"off the mesh at {p}");
            // The 0.3 m search above is wider than this limit, so leaving the mesh and merely
            // floating over it fail with different messages.
            Assert.True(under.Distance < 0.12f, $"{under.Distance} m off the surface at {p}");
        });

        Assert.True(arrived);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.True(AgentRig.FlatDistance(agent.Transform.Position, goal) < 0.05f);
        Assert.Equal(6f, agent.Transform.Position.Y, 0.06f);
        // The peak equals the goal's height, so the agent never rose above the top floor on its
        // way, which the final position alone would not show.
        Assert.Equal(6f, highest, 0.06f);
    }

    [Theory]
    [InlineData(0f, true)]
    [InlineData(1f, true)]
    [InlineData(2.5f, true)]
    [InlineData(1f, false)]
    public void Agent_halts_the_stopping_distance_short_of_its_destination(float stoppingDistance, bool autoBraking)
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        var agent = rig.Agent(new Vector3(1, 0, 3));
        agent.StoppingDistance = stoppingDistance;
        agent.AutoBraking = autoBraking;
        // The way is a straight 9 m along z 3, so a stopping distance of 2.5 should leave the
        // agent near x 7.5.
        var goal = new Vector3(10, 0, 3);
        agent.SetDestination(goal);

        Assert.True(rig.WalkToEnd(agent, 10f));
        // The extra second catches an agent that reports its arrival but still drifts on or creeps
        // closer.
        rig.Host.Run(1f);

        Assert.Equal(stoppingDistance, AgentRig.FlatDistance(agent.Transform.Position, goal), 0.05f);
        Assert.True(agent.RemainingDistance <= agent.StoppingDistance + 1e-3f);
        Assert.Equal(Vector3.Zero, agent.Velocity);
    }

    [Fact]
    public void Remaining_distance_follows_the_bent_path_not_the_straight_line()
    {
        using var rig = new AgentRig(TestLevels.LCorridor());
        var agent = rig.Agent(new Vector3(1, 0, 1));
        var goal = new Vector3(9, 0, 9);

        Assert.True(agent.SetDestination(goal));
        Assert.True(agent.PathPending);
        // Until a frame has computed the path the distance is infinite, so code that compares it
        // with the stopping distance can't mistake a fresh order for an arrival.
        Assert.Equal(float.PositiveInfinity, agent.RemainingDistance);
        rig.Host.Frame();
        Assert.False(agent.PathPending);
        float length = agent.Path.Length;
        // The straight line is 8 × √2 ≈ 11.3 m, and the way round the inner corner is about 14.9
        // m, so a margin of 3 m tells the two apart.
        Assert.True(length > Vector3.Distance(new Vector3(1, 0, 1), goal) + 3f);
        // Not an equality, since the frame that computed the path may also have moved the agent.
        Assert.True(agent.RemainingDistance <= length + 1e-3f);

        // Walked distance and distance left add up to the path all the way, round the bend.
        float walked = 0;
        var last = agent.Transform.Position;
        for (int i = 0; i < 200; i++)
        {
            rig.Host.Frame();
            walked += Vector3.Distance(last, agent.Transform.Position);
            last = agent.Transform.Position;
            Assert.Equal(length, walked + agent.RemainingDistance, 0.05f);
        }
        // The bend lies about 7.5 m along the path, so more than 8 m walked proves that the sums
        // above also held beyond it.
        Assert.True(walked > 8f, "went round the bend");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_closed_door_stops_the_agent_until_it_is_opened(bool carve)
    {
        using var rig = new AgentRig(TestLevels.TwoRooms(secondDoor: false));
        // The box fills the doorway exactly: x 8–8.2 is the wall's thickness and z 1.4–2.6 is the
        // gap.
        var door = rig.Obstacle(new Vector3(8.1f, 1, 2), new Vector3(0.2f, 2, 1.2f), carve);
        var agent = rig.Agent(new Vector3(2, 0, 3));
        var goal = new Vector3(14, 0, 3);
        Assert.True(agent.SetDestination(goal));

        rig.Host.Run(8f);
        Assert.True(agent.Transform.Position.X < 8f - 0.3f, $"passed the closed door to {agent.Transform.Position}");
        Assert.True(agent.Velocity.Length() < 0.01f, $"still moving at {agent.Velocity}");
        // A carving door cuts the mesh, so the path ends on the near side. Without carving the
        // mesh still runs through the doorway and the path stays complete, yet the agent is held
        // back all the same.
        Assert.Equal(carve ? NavMeshPathStatus.PathPartial : NavMeshPathStatus.PathComplete, agent.PathStatus);

        // No new destination is given after this: the agent has to take up the old one by itself,
        // and the carved case must also get back from a partial path to a complete one.
        door.Enabled = false;
        Assert.True(rig.WalkToEnd(agent, 10f));
        Assert.True(AgentRig.FlatDistance(agent.Transform.Position, goal) < 0.05f);
        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
    }

    [Fact]
    public void A_closed_door_on_the_way_sends_the_agent_round_by_the_other_door()
    {
        using var rig = new AgentRig(TestLevels.TwoRooms(secondDoor: true));
        var agent = rig.Agent(new Vector3(2, 0, 2));
        var goal = new Vector3(14, 0, 2);
        Assert.True(agent.SetDestination(goal));
        rig.Host.Run(0.5f);
        // Shut the near door once the agent is on its way through it.
        rig.Obstacle(new Vector3(8.1f, 1, 2), new Vector3(0.2f, 2, 1.2f));
        // NaN compares below every number, so the range check at the end fails if the agent never
        // crosses the wall.
        float crossedAtZ = float.NaN;
        var last = agent.Transform.Position;

        bool arrived = rig.WalkToEnd(agent, 20f, () =>
        {
            var p = agent.Transform.Position;
            // Tests for a step over the middle of the wall, x 8.1, between two frames. The z at
            // that moment tells which doorway was used.
            if (last.X < 8.1f && p.X >= 8.1f) crossedAtZ = p.Z;
            last = p;
        });

        Assert.True(arrived);
        Assert.InRange(crossedAtZ, 4.4f, 5.6f);
        Assert.True(AgentRig.FlatDistance(agent.Transform.Position, goal) < 0.05f);
    }

    [Fact]
    public void Stopped_agent_freezes_and_keeps_its_path()
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        var agent = rig.Agent(new Vector3(1, 0, 3));
        agent.SetDestination(new Vector3(10, 0, 3));
        rig.Host.Run(0.5f);
        agent.IsStopped = true;
        // Read before another frame runs, so the exact comparison below allows no braking glide
        // after the stop.
        var held = agent.Transform.Position;

        rig.Host.Run(2f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);

        agent.IsStopped = false;
        Assert.True(rig.WalkToEnd(agent, 10f));
        Assert.Equal(10f, agent.Transform.Position.X, 0.05f);
    }

    [Fact]
    public void Speed_zero_holds_the_agent_in_place_without_dropping_the_path()
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        var agent = rig.Agent(new Vector3(1, 0, 3));
        agent.SetDestination(new Vector3(10, 0, 3));
        rig.Host.Run(0.5f);
        agent.Speed = 0;
        // Unlike the stop flag, zero speed is given one frame to take effect before the position
        // is recorded.
        rig.Host.Frame();
        var held = agent.Transform.Position;

        rig.Host.Run(1f);
        Assert.Equal(held, agent.Transform.Position);
        Assert.True(agent.HasPath);
        Assert.True(agent.RemainingDistance > 5f);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Agent_turns_to_its_motion_only_when_asked_to(bool updateRotation)
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        var agent = rig.Agent(new Vector3(1, 0, 3));
        agent.UpdateRotation = updateRotation;
        // The agent starts out facing -Z, a quarter turn from its walk along +X, so an unwanted
        // turn would show in the exact comparison.
        var start = agent.Transform.Rotation;
        agent.SetDestination(new Vector3(10, 0, 3));

        rig.Host.Run(3f);

        if (updateRotation) Assert.True(Vector3.Dot(agent.Transform.Forward, Vector3.UnitX) > 0.99f, $"faces {agent.Transform.Forward}");
        else Assert.Equal(start, agent.Transform.Rotation);
    }

    [Fact]
    public void Turning_is_limited_by_the_angular_speed()
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        var agent = rig.Agent(new Vector3(1, 0, 3));
        agent.AngularSpeed = 90;
        // Facing -Z; the walk goes +X, a quarter turn away: a second to turn round.
        agent.SetDestination(new Vector3(10, 0, 3));

        rig.Host.Run(0.5f);
        float halfway = MathUtil.Angle(agent.Transform.Forward, Vector3.UnitX);
        rig.Host.Run(0.6f);

        // At 90 degrees a second, half a second leaves 45 of the 90 degrees. The full 1.1 seconds
        // allow 99, enough to finish the turn.
        Assert.InRange(halfway, 40f, 55f);
        Assert.True(MathUtil.Angle(agent.Transform.Forward, Vector3.UnitX) < 1f);
    }

    [Fact]
    public void Warp_puts_the_agent_on_the_nearest_mesh_point_and_drops_its_path()
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        var agent = rig.Agent(new Vector3(1, 0, 3));
        agent.SetDestination(new Vector3(10, 0, 3));
        rig.Host.Run(0.5f);

        // The target is 1 m above the floor and inside the strip kept clear along the wall at z 0,
        // so the warp has to correct both height and z.
        Assert.True(agent.Warp(new Vector3(6, 1, 0.1f)));
        Assert.False(agent.HasPath);
        var p = agent.Transform.Position;
        Assert.Equal(6f, p.X, 0.01f);
        Assert.Equal(0f, p.Y, 0.06f);
        Assert.InRange(p.Z, 0.35f, 0.6f);
        rig.Host.Run(1f);
        Assert.Equal(p, agent.Transform.Position);

        // Much too high above the floor to be matched: the warp reports failure and must leave the
        // agent where it was.
        Assert.False(agent.Warp(new Vector3(6, 20, 3)));
        Assert.Equal(p, agent.Transform.Position);
    }

    [Fact]
    public void A_disabled_agent_does_nothing_and_can_be_moved_by_hand()
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        var agent = rig.Agent(new Vector3(1, 0, 3));
        agent.SetDestination(new Vector3(10, 0, 3));
        rig.Host.Run(0.5f);
        agent.Enabled = false;
        // Half a metre above the floor, so any pull back onto the mesh while disabled would change
        // the position.
        var handPlaced = new Vector3(3, 0.5f, 5);
        agent.Transform.Position = handPlaced;

        rig.Host.Run(2f);
        Assert.Equal(handPlaced, agent.Transform.Position);

        agent.Enabled = true;
        // Holds without a frame in between: enabling alone puts the agent back on the mesh.
        Assert.True(agent.IsOnNavMesh);
        Assert.True(agent.SetDestination(new Vector3(10, 0, 3)));
        Assert.True(rig.WalkToEnd(agent, 10f));
    }

    [Fact]
    public void Destination_far_off_the_mesh_is_refused_once_in_the_log_and_the_agent_stays()
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        var sink = new MemoryLogSink();
        Log.AddSink(sink);
        try
        {
            var agent = rig.Agent(new Vector3(1, 0, 3), "LostWalker");
            agent.SetDestination(new Vector3(10, 0, 3));
            rig.Host.Run(0.5f);
            var at = agent.Transform.Position;

            // The refusals also cancel the walk in progress, and three of them in a row leave a
            // single debug line. The agent's name in the filter below keeps out lines from others
            // writing to the shared log.
            for (int i = 0; i < 3; i++) Assert.False(agent.SetDestination(new Vector3(40, 0, 40)));
            rig.Host.Run(1f);

            Assert.Equal(at, agent.Transform.Position);
            Assert.False(agent.HasPath);
            Assert.Single(sink.Lines, l => l.Level == LogLevel.Debug && l.Message.Contains("'LostWalker'"));
            // A destination just off the mesh is taken onto it.
            Assert.True(agent.SetDestination(new Vector3(10, 1.2f, 6.5f)));
            Assert.True(rig.WalkToEnd(agent, 10f));
            // The floor ends at z 6, so the agent stops at the mesh edge, 0.3 to 0.7 m short of
            // the wall.
            Assert.InRange(agent.Transform.Position.Z, 5.3f, 5.7f);
        }
        finally { Log.RemoveSink(sink); }
    }

    [Fact]
    public void An_agent_placed_before_the_mesh_exists_joins_it_once_built()
    {
        using var rig = new AgentRig(TestLevels.WalledFloor(12, 6));
        rig.World.Clear();
        var agent = rig.Agent(new Vector3(1, 0.3f, 3));
        Assert.False(agent.IsOnNavMesh);
        Assert.False(agent.SetDestination(new Vector3(10, 0, 3)));

        rig.World.Build(TestLevels.WalledFloor(12, 6), new NavMeshBuildSettings());
        // Joining happens during a frame and not in the build itself. It also brings the agent
        // down from y 0.3 to the floor.
        rig.Host.Frame();

        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(0f, agent.Transform.Position.Y, 0.06f);
        Assert.True(agent.SetDestination(new Vector3(10, 0, 3)));
        Assert.True(rig.WalkToEnd(agent, 10f));
    }
}
