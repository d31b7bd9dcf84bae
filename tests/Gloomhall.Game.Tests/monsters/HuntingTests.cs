/*
 * Follows a hunt from sight through chase, search and catch to revive or win. Tests place the
 * player and the monster in the HuntLevel house, run the game until a state or message appears,
 * then compare positions, cameras and the Posted list. Chasing supplies a chase already under way
 * for the tests that interrupt one. Since Posted keeps growing, tests clear it before the step
 * whose messages they compare.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class HuntingTests
{
    /// <summary>
    /// On the same side of the wall at x 10 as the starting position (2, 0, 8), about 4.2 m from
    /// it.
    /// </summary>
    private static readonly Vector3 InRoom = new(5, 0, 5);

    [Theory]
    [InlineData(5f, 0f, 8f, 2f, 0f, 5f, false, true)]      // same room, 4 m
    [InlineData(13f, 0f, 2f, 5f, 0f, 2f, false, false)]    // the wall at x 10 between them
    [InlineData(5f, 0f, 8f, 2f, 0f, 5f, true, false)]      // cloaked
    [InlineData(19.5f, 3f, 9.5f, 2f, 3f, 9.5f, false, true)]    // 17.5 m along the upper floor
    [InlineData(19.5f, 3f, 9.5f, 0.6f, 3f, 9.5f, false, false)] // 18.9 m: out of range
    [InlineData(5f, 3f, 5f, 5f, 0f, 5f, false, false)]     // a floor between them
    public void Sight_needs_a_clear_line_within_range_and_no_cloak(float mx, float my, float mz, float px, float py, float pz, bool cloak, bool sees)
    {
        using var s = new HuntScope(new Vector3(px, py, pz));
        s.Rozuvi.agent!.Warp(new Vector3(mx, my, mz));
        // Aiming at the monster's own height turns it about the vertical only, without tilting it
        // up or down.
        s.Rozuvi.Transform.LookAt(new Vector3(px, s.Rozuvi.Transform.Position.Y, pz));
        s.Cloak(cloak);
        s.Host.Frame();
        Assert.Equal(sees, s.Rozuvi.RaycastPlayer());
    }

    [Fact]
    public void A_catch_runs_its_steps_in_order_and_fades_to_black()
    {
        using var s = new HuntScope(InRoom, Difficulty.Nightmare);
        Assert.True(s.Host.RunUntil(() => s.Rozuvi.isPlayerDead, 30), "never caught");
        float caughtAt = s.Runtime.Time.Time;
        // CHASE false must come before DEATH, so listeners hear the chase end first. The exact
        // list also excludes SAME_FLOOR, whose first message comes 1.5 s in, so the catch has to
        // be quicker than that.
        Assert.Equal(["CHASE true", "CHASE false", "DEATH", "INPUT_OFF"], s.Posted);
        var heart = s.Runtime.FindWithTag(PlayerManager.HeartTag)!.Transform.Position;
        // The limit is on the squared distance, so the heart must be within about 1.41 m of the
        // ray's origin.
        Assert.True(Vector3.DistanceSquared(heart, s.Rozuvi.raycastOrigin!.Position) < 2f);
        Assert.False(s.Rozuvi.agent!.Enabled);
        Assert.True(s.House.Controller.IsStateOn(FirstPersonStates.Freeze));
        Assert.False(s.House.Controller.CameraEnabled);
        Assert.True(s.Rozuvi.monsterOverlayCamera!.Enabled);

        // Gives the camera time to finish its move to the monster's face before its field of view
        // and distance are compared.
        s.Host.Run(0.6f);
        Assert.Equal(RozuviManager.CatchFieldOfView, s.House.PlayerCamera.FieldOfView, 2);
        var cam = s.House.PlayerCamera.Transform;
        Assert.Equal(1f, Vector3.Distance(cam.Position, s.Rozuvi.monsterFaceZoomPoint!.Position), 1);

        var fader = ScreenFader.Instance!;
        Assert.True(s.Host.RunUntil(() => !fader.fadeIn, 3));
        // Times are measured from the catch, so the 0.6 s already run counts: the fade to black
        // starts about 2 s in, and the monster goes inactive at about 4 s.
        Assert.InRange(s.Runtime.Time.Time - caughtAt, 1.95f, 2.1f);
        Assert.True(s.Host.RunUntil(() => s.Rozuvi.state == EnemyState.Inactive, 3));
        Assert.InRange(s.Runtime.Time.Time - caughtAt, 3.95f, 4.1f);
    }

    /// <summary>A chase across the room, to act on while it runs.</summary>
    private static HuntScope Chasing()
    {
        // The player stands about 9.6 m from the starting position on the same side of the wall,
        // which leaves room for a chase to run before a catch. The caller must dispose the scope.
        var s = new HuntScope(new Vector3(9, 0, 1.5f), Difficulty.Hard);
        s.Post(Messages.MONSTER_ACTIVATED);
        Assert.True(s.Host.RunUntil(() => s.Rozuvi.state == EnemyState.Chasing, 10), "no chase began");
        s.Host.Run(0.3f);
        return s;
    }

    public enum Interruption { DoorOfThisMonster, DoorOfAnother, SightLost, Cloak }

    [Theory]
    [InlineData(Interruption.DoorOfThisMonster, EnemyState.Patrolling)]
    [InlineData(Interruption.DoorOfAnother, EnemyState.Chasing)]
    [InlineData(Interruption.SightLost, EnemyState.CheckLastKnownLocation)]
    [InlineData(Interruption.Cloak, EnemyState.CheckLastKnownLocation)]
    public void A_chase_ends_at_its_next_check(Interruption what, EnemyState next)
    {
        using var s = Chasing();
        // Removes the CHASE true of the set-up, so that the first entry to appear marks the end of
        // the chase.
        s.Posted.Clear();
        switch (what)
        {
            // The message carries a monster's name, and only the one it names should give up its
            // chase.
            case Interruption.DoorOfThisMonster: s.Runtime.Bus.Post(Messages.DOOR_DETECTED, RozuviManager.ObjectName); break;
            case Interruption.DoorOfAnother: s.Runtime.Bus.Post(Messages.DOOR_DETECTED, EnemyManager.CharlieObjectName); break;
            // Puts the player on the upper floor, so that the storey between them blocks the line
            // of sight.
            case Interruption.SightLost: s.MovePlayer(new Vector3(3, HuntLevel.Floor1Top, 3)); break;
            case Interruption.Cloak: s.Cloak(true); break;
        }
        // The state is read at the check itself: a new patrol leg may see the player again at once.
        bool ended = s.Host.RunUntil(() => s.Posted.Count > 0, 0.15f);
        // With another monster's door nothing is posted, RunUntil runs out after 0.15 s and
        // returns false, and both the state and the empty list must show an undisturbed chase.
        Assert.Equal(next != EnemyState.Chasing, ended);
        Assert.Equal(next, s.Rozuvi.state);
        Assert.Equal(ended ? new[] { "CHASE false" } : [], s.Posted);
    }

    [Fact]
    public void A_search_goes_to_where_the_player_is_and_gives_up_there()
    {
        using var s = Chasing();
        var upstairs = new Vector3(3, HuntLevel.Floor1Top, 3);
        s.MovePlayer(upstairs);
        s.Host.Run(0.15f);
        Assert.Equal(EnemyState.CheckLastKnownLocation, s.Rozuvi.state);
        // Unseen, so that only arriving ends the search.
        s.Cloak(true);
        // The limit is generous because the way up leads through the doorway at x 10 and then up
        // the flight at x 16.
        bool over = s.Host.RunUntil(() => s.Rozuvi.state != EnemyState.CheckLastKnownLocation, 120);
        Assert.True(over, $"at {s.Rozuvi.Transform.Position} remaining {s.Rozuvi.agent!.RemainingDistance} pending {s.Rozuvi.agent.PathPending} has {s.Rozuvi.agent.HasPath} dest {s.Rozuvi.agent.Destination} speed {s.Rozuvi.agent.Speed} stopped {s.Rozuvi.agent.IsStopped}");
        Assert.Equal(EnemyState.Patrolling, s.Rozuvi.state);
        // The player was moved after the chase began, so ending within 1 m of this spot shows that
        // the search heads for where the player now is, not where they were last seen.
        Assert.True(Vector3.Distance(MathUtil.Flat(upstairs), MathUtil.Flat(s.Rozuvi.Transform.Position)) < 1f);
    }

    [Fact]
    public void It_climbs_the_stairs_and_catches_a_player_on_the_floor_above()
    {
        using var s = new HuntScope(new Vector3(12, HuntLevel.Floor1Top, 8), Difficulty.Nightmare);
        // A step of 1/30 s keeps the number of frames down over a run that may last 240 s.
        Assert.True(s.Host.RunUntil(() => s.Rozuvi.isPlayerDead, 240, 1 / 30f), "never caught the player upstairs");
        // The upper floor is at 3 and the steps rise by 0.2, so above 2.5 the monster is on the
        // top steps or the floor itself.
        Assert.True(s.Rozuvi.Transform.Position.Y > 2.5f);
    }

    [Fact]
    public void Revive_puts_it_far_away_on_another_floor_and_gives_the_player_back()
    {
        using var s = new HuntScope(InRoom, Difficulty.Nightmare);
        // Read before the catch, which changes the field of view, so that the revive can be
        // checked against the starting value.
        float fov = s.House.PlayerCamera.FieldOfView;
        // Waits for the whole catch to play out. The isPlayerDead test is needed because Inactive
        // is also the state of a monster that has not woken yet.
        Assert.True(s.Host.RunUntil(() => s.Rozuvi.state == EnemyState.Inactive && s.Rozuvi.isPlayerDead, 40));
        s.Posted.Clear();
        s.Post(Messages.REVIVE);
        Assert.Equal(["INPUT_ON", "CHASE false"], s.Posted);
        // The player is on floor 0, so the choice is between the two upstairs nodes: (3, 3, 3) is
        // about 4.1 m away and (12, 3, 8) about 8.2 m, and the farther one wins.
        Assert.True(Vector3.Distance(new Vector3(12, HuntLevel.Floor1Top, 8), s.Rozuvi.Transform.Position) < 0.5f);
        Assert.False(s.Rozuvi.isPlayerDead);
        Assert.Equal(fov, s.House.PlayerCamera.FieldOfView);
        Assert.True(s.House.Controller.CameraEnabled);
        Assert.False(s.House.Controller.IsStateOn(FirstPersonStates.Freeze));
        Assert.True(ScreenFader.Instance!.fadeIn);
        s.Host.Run(3f);
        Assert.Equal(EnemyState.Patrolling, s.Rozuvi.state);
        Assert.True(Vector3.Distance(new Vector3(12, HuntLevel.Floor1Top, 8), s.Rozuvi.Transform.Position) > 0.3f, "it should walk again");
    }

    [Fact]
    public void A_revive_heard_by_a_monster_still_hunting_leaves_it_one_hunt()
    {
        // With two monsters only one makes the catch; the other hears the revive mid-hunt.
        using var s = new HuntScope(InRoom, Difficulty.Hard);
        s.Cloak(true);
        s.Post(Messages.MONSTER_ACTIVATED);
        s.Host.Run(2f);
        Assert.Equal(EnemyState.Patrolling, s.Rozuvi.state);
        // The baseline for one hunt. A revive that started a new loop without stopping the old one
        // would raise this count, and three rounds would show it piling up.
        int hunting = s.Runtime.Routines.Count;
        for (int i = 0; i < 3; i++)
        {
            s.Post(Messages.REVIVE);
            s.Host.Run(1f);
            Assert.Equal(hunting, s.Runtime.Routines.Count);
        }
        Assert.Equal(EnemyState.Patrolling, s.Rozuvi.state);
        var at = s.Rozuvi.Transform.Position;
        // An unchanged count could also mean a stalled routine, so the monster must be seen to
        // move as well.
        s.Host.Run(2f);
        Assert.True(Vector3.Distance(at, s.Rozuvi.Transform.Position) > 0.5f, "it should walk on");
    }

    [Fact]
    public void Revive_without_a_point_on_another_floor_takes_the_farthest_and_says_so()
    {
        using var s = new HuntScope(InRoom);
        s.Host.Run(1.2f);
        var sameFloor = s.Runtime.FindGameObjectsWithTag("node").Where(n => n.Transform.Position.Y < 1).ToList();
        var chosen = s.Rozuvi.ReviveRelocation(sameFloor);
        // From the player at (5, 0, 5) the nodes (2, 0, 2) and (8, 0, 8) are both about 4.2 m away
        // and (13, 0, 2) about 8.5 m, so the last is chosen.
        Assert.Equal(new Vector3(13, 0, 2), chosen!.Transform.Position);
        Assert.Contains(s.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("another floor"));
    }

    [Fact]
    public void A_win_stops_the_hunt_for_good()
    {
        using var s = Chasing();
        s.Post(Messages.WIN);
        // Checked with no frame in between, so the win must stop the hunt as the message is posted
        // and not at the next check.
        Assert.Equal(EnemyState.Inactive, s.Rozuvi.state);
        var at = s.Rozuvi.Transform.Position;
        s.Host.Run(5f);
        Assert.Equal(EnemyState.Inactive, s.Rozuvi.state);
        // The small allowance tolerates a slight settling but no further walking.
        Assert.True(Vector3.Distance(at, s.Rozuvi.Transform.Position) < 0.05f);
        Assert.False(s.Rozuvi.isPlayerDead);
    }
}
