using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.monsters;

/// <summary>
/// A steady frame of a Mansion run with Rozuvi hunting allocates nothing per frame: the player stands with the
/// HUD up while the monster patrols leg after leg, then chases. The only frames left out are the two
/// where the hunt changes state (the chase starts, the catch starts), which start that state's routine.
/// </summary>
public class MansionFrameAllocationTests
{
    private const int WarmUpFrames = 600;
    private const int PatrolFrames = 2400;
    private const int MaxChaseWaitFrames = 3600;

    /// <summary>
    /// Below the size of the smallest object per frame: anything allocated every frame fails, while a
    /// collection growing once on its first use somewhere in the run does not.
    /// </summary>
    private const double MaxBytesPerFrame = 8;

    [Fact]
    public void A_steady_frame_allocates_nothing_while_Rozuvi_patrols_or_chases()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Rozuvi, Difficulty: Difficulty.Nightmare)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Frame();
        Gloomhall.Game.Tests.World.MansionLoad.OpenEveryDoor(game.Host); // so that Rozuvi can come to the player
        // The game makes every sound in the background as it starts; here it is done up front, so that a
        // sound's first playing is not counted as the frame's garbage.
        game.Runtime.Audio.Preload();
        var rozuvi = EnemyManager.Instance!.CurrentEnemy!;
        Assert.True(game.Host.RunUntil(() => rozuvi.isActive, 5), "Rozuvi never woke");
        // Cloaked, the player is never seen, so the patrol goes on for as long as we like.
        game.Runtime.Bus.Post(Messages.CLOAK_EFFECT, true);
        game.Host.Frames(WarmUpFrames);

        long patrolBytes = 0;
        int legs = 0;
        var goal = rozuvi.target;
        for (int i = 0; i < PatrolFrames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Frame();
            patrolBytes += GC.GetAllocatedBytesForCurrentThread() - before;
            if (rozuvi.target != goal) { legs++; goal = rozuvi.target; }
        }
        Assert.Equal(EnemyState.Patrolling, rozuvi.state);
        Assert.True(legs >= 2, $"only {legs} new legs in {PatrolFrames} frames; the window must cover leg changes");
        Assert.True((double)patrolBytes / PatrolFrames < MaxBytesPerFrame, $"patrolling allocated {patrolBytes} B over {PatrolFrames} frames ({(double)patrolBytes / PatrolFrames:F1} B a frame)");

        game.Runtime.Bus.Post(Messages.CLOAK_EFFECT, false);
        long chaseBytes = 0;
        int chaseFrames = 0;
        for (int i = 0; i < MaxChaseWaitFrames && rozuvi.state != EnemyState.Attack; i++)
        {
            var was = rozuvi.state;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Frame();
            long bytes = GC.GetAllocatedBytesForCurrentThread() - before;
            if (was != EnemyState.Chasing || rozuvi.state != EnemyState.Chasing) continue;
            chaseFrames++;
            chaseBytes += bytes;
        }
        Assert.True(chaseFrames >= 30, $"only {chaseFrames} frames of chase; Rozuvi is {rozuvi.state}");
        Assert.True((double)chaseBytes / chaseFrames < MaxBytesPerFrame, $"chasing allocated {chaseBytes} B over {chaseFrames} frames");
    }
}
