/*
 * Drives whole runs through the things that pause them or count time: the back key, the pause key,
 * lost focus, the extra eyes window and the countdown. Tests share no run: most build a RunScope,
 * act by key tap, click or bus message, and then read managers, labels and the game clock. A tap
 * is followed by a frame before its effect is checked, while clicks and bus posts are mostly
 * checked at once. The options test launches a GameHost instead, because it has to seed and read
 * back its own preference store.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.flow;

public class PauseTests
{
    [Fact]
    public void The_back_key_closes_the_more_eyes_window_without_opening_the_menu_then_opens_it()
    {
        using var run = new RunScope(coins: 0);
        var pause = run.Find<PauseManager>();
        var more = run.Find<MoreEyesManager>();
        more.OpenWindow();
        Assert.True(pause.IsPaused());
        Assert.True(pause.isOtherWindowOpen);
        Assert.False(run.Button("MoreEyesBuy").Interactable);

        // The first tap has to be spent on the window. If the same tap also reached the pause
        // menu, IsPauseMenuOpen would already be true after this one frame.
        run.Host.Input.Tap(Key.Escape);
        run.Host.Frame();
        Assert.False(more.isOpen);
        Assert.False(run.Button("MoreEyesBuy").GameObject.ActiveInHierarchy);
        Assert.False(pause.IsPauseMenuOpen());
        Assert.False(pause.IsPaused());

        // With no window left, the same key works as a toggle: this tap opens the menu and the
        // next one closes it and ends the pause.
        run.Host.Input.Tap(Key.Escape);
        run.Host.Frame();
        Assert.True(pause.IsPauseMenuOpen());
        run.Host.Input.Tap(Key.Escape);
        run.Host.Frame();
        Assert.False(pause.IsPauseMenuOpen());
        Assert.False(pause.IsPaused());
    }

    [Fact]
    public void Pausing_freezes_the_clock_mutes_sound_and_hides_the_hud_until_resumed()
    {
        using var run = new RunScope();
        var paused = new List<bool>();
        // Records each PAUSE message in order, so the final comparison with true, false also fails
        // on a repeated message.
        run.Runtime.Bus.AddObserver<bool>(Messages.PAUSE, paused.Add);
        var sprint = run.Button("SprintButton");
        run.Host.Input.Tap(Key.P);
        run.Host.Frame();
        Assert.True(run.Find<PauseManager>().IsPauseMenuOpen());
        Assert.True(run.Runtime.Audio.IsMuted);
        Assert.False(sprint.IsActiveAndEnabled);
        float t = run.Runtime.Time.Time;
        // Frames go on for two seconds here, yet the game clock must not move at all, hence the
        // exact comparison without a tolerance.
        run.Host.Run(2);
        Assert.Equal(t, run.Runtime.Time.Time);

        run.Button("Resume").Click();
        Assert.False(run.Runtime.Audio.IsMuted);
        Assert.True(sprint.IsActiveAndEnabled);
        Assert.Equal(new[] { true, false }, paused);
        run.Host.Run(1);
        Assert.True(run.Runtime.Time.Time > t + 0.9f);
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Losing_focus_opens_the_menu_only_when_nothing_paused_the_game_already(bool windowOpen, bool menuOpens)
    {
        using var run = new RunScope(coins: 100);
        if (windowOpen) run.Find<MoreEyesManager>().OpenWindow();
        // An open window has already paused the game, so losing focus adds no menu on top of it;
        // without a window the menu opens. Both rows must end paused.
        run.Host.Input.HasFocus = false;
        run.Host.Frame();
        Assert.Equal(menuOpens, run.Find<PauseManager>().IsPauseMenuOpen());
        Assert.True(run.Find<PauseManager>().IsPaused());
    }

    [Fact]
    public void Quitting_from_the_pause_menu_ends_on_the_menu()
    {
        using var run = new RunScope();
        run.Find<PauseManager>().ShowMenu();
        // Clicked while the game is paused, so the time scale of 1 at the end shows that the pause
        // does not leak into the menu scene. The history check shows that quitting does not pass
        // through the lost run screen.
        run.Button("QuitToMenu").Click();
        run.Game.RunUntilScene(MyScenes.MENU, 5);
        Assert.DoesNotContain(MyScenes.GAME_OVER, run.Game.History);
        Assert.Equal(1f, run.Runtime.Time.TimeScale);
    }

    [Fact]
    public void A_countdown_of_three_counts_to_zero_then_clears_and_reports_three_seconds_later()
    {
        using var run = new RunScope();
        var countdown = run.Find<Countdown>();
        float? finishedAt = null;
        run.Runtime.Bus.AddObserver(Messages.COUNTDOWN_FINISHED, () => finishedAt = run.Runtime.Time.Time);
        var shown = new List<string>();
        float start = run.Runtime.Time.Time;
        run.Runtime.Bus.Post(Messages.COUNTDOWN, 3);
        // The limit of four seconds of game time ends the loop if the message never comes, so the
        // assertions below fail instead of the test waiting on.
        while (finishedAt == null && run.Runtime.Time.Time - start < 4)
        {
            // Adds a text only when it differs from the last one. Reading before the frame catches
            // the "0:02" set by the post itself, and the loop ends before the cleared text could
            // be added. Three seconds thus give 0:02, 0:01 and 0:00, one second each.
            if (shown.Count == 0 || shown[^1] != countdown.text!.Text) shown.Add(countdown.text!.Text);
            run.Host.Frame();
        }
        Assert.Equal(new[] { "0:02", "0:01", "0:00" }, shown);
        Assert.Equal("", countdown.text!.Text);
        Assert.InRange(finishedAt!.Value - start, 3f, 3.05f);
    }

    [Fact]
    public void A_new_countdown_restarts_and_zero_stops_without_reporting()
    {
        using var run = new RunScope();
        var countdown = run.Find<Countdown>();
        int finished = 0;
        run.Runtime.Bus.AddObserver(Messages.COUNTDOWN_FINISHED, () => finished++);
        run.Runtime.Bus.Post(Messages.COUNTDOWN, 15);
        Assert.Equal("0:14", countdown.text!.Text);
        run.Host.Run(2.5f);
        // Replaces the running countdown at once: 15 had started at 0:14, and after 2.5 seconds
        // the label jumps to 0:04 instead of going on from the old count.
        run.Runtime.Bus.Post(Messages.COUNTDOWN, 5);
        Assert.Equal("0:04", countdown.text.Text);
        run.Host.Run(2);
        run.Runtime.Bus.Post(Messages.COUNTDOWN, 0);
        Assert.Equal("", countdown.text.Text);
        // Twenty seconds outlast both the 15 and the 5 posted above, so either one still running
        // would report its end in this time.
        run.Host.Run(20);
        Assert.Equal(0, finished);
    }

    [Fact]
    public void Each_chase_is_reported_with_its_number_from_zero()
    {
        using var run = new RunScope();
        // Three starts with two ends between them. The ends produce no event of this name, so the
        // numbers are 0, 1, 2 and not the positions in the list.
        foreach (var chasing in new[] { true, false, true, false, true }) run.Runtime.Bus.Post(Messages.CHASE, chasing);
        var numbers = run.Events.Named(AnalyticsEventNames.GhostIsChasing).Select(e => e[AnalyticsParameterNames.WhichChase]);
        Assert.Equal(new object?[] { 0, 1, 2 }, numbers);
    }

    [Fact]
    public void The_pause_menu_options_apply_at_once_and_are_kept()
    {
        var prefs = new MemoryPreferenceStore();
        // Stored before the launch, because the brightness must already be in force when the level
        // is up.
        prefs.SetFloat(PlayerPrefsKeys.BRIGHTNESS, 0.7f);
        using var game = new GameHost(new LaunchSettings(Level: Level.School), prefs).Launch();
        game.RunUntilScene("School", 3);
        Assert.Equal(0.7f, GameBrightness.Current);
        var player = game.Find<FirstPersonController>();
        game.Find<PauseManager>().ShowMenu();
        game.Host.Frame();
        var sensitivity = game.Find<OptionsSensitivity>();
        Assert.Equal("5.0", sensitivity.sensitivityLabel!.Text);
        sensitivity.slider!.Value = 7.5f;
        Assert.Equal("7.5", sensitivity.sensitivityLabel.Text);
        Assert.Equal(new System.Numerics.Vector2(7.5f, 7.5f), player.LookSensitivity);
        game.Find<OptionsSounds>().slider!.Value = 0.25f;
        Assert.Equal(0.25f, game.Runtime.Audio.MasterVolume);
        game.Find<OptionsBrightness>().slider!.Value = 0.3f;
        Assert.Equal(0.3f, GameBrightness.Current);
        // No save or scene change comes between moving the sliders and this check, so the values
        // must be stored as the sliders move.
        Assert.Equal((7.5f, 0.25f, 0.3f), (prefs.GetFloat(PlayerPrefsKeys.SENSITIVITY), prefs.GetFloat(PlayerPrefsKeys.MUSIC_VOLUME), prefs.GetFloat(PlayerPrefsKeys.BRIGHTNESS)));
        Assert.Equal(0.25f, GameState.masterVolume);
    }
}
