using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Game.Tests.custom;
using Gloomhall.Game.Tests.menu;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;
using RL = Raylib_cs.Raylib;

namespace Gloomhall.Game.Tests.Window;

/// <summary>
/// The player's picture on Rozuvi's face as a run draws it, and the custom monster window with the
/// face on its live preview (pictures in <c>screenshots/</c>). The test picture is pure green on the
/// left with a red corner at the top and pure blue on the right: colours Rozuvi's own skin never has.
/// </summary>
[Collection(WindowCollection.Name)]
public sealed class CustomRozuviWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public CustomRozuviWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    // The run's look drains colour, so "green" is a clear lead of green over the others, not pure green.
    private static bool Greenish(Color32 p) => p.G > 50 && p.G > 1.4f * p.R && p.G > 1.4f * p.B;
    private static bool Bluish(Color32 p) => p.B > 50 && p.B > 1.4f * p.R && p.B > 1.4f * p.G;

    /// <summary>Columns (as fractions of the width) where the green and the blue parts of the picture show.</summary>
    private static (float Green, float Blue, int Count) Sides(Color32[] pixels, int width, RectF region)
    {
        double green = 0, blue = 0;
        int g = 0, b = 0;
        for (int y = (int)region.Y; y < (int)region.Bottom; y++)
            for (int x = (int)region.X; x < (int)region.Right; x++)
            {
                var p = pixels[y * width + x];
                if (Greenish(p)) { green += x; g++; }
                else if (Bluish(p)) { blue += x; b++; }
            }
        return g == 0 || b == 0 ? (0, 0, 0) : ((float)(green / g / width), (float)(blue / b / width), g + b);
    }

    [WindowFact]
    public void In_a_run_the_custom_monster_wears_the_picture_on_its_face_the_right_way_round()
    {
        Assert.True(_window.IsOpen);
        using var scope = new CustomScope();
        var picture = CustomRozuviSettings.Choose(scope.Files.Write("face.png", TestFiles.FacePng(128, 128)), keepCopy: false);
        GameState.currentEnemy = Enemy.Custom;
        try
        {
            var pixels = TestWindow.RenderShowcase("CustomFaceShowcase", scene =>
            {
                var root = scene.CreateObject(RozuviManager.ObjectName);
                root.Transform.Position = new Vector3(0.3f, 0.1f, 1.7f);
                root.Transform.LookAt(new Vector3(0.4f, 0.1f, 3.2f));
                var model = RozuviModel.Build(root);
                CustomRozuviFace.Dress(model.Face.Parent!);
            }, "custom-face-in-run.png");

            // In the showcase the camera looks at the face: the picture's left half is on the viewer's left.
            var (green, blue, count) = Sides(pixels, TestWindow.Width, new RectF(0, 0, TestWindow.Width, TestWindow.Height));
            _output.WriteLine($"green at {green:0.00}, blue at {blue:0.00} of the width, {count} pixels");
            Assert.True(count > 2000, $"the picture hardly shows: {count} pixels");
            Assert.True(green < blue, "the picture is mirrored");
        }
        finally { GameState.currentEnemy = Enemy.Rozuvi; }
        Assert.NotNull(picture);
    }

    [WindowFact]
    public void In_a_Mansion_run_the_custom_monster_comes_at_the_player_wearing_the_picture()
    {
        Assert.True(_window.IsOpen);
        using var scope = new CustomScope();
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Custom, Difficulty: Difficulty.Casual));
        CustomRozuviSettings.Choose(scope.Files.Write("face.png", TestFiles.FacePng(128, 128)), keepCopy: false);
        game.Launch();
        game.RunUntilScene(nameof(Level.Mansion), 10);
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        game.Host.Run(3f); // the level fades in

        // Rozuvi waits, not yet woken, two steps in front of the player and turned to face them.
        var camera = PlayerManager.Instance!.PlayerCamera!.Transform;
        var ahead = camera.Forward with { Y = 0 };
        var spot = camera.Position + Vector3.Normalize(ahead) * 1.5f;
        var rozuvi = EnemyManager.Instance!.CurrentEnemy!;
        rozuvi.GetComponent<NavMeshAgent>()!.Warp(spot with { Y = rozuvi.Transform.Position.Y });
        rozuvi.Transform.LookAt(camera.Position with { Y = rozuvi.Transform.Position.Y });
        camera.LookAt(rozuvi.monsterFaceZoomPoint!.Position);

        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        TestWindow.RenderFrames(game.Host, renderer, 2, ui);
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(game.Runtime);
        game.Runtime.Ui.Draw(ui);
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath("custom-face-mansion.png"));
        RL.EndDrawing();

        var (green, blue, count) = Sides(pixels, TestWindow.Width, new RectF(0, 0, TestWindow.Width, TestWindow.Height));
        _output.WriteLine($"green at {green:0.00}, blue at {blue:0.00} of the width, {count} pixels");
        Assert.True(count > 2000, $"the picture hardly shows: {count} pixels");
        Assert.True(green < blue, "the picture is mirrored");
    }

    [WindowFact]
    public void The_window_shows_the_face_live_on_the_preview_and_its_controls()
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        using var scope = new CustomScope();
        using var menu = new MenuScope();
        menu.Runtime.ScreenWidth = TestWindow.Width;
        menu.Runtime.ScreenHeight = TestWindow.Height;
        CustomRozuviSettings.Choose(scope.Files.Write("face.png", TestFiles.FacePng(128, 128)), keepCopy: false);
        var window = menu.Chooser.customRozuvi!;
        window.ShowCustomRozuvi();
        using var renderer = new RaylibSceneRenderer();
        using var painter = new RaylibUiPainter { ResolveTexture = o => o is Texture t ? renderer.GetGpuTexture(t) : null };

        Color32[] Shot(string name)
        {
            for (int i = 0; i < 4; i++)
            {
                menu.Host.Frame();
                RL.BeginDrawing();
                renderer.Render(menu.Runtime);
                menu.Runtime.Ui.Draw(painter);
                RL.EndDrawing();
            }
            menu.Host.Frame();
            RL.BeginDrawing();
            renderer.Render(menu.Runtime);
            menu.Runtime.Ui.Draw(painter);
            var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath(name));
            RL.EndDrawing();
            return pixels;
        }

        var preview = window.previewImage!.ScreenRect;
        var (green, blue, count) = Sides(Shot("custom-window.png"), TestWindow.Width, preview);
        _output.WriteLine($"preview {preview}: green at {green:0.00}, blue at {blue:0.00}, {count} pixels");
        Assert.True(count > 1500, $"the preview shows no face: {count} pixels");
        Assert.True(green < blue, "the preview's picture is mirrored");

        // Shifted by half its width, the picture's halves change places on the face.
        window.xTrans(0.5f);
        var (greenAfter, blueAfter, _) = Sides(Shot("custom-window-shifted.png"), TestWindow.Width, preview);
        Assert.True(greenAfter > blueAfter, $"the shift did not move the picture: green {greenAfter:0.00}, blue {blueAfter:0.00}");
    }
}
