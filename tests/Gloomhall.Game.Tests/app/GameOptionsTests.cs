using Gloomhall;

namespace Gloomhall.Game.Tests.app;

public class GameOptionsTests
{
    [Fact]
    public void Options_are_read_with_their_values()
    {
        var o = GameOptions.Parse(new[] { "--level", "mansion", "--difficulty", "Nightmare", "--headless", "--quit-after", "2.5", "--seed", "-3", "--data-dir", "/tmp/x" });
        Assert.Equal("Mansion", o.Level);
        Assert.Equal("Nightmare", o.Difficulty);
        Assert.True(o.Headless);
        Assert.Equal(2.5f, o.QuitAfter);
        Assert.Equal(-3, o.Seed);
        Assert.Equal("/tmp/x", o.DataDir);
    }

    [Theory]
    [InlineData("--level", "Metro")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--width", "12")]
    [InlineData("--frobnicate")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "a.png", "--headless")]
    public void A_bad_command_line_is_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => GameOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void The_game_exits_with_code_2_on_a_bad_option()
    {
        Assert.Equal(2, Program.Main(new[] { "--difficulty", "Impossible" }));
    }
}
