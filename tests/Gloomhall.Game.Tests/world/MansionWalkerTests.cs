using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

/// <summary>An agent of the monsters' build walked between the Mansion's patrol points, on all three floors.</summary>
public sealed class MansionWalkerTests
{
    /// <summary>The agent speeds the monsters use, from the slowest patrol to the fastest chase.</summary>
    private static readonly float[] Speeds = [0.5f, 1f, 1.5f, 2.5f, 3.5f, 5.5f, 8f];
    private const int Trips = 200;
    private const float MaxStillSeconds = 1f;
    private const float Headway = 1e-3f;

    [Fact]
    public void An_agent_sent_between_random_patrol_points_always_arrives_and_never_stands_still_on_the_way()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        // Doors out of the way, so every patrol point can be reached from every other.
        game.Host.Frame();
        foreach (var obstacle in game.Runtime.FindObjectsOfType<NavMeshObstacle>()) obstacle.Enabled = false;
        game.Host.Frame();
        var nodes = game.Runtime.FindGameObjectsWithTag("node").Select(n => n.Transform.Position).ToList();
        Assert.Equal(3, nodes.Select(n => MathF.Round(n.Y)).Distinct().Count());
        var walker = new GameObject("Walker");
        walker.Transform.Position = nodes[0];
        var agent = walker.AddComponent<NavMeshAgent>();
        agent.Radius = 0.3f;
        var random = new Random(5);
        float frame = HeadlessHost.DefaultFrame;

        for (int trip = 0; trip < Trips; trip++)
        {
            var goal = nodes[random.Next(nodes.Count)];
            agent.Speed = Speeds[random.Next(Speeds.Length)];
            string what = $"trip {trip} at {agent.Speed} m/s from {agent.NextPosition} to {goal}";
            Assert.True(agent.SetDestination(goal), what);
            game.Host.Frame();
            Assert.Equal(NavMeshPathStatus.PathComplete, agent.PathStatus);
            float bound = agent.Path.Length / agent.Speed + agent.Speed / agent.Acceleration + 1f, still = 0;
            float least = agent.RemainingDistance;
            for (float t = 0; agent.RemainingDistance > 0.01f || agent.Velocity != Vector3.Zero; t += frame)
            {
                game.Host.Frame();
                // Standing still is making no headway along the path, jittering on the spot included.
                still = agent.RemainingDistance < least - Headway ? 0 : still + frame;
                least = MathF.Min(least, agent.RemainingDistance);
                Assert.True(still <= MaxStillSeconds && t < bound,
                    $"{what}: at {agent.NextPosition} after {t:F1} s heading for {agent.SteeringTarget}, {agent.RemainingDistance:F2} m to go");
            }
            Assert.True(Vector3.Distance(agent.NextPosition, goal) < 0.1f, $"{what}: ended at {agent.NextPosition}");
        }
    }
}
