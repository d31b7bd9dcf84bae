/*
 * Checks the physics world's overlap queries and the bounds and closest-point results they depend
 * on. Most tests lay out colliders in a fresh PhysicsScene, query its world at once without
 * advancing a frame, and compare the hits with distances worked out by hand. The last test needs
 * no scene, because it exercises the Bounds arithmetic alone.
 */
using System.Numerics;

namespace Gloomhall.Engine.Tests.Physics;

public class OverlapTests
{
    [Theory]
    [InlineData(1.0f, new[] { "Box", "Ball", "Pill" })]
    [InlineData(0.45f, new[] { "Box" })]
    [InlineData(0.2f, new string[0])]
    public void OverlapSphere_lists_touched_colliders_in_registration_order(float radius, string[] expected)
    {
        using var s = new PhysicsScene();
        s.Box("Box", new Vector3(0.75f, 0, 0), new Vector3(1, 1, 1));           // 0.25 from the centre
        s.Sphere("Ball", new Vector3(0, 1.5f, 0), 0.6f);                          // 0.9
        // Direction 0 must not run the height along Z: a 3-long capsule lying that way would reach
        // the origin and be hit even at radius 0.2.
        s.Capsule("Pill", new Vector3(0, 0, -1.4f), 0.5f, 3f, direction: 0);     // 1.4 - 0.5 = 0.9
        s.Box("Far", new Vector3(5, 0, 0), Vector3.One);
        var results = new List<Collider>();
        s.World.OverlapSphere(Vector3.Zero, radius, results);
        Assert.Equal(expected, results.Select(c => c.Name));
    }

    [Fact]
    public void OverlapBox_respects_rotation_of_both_boxes()
    {
        using var s = new PhysicsScene();
        // A unit cube turned 45° about Y reaches √2/2 ≈ 0.707 along X at its corners, 0.5 at its faces.
        s.Box("Turned", Vector3.Zero, Vector3.One, new Vector3(0, 45, 0));
        var results = new List<Collider>();
        // Used as half extents: centred at x = 1.1, the probe starts at 0.6 and so reaches the
        // cube's corner at 0.707.
        var probe = new Vector3(0.5f, 0.5f, 0.5f);
        // The probe's AABB overlaps the turned cube's AABB, but the cube's slanted face stays clear of it.
        Assert.Equal(0, s.World.OverlapBox(new Vector3(0.8f, 0, 0.8f), probe * 0.5f, Quaternion.Identity, results));
        Assert.Equal(1, s.World.OverlapBox(new Vector3(1.1f, 0, 0), probe, Quaternion.Identity, results));
        // Turned the same way, a box beside the face by 0.05 misses; moved in by 0.1 it touches.
        var turn = MathUtil.FromEulerDegrees(new Vector3(0, 45, 0));
        // Along this normal each box reaches 0.5, so contact begins at a centre distance of 1.0.
        // An unrotated probe would not have that limit.
        var faceNormal = Vector3.Transform(Vector3.UnitX, turn);
        Assert.Equal(0, s.World.OverlapBox(faceNormal * 1.05f, probe, turn, results));
        Assert.Equal(1, s.World.OverlapBox(faceNormal * 0.95f, probe, turn, results));
    }

    [Theory]
    [InlineData(QueryTriggers.Collide, 1 << TestLayers.Trigger, 1)]
    [InlineData(QueryTriggers.Ignore, 1 << TestLayers.Trigger, 0)]
    [InlineData(QueryTriggers.Collide, 1 << TestLayers.Default, 0)]
    public void Overlaps_filter_by_trigger_flag_and_layer(QueryTriggers triggers, int mask, int expected)
    {
        using var s = new PhysicsScene();
        // The volume encloses the origin, so both probes lie wholly inside it. A hit therefore
        // can't depend on crossing a face, and only the mask or trigger setting can remove it.
        s.Box("Volume", Vector3.Zero, Vector3.One, layer: TestLayers.Trigger, trigger: true);
        var results = new List<Collider>();
        Assert.Equal(expected, s.World.OverlapSphere(Vector3.Zero, 0.1f, results, mask, triggers));
        Assert.Equal(expected, s.World.OverlapBox(Vector3.Zero, new Vector3(0.1f), Quaternion.Identity, results, mask, triggers));
    }

    [Fact]
    public void Collider_bounds_and_closest_point_follow_the_transform()
    {
        using var s = new PhysicsScene();
        var box = s.Box("Box", new Vector3(2, 0, 0), new Vector3(2, 2, 2), new Vector3(0, 0, 45));
        var b = box.Bounds;
        Assert.Equal(2f, b.Center.X, 4);
        // Half extents of 1 turned 45° about Z reach cos 45° + sin 45° = 1.414 along X.
        Assert.Equal(MathF.Sqrt(2f), b.Extents.X, 4);
        box.Transform.LocalScale = new Vector3(2, 1, 1);
        // Doubling the local X scale gives (2 + 1) × 0.707 ≈ 2.12, while b still holds the earlier
        // 1.414.
        Assert.True(box.Bounds.Extents.X > b.Extents.X);
        // A point inside the box is its own closest point.
        Assert.Equal(new Vector3(2, 0, 0), box.ClosestPoint(new Vector3(2, 0, 0)));
        var sphere = s.Sphere("Ball", new Vector3(0, 5, 0), 1f);
        var p = sphere.ClosestPoint(new Vector3(0, 10, 0));
        Assert.Equal(6f, p.Y, 4);
        Assert.True(Bounds.FromMinMax(new Vector3(-1, 4, -1), new Vector3(1, 6, 1)) == sphere.Bounds);
    }

    [Fact]
    public void Bounds_contain_intersect_and_grow()
    {
        var a = Bounds.FromMinMax(Vector3.Zero, Vector3.One);
        Assert.True(a.Contains(Vector3.One));
        Assert.False(a.Contains(new Vector3(1.01f, 0.5f, 0.5f)));
        // Limits are inclusive: these boxes share just the corner (1, 1, 1) and still intersect.
        Assert.True(a.Intersects(Bounds.FromMinMax(Vector3.One, new Vector3(2))));
        Assert.False(a.Intersects(Bounds.FromMinMax(new Vector3(1.01f), new Vector3(2))));
        a.Encapsulate(new Vector3(-1, 0.5f, 3));
        Assert.Equal(new Vector3(-1, 0, 0), a.Min);
        Assert.Equal(new Vector3(1, 1, 3), a.Max);
        a.Encapsulate(new Bounds(new Vector3(0, 5, 0), new Vector3(2, 2, 2)));
        Assert.Equal(6f, a.Max.Y);
        // The second box spans -1 to 1 in Z, so Z now runs from -1 to 3, which makes 4.
        Assert.Equal(new Vector3(2, 6, 4), a.Size);
    }
}
