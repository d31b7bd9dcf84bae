/*
 * Checks when the monster starts to hunt and how its patrol speed grows afterwards. Each test
 * builds a HuntScope, posts the activation message or simply lets game time run, then reads the
 * state, the main loop and the speed off the monster. The player waits on the upper floor while
 * the starting position is on floor 0, so a storey separates them when the hunt begins.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

public sealed class EnemyActivationTests
{
    private static readonly Vector3 FarCorner = new(19, HuntLevel.Floor1Top, 1);

    [Theory]
    [InlineData(Difficulty.Nightmare, Mode.STANDARD, true)]
    [InlineData(Difficulty.Normal, Mode.STANDARD, false)]
    [InlineData(Difficulty.Casual, Mode.STANDARD, false)]
    public void Only_nightmare_hunts_from_the_first_frame(Difficulty difficulty, Mode mode, bool hunting)
    {
        using var s = new HuntScope(FarCorner, difficulty, mode);
        s.Host.Run(0.5f);
        Assert.Equal(hunting, s.Rozuvi.isActive);
        Assert.Equal(hunting ? EnemyState.Patrolling : EnemyState.Inactive, s.Rozuvi.state);
    }

    [Fact]
    public void Activation_wakes_it_at_a_starting_position_once()
    {
        using var s = new HuntScope(FarCorner);
        s.Post(Messages.MONSTER_ACTIVATED);
        Assert.True(s.Rozuvi.isActive);
        Assert.True(Vector3.Distance(HuntLevel.Starts[0], s.Rozuvi.Transform.Position) < 0.5f);
        s.Host.Run(3f);
        var walked = s.Rozuvi.Transform.Position;
        Assert.True(Vector3.Distance(HuntLevel.Starts[0], walked) > 0.5f, "it should be walking its first leg");
        // A restarted hunt would put a new object in mainLoop, so comparing references shows that
        // the second message left the running one alone.
        var loop = s.Rozuvi.mainLoop;
        s.Post(Messages.MONSTER_ACTIVATED);
        Assert.Same(loop, s.Rozuvi.mainLoop);
        Assert.Equal(walked, s.Rozuvi.Transform.Position);
    }

    [Fact]
    public void On_nightmare_the_third_bag_changes_nothing()
    {
        using var s = new HuntScope(FarCorner, Difficulty.Nightmare);
        s.Host.Run(1f);
        var loop = s.Rozuvi.mainLoop;
        float speed = s.Rozuvi.patrolSpeed;
        s.Post(Messages.MONSTER_ACTIVATED);
        Assert.Same(loop, s.Rozuvi.mainLoop);
        Assert.Equal(speed, s.Rozuvi.patrolSpeed);
    }

    [Fact]
    public void Endless_wakes_it_one_second_after_start()
    {
        using var s = new HuntScope(FarCorner, Difficulty.Normal, Mode.ENDLESS);
        // 0.9 s and then 1.1 s in total bracket the one-second delay.
        s.Host.Run(0.9f);
        Assert.False(s.Rozuvi.isActive);
        s.Host.Run(0.2f);
        Assert.True(s.Rozuvi.isActive);
    }

    // Normal's patrol speed is 1.5 and Casual's 0.5 (Mobile table); the first step comes with activation.
    [Theory]
    [InlineData(Mode.STANDARD, Difficulty.Normal, 1f, 1.6f)]
    [InlineData(Mode.STANDARD, Difficulty.Normal, 61f, 1.7f)]
    [InlineData(Mode.STANDARD, Difficulty.Casual, 130f, 0.5f)]
    [InlineData(Mode.ENDLESS, Difficulty.Normal, 1.5f, 1.8f)]
    [InlineData(Mode.ENDLESS, Difficulty.Casual, 62f, 1.1f)]
    public void Patrol_speed_grows_every_minute_except_on_casual(Mode mode, Difficulty difficulty, float seconds, float expected)
    {
        using var s = new HuntScope(FarCorner, difficulty, mode);
        // Unseen, the player cannot turn the patrol into a chase during runs of up to 130 s.
        s.Cloak(true);
        if (mode != Mode.ENDLESS) s.Post(Messages.MONSTER_ACTIVATED);
        s.Host.Run(seconds, 0.1f);
        // Normal in STANDARD goes 1.5 to 1.6 on activation and 1.7 a minute later. ENDLESS steps
        // by 0.3, so Casual goes 0.5, 0.8, 1.1 by 62 s, having woken at 1 s.
        Assert.Equal(expected, s.Rozuvi.patrolSpeed, 3);
    }

    [Fact]
    public void A_run_without_a_speed_row_is_logged_and_never_hunts()
    {
        // Nightmare would otherwise be hunting at once, so staying inactive here comes from the
        // level.
        using var s = new HuntScope(FarCorner, Difficulty.Nightmare, level: Level.Metro);
        s.Host.Run(1f);
        Assert.False(s.Rozuvi.isActive);
        Assert.Contains(s.Log.Lines, l => l.Level == LogLevel.Error && l.Message.Contains("Metro"));
    }
}
