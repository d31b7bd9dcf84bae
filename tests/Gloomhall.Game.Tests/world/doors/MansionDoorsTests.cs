/*
 * Checks the doors of the full Mansion level: that they start shut and blocking, that an open leaf
 * leaves the pickups in sight, and that a run can be completed through them. The first two tests
 * share one loaded house through the class fixture, so whatever they open they have to shut again.
 * The third launches a game of its own, because it needs a real run with its bags placed.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The Mansion's doors as a player meets them: shut at the start, and clear of every pickup once open.</summary>
public sealed class MansionDoorsTests : IClassFixture<MansionFixture>
{
    /// <summary>A pickup nearer an open leaf than this is hidden behind it or under it from one side.</summary>
    private const float LeafClearance = 0.5f;

    /// <summary>
    /// One house for the whole class, so its state carries over from test to test in whatever order
    /// they run.
    /// </summary>
    private readonly MansionFixture _mansion;

    public MansionDoorsTests(MansionFixture mansion)
    {
        _mansion = mansion;
        _mansion.Host.Frame();
    }

    [Fact]
    public void Every_door_of_the_house_is_shut_at_the_start_and_blocks_its_doorway()
    {
        var doors = _mansion.Runtime.FindObjectsOfType<Door>();
        // Keeps the loop from passing on an empty or badly loaded house.
        Assert.True(doors.Count >= 25, $"only {doors.Count} doors");
        foreach (var door in doors)
        {
            Assert.False(door.isOpen, door.Transform.Position.ToString());
            Assert.True(door.doorCollider!.ActiveSelf);
            Assert.True(door.doorCollider.GetComponent<NavMeshObstacle>()!.Enabled);
        }
    }

    [Fact]
    public void An_open_leaf_covers_no_pickup_spot_whichever_way_it_opened()
    {
        var host = _mansion.Host;
        // Inactive objects are included, as a pickup switched off in this load still marks a spot.
        // Those in containers are left out.
        var pickups = _mansion.Runtime.FindObjectsOfType<LevelObject>(includeInactive: true)
            .Where(o => o.Definition.Kind.Collectible && o.Container == null).ToList();
        var covered = new List<string>();
        foreach (var door in _mansion.Runtime.FindObjectsOfType<Door>())
        {
            foreach (float side in new[] { 1f, -1f })
            {
                door.OpenDoor(door.Transform.Position + door.Transform.Forward * side + Vector3.UnitY);
                host.Run(Door.OpenSeconds + 0.1f);
                foreach (var leaf in door.GameObject.GetComponentsInChildren<DoorLeaf>())
                {
                    // Read after the swing has ended, as the box moves with the leaf.
                    var box = leaf.GetComponent<BoxCollider>()!.Bounds;
                    foreach (var pickup in pickups)
                    {
                        var p = pickup.Transform.Position;
                        // Skips pickups above the leaf's top or more than 0.5 m below its
                        // underside, which it cannot cover.
                        if (p.Y < box.Min.Y - 0.5f || p.Y > box.Max.Y) continue;
                        // The gap along x, or 0 within the box. With dz it gives the distance on
                        // the floor: 0.3 and 0.4 make 0.5, which just counts as clear.
                        float dx = MathF.Max(0, MathF.Max(box.Min.X - p.X, p.X - box.Max.X));
                        float dz = MathF.Max(0, MathF.Max(box.Min.Z - p.Z, p.Z - box.Max.Z));
                        if (MathF.Sqrt(dx * dx + dz * dz) < LeafClearance)
                            covered.Add($"{pickup.Kind} at {p} by the door at {door.Transform.Position} opened {(side > 0 ? "from the front" : "from the back")}");
                    }
                }
                // Shut before the other side is tried, so each opening starts from the closed pose
                // and the shared house is left as it was.
                door.CloseDoor();
                host.Run(Door.CloseSeconds + 0.1f);
            }
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }

    [Fact]
    public void With_every_door_shut_the_run_still_places_its_whole_quota_where_a_player_can_take_it()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Hard)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Frame();
        var manager = MoneyBagsManager.Instance!;
        var bags = game.Runtime.FindGameObjectsWithTag(MoneyBag.BagTag);
        // All the bags the run asks for have been placed, even though the doors were shut when it
        // began.
        Assert.Equal(manager.bagsToCollect, bags.Count);
        Assert.All(game.Runtime.FindObjectsOfType<Door>(), d => Assert.False(d.isOpen));

        // Through the doors a player opens, each one is reached; none lies past the barrier whose key sits in the safe.
        MansionLoad.OpenEveryDoor(game.Host);
        var start = game.Runtime.FindWithTag(LevelRun.PlayerStartTag)!.Transform.Position;
        var path = new NavMeshPath();
        foreach (var bag in bags)
        {
            var at = bag.Transform.Position;
            Assert.True(game.Runtime.Navigation.CalculatePath(start, at, path), at.ToString());
            // A found path may still stop short of the bag, so its last corner has to lie within
            // 1.6 m of it, measured on the floor.
            Assert.True(MathUtil.Flat(path.Corners[^1] - at).Length() < 1.6f, $"the bag at {at} is out of reach");
        }
    }
}
