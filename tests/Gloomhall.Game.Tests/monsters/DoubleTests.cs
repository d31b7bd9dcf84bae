using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.Monsters;

/// <summary>Rozuvi and Charlie hunting the same player at once.</summary>
public sealed class DoubleTests
{
    private static readonly Vector3 InRoom = new(5, 0, 5);

    /// <summary>Two portals on each floor of the hunting house, so that Charlie can travel between them.</summary>
    private static void Portals(HuntLevel house)
    {
        house.Portal(new Vector3(0.2f, 0, 2), new Vector3(1.5f, 0, 2));
        house.Portal(new Vector3(19.8f, 0, 9), new Vector3(18.5f, 0, 9));
        house.Portal(new Vector3(0.2f, HuntLevel.Floor1Top, 8), new Vector3(1.5f, HuntLevel.Floor1Top, 8));
        house.Portal(new Vector3(19.8f, HuntLevel.Floor1Top, 2), new Vector3(18.5f, HuntLevel.Floor1Top, 2));
    }

    private static HuntScope Double(Difficulty difficulty = Difficulty.Nightmare) =>
        new(InRoom, difficulty, enemy: Enemy.Double, setUp: Portals);

    [Fact]
    public void Both_monsters_hunt_and_each_of_them_catches_the_player_one_catch_at_a_time()
    {
        using var s = Double();
        EnemyParent[] both = [s.Rozuvi, s.Charlie];
        Assert.All(both, m => Assert.True(m.GameObject.ActiveSelf, $"{m.Name} is not in the house"));
        var catchers = new List<string>();
        s.Runtime.Bus.AddObserver(Messages.DEATH, () => catchers.Add(both.Single(m => m.state == EnemyState.Attack).Name));

        var caughtBy = new HashSet<string>();
        for (int round = 0; round < 8 && caughtBy.Count < 2; round++)
        {
            int before = catchers.Count;
            Assert.True(s.Host.RunUntil(() => catchers.Count > before, 240), $"no catch in round {round}: {Describe(both)}");
            caughtBy.Add(catchers[^1]);
            // The other one is still about, often right beside the frozen player: it must not catch again.
            s.Host.Run(6f);
            Assert.Equal(before + 1, catchers.Count);
            Assert.All(both, m => Assert.True(m.isPlayerDead));
            Assert.All(both, m => Assert.NotEqual(EnemyState.Chasing, m.state));
            s.Post(Messages.REVIVE);
        }
        Assert.Equal([CharlieManager.ObjectName, RozuviManager.ObjectName], caughtBy.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void One_revive_sends_both_to_another_floor_and_both_hunt_on()
    {
        using var s = Double();
        EnemyParent[] both = [s.Rozuvi, s.Charlie];
        Assert.True(s.Host.RunUntil(() => both.Any(m => m.state == EnemyState.Attack), 60), Describe(both));
        s.Host.Run(4.5f);
        s.Posted.Clear();
        s.Post(Messages.REVIVE);

        var floors = FloorManager.Instance!;
        foreach (var m in both)
        {
            Assert.False(m.isPlayerDead);
            Assert.Equal(EnemyState.Patrolling, m.state);
            Assert.True(m.agent!.Enabled && m.agent.IsOnNavMesh, $"{m.Name} is off the walkable floor");
            Assert.Equal(1, floors.GetFloor(m.Transform.Position));
        }
        Assert.Equal(new Vector3(12, HuntLevel.Floor1Top, 8), s.Rozuvi.Transform.Position, new Vector3Comparer(0.3f));
        Assert.Equal(new Vector3(18.5f, HuntLevel.Floor1Top, 2), s.Charlie.Transform.Position, new Vector3Comparer(0.3f));
        Assert.Equal(CharlieManager.DefaultBaseTransparency, CharlieManager.Opacity, 4);
        Assert.False(s.House.Controller.IsStateOn(FirstPersonStates.Freeze));
        Assert.True(s.House.Controller.CameraEnabled);

        var from = both.Select(m => m.Transform.Position).ToArray();
        s.Host.Run(4f);
        for (int i = 0; i < both.Length; i++)
            Assert.True(Vector3.Distance(from[i], both[i].Transform.Position) > 0.5f, $"{both[i].Name} should hunt again");
    }

    [Fact]
    public void The_warning_blinks_while_either_chases_and_stops_only_when_both_have_given_up()
    {
        // Ten metres across the room from where both wake: time enough to watch the chases.
        using var s = new HuntScope(new Vector3(9, 0, 1), Difficulty.Nightmare, enemy: Enemy.Double, setUp: Portals);
        var blink = s.Runtime.Scenes.ActiveScene!.CreateObject("Hud").AddComponent<Blink>();
        EnemyParent[] both = [s.Rozuvi, s.Charlie];
        Assert.True(s.Host.RunUntil(() => both.All(m => m.state == EnemyState.Chasing), 10), Describe(both));
        Assert.True(blink.isChasing);

        // A door turns Charlie back; Rozuvi still chases.
        s.Runtime.Bus.Post(Messages.DOOR_DETECTED, CharlieManager.ObjectName);
        Assert.True(s.Host.RunUntil(() => s.Charlie.state != EnemyState.Chasing, 1), Describe(both));
        Assert.Equal(EnemyState.Chasing, s.Rozuvi.state);
        Assert.True(blink.isChasing, "the warning stopped while Rozuvi still chased");
        Assert.Equal(1, blink.monsterCounter);

        s.Cloak(true);
        Assert.True(s.Host.RunUntil(() => both.All(m => m.state != EnemyState.Chasing), 1), Describe(both));
        Assert.False(blink.isChasing);
        Assert.Equal(0, blink.monsterCounter);

        s.Cloak(false);
        Assert.True(s.Host.RunUntil(() => blink.isChasing, 10), Describe(both));
        s.Post(Messages.REVIVE);
        Assert.False(blink.isChasing);
        Assert.Equal(0, blink.monsterCounter);
    }

    [Fact]
    public void An_eye_shows_rozuvis_view_on_the_left_half_and_charlies_on_the_right()
    {
        using var s = Double(Difficulty.Normal);
        EyesManager.Instance!.eyesAvailable = 1;
        s.Cloak(true); // unseen, neither can end the vision with a catch
        s.Host.Frame();
        s.Host.Input.Tap(Key.Q);
        s.Host.Frame();
        Assert.True(s.House.Roster.Vision.isVisionActive);
        Assert.False(s.House.PlayerCamera.Enabled);
        Assert.True(s.Rozuvi.isActive && s.Charlie.isActive, "the eye wakes both");
        float w = s.Runtime.ScreenWidth, h = s.Runtime.ScreenHeight;
        var rozuvi = s.Rozuvi.enemyCamera!;
        var charlie = s.Charlie.enemyCamera!;
        Assert.True(rozuvi.Enabled && charlie.Enabled);
        Assert.Equal(new RectF(0, 0, w / 2, h), rozuvi.PixelRect);
        Assert.Equal(new RectF(w / 2, 0, w / 2, h), charlie.PixelRect);
        // Each half is drawn with its own shape, not squeezed from the whole screen.
        Assert.Equal(w / 2 / h, rozuvi.Aspect, 4);

        s.Host.Run(4.1f);
        Assert.False(rozuvi.Enabled || charlie.Enabled);
        Assert.True(s.House.PlayerCamera.Enabled);
    }

    [Theory]
    [InlineData(Enemy.Rozuvi)]
    [InlineData(Enemy.Charlie)]
    public void A_single_monster_still_fills_the_screen_with_its_view(Enemy monster)
    {
        using var s = new HuntScope(InRoom, Difficulty.Normal, enemy: monster, setUp: Portals);
        s.Host.Frame();
        var cam = monster == Enemy.Rozuvi ? s.Rozuvi.enemyCamera! : s.Charlie.enemyCamera!;
        Assert.Equal(new RectF(0, 0, s.Runtime.ScreenWidth, s.Runtime.ScreenHeight), cam.PixelRect);
    }

    [Fact]
    public void A_steady_frame_of_both_hunting_allocates_nothing()
    {
        using var s = Double();
        s.Runtime.Audio.Preload(); // a sound's first playing is not the frame's garbage
        s.Cloak(true); // never seen, both patrol and Charlie travels for as long as we like
        s.Host.Run(30f);
        EnemyParent[] both = [s.Rozuvi, s.Charlie];
        var goals = both.Select(m => m.target).ToArray();
        int legs = 0;
        long bytes = 0;
        const int frames = 6000;
        for (int i = 0; i < frames; i++)
        {
            long before = GC.GetAllocatedBytesForCurrentThread();
            s.Host.Frame();
            bytes += GC.GetAllocatedBytesForCurrentThread() - before;
            for (int m = 0; m < both.Length; m++)
                if (both[m].target != goals[m]) (goals[m], legs) = (both[m].target, legs + 1);
        }
        Assert.True(legs >= 6, $"only {legs} new legs in {frames} frames; the window must cover leg changes and travels");
        // The scope's own record of floor changes grows now and then; anything made every frame fails.
        Assert.True((double)bytes / frames < 1, $"{bytes} B over {frames} frames");
    }

    private static string Describe(IEnumerable<EnemyParent> monsters) =>
        string.Join("; ", monsters.Select(m => $"{m.Name} {m.state} at {m.Transform.Position}"));

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }
}
