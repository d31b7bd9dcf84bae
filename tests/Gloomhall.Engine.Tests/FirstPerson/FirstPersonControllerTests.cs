/*
 * Tests walking, looking, pausing, stacked states, footsteps and head bob of the first-person
 * controller and camera without a physics engine. FloorMotor stands in for the ground, Rig puts
 * the controller and a child camera on it, and scripted keys and pointer moves drive them in steps
 * of 0.02 seconds. The controller and the camera each keep their own state, so a test that needs
 * both must set both. Forward is -Z, and a positive pitch looks up.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Engine.Tests.Input;

namespace Gloomhall.Engine.Tests.FirstPerson;

public class FirstPersonControllerTests
{
    private const float Step = 0.02f;

    /// <summary>A body over an endless floor at height 0.</summary>
    private sealed class FloorMotor : Component, ICharacterMotor
    {
        public bool IsGrounded { get; private set; }

        /// <summary>
        /// Anything at or below height 0 counts as grounded and is put back to exactly 0, so tests
        /// can compare the height without a tolerance.
        /// </summary>
        public void Move(Vector3 motion)
        {
            var p = Transform.Position + motion;
            IsGrounded = p.Y <= 0;
            if (IsGrounded) p.Y = 0;
            Transform.Position = p;
        }
    }

    private sealed class Rig : IDisposable
    {
        public Rig(float height = 0f)
        {
            Host = TestScene.Start();
            var player = new GameObject("Player");
            player.Transform.Position = new Vector3(0, height, 0);
            // The motor goes on before the controller that moves the body through it.
            player.AddComponent<FloorMotor>();
            Controller = player.AddComponent<FirstPersonController>();
            var eye = new GameObject("Camera");
            // As a child of the player the camera turns with the body, and its local height of 1.6
            // is the eye height.
            eye.Transform.SetParent(player.Transform, worldPositionStays: false);
            eye.Transform.LocalPosition = new Vector3(0, 1.6f, 0);
            Camera = eye.AddComponent<FirstPersonCamera>();
            // One frame runs up front so that the components have started and the pointer lock and
            // grounded state are settled before a test reads them.
            Host.Frame(Step);
        }

        public HeadlessHost Host { get; }
        public FirstPersonController Controller { get; }
        public FirstPersonCamera Camera { get; }
        public Transform Body => Controller.Transform;
        public ScriptedInput Input => Host.Input;

        public void Run(float seconds) => Host.Run(seconds, Step);

        public void Dispose() => Host.Dispose();
    }

    [Theory]
    [InlineData(FirstPersonStates.Default, 2.2f, 60f)]
    [InlineData(FirstPersonStates.Run, 4.2f, 68f)]
    [InlineData(FirstPersonStates.Freeze, 0f, 60f)]
    public void Each_state_walks_at_its_speed_with_its_field_of_view(string state, float metresPerSecond, float fov)
    {
        using var rig = new Rig();
        rig.Controller.SetState(state);
        rig.Camera.SetState(state);
        rig.Input.Press(Key.W);
        rig.Run(1f);
        // One second of walking covers the speed in metres, negative because forward is -Z. One
        // decimal leaves room for getting up to speed.
        Assert.Equal(-metresPerSecond, rig.Body.Position.Z, 1);
        Assert.Equal(0f, rig.Body.Position.X, 3);
        Assert.Equal(fov, rig.Camera.FieldOfView, 3);
    }

    [Fact]
    public void Turning_right_turns_the_walk_to_the_right()
    {
        using var rig = new Rig();
        // Works back from the angle wanted: the map scales the pointer move to 90 / 5 = 18, and
        // the controller turns 5 degrees for each unit.
        rig.Input.PointerDelta = new Vector2(90f / (5f * TestInput.MouseLookScale), 0);
        rig.Host.Frame(Step);
        // A right turn lowers the yaw, so 90 degrees to the right reads as -90, or 270.
        Assert.Equal(270f, rig.Body.EulerAngles.Y, 2);
        rig.Input.Press(Key.W);
        rig.Run(1f);
        Assert.Equal(2.2f, rig.Body.Position.X, 1);
        Assert.Equal(0f, rig.Body.Position.Z, 2);
    }

    [Fact]
    public void Freeze_stops_movement_but_not_look()
    {
        using var rig = new Rig();
        rig.Controller.SetState(FirstPersonStates.Freeze);
        rig.Input.Press(Key.W);
        // The delta is given once and the key stays down, so the run holds both a look and an
        // attempt to walk.
        rig.Input.PointerDelta = new Vector2(-40, 0);
        rig.Run(0.5f);
        Assert.Equal(Vector3.Zero, rig.Body.Position);
        Assert.NotEqual(0f, rig.Body.EulerAngles.Y);
    }

    [Fact]
    public void Pitch_is_held_within_85_degrees_up_and_down()
    {
        using var rig = new Rig();
        rig.Input.PointerDelta = new Vector2(0, -10000);
        rig.Host.Frame(Step);
        Assert.Equal(85f, rig.Controller.Pitch);
        Assert.Equal(85f, rig.Camera.Transform.LocalEulerAngles.X, 2);
        // Starts from the upper limit and is large enough to cross the whole range to the lower
        // one.
        rig.Input.PointerDelta = new Vector2(0, 20000);
        rig.Host.Frame(Step);
        Assert.Equal(-85f, rig.Controller.Pitch);
    }

    [Fact]
    public void Paused_neither_moves_nor_looks_and_frees_the_pointer()
    {
        using var rig = new Rig();
        Assert.True(rig.Input.PointerLocked);
        rig.Controller.Paused = true;
        rig.Input.Press(Key.W);
        rig.Input.PointerDelta = new Vector2(50, 50);
        rig.Run(0.5f);
        Assert.Equal(Vector3.Zero, rig.Body.Position);
        Assert.Equal(0f, rig.Body.EulerAngles.Y);
        Assert.False(rig.Input.PointerLocked);

        // The key has been held all along, so the walk resumes without a new press.
        rig.Controller.Paused = false;
        rig.Run(0.5f);
        Assert.True(rig.Input.PointerLocked);
        Assert.True(rig.Body.Position.Z < -0.5f);
    }

    [Fact]
    public void Outside_gameplay_the_player_stands_still_with_a_free_pointer()
    {
        using var rig = new Rig();
        // With only the pause menu category active, the gameplay actions that move the player no
        // longer answer.
        rig.Host.Runtime.InputMap.SetOnlyCategory(InputCategory.PauseMenu);
        rig.Input.Press(Key.W);
        rig.Run(0.5f);
        Assert.Equal(Vector3.Zero, rig.Body.Position);
        Assert.False(rig.Input.PointerLocked);
    }

    [Fact]
    public void With_the_camera_switched_off_the_game_owns_the_camera_and_look_does_nothing()
    {
        using var rig = new Rig();
        rig.Controller.CameraEnabled = false;
        Assert.False(rig.Camera.Enabled);
        // Stands for a pose set by the game, which must outlast the frames below.
        var dragged = MathUtil.FromEulerDegrees(new Vector3(-20, 30, 0));
        rig.Camera.Transform.LocalRotation = dragged;
        rig.Input.PointerDelta = new Vector2(100, 100);
        rig.Run(0.3f);
        Assert.Equal(0f, rig.Body.EulerAngles.Y);
        Assert.True(MathUtil.Angle(dragged, rig.Camera.Transform.LocalRotation) < 1e-3f);

        rig.Controller.CameraEnabled = true;
        rig.Host.Frame(Step);
        // Once back on, the camera takes its rotation from the controller's pitch again. That is
        // still 0 because looking was ignored meanwhile.
        Assert.True(MathUtil.Angle(Quaternion.Identity, rig.Camera.Transform.LocalRotation) < 1e-3f);
    }

    [Fact]
    public void Footsteps_come_every_stride_on_the_ground_and_the_head_bobs_meanwhile()
    {
        using var rig = new Rig();
        var steps = new List<Vector3>();
        rig.Controller.Footstep += steps.Add;
        // Standing still covers no ground, so no footstep may come.
        rig.Run(0.5f);
        Assert.Empty(steps);

        rig.Input.Press(Key.W);
        var heights = new List<float>();
        for (int i = 0; i < 50; i++)
        {
            rig.Host.Frame(Step);
            heights.Add(rig.Camera.Transform.LocalPosition.Y);
        }
        // 50 frames of 0.02 seconds at 2.2 metres per second cover 2.2 metres, which is four
        // strides of 0.55.
        Assert.Equal(4, steps.Count);
        Assert.Equal(-0.55f, steps[0].Z, 1);
        Assert.True(heights.Max() - heights.Min() > 0.02f);

        rig.Camera.HeadBob = false;
        rig.Input.Release(Key.W);
        rig.Run(1f);
        // With bobbing off and the player at rest, the eye must settle back at the height the rig
        // gave it.
        Assert.Equal(1.6f, rig.Camera.Transform.LocalPosition.Y, 4);
    }

    [Fact]
    public void Gravity_brings_the_player_down_onto_the_floor()
    {
        using var rig = new Rig(height: 2f);
        Assert.False(rig.Controller.IsGrounded);
        rig.Run(1f);
        Assert.True(rig.Controller.IsGrounded);
        // Exact, because the motor sets the height to 0 on landing.
        Assert.Equal(0f, rig.Body.Position.Y);
    }

    [Fact]
    public void States_stack_newest_on_top_and_default_clears_them()
    {
        using var rig = new Rig();
        var c = rig.Controller;
        c.SetState(FirstPersonStates.Run);
        c.SetState(FirstPersonStates.Drunk);
        Assert.Equal(FirstPersonStates.Drunk, c.CurrentState);
        rig.Input.Press(Key.W);
        rig.Run(1f);
        // Uses the distance from the start, as the sway bends the path away from -Z. More than 3.5
        // metres in a second is out of reach at the walking speed of 2.2.
        Assert.True(rig.Body.Position.Length() > 3.5f, "drunk on top of a run still runs");
        Assert.NotEqual(0f, rig.Body.Position.X);

        // Passing false takes one state off the stack, and the one below it becomes current again.
        c.SetState(FirstPersonStates.Drunk, false);
        Assert.Equal(FirstPersonStates.Run, c.CurrentState);
        c.SetDefaultState();
        Assert.Equal(c.DefaultState, c.CurrentState);
        Assert.Throws<ArgumentException>(() => c.SetState("Swim"));
    }

    [Fact]
    public void Drunk_sways_the_view()
    {
        using var rig = new Rig();
        rig.Camera.SetState(FirstPersonStates.Drunk);
        var rolls = new List<float>();
        for (int i = 0; i < 100; i++)
        {
            rig.Host.Frame(Step);
            // Euler angles run from 0 to 360, so a roll of -1 reads as 359. The signed difference
            // keeps a small sway across zero from looking like a full turn.
            rolls.Add(MathUtil.DeltaAngle(0, rig.Camera.Transform.LocalEulerAngles.Z));
        }
        Assert.True(rolls.Max() - rolls.Min() > 2f);
    }
}
