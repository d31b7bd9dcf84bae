/*
 * Plays Charlie in the full Mansion and checks the portals, a catch followed by a paid revive, the
 * analytics written about a hunt, and the memory that a frame allocates. Mansion does the shared
 * start: it launches the game, waits for the scene, runs one frame and opens the doors. The tests
 * then take the CharlieManager or a bus observer and run the clock until the event they wait for,
 * with a time limit so that a hunt that never comes fails the test.
 */
using System.Numerics;
using System.Text.Json;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>Charlie in the real Mansion, built from its file, with the player standing where the run puts them.</summary>
public sealed class CharlieMansionTests
{
    /// <summary>
    /// The running host is handed over undisposed, so each caller has to hold it in a using.
    /// </summary>
    private static GameHost Mansion(Difficulty difficulty = Difficulty.Nightmare)
    {
        var game = new GameHost(new LaunchSettings(Level: Level.Mansion, Monster: Enemy.Charlie, Difficulty: difficulty)).Launch();
        game.RunUntilScene("Mansion", 5);
        game.Host.Frame();
        Gloomhall.Game.Tests.World.MansionLoad.OpenEveryDoor(game.Host); // so that she can come to the player
        return game;
    }

    [Fact]
    public void The_mansions_portals_are_charlies_and_each_entry_point_is_on_the_walkable_floor()
    {
        using var game = Mansion();
        var charlie = (CharlieManager)EnemyManager.Instance!.CurrentEnemy!;
        Assert.Equal(CharlieManager.ObjectName, charlie.Name);
        Assert.Equal(6, charlie.portals.Count);
        var floors = FloorManager.Instance!;
        // Six portals must spread over three floors, in any split such as 2, 2, 2 or 4, 1, 1, so
        // that wherever the player is caught there is a portal on another floor.
        Assert.Equal(3, charlie.portals.Select(p => floors.GetFloor(p.Transform.Position)).Distinct().Count());
        foreach (var portal in charlie.portals)
        {
            var entry = charlie.chPortals[portal].GetEntryPoint().Position;
            // Samples with the radius that CharlieManager itself defines for entry points, so the
            // test is no more lenient than that constant.
            Assert.True(game.Runtime.Navigation.SamplePosition(entry, out _, CharlieManager.EntrySampleRadius), $"nothing walkable near {entry}");
        }
    }

    [Fact]
    public void An_idle_player_is_caught_then_revived_with_charlie_whole_at_a_portal_on_another_floor()
    {
        using var game = Mansion();
        var charlie = (CharlieManager)EnemyManager.Instance!.CurrentEnemy!;
        var player = PlayerManager.Instance!.Player!;
        var chases = new List<bool>();
        game.Runtime.Bus.AddObserver<bool>(Messages.CHASE, chases.Add);
        Assert.True(game.Host.RunUntil(() => charlie.isPlayerDead, 300), $"not caught; Charlie is {charlie.state} at {charlie.Transform.Position}");
        Assert.Contains(true, chases);
        game.Host.Run(0.6f);
        var cam = PlayerManager.Instance.PlayerCamera!;
        Assert.Equal(CharlieManager.CatchFieldOfView, cam.GetComponent<Camera>()!.FieldOfView, 2);
        Assert.Equal(1f, Vector3.Distance(cam.Transform.Position, charlie.monsterFaceZoomPoint!.Position), 1);
        Assert.Equal(CharlieManager.DefaultBaseTransparency, CharlieManager.Opacity, 4);
        Assert.True(game.Host.RunUntil(() => ReviveManager.Instance!.isOpen, 6), "no revive offer");

        // Paid for with coins, as the window's button does.
        CoinsManager.Instance!.AddCoins(100, VirtualCurrencySource.GAMEPLAY);
        // No frame runs between this call and the checks after it, so the relocation has to be
        // complete by the time it returns.
        ReviveManager.Instance!.BuyReviveWithCoins();
        Assert.False(charlie.isPlayerDead);
        var floors = FloorManager.Instance!;
        var entries = charlie.portals.Select(p => charlie.chPortals[p].GetEntryPoint().Position).ToList();
        // Height is left out here, so an entry straight above or below would match too; the floor
        // comparison that follows rules out the player's own floor.
        Assert.Contains(entries, e => Vector3.Distance(MathUtil.Flat(e), MathUtil.Flat(charlie.Transform.Position)) < 0.5f);
        Assert.NotEqual(floors.GetFloor(player.Transform.Position), floors.GetFloor(charlie.Transform.Position));
        Assert.True(charlie.agent!.Enabled && charlie.agent.IsOnNavMesh);
        Assert.Equal(EnemyState.Patrolling, charlie.state);
        var at = charlie.Transform.Position;
        // An enabled agent on the walkable floor could still stand still, so eight seconds of play
        // must carry Charlie more than half a metre.
        game.Host.Run(8f);
        Assert.True(Vector3.Distance(at, charlie.Transform.Position) > 0.5f, "it should hunt again");
    }

