/*
 * Checks the physics world's tree-based queries against slower answers that need no tree. Scatter
 * fills a scene from a seeded Random, CompareWithBruteForce sets each cast beside a loop over
 * every collider, and the sphere-cast test marches along the sweep to show that the reported touch
 * is the first. The last test moves, turns, disables and reparents one door and expects queries to
 * follow at once. Each test draws from one generator in sequence, so an added or reordered draw
 * changes everything after it.
 */
using System.Numerics;

namespace Gloomhall.Engine.Tests.Physics;

public class BroadPhaseTests
{
    private static Vector3 RandomVector(Random r, float scale) =>
        new((float)(r.NextDouble() * 2 - 1) * scale, (float)(r.NextDouble() * 2 - 1) * scale, (float)(r.NextDouble() * 2 - 1) * scale);

    /// <summary>
    /// The three kinds take turns by index. Boxes get sides of 0.2 to 2.2, spheres a radius of 0.1
    /// to 1.1, and centres stay within 20 on each axis.
    /// </summary>
    private static void Scatter(PhysicsScene s, Random r, int count)
    {
        for (int i = 0; i < count; i++)
        {
            var c = RandomVector(r, 20f);
            switch (i % 3)
            {
                case 0: s.Box($"b{i}", c, new Vector3(0.2f) + Vector3.Abs(RandomVector(r, 2f)), RandomVector(r, 180f)); break;
                case 1: s.Sphere($"s{i}", c, 0.1f + (float)r.NextDouble()); break;
                default: s.Capsule($"c{i}", c, 0.1f + (float)r.NextDouble() * 0.5f, 0.5f + (float)r.NextDouble() * 2f, i % 3); break;
            }
        }
    }

    /// <summary>The first hit by testing every collider, for comparison with the tree walk.</summary>
    private static (Collider? collider, float distance) BruteForce(PhysicsWorld world, Vector3 o, Vector3 d, float radius, float max)
    {
        Collider? best = null;
        float bestT = float.PositiveInfinity;
        foreach (var c in world.Colliders)
        {
            float t;
            // A sweep that starts in contact counts as a hit at 0, as it does in the world's own
            // sphere cast; plain rays skip this test.
            if (radius > 0 && Vector3.Distance(ShapeContacts.ClosestPoint(c.Shape, o), o) <= radius) t = 0;
            else if (!(radius > 0 ? ShapeCasts.SphereCast(c.Shape, o, d, radius, out t, out _) : ShapeCasts.Raycast(c.Shape, o, d, out t, out _))) continue;
            // The strict comparison keeps the first of two equal hits. The tree may pick the
            // other, so the caller compares distances and not colliders.
            if (t <= max && t < bestT)
            {
                bestT = t;
                best = c;
            }
        }
        return (best, bestT);
    }

