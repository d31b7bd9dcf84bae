/*
 * Drives a character controller through small scenes and checks where it ends up, which
 * CollisionFlags it returns and whether it is grounded. Walk repeats a game loop: choose a
 * vertical speed from IsGrounded, call Move once, then run a frame. Staircase and Ramp build
 * ground to climb, while other tests call Move directly to control one displacement. The
 * transform's position is at the feet, and expected stopping points are a wall's near face less
 * the controller's radius.
 */
using System.Numerics;

namespace Gloomhall.Engine.Tests.Physics;

public class CharacterControllerTests
{
    private const float Frame = 1f / 60f;
    private const float Gravity = 9.81f;

    /// <summary>Walks as a first-person controller does: horizontal speed plus its own gravity, reset while grounded.</summary>
    private static void Walk(PhysicsScene s, CharacterController cc, Vector3 velocity, float seconds, float dt = Frame)
    {
        float vy = 0f;
        for (float t = 0; t < seconds; t += dt)
        {
            // On the ground a steady -1 presses the controller down so that the next Move can find
            // the floor again; in the air gravity adds about -0.16 per frame at 60 Hz. IsGrounded
            // is read before Move, so it reflects the previous one.
            vy = cc.IsGrounded ? -1f : vy - Gravity * dt;
            cc.Move(new Vector3(velocity.X, 0, velocity.Z) * dt + new Vector3(0, vy * dt, 0));
            s.Host.Frame(dt);
        }
    }

    /// <summary>Solid steps rising along +Z from z = 2, each <paramref name="rise"/> high and 0.3 deep, then a landing.</summary>
    private static float Staircase(PhysicsScene s, float rise, int count)
    {
        for (int i = 0; i < count; i++)
        {
            // Each box stands on y = 0 and reaches up to its own tread, so the stairs are solid:
            // with a rise of 0.18, step 1 is 0.36 high and spans z from 2.3 to 2.6.
            float top = rise * (i + 1);
            s.Box($"Step{i}", new Vector3(0, top / 2, 2f + 0.3f * i + 0.15f), new Vector3(3, top, 0.3f));
        }
        float landing = rise * count;
        s.Box("Landing", new Vector3(0, landing / 2, 2f + 0.3f * count + 10f), new Vector3(3, landing, 20f));
        return landing;
    }

    /// <summary>
    /// The rows on either side place the step limit between 0.34 and 0.40.
    /// </summary>
    [Theory]
    [InlineData(0.18f, true)]
    [InlineData(0.30f, true)]
    [InlineData(0.34f, true)]
    [InlineData(0.40f, false)]
    [InlineData(0.50f, false)]
    public void Climbs_steps_no_higher_than_the_step_offset(float rise, bool climbs)
    {
        using var s = new PhysicsScene();
        s.Floor();
        float landing = Staircase(s, rise, 6);
        var cc = s.Controller(Vector3.Zero);
        // Up to 12 m of travel is enough to cross the stairs, which end at z = 3.8, and still stay
        // on the landing, which ends at 23.8.
        Walk(s, cc, new Vector3(0, 0, 3f), 4f);
        var feet = cc.Transform.Position;
        if (climbs)
        {
            Assert.Equal(landing, feet.Y, 1);
            Assert.True(feet.Z > 2f + 0.3f * 6, $"reached z {feet.Z}");
        }
        else
        {
            Assert.Equal(0f, feet.Y, 2);
            Assert.InRange(feet.Z, 2f - 0.3f - 0.01f, 2f - 0.3f + 0.001f); // pressed against the first riser
            Assert.True((cc.CollisionFlags & CollisionFlags.Sides) != 0);
        }
        Assert.True(cc.IsGrounded);
    }

