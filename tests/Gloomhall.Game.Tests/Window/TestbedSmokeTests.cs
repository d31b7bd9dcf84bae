/*
 * Runs the game as a process of its own on the Testbed scene, and checks its exit code, the
 * screenshot it writes and that picture's luminance.
 */
namespace Gloomhall.Game.Tests.Window;

public class TestbedSmokeTests
{
    [WindowFact]
    public void The_testbed_hall_is_drawn_dark_but_readable()
    {
        var dir = GameProcess.TempDir("testbed");
        var shot = Path.Combine(dir, "testbed.png");
        var (code, output) = GameProcess.Run(TimeSpan.FromSeconds(60), "--data-dir", dir, "--seed", "3", "--scene", "Testbed", "--screenshot", shot, "--screenshot-at", "2");
        Assert.True(code == 0, output);
        Assert.True(File.Exists(shot), $"no screenshot was written\n{output}");
        var (mean, stdDev) = GameProcess.Luminance(shot);
        Assert.InRange(mean, 6, 90);      // a dark hall, yet lamps and surfaces show
        Assert.True(stdDev > 8, $"the picture is nearly uniform (std-dev {stdDev:F1})");
        // Reached only when the checks above pass, so a failure leaves the screenshot to look at.
        Directory.Delete(dir, recursive: true);
    }
}
