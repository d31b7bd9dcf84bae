/*
 * Checks the physics side of the built Mansion by casting rays and spheres into it and reading its
 * colliders: floors under walkers, solid static boxes, trigger volumes, and things the player can
 * tap. Layers carry most of the rules: Default stops walkers, Interactable is what the picker
 * casts against, and Trigger holds the volumes. Most tests share the one Mansion that the class
 * fixture holds and only read from it, while the container test loads its own.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelCollidersTests : IClassFixture<MansionFixture>
{
    /// <summary>
    /// xUnit makes a new instance of this class for each test but hands them all the same fixture,
    /// so a test that moves or destroys something would upset the others.
    /// </summary>
    private readonly MansionFixture _mansion;

    public LevelCollidersTests(MansionFixture mansion) => _mansion = mansion;

    private GameRuntime Runtime => _mansion.Runtime;

    /// <summary>Everything that walks or appears somewhere: patrol points, monster starts, portal gates and entries, the player's start.</summary>
    public static IEnumerable<(string What, Vector3 Position)> WalkerMarkers(GameRuntime runtime)
    {
        foreach (var tag in new[] { "node", "StartingPosition", "PlayerStart", "MansionPortal" })
            foreach (var go in runtime.FindGameObjectsWithTag(tag))
                yield return ($"{tag} {go.GetComponent<LevelObject>()!.Id}", go.Transform.Position);
        // A portal is judged by its EntryPoint, where a monster comes out, and not by the portal's
        // own position.
        foreach (var portal in runtime.FindGameObjectsWithTag("portal"))
            yield return ($"portal entry {portal.GetComponent<LevelObject>()!.Id}", portal.GetComponent<LevelObject>()!.Part("EntryPoint")!.Transform.Position);
    }

    [Fact]
    public void A_ray_down_from_every_walker_marker_lands_on_a_floor_or_a_step()
    {
        var markers = WalkerMarkers(Runtime).ToList();
        // Guards the loop below, which would pass without checking anything if the tags stopped
        // matching.
        Assert.True(markers.Count > 60);
        foreach (var (what, p) in markers)
        {
            // The ray starts 1 m above the marker and ends 1 m below it, so a marker slightly sunk
            // into the floor is still found. The height check further down then narrows this to 2
            // cm.
            Assert.True(Runtime.Physics.Raycast(p + Vector3.UnitY, -Vector3.UnitY, out var hit, 2f, Layers.GetMask("Default")), $"{what}: nothing under it");
            var surface = hit.Collider.GameObject.GetComponent<LevelSurface>();
            Assert.True(surface != null, $"{what}: lands on {hit.Collider.Name}, not the level's floor");
            Assert.Equal(p.Y, hit.Point.Y, 0.02f);
        }
    }

    [Fact]
    public void Every_static_box_is_solid_and_the_surfaces_keep_their_colliders_in_box_order()
    {
        var surfaces = Runtime.FindObjectsOfType<LevelSurface>();
        Assert.NotEmpty(surfaces);
        foreach (var s in surfaces)
        {
            // Boxes and Colliders are parallel lists: index i in one belongs to index i in the
            // other, so the counts must agree before the centres can be compared pair by pair.
            Assert.Equal(s.Boxes.Count, s.Colliders.Count);
            for (int i = 0; i < s.Boxes.Count; i++)
            {
                var c = s.Colliders[i];
                Assert.False(c.IsTrigger);
                Assert.Equal(Layers.Default, c.GameObject.Layer);
                // A collider can exist on the object and still be unknown to the physics world,
                // where no cast would hit it.
                Assert.Contains(c, Runtime.Physics.Colliders);
                Assert.True(Vector3.Distance(s.Boxes[i].Center, c.Bounds.Center) < 1e-4f, $"{s.Name} box {i}");
            }
        }
    }

    [Theory]
    [InlineData("ThunderStrikes")]
    [InlineData("SoundTrap")]
    [InlineData("ActivateEnemy")]
    [InlineData("Map")]
    [InlineData("Phone")]
    [InlineData("Teleport")]
    [InlineData("EatingRats")]
    public void Volumes_are_triggers_of_their_given_size_on_the_trigger_layer(string kind)
    {
        var volumes = MansionLoad.Objects(Runtime, kind);
        Assert.NotEmpty(volumes);
        foreach (var v in volumes)
        {
            var c = Assert.Single(v.GameObject.GetComponents<BoxCollider>());
            Assert.True(c.IsTrigger);
            Assert.Equal(Layers.Trigger, v.GameObject.Layer);
            // Only the height is compared, since the world bounds of a turned volume differ from
            // its given size in x and z.
            Assert.Equal(v.Definition.Size.Y, c.Bounds.Size.Y, 3);
            // The position in the level file is the bottom of the volume, not its middle: a volume
            // 2 m high at y=0 reaches from 0 to 2.
            Assert.Equal(v.Definition.Position.Y, c.Bounds.Min.Y, 3);
        }
    }

    [Fact]
    public void The_pickers_cast_reaches_every_tappable_object_that_is_not_shut_inside_another_from_some_side()
    {
        var mask = Layers.GetMask("Interactable");
        // What lies in a container is left out, as its container may rightly be in the way. Kinds
        // without a collider are left out because no cast can hit them.
        var tappable = Runtime.FindObjectsOfType<LevelObject>()
            .Where(o => o.GameObject.Layer == Layers.Interactable && o.Container == null && o.Definition.Kind.HasCollider)
            .ToList();
        Assert.True(tappable.Count > 100);
        // Only the interactable layer is cast against, so walls never hide a thing; other tappable things may.
        var sides = new[] { Vector3.UnitY, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitZ, -Vector3.UnitZ };
        // Each side gets a thin sphere cast that starts 1.5 m from the object's centre and runs
        // 1.7 m back, 0.2 m past it. One side on which the object is the first thing hit is
        // enough. A hit on one of its child colliders counts as well.
        foreach (var o in tappable)
        {
            var centre = o.GameObject.GetComponent<BoxCollider>()!.Bounds.Center;
            GameObject? blocker = null;
            bool reached = false;
            foreach (var side in sides)
            {
                if (!Runtime.Physics.SphereCast(centre + side * 1.5f, 0.05f, -side, out var hit, 1.7f, mask)) continue;
                if (hit.Collider.Transform.IsChildOf(o.Transform)) reached = true;
                else blocker = hit.Collider.GameObject;
                // The blocker kept for the message is the last one met, and it only matters when
                // no side succeeds.
                if (reached) break;
            }
            Assert.True(reached, $"{o.Definition}: the cast never reaches it (blocked by {blocker?.GetComponentInParent<LevelObject>()?.Definition})");
        }
    }

    [Fact]
    public void Doorways_are_filled_by_their_pieces_and_each_door_has_its_tappable_leaves_blocker_and_monster_volume()
    {
        foreach (var door in MansionLoad.Objects(Runtime, "Door"))
        {
            Assert.Empty(door.GameObject.GetComponents<BoxCollider>()); // tapped, not walked into
            Assert.True(door.Part("DoorTrigger")!.GetComponent<BoxCollider>()!.IsTrigger);
            Assert.NotNull(door.Part("DoorCollider")!.GetComponent<NavMeshObstacle>());
            // OfType drops the null that a single door gives for Leaf2, so the loop runs once or
            // twice.
            foreach (var leaf in new[] { door.Part("Leaf"), door.Part("Leaf2") }.OfType<GameObject>())
            {
                Assert.Equal(Layers.Interactable, leaf.Layer);
                Assert.False(leaf.GetComponent<BoxCollider>()!.IsTrigger);
                Assert.NotNull(leaf.GetComponent<NavMeshObstacle>());
                Assert.NotNull(leaf.GetComponent<DoorLeaf>());
            }
        }
        foreach (var exit in MansionLoad.Objects(Runtime, "Exit"))
        {
            Assert.Equal(Layers.Interactable, exit.Part("ExitDoor")!.Layer);
            Assert.NotNull(exit.Part("ExitDoor")!.GetComponent<BoxCollider>());
            Assert.NotNull(exit.Part("SimpleWall")!.GetComponent<BoxCollider>());
        }
        // The planks are both tappable and solid, unlike a door's root, which has no box at all.
        var secret = Assert.Single(MansionLoad.Objects(Runtime, "SecretRoomDoor"));
        Assert.Equal(Layers.Interactable, secret.Part("Planks")!.Layer);
        Assert.False(secret.Part("Planks")!.GetComponent<BoxCollider>()!.IsTrigger);
    }

    [Fact]
    public void A_container_is_tapped_on_its_front_and_what_lies_in_it_is_not_hidden_by_its_body()
    {
        using var host = MansionLoad.Load();
        var runtime = host.Runtime;
        var mask = Layers.GetMask("Interactable");
        // An empty cupboard would not do, since the casts below are aimed at the centre of what
        // lies inside.
        var cupboard = MansionLoad.Objects(runtime, "Cupboard").First(c => c.Contents != null);
        var facing = cupboard.Transform.Forward;
        var inside = cupboard.Contents!.GetComponent<BoxCollider>()!.Bounds.Center;

        // From in front, the front is hit before the bag inside; from the open side, the bag.
        Assert.True(runtime.Physics.SphereCast(inside + facing * 1.2f, 0.05f, -facing, out var hit, 1.7f, mask));
        // The picker takes the first hit, so from in front a tap opens the cupboard instead of
        // taking the bag through its closed front.
        Assert.Same(cupboard.GameObject, hit.Collider.GameObject);
        var side = cupboard.Transform.Right;
        Assert.True(runtime.Physics.SphereCast(inside + side * 1.2f, 0.05f, -side, out hit, 1.7f, mask));
        // The same cast from the side meets the bag first, which shows that the cupboard's
        // tappable box covers only its front and does not wrap the contents.
        Assert.Same(cupboard.Contents, hit.Collider.GameObject);

        // The body still stops walkers, on the layer the picker does not cast against.
        var body = cupboard.Part(LevelColliders.BodyName)!;
        Assert.Equal(Layers.Default, body.Layer);
        // This is the same line from the side, cast against Default instead. It now stops at the
        // body, so the two casts differ only by layer: the body blocks walking there without
        // hiding the bag from the picker.
        Assert.True(runtime.Physics.Raycast(inside + side * 1.2f, -side, out hit, 1.7f, Layers.GetMask("Default")));
        Assert.Same(body, hit.Collider.GameObject);
    }
}
