/*
 * Pins down the results of ray, sphere and line casts and of sphere overlaps on scenes small
 * enough to work out by hand. Each test builds its own PhysicsScene, places a few shapes, mostly
 * along +X, and checks what is hit and often the distance, point and normal. Box takes a centre
 * and full side lengths, so a unit box at 10.5 has its near face at 10. A sphere cast's distance
 * is the travel of the sphere's centre, so it ends one radius short of a flat face.
 */
using System.Numerics;

namespace Gloomhall.Engine.Tests.Physics;

public class CastTests
{
    private const float Tol = 1e-4f;

    /// <summary>
    /// A NaN in the actual value fails as well, since a NaN distance is not below the tolerance.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual, float tol = Tol) =>
        Assert.True(Vector3.Distance(expected, actual) < tol, $"expected {expected}, got {actual}");

    /// <summary>
    /// The limit is inclusive: at 10 the face is hit, at 9.99 it is not. Infinity is a valid range,
    /// while 0 finds nothing here.
    /// </summary>
    [Theory]
    [InlineData(10f, true)]        // the face sits exactly at the limit
    [InlineData(9.99f, false)]
    [InlineData(float.PositiveInfinity, true)]
    [InlineData(0f, false)]
    public void Ray_reaches_a_face_at_the_range_limit_but_not_beyond(float maxDistance, bool expected)
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(10.5f, 0, 0), Vector3.One);
        bool hit = s.World.Raycast(Vector3.Zero, Vector3.UnitX, out var h, maxDistance);
        Assert.Equal(expected, hit);
        if (!hit) return;
        Assert.Equal(10f, h.Distance, 4);
        AssertNear(new Vector3(10, 0, 0), h.Point);
        AssertNear(-Vector3.UnitX, h.Normal);
        Assert.Equal("Wall", h.Transform.GameObject.Name);
    }

    /// <summary>
    /// With triggers included the volume answers first, at 5 - 0.5 = 4.5; without them the cast
    /// goes on to the wall at 9.5. The sphere of radius 0.25 stops at 4.25 and 9.25.
    /// </summary>
    [Theory]
    [InlineData(QueryTriggers.Ignore, "Wall", 9.5f)]
    [InlineData(QueryTriggers.Collide, "Volume", 4.5f)]
    public void Casts_pass_through_triggers_unless_asked(QueryTriggers triggers, string expected, float distance)
    {
        using var s = new PhysicsScene();
        s.Box("Volume", new Vector3(5, 0, 0), Vector3.One, trigger: true);
        s.Box("Wall", new Vector3(10, 0, 0), Vector3.One);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitX, out var ray, 50f, LayerMask.Everything, triggers));
        Assert.Equal(expected, ray.Collider.Name);
        Assert.Equal(distance, ray.Distance, 4);
        Assert.True(s.World.SphereCast(Vector3.Zero, 0.25f, Vector3.UnitX, out var sweep, 50f, LayerMask.Everything, triggers));
        Assert.Equal(expected, sweep.Collider.Name);
        Assert.Equal(distance - 0.25f, sweep.Distance, 4);
    }

    /// <summary>
    /// A mask holds one bit per layer number. The third row sets two bits, neither of them the
    /// target's, and so finds nothing.
    /// </summary>
    [Theory]
    [InlineData(TestLayers.Enemy, 1 << TestLayers.Enemy, true)]
    [InlineData(TestLayers.Enemy, 1 << TestLayers.Default, false)]
    [InlineData(TestLayers.Player, (1 << TestLayers.Enemy) | (1 << TestLayers.Pickup), false)]
    [InlineData(TestLayers.Player, LayerMask.Everything, true)]
    public void Layer_masks_select_what_a_cast_sees(int layer, int mask, bool expected)
    {
        using var s = new PhysicsScene();
        s.Box("Target", new Vector3(5, 0, 0), Vector3.One, layer: layer);
        Assert.Equal(expected, s.World.Raycast(Vector3.Zero, Vector3.UnitX, out _, 20f, mask));
        Assert.Equal(expected, s.World.SphereCast(Vector3.Zero, 0.1f, Vector3.UnitX, out _, 20f, mask));
    }

    /// <summary>
    /// The second ray tells the shape from its bounds. At y = 1.40 the bounds begin at x = 8.586
    /// but the diamond at 9.986, so with a range of 8.6 a cast that trusted the bounds would report
    /// a hit.
    /// </summary>
    [Fact]
    public void Ray_against_a_turned_box_hits_its_slanted_face_exactly()
    {
        using var s = new PhysicsScene();
        // A 2 m cube turned 45° about Z is a diamond in XY with corners √2 from its centre.
        s.Box("Diamond", new Vector3(10, 0, 0), new Vector3(2, 2, 2), new Vector3(0, 0, 45));
        Assert.True(s.World.Raycast(new Vector3(0, 0.5f, 0), Vector3.UnitX, out var h, 20f));
        // At height y the upper left face lies at 10 - (√2 - y), which for 0.5 is about 9.086.
        float x = 10f + 0.5f - MathF.Sqrt(2f);
        Assert.Equal(x, h.Distance, 4);
        AssertNear(new Vector3(x, 0.5f, 0), h.Point);
        AssertNear(Vector3.Normalize(new Vector3(-1, 1, 0)), h.Normal);
        // Its axis-aligned bounds reach y = ±√2 at the centre, but the diamond's tip does not reach this ray.
        Assert.False(s.World.Raycast(new Vector3(0, 1.40f, 0), Vector3.UnitX, out _, 8.6f));
    }

    [Fact]
    public void Sphere_cast_meets_the_rounded_edge_of_a_box()
    {
        using var s = new PhysicsScene();
        s.Box("Crate", new Vector3(10, 0, 0), new Vector3(2, 2, 2));
        // Passing 0.3 above the top edge with radius 0.5: contact when 0.4 short of the edge horizontally.
        Assert.True(s.World.SphereCast(new Vector3(0, 1.3f, 0), 0.5f, Vector3.UnitX, out var h, 20f));
        // The sphere's centre is 0.3 above the edge at (9, 1), so at contact it is sqrt(0.25 -
        // 0.09) = 0.4 short of it: 9 - 0.4 = 8.6. The normal is that offset divided by the radius,
        // (-0.4, 0.3) / 0.5.
        Assert.Equal(8.6f, h.Distance, 4);
        AssertNear(new Vector3(9, 1, 0), h.Point);
        AssertNear(new Vector3(-0.8f, 0.6f, 0), h.Normal);
        // The lowest point of this sphere is at 1.01, just over the top face at 1.
        Assert.False(s.World.SphereCast(new Vector3(0, 1.51f, 0), 0.5f, Vector3.UnitX, out _, 20f));
    }

    // Capsule: radius 0.5, height 2 along Y, so its end spheres are centred at y = ±0.5.
    [Theory]
    [InlineData("sphere", 0f, 0f, 9f)]
    [InlineData("sphere", 0f, 0.5f, 8.5f)]
    [InlineData("capsule", 0f, 0f, 9.5f)]
    [InlineData("capsule", 0.9f, 0f, 9.7f)]          // meets the upper cap 0.3 short of the axis
    [InlineData("capsule", 0.9f, 0.1f, 9.552786f)]   // grown to 0.6: sqrt(0.36 - 0.16) short
    [InlineData("capsule", 1.01f, 0f, -1f)]          // passes over the top
    public void Round_shapes_are_hit_where_their_surface_is(string kind, float y, float radius, float expected)
    {
        // An expected distance of -1 stands for a miss. A swept sphere acts like a ray against a
        // target grown by its radius. At y = 0.9 the upper cap's centre is 0.4 below, so the ray
        // stops sqrt(0.25 - 0.16) = 0.3 before x = 10, and a radius of 0.1 turns that into
        // sqrt(0.36 - 0.16) = 0.447.
        using var s = new PhysicsScene();
        if (kind == "sphere") s.Sphere("Target", new Vector3(10, 0, 0), 1f);
        else s.Capsule("Target", new Vector3(10, 0, 0), 0.5f, 2f);
        var origin = new Vector3(0, y, 0);
        bool hit = radius > 0
            ? s.World.SphereCast(origin, radius, Vector3.UnitX, out var h, 20f)
            : s.World.Raycast(origin, Vector3.UnitX, out h, 20f);
        Assert.Equal(expected >= 0, hit);
        if (!hit) return;
        Assert.Equal(expected, h.Distance, 3);
        Assert.Equal(1f, h.Normal.Length(), 4);
        // The reported point lies on the target's surface.
        Assert.True(Vector3.Distance(h.Collider.ClosestPoint(h.Point), h.Point) < 1e-4f);
    }

    [Fact]
    public void Sphere_cast_starting_in_contact_reports_distance_zero_and_points_away()
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(1.3f, 0, 0), new Vector3(2, 2, 2)); // near face at x = 0.3
        Assert.True(s.World.SphereCast(Vector3.Zero, 0.5f, Vector3.UnitX, out var touching, 10f));
        Assert.Equal(0f, touching.Distance);
        // The point is the nearest spot on the wall and not the sphere's centre, although the
        // sphere already reaches 0.2 into the box.
        AssertNear(new Vector3(0.3f, 0, 0), touching.Point);
        AssertNear(-Vector3.UnitX, touching.Normal);

        // From inside the box there is no outward direction: the normal faces back along the cast.
        Assert.True(s.World.SphereCast(new Vector3(1.3f, 0.2f, 0), 0.1f, Vector3.UnitZ, out var inside, 10f));
        Assert.Equal(0f, inside.Distance);
        AssertNear(new Vector3(1.3f, 0.2f, 0), inside.Point);
        AssertNear(-Vector3.UnitZ, inside.Normal);
    }

    [Fact]
    public void Ray_starting_inside_a_collider_sees_past_it()
    {
        using var s = new PhysicsScene();
        // The ray begins at the capsule's centre and reports nothing for it, unlike a sphere cast,
        // which returns a hit at distance 0 when it starts in contact.
        s.Capsule("Self", Vector3.Zero, 0.4f, 1.8f);
        s.Box("Wall", new Vector3(5, 0, 0), Vector3.One);
        Assert.True(s.World.Raycast(Vector3.Zero, Vector3.UnitX, out var h, 10f));
        Assert.Equal("Wall", h.Collider.Name);
    }

    /// <summary>
    /// Covers a direction without length, non-finite components, and a range that is NaN or
    /// negative. Infinity is refused in a direction although it is accepted as a range.
    /// </summary>
    public static TheoryData<Vector3, Vector3, float> DegenerateRays => new()
    {
        { Vector3.Zero, Vector3.Zero, 10f },
        { Vector3.Zero, new Vector3(float.NaN, 0, 0), 10f },
        { Vector3.Zero, new Vector3(float.PositiveInfinity, 0, 0), 10f },
        { new Vector3(float.NaN, 0, 0), Vector3.UnitX, 10f },
        { Vector3.Zero, Vector3.UnitX, float.NaN },
        { Vector3.Zero, Vector3.UnitX, -1f },
    };

    [Theory]
    [MemberData(nameof(DegenerateRays))]
    public void Degenerate_rays_hit_nothing_and_do_not_throw(Vector3 origin, Vector3 direction, float maxDistance)
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(2.5f, 0, 0), Vector3.One);
        s.Box("Around", Vector3.Zero, Vector3.One); // a sphere cast from the origin would start touching it
        Assert.False(s.World.Raycast(origin, direction, out var h, maxDistance));
        // A refused cast still writes its out value, and a null collider there keeps a caller from
        // reading a stale hit.
        Assert.Null(h.Collider);
        Assert.False(s.World.SphereCast(origin, 0.1f, direction, out h, maxDistance));
        Assert.Null(h.Collider);
        Assert.Equal(0, s.World.RaycastAll(origin, direction, new List<RaycastHit>(), maxDistance, LayerMask.Everything, QueryTriggers.Collide));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(-0.5f)]
    [InlineData(float.PositiveInfinity)]
    public void Sphere_casts_with_a_bad_radius_hit_nothing(float radius)
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(2.5f, 0, 0), Vector3.One);
        Assert.False(s.World.SphereCast(Vector3.Zero, radius, Vector3.UnitX, out _, 10f));
        // The overlap is centred in the wall, so a test on the squared radius alone would treat
        // -0.5 like 0.5 and find it.
        Assert.Equal(0, s.World.OverlapSphere(new Vector3(2.5f, 0, 0), radius, new List<Collider>()));
    }

    [Fact]
    public void RaycastAll_lists_every_hit_nearest_first()
    {
        using var s = new PhysicsScene();
        s.Box("Far", new Vector3(9, 0, 0), Vector3.One);
        s.Box("Near", new Vector3(3, 0, 0), Vector3.One);
        s.Box("Volume", new Vector3(6, 0, 0), Vector3.One, trigger: true);
        s.Box("Beyond", new Vector3(30, 0, 0), Vector3.One);
        // The list starts with a stale entry, and the second call reuses it with three hits
        // inside, so RaycastAll has to clear it before filling it.
        var hits = new List<RaycastHit> { default };
        int n = s.World.RaycastAll(Vector3.Zero, Vector3.UnitX, hits, 20f, LayerMask.Everything, QueryTriggers.Collide);
        // The shapes were added out of order, so this order comes from the distances. Beyond has
        // its face at 29.5, outside the range of 20.
        Assert.Equal(["Near", "Volume", "Far"], hits.Select(h => h.Collider.Name));
        Assert.Equal(3, n);
        Assert.Equal([2.5f, 5.5f, 8.5f], hits.Select(h => MathF.Round(h.Distance, 4)));
        s.World.RaycastAll(Vector3.Zero, Vector3.UnitX, hits, 20f, LayerMask.Everything, QueryTriggers.Ignore);
        Assert.Equal(["Near", "Far"], hits.Select(h => h.Collider.Name));
    }

    [Fact]
    public void Linecast_stops_at_the_end_point()
    {
        using var s = new PhysicsScene();
        s.Box("Wall", new Vector3(5.5f, 0, 0), Vector3.One);
        // The wall's face is at 5, so a line ending at 4.9 stops short and one ending at 5.1
        // reaches it. The distance is in world units from the start, not a fraction of the line. A
        // line of no length hits nothing, even on the face.
        Assert.False(s.World.Linecast(Vector3.Zero, new Vector3(4.9f, 0, 0), out _));
        Assert.True(s.World.Linecast(Vector3.Zero, new Vector3(5.1f, 0, 0), out var h));
        Assert.Equal(5f, h.Distance, 4);
        Assert.False(s.World.Linecast(new Vector3(5, 0, 0), new Vector3(5, 0, 0), out _));
    }
}
