using System.Globalization;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

/// <summary>
/// A run is a function of its seed and its inputs: the real Mansion, played twice from one input
/// script, sends the same events on the same frames, and a recorded run replays to the same events
/// or says where it left its recording.
/// </summary>
public class RunReplayTests
{
    private const float RunSeconds = 40f;

    /// <summary>Walks out of the start room, looks about and sprints while Rozuvi hunts.</summary>
    private const string Walk = """
        2.0 press Interact
        2.5 hold MoveForward 1.5
        4.0 look 300 -5
        4.1 hold Sprint 3
        4.1 hold MoveForward 6
        11 hold MoveRight 2
        14 look -600 0
        14.5 hold MoveForward 4
        40 end
        """;

    private static readonly LaunchSettings Mansion = new(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Nightmare);

    [Fact]
    public void Two_runs_of_one_seed_and_one_script_send_the_same_events_on_the_same_frames()
    {
        var first = Play(InputScript.Parse(Walk, DefaultInputBindings.Create().Actions), out var moved);
        var second = Play(InputScript.Parse(Walk, DefaultInputBindings.Create().Actions), out _);

        Assert.True(moved > 3f, $"the script moved the player only {moved:F1} m");
        Assert.Contains(first, e => e.StartsWith("Ghost is chasing", StringComparison.Ordinal));
        Assert.Equal(first, second);
    }

    [Fact]
    public void A_recorded_run_replays_to_the_same_events_and_a_changed_recording_says_where_it_left()
    {
        var recording = new InputScript { Build = ApplicationInfo.Build };
        List<string> played;
        using (var run = new Run())
        {
            var recorder = new InputRecorder(run.Game.Host.Input, recording, run.Checkpoint.Describe, measuredFrames: true);
            var input = run.Game.Host.Input;
            for (int frame = 0; run.Seconds < RunSeconds; frame++)
            {
                // Hands on the keys, in frames as uneven as a window's.
                if (frame == 200) input.Press(Key.W);
                if (frame == 500) input.Press(Key.LeftShift);
                if (frame == 900) input.Release(Key.W);
                if (frame is > 300 and < 340) input.PointerDelta = new Vector2(9, -1);
                if (frame == 1000) input.Press(Key.D);
                if (frame == 1100) input.Release(Key.D);
                run.Game.Host.Frame(recorder, measured: frame % 4 == 0 ? 0.021f : 0.0158f);
                run.OpenDoorsOnce();
            }
            recorder.Finish(run.Game.Runtime);
            played = run.Events();
        }
        var text = recording.Write();

        Assert.Equal(played, Play(InputScript.Parse(text, DefaultInputBindings.Create().Actions), out _));

        // The same recording with the first steps forward taken out leaves its checkpoints.
        var changed = string.Join('\n', text.Split('\n').Where(l => !l.EndsWith(" down key:W", StringComparison.Ordinal)));
        Assert.NotEqual(text, changed);
        var divergence = PlayToEnd(InputScript.Parse(changed, DefaultInputBindings.Create().Actions));
        Assert.NotNull(divergence);
        Assert.StartsWith("The replay left its recording at ", divergence);
    }

    /// <summary>Plays a script on a fresh game: its events, each as name, frame, game time and values.</summary>
    private static List<string> Play(InputScript script, out float moved)
    {
        using var run = new Run();
        var playback = new InputPlayback(script, run.Checkpoint.Describe, ApplicationInfo.Build);
        Vector3? start = null;
        while (run.Game.Host.Frame(playback))
        {
            run.OpenDoorsOnce();
            if (start == null && run.Player is { } p) start = p.Position;
        }
        moved = start is { } s && run.Player is { } player ? Vector3.Distance(s, player.Position) : 0f;
        Assert.Null(playback.Divergence);
        return run.Events();
    }

    private static string? PlayToEnd(InputScript script)
    {
        using var run = new Run();
        var playback = new InputPlayback(script, run.Checkpoint.Describe, ApplicationInfo.Build);
        while (run.Game.Host.Frame(playback)) run.OpenDoorsOnce();
        return playback.Divergence;
    }

    private sealed class Run : IDisposable
    {
        private readonly AnalyticsRecorder _events = new();

        public Run()
        {
            Game = new GameHost(Mansion);
            CustomEvents.AddSink(_events);
            CustomEvents.AddSink(Checkpoint);
            Game.Runtime.Scenes.Load(Game.Start);
        }

        public GameHost Game { get; }
        public RunCheckpoint Checkpoint { get; } = new();
        public float Seconds => Game.Runtime.Time.UnscaledTime;
        public Transform? Player => Game.Runtime.FindWithTag("Player")?.Transform;

        /// <summary>
        /// Once the house stands, its doors are flung open the same way in every run, so that Rozuvi can
        /// come down to the player within the script's few seconds.
        /// </summary>
        public void OpenDoorsOnce()
        {
            if (_doorsOpened || Game.Runtime.Scenes.ActiveScene?.Name != "Mansion") return;
            // The doors shut themselves as they start, on the house's first frame: open them after it.
            if (!_mansionSeen)
            {
                _mansionSeen = true;
                return;
            }
            _doorsOpened = true;
            foreach (var door in Game.Runtime.FindObjectsOfType<Door>())
                door.OpenDoor(door.Transform.Position + door.Transform.Forward + Vector3.UnitY);
        }

        private bool _mansionSeen;
        private bool _doorsOpened;

        public List<string> Events() => _events.All.Select(Describe).ToList();

        // The wall clock's value is the one thing two runs may not share.
        private static string Describe(AnalyticsEvent e) =>
            string.Create(CultureInfo.InvariantCulture, $"{e.Name} frame {e.Frame} at {e.GameTime:R}: ") +
            string.Join(", ", e.Parameters.Where(p => p.Key != AnalyticsParameterNames.LocalTime).Select(p => $"{p.Key}={p.Value}"));

        public void Dispose()
        {
            CustomEvents.RemoveSink(_events);
            CustomEvents.RemoveSink(Checkpoint);
            Game.Dispose();
        }
    }
}
