using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Actions with integer ids, the game's own (<see cref="InputActionSet"/>), on top of the raw
/// <see cref="IInputDevice"/>. Each frame, before
/// Update, every action is sampled once from its keyboard, mouse and gamepad bindings; queries
/// then answer only for actions of an active <see cref="InputCategory"/>. Handlers registered with
/// <see cref="AddActionHandler"/> run right after sampling on the frame their action goes down.
/// Clicks and the interact action also come out as touches, so that tap pickers work on a desktop.
/// </summary>
public sealed class InputMap : IRuntimeSystem
{
    /// <summary>An axis counts as a pressed button beyond this deflection.</summary>
    public const float ButtonThreshold = 0.5f;

    /// <summary>Stick values below this are noise of a resting stick.</summary>
    public const float StickDeadZone = 0.15f;

    private readonly GameRuntime _runtime;
    private readonly InputActionSet _set;
    private readonly Dictionary<int, InputActionState> _actions = new();
    private readonly List<InputActionState> _order = new();
    private readonly HashSet<InputCategory> _active = new();
    private readonly HashSet<int> _reportedUnknown = new();
    private readonly List<Touch> _touches = new();
    private readonly List<Action> _dispatch = new();
    private int _sampledFrame = -1;

    public InputMap(GameRuntime runtime, InputActionSet actions)
    {
        _runtime = runtime;
        _set = actions;
        foreach (var definition in actions.Actions)
        {
            if (_actions.ContainsKey(definition.Id))
                throw new ArgumentException($"Input action id {definition.Id} ('{definition.Name}') is defined twice.", nameof(actions));
            var state = new InputActionState(definition);
            _actions.Add(definition.Id, state);
            _order.Add(state);
        }
        if (_actions.Count > 0)
            foreach (int id in (ReadOnlySpan<int>)[actions.MoveX, actions.MoveY, actions.LookX, actions.LookY, actions.Interact])
                if (!_actions.ContainsKey(id))
                    throw new ArgumentException($"Input action {id}, which the runtime reads for movement, look or interaction, is not among the actions.", nameof(actions));
        // A bare runtime drops the player straight into a level; scenes pick their own category.
        _active.Add(InputCategory.Gameplay);
    }

    public IReadOnlyCollection<InputCategory> ActiveCategories => _active;

    public void ActivateCategory(InputCategory category)
    {
        if (category != InputCategory.None) _active.Add(category);
    }

    public void DeactivateCategory(InputCategory category) => _active.Remove(category);

    /// <summary>Switches every category off, then the given one on (<see cref="InputCategory.None"/>: all off).</summary>
    public void SetOnlyCategory(InputCategory category)
    {
        _active.Clear();
        ActivateCategory(category);
    }

    public bool IsCategoryActive(InputCategory category) => _active.Contains(category);

    public bool GetButtonDown(int action) => Answering(action) is { Down: true };
    public bool GetButton(int action) => Answering(action) is { Held: true };
    public bool GetButtonUp(int action) => Answering(action) is { Up: true };

    /// <summary>The negative direction of an axis action went down this frame.</summary>
    public bool GetNegativeButtonDown(int action) => Answering(action) is { NegativeDown: true };

    public float GetAxis(int action) => Answering(action)?.Value ?? 0f;

    /// <summary>Movement: x right, y forward, at most length 1.</summary>
    public Vector2 Move
    {
        get
        {
            var v = new Vector2(KitAxis(_set.MoveX), KitAxis(_set.MoveY));
            float len = v.Length();
            return len > 1f ? v / len : v;
        }
    }

    /// <summary>Look this frame in look units (x right, y up); the controller multiplies by its sensitivity.</summary>
    public Vector2 Look => new(KitAxis(_set.LookX), KitAxis(_set.LookY));

