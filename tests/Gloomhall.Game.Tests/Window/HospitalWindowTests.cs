using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.World;
using Gloomhall.Levels;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The built Hospital seen through a camera at a standing player's eye height: dark, cold, and readable.</summary>
[Collection(WindowCollection.Name)]
public sealed class HospitalWindowTests(TestWindow window, ITestOutputHelper output)
{
    private const float EyeHeight = 1.6f;

    private static HeadlessHost Hospital()
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.Register("Hospital", LevelScenes.Builder(HospitalFixture.HospitalPath, GameLevelKinds.Create()));
        var op = host.Runtime.Scenes.LoadAsync("Hospital");
        Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 60));
        host.Runtime.ScreenWidth = TestWindow.Width;
        host.Runtime.ScreenHeight = TestWindow.Height;
        return host;
    }

    private static void AddCamera(GameRuntime runtime, Vector3 position, float yaw, float pitch)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = position;
        go.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = PlayerFactory.FieldOfView;
        camera.FarClip = LevelLighting.ViewDistance;
        camera.BackgroundColor = LevelLighting.Darkness;
    }

    private Color32[] Shoot(HeadlessHost host, string file)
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
        return pixels;
    }

    public static TheoryData<string, float, float, float, float, float> Views => new()
    {
        // file, x, floor elevation, z, yaw, pitch
        { "hospital-start.png", 11.5f, 0f, 1.5f, 180f, -6f },          // the reception, from the player start
        { "hospital-ward.png", 11.5f, 3.4f, 6.8f, 0f, -12f },          // ward A from its doors: beds under the windows
        { "hospital-corridor.png", 2f, 3.4f, 9.5f, 270f, -4f },        // the first floor's corridor, end to end
    };

    /// <summary>
    /// Dark but readable, and lit cold: more blue than red in the picture, as under fluorescent tubes, and
    /// the ceiling tubes the brightest things in it.
    /// </summary>
    [WindowTheory]
    [MemberData(nameof(Views))]
    public void A_view_reads_as_a_dark_cold_hospital(string file, float x, float elevation, float z, float yaw, float pitch)
    {
        Assert.True(window.IsOpen);
        using var host = Hospital();
        AddCamera(host.Runtime, new Vector3(x, elevation + EyeHeight, z), yaw, pitch);
        var pixels = Shoot(host, file);
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        double red = pixels.Average(p => p.R), blue = pixels.Average(p => p.B);
        output.WriteLine($"{file}: {whole}, mean red {red:0.0}, blue {blue:0.0}");
        Assert.InRange(whole.Mean, 0.05f, 0.35f);
        Assert.True(whole.StdDev > 0.03f, $"the picture is nearly flat: {whole}");
        Assert.True(whole.NearBlack < 0.3f, $"the view is lost in black: {whole}");
        Assert.True(blue > red, $"the light is not cold: red {red:0.0}, blue {blue:0.0}");
    }
}
