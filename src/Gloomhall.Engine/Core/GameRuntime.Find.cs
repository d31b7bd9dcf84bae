/*
 * Answers searches by name, tag or component type with one shared tree walk. Each public method
 * builds a struct visitor, passes it by reference to Walk and then reads the result from it. A
 * visitor made without a list stores the first match in Found and ends the walk; one made with a
 * list collects matches in Into and lets the walk run to the end.
 */
namespace Gloomhall.Engine;

/// <summary>
/// Finds walk the loaded scenes in load order, then the persistent scene, each depth first; a search
/// of active objects skips inactive and destroyed branches. The walk is by index with struct
/// visitors, so a find allocates nothing beyond the list it returns.
/// </summary>
public sealed partial class GameRuntime
{
    public GameObject? FindWithTag(string tag)
    {
        var v = new ObjectMatch(tag, byTag: true, into: null);
        Walk(ref v, includeInactive: false);
        return v.Found;
    }

    /// <summary>
    /// With no match the list is empty, never null, because the visitor is given a list to fill.
    /// </summary>
    public List<GameObject> FindGameObjectsWithTag(string tag)
    {
        var v = new ObjectMatch(tag, byTag: true, into: new List<GameObject>());
        Walk(ref v, includeInactive: false);
        return v.Into!;
    }

    /// <summary>An active object by name.</summary>
    public GameObject? Find(string name)
    {
        var v = new ObjectMatch(name, byTag: false, into: null);
        Walk(ref v, includeInactive: false);
        return v.Found;
    }

    /// <summary>Any object by name, active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        var v = new ObjectMatch(name, byTag: false, into: null);
        Walk(ref v, includeInactive: true);
        return v.Found;
    }

    /// <summary>
    /// Activity is judged by the object alone, so a disabled component on an active object is found
    /// too.
    /// </summary>
    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        var v = new ComponentMatch<T>(into: null);
        Walk(ref v, includeInactive);
        return v.Found;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var v = new ComponentMatch<T>(into: new List<T>());
        Walk(ref v, includeInactive);
        return v.Into!;
    }

    /// <summary>Something a find looks for; <see cref="Visit"/> answers true to end the walk.</summary>
    private interface IFindVisitor
    {
        bool Visit(GameObject go);
    }

    /// <summary>
    /// The visitor must go by reference: it is a struct, and a copy would keep the match to itself
    /// and leave the caller's Found null.
    /// </summary>
    private void Walk<TVisitor>(ref TVisitor visitor, bool includeInactive) where TVisitor : struct, IFindVisitor
    {
        var loaded = Scenes.LoadedScenes;
        // The extra round past the end stands for the persistent scene: with two loaded scenes, s
        // runs 0, 1, 2 and the last picks Persistent.
        for (int s = 0; s <= loaded.Count; s++)
        {
            var roots = (s < loaded.Count ? loaded[s] : Scenes.Persistent).Roots;
            for (int i = 0; i < roots.Count; i++)
                if (WalkFrom(roots[i], ref visitor, includeInactive)) return;
        }
    }

    private static bool WalkFrom<TVisitor>(GameObject go, ref TVisitor visitor, bool includeInactive) where TVisitor : struct, IFindVisitor
    {
        // The object's own flag is enough here, since the walk comes down from a root and has
        // already turned back at any inactive ancestor.
        if (!includeInactive && (!go.ActiveSelf || go.IsDestroyed)) return false;
        // When inactive objects are included, a destroyed object is not reported, but its children
        // are still walked.
        if (!go.IsDestroyed && visitor.Visit(go)) return true;
        var t = go.Transform;
        for (int i = 0; i < t.ChildCount; i++)
            if (WalkFrom(t.GetChild(i).GameObject, ref visitor, includeInactive)) return true;
        return false;
    }

    private struct ObjectMatch : IFindVisitor
    {
        private readonly string _key;
        private readonly bool _byTag;

        public ObjectMatch(string key, bool byTag, List<GameObject>? into)
        {
            _key = key;
            _byTag = byTag;
            Into = into;
            Found = null;
        }

        public GameObject? Found { get; private set; }
        public List<GameObject>? Into { get; }

        public bool Visit(GameObject go)
        {
            if ((_byTag ? go.Tag : go.Name) != _key) return false;
            if (Into == null) { Found = go; return true; }
            Into.Add(go);
            return false;
        }
    }

    private struct ComponentMatch<T> : IFindVisitor where T : class
    {
        public ComponentMatch(List<T>? into)
        {
            Into = into;
            Found = null;
        }

        public T? Found { get; private set; }
        public List<T>? Into { get; }

        public bool Visit(GameObject go)
        {
            foreach (var c in go.Components)
            {
                if (c is not T t || c.IsDestroyed) continue;
                if (Into == null) { Found = t; return true; }
                // An object with several matching components adds each of them.
                Into.Add(t);
            }
            return false;
        }
    }
}
