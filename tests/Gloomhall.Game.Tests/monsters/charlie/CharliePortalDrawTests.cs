/*
 * Draws pairs of portals, one to walk into and one to come out of, and checks the rules that bind
 * each pair to the one before it. The long test feeds every result back in as the previous pair,
 * and the others pass lists too short for a pair or count how often each portal comes up.
 */
namespace Gloomhall.Game.Tests.Monsters;

public sealed class CharliePortalDrawTests
{
    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(6)]
    public void Leg_after_leg_the_walk_is_never_the_last_exit_the_exit_never_the_walk_and_no_pair_comes_twice_running(int count)
    {
        GameRandom.Seed(count);
        var portals = Enumerable.Range(0, count).Select(i => $"portal {i}").ToList();
        string? walked = null, exited = null;
        var used = new HashSet<string>();
        for (int leg = 0; leg < 2000; leg++)
        {
            Assert.True(CharliePortalDraw.TryDraw(portals, walked, exited, out var walk, out var exit));
            Assert.NotEqual(exited, walk);
            Assert.NotEqual(walk, exit);
            // Two portals leave one way to go: back and forth between them.
            if (count > 2) Assert.False(walk == walked && exit == exited, $"leg {leg} repeated {walk} → {exit}");
            // Gathers the portals from both ends of each leg, so the count at the end shows that
            // none is left out.
            used.Add(walk);
            used.Add(exit);
            (walked, exited) = (walk, exit);
        }
        Assert.Equal(count, used.Count);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void Fewer_than_two_portals_draw_nothing_at_once(int count)
    {
        var portals = Enumerable.Range(0, count).Select(i => $"portal {i}").ToList();
        // With one portal, that portal is also passed as both the last walk and the last exit;
        // with none, both are null.
        Assert.False(CharliePortalDraw.TryDraw<string>(portals, portals.FirstOrDefault(), portals.FirstOrDefault(), out _, out _));
    }

    [Fact]
    public void Each_pick_is_uniform_over_the_portals_left()
    {
        GameRandom.Seed(11);
        var portals = new[] { "a", "b", "c", "d" };
        var walks = new Dictionary<string, int>();
        for (int i = 0; i < 30000; i++)
        {
            // Barring "a" as the last exit leaves three portals, so each should come up about
            // 30000 / 3 = 10000 times, and the range allows 600 either way.
            CharliePortalDraw.TryDraw<string>(portals, null, "a", out var walk, out _);
            walks[walk] = walks.GetValueOrDefault(walk) + 1;
        }
        Assert.False(walks.ContainsKey("a"));
        foreach (var p in new[] { "b", "c", "d" }) Assert.InRange(walks[p], 9400, 10600);
    }
}
