using System.Collections;

namespace Gloomhall.Engine;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>.
/// Lifecycle, in order: <see cref="Awake"/> when the object is first active in a loaded scene;
/// <see cref="OnEnable"/> each time it becomes enabled and active; <see cref="Start"/> once, before
/// its first <see cref="Update"/>; then every frame <see cref="FixedUpdate"/> (zero or more times,
/// 0.02 s steps), <see cref="Update"/>, routines, <see cref="LateUpdate"/>; <see cref="OnDisable"/>
/// when disabled or deactivated; <see cref="OnDestroy"/> when destroyed after having woken.
/// Deactivating the object stops its routines; disabling the component does not.
/// </summary>
public abstract class Component
{
    private GameObject? _gameObject;
    private bool _enabled = true;

    internal bool Awoken { get; set; }
    internal bool Started { get; set; }
    internal bool EnabledCalled { get; set; }
    internal bool StartQueued { get; set; }
    public bool IsDestroyed { get; internal set; }

    internal GameObject? GameObjectOrNull => _gameObject;
    public GameObject GameObject => _gameObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to an object.");
    public Transform Transform => GameObject.Transform;
    public GameRuntime Runtime => GameObject.Runtime;
    public string Name => GameObject.Name;
    public string Tag => GameObject.Tag;

    internal void Bind(GameObject go) => _gameObject = go;

    /// <summary>Enabled flag of the component itself; it runs only when also active in the hierarchy.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (_gameObject == null || IsDestroyed || !_gameObject.Scene.IsLoaded || !_gameObject.ActiveInHierarchy) return;
            if (value) Runtime.Lifecycle.Enable(this);
            else Runtime.Lifecycle.Disable(this, stopRoutines: false);
        }
    }

    /// <summary>True when enabled, awake and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && Awoken && !IsDestroyed && _gameObject != null && _gameObject.ActiveInHierarchy;

    protected internal virtual void Awake() { }
    protected internal virtual void OnEnable() { }
    protected internal virtual void Start() { }
    protected internal virtual void Update() { }
    protected internal virtual void LateUpdate() { }
    protected internal virtual void FixedUpdate() { }
    protected internal virtual void OnDisable() { }
    protected internal virtual void OnDestroy() { }

    /// <summary>Called by physics when a collider of this object starts or stops touching a trigger (or is a trigger touched).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }
    protected internal virtual void OnTriggerExit(Collider other) { }

    public T? GetComponent<T>() where T : class => GameObject.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => GameObject.GetComponentInChildren<T>(includeInactive);
    public T? GetComponentInParent<T>() where T : class => GameObject.GetComponentInParent<T>();

    /// <summary>
    /// Runs the routine's first step at once, then resumes it each frame its wait is over.
    /// Yields must be <see cref="Wait"/> objects, nested enumerators or other routines.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => Runtime.Routines.Start(this, routine);

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => Runtime.Routines.StopAllOf(this);
}
