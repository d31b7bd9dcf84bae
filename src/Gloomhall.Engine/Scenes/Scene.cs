namespace Gloomhall.Engine;

/// <summary>A named set of root objects, built by a registered builder and loaded or unloaded as one.</summary>
public sealed class Scene
{
    private readonly List<GameObject> _roots = new();

    internal Scene(GameRuntime runtime, string name)
    {
        Runtime = runtime;
        Name = name;
    }

    public GameRuntime Runtime { get; }
    public string Name { get; }

    /// <summary>True once activated; objects of a scene still being built do not run yet.</summary>
    public bool IsLoaded { get; internal set; }

    public ReadOnlyListView<GameObject> Roots => new(_roots);

    public GameObject CreateObject(string name) => new(name, this);

    public GameObject CreateObject(string name, Transform parent)
    {
        var go = new GameObject(name, this);
        go.Transform.SetParent(parent, worldPositionStays: false);
        return go;
    }

    internal void AddRoot(GameObject go)
    {
        if (!_roots.Contains(go)) _roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => _roots.Remove(go);

    internal void MoveTo(GameObject go, Scene target)
    {
        _roots.Remove(go);
        SetSceneDeep(go, target);
        if (go.Transform.Parent == null) target.AddRoot(go);
    }

    private static void SetSceneDeep(GameObject go, Scene scene)
    {
        go.Scene = scene;
        foreach (var c in go.Transform.Children) SetSceneDeep(c.GameObject, scene);
    }

    /// <summary>Every object of the scene, depth first, including inactive ones.</summary>
    public IEnumerable<GameObject> AllObjects()
    {
        var stack = new Stack<Transform>();
        for (int i = _roots.Count - 1; i >= 0; i--) stack.Push(_roots[i].Transform);
        while (stack.Count > 0)
        {
            var t = stack.Pop();
            yield return t.GameObject;
            for (int i = t.ChildCount - 1; i >= 0; i--) stack.Push(t.GetChild(i));
        }
    }

    public override string ToString() => Name;
}
