/*
 * Plays drawers, a cupboard, a cubicle, a wardrobe and a bathroom bulb in a ContainerRoom, built
 * afresh for each test case. A test stands the player in reach, turns the eye with LookAt, taps or
 * calls TryInteract, and then steps the host by set amounts of game time to read the state before
 * and after an animation ends. LookAt has to come before Tap, since a tap acts on what the picker
 * has in focus, and the host has to run before a container can be fully open or shut.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World.Containers;

public sealed class ContainerTests
{
    /// <summary>Where a player stands to reach each container, 0.8 m in front of it.</summary>
    private static Vector3 InFrontOf(string id) => id switch
    {
        "drawer" => new Vector3(2, 0, 6.45f),
        "cupboard" => new Vector3(5, 0, 6.5f),
        _ => new Vector3(8.5f, 0, 5.7f),
    };

    /// <summary>
    /// Aims at the middle of the container's own collider rather than at its pivot, so that the
    /// picker's line meets the container.
    /// </summary>
    private static Vector3 Front(ContainerRoom room, string id) => room.Object(id).GetComponent<Collider>()!.Bounds.Center;

    [Theory]
    [InlineData("drawer")]
    [InlineData("cupboard")]
    public void A_bag_in_a_shut_container_cannot_be_taken_and_is_handed_over_once_it_has_opened(string id)
    {
        using var room = new ContainerRoom(InFrontOf(id));
        // The bag's id is made from the container's, so a new case needs a bag named that way in
        // the level text and a spot in InFrontOf.
        var bag = room.Bag(id + "-bag");
        var container = room.Container(id);

        // Aimed straight at the bag, the picker finds the shut container, never the bag.
        room.LookAt(bag.GetComponent<Collider>()!.Bounds.Center);
        Assert.NotSame(bag.GetComponent<MoneyBag>(), room.Picker.Focused);
        // Focus tests one line of sight; with its colliders off the bag cannot be hit from any
        // angle.
        Assert.All(bag.GetComponents<Collider>(), c => Assert.False(c.Enabled));

        room.LookAt(Front(room, id));
        Assert.Same(container, room.Picker.Focused);
        room.Tap();
        Assert.True(container.isOpen);
        // The two runs bracket the end of the opening: after 0.4 s nothing is handed over yet, and
        // 0.15 s later the container is fully open, the bag is counted and its object is off.
        room.Host.Run(0.4f);
        Assert.Equal(0, room.BagsFound);
        Assert.True(bag.ActiveInHierarchy);

        room.Host.Run(0.15f);
        Assert.True(container.IsFullyOpen);
        Assert.Equal(1, room.BagsFound);
        Assert.False(bag.ActiveInHierarchy);
    }

    [Fact]
    public void A_second_tap_while_a_drawer_slides_turns_it_round_from_where_it_is()
    {
        using var room = new ContainerRoom(InFrontOf("drawer"));
        var drawer = room.Container("drawer");
        var t = drawer.Transform;
        var shut = t.Position;
        // The drawer travels 0.4 m in DefaultTotalTime, which gives the speed that no frame may
        // exceed.
        float speed = 0.4f / Container.DefaultTotalTime, dt = room.Runtime.Time.FixedDeltaTime;
        drawer.TryInteract();
        room.Host.Run(0.2f);
        float outAtSecondTap = Vector3.Distance(t.Position, shut);
        // Makes sure the second tap lands in mid-slide; at either end of the 0.4 m there would be
        // nothing to turn round.
        Assert.InRange(outAtSecondTap, 0.1f, 0.3f);

        drawer.TryInteract();
        Assert.False(drawer.isOpen);
        var before = t.Position;
        float furthest = outAtSecondTap;
        for (int i = 0; i < 60; i++)
        {
            room.Host.Frame();
            float step = Vector3.Distance(t.Position, before);
            // The limit follows the frame's own length, with 0.1 mm spare for rounding, so a snap
            // to either end pose fails in the frame it happens.
            Assert.True(step <= speed * room.Runtime.Time.DeltaTime + 1e-4f, $"frame {i}: the drawer jumped {step:0.###} m");
            furthest = MathF.Max(furthest, Vector3.Distance(t.Position, shut));
            before = t.Position;
        }
        // It never went on to the open pose, it came back shut, and what it holds was never handed over.
        Assert.True(furthest <= outAtSecondTap + speed * dt * 2, $"went on to {furthest:0.###} m after the second tap at {outAtSecondTap:0.###} m");
        Assert.True(drawer.IsFullyShut);
        // Exact equality: the drawer has to land on its shut pose itself, or small errors would
        // add up over many uses.
        Assert.Equal(shut, t.Position);
        Assert.Equal(0, room.BagsFound);
    }

    [Fact]
    public void A_player_steps_into_an_open_cupboard_is_hidden_once_it_shuts_and_leaves_with_a_tap()
    {
        var standing = InFrontOf("cupboard");
        using var room = new ContainerRoom(standing);
        var cupboard = room.Container("cupboard");
        var hiding = room.Hiding("cupboard");
        int opened = 0;
        // Subscribed before the first tap, or the one message the test counts would be missed.
        room.Runtime.Bus.AddObserver(Messages.CUPBORAD_OPENED, () => opened++);
        room.LookAt(Front(room, "cupboard"));
        room.Tap();
        room.Host.Run(0.6f);
        Assert.True(cupboard.IsFullyOpen);
        Assert.True(hiding.WouldHide);

        room.Tap();
        Assert.True(hiding.Occupied);
        Assert.False(PlayerHiding.IsHidden(room.Player)); // not while the door still stands open
        room.Host.Run(0.6f);
        Assert.True(cupboard.IsFullyShut);
        Assert.True(PlayerHiding.IsHidden(room.Player));
        var inside = room.Player.Transform.Position;
        // Measured 1 m above the feet, so that the player's body and not the floor under it is
        // tested against the cupboard's box.
        Assert.True(room.Object("cupboard").GetComponent<Gloomhall.Levels.LevelObject>()!.Part(Gloomhall.Levels.LevelColliders.BodyName)!
            .GetComponent<Collider>()!.Bounds.Contains(inside + Vector3.UnitY));
        Assert.True(Interactable.isAnyActive); // no other tap is taken from inside
        Assert.NotNull(room.Runtime.FindObjectOfType<HidingView>());

        // Walking does nothing in there.
        room.Host.Input.Press(Key.W);
        room.Host.Run(0.5f);
        room.Host.Input.Release(Key.W);
        // Compared exactly, as even a small drift would show that the controller still moves the
        // player.
        Assert.Equal(inside, room.Player.Transform.Position);

        room.Tap();
        Assert.False(PlayerHiding.IsHidden(room.Player));
        // This tap comes from inside, without LookAt; the 0.6 s let the door open before the
        // player counts as out.
        room.Host.Run(0.6f);
        Assert.False(hiding.Occupied);
        Assert.True(cupboard.IsFullyOpen);
        // The player is put back where they stood before hiding, to within 0.1 mm, and not merely
        // somewhere in front of the door.
        Assert.True(Vector3.Distance(standing, room.Player.Transform.Position) < 1e-4f);
        Assert.False(Interactable.isAnyActive);
        Assert.True(room.Player.GetComponent<FirstPersonController>()!.Enabled);
        Assert.Null(room.Runtime.FindObjectOfType<HidingView>());

        // Shut, and opened again with a tap: the tutorial hears of the first opening only.
        cupboard.Toggle();
        room.Host.Run(0.6f);
        Assert.True(cupboard.IsFullyShut);
        cupboard.TryInteract();
        room.Host.Run(0.6f);
        Assert.True(cupboard.IsFullyOpen);
        Assert.Equal(1, opened);
    }

    [Fact]
    public void A_tap_on_a_shut_cubicle_opens_it_and_the_next_shuts_the_player_in()
    {
        using var room = new ContainerRoom(InFrontOf("toilet"));
        var cubicle = room.Container("toilet");
        room.LookAt(Front(room, "toilet"));
        Assert.Equal(ExitDoor.OpenPromptTerm, cubicle.PromptTerm);
        room.Tap();
        room.Host.Run(0.6f);
        // The prompt changes with the state: the same tap that opened the shut cubicle now offers
        // to hide.
        Assert.Equal(HidingPlace.HidePromptTerm, cubicle.PromptTerm);
        room.Tap();
        room.Host.Run(0.6f);
        Assert.True(PlayerHiding.IsHidden(room.Player));
    }

    [Fact]
    public void A_wardrobe_turns_once_and_cannot_be_tapped_again()
    {
        using var room = new ContainerRoom(new Vector3(1.6f, 0, 3), playerYaw: 90f);
        var wardrobe = room.Object("wardrobe");
        float yaw = wardrobe.Transform.EulerAngles.Y;
        room.LookAt(wardrobe.GetComponent<Collider>()!.Bounds.Center);
        Assert.Same(wardrobe.GetComponent<Wardrobe>(), room.Picker.Focused);
        room.Tap();
        room.Host.Run(1.1f);
        // Both yaws are normalised so that a turn across the wrap compares equal: from the level's
        // yaw of 270 the target is 180. The last argument is a tolerance of one degree.
        Assert.Equal(MathUtil.NormalizeAngle(yaw - 90f), MathUtil.NormalizeAngle(wardrobe.Transform.EulerAngles.Y), 1f);
        Assert.False(Interactable.isAnyActive);
        Assert.Null(room.Picker.Focused);
    }

    [Fact]
    public void The_bathroom_bulb_flickers_bursts_in_sparks_and_is_gone()
    {
        using var room = new ContainerRoom(new Vector3(5, 0, 2.8f));
        var bulb = room.Object("bulb");
        var sparks = bulb.GetComponent<Gloomhall.Levels.LevelObject>()!.Part(ContainerSetUp.SparksName)!;
        bulb.GetComponent<BathroomLight>()!.TryInteract();
        Assert.False(Interactable.isAnyActive);
        // Off at once, before a frame has run, so a second tap finds nothing to hit during the
        // flicker.
        Assert.False(bulb.GetComponent<Collider>()!.Enabled);
        // Seven flicker steps (1.73 s), then a second of dark after the burst.
        room.Host.Run(2.6f);
        Assert.False(sparks.ActiveSelf);
        // The sparks are due at about 1.73 + 1 = 2.73 s, between the checks at 2.6 s and 2.9 s; by
        // 4.0 s the bulb itself is off.
        room.Host.Run(0.3f);
        Assert.True(sparks.ActiveSelf);
        room.Host.Run(1.1f);
        Assert.False(bulb.ActiveSelf);
    }
}
