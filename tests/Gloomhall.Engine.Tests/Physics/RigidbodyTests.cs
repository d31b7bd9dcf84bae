/*
 * Checks how rigidbodies fall, bounce, take forces and rest on other colliders. Each test drops or
 * pushes a body in its own PhysicsScene, advances the host by frames, and compares position and
 * velocity with hand-worked values. Drop supplies the body, and its two shapes share one resting
 * height so the same expectations fit both.
 */
using System.Numerics;

namespace Gloomhall.Engine.Tests.Physics;

public class RigidbodyTests
{
    /// <summary>
    /// Both shapes reach 0.15 below their centre, so either one rests at 0.15 above the surface
    /// under it. Velocity, mass and gravity are left for the test to set before the first frame.
    /// </summary>
    private static Rigidbody Drop(PhysicsScene s, string shape, Vector3 at)
    {
        Collider c = shape == "sphere"
            ? s.Sphere("Meat", at, 0.15f)
            : s.Box("Meat", at, new Vector3(0.3f, 0.3f, 0.3f));
        return c.GameObject.AddComponent<Rigidbody>();
    }

    [Theory]
    [InlineData("sphere")]
    [InlineData("box")]
    public void A_dropped_body_bounces_lower_each_time_and_comes_to_rest_on_the_floor(string shape)
    {
        using var s = new PhysicsScene();
        s.Floor();
        var body = Drop(s, shape, new Vector3(0, 3f, 0));
        var peaks = new List<float>();
        float prevVy = 0f;
        for (int i = 0; i < 300; i++) // 5 s of frames
        {
            s.Host.Frame(1f / 60f);
            float vy = body.Velocity.Y;
            // A peak is the frame where upward motion ends. prevVy starts at 0, so the initial
            // drop isn't counted as one.
            if (prevVy > 0f && vy <= 0f) peaks.Add(body.Transform.Position.Y);
            prevVy = vy;
        }
        Assert.True(peaks.Count >= 1, "it bounced");
        for (int i = 1; i < peaks.Count; i++) Assert.True(peaks[i] < peaks[i - 1], "each bounce is lower");
        // The body really falls 2.85, giving a rebound near 0.15 + 0.09 × 2.85 ≈ 0.41. The limit
        // of 0.47 leaves room for stepping error.
        Assert.True(peaks[0] < 0.15f + 0.3f * 0.3f * 3f + 0.05f, $"first bounce rose to {peaks[0]}"); // bounciness 0.3 keeps 9 % of the height
        Assert.Equal(0.15f, body.Transform.Position.Y, 2);
        Assert.True(body.Velocity.Length() < 1e-3f, $"still moving at {body.Velocity}");
    }

    [Fact]
    public void A_fast_body_does_not_pass_through_a_thin_floor()
    {
        using var s = new PhysicsScene();
        s.Box("Board", new Vector3(0, 0, 0), new Vector3(4, 0.02f, 4));
        var body = Drop(s, "sphere", new Vector3(0, 1f, 0));
        // At 60 m/s one 0.02 s step covers 1.2 m, enough to carry the ball from y = 1 to beyond
        // the 0.02 thick board without ever overlapping it at the end of a step.
        body.Velocity = new Vector3(0, -60f, 0);
        body.Bounciness = 0f;
        s.Host.Run(0.5f);
        Assert.Equal(0.01f + 0.15f, body.Transform.Position.Y, 2);
    }

    [Theory]
    [InlineData(ForceMode.Impulse, 2f, 1f)]        // 2 N·s on 2 kg
    [InlineData(ForceMode.VelocityChange, 2f, 2f)]
    [InlineData(ForceMode.Force, 100f, 1f)]        // 100 N on 2 kg for one 0.02 s step
    [InlineData(ForceMode.Acceleration, 50f, 1f)]  // 50 m/s² for one step
    public void Force_modes_change_velocity_as_named(ForceMode mode, float amount, float expectedSpeed)
    {
        using var s = new PhysicsScene();
        var body = Drop(s, "sphere", Vector3.Zero);
        body.UseGravity = false;
        // A mass other than 1 separates the modes that divide by mass from those that don't.
        body.Mass = 2f;
        body.AddForce(new Vector3(amount, 0, 0), mode);
        s.Host.Frame(0.02f);
        Assert.Equal(expectedSpeed, body.Velocity.X, 3);
        // The body has already moved by the new speed within the same step, so velocity is updated
        // before position.
        Assert.Equal(expectedSpeed * 0.02f, body.Transform.Position.X, 3);
    }

    [Fact]
    public void Drag_slows_and_kinematic_bodies_ignore_gravity_but_follow_moves()
    {
        using var s = new PhysicsScene();
        var thrown = Drop(s, "sphere", Vector3.Zero);
        thrown.UseGravity = false;
        thrown.Drag = 2f;
        thrown.Velocity = new Vector3(10, 0, 0);
        s.Host.Run(1f);
        Assert.InRange(thrown.Velocity.X, 1f, 2f); // (1 / (1 + 0.04))^50 ≈ 0.14
        Assert.Throws<ArgumentOutOfRangeException>(() => thrown.Mass = 0f);

        var lid = s.Box("Lid", new Vector3(5, 2, 0), Vector3.One).GameObject.AddComponent<Rigidbody>();
        lid.IsKinematic = true;
        s.Host.Run(0.5f);
        Assert.Equal(2f, lid.Transform.Position.Y);
        // No frame runs between these moves and the raycast, so the query must see the new pose at
        // once. At its old height the lid ended at y = 2.5, below the ray.
        lid.MovePosition(new Vector3(5, 3, 0));
        lid.MoveRotation(MathUtil.FromEulerDegrees(new Vector3(0, 90, 0)));
        Assert.True(s.World.Raycast(new Vector3(5, 3, -5), Vector3.UnitZ, out var h, 10f));
        Assert.Same(lid.GameObject, h.Collider.GameObject);
        Assert.Same(lid, h.Collider.AttachedRigidbody);
    }

    [Fact]
    public void A_body_rests_on_a_kinematic_lid_and_falls_when_it_moves_away()
    {
        using var s = new PhysicsScene();
        s.Floor();
        var lid = s.Box("Lid", new Vector3(0, 1f, 0), new Vector3(2, 0.1f, 2));
        lid.GameObject.AddComponent<Rigidbody>().IsKinematic = true;
        var body = Drop(s, "box", new Vector3(0, 1.5f, 0));
        s.Host.Run(2f);
        Assert.Equal(1.05f + 0.15f, body.Transform.Position.Y, 2);
        // The lid now spans x from 4 to 6, leaving nothing under the body, which must start
        // falling again after having come to rest.
        lid.GetComponent<Rigidbody>()!.MovePosition(new Vector3(5, 1f, 0));
        s.Host.Run(2f);
        Assert.Equal(0.15f, body.Transform.Position.Y, 2);
    }
}
