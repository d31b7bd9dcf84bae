namespace Gloomhall.Engine;

/// <summary>A runtime system that hooks into the frame (physics, navigation, audio, UI).</summary>
public interface IRuntimeSystem
{
    /// <summary>After components' FixedUpdate, once per fixed step.</summary>
    void FixedStep() { }

    /// <summary>Before components' Update.</summary>
    void EarlyUpdate() { }

    /// <summary>After components' LateUpdate.</summary>
    void LateUpdate() { }
}

/// <summary>
/// One running game: clock, scenes, objects, routines, message bus and the runtime systems.
/// A frame (<see cref="Step"/>) runs: queued scene loads, clock, Start of new components, fixed
/// steps, early systems, Update, routines, LateUpdate, late systems, background loads, destroys.
/// The host then draws and calls <see cref="EndFrame"/>.
/// </summary>
public sealed partial class GameRuntime : IDisposable
{
    /// <summary>
    /// At most this many fixed steps per frame: with frames clamped to 0.1 s this never drops time
    /// in normal play, but a slow machine cannot fall into a spiral of ever more physics steps.
    /// </summary>
    public const int MaxFixedStepsPerFrame = 5;

    [ThreadStatic] private static GameRuntime? _current;
    private static GameRuntime? _lastCreated;

    private readonly List<IRuntimeSystem> _systems = new();
    private readonly Dictionary<Type, object> _services = new();
    private float _fixedAccumulator;

    public GameRuntime(IInputDevice? input = null)
    {
        Time = new GameTime();
        Lifecycle = new Lifecycle(this);
        Routines = new RoutineScheduler(this);
        Scenes = new SceneManager(this);
        Bus = new MessageBus();
        Input = input ?? new ScriptedInput();
        _current = this;
        _lastCreated = this;
    }

    /// <summary>The runtime of this thread (the game thread); static helpers reach the game through it.</summary>
    public static GameRuntime Current => _current ?? _lastCreated ?? throw new InvalidOperationException("No game runtime is running.");

    public static bool HasCurrent => (_current ?? _lastCreated) != null;

    public GameTime Time { get; }
    public SceneManager Scenes { get; }
    public MessageBus Bus { get; }
    public RoutineScheduler Routines { get; }
    public IInputDevice Input { get; set; }
    internal Lifecycle Lifecycle { get; }

    /// <summary>Size of the window (or the virtual screen when headless), in pixels.</summary>
    public int ScreenWidth { get; set; } = 1280;
    public int ScreenHeight { get; set; } = 720;

    /// <summary>
    /// When true (the game), an exception in a component is logged and the frame goes on; tests set
    /// it false so faults surface as failures.
    /// </summary>
    public bool CatchComponentExceptions { get; set; } = true;

    /// <summary>Set by <see cref="Quit"/>; the host closes the window.</summary>
    public bool QuitRequested { get; private set; }

    public void Quit() => QuitRequested = true;

    public void MakeCurrent() => _current = this;

    public void AddSystem(IRuntimeSystem system) => _systems.Add(system);

    public void SetService<T>(T service) where T : class => _services[typeof(T)] = service;

    public T? GetService<T>() where T : class => _services.TryGetValue(typeof(T), out var s) ? (T)s : null;

    public T RequireService<T>() where T : class =>
        GetService<T>() ?? throw new InvalidOperationException($"The runtime has no {typeof(T).Name}.");

    /// <summary>Runs one frame that took <paramref name="realDelta"/> seconds of real time.</summary>
    public void Step(float realDelta)
    {
        _current = this;
        Scenes.ApplyQueued();
        Time.Advance(realDelta);
        Lifecycle.RunStarts();

        _fixedAccumulator += Time.DeltaTime;
        int steps = 0;
        while (_fixedAccumulator >= GameTime.FixedStep - 1e-6f && steps < MaxFixedStepsPerFrame)
        {
            Time.InFixedStep = true;
            try
            {
                Lifecycle.RunFixedUpdates();
                // By index: a system made on first use (the tween runner, say) may join from a trigger callback.
                for (int i = 0; i < _systems.Count; i++) _systems[i].FixedStep();
            }
            finally { Time.InFixedStep = false; }
            _fixedAccumulator -= GameTime.FixedStep;
            steps++;
        }
        if (steps == MaxFixedStepsPerFrame) _fixedAccumulator = MathF.Min(_fixedAccumulator, GameTime.FixedStep);

        for (int i = 0; i < _systems.Count; i++) _systems[i].EarlyUpdate();
        Lifecycle.RunUpdates();
        Routines.RunFrame();
        Lifecycle.RunLateUpdates();
        for (int i = 0; i < _systems.Count; i++) _systems[i].LateUpdate();
        Scenes.StepBackground();
        Lifecycle.FlushDestroys();
    }

    /// <summary>After the host has drawn the frame: end-of-frame routines.</summary>
    public void EndFrame()
    {
        Routines.RunEndOfFrame();
        Lifecycle.FlushDestroys();
        // A window answers captures once it has drawn; without one the frame ends here.
        if (_display is HeadlessDisplay headless) headless.EndFrame();
    }

    public void Dispose()
    {
        Scenes.UnloadAll();
        foreach (var s in _systems) (s as IDisposable)?.Dispose();
        if (_current == this) _current = null;
        if (_lastCreated == this) _lastCreated = null;
    }
}
