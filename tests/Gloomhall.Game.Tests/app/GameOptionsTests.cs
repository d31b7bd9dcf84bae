/*
 * Checks how the command line becomes GameOptions, which combinations are refused, and how a
 * replay merges its own options with those stored in a recording. RunArguments turns parsed
 * options back into arguments, and WithRecordedRun applies them to a replay. The last tests go
 * through Program.Main to see a refusal come out as exit code 2.
 */
using Gloomhall;

namespace Gloomhall.Game.Tests.app;

public class GameOptionsTests
{
    [Fact]
    public void Options_are_read_with_their_values()
    {
        // Names match without regard to case and are kept in their proper spelling, so "mansion"
        // reads back as "Mansion". The -3 after --seed is a value, not another option.
        var o = GameOptions.Parse(new[] { "--level", "mansion", "--difficulty", "Nightmare", "--headless", "--quit-after", "2.5", "--seed", "-3", "--data-dir", "/tmp/x", "--render-scale", "75" });
        Assert.Equal("Mansion", o.Level);
        Assert.Equal("Nightmare", o.Difficulty);
        Assert.True(o.Headless);
        Assert.Equal(2.5f, o.QuitAfter);
        Assert.Equal(-3, o.Seed);
        Assert.Equal("/tmp/x", o.DataDir);
        Assert.Equal(75, o.RenderScale);
        Assert.Null(GameOptions.Parse([]).RenderScale);
    }

    /// <summary>
    /// Each row must fail in Parse itself, before anything starts: unknown names, numbers out of
    /// range, a missing value, or options that make no sense together.
    /// </summary>
    [Theory]
    [InlineData("--level", "Metro")]
    [InlineData("--quit-after", "soon")]
    [InlineData("--quit-after", "-1")]
    [InlineData("--width", "12")]
    [InlineData("--frobnicate")]
    [InlineData("--data-dir")]
    [InlineData("--screenshot", "a.png", "--headless")]
    [InlineData("--fps", "-1")]
    [InlineData("--render-scale", "49")]
    [InlineData("--render-scale", "101")]
    [InlineData("--record", "a.txt", "--replay", "b.txt")]
    [InlineData("--autoplay")] // nothing to play
    [InlineData("--runs", "3", "--level", "Mansion")] // runs of whom?
    [InlineData("--autoplay", "--level", "Mansion", "--runs", "0")]
    [InlineData("--face", "f.png", "--monster", "Rozuvi")] // a face for a monster that wears its own
    [InlineData("--voice", "v.wav")]
    public void A_bad_command_line_is_refused_with_a_message(params string[] args)
    {
        var e = Assert.Throws<OptionsException>(() => GameOptions.Parse(args));
        Assert.False(string.IsNullOrWhiteSpace(e.Message));
    }

    [Fact]
    public void A_replay_takes_the_recorded_run_options_and_refuses_ones_that_disagree()
    {
        var recorded = GameOptions.Parse(["--level", "Mansion", "--difficulty", "Hard", "--width", "800"]).RunArguments();
        // The height was not given, yet it is recorded with its value of 720, so a recording
        // states the full window size.
        Assert.Equal(["--level", "Mansion", "--difficulty", "Hard", "--width", "800", "--height", "720"], recorded);

        // "hard" agrees with the recorded "Hard". Headless and fps come from the replay's own
        // line, the level and width from the recording, and the seed from the argument.
        var replay = GameOptions.Parse(["--replay", "r.txt", "--headless", "--difficulty", "hard", "--fps", "0"]).WithRecordedRun(recorded, seed: 7);
        Assert.Equal(("Mansion", "Hard", 800, 7, 0, true), (replay.Level, replay.Difficulty, replay.Width, replay.Seed, replay.Fps, replay.Headless));

        // School contradicts the recorded Mansion, and seed 8 contradicts the recording's 7.
        Assert.Throws<OptionsException>(() => GameOptions.Parse(["--level", "School"]).WithRecordedRun(recorded, seed: 7));
        Assert.Throws<OptionsException>(() => GameOptions.Parse(["--seed", "8"]).WithRecordedRun(recorded, seed: 7));

        // A bot's run replays with the bot: its recording says so.
        var bot = GameOptions.Parse(["--level", "Mansion", "--autoplay"]).RunArguments();
        Assert.Equal("--autoplay", bot[^1]);
        Assert.True(GameOptions.Parse(["--replay", "r.txt"]).WithRecordedRun(bot, seed: 7).Autoplay);
        Assert.False(replay.Autoplay);
    }

    [Fact]
    public void A_bad_input_script_is_refused_with_code_2()
    {
        // The process id keeps test runs going on at the same time from sharing the file.
        var path = Path.Combine(Path.GetTempPath(), $"gloomhall-bad-script-{Environment.ProcessId}.txt");
        File.WriteAllText(path, "1.0 press Interact\n2.0 fly away\n");
        try { Assert.Equal(2, Program.Main(["--headless", "--replay", path])); }
        finally { File.Delete(path); }
    }

    [Fact]
    public void The_game_exits_with_code_2_on_a_bad_option()
    {
        // Main must return the code itself; an exception escaping from it would fail the test.
        Assert.Equal(2, Program.Main(new[] { "--difficulty", "Impossible" }));
    }
}
