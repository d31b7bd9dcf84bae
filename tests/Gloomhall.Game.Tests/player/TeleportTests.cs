/*
 * Launches the Mansion with the sandbox enemy, puts the player's body on the portal and checks
 * where it comes out. The gates are first collected by tag and tested against the navigation
 * floor, so a later mismatch points at the teleport and not at a misplaced gate.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Player;

/// <summary>The Mansion's portal throws the player out at one of its gates, each on the walkable floor.</summary>
public sealed class TeleportTests
{
    [Fact]
    public void Stepping_into_the_portal_lands_the_player_on_a_gate_on_the_walkable_floor()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Casual)).Launch();
        game.RunUntilScene("Mansion", 10);
        game.Host.Run(0.5f);
        var gates = game.Runtime.FindGameObjectsWithTag(Teleport.ExitGateTag).Select(g => g.Transform.Position).ToList();
        Assert.True(gates.Count >= 2);
        Assert.All(gates, g => Assert.True(game.Runtime.Navigation.SamplePosition(g, out _, 0.5f), $"the gate at {g} is off the walkable floor"));

        var portal = game.Find<Teleport>();
        Assert.NotNull(portal.GetComponent<TeleportGate>());
        var player = PlayerManager.Instance!.Player!;
        var controller = player.GetComponent<CharacterController>()!;
        // The controller is off while the position is written directly, and on again before time
        // runs so that the portal meets a live player.
        controller.Enabled = false;
        player.Transform.Position = portal.Transform.Position;
        controller.Enabled = true;
        game.Host.Run(0.5f);
        var at = player.Transform.Position;
        // Copying the player's height into the gate makes the first distance purely horizontal;
        // height has its own, looser limit. A player 0.3 to the side and 0.4 above a gate passes.
        Assert.Contains(gates, g => Vector3.Distance(g with { Y = at.Y }, at) < 0.5f && MathF.Abs(g.Y - at.Y) < 0.6f);
    }
}
