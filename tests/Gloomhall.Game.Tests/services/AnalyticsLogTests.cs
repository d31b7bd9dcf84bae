/*
 * Checks the log that writes analytics events to a file, one JSON object per line, including files
 * that cannot be opened or written. Tests open AnalyticsLog on a path, send events through
 * CustomEvents, and call Flush or Close before they read the file back. The log is reached through
 * static calls, so its open file is shared state and not an object that a test holds.
 * GameTestScope records the same events separately, which shows that the game keeps sending when
 * the file fails.
 */
using System.Text.Json;
using Gloomhall.Engine;
using E = Gloomhall.Game.AnalyticsEventNames;
using P = Gloomhall.Game.AnalyticsParameterNames;

namespace Gloomhall.Game.Tests;

public sealed class AnalyticsLogTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so each test gets an empty folder
    /// of its own, and Dispose removes it afterwards.
    /// </summary>
    private readonly string _folder = Directory.CreateTempSubdirectory("gloomhall-analytics-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [Fact]
    public void A_run_start_is_written_as_one_json_object_per_line()
    {
        using var scope = new GameTestScope();
        // The "logs" folder does not exist yet, so opening the log has to create it.
        var path = Path.Combine(_folder, "logs", "analytics.jsonl");
        AnalyticsLog.Open(path);
        // The level start below is a service event, and those are dropped until AnalyticsInit has
        // made the service ready.
        scope.Load("Init", s => s.CreateObject("analytics").AddComponent<AnalyticsInit>());
        CustomEvents.SendEvent(E.GameStarted, P.FirstTime, true);
        // Loading this scene moves the game on by a frame, which is why the first event is
        // expected at FrameCount - 1.
        scope.Load("Mansion");
        CustomEvents.LogLevelStart(Level.Mansion, Enemy.Rozuvi, Mode.STANDARD, Difficulty.Normal, true);

        Assert.True(AnalyticsLog.Flush());

        var lines = File.ReadAllLines(path);
        Assert.Equal(2, lines.Length);
        using var started = JsonDocument.Parse(lines[0]);
        Assert.Equal("custom", started.RootElement.GetProperty("kind").GetString());
        Assert.Equal(E.GameStarted, started.RootElement.GetProperty("name").GetString());
        Assert.True(started.RootElement.GetProperty("parameters").GetProperty(P.FirstTime).GetBoolean());
        Assert.True(started.RootElement.GetProperty("time").TryGetDateTimeOffset(out _));
        // Where in the run it happened, by which two runs of one seed are compared.
        Assert.Equal(scope.Runtime.Time.FrameCount - 1, started.RootElement.GetProperty("frame").GetInt32());
        Assert.True(started.RootElement.GetProperty("game time").GetSingle() > 0);

        using var levelStart = JsonDocument.Parse(lines[1]);
        Assert.Equal("service", levelStart.RootElement.GetProperty("kind").GetString());
        Assert.Equal(E.LevelStart, levelStart.RootElement.GetProperty("name").GetString());
        // The pairs are compared in the order in which they stand in the file. Enums are written
        // by name, and the expert mode flag true becomes the number 1.
        var parameters = levelStart.RootElement.GetProperty("parameters").EnumerateObject().Select(p => $"{p.Name}={p.Value}");
        Assert.Equal(["location=Mansion", "opponent=Rozuvi", "mode=STANDARD", "difficulty=Normal", "expert mode=1"], parameters);
    }

    [Fact]
    public void Reopening_appends_to_what_an_earlier_run_wrote()
    {
        using var scope = new GameTestScope();
        scope.Load("Menu");
        var path = Path.Combine(_folder, "analytics.jsonl");

        AnalyticsLog.Open(path);
        CustomEvents.SendEvent(E.MenuPlay);
        AnalyticsLog.Close();
        AnalyticsLog.Open(path);
        CustomEvents.SendEvent(E.MenuOptions);
        AnalyticsLog.Close();

        // Both names must be there in the order sent. An Open that emptied the file would leave
        // only the second.
        Assert.Equal([E.MenuPlay, E.MenuOptions],
            File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("name").GetString()));
    }

    [Fact]
    public void A_file_that_cannot_be_opened_is_one_warning_and_the_game_goes_on()
    {
        using var scope = new GameTestScope();
        scope.Load("Menu");
        // An ordinary file is used where a folder is needed, so the path below it can be neither
        // created nor opened.
        var blocker = Path.Combine(_folder, "not-a-folder");
        File.WriteAllText(blocker, "");

        AnalyticsLog.Open(Path.Combine(blocker, "analytics.jsonl"));
        CustomEvents.SendEvent(E.MenuPlay);
        CustomEvents.SendEvent(E.MenuCoins);

        // A null FilePath shows that no log is open. The single warning comes from the failed
        // Open; the two events add none and still reach the recorder.
        Assert.Null(AnalyticsLog.FilePath);
        Assert.Single(scope.Lines(LogLevel.Warning));
        Assert.Equal(2, scope.Events.All.Count);
    }

    [Fact]
    public void A_file_that_fails_while_writing_is_one_warning_then_events_are_dropped()
    {
        // Linux offers a device that refuses every write; elsewhere there is nothing to test this with.
        if (!File.Exists("/dev/full")) return;
        using var scope = new GameTestScope();
        scope.Load("Menu");

        AnalyticsLog.Open("/dev/full");
        CustomEvents.SendEvent(E.MenuPlay);
        // Flush reports the failed write by returning false. The ten later events and the Close
        // must not add a second warning, while all 1 + 10 events still reach the recorder.
        Assert.False(AnalyticsLog.Flush());
        for (int i = 0; i < 10; i++) CustomEvents.SendEvent(E.MenuCoins);
        AnalyticsLog.Close();

        Assert.Single(scope.Lines(LogLevel.Warning), l => l.Contains("cannot be written", StringComparison.Ordinal));
        Assert.Equal(11, scope.Events.All.Count);
    }

    [Fact]
    public void Text_with_broken_surrogates_still_makes_valid_json()
    {
        // Each text holds half of a surrogate pair, which has no valid UTF-8 form and must come
        // out as U+FFFD. JSON has no number for NaN, so it is written as the text "NaN", and the
        // enum value is written by name.
        var e = new AnalyticsEvent(AnalyticsChannel.Custom, "bad\ud800name",
            [new("v", "x\udc00y"), new("nan", float.NaN), new("mode", Mode.PIXEL)], DateTimeOffset.UnixEpoch);

        using var json = JsonDocument.Parse(e.ToJsonLine());

        Assert.Equal("bad\ufffdname", json.RootElement.GetProperty("name").GetString());
        var parameters = json.RootElement.GetProperty("parameters");
        Assert.Equal("x\ufffdy", parameters.GetProperty("v").GetString());
        Assert.Equal("NaN", parameters.GetProperty("nan").GetString());
        Assert.Equal("PIXEL", parameters.GetProperty("mode").GetString());
    }
}