    /// <summary>Adds a handler called on the frame <paramref name="action"/> goes down; the same handler is kept once.</summary>
    public void AddActionHandler(int action, Action handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        var state = Known(action);
        if (state == null || state.Handlers.Contains(handler)) return;
        state.Handlers.Add(handler);
    }

    public void RemoveActionHandler(int action, Action handler)
    {
        if (_actions.TryGetValue(action, out var state)) state.Handlers.Remove(handler);
    }

    /// <summary>The controls bound to <paramref name="action"/> now; empty for an unknown action.</summary>
    public IReadOnlyList<InputBinding> GetBindings(int action) => Known(action)?.Bindings ?? [];

    /// <summary>Replaces the controls of <paramref name="action"/> from the next sampling on (a rebinding).</summary>
    public void SetBindings(int action, IReadOnlyList<InputBinding> bindings)
    {
        ArgumentNullException.ThrowIfNull(bindings);
        var state = Known(action);
        if (state == null) return;
        state.Bindings = bindings.ToArray();
        // A control released while it was bound elsewhere must not leave this action held.
        state.RawHeld = false;
    }

    /// <summary>Puts every action back on the controls of its definition.</summary>
    public void ResetBindings()
    {
        foreach (var state in _order) state.Bindings = state.Definition.BindingArray;
    }

    public int TouchCount
    {
        get { EnsureSampled(); return _touches.Count; }
    }

    public Touch GetTouch(int index)
    {
        EnsureSampled();
        if ((uint)index >= (uint)_touches.Count)
            throw new ArgumentOutOfRangeException(nameof(index), $"There are {_touches.Count} touches this frame.");
        return _touches[index];
    }

    void IRuntimeSystem.EarlyUpdate()
    {
        EnsureSampled();
        DispatchHandlers();
    }

    private InputActionState? Answering(int action)
    {
        var state = Known(action);
        if (state == null) return null;
        EnsureSampled();
        return state.AnswersIn(_active) ? state : null;
    }

    /// <summary>An axis the runtime reads itself; zero, without a warning, in a map with no actions.</summary>
    private float KitAxis(int action) => _actions.ContainsKey(action) ? GetAxis(action) : 0f;

    private InputActionState? Known(int action)
    {
        if (_actions.TryGetValue(action, out var state)) return state;
        if (_reportedUnknown.Add(action)) Log.Warn($"Input action {action} is not in the input map.");
        return null;
    }

    private void EnsureSampled()
    {
        int frame = _runtime.Time.FrameCount;
        if (_sampledFrame == frame) return;
        _sampledFrame = frame;
        var device = _runtime.Input;
        float dt = _runtime.Time.UnscaledDeltaTime;
        foreach (var state in _order)
        {
            if (state.Definition.IsAxis) SampleAxis(state, device, dt);
            else SampleButton(state, device);
        }
        SampleTouches(device);
    }

    private static void SampleButton(InputActionState state, IInputDevice device)
    {
        bool held = false, pressed = false, released = false;
        foreach (var b in state.Bindings)
        {
            if (!b.IsButton) continue;
            held |= IsDown(device, b);
            pressed |= WasPressed(device, b);
            released |= WasReleased(device, b);
        }
        bool wasHeld = state.RawHeld;
        state.RawHeld = held;
        state.Down = !wasHeld && (pressed || held);
        state.Up = !held && (released || wasHeld);
        state.Held = held || state.Down;
        state.Value = state.Held ? 1f : 0f;
    }

    private static void SampleAxis(InputActionState state, IInputDevice device, float dt)
    {
        float bounded = 0, unbounded = 0;
        foreach (var b in state.Bindings)
        {
            float v = Contribution(device, b, dt);
            if (b.IsUnbounded) unbounded += v;
            else bounded += v;
        }
        state.Value = Math.Clamp(bounded, -1f, 1f) + unbounded;

        bool positive = state.Value >= ButtonThreshold;
        bool negative = state.Value <= -ButtonThreshold;
        state.Down = positive && !state.Held;
        state.Up = !positive && state.Held;
        state.Held = positive;
        state.NegativeDown = negative && !state.NegativeHeld;
        state.NegativeHeld = negative;
    }

