/*
 * Checks which objects the runtime's finds return, in what order, and that single-object finds
 * don't allocate. Build sets up one small tree with an inactive branch, a destroyed object and a
 * persistent one, and both tests query it through the host's runtime. Names joins the results into
 * a string, so one comparison covers both content and order.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Core;

public class FindTests
{
    private sealed class Marker : Component { }

    /// <summary>
    /// Scene: A (tag t, marker) > B (inactive, tag t) > C (tag t, marker); D (tag t) > E (tag t);
    /// F (tag t, destroyed); then P (tag t) in the persistent scene.
    /// </summary>
    private static HeadlessHost Build()
    {
        var host = TestScene.Start();
        var scene = host.Runtime.Scenes.ActiveScene!;
        // Creates an object tagged "t", at the root of the scene or under the given parent.
        GameObject Make(string name, GameObject? parent = null)
        {
            var go = parent == null ? scene.CreateObject(name) : scene.CreateObject(name, parent.Transform);
            go.Tag = "t";
            return go;
        }
        var a = Make("A");
        a.AddComponent<Marker>();
        var b = Make("B", a);
        Make("C", b).AddComponent<Marker>();
        // Only B itself is switched off. C stays active in its own right but is hidden by its
        // parent, which is the case the finds must notice.
        b.SetActive(false);
        // The inner call runs first, so D exists before E is put under it.
        Make("E", Make("D"));
        GameObject.Destroy(Make("F"));
        host.Runtime.Scenes.DontDestroyOnLoad(Make("P"));
        // Destroy is carried out at the end of a frame, so without this one F would still be
        // there.
        host.Frame();
        return host;
    }

    private static string Names(IEnumerable<GameObject> objects) => string.Join(",", objects.Select(o => o.Name));

    [Fact]
    public void Finds_walk_scenes_depth_first_skip_inactive_branches_unless_asked_and_never_return_destroyed_objects()
    {
        using var host = Build();
        var rt = host.Runtime;
        // B is inactive, C lies below it and F is destroyed, which leaves A, D and its child E. P
        // comes last, as the persistent scene is walked after the active one.
        Assert.Equal("A,D,E,P", Names(rt.FindGameObjectsWithTag("t")));
        Assert.Equal("A", rt.FindWithTag("t")!.Name);
        Assert.Null(rt.FindWithTag("none"));
        Assert.Null(rt.Find("C"));
        Assert.Null(rt.Find("F"));
        Assert.Equal("E", rt.Find("E")!.Name);
        Assert.Equal("P", rt.Find("P")!.Name);
        Assert.Equal("C", rt.FindIncludingInactive("C")!.Name);
        Assert.Null(rt.FindIncludingInactive("F"));
        Assert.Equal("A", Names(rt.FindObjectsOfType<Marker>().Select(m => m.GameObject)));
        Assert.Equal("A,C", Names(rt.FindObjectsOfType<Marker>(includeInactive: true).Select(m => m.GameObject)));

        // Destroying A takes B and C with it, so no marker is left even when inactive objects
        // count.
        GameObject.Destroy(rt.Find("A")!);
        host.Frame();
        Assert.Null(rt.FindObjectOfType<Marker>(includeInactive: true));
    }

    [Fact]
    public void A_find_that_returns_an_object_allocates_nothing()
    {
        using var host = Build();
        var rt = host.Runtime;
        // Run once before the count starts, so that what these finds may allocate on first use is
        // left out.
        rt.FindWithTag("t");
        rt.FindObjectOfType<Marker>(includeInactive: true);
        // The counter covers this thread only, so tests running on others can't disturb it.
        long start = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 10; i++)
        {
            rt.FindWithTag("t");
            rt.Find("P");
            rt.FindIncludingInactive("C");
            rt.FindObjectOfType<Marker>(includeInactive: true);
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - start);
    }
}
