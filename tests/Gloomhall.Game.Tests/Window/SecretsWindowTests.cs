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
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(game.Runtime);
        game.Runtime.Ui.Draw(ui);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath("map-ground-floor.png"));
        Raylib_cs.Raylib.EndDrawing();

        // Paper: warm and light; the unknown rooms: dark brown.
        int paper = pixels.Count(p => p.R > 150 && p.R > p.B + 40);
        int unknown = pixels.Count(p => p.R is > 50 and < 95 && p.G is > 45 and < 80 && p.B < 60);
        _output.WriteLine($"paper {paper}, unknown {unknown} of {pixels.Length}");
        Assert.True(paper > pixels.Length / 6, $"the found rooms do not show: {paper} paper pixels");
        Assert.True(unknown > pixels.Length / 100, $"the room of the missing fragment is not left dark: {unknown}");
    }
}
