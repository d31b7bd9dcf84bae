using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class HiddenSightTests
{
    [Fact]
    public void A_player_hidden_in_a_shut_cupboard_is_not_seen_from_2_m_in_the_monsters_view()
    {
        var at = new Vector3(5, 0, 5);
        using var s = new HuntScope(at);
        var scene = s.Runtime.Scenes.ActiveScene!;
        if (s.Runtime.FindObjectOfType<PlayerManager>() == null) scene.CreateObject("Players").AddComponent<PlayerManager>();
        // A cupboard round the player, its front towards -z, with no body of its own: only being hidden stands between them.
        var cupboard = scene.CreateObject("Cupboard");
        cupboard.Transform.Position = at;
        var piece = scene.CreateObject("Piece", cupboard.Transform);
        var end = scene.CreateObject("End", cupboard.Transform);
        end.Transform.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(0, -100, 0));
        var door = cupboard.AddComponent<Container>();
        door.piece = piece.Transform;
        door.endTransform = end.Transform;
        var hiding = cupboard.AddComponent<HidingPlace>();
        hiding.door = door;
        s.Host.Frame();
        door.Toggle();
        s.Host.Run(0.6f);

        s.Rozuvi.agent!.Warp(at - new Vector3(0, 0, 2));
        s.Rozuvi.Transform.LookAt(new Vector3(at.X, s.Rozuvi.Transform.Position.Y, at.Z));
        s.Host.Frame();
        Assert.True(s.Rozuvi.RaycastPlayer()); // standing in the open cupboard, in full view

        hiding.Enter();
        s.Host.Frame();
        Assert.True(s.Rozuvi.RaycastPlayer()); // stepping in is not hiding while the door stands open
        s.Host.Run(0.6f);
        Assert.True(PlayerHiding.IsHidden(s.House.Player));
        Assert.False(s.Rozuvi.RaycastPlayer());

        hiding.Leave();
        s.Host.Run(0.6f);
        Assert.False(hiding.Occupied);
        Assert.True(s.Rozuvi.RaycastPlayer());
    }
}
