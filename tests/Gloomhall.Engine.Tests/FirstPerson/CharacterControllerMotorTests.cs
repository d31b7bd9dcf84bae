/*
 * Tests the first-person controller, its capsule motor and its camera together against real
 * colliders. Rig builds a physics scene with a floor and a player with an eye below it, and the
 * tests add stairs or a wall, hold the forward key and step the host at 60 frames a second. The
 * results are read from where the feet end up, from the grounded state and from the lens. Forward
 * is -Z, so progress shows as a falling Z.
 */
using System.Numerics;
using Gloomhall.Engine.Tests.Physics;

namespace Gloomhall.Engine.Tests.FirstPerson;

/// <summary>The first-person kit walking a real capsule through colliders, driven by the keyboard.</summary>
public class CharacterControllerMotorTests
{
    private const float Frame = 1f / 60f;
    private const float StepDepth = 0.3f;
    private const int StepCount = 6;
    /// <summary>The first riser faces the player this far ahead (forward is -Z).</summary>
    private const float StairsStart = 1.5f;

    private sealed class Rig : IDisposable
    {
        public Rig(Vector3 feet, float yaw = 0f, float fieldOfView = 60f)
        {
            Scene = new PhysicsScene();
            Scene.Floor();
            var body = new GameObject("Player") { Layer = TestLayers.Player };
            body.Transform.Position = feet;
            body.Transform.EulerAngles = new Vector3(0, yaw, 0);
            Body = body.AddComponent<CharacterController>();
            // Lifts the capsule by half its height so that its bottom sits at the object's
            // position, which is why Feet can return that position directly.
            Body.Center = new Vector3(0, Body.Height / 2, 0);
            Motor = body.AddComponent<CharacterControllerMotor>();
            Controller = body.AddComponent<FirstPersonController>();
            var eye = Scene.Runtime.Scenes.ActiveScene!.CreateObject("Eye", body.Transform);
            eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            Lens = eye.AddComponent<Camera>();
            // Set before the first-person camera is added, since that component takes its base
            // field of view from the lens.
            Lens.FieldOfView = fieldOfView;
            Camera = eye.AddComponent<FirstPersonCamera>();
        }

        public PhysicsScene Scene { get; }
        public CharacterController Body { get; }
        public CharacterControllerMotor Motor { get; }
        public FirstPersonController Controller { get; }
        public Camera Lens { get; }
        public FirstPersonCamera Camera { get; }
        public Vector3 Feet => Body.Transform.Position;
        public ScriptedInput Input => Scene.Host.Input;

        /// <summary>
        /// Steps in frames of a fixed length, so that distances come out the same in each run.
        /// </summary>
        public void Run(float seconds) => Scene.Host.Run(seconds, Frame);

        public void Dispose() => Scene.Dispose();
    }

    /// <summary>Solid steps climbing along -Z from <see cref="StairsStart"/>, then a long landing; gives the landing height.</summary>
    private static float Staircase(PhysicsScene s, float rise)
    {
        // Each step is a box standing on the floor, so its centre is at half its height. Step 0
        // covers Z from -1.5 to -1.8, and with a rise of 0.17 its top is at 0.17 and the landing
        // at 1.02.
        for (int i = 0; i < StepCount; i++)
        {
            float top = rise * (i + 1);
            s.Box($"Step{i}", new Vector3(0, top / 2, -(StairsStart + StepDepth * i + StepDepth / 2)), new Vector3(3, top, StepDepth));
        }
        float landing = rise * StepCount;
        // The landing is 20 long and centred 10 beyond the last step, so it starts at Z -3.3 where
        // the stairs end and is long enough for the run not to leave it.
        s.Box("Landing", new Vector3(0, landing / 2, -(StairsStart + StepDepth * StepCount + 10f)), new Vector3(3, landing, 20f));
        return landing;
    }

