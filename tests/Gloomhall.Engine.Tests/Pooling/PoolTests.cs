/*
 * Checks the two pools: ObjectPool for plain objects with callbacks, and GameObjectPool for scene
 * objects that are switched on and off. Each test takes and returns items in a fixed order, then
 * compares identities, counters and factory calls to tell reuse from creation. The GameObjectPool
 * tests start a host first, since their factories create game objects.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Pooling;

public class PoolTests
{
    private sealed class Item
    {
        public int Uses;
    }

    [Fact]
    public void Released_items_are_handed_out_again_with_the_callbacks_run()
    {
        var gets = 0;
        var pool = new ObjectPool<Item>(() => new Item(), onGet: _ => gets++, onRelease: i => i.Uses++);
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        // Item a is the sole free one, so it must come back. The total stays at 2 because the
        // factory isn't called again.
        Assert.Same(a, pool.Get());
        Assert.Equal(1, a.Uses);
        Assert.Equal(3, gets);
        Assert.Equal(2, pool.CountAll);
        Assert.Equal(2, pool.CountInUse);
        Assert.NotSame(a, b);
    }

    [Fact]
    public void Releasing_twice_is_refused_and_extra_free_items_are_discarded()
    {
        var discarded = new List<Item>();
        var pool = new ObjectPool<Item>(() => new Item(), onDiscard: discarded.Add, maxFree: 1);
        var a = pool.Get();
        var b = pool.Get();
        pool.Release(a);
        // Accepting a second release would let the same item be handed to two users.
        Assert.Throws<InvalidOperationException>(() => pool.Release(a));
        // The single free place is already taken by a, so b goes to onDiscard instead of being
        // kept.
        pool.Release(b);
        Assert.Equal(new[] { b }, discarded);
        Assert.Equal(1, pool.CountFree);
        pool.Clear();
        Assert.Equal(new[] { b, a }, discarded);
        Assert.Equal(0, pool.CountAll);
    }

    [Fact]
    public void Object_pool_prewarms_inactive_copies_and_spawn_reuses_despawned_ones()
    {
        using var host = TestScene.Start();
        int made = 0;
        // The counter rises with each factory call, so made shows whether a spawn created a copy
        // or reused one.
        var pool = new GameObjectPool(() => new GameObject($"sack {made++}"), prewarm: 2);
        Assert.Equal(2, made);
        Assert.Equal(2, pool.CountFree);

        var first = pool.Spawn();
        var second = pool.Spawn();
        var third = pool.Spawn();
        Assert.Equal(3, made);
        Assert.True(first.ActiveSelf && second.ActiveSelf && third.ActiveSelf);

        pool.Despawn(second);
        // Unlike ObjectPool, a repeated despawn is tolerated. An object the pool didn't make is
        // still rejected below.
        pool.Despawn(second);
        Assert.False(second.ActiveSelf);
        Assert.Same(second, pool.Spawn());
        Assert.Equal(3, made);
        Assert.Throws<ArgumentException>(() => pool.Despawn(new GameObject("stranger")));
    }

    [Fact]
    public void Copies_destroyed_behind_the_pool_are_replaced()
    {
        using var host = TestScene.Start();
        var pool = new GameObjectPool(() => new GameObject("copy"), prewarm: 1);
        var only = pool.Spawn();
        pool.Despawn(only);
        GameObject.Destroy(only);
        // Runs a frame so the destruction has taken effect while the pool still holds the copy as
        // free.
        host.Frame();
        var fresh = pool.Spawn();
        Assert.NotSame(only, fresh);
        Assert.False(fresh.IsDestroyed);
        // The destroyed copy no longer counts, so the total is the replacement alone.
        Assert.Equal(1, pool.CountAll);
    }
}