    [Theory]
    [InlineData(0.2f)]
    [InlineData(0.02f)]
    public void Does_not_tunnel_through_a_thin_wall_at_ten_metres_a_second(float thickness)
    {
        using var s = new PhysicsScene();
        s.Floor();
        s.Box("Wall", new Vector3(0, 1.5f, 3f), new Vector3(6, 3, thickness));
        var cc = s.Controller(Vector3.Zero);
        // Gathered over all ten moves, since one return value speaks for its own move alone.
        CollisionFlags flags = CollisionFlags.None;
        for (int i = 0; i < 10; i++)
        {
            // One move covers 1 m, fifty times the thinner wall, so a controller that tested just
            // its end position could step over it.
            flags |= cc.Move(new Vector3(0, -0.1f, 1.0f)); // 10 m/s over a 0.1 s frame
            s.Host.Frame(0.1f);
        }
        // With a radius of 0.3 this is 2.6 for the thick wall and 2.69 for the thin one.
        float limit = 3f - thickness / 2 - cc.Radius;
        Assert.InRange(cc.Transform.Position.Z, limit - 0.01f, limit + 0.001f);
        Assert.True((flags & CollisionFlags.Sides) != 0);
        Assert.True(cc.IsGrounded);
    }

    [Fact]
    public void Slides_along_a_wall_it_meets_at_an_angle()
    {
        using var s = new PhysicsScene();
        s.Floor();
        s.Box("Wall", new Vector3(0, 1.5f, 1f), new Vector3(20, 3, 0.2f));
        var cc = s.Controller(Vector3.Zero);
        Walk(s, cc, new Vector3(2f, 0, 2f), 2f);
        var p = cc.Transform.Position;
        // The near face is at 1 - 0.1 = 0.9, and the radius of 0.3 leaves 0.6.
        Assert.InRange(p.Z, 1f - 0.1f - 0.3f - 0.01f, 1f - 0.1f - 0.3f + 0.001f);
        Assert.True(p.X > 3.9f, $"slid to x {p.X}"); // the along-wall part of 4 m is kept
    }

    /// <summary>A ramp rising along +Z from z = 1, turned about X by <paramref name="degrees"/>.</summary>
    private static void Ramp(PhysicsScene s, float degrees)
    {
        // From the foot of the slope, the box centre lies half the length along the surface and
        // half the thickness beneath it. For 30 degrees that is y = 2 - 0.217 = 1.783 and z = 1 +
        // 3.464 + 0.125 = 4.589.
        float a = degrees * MathUtil.Deg2Rad;
        const float length = 8f, thick = 0.5f;
        // The ramp's top surface starts at floor level at z = 1 and rises towards +Z.
        var centre = new Vector3(0, MathF.Sin(a) * length / 2 - MathF.Cos(a) * thick / 2, 1f + MathF.Cos(a) * length / 2 + MathF.Sin(a) * thick / 2);
        // A negative turn about X is what lifts the +Z end.
        s.Box("Ramp", centre, new Vector3(4, thick, length), new Vector3(-degrees, 0, 0));
    }

    [Theory]
    [InlineData(30f, true)]
    [InlineData(40f, true)]
    [InlineData(60f, false)]
    public void Walks_up_slopes_within_the_limit_and_not_steeper_ones(float degrees, bool climbs)
    {
        using var s = new PhysicsScene();
        s.Floor();
        Ramp(s, degrees);
        var cc = s.Controller(Vector3.Zero);
        Walk(s, cc, new Vector3(0, 0, 2f), 3f);
        float y = cc.Transform.Position.Y;
        if (climbs) Assert.True(y > 1.5f, $"reached height {y}");
        else Assert.True(y < 0.5f, $"climbed a {degrees}° slope to {y}");
    }

    [Fact]
    public void Stands_still_on_a_walkable_slope_and_slides_off_a_steep_one()
    {
        using var s = new PhysicsScene();
        Ramp(s, 30f);
        var cc = s.Controller(new Vector3(0, 2f, 5f));
        // Half a second to settle before the resting place is recorded; after that, the downward
        // push in Walk must not turn into a creep downhill.
        Walk(s, cc, Vector3.Zero, 0.5f);
        var rested = cc.Transform.Position;
        Walk(s, cc, Vector3.Zero, 2f);
        Assert.True(Vector3.Distance(rested, cc.Transform.Position) < 0.01f, $"crept from {rested} to {cc.Transform.Position}");
        Assert.True(cc.IsGrounded);

        using var steep = new PhysicsScene();
        // Far below the ramp, so the floor does not end the slide early.
        steep.Floor(-10f);
        Ramp(steep, 60f);
        var slider = steep.Controller(new Vector3(0, 3.5f, 2.5f)); // the slope is 2.6 m high here
        Walk(steep, slider, Vector3.Zero, 0.2f);
        var start = slider.Transform.Position;
        Walk(steep, slider, Vector3.Zero, 1f);
        Assert.True(slider.Transform.Position.Y < start.Y - 0.5f, "a steep slope gives no footing");
        Assert.True(slider.Transform.Position.Z < start.Z, "and it slides down it");
    }