    [Theory]
    [InlineData(0.17f, false)]
    [InlineData(0.30f, false)]
    [InlineData(0.17f, true)]
    [InlineData(0.34f, true)]
    public void Walking_forward_climbs_stairs_no_higher_than_the_step_offset(float rise, bool running)
    {
        using var rig = new Rig(Vector3.Zero);
        float landing = Staircase(rig.Scene, rise);
        if (running) rig.Controller.SetState(FirstPersonStates.Run);
        rig.Input.Press(Key.W);
        rig.Run(3f);
        Assert.Equal(landing, rig.Feet.Y, 1);
        // The height alone could be met on the last step, so the feet must also have passed the
        // end of the stairs.
        Assert.True(rig.Feet.Z < -(StairsStart + StepDepth * StepCount), $"stopped at z {rig.Feet.Z}");
        Assert.True(rig.Controller.IsGrounded);
    }

    [Fact]
    public void A_riser_taller_than_the_step_offset_stops_the_player_at_its_foot()
    {
        using var rig = new Rig(Vector3.Zero);
        Staircase(rig.Scene, 0.5f);
        rig.Input.Press(Key.W);
        rig.Run(3f);
        Assert.Equal(0f, rig.Feet.Y, 2);
        // The capsule touches the riser with its side, so its centre stops one radius short of it.
        Assert.Equal(-(StairsStart - rig.Body.Radius), rig.Feet.Z, 2);
        // The key is still held, so the last move was still pressing against the riser.
        Assert.True((rig.Motor.LastFlags & CollisionFlags.Sides) != 0);
        Assert.True(rig.Controller.IsGrounded);
    }

    [Theory]
    [InlineData(0f, false)]
    [InlineData(0f, true)]
    [InlineData(35f, false)]
    public void A_wall_is_never_passed_and_an_oblique_walk_slides_along_it(float yaw, bool running)
    {
        using var rig = new Rig(Vector3.Zero, yaw);
        const float wallZ = -3f, thickness = 0.1f;
        rig.Scene.Box("Wall", new Vector3(0, 1.5f, wallZ), new Vector3(20, 3, thickness));
        if (running) rig.Controller.SetState(FirstPersonStates.Run);
        rig.Input.Press(Key.W);
        rig.Run(4f);
        // The near face of the wall is at -3 + 0.05 = -2.95, and the centre stays one radius in
        // front of it. The range below allows a small gap but almost no overlap.
        float limit = wallZ + thickness / 2 + rig.Body.Radius;
        Assert.InRange(rig.Feet.Z, limit - 0.001f, limit + 0.01f);
        Assert.Equal(0f, rig.Feet.Y, 2);
        if (yaw == 0f) Assert.Equal(0f, rig.Feet.X, 3);
        else Assert.True(rig.Feet.X < -1f, $"slid only to x {rig.Feet.X}"); // a left turn slides left
    }

    [Fact]
    public void A_player_in_the_air_falls_onto_the_floor_and_is_grounded_there()
    {
        using var rig = new Rig(new Vector3(0, 1.5f, 0));
        // A single frame is too short to reach the floor, and it gives the motor a move from which
        // to report that it is in the air.
        rig.Scene.Host.Frame(Frame);
        Assert.False(rig.Controller.IsGrounded);
        rig.Run(1.5f);
        Assert.True(rig.Controller.IsGrounded);
        Assert.Equal(0f, rig.Feet.Y, 2);
    }

    [Fact]
    public void The_camera_takes_its_base_field_of_view_from_the_lens_and_shows_each_state_on_it()
    {
        using var rig = new Rig(Vector3.Zero, fieldOfView: 70f);
        rig.Scene.Host.Frame(Frame);
        Assert.Equal(70f, rig.Camera.BaseFieldOfView);
        Assert.Equal(70f, rig.Lens.FieldOfView, 3);

        rig.Camera.SetState(FirstPersonStates.Run);
        // One short frame catches the change halfway, strictly between 70 and the run value of 78.
        rig.Scene.Host.Frame(0.1f);
        Assert.InRange(rig.Lens.FieldOfView, 70.1f, 77.9f); // eases toward the run value
        Assert.Equal(rig.Camera.FieldOfView, rig.Lens.FieldOfView);
        rig.Run(1f);
        Assert.Equal(78f, rig.Lens.FieldOfView, 3);

        rig.Camera.SetDefaultState();
        rig.Run(1f);
        // Returning to 70 shows that the base is kept apart from the lens, which the camera itself
        // overwrites while it runs.
        Assert.Equal(70f, rig.Lens.FieldOfView, 3);
    }
}
