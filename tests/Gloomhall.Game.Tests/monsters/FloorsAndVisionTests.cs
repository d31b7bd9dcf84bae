/*
 * Checks how heights map to floors, when the same-floor message and the light flicker come and go,
 * and how an eye lets the player look through the monster's camera. Each test runs a HuntScope for
 * set spans of game time and compares its Posted list, the cameras, the lights and the eye count.
 * The vision tests start from WithEyes, which hands out eyes and cloaks the player. Messages take
 * effect as they are posted, so several checks follow a post with no frame in between.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class FloorsAndVisionTests
{
    [Theory]
    [InlineData(-0.5f, 0)]
    [InlineData(1.99f, 0)]
    [InlineData(2f, 1)]
    [InlineData(5.19f, 1)]
    [InlineData(5.2f, 2)]
    [InlineData(9f, 2)]
    public void Floors_split_at_the_thresholds_and_a_threshold_is_the_floor_above(float height, int floor)
    {
        // HuntLevel.Build sets the thresholds to 2 and 5.2, so 5.19 is still floor 1 while 5.2 is
        // floor 2, and a height below zero counts as floor 0.
        using var s = new HuntScope(new Vector3(5, 0, 5));
        Assert.Equal(floor, s.House.Roster.Floors.GetFloor(new Vector3(1, height, 1)));
    }

    [Fact]
    public void The_first_same_floor_message_comes_after_one_and_a_half_seconds_and_only_on_a_change()
    {
        using var s = new HuntScope(new Vector3(5, 0, 5), Difficulty.Nightmare);
        // On Nightmare the monster is awake from the start and shares floor 0 with the player, so
        // only the delay holds the message back. Checks at 1.4 s and 1.6 s bracket it.
        s.Host.Run(1.4f);
        Assert.DoesNotContain("SAME_FLOOR true", s.Posted);
        s.Host.Run(0.2f);
        Assert.Contains("SAME_FLOOR true", s.Posted);
        s.Host.Run(5f);
        Assert.Single(s.Posted, "SAME_FLOOR true");
    }

    [Fact]
    public void A_monster_still_asleep_shares_no_floor_so_nothing_flickers_before_it_wakes()
    {
        using var s = new HuntScope(new Vector3(5, 0, 5), Difficulty.Normal);
        // This is 1.4 m from the player on the same floor, so nothing but being inactive can keep
        // the message away.
        s.Rozuvi.Transform.Position = new Vector3(6, 0, 6);
        s.Host.Run(5f);
        Assert.False(s.Rozuvi.isActive);
        Assert.DoesNotContain("SAME_FLOOR true", s.Posted);
        Assert.False(FloorManager.Instance!.IsEnemyClose());

        s.Post(Game.Messages.MONSTER_ACTIVATED);
        s.Host.Run(3f);
        Assert.True(s.Rozuvi.isActive);
        // The expected value follows from where the monster really is after 3 s, so the check
        // holds whichever way its patrol has taken it.
        Assert.Equal(FloorManager.Instance.GetFloor(s.Rozuvi.Transform.Position) == 0, s.Posted.Contains("SAME_FLOOR true"));
    }

    [Fact]
    public void Sandbox_computes_no_floors()
    {
        // The player stands at height 3, which GetFloor would put on floor 1. A playerFloor still
        // at 0 therefore shows that no floor was computed.
        using var s = new HuntScope(new Vector3(5, HuntLevel.Floor1Top, 5), enemy: Enemy.Sandbox);
        s.Host.Run(3f);
        Assert.Equal(0, s.House.Roster.Floors.playerFloor);
        Assert.DoesNotContain(s.Posted, p => p.StartsWith("SAME_FLOOR", StringComparison.Ordinal));
    }

    [Fact]
    public void The_flicker_stops_with_the_lights_on_when_the_monster_leaves_the_floor()
    {
        using var s = new HuntScope(new Vector3(5, 0, 5));
        // Posting the message by hand drives the flicker alone, since on Normal the monster is
        // still asleep.
        s.Runtime.Bus.Post(Messages.ENEMY_ON_THE_SAME_FLOOR, true);
        int offFrames = 0;
        for (int i = 0; i < 60; i++)
        {
            s.Host.Frame();
            if (!s.Runtime.Rendering.LightsOn) offFrames++;
        }
        // Out of 60 frames at least 5 must be dark and at least 5 lit, so neither steady light nor
        // a plain blackout passes.
        Assert.InRange(offFrames, 5, 55);
        s.Runtime.Bus.Post(Messages.ENEMY_ON_THE_SAME_FLOOR, false);
        Assert.True(s.Runtime.Rendering.LightsOn);
        // Running on for a second catches a flicker routine that outlived the message and would
        // switch the lights off again.
        s.Host.Run(1f);
        Assert.True(s.Runtime.Rendering.LightsOn);
    }

    /// <summary>
    /// The caller owns the returned scope and must dispose it. The eyes are set only after the
    /// scope has loaded, because EyesManager.Instance has to exist by then.
    /// </summary>
    private static HuntScope WithEyes(int eyes, Enemy enemy = Enemy.Rozuvi, Level level = Level.Mansion)
    {
        var s = new HuntScope(new Vector3(5, 0, 5), enemy: enemy, level: level);
        EyesManager.Instance!.eyesAvailable = eyes;
        // The eye wakes the monster; unseen, it cannot end the vision with a catch.
        s.Cloak(true);
        return s;
    }

    [Fact]
    public void An_eye_shows_the_monster_view_for_four_seconds()
    {
        using var s = WithEyes(2);
        s.Host.Input.Tap(Key.Q);
        // The tap is only acted on when a frame runs.
        s.Host.Frame();
        var vision = s.House.Roster.Vision;
        Assert.True(vision.isVisionActive, "the tap starts the vision");
        Assert.Equal(1, EyesManager.Instance!.eyesAvailable);
        Assert.True(s.Rozuvi.isActive, "using an eye wakes the monster");
        Assert.True(s.Rozuvi.enemyCamera!.Enabled, "monster camera on");
        Assert.False(s.House.PlayerCamera.Enabled);
        s.Host.Run(3.9f);
        Assert.True(vision.isVisionActive, "still on at 3.9 s");
        s.Host.Run(0.2f);
        Assert.False(vision.isVisionActive);
        Assert.False(s.Rozuvi.enemyCamera.Enabled);
        Assert.True(s.House.PlayerCamera.Enabled);
        // The eye wakes the monster on the player's own floor, so SAME_FLOOR messages may fall in
        // between and are left out. The rest must match in exact order.
        Assert.Equal(["GHOST_VISION true", "INPUT_OFF", "GHOST_VISION false", "INPUT_ON"], s.Posted.Where(p => !p.StartsWith("SAME_FLOOR", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_press_ends_the_vision_and_the_eye_is_spent()
    {
        using var s = WithEyes(2);
        s.Host.Input.Tap(Key.Q);
        s.Host.Run(1f);
        s.Host.Input.Tap(Key.Q);
        s.Host.Frame();
        Assert.False(s.House.Roster.Vision.isVisionActive);
        // The count went from 2 to 1 on the first press, and the second press neither refunds that
        // eye nor spends another.
        Assert.Equal(1, EyesManager.Instance!.eyesAvailable);
    }

    /// <summary>
    /// Reasons for which a vision must not start. CaughtWithNoEyes combines two of them, to show
    /// that being caught takes precedence over the offer of more eyes.
    /// </summary>
    public enum Refusal { Paused, MapOpen, Metro, NoEyes, Caught, CaughtWithNoEyes }

    [Theory]
    [InlineData(Refusal.Paused)]
    [InlineData(Refusal.MapOpen)]
    [InlineData(Refusal.Metro)]
    [InlineData(Refusal.NoEyes)]
    [InlineData(Refusal.Caught)]
    [InlineData(Refusal.CaughtWithNoEyes)]
    public void A_refused_vision_costs_nothing(Refusal why)
    {
        bool noEyes = why is Refusal.NoEyes or Refusal.CaughtWithNoEyes;
        using var s = WithEyes(noEyes ? 0 : 2, level: why == Refusal.Metro ? Level.Metro : Level.Mansion);
        bool windowOpened = false;
        var vision = s.House.Roster.Vision;
        vision.openMoreEyesWindow = () => windowOpened = true;
        if (why == Refusal.Paused) s.House.Controller.Paused = true;
        if (why == Refusal.MapOpen) vision.isMapOpen = () => true;
        if (why is Refusal.Caught or Refusal.CaughtWithNoEyes) s.Post(Messages.DEATH);
        // Drops whatever the set-up posted, DEATH included, so that the checks below see only what
        // the refused call sends.
        s.Posted.Clear();
        vision.EnemyVision();
        s.Host.Frame();
        Assert.False(vision.isVisionActive);
        Assert.Equal(noEyes ? 0 : 2, EyesManager.Instance!.eyesAvailable);
        // Only a living player without eyes gets the window; with CaughtWithNoEyes it must stay
        // shut.
        Assert.Equal(why == Refusal.NoEyes, windowOpened);
        Assert.DoesNotContain("GHOST_VISION true", s.Posted);
        // A vision posts INPUT_ON when it ends, so one that never began must not post it.
        Assert.DoesNotContain("INPUT_ON", s.Posted);
    }

    [Fact]
    public void Sandbox_eye_says_so_and_costs_nothing()
    {
        using var s = WithEyes(2, enemy: Enemy.Sandbox);
        string? feedback = null;
        s.Runtime.Bus.AddObserver<string>(Messages.FEEDBACK_LABEL, t => feedback = t);
        s.House.Roster.Vision.EnemyVision();
        // The observer has already run when EnemyVision returns, so no frame is needed before
        // reading the text.
        Assert.Equal(Localization.Get(Vision.SandboxEyeTerm), feedback);
        Assert.Equal(2, EyesManager.Instance!.eyesAvailable);
    }

    [Fact]
    public void Death_ends_a_running_vision_and_a_revive_gives_the_eyes_back_their_use()
    {
        using var s = WithEyes(2);
        var vision = s.House.Roster.Vision;
        vision.EnemyVision();
        s.Post(Messages.DEATH);
        Assert.False(vision.isVisionActive);
        Assert.True(s.House.PlayerCamera.Enabled);
        s.Post(Messages.REVIVE);
        vision.EnemyVision();
        Assert.True(vision.isVisionActive);
        // Each of the two visions spent an eye, 2 to 1 to 0; death cuts the first one short
        // without giving its eye back.
        Assert.Equal(0, EyesManager.Instance!.eyesAvailable);
    }
}
