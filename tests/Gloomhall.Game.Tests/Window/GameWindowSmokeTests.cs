/*
 * Starts the real game on its menu, has it save a screenshot, and checks by mean and spread of
 * luminance that something was drawn.
 */
namespace Gloomhall.Game.Tests.Window;

public class GameWindowSmokeTests
{
    [WindowFact]
    public void The_menu_screen_is_drawn_with_visible_content()
    {
        var dir = GameProcess.TempDir("menu");
        var shot = Path.Combine(dir, "menu.png");
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--data-dir", dir, "--scene", "Menu", "--screenshot", shot, "--screenshot-at", "1");
        // Checked before the picture is read, so a failed start reports the game's own output.
        Assert.True(code == 0, output);
        var (mean, stdDev) = GameProcess.Luminance(shot);
        Assert.InRange(mean, 3, 120);     // dark, but not black
        Assert.True(stdDev > 8, $"the picture is nearly uniform (std-dev {stdDev:F1})");
        Directory.Delete(dir, recursive: true);
    }
}
