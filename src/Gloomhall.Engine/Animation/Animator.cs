namespace Gloomhall.Engine;

/// <summary>
/// A small state machine of procedural motions (a jaw opening, a head bobbing, a walk cycle).
/// States are added in code with a callback that poses the object for a progress 0..1; triggers,
/// bools and floats choose the transitions. The first state added is entered when the component
/// starts. A trigger stays set until a transition uses it or it is reset.
/// </summary>
public sealed class Animator : Component
{
    private readonly Dictionary<string, AnimatorState> _states = new();
    private readonly List<AnimatorTransition> _fromAny = new();
    private readonly HashSet<string> _triggers = new();
    private readonly Dictionary<string, bool> _bools = new();
    private readonly Dictionary<string, float> _floats = new();
    private AnimatorState? _first;
    private AnimatorState? _current;

    /// <summary>Multiplies the pace of every state; 0 holds the pose.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Plays on real time, for motions that must go on while the game clock is stopped.</summary>
    public bool UseUnscaledTime { get; set; }

    public string? CurrentState => _current?.Name;

    /// <summary>Seconds spent in the current state (scaled by <see cref="Speed"/>).</summary>
    public float StateTime { get; private set; }

    /// <summary>Progress of the current state: 0..1 once through, growing past 1 for loops.</summary>
    public float NormalizedTime => _current == null || _current.Duration <= 0 ? 1f : StateTime / _current.Duration;

    public event Action<string>? StateEntered;

    public AnimatorState AddState(string name, float duration, Action<float>? apply = null, bool loop = false)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        if (_states.ContainsKey(name)) throw new ArgumentException($"Animator on '{GameObject.Name}' already has a state '{name}'.", nameof(name));
        var state = new AnimatorState(name, MathF.Max(0f, duration), apply, loop);
        _states.Add(name, state);
        _first ??= state;
        return state;
    }

    /// <summary>A transition taken from whatever state is playing (also restarting that state).</summary>
    public void AddAnyStateTransition(string trigger, string to) => _fromAny.Add(new AnimatorTransition(to, trigger, null));

    public AnimatorState GetState(string name) =>
        _states.TryGetValue(name, out var s) ? s : throw new KeyNotFoundException($"Animator on '{GameObject.Name}' has no state '{name}'.");

    public bool IsInState(string name) => _current?.Name == name;

    public void SetTrigger(string name) => _triggers.Add(name);
    public void ResetTrigger(string name) => _triggers.Remove(name);
    public bool IsTriggerSet(string name) => _triggers.Contains(name);
    public void SetBool(string name, bool value) => _bools[name] = value;
    public bool GetBool(string name) => _bools.GetValueOrDefault(name);
    public void SetFloat(string name, float value) => _floats[name] = value;
    public float GetFloat(string name) => _floats.GetValueOrDefault(name);

    /// <summary>Enters a state at once, from its beginning.</summary>
    public void Play(string name) => Enter(GetState(name));

    protected internal override void Start()
    {
        if (_current == null && _first != null) Enter(_first);
    }

    protected internal override void Update()
    {
        if (_current == null)
        {
            if (_first == null) return;
            Enter(_first);
        }
        if (TryTransition(_fromAny) || TryTransition(_current!.Transitions)) return;

        float dt = UseUnscaledTime ? Runtime.Time.UnscaledDeltaTime : Runtime.Time.DeltaTime;
        StateTime += dt * Speed;
        var state = _current!;
        if (state.Loop && state.Duration > 0)
        {
            state.Apply?.Invoke(StateTime % state.Duration / state.Duration);
            return;
        }
        if (StateTime < state.Duration)
        {
            state.Apply?.Invoke(StateTime / state.Duration);
            return;
        }
        state.Apply?.Invoke(1f);
        if (state.ExitTo != null) Enter(GetState(state.ExitTo));
    }

    private bool TryTransition(List<AnimatorTransition> transitions)
    {
        foreach (var t in transitions)
        {
            if (t.Trigger != null)
            {
                if (!_triggers.Remove(t.Trigger)) continue;
            }
            else if (t.Condition == null || !t.Condition(this)) continue;
            Enter(GetState(t.To));
            return true;
        }
        return false;
    }

    private void Enter(AnimatorState state)
    {
        _current = state;
        StateTime = 0f;
        state.Apply?.Invoke(0f);
        StateEntered?.Invoke(state.Name);
    }
}
