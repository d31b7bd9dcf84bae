/*
 * Follows Charlie through legs that walk to one portal, fade out and come out of another, and
 * through the chase, catch and revive that interrupt them. Each test hands its own portals to the
 * Charlie helper, which seeds the random numbers and builds the scope. The agent tells the phases
 * apart: it is enabled while Charlie walks and disabled from entering one portal until coming out
 * of the other. targetWalkingPortal and targetTeleportingPortal show the pair drawn, and
 * previousTeleportingPortal the last exit, which a test may set to steer the next draw. The player
 * is cloaked where a walk must not turn into a chase.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>Charlie in the two-storey hunt house, with portals of the test's own.</summary>
public sealed class CharlieHuntTests
{
    private static readonly Vector3 WestEntry = new(1, 0, 2);
    private static readonly Vector3 EastEntry = new(19, 0, 8);
    private static readonly Vector3 UpstairsEntry = new(1, HuntLevel.Floor1Top, 8);
    /// <summary>Inside a closed room in the house's south-east corner, which the walkable floor outside does not reach.</summary>
    private static readonly Vector3 ShutInEntry = new(18.8f, 0, 1.2f);

    /// <summary>
    /// Each entry point lies 0.9 m in from its portal, as from x 0.1 to 1 or from 19.9 to 19. Two
    /// portals are downstairs and one upstairs, so a player caught downstairs leaves a single
    /// portal on another floor for the revive.
    /// </summary>
    private static void ThreePortals(HuntLevel house)
    {
        house.Portal(new Vector3(0.1f, 0, 2), WestEntry);
        house.Portal(new Vector3(19.9f, 0, 8), EastEntry);
        house.Portal(new Vector3(0.1f, HuntLevel.Floor1Top, 8), UpstairsEntry);
    }

    private static HuntScope Charlie(Vector3 playerAt, Difficulty difficulty, Action<HuntLevel>? portals, Action<HuntLevel>? solids = null)
    {
        // Seeded before the scope is built, so that draws made while the house is being set up
        // repeat as well.
        GameRandom.Seed(5);
        return new HuntScope(playerAt, difficulty, enemy: Enemy.Charlie, setUp: portals, solids: solids);
    }

    [Fact]
    public void A_leg_walks_into_one_portal_fades_out_and_fades_in_out_of_another_unseen_on_the_way()
    {
        using var s = Charlie(new Vector3(12, HuntLevel.Floor1Top, 2), Difficulty.Nightmare, ThreePortals);
        var charlie = s.Charlie;
        var agent = charlie.agent!;
        s.Cloak(true);
        s.Host.Frame();
        Assert.Equal(CharlieManager.DefaultBaseTransparency, CharlieManager.Opacity, 3);
        Assert.True(s.Host.RunUntil(() => !agent.Enabled, 60), $"never reached a portal; Charlie is {charlie.state} at {charlie.Transform.Position}");

        // Mid-travel the player stands in plain sight before the portal, uncloaked: Charlie sees nothing.
        var walkEntry = charlie.entryPoint!.Position;
        // Both portals are copied now because the fields take a new pair when another leg begins.
        var walk = charlie.targetWalkingPortal!;
        var exit = charlie.targetTeleportingPortal!;
        Assert.NotEqual(walk, exit);
        // The step from portal to entry point leads into the room, so doubling it puts the player
        // in front of the portal: for the west one 0.9 m becomes 1.8 m, which is x 2.8.
        s.MovePlayer(walkEntry + MathUtil.Flat(walkEntry - walk.Transform.Position) * 2f);
        s.Cloak(false);
        // Cleared so that the check for CHASE true covers only the time after the cloak came off.
        s.Posted.Clear();
        var opacity = new List<float>();
        float began = s.Runtime.Time.Time;
        // The ten-second limit ends the loop if Charlie never comes out; the range check on the
        // travel time then fails instead of the test hanging.
        while (!agent.Enabled && s.Runtime.Time.Time - began < 10)
        {
            s.Host.Frame();
            opacity.Add(CharlieManager.Opacity);
        }
        float travelled = s.Runtime.Time.Time - began;
        Assert.InRange(travelled, 5.9f, 6.2f);
        Assert.DoesNotContain("CHASE true", s.Posted);

        int faded = opacity.IndexOf(opacity.Min());
        Assert.True(opacity[faded] < 0.02f, $"it never faded out (lowest {opacity[faded]})");
        // The lowest opacity must fall near the middle of the travel: with 360 samples, between
        // about the 162nd and the 198th.
        Assert.InRange(faded / (float)opacity.Count, 0.45f, 0.55f);
        for (int i = 1; i <= faded; i++) Assert.True(opacity[i] <= opacity[i - 1] + 1e-4f, $"the fade-out rose at frame {i}");
        // The last sample is left out because it belongs to the frame in which the agent came back
        // on; the opacity reached by then is checked against the base value below.
        for (int i = faded + 1; i < opacity.Count - 1; i++) Assert.True(opacity[i] >= opacity[i - 1] - 1e-4f, $"the fade-in fell at frame {i}");
        // Halfway into the portal it is half gone: the fade is linear in time.
        Assert.Equal(CharlieManager.DefaultBaseTransparency * 0.5f, opacity[faded / 2], 1);

        Assert.Equal(CharlieManager.DefaultBaseTransparency, CharlieManager.Opacity, 4);
        var exitEntry = exit.GetComponent<CharliePortal>()!.GetEntryPoint().Position;
        // Height is dropped from both points. The three entries still differ in plan, at (1, 2),
        // (19, 8) and (1, 8), so coming out of the wrong portal would show.
        Assert.True(Vector3.Distance(MathUtil.Flat(exitEntry), MathUtil.Flat(charlie.Transform.Position)) < 0.1f, $"came out at {charlie.Transform.Position}, not {exitEntry}");
        Assert.Equal(exit, charlie.previousTeleportingPortal);
        Assert.True(agent.IsOnNavMesh);
        Assert.Equal(EnemyState.Patrolling, charlie.state);
    }

    [Fact]
    public void A_door_report_on_the_way_draws_a_new_pair()
    {
        using var s = Charlie(new Vector3(12, HuntLevel.Floor1Top, 2), Difficulty.Nightmare, ThreePortals);
        s.Cloak(true);
        s.Host.Run(0.5f);
        var charlie = s.Charlie;
        // The door reports have to arrive during a walk, so this makes sure that no travel has
        // begun yet.
        Assert.True(charlie.agent!.Enabled);
        // Tuples compare by value and in order, so the same two portals walked the other way round
        // count as a different leg.
        var legs = new List<(GameObject?, GameObject?)>();
        for (int i = 0; i < 6; i++)
        {
            legs.Add((charlie.targetWalkingPortal, charlie.targetTeleportingPortal));
            s.Runtime.Bus.Post(Messages.DOOR_DETECTED, CharlieManager.ObjectName);
            s.Host.Run(0.3f);
            Assert.True(charlie.agent.Enabled);
        }
        // Six door reports, six fresh draws: with three portals some draw must differ.
        Assert.True(legs.Distinct().Count() > 1);
        Assert.Equal(EnemyState.Patrolling, charlie.state);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void With_fewer_than_two_portals_it_skips_the_travel_says_so_once_and_still_hunts(int count)
    {
        using var s = Charlie(new Vector3(12, HuntLevel.Floor1Top, 2), Difficulty.Nightmare, house =>
        {
            if (count == 1) house.Portal(new Vector3(19.9f, 0, 8), EastEntry);
        });
        var charlie = s.Charlie;
        s.Cloak(true);
        s.Host.Run(40f);
        Assert.Equal(EnemyState.Patrolling, charlie.state);
        Assert.True(charlie.agent!.Enabled);
        Assert.Equal(CharlieManager.DefaultBaseTransparency, CharlieManager.Opacity, 4);
        // Forty seconds leave time for many attempts at a leg, so a single warning shows that the
        // shortage is reported once and not on each attempt.
        Assert.Single(s.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("needs two"));
        Assert.DoesNotContain(s.Log.Lines, l => l.Message.Contains("could not reach"));
        // A lone portal still draws Charlie: it ends up at that portal's entry point.
        if (count == 1) Assert.True(Vector3.Distance(MathUtil.Flat(EastEntry), MathUtil.Flat(charlie.Transform.Position)) < 1f);

        // It still sees: the player steps into its room.
        s.MovePlayer(charlie.Transform.Position + new Vector3(charlie.Transform.Position.X > 10 ? -3 : 3, 0, 0));
        // The player now stands 3 m away on the side towards the middle of the house, for example
        // at x 16 when Charlie is at x 19, so the outer wall is not between them. The cloak comes
        // off only after the move.
        s.Cloak(false);
        Assert.True(s.Host.RunUntil(() => s.Posted.Contains("CHASE true"), 10));
    }

    [Fact]
    public void A_leg_to_a_portal_the_floor_does_not_reach_times_out_and_walks_to_another()
    {
        using var s = Charlie(new Vector3(12, HuntLevel.Floor1Top, 2), Difficulty.Hard,
            house =>
            {
                house.Portal(new Vector3(19.9f, 0, 0.5f), ShutInEntry);
                house.Portal(new Vector3(0.1f, 0, 2), WestEntry);
            },
            house =>
            {
                // The two walls close off the corner: this one runs along x 17 from z 0 to 3, the
                // next along z 3 from x 16.9 to 20.1. Both stand on the floor and are 2.8 m high,
                // with ShutInEntry at (18.8, 1.2) inside them.
                house.Box(new Vector3(17, 1.4f, 1.5f), new Vector3(0.2f, 2.8f, 3));
                house.Box(new Vector3(18.5f, 1.4f, 3), new Vector3(3.2f, 2.8f, 0.2f));
            });
        var charlie = s.Charlie;
        s.Cloak(true);
        s.Host.Frame();
        // The shut-in portal stands at z 0.5 and the west one at z 2, so the limit of 1 tells them
        // apart.
        var shutIn = charlie.portals.Single(p => p.Transform.Position.Z < 1);
        var west = charlie.portals.Single(p => p != shutIn);
        // As if it had last come out of the west portal: the first leg must walk to the shut-in one.
        charlie.previousTeleportingPortal = west;
        s.Post(Messages.MONSTER_ACTIVATED);
        s.Host.Run(0.5f);
        Assert.Equal(shutIn, charlie.targetWalkingPortal);

        var path = new NavMeshPath();
        // CalculatePath returns true even for a goal it cannot reach, so only the partial status
        // proves that the walls cut the room off.
        Assert.True(s.Runtime.Navigation.CalculatePath(new Vector3(13, 0, 2), ShutInEntry, path));
        Assert.Equal(NavMeshPathStatus.PathPartial, path.Status);
        // There is walkable floor inside the room, so the path stops short because of the walls
        // and not for want of a floor.
        Assert.True(s.Runtime.Navigation.SamplePosition(ShutInEntry, out var inside, 0.3f), "no floor in the shut room");
        Assert.True(s.Host.RunUntil(() => charlie.targetWalkingPortal == west, 60), $"the leg never gave up; Charlie is {charlie.state} at {charlie.Transform.Position}");
        Assert.Contains(s.Log.Lines, l => l.Level == LogLevel.Warning && l.Message.Contains("could not reach"));
        Assert.True(charlie.agent!.Enabled);
        // The next leg is an ordinary one: it walks to the west portal and comes out in the shut room.
        Assert.True(s.Host.RunUntil(() => !charlie.agent.Enabled, 60), $"Charlie is {charlie.state} at {charlie.Transform.Position}");
        Assert.Equal(shutIn, charlie.targetTeleportingPortal);
        // A travel takes about six seconds, so seven are enough for Charlie to come out.
        Assert.True(s.Host.RunUntil(() => charlie.agent.Enabled, 7));
        Assert.True(Vector3.Distance(MathUtil.Flat(ShutInEntry), MathUtil.Flat(charlie.Transform.Position)) < 0.2f, $"came out at {charlie.Transform.Position}");
    }

    [Fact]
    public void Out_of_a_portal_with_no_walkable_floor_near_its_entry_it_comes_out_at_the_entry_point_itself()
    {
        // Outside the house at the upper floor's height: nothing walkable within reach of the sample.
        var stray = new Vector3(25, HuntLevel.Floor1Top, 5);
        using var s = Charlie(new Vector3(12, HuntLevel.Floor1Top, 2), Difficulty.Hard, house =>
        {
            house.Portal(new Vector3(0.1f, 0, 2), WestEntry);
            house.Portal(new Vector3(26, HuntLevel.Floor1Top, 5), stray);
        });
        var charlie = s.Charlie;
        s.Cloak(true);
        s.Host.Frame();
        // With two portals, naming the outside one as the last exit makes Charlie walk to the west
        // one and come out of the outside one.
        charlie.previousTeleportingPortal = charlie.portals.Single(p => p.Transform.Position.X > 20);
        s.Post(Messages.MONSTER_ACTIVATED);
        Assert.True(s.Host.RunUntil(() => !charlie.agent!.Enabled, 60));
        // Opacity is also above half early in the fade-out, so the entry point has to have changed
        // to the exit's as well before this counts as the fade-in.
        Assert.True(s.Host.RunUntil(() => CharlieManager.Opacity > 0.5f * CharlieManager.DefaultBaseTransparency && charlie.entryPoint!.Position == stray, 7));
        // At half opacity about a second and a half of the fade-in is left, so this runs past its
        // end.
        s.Host.Run(2.5f);
        Assert.True(Vector3.Distance(stray, charlie.Transform.Position) < 0.5f, $"came out at {charlie.Transform.Position}");
        Assert.Equal(stray, charlie.navmeshHit);
    }

    [Fact]
    public void It_chases_the_heart_and_catches_with_its_face_held_before_the_camera()
    {
        using var s = Charlie(new Vector3(5, 0, 5), Difficulty.Nightmare, ThreePortals);
        var charlie = s.Charlie;
        Assert.True(s.Host.RunUntil(() => charlie.isPlayerDead, 60), $"never caught; Charlie is {charlie.state} at {charlie.Transform.Position}");
        // The whole list is compared, so the order counts too: the chase is ended before the death
        // is announced, and input goes off last.
        Assert.Equal(["CHASE true", "CHASE false", "DEATH", "INPUT_OFF"], s.Posted);
        Assert.Equal(EnemyState.Inactive, charlie.state);
        Assert.True(s.House.Controller.IsStateOn(FirstPersonStates.Freeze));
        s.Host.Run(0.6f);
        Assert.Equal(CharlieManager.CatchFieldOfView, s.House.PlayerCamera.FieldOfView, 2);
        Assert.Equal(1f, Vector3.Distance(s.House.PlayerCamera.Transform.Position, charlie.monsterFaceZoomPoint!.Position), 1);
        Assert.Equal(CharlieManager.DefaultBaseTransparency, CharlieManager.Opacity, 4);
        Assert.True(s.Host.RunUntil(() => !ScreenFader.Instance!.fadeIn, 3));
    }

    [Fact]
    public void Revive_sets_it_down_whole_at_the_farthest_portal_on_another_floor()
    {
        using var s = Charlie(new Vector3(5, 0, 5), Difficulty.Nightmare, ThreePortals);
        var charlie = s.Charlie;
        Assert.True(s.Host.RunUntil(() => charlie.isPlayerDead, 60));
        // Gives the catch time to play out before the player is revived.
        s.Host.Run(4.5f);
        s.Posted.Clear();
        s.Post(Messages.REVIVE);
        Assert.Equal(["INPUT_ON", "CHASE false"], s.Posted);
        // The player was caught downstairs, which leaves the upstairs portal as the only one on
        // another floor. Height is part of this distance, so the spot below it would fail.
        Assert.True(Vector3.Distance(UpstairsEntry, charlie.Transform.Position) < 0.3f, $"set down at {charlie.Transform.Position}");
        Assert.True(charlie.agent!.Enabled && charlie.agent.IsOnNavMesh);
        Assert.Equal(EnemyState.Patrolling, charlie.state);
        Assert.Equal(CharlieManager.DefaultBaseTransparency, CharlieManager.Opacity, 4);
        Assert.False(s.House.Controller.IsStateOn(FirstPersonStates.Freeze));
    }
}
