/*
 * Keeps an object's components and active flag, and tells Lifecycle when a change has to run
 * component callbacks. Attach, SetActive and OnParentChanged do so only in a loaded scene; before
 * that they change state without callbacks, and Lifecycle.ActivateScene acts on that state later.
 * Lookups read the component list and the transform tree afresh on each call and skip destroyed
 * components. Destroy only queues a request, so the object stays usable until Lifecycle flushes
 * its queues.
 */
namespace Gloomhall.Engine;

/// <summary>
/// A named thing in a scene: a tag, a layer, an active flag, a transform and components.
/// Created through <see cref="Scene.CreateObject"/> or with <c>new GameObject(name)</c>,
/// which puts it into the scene that is being built or else the active scene.
/// </summary>
public sealed class GameObject
{
    public const string Untagged = "Untagged";

    private readonly List<Component> _components = new();
    private bool _activeSelf = true;
    private string _tag = Untagged;

    public GameObject(string name) : this(name, GameRuntime.Current.Scenes.TargetSceneForNewObjects) { }

    public GameObject(string name, Scene scene)
    {
        Name = name;
        Transform = new Transform(this);
        Scene = scene;
        // An object begins as a root of its scene; giving it a parent takes it off that list in
        // OnParentChanged.
        scene.AddRoot(this);
    }

    public string Name { get; set; }
    public Transform Transform { get; }
    public Scene Scene { get; internal set; }
    public GameRuntime Runtime => Scene.Runtime;
    public int Layer { get; set; }
    public bool IsDestroyed { get; internal set; }
    internal bool DestroyQueued { get; set; }

    public string Tag
    {
        get => _tag;
        // Null and empty both become Untagged, so Tag is never null.
        set => _tag = string.IsNullOrEmpty(value) ? Untagged : value;
    }

    public bool CompareTag(string tag) => _tag == tag;

    public bool ActiveSelf => _activeSelf;

    /// <summary>
    /// Walks up to the root on each read, so the cost grows with depth; one ancestor with its own
    /// flag off makes the result false.
    /// </summary>
    public bool ActiveInHierarchy
    {
        get
        {
            for (var t = Transform; t != null; t = t.Parent)
                if (!t.GameObject._activeSelf) return false;
            return true;
        }
    }

    public ReadOnlyListView<Component> Components => new(_components);

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        Attach(c);
        return c;
    }

    /// <summary>Adds an already constructed component (for components that take constructor arguments).</summary>
    public T AddComponent<T>(T component) where T : Component
    {
        Attach(component);
        return component;
    }

    /// <summary>
    /// Binds and lists the component before activating it, so its Awake can already use GameObject
    /// and find itself through GetComponent. In an active object of a loaded scene, Awake and
    /// OnEnable have therefore run by the time AddComponent returns.
    /// </summary>
    private void Attach(Component c)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add a component to destroyed object '{Name}'.");
        if (c.GameObjectOrNull != null) throw new InvalidOperationException("A component belongs to one object only.");
        c.Bind(this);
        _components.Add(c);
        if (Scene.IsLoaded && ActiveInHierarchy) Runtime.Lifecycle.Activate(c);
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        GetComponents(list);
        return list;
    }

    /// <summary>
    /// Appends without clearing the list, which CollectInChildren relies on to gather a whole
    /// branch into one list.
    /// </summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) results.Add(t);
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var own = GetComponent<T>();
        if (own != null) return own;
        foreach (var child in Transform.Children)
        {
            var found = child.GameObject.GetComponentInChildren<T>(includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        CollectInChildren(list, includeInactive);
        return list;
    }

    private void CollectInChildren<T>(List<T> list, bool includeInactive) where T : class
    {
        // Only the object's own flag is tested: an inactive child cuts off its branch, while
        // ancestors above the starting object are not looked at.
        if (!includeInactive && !_activeSelf) return;
        GetComponents(list);
        foreach (var child in Transform.Children)
            child.GameObject.CollectInChildren(list, includeInactive);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var t = Transform; t != null; t = t.Parent)
        {
            var found = t.GameObject.GetComponent<T>();
            if (found != null) return found;
        }
        return null;
    }

    /// <summary>
    /// Callbacks depend on the effective state, not the flag. Under an inactive parent,
    /// SetActive(true) sets the flag but ActiveInHierarchy is false before and after, so nothing is
    /// called until the parent is activated.
    /// </summary>
    public void SetActive(bool value)
    {
        if (value == _activeSelf) return;
        bool wasActive = ActiveInHierarchy;
        _activeSelf = value;
        if (!Scene.IsLoaded) return;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Runtime.Lifecycle.HierarchyActiveChanged(this, nowActive);
    }

    /// <summary>
    /// The caller must read wasActive before it changes the parent, as the old ancestors can no
    /// longer be reached here. Keeps the rule that an object is in its scene's roots exactly when
    /// it has no parent, and follows a new parent into its scene.
    /// </summary>
    internal void OnParentChanged(bool wasActive)
    {
        var parent = Transform.Parent;
        if (parent != null && parent.GameObject.Scene != Scene) Scene.MoveTo(this, parent.GameObject.Scene);
        if (parent == null && !Scene.Roots.Contains(this)) Scene.AddRoot(this);
        if (parent != null) Scene.RemoveRoot(this);
        if (!Scene.IsLoaded) return;
        bool nowActive = ActiveInHierarchy;
        if (wasActive != nowActive) Runtime.Lifecycle.HierarchyActiveChanged(this, nowActive);
    }

    /// <summary>
    /// Lifecycle calls this after destroying a single component. Components of a destroyed object
    /// stay listed with IsDestroyed set, so lookups have to test that flag.
    /// </summary>
    internal void RemoveComponent(Component c) => _components.Remove(c);

    /// <summary>Destroys the object and its children at the end of the frame (or after <paramref name="delay"/> seconds).</summary>
    public static void Destroy(GameObject? obj, float delay = 0f)
    {
        if (obj == null || obj.IsDestroyed) return;
        obj.Runtime.Lifecycle.QueueDestroy(obj, delay);
    }

    public static void Destroy(Component? component)
    {
        if (component == null || component.IsDestroyed) return;
        component.Runtime.Lifecycle.QueueDestroy(component);
    }

    public override string ToString() => $"{Name} ({Tag})";
}
