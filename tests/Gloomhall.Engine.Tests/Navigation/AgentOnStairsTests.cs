using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Navigation;

/// <summary>Agents on the stair hall: round the corners where the walkable strip narrows to the flight, and anywhere else.</summary>
public class AgentOnStairsTests
{
    /// <summary>Less progress along the path than this counts as standing still.</summary>
    private const float Headway = 1e-3f;
    private const float MaxStillSeconds = 1f;

    /// <summary>The monsters' range of speeds, creeping to sprinting.</summary>
    private const float MinSpeed = 0.5f, MaxSpeed = 8f;

    private static NavMeshBuildSettings Settings(float cellSize = 0.2f) => new() { AgentRadius = 0.3f, CellSize = cellSize, AgentClimb = 0.25f };

    public static TheoryData<bool, Vector3, Vector3, float> CornersAtTheFoot => new()
    {
        // Up from the hall: round the end of the half-wall onto the bottom step.
        { true, new Vector3(2.2f, 0, 3.3f), new Vector3(0.7f, TestLevels.HallGallery, -2.9f), 1f },
        { true, new Vector3(2.2f, 0, 3.3f), new Vector3(0.7f, TestLevels.HallGallery, -2.9f), 3.5f },
        // Down from the gallery: off the open side of the flight a few steps up.
        { false, new Vector3(5.7f, TestLevels.HallGallery, -3.2f), new Vector3(1.2f, 0, 2.9f), 1f },
        { false, new Vector3(5.7f, TestLevels.HallGallery, -3.2f), new Vector3(1.2f, 0, 2.9f), 3.5f },
    };

    [Theory]
    [MemberData(nameof(CornersAtTheFoot))]
    public void Agent_walks_a_path_that_turns_at_the_foot_of_the_stairs_to_its_end(bool sideWall, Vector3 start, Vector3 goal, float speed)
    {
        using var rig = new AgentRig(TestLevels.StairHall(sideWall), Settings());
        var agent = rig.Agent(start);
        agent.Speed = speed;
        Assert.True(agent.SetDestination(goal));
        rig.Host.Frame();
        Assert.Contains(agent.Path.Corners, c => c.X >= TestLevels.HallStairsInnerX && c.Y < 0.5f && MathF.Abs(c.Z - TestLevels.HallStairsFootZ) < 0.5f);

        Walk(rig, agent, agent.Path.Length / speed + 2f, $"from {start}");

        Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
        Assert.True(AgentRig.FlatDistance(agent.NextPosition, goal) < 0.05f, $"ended at {agent.NextPosition}");
        Assert.Equal(goal.Y, agent.NextPosition.Y, 0.02f);
    }

    /// <summary>A level and the boxes (y = floor height) that random start and goal points are drawn from.</summary>
    private static (NavMeshSource Source, (Vector3 Min, Vector3 Max)[] Floors) Stairs(string level) => level switch
    {
        "hall with half-wall" => (TestLevels.StairHall(sideWall: true), HallFloors),
        "hall with open flight" => (TestLevels.StairHall(sideWall: false), HallFloors),
        "half-turn stair" => (TestLevels.DogLegStairs(), [(new(0.2f, 0, 0.2f), new(5.8f, 0, 7.8f)), (new(1.6f, TestLevels.DogLegUpper, 6.2f), new(5.8f, TestLevels.DogLegUpper, 7.8f))]),
        _ => throw new ArgumentOutOfRangeException(nameof(level)),
    };

    private static readonly (Vector3, Vector3)[] HallFloors =
    [
        (new(-5.8f, 0, -4.8f), new(5.8f, 0, 4.8f)),
        (new(-5.8f, TestLevels.HallGallery, -4.8f), new(5.8f, TestLevels.HallGallery, TestLevels.HallGalleryEdgeZ - 0.2f)),
    ];

    [Theory]
    [InlineData("hall with half-wall", 0.2f, 11)]
    [InlineData("hall with open flight", 0.2f, 12)]
    [InlineData("half-turn stair", 0.2f, 13)]
    [InlineData("hall with half-wall", 0.1f, 14)]
    [InlineData("hall with open flight", 0.1f, 15)]
    [InlineData("half-turn stair", 0.1f, 16)]
    public void Agents_between_random_points_reach_the_end_of_their_path_without_standing_still_on_the_way(string level, float cellSize, int seed)
    {
        var (source, floors) = Stairs(level);
        using var rig = new AgentRig(source, Settings(cellSize));
        var random = new Random(seed);
        var agent = rig.Agent(Vector3.Zero);
        for (int trip = 0; trip < 150; trip++)
        {
            var start = RandomPoint(rig, random, floors);
            var goal = RandomPoint(rig, random, floors);
            agent.Speed = MinSpeed + (MaxSpeed - MinSpeed) * random.NextSingle();
            Assert.True(agent.Warp(start));
            Assert.True(agent.SetDestination(goal));
            rig.Host.Frame();
            Assert.True(agent.HasPath, $"no path from {start} to {goal}");
            float bound = agent.Path.Length / agent.Speed + agent.Speed / agent.Acceleration + 1f;
            string what = $"trip {trip} at {agent.Speed:F2} m/s from {start} to {goal}";

            Walk(rig, agent, bound, what);

            if (agent.PathStatus == NavMeshPathStatus.PathComplete)
                Assert.True(AgentRig.FlatDistance(agent.NextPosition, agent.Destination) < 0.05f, $"{what}: ended at {agent.NextPosition}");
        }
    }

    /// <summary>
    /// Runs until the agent rests at the end of its path; fails if that takes longer than
    /// <paramref name="bound"/> or it makes no headway along the path (jittering on the spot included) for a second.
    /// </summary>
    private static void Walk(AgentRig rig, NavMeshAgent agent, float bound, string what)
    {
        float still = 0, least = agent.RemainingDistance;
        for (float t = 0; ; t += HeadlessHost.DefaultFrame)
        {
            if (agent.RemainingDistance <= agent.StoppingDistance + 0.01f && agent.Velocity == Vector3.Zero) return;
            Assert.True(t < bound, $"{what}: not at the end after {bound:F1} s, at {agent.NextPosition} heading for {agent.SteeringTarget}, {agent.RemainingDistance:F2} m to go");
            rig.Host.Frame();
            still = agent.RemainingDistance < least - Headway ? 0 : still + HeadlessHost.DefaultFrame;
            least = MathF.Min(least, agent.RemainingDistance);
            Assert.True(still <= MaxStillSeconds, $"{what}: stood still at {agent.NextPosition} heading for {agent.SteeringTarget}, {agent.RemainingDistance:F2} m to go");
        }
    }

    /// <summary>A walkable point of one of the floors.</summary>
    private static Vector3 RandomPoint(AgentRig rig, Random random, (Vector3 Min, Vector3 Max)[] floors)
    {
        while (true)
        {
            var (min, max) = floors[random.Next(floors.Length)];
            var p = new Vector3(min.X + (max.X - min.X) * random.NextSingle(), min.Y, min.Z + (max.Z - min.Z) * random.NextSingle());
            if (rig.World.SamplePosition(p, out var hit, 0.3f) && MathF.Abs(hit.Position.Y - p.Y) < 0.05f) return hit.Position;
        }
    }
}
