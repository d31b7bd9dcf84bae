/*
 * Renders Charlie in a running Mansion game and judges the captured pixels by their statistics.
 * Mansion starts the game and opens the doors, each test steps the host until Charlie reaches the
 * wanted state, and Draw then takes pictures without stepping, so that several pictures show the
 * same moment. The window comes from outside and is only borrowed, while each test creates and
 * disposes its own game and renderer.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>Charlie in the real Mansion: her face as a caught player sees it, and half there as she comes out of a portal.</summary>
[Collection(WindowCollection.Name)]
public sealed class CharlieWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public CharlieWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>
    /// The caller disposes the returned game. The wait for the scene comes before the doors are
    /// opened, since they belong to that scene.
    /// </summary>
    private static GameHost Mansion()
    {
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Charlie, Difficulty: Difficulty.Nightmare)).Launch();
        game.RunUntilScene("Mansion", 5);
        Gloomhall.Game.Tests.World.MansionLoad.OpenEveryDoor(game.Host); // so that she can come to the player
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Host.Frame();
        return game;
    }

    /// <summary>Draws the scene as it stands, without stepping it.</summary>
    private static Color32[] Draw(RaylibSceneRenderer renderer, GameRuntime runtime, string? file)
    {
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(runtime);
        // Captured before EndDrawing, which swaps the buffers; after that the picture just drawn
        // may no longer be there to read.
        var pixels = TestWindow.Capture(file == null ? null : RendererWindowTests.ScreenshotPath(file));
        RL.EndDrawing();
        return pixels;
    }

    /// <summary>
    /// The centre of the view, a quarter of its width and half of its height, so an eighth of its
    /// area.
    /// </summary>
    private static PictureStats Middle(Color32[] pixels) =>
        PictureStats.Of(pixels, TestWindow.Width, TestWindow.Width * 3 / 8, TestWindow.Height / 4, TestWindow.Width / 4, TestWindow.Height / 2);

    [WindowFact]
    public void Caught_the_player_sees_her_face_fill_the_view()
    {
        Assert.True(_window.IsOpen);
        using var game = Mansion();
        var charlie = (CharlieManager)EnemyManager.Instance!.CurrentEnemy!;
        Assert.True(game.Host.RunUntil(() => charlie.isPlayerDead, 240), $"never caught; Charlie is {charlie.state}");
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(game.Host, renderer, 40);
        var face = Middle(Draw(renderer, game.Runtime, "charlie-closeup.png"));
        // No frame is stepped between the two pictures. The middle is itself an eighth of the
        // whole, so a middle twice as bright as the whole means that the rest averages less than
        // 3/7 of the middle.
        var whole = PictureStats.Of(Draw(renderer, game.Runtime, null), TestWindow.Width);
        _output.WriteLine($"face {face}, whole view {whole}");
        Assert.False(renderer.UsesFallbackShader);
        // A pale face with black sockets and mouth: bright, and far from even.
        Assert.True(face.Mean > 0.1f && face.Mean > 2f * whole.Mean, $"face {face} against {whole}");
        Assert.True(face.StdDev > 0.08f, $"the face is a flat blur: {face}");
    }

    [WindowFact]
    public void Coming_out_of_a_portal_she_is_half_there()
    {
        Assert.True(_window.IsOpen);
        using var game = Mansion();
        var charlie = (CharlieManager)EnemyManager.Instance!.CurrentEnemy!;
        game.Runtime.Bus.Post(Messages.CLOAK_EFFECT, true);
        Assert.True(game.Host.RunUntil(() => !charlie.agent!.Enabled, 120), "never reached a portal");
        // Halfway through coming out: the fade-in is at one half.
        game.Host.Run(CharlieManager.TravelSeconds * 1.5f);
        // The bounds are wide around one half because simulated time moves in whole frames, so the
        // fade need not stand at exactly 0.5.
        Assert.InRange(CharlieManager.Opacity, 0.2f * CharlieManager.DefaultBaseTransparency, 0.8f * CharlieManager.DefaultBaseTransparency);

        // Stand in the room before the exit, looking at her.
        PlayerManager.Instance!.PlayerCamera!.GetComponent<Engine.Camera>()!.Enabled = false;
        var exit = charlie.targetTeleportingPortal!.Transform.Position;
        var entry = charlie.entryPoint!.Position;
        // The level direction from the exit to the entry point, continued by the camera: with the
        // exit at x 0 and the entry at x 1, the camera stands at x 2.6. The two must differ
        // horizontally, or Normalize has no direction to give.
        var outward = Vector3.Normalize(MathUtil.Flat(entry - exit));
        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = entry + outward * 1.6f + new Vector3(0, 1.55f, 0);
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = Levels.LevelLighting.ViewDistance;
        camera.BackgroundColor = Levels.LevelLighting.Darkness;
        go.Transform.LookAt(charlie.Transform.Position + new Vector3(0, 1.2f, 0));

        using var renderer = new RaylibSceneRenderer();
        Draw(renderer, game.Runtime, null);
        var half = Middle(Draw(renderer, game.Runtime, "charlie-midfade.png"));
        // Written straight into the shader global. No host frame runs between these pictures, so
        // the scene stands still and this value is what sets them apart.
        ShaderGlobals.SetFloat(ShaderGlobalValues.CharlieTransparency, 0f);
        var gone = Middle(Draw(renderer, game.Runtime, "charlie-gone.png"));
        ShaderGlobals.SetFloat(ShaderGlobalValues.CharlieTransparency, CharlieManager.DefaultBaseTransparency);
        var whole = Middle(Draw(renderer, game.Runtime, "charlie-present.png"));
        _output.WriteLine($"gone {gone}, half {half}, whole {whole}");
        // The half-faded picture must differ from both ends by more than 0.01, so a fade that only
        // switches between absent and present fails here.
        Assert.True(gone.Mean + 0.01f < half.Mean && half.Mean + 0.01f < whole.Mean, $"gone {gone}, half {half}, whole {whole}");
    }
}
