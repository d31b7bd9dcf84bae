using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Walks the player object with the input map's move, turns it with the look, and pitches the
/// <see cref="FirstPersonCamera"/> on a child object. Needs an <see cref="ICharacterMotor"/> on the
/// same object. While it runs in gameplay and is not paused, the pointer is locked.
/// Named states (<see cref="FirstPersonStates"/>) change speed, drift and whether it may move.
/// </summary>
public sealed class FirstPersonController : Component
{
    public const float Gravity = 9.81f;
    public const float PitchLimit = 85f;
    public const float DefaultLookSensitivity = 5f;

    /// <summary>Downward speed kept while grounded, so the body follows steps and slopes down instead of hopping off them.</summary>
    private const float GroundedFallSpeed = 2f;
    private const float MaxFallSpeed = 30f;

    /// <summary>Metres walked between footsteps; a running stride is longer.</summary>
    private const float WalkStride = 0.55f;
    private const float RunStride = 0.8f;

    /// <summary>How fast the drunk drift wanders from side to side (cycles a second).</summary>
    private const float DriftFrequency = 0.35f;

    private readonly FirstPersonStateStack _states = new();
    private ICharacterMotor? _motor;
    private FirstPersonCamera? _camera;
    private bool _reportedNoMotor;
    private bool _lockedPointer;
    private float _fallSpeed;
    private float _strideLeft = WalkStride;
    private FirstPersonControllerPreset _preset = FirstPersonStates.Get(FirstPersonStates.Default).Controller;

    /// <summary>Degrees per look unit, horizontal and vertical.</summary>
    public Vector2 LookSensitivity { get; set; } = new(DefaultLookSensitivity, DefaultLookSensitivity);

    /// <summary>While paused the player neither moves nor looks, and the pointer is free.</summary>
    public bool Paused { get; set; }

    /// <summary>Degrees; positive looks up.</summary>
    public float Pitch { get; private set; }

    /// <summary>Metres walked on the ground since the start (drives the head bob).</summary>
    public float DistanceWalked { get; private set; }

    /// <summary>Horizontal speed of the last frame, metres a second.</summary>
    public float PlanarSpeed { get; private set; }

    public bool IsGrounded => _motor?.IsGrounded ?? false;

    /// <summary>Called with the player's position every stride walked on the ground.</summary>
    public event Action<Vector3>? Footstep;

    public string DefaultState => FirstPersonStates.Default;
    public string CurrentState => _states.Current;
    public bool IsStateOn(string name) => _states.IsOn(name);

    public FirstPersonCamera? Camera => _camera ??= GameObject.GetComponentInChildren<FirstPersonCamera>(includeInactive: true);

    /// <summary>The camera component's switch: while off, the controller neither looks nor drives the camera.</summary>
    public bool CameraEnabled
    {
        get => Camera?.Enabled ?? false;
        set { if (Camera != null) Camera.Enabled = value; }
    }

    /// <summary>Switches a named state on (newest wins) or off. "Default" switches every state off.</summary>
    public void SetState(string name, bool on = true)
    {
        if (_states.Set(name, on)) Resolve();
    }

    /// <summary>Back to the default state: every named state off.</summary>
    public void SetDefaultState()
    {
        _states.Clear();
        Resolve();
    }

    public void SetPitch(float degrees) => Pitch = Math.Clamp(degrees, -PitchLimit, PitchLimit);

    protected internal override void Awake() => _motor = GetComponent<ICharacterMotor>();

    protected internal override void Start()
    {
        var cam = Camera;
        if (cam != null) Pitch = Math.Clamp(MathUtil.DeltaAngle(0, cam.Transform.LocalEulerAngles.X), -PitchLimit, PitchLimit);
    }

    protected internal override void OnDisable() => ReleasePointer();

    protected internal override void Update()
    {
        var input = Runtime.InputMap;
        bool inGameplay = input.IsCategoryActive(InputCategory.Gameplay);
        UpdatePointerLock(inGameplay && !Paused);
        if (Paused) { PlanarSpeed = 0; return; }

        if (inGameplay && CameraEnabled) Look(input.Look);

        _motor ??= GetComponent<ICharacterMotor>();
        if (_motor == null)
        {
            if (!_reportedNoMotor) Log.Error($"FirstPersonController on '{GameObject.Name}' has no character motor; it cannot move.");
            _reportedNoMotor = true;
            return;
        }
        Walk(_motor, inGameplay ? input.Move : Vector2.Zero);
    }

    private void Look(Vector2 look)
    {
        var turn = look * LookSensitivity;
        if (turn == Vector2.Zero) return;
        // Turning right is a negative yaw: forward is -Z and yaw turns counter-clockwise seen from above.
        var e = Transform.LocalEulerAngles;
        Transform.LocalEulerAngles = new Vector3(0, e.Y - turn.X, 0);
        SetPitch(Pitch + turn.Y);
    }

    private void Walk(ICharacterMotor motor, Vector2 move)
    {
        float dt = Runtime.Time.DeltaTime;
        if (dt <= 0) return;

        var planar = Vector3.Zero;
        if (_preset.CanMove != false && move != Vector2.Zero)
        {
            float yaw = Transform.EulerAngles.Y * MathUtil.Deg2Rad;
            var forward = new Vector3(-MathF.Sin(yaw), 0, -MathF.Cos(yaw));
            var right = new Vector3(MathF.Cos(yaw), 0, -MathF.Sin(yaw));
            float speed = _preset.Speed ?? FirstPersonStates.WalkSpeed;
            planar = (right * move.X + forward * move.Y) * speed;
            float drift = _preset.Drift ?? 0f;
            if (drift > 0)
            {
                float wander = MathF.Sin(Runtime.Time.Time * DriftFrequency * MathF.Tau) * drift;
                planar += right * (wander * planar.Length());
            }
        }

        bool wasGrounded = motor.IsGrounded;
        _fallSpeed = wasGrounded ? GroundedFallSpeed : MathF.Min(_fallSpeed + Gravity * dt, MaxFallSpeed);

        var before = Transform.Position;
        motor.Move((planar - Vector3.UnitY * _fallSpeed) * dt);
        var moved = MathUtil.Flat(Transform.Position - before).Length();
        PlanarSpeed = moved / dt;

        if (!motor.IsGrounded || moved <= 0) return;
        DistanceWalked += moved;
        _strideLeft -= moved;
        if (_strideLeft > 0) return;
        _strideLeft += IsStateOn(FirstPersonStates.Run) ? RunStride : WalkStride;
        if (_strideLeft <= 0) _strideLeft = WalkStride; // a teleport is not a thousand footsteps
        Footstep?.Invoke(Transform.Position);
    }

    /// <summary>Held every frame, so the lock comes back after the window gave the pointer away.</summary>
    private void UpdatePointerLock(bool wanted)
    {
        _lockedPointer = wanted;
        if (Runtime.Input.PointerLocked != wanted) Runtime.Input.PointerLocked = wanted;
    }

    private void ReleasePointer()
    {
        if (!_lockedPointer) return;
        _lockedPointer = false;
        Runtime.Input.PointerLocked = false;
    }

    private void Resolve()
    {
        float? speed = null, drift = null;
        bool? canMove = null;
        foreach (var layer in _states.Layers)
        {
            speed = layer.Controller.Speed ?? speed;
            drift = layer.Controller.Drift ?? drift;
            canMove = layer.Controller.CanMove ?? canMove;
        }
        _preset = new FirstPersonControllerPreset(speed, canMove, drift);
    }
}
