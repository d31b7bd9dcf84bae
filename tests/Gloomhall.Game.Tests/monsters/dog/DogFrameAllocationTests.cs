using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>
/// A steady frame of a Mansion run with Good Boy hunting allocates nothing: he patrols, comes to check
/// on the player every twenty seconds, and runs after the player. Left out are only the frames where
/// his state changes, which start that state's routine.
/// </summary>
/// <remarks>The patrol is held to a byte average; the chase, too short for one, to a few frames that allocate at all.</remarks>
public sealed class DogFrameAllocationTests
{
    private const int WarmUpFrames = 600;
    private const int PatrolFrames = 3000;
    private const int MaxChaseWaitFrames = 3600;
    /// <summary>Below the smallest object per frame: a collection growing once on first use passes, a per-frame allocation does not.</summary>
    private const double MaxBytesPerFrame = 8;

    [Fact]
    public void A_steady_frame_allocates_nothing_while_good_boy_patrols_visits_or_chases()
    {
        using var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Dog, Difficulty: Difficulty.Nightmare)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Frame();
        Gloomhall.Game.Tests.World.MansionLoad.OpenEveryDoor(game.Host); // so that Good Boy can come to the player
        game.Runtime.Audio.Preload();
        var dog = (DogManager)EnemyManager.Instance!.CurrentEnemy!;
        Assert.True(game.Host.RunUntil(() => dog.isActive, 5), "Good Boy never woke");
        game.Runtime.Bus.Post(Messages.CLOAK_EFFECT, true);
        game.Host.Frames(WarmUpFrames);

        long bytes = 0;
        int frames = 0;
        var states = new HashSet<EnemyState>();
        for (int i = 0; i < PatrolFrames; i++)
        {
            var was = dog.state;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Frame();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            states.Add(dog.state);
            if (was != dog.state) continue;
            frames++;
            bytes += spent;
        }
        Assert.Contains(EnemyState.CheckLastKnownLocation, states);
        Assert.True((double)bytes / frames < MaxBytesPerFrame, $"patrol and visits allocated {bytes} B over {frames} frames");

        game.Runtime.Bus.Post(Messages.CLOAK_EFFECT, false);
        var spending = new List<string>();
        int chaseFrames = 0;
        for (int i = 0; i < MaxChaseWaitFrames && dog.state != EnemyState.Attack; i++)
        {
            var was = dog.state;
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Frame();
            long spent = GC.GetAllocatedBytesForCurrentThread() - before;
            if (was != EnemyState.Chasing || dog.state != EnemyState.Chasing) continue;
            chaseFrames++;
            if (spent > 0) spending.Add($"frame {chaseFrames}: {spent} B");
        }
        Assert.True(chaseFrames >= 30, $"only {chaseFrames} frames of chase; Good Boy is {dog.state}");
        // A chase that ends in a catch is short, so a one-off (a path longer than any before it growing
        // its list) would swamp an average: what must not happen is spending again and again.
        Assert.True(spending.Count <= chaseFrames / 20, $"{spending.Count} of {chaseFrames} chase frames allocated: {string.Join(", ", spending)}");
    }
}
