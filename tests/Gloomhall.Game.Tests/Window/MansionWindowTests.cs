using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Game.World.Levels;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The built Mansion seen through a camera at a standing player's eye height.</summary>
[Collection(WindowCollection.Name)]
public sealed class MansionWindowTests
{
    private const float EyeHeight = 1.6f;

    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public MansionWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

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

    private (Color32[] Pixels, RenderStats Stats) Shoot(HeadlessHost host, string file)
    {
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(host, renderer, 3);
        host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath(file));
        Raylib_cs.Raylib.EndDrawing();
        Assert.False(renderer.UsesFallbackShader);
        return (pixels, renderer.LastStats);
    }

    [WindowFact]
    public void From_the_player_start_the_hall_reads_as_a_dark_house_lit_near_and_fading_far()
    {
        Assert.True(_window.IsOpen);
        using var host = MansionLoad.Load();
        var runtime = host.Runtime;
        runtime.ScreenWidth = TestWindow.Width;
        runtime.ScreenHeight = TestWindow.Height;
        var start = runtime.FindWithTag("PlayerStart")!.Transform;
        AddCamera(runtime, start.Position + new Vector3(0, EyeHeight, 0), start.EulerAngles.Y, -8f);

        var (pixels, stats) = Shoot(host, "mansion-start.png");
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        _output.WriteLine($"start view {whole}, {stats}, renderers {runtime.Rendering.Renderers.Count}");
        Assert.InRange(whole.Mean, 0.03f, 0.35f);
        Assert.True(whole.StdDev > 0.03f, $"the picture is nearly flat: {whole}");
        // The floor at the player's feet reads brighter than the far end of the hall.
        var near = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 4, TestWindow.Height * 3 / 4, TestWindow.Width / 2, TestWindow.Height / 4);
        var far = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 2 - 20, TestWindow.Height / 2 - 20, 40, 40);
        Assert.True(near.Mean > far.Mean, $"near {near} vs far {far}");
    }

    public static TheoryData<string, float, float, float, float, bool> Views => new()
    {
        // picture, x, floor elevation, z, yaw, lamps on
        { "mansion-corridor.png", 2f, 0f, 11f, 270f, true },
        { "mansion-library.png", 8f, 0f, 13f, 160f, true },
        { "mansion-gallery.png", 18f, 3.2f, 8f, 60f, true },
        { "mansion-attic.png", 18f, 6.4f, 2f, 120f, true },
        { "mansion-blackout.png", 15f, 0f, 1.5f, 180f, false },
        { "mansion-dining-windows.png", 6f, 0f, 5f, 90f, true },
        { "mansion-master-blackout.png", 6f, 3.2f, 6f, 45f, false },
    };

    [WindowTheory]
    [MemberData(nameof(Views))]
    public void Rooms_corridors_and_the_blackout_are_dark_but_never_black(string file, float x, float floor, float z, float yaw, bool lightsOn)
    {
        Assert.True(_window.IsOpen);
        using var host = MansionLoad.Load();
        var runtime = host.Runtime;
        runtime.ScreenWidth = TestWindow.Width;
        runtime.ScreenHeight = TestWindow.Height;
        runtime.Rendering.LightsOn = lightsOn;
        AddCamera(runtime, new Vector3(x, floor + EyeHeight, z), yaw, -5f);

        var (pixels, stats) = Shoot(host, file);
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        _output.WriteLine($"{file}: {whole}, {stats}");
        Assert.InRange(whole.Mean, 0.01f, 0.35f);
        Assert.True(whole.StdDev > 0.01f, $"{file} is nearly flat: {whole}");
    }
}
