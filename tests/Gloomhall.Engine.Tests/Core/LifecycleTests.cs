/*
 * Checks the order in which the runtime calls components and systems, and how transforms combine
 * through a hierarchy. Recorder components write their callbacks to one static list, which the
 * tests compare with the expected sequence after running frames. Because that list is shared, a
 * test that uses it takes a lock on it and clears it first. CountingSystem and SystemMaker do the
 * same kind of check for systems, with a counter instead of a log.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Core;

public class LifecycleTests
{
    private sealed class Recorder : Component
    {
        /// <summary>
        /// Static, so it outlives a test and gathers entries from whichever recorders exist. Inside
        /// this class the name hides the engine's own Log.
        /// </summary>
        public static readonly List<string> Log = new();
        public string Id = "";
        protected internal override void Awake() => Log.Add(Id + ":Awake");
        protected internal override void OnEnable() => Log.Add(Id + ":OnEnable");
        protected internal override void Start() => Log.Add(Id + ":Start");
        protected internal override void Update() => Log.Add(Id + ":Update");
        protected internal override void FixedUpdate() => Log.Add(Id + ":Fixed");
        protected internal override void OnDisable() => Log.Add(Id + ":OnDisable");
        protected internal override void OnDestroy() => Log.Add(Id + ":OnDestroy");
    }

    [Fact]
    public void Lifecycle_runs_in_order_through_enable_deactivate_and_destroy()
    {
        lock (Recorder.Log)
        {
            Recorder.Log.Clear();
            using var host = new HeadlessHost();
            // Id is set before the component is added, because Awake already writes it to the log.
            host.Runtime.Scenes.Register("S", s => s.CreateObject("a").AddComponent(new Recorder { Id = "a" }));
            host.Runtime.Scenes.Load("S");
            host.Frame(0.02f);
            // A frame of 0.02 s brings one fixed step, and that step comes before Update.
            Assert.Equal(new[] { "a:Awake", "a:OnEnable", "a:Start", "a:Fixed", "a:Update" }, Recorder.Log);

            var a = host.Runtime.Find("a")!;
            Recorder.Log.Clear();
            a.SetActive(false);
            host.Frame(0.02f);
            a.SetActive(true);
            // The frame spent inactive adds nothing, and coming back runs OnEnable without a
            // second Awake. Both callbacks come straight from SetActive, as no frame follows the
            // second call.
            Assert.Equal(new[] { "a:OnDisable", "a:OnEnable" }, Recorder.Log);

            Recorder.Log.Clear();
            GameObject.Destroy(a);
            Assert.False(a.IsDestroyed); // destroys happen at the end of the frame
            host.Frame(0.02f);
            Assert.True(a.IsDestroyed);
            // The object still gets its full last frame, and OnDisable and OnDestroy follow
            // Update. Start is missing, so it wasn't repeated after the reactivation.
            Assert.Equal(new[] { "a:Fixed", "a:Update", "a:OnDisable", "a:OnDestroy" }, Recorder.Log);
            Assert.Null(host.Runtime.Find("a"));
        }
    }

    [Fact]
    public void Inactive_objects_wake_only_when_activated_and_finds_see_active_objects()
    {
        lock (Recorder.Log)
        {
            Recorder.Log.Clear();
            using var host = new HeadlessHost();
            host.Runtime.Scenes.Register("S", _ => { });
            host.Runtime.Scenes.Load("S");
            host.Frame();
            var parent = new GameObject("parent") { Tag = "node" };
            var child = new GameObject("child") { Tag = "node" };
            child.Transform.SetParent(parent.Transform);
            parent.SetActive(false);
            // The child is active itself, but its parent is not, so adding the component must not
            // wake it.
            child.AddComponent(new Recorder { Id = "c" });
            Assert.Empty(Recorder.Log);
            Assert.Empty(host.Runtime.FindGameObjectsWithTag("node"));

            parent.SetActive(true);
            // Waking happens inside SetActive; Start is not in the list because no frame has run
            // since.
            Assert.Equal(new[] { "c:Awake", "c:OnEnable" }, Recorder.Log);
            Assert.Equal(2, host.Runtime.FindGameObjectsWithTag("node").Count);
            Assert.NotNull(host.Runtime.FindObjectOfType<Recorder>());
        }
    }

    [Fact]
    public void Transform_hierarchy_composes_world_positions()
    {
        using var host = new HeadlessHost();
        host.Runtime.Scenes.Register("S", _ => { });
        host.Runtime.Scenes.Load("S");
        host.Frame();
        var p = new GameObject("p");
        var c = new GameObject("c");
        p.Transform.Position = new(1, 2, 3);
        p.Transform.LocalEulerAngles = new(0, 90, 0);
        // Keeps the local values rather than the world position; the local position is then set on
        // the next line.
        c.Transform.SetParent(p.Transform, worldPositionStays: false);
        c.Transform.LocalPosition = new(0, 0, -2); // two metres ahead of the parent
        var world = c.Transform.Position;
        // The offset (0, 0, -2) turns into (-2, 0, 0), and adding the parent's (1, 2, 3) gives
        // (-1, 2, 3).
        Assert.Equal(-1f, world.X, 3);   // a quarter turn left sends forward (-Z) to -X
        Assert.Equal(2f, world.Y, 3);
        Assert.Equal(3f, world.Z, 3);
        Assert.Equal(-1f, p.Transform.Forward.X, 3);

        // By default, detaching keeps the world position, so X stays at -1 and doesn't fall back
        // to the local 0.
        c.Transform.SetParent(null);
        Assert.Equal(world.X, c.Transform.Position.X, 3);
    }

    private sealed class CountingSystem : IRuntimeSystem
    {
        public int Early;
        public void EarlyUpdate() => Early++;
    }

    /// <summary>Systems are made on first use, which may come from inside a step of another (a trigger that first touches the tweens).</summary>
    private sealed class SystemMaker(GameRuntime runtime, CountingSystem made) : IRuntimeSystem
    {
        /// <summary>
        /// FixedStep is called again in later frames; the flag keeps it to one registration, so the
        /// counts in the test belong to a single system.
        /// </summary>
        private bool _done;

        public void FixedStep()
        {
            if (_done) return;
            _done = true;
            runtime.AddSystem(made);
        }
    }

    [Fact]
    public void A_system_added_during_a_step_runs_from_that_same_frame_on()
    {
        using var host = new HeadlessHost();
        var made = new CountingSystem();
        host.Runtime.AddSystem(new SystemMaker(host.Runtime, made));
        host.Frame(0.02f);
        // The system was added in this frame's fixed step and has already had its EarlyUpdate. The
        // count of 2 after the next frame shows one call per frame.
        Assert.Equal(1, made.Early);
        host.Frame(0.02f);
        Assert.Equal(2, made.Early);
    }
}
