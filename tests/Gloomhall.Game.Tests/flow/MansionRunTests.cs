using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Flow;

public sealed class MansionRunTests
{
    [Fact]
    public void Probe()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Normal)).Launch();
        game.RunUntilScene("Mansion", 5);
        var player = game.Runtime.FindWithTag("Player")!;
        var start = player.Transform.Position;
        game.Host.Run(1f);
        var bags = game.Runtime.FindGameObjectsWithTag("MoneyBag");
        Assert.Fail($"start {start} now {player.Transform.Position} bags {bags.Count} grounded {player.GetComponent<CharacterController>()!.IsGrounded}");
    }
}
