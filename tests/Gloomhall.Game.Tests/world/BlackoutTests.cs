/*
 * Checks how lightmaps are put in order by name and how a blackout switches a whole level between
 * its lit and dark sets. The comparer is tested alone first, because the handler's lists are
 * expected in the natural order of the mesh names. The later tests build a scene of baked quads,
 * then call the manager's Off and On and read the result from the runtime's rendering state.
 * Lightmaps and light probes must change together, and a level whose two sets differ in size must
 * stay lit.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests.World;

public sealed class BlackoutTests
{
    private static readonly AlphanumLightmapComparatorFast Comparer = AlphanumLightmapComparatorFast.Instance;

    [Theory]
    // x, y, sign of the order
    [InlineData("Lightmap-2_comp_light", "Lightmap-10_comp_light", -1)] // numbers, not characters
    [InlineData("Lightmap-10", "Lightmap-9", 1)]
    [InlineData("map007", "map7", 1)] // same number: the shorter text first
    [InlineData("map007", "map8", -1)] // leading zeros do not count towards the size of a number
    [InlineData("map99999999999999999999999", "map100000000000000000000000", -1)] // past any integer type
    [InlineData("map18446744073709551617", "map18446744073709551616", 1)]
    [InlineData("a", "b", -1)]
    [InlineData("map", "map1", -1)] // one text runs out
    [InlineData("", "map0", 1)] // a missing name last
    [InlineData(null, "map0", 1)]
    [InlineData("map0", null, -1)]
    [InlineData(null, null, 0)]
    [InlineData("map3", "map3", 0)]
    public void Names_compare_in_natural_order_with_a_missing_name_last(string? x, string? y, int sign)
    {
        // Only the sign is compared, as a comparer may return any size of number.
        Assert.Equal(sign, Math.Sign(Comparer.Compare(x, y)));
        // Swapping the arguments must flip the sign, since sorting relies on both directions
        // agreeing.
        Assert.Equal(-sign, Math.Sign(Comparer.Compare(y, x)));
    }

    [Fact]
    public void Lightmaps_0_to_12_keep_their_numeric_order_and_missing_names_go_last()
    {
        var names = Enumerable.Range(0, 13).Select(i => $"Lightmap-{i}_comp_light").Cast<string?>().ToList();
        // Sorting by length puts the missing names first, then 9 down to 0, then 12, 11 and 10, so
        // the comparer has to move nearly everything.
        var shuffled = names.Append(null).Append("").Reverse().OrderBy(n => n?.Length ?? 0).ToList();
        shuffled.Sort(Comparer);
        Assert.Equal(names, shuffled.Take(13));
        // The null and the empty name may come in either order, as long as both follow the
        // thirteen real ones.
        Assert.All(shuffled.Skip(13), n => Assert.True(string.IsNullOrEmpty(n)));
    }

    /// <summary>A scene with a blackout switch over meshes baked with both sets, and maybe one baked with the lit set only.</summary>
    private static (LightmapBlackoutHandler Handler, BlackoutManager Manager) Scene(GameTestScope scope, int baked, bool oneHalfBaked)
    {
        LightmapBlackoutHandler? handler = null;
        BlackoutManager? manager = null;
        // The builder runs inside Load and fills the two captured variables, which is why they can
        // be returned as not null.
        scope.Load("Blackout", s =>
        {
            // The extra turn, where i equals baked, makes the mesh that has no dark colours.
            for (int i = 0; i < baked + (oneHalfBaked ? 1 : 0); i++)
            {
                var mesh = Mesh.Quad(1, 1);
                // Numbered downwards, so 12 meshes are created as Static-12 to Static-1 and
                // creation order is the reverse of the expected one; the extra mesh becomes
                // Static-0.
                mesh.Name = $"Static-{baked - i}";
                mesh.Colors = Enumerable.Repeat(Color.White, mesh.VertexCount).ToArray();
                if (i < baked) mesh.ColorsAlt = Enumerable.Repeat(Color.Black, mesh.VertexCount).ToArray();
                var go = s.CreateObject(mesh.Name);
                go.AddComponent<MeshFilter>().Mesh = mesh;
                go.AddComponent<MeshRenderer>();
            }
            var services = s.CreateObject("Services");
            // Created after the meshes, in the same scene, so that the handler has them to
            // collect.
            manager = services.AddComponent<BlackoutManager>();
            handler = services.AddComponent<LightmapBlackoutHandler>();
        });
        return (handler!, manager!);
    }

    [Fact]
    public void A_blackout_swaps_the_lightmaps_and_the_probes_together_and_the_last_call_wins()
    {
        using var scope = new GameTestScope();
        var (handler, manager) = Scene(scope, baked: 12, oneHalfBaked: false);
        var rendering = scope.Runtime.Rendering;
        Assert.True(handler.Swappable);
        Assert.Equal(Enumerable.Range(1, 12).Select(i => $"Static-{i}"), handler.LightmapsOnData.Select(l => l.Name));
        // Position by position, both lists must hold the same mesh, or a swap would give a mesh
        // the colours of another.
        Assert.Equal(handler.LightmapsOnData.Select(l => l.Mesh), handler.LightmapsOffData.Select(l => l.Mesh));
        manager.Off();
        Assert.Equal((LightSet.Off, LightSet.Off), (rendering.LightmapSet, rendering.ProbeSet));
        manager.On();
        Assert.Equal((LightSet.On, LightSet.On), (rendering.LightmapSet, rendering.ProbeSet));
        // Off and On within one frame: the frame that follows must not bring back the earlier
        // call.
        manager.Off();
        manager.On();
        scope.Host.Frame();
        Assert.True(rendering.LightsOn);
        Assert.Empty(scope.Lines(LogLevel.Error));
    }

    [Fact]
    public void Sets_that_do_not_match_are_refused_at_start_with_a_log_line_and_the_level_stays_lit()
    {
        using var scope = new GameTestScope();
        // Three meshes with both sets and one with the lit set only make 4 against 3, the numbers
        // the log line must give.
        var (handler, manager) = Scene(scope, baked: 3, oneHalfBaked: true);
        var rendering = scope.Runtime.Rendering;
        Assert.False(handler.Swappable);
        Assert.Contains(scope.Lines(LogLevel.Error), l => l.Contains("4 lightmaps with the lights on but 3", StringComparison.Ordinal));
        // The refusal at start has to hold for later calls, so this must leave both the lightmaps
        // and the probes on their lit set.
        manager.Off();
        Assert.Equal((LightSet.On, LightSet.On), (rendering.LightmapSet, rendering.ProbeSet));
    }
}
