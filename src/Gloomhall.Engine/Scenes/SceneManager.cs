namespace Gloomhall.Engine;

/// <summary>
/// Builds scenes by name. Loads requested during a frame are applied at the start of the next one,
/// so nothing walks a list that a load is tearing down. Background loads run their builder a slice
/// per frame and may hold activation back.
/// </summary>
/// <remarks>
/// A slice is a count of the builder's own steps, never a span of wall time: how fast the machine
/// builds must not change on which frame a level wakes, or the same seed and inputs would play
/// out differently from one run to the next.
/// </remarks>
public sealed class SceneManager
{
    /// <summary>Name of the scene that keeps persistent objects across loads.</summary>
    public const string PersistentSceneName = "DontDestroyOnLoad";

    /// <summary>
    /// Steps of a background builder run in one frame. Builders yield after a few milliseconds of
    /// work each, so a handful keeps the loading screen moving while a fast machine is not held
    /// back by one frame per tiny step.
    /// </summary>
    public const int BackgroundStepsPerFrame = 4;

    private readonly GameRuntime _runtime;
    private readonly Dictionary<string, Func<Scene, IEnumerable<float>>> _builders = new(StringComparer.Ordinal);
    private readonly List<Scene> _loaded = new();
    private readonly List<(string name, LoadSceneMode mode)> _queued = new();
    private readonly List<string> _queuedUnloads = new();
    private readonly List<Scene> _queuedSceneUnloads = new();
    private readonly List<SceneLoadOperation> _background = new();
    private Scene? _building;

    internal SceneManager(GameRuntime runtime)
    {
        _runtime = runtime;
        Persistent = new Scene(runtime, PersistentSceneName) { IsLoaded = true };
    }

    public Scene Persistent { get; }

    /// <summary>The scene of the last single load: new objects go here.</summary>
    public Scene? ActiveScene { get; private set; }

    public ReadOnlyListView<Scene> LoadedScenes => new(_loaded);

    public event Action<Scene>? SceneLoaded;
    public event Action<Scene>? SceneUnloaded;

    internal Scene TargetSceneForNewObjects =>
        _building ?? ActiveScene ?? throw new InvalidOperationException("No scene is loaded to hold new objects.");

    public bool IsRegistered(string name) => _builders.ContainsKey(name);

    public IEnumerable<string> RegisteredNames => _builders.Keys;

    /// <summary>Registers a builder that fills the scene in one go.</summary>
    public void Register(string name, Action<Scene> build) => _builders[name] = scene => Once(scene, build);

    /// <summary>Registers a builder that yields its progress (0..1) between slices of work.</summary>
    public void Register(string name, Func<Scene, IEnumerable<float>> build) => _builders[name] = build;

    private static IEnumerable<float> Once(Scene scene, Action<Scene> build)
    {
        build(scene);
        yield return 1f;
    }

    public bool IsLoaded(string name) => _loaded.Any(s => s.Name == name);

    public Scene? GetScene(string name) => _loaded.FirstOrDefault(s => s.Name == name);

    /// <summary>Loads a scene at the start of the next frame.</summary>
    public void Load(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        EnsureRegistered(name);
        _queued.Add((name, mode));
    }

    public SceneLoadOperation LoadAsync(string name, LoadSceneMode mode = LoadSceneMode.Single)
    {
        EnsureRegistered(name);
        var scene = new Scene(_runtime, name);
        var op = new SceneLoadOperation(name, mode, scene, _builders[name](scene).GetEnumerator());
        _background.Add(op);
        return op;
    }

    /// <summary>Unloads the first loaded scene of that name at the start of the next frame.</summary>
    public void Unload(string name) => _queuedUnloads.Add(name);

    /// <summary>Unloads this very scene (one of several additive copies) at the start of the next frame.</summary>
    public void Unload(Scene scene) => _queuedSceneUnloads.Add(scene);

    /// <summary>Marks an object to survive every later load.</summary>
    public void DontDestroyOnLoad(GameObject go)
    {
        var root = go.Transform.Root.GameObject;
        if (root.Scene == Persistent) return;
        root.Scene.MoveTo(root, Persistent);
    }

    private void EnsureRegistered(string name)
    {
        if (!_builders.ContainsKey(name)) throw new ArgumentException($"No scene is registered under the name \"{name}\".", nameof(name));
    }

    /// <summary>Start of frame: queued loads and unloads.</summary>
    internal void ApplyQueued()
    {
        foreach (var scene in _queuedSceneUnloads)
            if (scene.IsLoaded) UnloadNow(scene);
        _queuedSceneUnloads.Clear();
        while (_queuedUnloads.Count > 0)
        {
            var name = _queuedUnloads[0];
            _queuedUnloads.RemoveAt(0);
            var s = GetScene(name);
            if (s != null) UnloadNow(s);
        }
        while (_queued.Count > 0)
        {
            var (name, mode) = _queued[0];
            _queued.RemoveAt(0);
            var scene = new Scene(_runtime, name);
            var builder = _builders[name](scene).GetEnumerator();
            RunBuilder(scene, builder, int.MaxValue, out _);
            Activate(scene, mode);
        }
    }

    /// <summary>Advances background loads by one slice each.</summary>
    internal void StepBackground()
    {
        for (int i = 0; i < _background.Count; i++)
        {
            var op = _background[i];
            if (!op.Built)
            {
                op.Built = RunBuilder(op.Scene, op.Builder, BackgroundStepsPerFrame, out float progress);
                op.BuildProgress = op.Built ? 1f : progress;
            }
            if (op.Built && op.AllowSceneActivation)
            {
                _background.RemoveAt(i--);
                Activate(op.Scene, op.Mode);
                op.IsDone = true;
                op.RaiseCompleted();
            }
        }
    }

    private bool RunBuilder(Scene scene, IEnumerator<float> builder, int steps, out float progress)
    {
        var previous = _building;
        _building = scene;
        progress = 0;
        try
        {
            for (int done = 0; done < steps; done++)
            {
                if (!builder.MoveNext()) return true;
                progress = builder.Current;
            }
            return false;
        }
        finally
        {
            _building = previous;
        }
    }

    private void Activate(Scene scene, LoadSceneMode mode)
    {
        if (mode == LoadSceneMode.Single)
        {
            foreach (var s in _loaded.ToArray()) UnloadNow(s);
            ActiveScene = scene;
            _runtime.Time.MarkLevelLoaded();
        }
        _loaded.Add(scene);
        scene.IsLoaded = true;
        ActiveScene ??= scene;
        _runtime.Lifecycle.ActivateScene(scene);
        SceneLoaded?.Invoke(scene);
    }

    private void UnloadNow(Scene scene)
    {
        foreach (var root in scene.Roots.ToArray()) _runtime.Lifecycle.DestroyNow(root);
        scene.IsLoaded = false;
        _loaded.Remove(scene);
        if (ActiveScene == scene) ActiveScene = _loaded.Count > 0 ? _loaded[^1] : null;
        SceneUnloaded?.Invoke(scene);
    }

    /// <summary>Tears every scene down (shutdown).</summary>
    internal void UnloadAll()
    {
        foreach (var s in _loaded.ToArray()) UnloadNow(s);
        foreach (var root in Persistent.Roots.ToArray()) _runtime.Lifecycle.DestroyNow(root);
    }
}
