/*
 * Exercises the scene renderer in a real window: the look of the showcase, the tension effect, the
 * fallback for a broken shader, cameras with targets or partial rectangles, and the release of GPU
 * resources. Most tests build a headless host, run some frames through the renderer, then capture
 * a picture or read the counters in LastStats. Pictures are judged by brightness and colour
 * statistics with wide margins, so small drawing differences do not fail them. Capture comes
 * before EndDrawing, while the finished frame can still be read.
 */
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.Window;

[Collection(WindowCollection.Name)]
public sealed class RendererWindowTests
{
    private readonly TestWindow _window;

    public RendererWindowTests(TestWindow window) => _window = window;

    /// <summary>
    /// The caller owns the host and must dispose it. The screen size is set to the window's before
    /// the scene loads, so that the view and the captured pixels share the same dimensions.
    /// </summary>
    private static HeadlessHost ShowcaseHost()
    {
        var host = new HeadlessHost();
        host.Runtime.ScreenWidth = TestWindow.Width;
        host.Runtime.ScreenHeight = TestWindow.Height;
        host.Runtime.Scenes.Register(RenderingShowcase.SceneName, RenderingShowcase.Build);
        host.Runtime.Scenes.Load(RenderingShowcase.SceneName);
        return host;
    }

    /// <summary>
    /// Creates the folder on each call, which does nothing if it exists, so callers can write to
    /// the path at once. Other window tests use it too.
    /// </summary>
    public static string ScreenshotPath(string name)
    {
        var dir = Path.Combine(AppContext.BaseDirectory, "screenshots");
        Directory.CreateDirectory(dir);
        return Path.Combine(dir, name);
    }

