/*
 * Checks how the scene manager loads, stacks and replaces scenes. Scenes are registered as build
 * functions under a name, and a requested load or unload is carried out by a later host frame, so
 * each test makes a request, steps the host and then looks at the result. A build may also be an
 * iterator that yields its progress, which lets a background load spread it over several frames.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Core;

public class SceneTests
{
    /// <summary>
    /// Records whether Awake has run, which tells a scene that is only built from one that has been
    /// activated.
    /// </summary>
    private sealed class Marker : Component
    {
        public bool Awoke;
        protected internal override void Awake() => Awoke = true;
    }

    /// <summary>
    /// Creates one object per step and yields the finished fraction. The body is lazy, so objects
    /// appear only as the manager advances it.
    /// </summary>
    private static IEnumerable<float> SlowBuild(Scene scene, int steps, List<Marker> made)
    {
        for (int i = 0; i < steps; i++)
        {
            made.Add(scene.CreateObject("part" + i).AddComponent<Marker>());
            yield return (i + 1f) / steps;
        }
    }

    [Fact]
    public void Background_load_reports_progress_and_holds_activation_back()
    {
        using var host = new HeadlessHost();
        var made = new List<Marker>();
        var scenes = host.Runtime.Scenes;
        scenes.Register("Menu", _ => { });
        const int frames = 3;
        // Three frames' worth of steps: the build is a third done after the first frame, and
        // progress shows 0.3 because building fills only the range up to 0.9.
        scenes.Register("Level", s => SlowBuild(s, frames * SceneManager.BackgroundStepsPerFrame, made));
        scenes.Load("Menu");
        host.Frame();

        var op = scenes.LoadAsync("Level");
        // Must be set before the build finishes, or the scene would be activated and Menu
        // replaced.
        op.AllowSceneActivation = false;
        var seen = new List<float>();
        for (int i = 0; i < 10; i++) { host.Frame(); seen.Add(op.Progress); }

        // The slices are counted in steps, so the build takes the same frames on any machine.
        Assert.Equal([0.3f, 0.6f, 0.9f, 0.9f], seen.Take(4).Select(p => MathF.Round(p, 3)));
        Assert.Equal(seen.OrderBy(x => x), seen);       // never goes backwards
        Assert.Equal(0.9f, seen[^1], 3);                // parked just short of done
        Assert.False(op.IsDone);
        Assert.True(scenes.IsLoaded("Menu"));
        Assert.All(made, m => Assert.False(m.Awoke));    // nothing of the held scene runs yet

        op.AllowSceneActivation = true;
        host.Frame();
        Assert.True(op.IsDone);
        Assert.Equal(1f, op.Progress);
        Assert.False(scenes.IsLoaded("Menu"));
        Assert.True(scenes.IsLoaded("Level"));
        Assert.All(made, m => Assert.True(m.Awoke));
        Assert.Equal("Level", scenes.ActiveScene!.Name);
    }

    [Fact]
    public void Single_loads_replace_additive_loads_stack_and_persistent_objects_survive()
    {
        using var host = new HeadlessHost();
        var scenes = host.Runtime.Scenes;
        scenes.Register("A", s => s.CreateObject("fromA"));
        scenes.Register("B", s => s.CreateObject("fromB"));
        scenes.Register("Toast", s => s.CreateObject("toast"));
        scenes.Load("A");
        host.Frame();
        var keeper = new GameObject("keeper");
        // Without this the keeper would go away with scene A when B replaces it.
        scenes.DontDestroyOnLoad(keeper);
        host.Run(2f);
        Assert.InRange(host.Runtime.Time.TimeSinceLevelLoad, 1.9f, 2.1f);

        scenes.Load("Toast", LoadSceneMode.Additive);
        host.Frame();
        Assert.NotNull(host.Runtime.Find("toast"));
        Assert.NotNull(host.Runtime.Find("fromA"));
        scenes.Unload("Toast");
        host.Frame();
        Assert.Null(host.Runtime.Find("toast"));

        scenes.Load("B");
        Assert.NotNull(host.Runtime.Find("fromA")); // the load waits for the next frame
        host.Frame();
        Assert.Null(host.Runtime.Find("fromA"));
        Assert.NotNull(host.Runtime.Find("fromB"));
        Assert.NotNull(host.Runtime.Find("keeper"));
        Assert.True(host.Runtime.Time.TimeSinceLevelLoad < 0.1f);
        // An unregistered name fails in the call itself, not in the frame that would do the load.
        Assert.Throws<ArgumentException>(() => scenes.Load("Nowhere"));
    }
}
