/*
 * Loads a level file into a headless host and photographs it through a fixed camera. The order is
 * Build, then AddCamera, then Shoot, because the camera is placed in the loaded scene and Shoot
 * draws whatever the host holds. The caller owns the host and disposes it.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>A level built from its file and photographed in the test window from a standing player's eye.</summary>
internal static class LevelShots
{
    public static HeadlessHost Build(string name, string path)
    {
        var host = new HeadlessHost();
        GameContent.Install(host.Runtime);
        host.Runtime.Scenes.Register(name, LevelScenes.Builder(path, GameLevelKinds.Create()));
        var op = host.Runtime.Scenes.LoadAsync(name);
        // Loading is asynchronous and advances with the host's frames, so the host is run until it
        // is done; a load unfinished after 60 seconds fails here.
        Assert.True(host.RunUntil(() => op.IsDone, maxSeconds: 60));
        host.Runtime.ScreenWidth = TestWindow.Width;
        host.Runtime.ScreenHeight = TestWindow.Height;
        return host;
    }

    public static void AddCamera(GameRuntime runtime, Vector3 position, float yaw, float pitch)
    {
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = position;
        // Pitch turns about X and yaw about Y; roll stays 0 to keep the horizon level.
        go.Transform.EulerAngles = new Vector3(pitch, yaw, 0);
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = PlayerFactory.FieldOfView;
        camera.FarClip = LevelLighting.ViewDistance;
        camera.BackgroundColor = LevelLighting.Darkness;
    }

    /// <summary>Draws a few frames and keeps the last one as <paramref name="file"/>; its pixels.</summary>
    public static Color32[] Shoot(HeadlessHost host, string file)
    {
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(host, renderer, 3);
        // One more step, then a drawing by hand, so that the picture can be captured before
        // EndDrawing swaps the buffers.
        host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath(file));
        Raylib_cs.Raylib.EndDrawing();
        // A picture made with the fallback shader would not show the level's real lighting, so
        // measuring it would prove nothing.
        Assert.False(renderer.UsesFallbackShader);
        return pixels;
    }
}
