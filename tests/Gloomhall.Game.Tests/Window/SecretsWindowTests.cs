/*
 * Photographs two things a player uncovers in the Mansion, the map and the solved portraits, and
 * judges the pictures by their pixels. Either test builds a host of its own, brings the game to
 * the wanted state through its components, and lets TestWindow.RenderFrames draw a few frames. It
 * then draws one more by hand, so that TestWindow.Capture can read the back buffer before
 * EndDrawing. The raylib window is shared through the collection, while the runtime is new, so its
 * screen size is set to the window's before anything is drawn.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The Mansion's map as the player opens it.</summary>
[Collection(WindowCollection.Name)]
public sealed class SecretsWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public SecretsWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    [WindowFact]
    public void The_map_of_a_floor_whose_fragments_are_all_found_reads_as_its_plan()
    {
        // WindowFact looks only at the environment variables; this catches a display that is named
        // there but on which raylib could not open its window.
        Assert.True(_window.IsOpen);
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Sandbox, Difficulty: Difficulty.Casual)).Launch();
        game.RunUntilScene("Mansion", 10);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Host.Run(1f);
        // Every fragment of the ground floor but one is found, so one room or two stay dark.
        foreach (var f in game.Runtime.FindObjectsOfType<MapFragment>().Where(f => f.Transform.Position.Y < 1f).Skip(1))
            f.GameObject.GetComponent<MapFragment>()!.found = true;
        var map = game.Find<MapManager>();
        map.ShowMap();
        Assert.True(map.isOpen);

        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        TestWindow.RenderFrames(game.Host, renderer, 2, ui);
        // This last picture is drawn without stepping the host, so it shows the state the two
        // rendered frames ended in.
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(game.Runtime);
        game.Runtime.Ui.Draw(ui);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath("map-ground-floor.png"));
        Raylib_cs.Raylib.EndDrawing();

        // Paper: warm and light; the unknown rooms: dark brown.
        int paper = pixels.Count(p => p.R > 150 && p.R > p.B + 40);
        // The bounds are exclusive: red 51 to 94, green 46 to 79, blue up to 59. The lower ones
        // leave out the black background, and no pixel can count as paper too, which needs red
        // above 150. Of 960 × 540 = 518,400 pixels, more than 86,400 must be paper and more than
        // 5,184 unknown.
        int unknown = pixels.Count(p => p.R is > 50 and < 95 && p.G is > 45 and < 80 && p.B < 60);
        _output.WriteLine($"paper {paper}, unknown {unknown} of {pixels.Length}");
        Assert.True(paper > pixels.Length / 6, $"the found rooms do not show: {paper} paper pixels");
        Assert.True(unknown > pixels.Length / 100, $"the room of the missing fragment is not left dark: {unknown}");
    }

    /// <summary>The parlour's four portraits turned in the order the sketches show: all hang upside down, and the secret wardrobe has slid aside.</summary>
    [WindowFact]
    public void The_solved_portraits_hang_upside_down_on_the_parlour_wall()
    {
        Assert.True(_window.IsOpen);
        using var host = World.MansionLoad.Load();
        host.Runtime.ScreenWidth = TestWindow.Width;
        host.Runtime.ScreenHeight = TestWindow.Height;
        // The flag is static and outlives a host, so it is cleared lest a value left by an earlier
        // test carry over into this one.
        Interactable.isAnyActive = false;
        host.Frame();
        // Sorted so that a portrait's place in the list equals its portraitIndex; the lookup
        // portraits[i] below relies on indices that run from 0 without a gap.
        var portraits = World.MansionLoad.Objects(host.Runtime, "Portrait").Select(o => o.GetComponent<Portrait>()!).OrderBy(p => p.portraitIndex).ToList();
        var sketches = World.MansionLoad.Objects(host.Runtime, "Sketch");
        // Reads the solution out of the level: slots go in index order, and the sketch within 0.01
        // of a slot's position belongs to it. If the sketch on slot 0 has index 2, portraits[2] is
        // turned first. Single throws when a slot has no sketch or two.
        var order = World.MansionLoad.Objects(host.Runtime, "SketchSlot").OrderBy(s => s.Definition.Integer("index"))
            .Select(slot => sketches.Single(k => Vector3.Distance(k.Transform.Position, slot.Transform.Position) < 0.01f).Definition.Integer("index"));
        foreach (int i in order)
        {
            portraits[i].TryInteract();
            host.Run(0.1f);
        }
        // Waits a little longer than one turn, so that the portrait touched last has finished as
        // well.
        host.Run(Portrait.TurnSeconds + 0.2f);
        Assert.All(portraits, p => Assert.True(p.isRotated));

        var go = new GameObject("Main Camera") { Tag = Engine.Camera.MainCameraTag };
        go.Transform.Position = new Vector3(15f, 1.6f, 15.8f);
        go.Transform.EulerAngles = new Vector3(-4f, 180f, 0);
        var camera = go.AddComponent<Engine.Camera>();
        camera.FieldOfView = 60f;
        camera.FarClip = Levels.LevelLighting.ViewDistance;
        camera.BackgroundColor = Levels.LevelLighting.Darkness;
        using var renderer = new RaylibSceneRenderer();
        TestWindow.RenderFrames(host, renderer, 3);
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(host.Runtime);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath("mansion-portraits-solved.png"));
        Raylib_cs.Raylib.EndDrawing();
        // Each portrait's gilt frame stands out from the wall round it.
        foreach (var p in portraits)
        {
            // The offset of 0.4 is turned with the portrait, so it marks the same spot of the
            // picture whichever way up it hangs. Z must be positive because a point behind the
            // camera could still project to an X and Y inside the window.
            var at = camera.WorldToScreenPoint(p.Transform.Position + Vector3.Transform(new Vector3(0, 0.4f, 0), p.Transform.Rotation));
            Assert.True(at.Z > 0 && at.X > 0 && at.X < TestWindow.Width && at.Y > 0 && at.Y < TestWindow.Height, $"portrait {p.portraitIndex} is out of the picture at {at}");
        }
        var whole = PictureStats.Of(pixels, TestWindow.Width);
        _output.WriteLine($"solved portraits: {whole}");
        // The loop above checks only positions; this is what keeps an entirely black picture from
        // passing.
        Assert.True(whole.Mean > 0.03f, $"the parlour is lost in black: {whole}");
    }
}