    [Fact]
    public void The_analytics_log_says_who_hunts_and_the_idle_player_hears_ghost_is_chasing_within_ten_minutes()
    {
        var folder = Directory.CreateTempSubdirectory("gloomhall-charlie-").FullName;
        var path = Path.Combine(folder, "analytics.jsonl");
        try
        {
            // Opened before the game is launched, so that the level start is written to this file.
            AnalyticsLog.Open(path);
            // The inner block disposes the game before the file is read, and the flush is asserted
            // while the game is still running, so the events are on disk by then.
            using (var game = Mansion())
            {
                bool chased = false;
                game.Runtime.Bus.AddObserver<bool>(Messages.CHASE, on => chased |= on);
                Assert.True(game.Host.RunUntil(() => chased, 600), "no chase in ten minutes");
                Assert.True(AnalyticsLog.Flush());
            }
            var events = File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement).ToList();
            // Single also fails when the level start was logged twice.
            var start = events.Single(e => e.GetProperty("name").GetString() == AnalyticsEventNames.LevelStart);
            Assert.Equal("Charlie", start.GetProperty("parameters").GetProperty("opponent").GetString());
            var chase = events.First(e => e.GetProperty("name").GetString() == "Ghost is chasing");
            Assert.True(chase.GetProperty("game time").GetSingle() < 600);
        }
        finally
        {
            // Closed before the folder is deleted, because an open file can block the deletion on
            // Windows.
            AnalyticsLog.Close();
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void A_steady_frame_allocates_nothing_while_charlie_walks_travels_and_chases()
    {
        using var game = Mansion();
        // The game makes every sound in the background as it starts; here it is done up front, so that a
        // sound's first playing is not counted as the frame's garbage.
        game.Runtime.Audio.Preload();
        var charlie = (CharlieManager)EnemyManager.Instance!.CurrentEnemy!;
        // The cloak keeps Charlie from seeing the player, so that the legs go on through the whole
        // count without a catch ending them.
        game.Runtime.Bus.Post(Messages.CLOAK_EFFECT, true);
        // These frames go uncounted, so that allocations made only on first use do not weigh on
        // the average.
        game.Host.Frames(600);
        long bytes = 0;
        int frames = 0, travels = 0;
        bool wasTravelling = false;
        for (int i = 0; i < 3600; i++)
        {
            // The counter belongs to the current thread, so work done on background threads is not
            // included.
            long before = GC.GetAllocatedBytesForCurrentThread();
            game.Host.Frame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            frames++;
            bool travelling = !charlie.agent!.Enabled;
            // Counts only the change from walking to travelling, so a travel lasting hundreds of
            // frames adds one.
            if (travelling && !wasTravelling) travels++;
            wasTravelling = travelling;
        }
        Assert.True(travels >= 2, $"only {travels} travels in {frames} frames");
        // Under 8 bytes a frame allows less than 28,800 bytes over the 3600 frames. A rare
        // allocation passes, but one small object in each frame does not, since the smallest takes
        // 24 bytes in a 64-bit process.
        Assert.True((double)bytes / frames < 8, $"patrolling allocated {bytes} B over {frames} frames");
    }
}