    [WindowFact]
    public void Showcase_is_dark_but_readable_and_darkens_with_distance()
    {
        Assert.True(_window.IsOpen);
        using var host = ShowcaseHost();
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(host, renderer, 3);
        host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        var pixels = TestWindow.Capture(ScreenshotPath("showcase.png"));
        Raylib_cs.Raylib.EndDrawing();

        // Without this check the picture could pass while drawn by the fallback shader.
        Assert.False(renderer.UsesFallbackShader);
        Assert.True(renderer.LastStats.Drawn > 0);
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        Assert.InRange(whole.Mean, 0.04f, 0.45f);
        Assert.True(whole.StdDev > 0.04f, $"picture is nearly uniform: {whole}");
        // The lit floor near the camera reads brighter than the far end of the corridor at the centre.
        var near = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 4, TestWindow.Height * 3 / 4, TestWindow.Width / 2, TestWindow.Height / 4);
        // A 20 × 20 patch round the exact centre, where the corridor recedes furthest, against the
        // bottom quarter of the middle half for the near floor.
        var far = PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width / 2 - 10, TestWindow.Height / 2 - 10, 20, 20);
        Assert.True(near.Mean > far.Mean * 2f, $"near {near} vs far {far}");
    }

    [WindowFact]
    public void Tension_closes_the_vignette_and_drains_the_colour()
    {
        Assert.True(_window.IsOpen);
        using var host = ShowcaseHost();
        using var renderer = new RaylibSceneRenderer();
        // Both shots share one host and renderer, so tension is the only setting changed between
        // them. It is set before the two warm-up frames, which gives the new value time to reach
        // the picture.
        Color32[] Shot(float tension, string name)
        {
            host.Runtime.Rendering.Globals.SetFloat(ShaderGlobalValues.Tension, tension);
            TestWindow.RenderFrames(host, renderer, 2);
            Raylib_cs.Raylib.BeginDrawing();
            Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
            renderer.Render(host.Runtime);
            var pixels = TestWindow.Capture(ScreenshotPath(name));
            Raylib_cs.Raylib.EndDrawing();
            return pixels;
        }
        var calm = Shot(0, "tension-calm.png");
        var tense = Shot(1, "tension-full.png");
        int w = TestWindow.Width, h = TestWindow.Height;
        // The side edges at mid-height, and a band through the middle.
        float Edge(Color32[] p) => (PictureStats.Of(p, w, 0, h / 3, w / 10, h / 3).Mean + PictureStats.Of(p, w, w - w / 10, h / 3, w / 10, h / 3).Mean) / 2;
        // The fifth of the width from 2/5 to 3/5, over the same middle third of the height as the
        // edges, so the two differ only in their distance from the centre.
        float Middle(Color32[] p) => PictureStats.Of(p, w, w * 2 / 5, h / 3, w / 5, h / 3).Mean;
        // The edges must lose over 40 % of their brightness while the middle keeps more than half;
        // a plain darkening of the whole picture to, say, 45 % would pass the first check and fail
        // the second.
        Assert.True(Edge(tense) < Edge(calm) * 0.6f, $"edges {Edge(calm)} -> {Edge(tense)}");
        Assert.True(Middle(tense) > Middle(calm) * 0.5f, $"the middle stays readable: {Middle(calm)} -> {Middle(tense)}");
        Assert.True(Chroma(tense) < Chroma(calm) * 0.6f, $"colour {Chroma(calm)} -> {Chroma(tense)}");
    }

    /// <summary>Mean spread between the strongest and weakest channel: 0 for a grey picture.</summary>
    private static double Chroma(Color32[] pixels) =>
        pixels.Average(p => (double)(Math.Max(p.R, Math.Max(p.G, p.B)) - Math.Min(p.R, Math.Min(p.G, p.B))) / 255.0);

    [WindowFact]
    public void A_shader_that_fails_to_compile_logs_once_and_the_scene_still_draws()
    {
        Assert.True(_window.IsOpen);
        var log = new MemoryLogSink();
        Log.AddSink(log);
        try
        {
            using var host = ShowcaseHost();
            // The given source replaces the atmosphere shader under its own name. It has a valid
            // version line followed by text that cannot compile, which forces the fallback.
            using var renderer = new RaylibSceneRenderer(new Dictionary<string, string> { [Engine.Shader.AtmosphereName] = "#version 330\nthis is not glsl" });
            var pixels = TestWindow.RenderFrames(host, renderer, 4);

            Assert.True(renderer.UsesFallbackShader);
            // Four frames were drawn, so a single matching error also proves that the failure is
            // not reported again on every frame.
            Assert.Single(log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains(Engine.Shader.AtmosphereName) && l.Message.Contains("did not compile"));
            Assert.True(PictureStats.Of(pixels, TestWindow.Width).StdDev > 0.02f, "the fallback shader still shows the room");
        }
        finally { Log.RemoveSink(log); }
    }

    [WindowFact]
    public void A_camera_draws_the_monster_view_into_its_target_and_a_released_target_is_freed()
    {
        Assert.True(_window.IsOpen);
        using var host = ShowcaseHost();
        using var renderer = new RaylibSceneRenderer();
        host.Frame();
        var main = Engine.Camera.Main!;
        var eye = new GameObject("Monster Eye");
        // The eye takes the main camera's pose, so it looks at a part of the room known to hold
        // something to draw.
        eye.Transform.Position = main.Transform.Position;
        eye.Transform.Rotation = main.Transform.Rotation;
        var monsterCamera = eye.AddComponent<Engine.Camera>();
        monsterCamera.Depth = -1;
        monsterCamera.TargetTexture = new RenderTexture(320, 180);
        monsterCamera.SetReplacementShader(Engine.Shader.Find(Engine.Shader.EnemyVisionName), "RenderType");

        TestWindow.RenderFrames(host, renderer, 2);
        Assert.True(monsterCamera.TargetTexture.IsCreated);
        // Exactly one GPU target may exist, the monster camera's.
        Assert.Equal(1, renderer.LastStats.GpuTargets);
        var view = ReadTarget(renderer, monsterCamera.TargetTexture);
        var stats = PictureStats.Of(view, 320);
        Assert.True(stats.StdDev > 0.02f && stats.Mean > 0.02f, $"monster view {stats}");
        // The thermal look is blue-green, not the warm lamp light of the normal view.
        Assert.True(view.Average(p => (double)p.B) > view.Average(p => (double)p.R));

        // The camera is switched off as well, so nothing asks for the target again during the
        // following frames. The count is read only after 61 of them, which leaves the renderer
        // room to free it later than the release itself.
        monsterCamera.TargetTexture.Release();
        monsterCamera.Enabled = false;
        TestWindow.RenderFrames(host, renderer, 61);
        Assert.Equal(0, renderer.LastStats.GpuTargets);
    }

    [WindowFact]
    public void Gpu_copies_of_an_unloaded_scene_are_freed()
    {
        Assert.True(_window.IsOpen);
        using var host = ShowcaseHost();
        host.Runtime.Scenes.Register("Empty", _ => { });
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(host, renderer, 2);
        // These lower bounds make the zeros below meaningful: the copies must have existed before
        // they can be seen to go.
        Assert.True(renderer.LastStats.GpuMeshes >= 6);
        Assert.True(renderer.LastStats.GpuTextures >= 5);

        host.Runtime.Scenes.Load("Empty");
        // Freeing need not be immediate; the test only requires that nothing is left after 300
        // frames of the empty scene.
        TestWindow.RenderFrames(host, renderer, 300);
        Assert.Equal(0, renderer.LastStats.GpuMeshes);
        Assert.Equal(0, renderer.LastStats.GpuTextures);
    }

    /// <summary>
    /// The sample on the right lies at 7/8 of the width. A full-width camera covers it and gives
    /// its red of 40, while half a width ends before it and leaves cleared black. Width 0 paints no
    /// background at all.
    /// </summary>
    [WindowTheory]
    [InlineData(1f, 40)]
    [InlineData(0.5f, 0)]
    [InlineData(0f, 0)]
    public void The_screen_outside_the_cameras_is_cleared_black_and_a_full_screen_camera_shows_its_background(float cameraWidth, int expectedRightRed)
    {
        Assert.True(_window.IsOpen);
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("Clear", _ =>
        {
            var camera = new GameObject("Camera").AddComponent<Camera>();
            camera.ClearFlags = cameraWidth > 0 ? CameraClear.SolidColor : CameraClear.Depth;
            camera.BackgroundColor = new Color(40 / 255f, 0, 0);
            camera.Rect = new RectF(0, 0, cameraWidth, 1);
        });
        host.Runtime.Scenes.Load("Clear");
        using var renderer = new RaylibSceneRenderer();
        host.Frame();
        Raylib_cs.Raylib.BeginDrawing();
        // White makes a missing clear obvious: a pixel the renderer left alone would read 255
        // instead of 0.
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.White); // what the last frame left
        renderer.Render(host.Runtime);
        var pixels = TestWindow.Capture();
        Raylib_cs.Raylib.EndDrawing();

        var right = pixels[TestWindow.Height / 2 * TestWindow.Width + TestWindow.Width * 7 / 8];
        Assert.Equal(expectedRightRed, right.R);
        Assert.Equal(0, right.G);
        // At 1/8 of the width both the full and the half camera must show their background, so the
        // black on the right is not just a camera that failed to draw.
        if (cameraWidth > 0) Assert.Equal(40, pixels[TestWindow.Height / 2 * TestWindow.Width + TestWindow.Width / 8].R);
    }

    [WindowFact]
    public void A_camera_wholly_painted_over_by_a_later_one_is_not_drawn()
    {
        Assert.True(_window.IsOpen);
        using var host = ShowcaseHost();
        host.Frame();
        using var renderer = new RaylibSceneRenderer();
        void Draw()
        {
            host.Frame();
            Raylib_cs.Raylib.BeginDrawing();
            renderer.Render(host.Runtime);
            Raylib_cs.Raylib.EndDrawing();
        }
        Draw();
        int alone = renderer.LastStats.Drawn;
        Assert.True(alone > 0);

        var main = Camera.Main!;
        var over = new GameObject("Over");
        over.Transform.Position = main.Transform.Position;
        var overlay = over.AddComponent<Camera>();
        overlay.Depth = main.Depth + 1;
        // An empty mask means the overlay draws no objects itself, so any object counted in Drawn
        // comes from the camera beneath it.
        overlay.CullingMask = 0;
        overlay.BackgroundColor = new Color(0, 40 / 255f, 0);
        Draw();
        Assert.Equal(0, renderer.LastStats.Drawn);

        overlay.Rect = new RectF(0, 0, 0.5f, 1); // half the screen: the one under it still shows
        Draw();
        // Equality with the first count shows that the lower camera is drawn in full again, not
        // only in its visible half.
        Assert.Equal(alone, renderer.LastStats.Drawn);
    }

    /// <summary>
    /// Copies the target from the GPU into an image, saves it and returns its pixels. The image is
    /// unmanaged memory, so it is unloaded even if the export or the read throws.
    /// </summary>
    private static Color32[] ReadTarget(RaylibSceneRenderer renderer, RenderTexture target)
    {
        var image = Raylib_cs.Raylib.LoadImageFromTexture(renderer.GetGpuTexture(target));
        try
        {
            // GL keeps targets bottom row first; flip so the saved picture stands upright.
            Raylib_cs.Raylib.ImageFlipVertical(ref image);
            Raylib_cs.Raylib.ExportImage(image, ScreenshotPath("monster-view.png"));
            return TestWindow.ReadPixels(image);
        }
        finally { Raylib_cs.Raylib.UnloadImage(image); }
    }
}
