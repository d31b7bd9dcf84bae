/*
 * Pins down the life of a CustomSingleton: reading Instance finds a component already in the scene
 * or creates one, a scene change ends it, and a quitting game hands out nothing. Each test builds
 * a GameTestScope for fresh static state and loads scenes through it, which also runs their first
 * frame. HasInstance only looks while Instance may create, so the order in which a test reads them
 * matters. The last test covers the start-up component that reads the first-time flag from the
 * stored preferences.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game.Tests;

public class CustomSingletonTests
{
    private sealed class SampleManager : CustomSingleton<SampleManager>
    {
    }

    [Fact]
    public void A_missing_singleton_is_created_once_on_an_object_named_after_its_type()
    {
        using var scope = new GameTestScope();
        scope.Load("Level");
        // Has to come before the first read of Instance, which would create the object and make
        // this true.
        Assert.False(SampleManager.HasInstance);

        var first = SampleManager.Instance!;

        Assert.Equal(nameof(SampleManager), first.GameObject.Name);
        Assert.Equal("Level", first.GameObject.Scene.Name);
        Assert.Same(first, SampleManager.Instance);
        Assert.Single(scope.Runtime.FindObjectsOfType<SampleManager>());
    }

    [Fact]
    public void A_singleton_placed_in_the_scene_is_found_not_duplicated()
    {
        using var scope = new GameTestScope();
        scope.Load("Level", s => s.CreateObject("placed").AddComponent<SampleManager>());

        Assert.True(SampleManager.HasInstance);
        Assert.Equal("placed", SampleManager.Instance!.GameObject.Name);
    }

    [Fact]
    public void The_next_scene_gets_its_own_instance()
    {
        using var scope = new GameTestScope();
        scope.Load("First");
        var first = SampleManager.Instance!;

        scope.Load("Second");

        // The first instance belongs to the scene that was replaced. HasInstance must then be
        // false even though the static side once held it, and only the next read of Instance
        // creates the successor.
        Assert.True(first.IsDestroyed);
        Assert.False(SampleManager.HasInstance);
        var second = SampleManager.Instance!;
        Assert.NotSame(first, second);
        Assert.Equal("Second", second.GameObject.Scene.Name);
    }

    [Fact]
    public void Nothing_is_handed_out_or_created_while_the_game_quits()
    {
        using var scope = new GameTestScope();
        scope.Load("Level");
        scope.Runtime.Quit();

        Assert.Null(SampleManager.Instance);
        // A null result alone would not show that no object was created on the way, so the runtime
        // is searched as well.
        Assert.Empty(scope.Runtime.FindObjectsOfType<SampleManager>());
    }

    [Fact]
    public void An_existing_singleton_is_not_reported_while_the_game_quits_since_it_is_not_handed_out()
    {
        using var scope = new GameTestScope();
        scope.Load("Level", s => s.CreateObject("placed").AddComponent<SampleManager>());
        scope.Runtime.Quit();

        // Components that quit mid-frame run "HasInstance ? Instance!" in the same frame: the answers must agree.
        Assert.False(SampleManager.HasInstance);
        Assert.Null(SampleManager.Instance);
    }

    /// <summary>
    /// With no stored value the player counts as new. Of the stored values tried, 1 means first
    /// time, while 0 and 2 do not, so the flag is not a plain non-zero test.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(2, false)]
    public void The_start_up_load_reads_the_first_time_flag(int? stored, bool expected)
    {
        using var scope = new GameTestScope();
        if (stored is { } value) PlayerPrefs.SetInt(PlayerPrefsKeys.PLAYING_FIRST_TIME, value);
        // Starts from the opposite value, so the assertion can pass only if loading the component
        // writes the flag.
        GameState.firstTimePlaying = !expected;

        scope.Load("Init", s => s.CreateObject("stored values").AddComponent<LoadStoredValues>());

        Assert.Equal(expected, GameState.firstTimePlaying);
    }
}