    private static float Contribution(IInputDevice device, InputBinding b, float dt)
    {
        float v = b.Source switch
        {
            InputSource.GamepadAxis => DeadZone(device.GetGamepadAxis((GamepadAxis)b.Code)),
            InputSource.PointerDeltaX => device.PointerLocked ? device.PointerDelta.X : 0f,
            InputSource.PointerDeltaY => device.PointerLocked ? device.PointerDelta.Y : 0f,
            _ => IsDown(device, b) ? 1f : 0f,
        };
        v *= b.Scale;
        return b.PerSecond ? v * dt : v;
    }

    private static float DeadZone(float v) => MathF.Abs(v) < StickDeadZone ? 0f : v;

    private static bool IsDown(IInputDevice d, InputBinding b) => b.Source switch
    {
        InputSource.Key => d.IsKeyDown((Key)b.Code),
        InputSource.Mouse => d.IsMouseDown((MouseButton)b.Code),
        InputSource.GamepadButton => d.IsGamepadDown((GamepadButton)b.Code),
        _ => false,
    };

    private static bool WasPressed(IInputDevice d, InputBinding b) => b.Source switch
    {
        InputSource.Key => d.WasKeyPressed((Key)b.Code),
        InputSource.Mouse => d.WasMousePressed((MouseButton)b.Code),
        InputSource.GamepadButton => d.WasGamepadPressed((GamepadButton)b.Code),
        _ => false,
    };

    private static bool WasReleased(IInputDevice d, InputBinding b) => b.Source switch
    {
        InputSource.Key => d.WasKeyReleased((Key)b.Code),
        InputSource.Mouse => d.WasMouseReleased((MouseButton)b.Code),
        _ => false, // gamepad releases are seen as the button no longer being down
    };

    /// <summary>
    /// In a level (gameplay on, pointer locked) the interact action touches the crosshair at the
    /// screen centre; elsewhere the left mouse button is a finger at the pointer.
    /// </summary>
    private void SampleTouches(IInputDevice device)
    {
        _touches.Clear();
        bool inLevel = _active.Contains(InputCategory.Gameplay) && device.PointerLocked;
        if (inLevel)
        {
            if (!_actions.TryGetValue(_set.Interact, out var interact)) return;
            var centre = new Vector2(_runtime.ScreenWidth * 0.5f, _runtime.ScreenHeight * 0.5f);
            if (interact.Down) _touches.Add(new Touch(centre, TouchPhase.Began, 0));
            else if (interact.Up) _touches.Add(new Touch(centre, TouchPhase.Ended, 0));
            else if (interact.Held) _touches.Add(new Touch(centre, TouchPhase.Stationary, 0));
            return;
        }

        var pointer = device.PointerPosition;
        if (device.WasMousePressed(MouseButton.Left)) _touches.Add(new Touch(pointer, TouchPhase.Began, 0));
        else if (device.WasMouseReleased(MouseButton.Left)) _touches.Add(new Touch(pointer, TouchPhase.Ended, 0));
        else if (device.IsMouseDown(MouseButton.Left))
            _touches.Add(new Touch(pointer, device.PointerDelta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved, 0));
    }

    private void DispatchHandlers()
    {
        foreach (var state in _order)
        {
            if (!state.Down || state.Handlers.Count == 0 || !state.AnswersIn(_active)) continue;
            // A handler may add or remove handlers (or switch categories); run the ones present now.
            _dispatch.Clear();
            _dispatch.AddRange(state.Handlers);
            foreach (var handler in _dispatch)
            {
                try { handler(); }
                catch (Exception e) when (_runtime.CatchComponentExceptions)
                {
                    Log.Error($"Handler of input action {state.Definition.Name} threw: {e}");
                }
            }
        }
    }
}
