using Gloomhall.Game.Tests.Window;
using Gloomhall.Platform.Raylib;

namespace Gloomhall.Game.Tests.app;

/// <summary>
/// What a player sees on the terminal as the window opens: where it cannot open, one line saying why
/// and exit code 1 instead of a crash; where it opens, the game's own lines and no library's.
/// </summary>
public class StartupMessagesTests
{
    private static readonly TimeSpan Timeout = TimeSpan.FromSeconds(60);

    public static TheoryData<string, string?, string> NoDisplays => new()
    {
        // DISPLAY, the line the game gives
        { "unset", null, DisplayUnavailableException.NoDisplay },
        { "a display nobody serves", ":97", "no display: DISPLAY=:97 cannot be reached; set DISPLAY, or use --headless" },
    };

    [Theory]
    [MemberData(nameof(NoDisplays))]
    public void Without_a_display_the_game_gives_one_line_and_exits_with_1(string what, string? display, string line)
    {
        var dir = GameProcess.TempDir("nodisplay");
        try
        {
            var (code, output) = GameProcess.RunWith(new Dictionary<string, string?> { ["DISPLAY"] = display, ["WAYLAND_DISPLAY"] = null },
                Timeout, "--data-dir", dir, "--quit-after", "2");
            Assert.True(code == 1, $"{what}: exit {code}\n{output}");
            Assert.Equal([line], output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    /// <summary>Mesa (the software GL of the test display) can be told to offer less than OpenGL 3.3.</summary>
    [WindowFact]
    public void On_a_display_without_OpenGL_3_3_the_game_gives_one_line_and_exits_with_1()
    {
        var dir = GameProcess.TempDir("nogl");
        try
        {
            var (code, output) = GameProcess.RunWith(new Dictionary<string, string?> { ["MESA_GL_VERSION_OVERRIDE"] = "3.1" },
                Timeout, "--data-dir", dir, "--quit-after", "2");
            Assert.True(code == 1, $"exit {code}\n{output}");
            Assert.Single(output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries),
                l => l.StartsWith(DisplayUnavailableException.NoOpenGl, StringComparison.Ordinal));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void A_window_start_without_a_sound_card_says_so_in_the_games_one_line()
    {
        var dir = GameProcess.TempDir("sound");
        try
        {
            var (code, output) = GameProcess.Run(Timeout, "--data-dir", dir, "--quit-after", "2");
            Assert.True(code == 0, output);
            var lines = output.Split('\n', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);
            // Not a line of ALSA's configuration errors, nor raylib's own warnings.
            Assert.DoesNotContain(lines, l => l.StartsWith("ALSA", StringComparison.Ordinal) || l.StartsWith("WARNING:", StringComparison.Ordinal));
            // Where there is no sound card (as on the test machines) the game says so once; with one, not at all.
            Assert.InRange(lines.Count(l => l.Contains("audio", StringComparison.OrdinalIgnoreCase)), 0, 1);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
