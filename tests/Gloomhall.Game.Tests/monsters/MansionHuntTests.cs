using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.monsters;

/// <summary>Rozuvi in the real Mansion, built from its file, with the player standing at the front door.</summary>
public class MansionHuntTests
{
    [Fact]
    public void On_nightmare_Rozuvi_comes_down_from_the_attic_and_catches_a_player_who_stands_still()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Nightmare)).Launch();
        game.RunUntilScene("Mansion", 5);
        var chases = new List<bool>();
        bool caught = false;
        game.Runtime.Bus.AddObserver<bool>(Messages.CHASE, chases.Add);
        game.Runtime.Bus.AddObserver(Messages.DEATH, () => caught = true);
        game.Host.Frame();

        var rozuvi = EnemyManager.Instance!.CurrentEnemy!;
        var floors = FloorManager.Instance!;
        var player = PlayerManager.Instance!.Player!;
        Assert.Equal(0, floors.GetFloor(player.Transform.Position));
        var attic = game.Runtime.FindGameObjectsWithTag("node").First(n => floors.GetFloor(n.Transform.Position) == 2);
        Assert.True(rozuvi.GetComponent<NavMeshAgent>()!.Warp(attic.Transform.Position));

        Assert.True(game.Host.RunUntil(() => caught, 240), $"not caught; Rozuvi is {rozuvi.state} at {rozuvi.Transform.Position}");
        Assert.Contains(true, chases);
    }
}
