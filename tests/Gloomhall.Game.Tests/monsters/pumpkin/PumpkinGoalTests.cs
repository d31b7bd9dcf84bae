using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class PumpkinGoalTests
{
    [Theory]
    [InlineData(new float[0], 0f, new float[0])]                           // a level with no nodes
    [InlineData(new[] { 0f, 0.5f, -0.9f }, 0f, new float[0])]              // every node on the player's own level
    [InlineData(new[] { 0f, 1f, 3.4f, 6.8f }, 0f, new[] { 3.4f, 6.8f })]   // exactly 1 m up does not count
    [InlineData(new[] { 0f, 3.4f, 6.8f }, 3.4f, new[] { 0f, 6.8f })]       // above and below both count
    public void The_goal_is_drawn_from_nodes_more_than_a_metre_above_or_below_the_player(float[] heights, float playerY, float[] allowed)
    {
        using var scope = new GameTestScope();
        scope.Load("Nodes");
        GameRandom.Seed(7);
        var nodes = heights.Select((h, i) => new GameObject($"node{i}") { Transform = { Position = new Vector3(i, h, 0) } }).ToList();
        var scratch = new List<GameObject>();
        var drawn = new HashSet<float>();
        for (int i = 0; i < 200; i++)
        {
            var goal = PumpkinGoal.Choose(nodes, playerY, scratch);
            if (allowed.Length == 0)
            {
                Assert.Null(goal);
                continue;
            }
            Assert.NotNull(goal);
            drawn.Add(goal!.Transform.Position.Y);
        }
        // Every qualifying node comes up, and nothing else does.
        Assert.Equal(allowed.OrderBy(h => h), drawn.OrderBy(h => h));
    }
}
