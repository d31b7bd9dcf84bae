/*
 * Checks the text format for timed input from end to end: parsing and writing scripts, playing
 * them into a headless game, and recording a live run. Action names resolve through
 * TestInput.Actions, so the expected keys and look values follow from that map. The playback tests
 * call host.Frame(playback) until it returns false, and some of them sample the runtime's input
 * map after each frame. The recording test sends the recorder's script through Write, Parse and
 * InputPlayback; Describe supplies the checkpoint text and Actions the per-frame lines compared
 * between the two runs.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Input;

public class InputScriptTests
{
    [Theory]
    // A hand-written script names actions; they become the action's key.
    [InlineData("2.0 press Interact", 2.0, InputVerb.Press, "key:E", 0f, 0f)]
    [InlineData("2.5 hold MoveForward 1.5", 2.5, InputVerb.Hold, "key:W", 1.5f, 0f)]
    [InlineData("2.5 hold MoveLeft 1", 2.5, InputVerb.Hold, "key:A", 1f, 0f)]
    [InlineData("1 down MoveY-", 1.0, InputVerb.Down, "key:S", 0f, 0f)]
    [InlineData("4.0 look 30 -5", 4.0, InputVerb.Look, "Key:None", 30f, -5f)]
    // Controls of the device by name, as recordings write them; case does not matter.
    [InlineData("0.25 tap MOUSE:left", 0.25, InputVerb.Tap, "mouse:Left", 0f, 0f)]
    [InlineData("3 up pad:South", 3.0, InputVerb.Up, "pad:South", 0f, 0f)]
    [InlineData("3 axis pad:LeftY -0.75  # push the stick up", 3.0, InputVerb.Axis, "pad:LeftY", -0.75f, 0f)]
    [InlineData("7 pointer 640 360", 7.0, InputVerb.Pointer, "Key:None", 640f, 360f)]
    [InlineData("7 focus off", 7.0, InputVerb.Focus, "Key:None", 0f, 0f)]
    public void A_timed_line_reads_as_its_verb_control_and_values(string line, double time, InputVerb verb, string control, float x, float y)
    {
        var e = Assert.Single(InputScript.Parse(line, TestInput.Actions.Actions).Events);
        Assert.Equal(time, e.Time, 9);
        Assert.Equal(verb, e.Verb);
        // The Key:None rows are look, pointer and focus lines, which name no control, so nothing
        // is compared for them.
        if (control != "Key:None") Assert.Equal(control, e.Control.ToString());
        Assert.Equal(x, e.X);
        Assert.Equal(y, e.Y);
        Assert.Equal(1, e.Line);
    }

    /// <summary>
    /// The second column is the line the error must name. Comments and blank lines count towards
    /// it: "press Fly" follows a comment and an empty line, so it is reported at 3.
    /// </summary>
    [Theory]
    [InlineData("2.0 jump", 1, "unknown verb 'jump'")]
    [InlineData("# a comment\n\n2.0 press Fly", 3, "'Fly' is neither an input action")]
    [InlineData("1 press Interact\n2.0 hold Interact", 2, "missing a value")]
    [InlineData("2.0 hold Interact 0", 1, "more than zero seconds")]
    [InlineData("-1 press Interact", 1, "cannot be negative")]
    [InlineData("4.0 look thirty -5", 1, "'thirty' is not a number")]
    [InlineData("1 press key:Q9", 1, "'key:Q9' names no control")]
    [InlineData("1 axis pad:South 1", 1, "not a gamepad axis")]
    [InlineData("1 press LookX", 1, "no key or button")]
    [InlineData("seed seven", 1, "seed must be a whole number")]
    [InlineData("gloomhall-input 9", 1, "this build reads format 1")]
    [InlineData("frames 167*0", 1, "bad number of times")]
    [InlineData("1 type not quoted", 1, "double quotes")]
    [InlineData("walk forward", 1, "'walk' is neither a time nor a known setting")]
    public void A_bad_line_is_refused_with_its_file_and_line(string text, int line, string message)
    {
        var e = Assert.Throws<InputScriptException>(() => InputScript.Parse(text, TestInput.Actions.Actions, "bug.txt"));
        Assert.StartsWith($"bug.txt:{line}: ", e.Message);
        Assert.Contains(message, e.Message);
    }

    [Fact]
    public void A_recording_reads_back_as_written()
    {
        // The quotes and # in NAME, and in the Type event below, test quoting: outside quotes a #
        // starts a comment and would cut the value short.
        var script = new InputScript { Build = "0badc0de", Seed = -12 };
        script.Options.AddRange(["--level", "Mansion"]);
        script.Preferences.AddRange([new("COINS", 45), new("sensitivity", 2.5f), new("NAME", "Ann \"#1\"")]);
        // Frame times are written as whole numbers, so both samples come from FrameTimeOf; that
        // lets the exact float comparison further down hold after the round trip.
        float a = InputScript.FrameTimeOf(167), b = InputScript.FrameTimeOf(335);
        script.FrameTimes.AddRange([a, a, a, b, a]);
        script.Events.AddRange([
            new(0.0167, InputVerb.Down, InputControl.Of(Key.W)),
            new(0.0334, InputVerb.Look, default, 12.5f, -0.1f),
            new(0.0334, InputVerb.Type, Text: "a # b \"c\""),
            new(1.0, InputVerb.Check, Text: "events 2/0 state 1"),
            new(2.5, InputVerb.End),
        ]);

        var text = script.Write();
        var back = InputScript.Parse(text, TestInput.Actions.Actions);

        // Only neighbouring equal frames are folded together: a, a, a, b, a becomes 167*3 335 167,
        // and the last a stays separate to keep the order.
        Assert.Contains("frames 167*3 335 167", text);
        Assert.Equal(script.Build, back.Build);
        Assert.Equal(script.Seed, back.Seed);
        Assert.Equal(script.Options, back.Options);
        Assert.Equal(script.Preferences, back.Preferences);
        Assert.Equal(script.FrameTimes, back.FrameTimes);
        // Parsed events carry the line they were read from, while those built here have none, so
        // Line is zeroed on both sides before the records are compared by value.
        Assert.Equal(script.Events.Select(e => e with { Line = 0 }), back.Events.Select(e => e with { Line = 0 }));
        Assert.Equal(2.5, back.End);
    }

    [Fact]
    public void Playback_presses_for_a_frame_holds_for_its_time_and_looks_once()
    {
        using var host = new HeadlessHost();
        host.Runtime.InputActions = TestInput.Actions;
        var script = InputScript.Parse("""
            2.0 press Interact
            2.5 hold MoveForward 1.5
            4.0 look 30 -5
            5.0 end
            """, TestInput.Actions.Actions);
        var playback = new InputPlayback(script, _ => "");
        playback.Input.PointerLocked = true;
        var map = host.Runtime.InputMap;
        var interact = new List<int>();
        var forward = new List<int>();
        var look = new List<(int, Vector2)>();
        int frame = 0;
        // The counter goes up after the samples are taken, so the lists hold zero-based frame
        // indexes, and the final value is the number of frames that ran.
        while (host.Frame(playback))
        {
            if (map.GetButton(TestInput.Interact)) interact.Add(frame);
            if (map.Move.Y > 0) forward.Add(frame);
            if (map.Look != Vector2.Zero) look.Add((frame, map.Look));
            frame++;
        }

        Assert.Equal(300, frame); // five seconds of 1/60 s frames
        // The press at 2.0 s lands on frame 2.0 * 60 = 120 and is gone by frame 121.
        Assert.Equal([120], interact);
        Assert.Equal(150, forward[0]);
        // The hold covers 2.5 s to 4.0 s, which is frames 150 to 239, or 90 in all; frame 240
        // already sees the key released.
        Assert.Equal(240 - 150, forward.Count);
        var (lookFrame, delta) = Assert.Single(look);
        Assert.Equal(240, lookFrame);
        // Y changes sign because LookY binds the pointer with a negative scale: 30 * 0.05 = 1.5
        // and -5 * -0.05 = 0.25.
        Assert.Equal(new Vector2(30, 5) * TestInput.MouseLookScale, delta);
    }

    [Fact]
    public void A_recorded_run_plays_back_to_the_same_actions_and_checkpoints()
    {
        // The recorded run: hands on the keyboard and mouse, frames of uneven length as in a window.
        var recorded = new List<string>();
        var script = new InputScript();
        using (var host = new HeadlessHost())
        {
            host.Runtime.InputActions = TestInput.Actions;
            var recorder = new InputRecorder(host.Input, script, Describe, measuredFrames: true);
            host.Input.PointerLocked = true;
            for (int i = 0; i < 240; i++)
            {
                // Input is changed before host.Frame so that the same frame sees it. W is
                // therefore down for frames 10 to 49, and the left button at frame 90 reaches
                // Interact through its second binding.
                if (i == 10) host.Input.Press(Key.W);
                if (i == 50) host.Input.Release(Key.W);
                if (i == 60) host.Input.Tap(Key.E);
                if (i % 7 == 0) host.Input.PointerDelta = new Vector2(i % 5, -1);
                if (i == 90) host.Input.SetMouseDown(MouseButton.Left, true);
                if (i == 91) host.Input.SetMouseDown(MouseButton.Left, false);
                // The measured length cycles through 12, 16 and 20 ms, so a replay using a fixed
                // step would give different times in the compared lines.
                host.Frame(recorder, measured: 0.012f + i % 3 * 0.004f);
                recorded.Add(Actions(host.Runtime));
            }
            // Finish needs the live runtime, so it is called before the host is disposed, and
            // before the script is written out.
            recorder.Finish(host.Runtime);
        }
        var text = script.Write();
        // Without a check line in the text, the null Divergence asserted below would prove
        // nothing.
        Assert.Contains("check", text);

        var replayed = new List<string>();
        using (var host = new HeadlessHost())
        {
            host.Runtime.InputActions = TestInput.Actions;
            var playback = new InputPlayback(InputScript.Parse(text, TestInput.Actions.Actions), Describe);
            playback.Input.PointerLocked = true;
            while (host.Frame(playback)) replayed.Add(Actions(host.Runtime));
            Assert.Null(playback.Divergence);
        }
        // Comparing whole lists also compares their lengths, so the replay has to stop after the
        // same 240 frames.
        Assert.Equal(recorded, replayed);
    }

    [Fact]
    public void A_replay_that_leaves_its_recording_or_comes_from_another_build_says_so()
    {
        var script = InputScript.Parse("""
            build aaaa0000
            0 check at start
            1 check expected
            2 end
            """, TestInput.Actions.Actions);
        Assert.Null(new InputPlayback(script, _ => "", build: "aaaa0000").OtherBuild);
        var other = new InputPlayback(script, _ => "", build: "bbbb1111");
        Assert.Equal("This recording was made by build aaaa0000; this is build bbbb1111, so it may not play out the same.", other.OtherBuild);

        using var host = new HeadlessHost();
        var playback = new InputPlayback(script, r => r.Time.FrameCount == 1 ? "at start" : "somewhere else", build: "bbbb1111");
        // One frame is run alone to show that a matching checkpoint leaves Divergence null before
        // the rest plays out.
        host.Frame(playback);
        Assert.Null(playback.Divergence);
        while (host.Frame(playback)) { }
        Assert.Equal("The replay left its recording at 1.000 s (line 3): expected expected, reached somewhere else.", playback.Divergence);
    }

    /// <summary>
    /// The R format writes a double so that it reads back exactly, which makes even a tiny drift in
    /// time change the text.
    /// </summary>
    private static string Describe(GameRuntime runtime) => $"frame {runtime.Time.FrameCount} at {runtime.Time.UnscaledTimeAsDouble:R}";

    private static string Actions(GameRuntime runtime)
    {
        var map = runtime.InputMap;
        return $"{runtime.Time.UnscaledTimeAsDouble:R} move {map.Move} look {map.Look} interact {map.GetButtonDown(TestInput.Interact)}/{map.GetButton(TestInput.Interact)} touches {map.TouchCount}";
    }
}
