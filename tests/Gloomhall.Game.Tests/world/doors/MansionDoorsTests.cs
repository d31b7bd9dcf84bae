using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

/// <summary>The Mansion's doors as a player meets them: shut at the start, and clear of every pickup once open.</summary>
public sealed class MansionDoorsTests : IClassFixture<MansionFixture>
{
    /// <summary>A pickup nearer an open leaf than this is hidden behind it or under it from one side.</summary>
    private const float LeafClearance = 0.5f;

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
                    var box = leaf.GetComponent<BoxCollider>()!.Bounds;
                    foreach (var pickup in pickups)
                    {
                        var p = pickup.Transform.Position;
                        if (p.Y < box.Min.Y - 0.5f || p.Y > box.Max.Y) continue;
                        float dx = MathF.Max(0, MathF.Max(box.Min.X - p.X, p.X - box.Max.X));
                        float dz = MathF.Max(0, MathF.Max(box.Min.Z - p.Z, p.Z - box.Max.Z));
                        if (MathF.Sqrt(dx * dx + dz * dz) < LeafClearance)
                            covered.Add($"{pickup.Kind} at {p} by the door at {door.Transform.Position} opened {(side > 0 ? "from the front" : "from the back")}");
                    }
                }
                door.CloseDoor();
                host.Run(Door.CloseSeconds + 0.1f);
            }
        }
        Assert.True(covered.Count == 0, string.Join("\n", covered));
    }
}