    [Fact]
    public void Grounded_state_follows_the_floor_and_the_ceiling_is_reported()
    {
        using var s = new PhysicsScene();
        s.Floor();
        // The underside is at 2.5 - 0.1 = 2.4, so the feet stop at 2.4 less the controller's
        // height.
        s.Box("Ceiling", new Vector3(0, 2.5f, 0), new Vector3(4, 0.2f, 4));
        var cc = s.Controller(new Vector3(0, 0.5f, 0));
        Assert.False(cc.IsGrounded);
        Walk(s, cc, Vector3.Zero, 1f);
        Assert.True(cc.IsGrounded);
        Assert.Equal(0f, cc.Transform.Position.Y, 3);
        Assert.Equal(CollisionFlags.Below, cc.Move(Vector3.Zero)); // standing still stays grounded
        var up = cc.Move(new Vector3(0, 1f, 0));
        // A full equality and not a mask test: the move that reports Above must also have dropped
        // Below.
        Assert.Equal(CollisionFlags.Above, up);
        Assert.False(cc.IsGrounded);
        Assert.Equal(2.4f - cc.Height, cc.Transform.Position.Y, 3);
    }

    [Fact]
    public void Ignores_triggers_its_own_colliders_and_follows_a_door_moved_this_frame()
    {
        using var s = new PhysicsScene();
        s.Floor();
        var cc = s.Controller(Vector3.Zero);
        // Wider than the controller's 0.3 radius, so it would obstruct the moves below if it were
        // not skipped. The child's box makes the same check for the hierarchy.
        var own = cc.GameObject.AddComponent<SphereCollider>();
        own.Radius = 0.5f;
        var childObject = new GameObject("Torch");
        childObject.Transform.SetParent(cc.Transform, false);
        childObject.AddComponent<BoxCollider>();
        s.Box("Volume", new Vector3(0, 1, 1.5f), new Vector3(2, 2, 1), trigger: true);
        var door = s.Box("Door", new Vector3(0, 1, 3f), new Vector3(2, 2, 0.1f));
        Walk(s, cc, Vector3.Zero, 0.1f);

        cc.Move(new Vector3(0, 0, 1f));
        Assert.Equal(1f, cc.Transform.Position.Z, 3);

        // The door swings shut by its transform; the next move must meet it in its new pose.
        door.Transform.Rotation = MathUtil.FromEulerDegrees(new Vector3(0, 90, 0));
        door.Transform.Position = new Vector3(0, 1, 4f);
        cc.Move(new Vector3(0, 0, 1f));
        Assert.Equal(2f, cc.Transform.Position.Z, 3);
        // Square across the path again at z = 4, the door's near face is at 3.95, which gives a
        // stop at 3.65. A stale turned pose would stop the controller near 2.7, and the first pose
        // near 2.65.
        door.Transform.Rotation = Quaternion.Identity;
        var flags = cc.Move(new Vector3(0, 0, 2f));
        Assert.Equal(4f - 0.05f - 0.3f, cc.Transform.Position.Z, 3);
        Assert.Equal(CollisionFlags.Sides, flags & CollisionFlags.Sides);
    }

    [Fact]
    public void A_disabled_controller_stays_put_and_velocity_reports_the_move()
    {
        using var s = new PhysicsScene();
        s.Floor();
        var cc = s.Controller(Vector3.Zero);
        // This frame supplies the time step behind Velocity: 0.5 m over 0.1 s is 5.
        s.Host.Frame(0.1f);
        cc.Move(new Vector3(0.5f, 0, 0));
        Assert.Equal(5f, cc.Velocity.X, 3);
        cc.Enabled = false;
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(5, 0, 0)));
        Assert.Equal(0.5f, cc.Transform.Position.X, 4);
        cc.Enabled = true;
        // The controller is enabled again, so None here comes from the NaN, which must not reach
        // the position.
        Assert.Equal(CollisionFlags.None, cc.Move(new Vector3(float.NaN, 0, 0)));
        Assert.Equal(0.5f, cc.Transform.Position.X, 4);
    }
}
