/*
 * Checks the look of the drawn Mansion by numbers taken from screenshots. A test loads the level
 * into a headless host at the test window's size, puts a main camera at a fixed spot and lets
 * Shoot draw and capture the picture. The pixels then go to PictureStats for brightness and
 * spread, to Around for the brightness at a world point, or to SweetPixels for a count by hue. The
 * camera has to exist before the shot and stay put after it, because Around projects world points
 * through that same camera.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Levels;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The built Mansion seen through a camera at a standing player's eye height.</summary>
[Collection(WindowCollection.Name)]
public sealed class MansionWindowTests
{
    /// <summary>
    /// Metres above the floor the player stands on. Upstairs views add the storey's elevation to
    /// it.
    /// </summary>
    private const float EyeHeight = 1.6f;

    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public MansionWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>The Mansion sized to the test window, in the lighting asked for.</summary>
    private static HeadlessHost Mansion(bool lightsOn)
    {
        var host = MansionLoad.Load();
        // Captured pixels are indexed by TestWindow.Width, so the runtime gets the same size;
        // otherwise projected points and pixel rows would not line up.
        host.Runtime.ScreenWidth = TestWindow.Width;
        host.Runtime.ScreenHeight = TestWindow.Height;
        host.Runtime.Rendering.LightsOn = lightsOn;
        return host;
    }

    /// <summary>
    /// Angles are in degrees, pitch about X and yaw about Y. Far clip and background come from
    /// LevelLighting, so distance ends in the level's own darkness and the brightness limits hold
    /// for it.
    /// </summary>
    private static Engine.Camera AddCamera(GameRuntime runtime, Vector3 position, float yaw, float pitch)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = LevelLighting.ViewDistance;
        camera.BackgroundColor = LevelLighting.Darkness;
        return camera;
    }

    /// <summary>
    /// Draws some frames first, then steps the host once more and draws that frame by hand so that
    /// it can be captured. The renderer lives only for this call; the returned pixels and stats
    /// outlive it.
    /// </summary>
    private (Color32[] Pixels, RenderStats Stats) Shoot(HeadlessHost host, string file)
    {
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(host, renderer, 3);
        host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        // The capture comes before EndDrawing, which swaps the buffers and would take the finished
        // picture away.
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath(file));
        Raylib_cs.Raylib.EndDrawing();
        // With the fallback shader the level's lighting would not be what was drawn, and each
        // brightness limit would judge the wrong picture.
        Assert.False(renderer.UsesFallbackShader);
        return (pixels, renderer.LastStats);
    }

    /// <summary>
    /// Three limits work together: the mean keeps the view dim but visible, the spread rules out an
    /// even grey, and the near-black share rules out a few bright spots in a black frame.
    /// </summary>
    [WindowFact]
    public void From_the_player_start_the_hall_reads_as_a_dim_house_lit_near_and_fading_far()
    {
        Assert.True(_window.IsOpen);
        using var host = Mansion(lightsOn: true);
        var runtime = host.Runtime;
        var start = runtime.FindWithTag("PlayerStart")!.Transform;
        AddCamera(runtime, start.Position + new Vector3(0, EyeHeight, 0), start.EulerAngles.Y, -8f);

        var (pixels, stats) = Shoot(host, "mansion-start.png");
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        _output.WriteLine($"start view {whole}, {stats}, renderers {runtime.Rendering.Renderers.Count}");
        Assert.InRange(whole.Mean, 0.07f, 0.35f);
        Assert.True(whole.StdDev > 0.03f, $"the picture is nearly flat: {whole}");
        Assert.True(whole.NearBlack < 0.22f, $"the hall is lost in black: {whole}");
        // The floor at the player's feet reads brighter than the far end of the hall.
        var near = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 4, TestWindow.Height * 3 / 4, TestWindow.Width / 2, TestWindow.Height / 4);
        // A 40 by 40 pixel square at the centre of the picture, where the view runs deepest. It is
        // compared with the middle half of the bottom quarter.
        var far = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 2 - 20, TestWindow.Height / 2 - 20, 40, 40);
        Assert.True(near.Mean > far.Mean, $"near {near} vs far {far}");
    }

    /// <summary>
    /// Each row is one run of the theory below. The elevation is that of the storey, so a gallery
    /// row at 3.2 puts the eye at 3.2 + 1.6 = 4.8. The last number is an upper limit that may be
    /// met exactly, and blackout rows allow more black than most lit ones.
    /// </summary>
    public static TheoryData<string, float, float, float, float, bool, float> Views => new()
    {
        // picture, x, floor elevation, z, yaw, lamps on, most of the picture that may be near black
        { "mansion-corridor.png", 2f, 0f, 11f, 270f, true, 0.3f },
        { "mansion-library.png", 8f, 0f, 13f, 160f, true, 0.45f },
        { "mansion-gallery.png", 18f, 3.2f, 8f, 60f, true, 0.38f },
        { "mansion-attic.png", 18f, 6.4f, 2f, 120f, true, 0.4f },
        { "mansion-dining-windows.png", 6f, 0f, 5f, 90f, true, 0.2f },
        { "mansion-dining-table.png", 8f, 0f, 8.5f, 45f, true, 0.3f },
        { "mansion-parlour.png", 15f, 0f, 18.5f, 0f, true, 0.35f },
        { "mansion-bedroom.png", 5f, 3.2f, 6.5f, 0f, true, 0.35f },
        { "mansion-teleport.png", 25f, 6.4f, 15.8f, 270f, true, 0.5f },
        { "mansion-blackout.png", 15f, 0f, 1.5f, 180f, false, 0.7f },
        { "mansion-master-blackout.png", 6f, 3.2f, 6f, 45f, false, 0.5f },
    };

    /// <summary>
    /// Darkness hides what moves, not the floor plan: lamp pools, moonlight and the ambient keep most
    /// of a room above near black, lamps on or off.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Views))]
    public void Rooms_corridors_and_the_blackout_are_dark_but_their_plan_is_not_lost_in_black(string file, float x, float floor, float z, float yaw,
        bool lightsOn, float mostNearBlack)
    {
        Assert.True(_window.IsOpen);
        using var host = Mansion(lightsOn);
        AddCamera(host.Runtime, new Vector3(x, floor + EyeHeight, z), yaw, -5f);

        var (pixels, stats) = Shoot(host, file);
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        _output.WriteLine($"{file}: {whole}, {stats}");
        // The lower bound is 0.02, below the 0.07 of the start view, because lit and blackout rows
        // share it.
        Assert.InRange(whole.Mean, 0.02f, 0.35f);
        Assert.True(whole.StdDev > 0.01f, $"{file} is nearly flat: {whole}");
        Assert.True(whole.NearBlack <= mostNearBlack, $"{file} is lost in black: {whole}");
    }

    /// <summary>Mean luminance of a small square of the picture round where a world point lands.</summary>
    private static float Around(Color32[] pixels, Engine.Camera camera, Vector3 world)
    {
        const int Half = 5;
        var p = camera.WorldToScreenPoint(world);
        // Z must be positive, or the point lies behind the camera. The margin of Half keeps the
        // whole square inside the picture; PictureStats.Of does not check the right edge and would
        // read on into the next row.
        Assert.True(p.Z > 0 && p.X >= Half && p.Y >= Half && p.X < TestWindow.Width - Half && p.Y < TestWindow.Height - Half, $"{world} is out of the picture at {p}");
        // A point at (100.7, 50.2) is cut to (100, 50) and gives the 10 by 10 square from x 95 to
        // 104 and y 45 to 54. Averaging it evens out texture and single odd pixels.
        return PictureStats.Of(pixels, TestWindow.Width, (int)p.X - Half, (int)p.Y - Half, 2 * Half, 2 * Half).Mean;
    }

    /// <summary>
    /// The order of the two points does not matter, since the contrast is taken from the absolute
    /// difference. Both must fall inside the picture from the given eye position, or Around fails
    /// the row.
    /// </summary>
    public static TheoryData<string, float, float, float, bool, string, Vector3, Vector3, float> Edges => new()
    {
        // picture, eye x, z, yaw, lamps on; what is told apart from what, the points (about 5 m off),
        // the least contrast between them: their difference over the darker one
        { "mansion-edge-window.png", 5.2f, 5f, 90f, true, "a window from the wall beside it", new(0.1f, 2.1f, 2.3f), new(0.1f, 2.1f, 3.6f), 0.8f },
        { "mansion-edge-window-blackout.png", 5.2f, 5f, 90f, false, "a window from the wall beside it in the blackout", new(0.1f, 2.1f, 8.8f), new(0.1f, 2.1f, 6.9f), 0.8f },
        { "mansion-edge-wall.png", 5.2f, 5f, 90f, true, "the foot of a wall from the floor", new(0.16f, 0.25f, 6.2f), new(0.5f, 0f, 6.9f), 0.4f },
        // Doors start shut: the leaf, not a dark doorway, is what stands out.
        { "mansion-edge-door.png", 5f, 5f, 180f, true, "a shut door from the wall round it", new(4.6f, 1.7f, 9.9f), new(3.2f, 1.7f, 9.9f), 0.4f },
    };

    /// <summary>
    /// The camera's pitch and height are the same for each row; only x, z, yaw and the lamps vary.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Edges))]
    public void At_five_metres_doors_windows_and_the_foot_of_a_wall_stand_out_from_what_is_round_them(string file, float x, float z, float yaw,
        bool lightsOn, string what, Vector3 first, Vector3 second, float contrast)
    {
        Assert.True(_window.IsOpen);
        using var host = Mansion(lightsOn);
        var camera = AddCamera(host.Runtime, new Vector3(x, EyeHeight, z), yaw, -5f);

        var (pixels, _) = Shoot(host, file);
        float a = Around(pixels, camera, first), b = Around(pixels, camera, second);
        // The difference over the darker value: 0.10 against 0.05 gives 1.0 and passes a limit of
        // 0.8. The floor of 0.005 stops near-black pairs from dividing by almost nothing: 0.001
        // against 0 gives 0.2, not infinity.
        float weber = MathF.Abs(a - b) / MathF.Max(MathF.Min(a, b), 0.005f);
        _output.WriteLine($"{file}: {what}: {a:F4} against {b:F4}, contrast {weber:F2}");
        Assert.True(weber >= contrast, $"{what} do not part: {a:F4} against {b:F4}");
    }

    /// <summary>
    /// The same pane is measured from the same camera before and during the flash, so the lightning
    /// is what differs between the two readings.
    /// </summary>
    [WindowFact]
    public void The_lightning_blazes_in_the_windows()
    {
        Assert.True(_window.IsOpen);
        using var host = Mansion(lightsOn: true);
        var camera = AddCamera(host.Runtime, new Vector3(5.2f, EyeHeight, 5f), 90f, -5f);
        var pane = new Vector3(0.1f, 2.1f, 2.3f);
        var (calm, _) = Shoot(host, "mansion-window-calm.png");
        // Shown only after the calm picture is taken. Shoot steps the host several frames before
        // it captures, so the flash must still be up by then.
        LightningFlash.Of(host.Runtime.Scenes.ActiveScene!).Show(true);
        var (struck, _) = Shoot(host, "mansion-window-lightning.png");
        float before = Around(calm, camera, pane), after = Around(struck, camera, pane);
        _output.WriteLine($"window pane: {before:F3} calm, {after:F3} in the lightning");
        // Both conditions are needed: a pane at 0.1 must pass 0.5, while one already at 0.2 must
        // pass 0.6.
        Assert.True(after > 0.5f && after > before * 3f, $"the pane does not blaze: {before:F3} -> {after:F3}");
    }

    /// <summary>Pixels near the middle of the picture whose hue is the sweet's orange candy, and its purple wrapper.</summary>
    private static (int Orange, int Purple) SweetPixels(Color32[] pixels)
    {
        int orange = 0, purple = 0;
        // The middle half in each direction, a quarter of the picture, which leaves out most of
        // the surroundings.
        for (int y = TestWindow.Height / 4; y < TestWindow.Height * 3 / 4; y++)
            for (int x = TestWindow.Width / 4; x < TestWindow.Width * 3 / 4; x++)
            {
                var p = pixels[y * TestWindow.Width + x];
                // In very dark pixels a step of one or two in a channel swings the ratios below,
                // so they are not judged by hue.
                if (p.R < 24) continue;
                // Ratios keep the test independent of brightness. (200, 110, 40) is orange: 200 >
                // 165, 110 > 52 and 200 > 100. (120, 50, 140) fails the second ratio and counts as
                // purple, with blue and red both above 65. A pixel counts once at most.
                if (p.R > 1.5f * p.G && p.G > 1.3f * p.B && p.R > 2.5f * p.B) orange++;
                else if (p.B > 1.3f * p.G && p.R > 1.3f * p.G) purple++;
            }
        return (orange, purple);
    }

    /// <summary>
    /// Both rows take the same bag from the same camera, so the mode alone decides what lies there.
    /// </summary>
    [WindowTheory]
    [InlineData(Mode.HALLOWEEN, "mansion-halloween-sweet.png")]
    [InlineData(Mode.STANDARD, "mansion-standard-bag.png")]
    public void In_halloween_a_money_bag_lies_there_as_a_wrapped_sweet(Mode mode, string file)
    {
        Assert.True(_window.IsOpen);
        // The mode is static state shared with other tests. It is reset and set before the load,
        // so the level is built with it already in force.
        GameState.ResetForNewProcess();
        GameState.currentMode = mode;
        try
        {
            using var host = MansionLoad.Load();
            var runtime = host.Runtime;
            runtime.ScreenWidth = TestWindow.Width;
            runtime.ScreenHeight = TestWindow.Height;
            // Picks one known bag by its floor and x position, within a centimetre for float
            // error. Single throws if no bag or more than one matches, so a changed layout shows
            // up here.
            var bag = MansionLoad.Objects(runtime, Pickups.MoneyBag.Name).Single(o => o.Floor == 0 && MathF.Abs(o.Transform.Position.X - 16.8f) < 0.01f);
            var at = bag.Transform.Position;
            // The camera stands about 1.07 m from the bag. The zero angles are placeholders that
            // LookAt replaces on the next line.
            var camera = AddCamera(runtime, at + new Vector3(0.3f, 0.75f, -0.7f), 0, 0);
            camera.Transform.LookAt(at + new Vector3(0, 0.1f, 0));

            var (pixels, _) = Shoot(host, file);
            var (orange, purple) = SweetPixels(pixels);
            _output.WriteLine($"{file}: orange {orange}, purple {purple}");
            var money = bag.GetComponent<MoneyBag>()!;
            if (mode == Mode.HALLOWEEN)
            {
                Assert.False(money.meshRenderer!.Enabled);
                Assert.True(orange > 2000 && purple > 1000, $"no sweet in sight: orange {orange}, purple {purple}");
            }
            else
            {
                // Outside HALLOWEEN the bag's own mesh shows and the treats are inactive. Purple
                // alone is limited here; the orange count is only logged.
                Assert.True(money.meshRenderer!.Enabled);
                Assert.False(money.treats!.ActiveSelf);
                Assert.True(purple < 100, $"a sweet's wrapper shows outside HALLOWEEN: purple {purple}");
            }
        }
        finally
        {
            // Runs even when an assertion fails, so HALLOWEEN does not leak into later tests. The
            // host is disposed before this, at the end of the try block.
            GameState.ResetForNewProcess();
        }
    }
}