    private static int CompareWithBruteForce(PhysicsScene s, Random r, float radius)
    {
        int hits = 0;
        for (int i = 0; i < 400; i++)
        {
            // Origins reach 25 while collider centres stop at 20, and the range varies up to 30,
            // so casts can start inside or outside the crowd and targets can lie past the limit.
            var o = RandomVector(r, 25f);
            var d = Vector3.Normalize(RandomVector(r, 1f));
            float max = (float)r.NextDouble() * 30f;
            bool hit = radius > 0 ? s.World.SphereCast(o, radius, d, out var h, max) : s.World.Raycast(o, d, out h, max);
            var (expected, distance) = BruteForce(s.World, o, d, radius, max);
            Assert.Equal(expected != null, hit);
            if (!hit) continue;
            hits++;
            Assert.InRange(h.Distance, distance - 1e-3f, distance + 1e-3f);
        }
        return hits;
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.3f)]
    public void Tree_walk_finds_the_same_first_hit_as_testing_every_collider(float radius)
    {
        using var s = new PhysicsScene();
        var r = new Random(1234);
        Scatter(s, r, 600);
        int hits = CompareWithBruteForce(s, r, radius);
        Assert.InRange(hits, 20, 400); // the scene is dense enough that the comparison means something

        // Rebuilt once for the load; now moves, removals and late arrivals go in one by one.
        var all = s.World.Colliders.ToArray();
        // An index can come up twice, so these are up to 150 moves and up to 60 removals. No frame
        // is run before the next comparison, which must already see them.
        for (int i = 0; i < 150; i++) all[r.Next(all.Length)].Transform.Position = RandomVector(r, 20f);
        for (int i = 0; i < 60; i++) all[r.Next(all.Length)].GameObject.SetActive(false);
        for (int i = 0; i < 20; i++) s.Sphere($"late{i}", RandomVector(r, 20f), 0.5f);
        Assert.InRange(CompareWithBruteForce(s, r, radius), 20, 400);
        // At least 560 colliders remain, so a tree that had degraded into a chain would be far
        // higher than 30.
        Assert.InRange(s.World.TreeHeight, 1, 30);
    }

    [Fact]
    public void Sphere_cast_contact_is_a_true_first_touch_on_turned_boxes()
    {
        using var s = new PhysicsScene();
        var r = new Random(99);
        for (int i = 0; i < 200; i++)
        {
            // Copied first because destroying colliders changes the collection being walked.
            foreach (var c in s.World.Colliders.ToArray()) GameObject.Destroy(c.GameObject);
            s.Host.Frame(0f);
            var box = s.Box("Box", RandomVector(r, 1f), new Vector3(0.2f) + Vector3.Abs(RandomVector(r, 2f)), RandomVector(r, 180f));
            var o = RandomVector(r, 6f);
            float radius = 0.05f + (float)r.NextDouble();
            // Aims at the box centre with up to 1.5 of error per axis, so both hits and near
            // misses can occur.
            var d = Vector3.Normalize(box.Transform.Position + RandomVector(r, 1.5f) - o);
            bool hit = s.World.SphereCast(o, radius, d, out var h, 20f);
            if (Vector3.Distance(box.ClosestPoint(o), o) <= radius)
            {
                Assert.True(hit && h.Distance == 0f, "a sweep that starts touching reports distance 0");
                continue;
            }
            // Samples every 0.01 up to just short of the reported hit, or over the whole 20 when a
            // miss was reported, so a false miss is caught too.
            for (float t = 0; t < (hit ? h.Distance - 1e-3f : 20f); t += 0.01f)
                Assert.True(Vector3.Distance(box.ClosestPoint(o + d * t), o + d * t) > radius - 1e-4f, $"sphere overlaps at {t} before the reported contact");
            if (!hit) continue;
            var centre = o + d * h.Distance;
            Assert.InRange(Vector3.Distance(box.ClosestPoint(centre), centre), radius - 1e-3f, radius + 1e-3f);
            Assert.True(Vector3.Distance(box.ClosestPoint(h.Point), h.Point) < 1e-3f, "contact point lies on the box");
        }
    }

    [Fact]
    public void Moved_and_removed_colliders_are_seen_where_they_are_now()
    {
        using var s = new PhysicsScene();
        var r = new Random(7);
        Scatter(s, r, 200);
        // Stands beyond the scattered shapes, so it is the one thing these rays can meet.
        var door = s.Box("Door", new Vector3(0, 0, -30), new Vector3(2, 3, 0.1f));
        Assert.True(s.World.Raycast(new Vector3(0, 0, -25), -Vector3.UnitZ, out var h, 10f));
        Assert.Same(door, h.Collider);

        door.Transform.Position = new Vector3(0, 0, 40); // same frame, no step in between
        Assert.True(s.World.Raycast(new Vector3(0, 0, 45), -Vector3.UnitZ, out h, 10f));
        Assert.Same(door, h.Collider);
        Assert.False(s.World.Raycast(new Vector3(0, 0, -25), -Vector3.UnitZ, out _, 10f));

        // The side of 2 now runs along Z and x covers just -0.05 to 0.05, so a ray at 0.5 passes
        // by.
        door.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 90, 0)); // now thin along X
        Assert.False(s.World.Raycast(new Vector3(0.5f, 0, 45), -Vector3.UnitZ, out _, 10f));

        // Disabling the component and deactivating its object are separate ways out of the world;
        // both are checked, and so is the return.
        door.Enabled = false;
        Assert.False(s.World.Raycast(new Vector3(0, 0, 45), -Vector3.UnitZ, out _, 10f));
        Assert.DoesNotContain(door, s.World.Colliders);
        door.Enabled = true;
        door.GameObject.SetActive(false);
        Assert.False(s.World.Raycast(new Vector3(0, 0, 45), -Vector3.UnitZ, out _, 10f));
        door.GameObject.SetActive(true);
        Assert.True(s.World.Raycast(new Vector3(0, 0, 45), -Vector3.UnitZ, out _, 10f));

        // A parent moving carries its child's collider.
        var parent = new GameObject("Hinge");
        door.Transform.SetParent(parent.Transform);
        // The door is carried to x = 100, where the ray meets its turned end at z = 41.
        parent.Transform.Position += new Vector3(100, 0, 0);
        Assert.True(s.World.Raycast(new Vector3(100, 0, 45), -Vector3.UnitZ, out h, 10f));
        Assert.Same(door, h.Collider);
    }
}
