/*
 * Plays the testbed scene without a window and checks the stairs, the door, the wanderer, the
 * lamps, walking and running, and the way out to the menu. Each test creates a Testbed, which
 * launches the game straight into the scene. Place, Walk and PressE then drive the player through
 * scripted input, and the results are read from transforms, components and recorded sounds. Input
 * takes effect in the frames stepped after it, so the helpers end by running a frame.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game;

namespace Gloomhall.Game.Tests.scenes;

public class TestbedSceneTests
{
    /// <summary>The frame of the doorway, in x, between the hall and the side room.</summary>
    private const float DoorwayX = -TestbedScene.HalfWidth - TestbedScene.Wall / 2;

    /// <summary>
    /// Owns one launched game for the length of a test and disposes of it at the end. The player,
    /// the wanderer and the door are looked up again on each access, so they need the testbed scene
    /// to be active.
    /// </summary>
    private sealed class Testbed : IDisposable
    {
        /// <summary>
        /// The order matters: the random seed and the recording output are in place before Launch,
        /// so that what the scene draws and plays from its start is repeatable and recorded. One
        /// frame runs before the test takes over.
        /// </summary>
        public Testbed(int seed = 7)
        {
            Game = new GameHost(new LaunchSettings(Scene: TestbedScene.SceneName));
            GameRandom.Seed(seed);
            Sound = new RecordingAudioOutput();
            Game.Runtime.InstallAudio(Sound);
            Game.Launch();
            Game.Host.Frame();
            Assert.Equal(TestbedScene.SceneName, Game.ActiveScene);
        }

        public GameHost Game { get; }
        public RecordingAudioOutput Sound { get; }
        public GameRuntime Runtime => Game.Runtime;
        public ScriptedInput Input => Game.Host.Input;
        public Transform Player => Runtime.FindWithTag("Player")!.Transform;
        public Transform Wanderer => Runtime.Find("Wanderer")!.Transform;
        public SwingDoor Door => Game.Find<SwingDoor>();

        /// <summary>Puts the player's feet at <paramref name="feet"/>, facing along <paramref name="yaw"/> (0 looks down -Z, 90 down -X).</summary>
        public void Place(Vector3 feet, float yaw)
        {
            Player.Position = feet;
            Player.EulerAngles = new Vector3(0, yaw, 0);
            Game.Host.Frame();
        }

        /// <summary>
        /// Walks along the player's current facing, so Place has to set the yaw first. The extra
        /// frame after the release lets the game see that the key is up.
        /// </summary>
        public void Walk(float seconds)
        {
            Input.Press(Key.W);
            Game.Host.Run(seconds);
            Input.Release(Key.W);
            Game.Host.Frame();
        }

        public void PressE()
        {
            Input.Tap(Key.E);
            Game.Host.Frame();
        }

        public void Dispose() => Game.Dispose();
    }

    [Fact]
    public void The_player_climbs_the_stairs_onto_the_gallery()
    {
        using var t = new Testbed();
        float middle = (TestbedScene.StairsInnerX + TestbedScene.HalfWidth) / 2;
        t.Place(new Vector3(middle, 0, TestbedScene.StairsFootZ + 0.8f), 0);
        t.Walk(4f);
        // Both conditions are needed: the height shows that the player got up to the gallery
        // level, and a z below the gallery edge shows that the player went on past the top of the
        // stairs.
        Assert.Equal(TestbedScene.GalleryLevel, t.Player.Position.Y, 1);
        Assert.True(t.Player.Position.Z < TestbedScene.GalleryEdgeZ, $"stopped at z {t.Player.Position.Z}");
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void E_swings_the_door_away_from_the_player_who_then_walks_through(bool fromHall)
    {
        using var t = new Testbed();
        // The wanderer's walks pass through this doorway: once in a full run it stood in the player's way there.
        t.Wanderer.GameObject.SetActive(false);
        var z = TestbedScene.DoorPosition.Z;
        // From the hall the player stands 1.2 m on the +X side and looks down -X; from the side
        // room both are mirrored. The comparisons below flip their sign for the same reason.
        if (fromHall) t.Place(new Vector3(DoorwayX + 1.2f, 0, z), 90);
        else t.Place(new Vector3(DoorwayX - 1.2f, 0, z), -90);
        var door = t.Door;
        var leaf = t.Runtime.Find("Leaf")!.Transform;

        // Walking covers about 2.2 m in a second, so 1.5 s would carry the player far past a
        // doorway 1.2 m away. Ending on the near side means that the leaf stopped the player.
        t.Walk(1.5f);
        Assert.False(door.IsOpen);
        float blocked = t.Player.Position.X;
        Assert.True(fromHall ? blocked > DoorwayX : blocked < DoorwayX, $"passed the closed door to x {blocked}");

        t.PressE();
        Assert.True(door.IsOpen);
        Assert.True(door.obstacle!.Enabled, "agents keep out until the leaf is clear");
        // The obstacle is on while the leaf swings open, off once it has come to rest, and on
        // again as soon as closing begins. The extra 0.1 s makes sure the swing has ended.
        t.Game.Host.Run(SwingDoor.SwingSeconds + 0.1f);
        Assert.False(door.obstacle.Enabled);
        // A player in the hall stands at a greater x than the doorway, so a leaf that swings away
        // ends at a negative offset; from the side room it ends at a positive one.
        float leafSide = leaf.Position.X - DoorwayX;
        Assert.True(fromHall ? leafSide < -0.3f : leafSide > 0.3f, $"the leaf swung towards the player (x offset {leafSide})");
        Assert.NotEmpty(t.Sound.OfGroup(SwingDoor.SoundGroup));

        t.Walk(0.8f);
        float through = t.Player.Position.X - DoorwayX;
        Assert.True(fromHall ? through < -0.5f : through > 0.5f, $"did not get through the doorway (x offset {through})");

        t.Place(t.Player.Position, fromHall ? -90 : 90); // turn back to the door
        t.PressE();
        Assert.False(door.IsOpen);
        Assert.True(door.obstacle.Enabled);
        t.Game.Host.Run(SwingDoor.SwingSeconds + 0.1f);
        Assert.Equal(DoorwayX, leaf.Position.X, 2);
    }

    [Fact]
    public void The_wanderer_walks_both_floors_and_keeps_out_of_the_side_room_while_the_door_is_closed()
    {
        using var t = new Testbed();
        float lowest = float.MaxValue, highest = float.MinValue, leftmost = float.MaxValue;
        // Follows the wanderer for 150 s of game time and keeps the extremes of its path. The
        // starting values are the opposite ends of the float range, so the first frame replaces
        // them.
        for (float s = 0; s < 150f; s += HeadlessHost.DefaultFrame)
        {
            t.Game.Host.Frame();
            var p = t.Wanderer.Position;
            lowest = MathF.Min(lowest, p.Y);
            highest = MathF.Max(highest, p.Y);
            leftmost = MathF.Min(leftmost, p.X);
        }
        // The lowest and highest points must match the two floor levels to one decimal, which
        // shows that the wanderer reached both and did not leave them up or down.
        Assert.Equal(0f, lowest, 1);
        Assert.Equal(TestbedScene.GalleryLevel, highest, 1);
        Assert.True(leftmost > DoorwayX, $"walked through the closed door to x {leftmost}");

        t.Door.Open(t.Player.Position);
        // When the wanderer next chooses the side room is not fixed, so the test waits for it to
        // happen, up to another 150 s. Half a metre beyond the doorway counts as inside.
        Assert.True(t.Game.Host.RunUntil(() => t.Wanderer.Position.X < DoorwayX - 0.5f, 150f), "never went into the side room with the door open");
    }

    [Fact]
    public void L_switches_the_lamps_and_their_bulbs()
    {
        using var t = new Testbed();
        // The same material is read throughout, so the switch has to change its Emission in place.
        // The first colour is kept in order to check that the second press restores exactly that
        // glow and not just any light.
        var bulb = t.Runtime.Find("Lamp Ground Bulb")!.GetComponent<MeshRenderer>()!.Material!;
        var glow = bulb.Emission;
        Assert.True(t.Runtime.Rendering.LightsOn);
        Assert.NotEqual(Color.Black, glow);

        t.Input.Tap(Key.L);
        t.Game.Host.Frame();
        Assert.False(t.Runtime.Rendering.LightsOn);
        Assert.Equal(Color.Black, bulb.Emission);

        t.Input.Tap(Key.L);
        t.Game.Host.Frame();
        Assert.True(t.Runtime.Rendering.LightsOn);
        Assert.Equal(glow, bulb.Emission);
    }

    [Fact]
    public void Walking_plays_footsteps_and_shift_runs_with_a_wider_view()
    {
        using var t = new Testbed();
        t.Place(new Vector3(1.5f, 0, 4f), 0);
        var lens = Camera.Main!;
        float walkingFov = lens.FieldOfView;
        t.Walk(1f);
        int steps = t.Sound.OfGroup(TestbedControls.FootstepGroup).Count();
        Assert.InRange(steps, 3, 5); // 2.2 m at a stride of 0.55 m

        // Measured from where the first walk ended. Walk releases only W, so Shift is still held
        // when the field of view is compared, and more than 3.5 m in one second is clearly beyond
        // the 2.2 m of walking.
        var start = t.Player.Position;
        t.Input.Press(Key.LeftShift);
        t.Walk(1f);
        Assert.True(Vector3.Distance(start, t.Player.Position) > 3.5f, "Shift did not run");
        Assert.True(lens.FieldOfView > walkingFov, "the view did not widen while running");
    }

    [Fact]
    public void Esc_leaves_for_the_menu()
    {
        using var t = new Testbed();
        t.Input.Tap(Key.Escape);
        // The history shows that the way to the menu leads through the loader scene, and the
        // pointer must be free again on arrival.
        t.Game.RunUntilScene(MyScenes.MENU, 10);
        Assert.Contains(MyScenes.MENU_LOADER, t.Game.History);
        Assert.False(t.Input.PointerLocked);
    }
}
