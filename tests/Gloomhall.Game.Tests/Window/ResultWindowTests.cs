/*
 * Opens the result scenes directly with a chosen level and enemy, draws them with their interface
 * and measures fixed areas of the picture. Shot sets up and captures one combination; MonsterArea
 * and WallTint then read brightness left of the card and the colour of the wall. Monsters are
 * judged against the same scene with the Sandbox enemy, so the room's own light cancels out.
 */
using Gloomhall.Engine;
using Gloomhall.Platform.Raylib;
using Xunit.Abstractions;

namespace Gloomhall.Game.Tests.Window;

/// <summary>The result screens as the player sees them: the level's room and the run's monster behind the text.</summary>
[Collection(WindowCollection.Name)]
public sealed class ResultWindowTests
{
    private readonly TestWindow _window;
    private readonly ITestOutputHelper _output;

    public ResultWindowTests(TestWindow window, ITestOutputHelper output)
    {
        _window = window;
        _output = output;
    }

    /// <summary>
    /// Each call starts and disposes its own game, so no scene carries over from one shot to the
    /// next.
    /// </summary>
    private Color32[] Shot(string scene, Level level, Enemy enemy)
    {
        Assert.True(_window.IsOpen);
        Localization.LoadDefault();
        using var game = new GameHost(new LaunchSettings(Scene: scene), new MemoryPreferenceStore());
        // Level and enemy live in static state, which the scene reads as it is built, so they are
        // set before Launch.
        GameState.currentLevel = level;
        GameState.currentEnemy = enemy;
        game.Launch();
        game.Runtime.ScreenWidth = TestWindow.Width;
        game.Runtime.ScreenHeight = TestWindow.Height;
        using var renderer = new RaylibSceneRenderer();
        using var ui = new RaylibUiPainter();
        TestWindow.RenderFrames(game.Host, renderer, 2, ui);
        Raylib_cs.Raylib.BeginDrawing();
        Raylib_cs.Raylib.ClearBackground(Raylib_cs.Color.Black);
        renderer.Render(game.Runtime);
        game.Runtime.Ui.Draw(ui);
        // Scene, level and enemy are all in the name, so the shots of one test do not overwrite
        // each other.
        var pixels = TestWindow.Capture(RendererWindowTests.ScreenshotPath($"result-{scene}-{level}-{enemy}.png"));
        Raylib_cs.Raylib.EndDrawing();
        return pixels;
    }

    // Where the monster floats, left of the result card.
    private static PictureStats MonsterArea(Color32[] p) =>
        PictureStats.Of(p, TestWindow.Width, TestWindow.Width * 8 / 100, TestWindow.Height * 40 / 100, TestWindow.Width * 14 / 100, TestWindow.Height * 22 / 100);

    // The room's left wall above the monster.
    private static (double R, double B) WallTint(Color32[] p)
    {
        // In a 1280 × 720 window this is x 25 to 280 and y 158 to 257, which ends above the
        // monster area's top at y 288.
        int w = TestWindow.Width, x0 = w * 2 / 100, y0 = TestWindow.Height * 22 / 100, cw = w * 20 / 100, ch = TestWindow.Height * 14 / 100;
        double r = 0, b = 0;
        for (int y = y0; y < y0 + ch; y++)
            for (int x = x0; x < x0 + cw; x++) { r += p[y * w + x].R; b += p[y * w + x].B; }
        // Dividing by the pixel count gives mean channel values from 0 to 255; green is left out
        // because warm against cold is judged by red and blue alone.
        return (r / (cw * ch), b / (cw * ch));
    }

    [WindowFact]
    public void The_mansion_room_and_rozuvi_show_behind_the_win_text_and_the_hospital_is_cold_tiles()
    {
        var mansion = Shot(MyScenes.WIN, Level.Mansion, Enemy.Rozuvi);
        // The baseline for the brightness comparison: same room and same text, but the Sandbox
        // enemy in place of Rozuvi.
        var empty = Shot(MyScenes.WIN, Level.Mansion, Enemy.Sandbox);
        var hospital = Shot(MyScenes.GAME_OVER, Level.Hospital, Enemy.Rozuvi);
        var whole = PictureStats.Of(mansion, TestWindow.Width);
        _output.WriteLine($"whole {whole}; monster {MonsterArea(mansion)} vs empty {MonsterArea(empty)}; wall mansion {WallTint(mansion)} hospital {WallTint(hospital)}");
        Assert.True(whole.NearBlack < 0.5f, $"the room does not show: {whole}");
        Assert.True(MonsterArea(mansion).Mean > MonsterArea(empty).Mean * 1.6f, "Rozuvi's pale head does not show left of the card");
        // Comparing the channels with each other, not with fixed values, keeps the check
        // independent of how bright the room is.
        Assert.True(WallTint(mansion).R > WallTint(mansion).B * 1.2, $"the mansion is not warm: {WallTint(mansion)}");
        Assert.True(WallTint(hospital).B > WallTint(hospital).R * 1.05, $"the hospital is not cold: {WallTint(hospital)}");
    }

    [WindowFact]
    public void Charlie_stands_half_there_behind_the_lost_runs_text()
    {
        var charlie = Shot(MyScenes.GAME_OVER, Level.Mansion, Enemy.Charlie);
        var empty = Shot(MyScenes.GAME_OVER, Level.Mansion, Enemy.Sandbox);
        _output.WriteLine($"charlie {MonsterArea(charlie)} vs empty {MonsterArea(empty)}");
        // The margin is lower than Rozuvi's 1.6 because a half-transparent figure adds less light.
        Assert.True(MonsterArea(charlie).Mean > MonsterArea(empty).Mean * 1.3f, "Charlie does not show left of the card");
    }
}
