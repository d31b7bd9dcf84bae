namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    /// <summary>Loaded scenes and the persistent scene, in load order.</summary>
    private IEnumerable<Scene> SearchScenes()
    {
        foreach (var s in Scenes.LoadedScenes) yield return s;
        yield return Scenes.Persistent;
    }

    private IEnumerable<GameObject> ActiveObjects()
    {
        foreach (var scene in SearchScenes())
            foreach (var root in scene.Roots)
                foreach (var go in ActiveDeep(root))
                    yield return go;
    }

    private static IEnumerable<GameObject> ActiveDeep(GameObject go)
    {
        if (!go.ActiveSelf || go.IsDestroyed) yield break;
        yield return go;
        for (int i = 0; i < go.Transform.ChildCount; i++)
            foreach (var c in ActiveDeep(go.Transform.GetChild(i).GameObject))
                yield return c;
    }

    public GameObject? FindWithTag(string tag) => ActiveObjects().FirstOrDefault(g => g.Tag == tag);

    public List<GameObject> FindGameObjectsWithTag(string tag) => ActiveObjects().Where(g => g.Tag == tag).ToList();

    /// <summary>An active object by name.</summary>
    public GameObject? Find(string name) => ActiveObjects().FirstOrDefault(g => g.Name == name);

    /// <summary>Any object by name, active or not.</summary>
    public GameObject? FindIncludingInactive(string name)
    {
        foreach (var scene in SearchScenes())
            foreach (var go in scene.AllObjects())
                if (go.Name == name && !go.IsDestroyed) return go;
        return null;
    }

    public T? FindObjectOfType<T>(bool includeInactive = false) where T : class
    {
        foreach (var scene in SearchScenes())
            foreach (var go in includeInactive ? scene.AllObjects() : scene.Roots.SelectMany(ActiveDeep))
            {
                if (go.IsDestroyed) continue;
                foreach (var c in go.Components)
                    if (c is T t && !c.IsDestroyed) return t;
            }
        return null;
    }

    public List<T> FindObjectsOfType<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        foreach (var scene in SearchScenes())
            foreach (var go in includeInactive ? scene.AllObjects() : scene.Roots.SelectMany(ActiveDeep))
            {
                if (go.IsDestroyed) continue;
                foreach (var c in go.Components)
                    if (c is T t && !c.IsDestroyed) list.Add(t);
            }
        return list;
    }
}
