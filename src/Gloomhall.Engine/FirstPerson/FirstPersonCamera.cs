using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// The eyes of the <see cref="FirstPersonController"/> on a parent object: applies its pitch, the
/// head bob of walking, the sway of the "Drunk" state and the field of view of the active state,
/// after the controller has moved. A <see cref="Camera"/> on the same object gives the base field of
/// view at start and then shows the computed one every frame. Disabling this component leaves the
/// camera to the game (a monster turning it onto its face).
/// </summary>
public sealed class FirstPersonCamera : Component
{
    public const float DefaultFieldOfView = 60f;

    /// <summary>Degrees a second the field of view moves toward a new state's value.</summary>
    private const float FieldOfViewRate = 40f;

    /// <summary>How quickly the bob fades in and out when walking starts and stops (per second).</summary>
    private const float BobFade = 6f;

    /// <summary>Below this speed the player counts as standing still.</summary>
    private const float StillSpeed = 0.1f;

    private const float SwayRollFrequency = 0.23f;
    private const float SwayYawFrequency = 0.13f;

    /// <summary>Metres walked per full up-and-down bob: one bob per footstep.</summary>
    private const float BobStride = 0.55f;

    private readonly FirstPersonStateStack _states = new();
    private FirstPersonCameraPreset _preset = FirstPersonStates.Get(FirstPersonStates.Default).Camera;
    private FirstPersonController? _controller;
    private Camera? _lens;
    private Vector3 _eye;
    private bool _eyeTaken;
    private float _bobWeight;

    public bool HeadBob { get; set; } = true;

    /// <summary>Field of view of the default state, in degrees.</summary>
    public float BaseFieldOfView { get; set; } = DefaultFieldOfView;

    /// <summary>The field of view this component asks for now (base plus the active state's offset, eased).</summary>
    public float FieldOfView { get; private set; } = DefaultFieldOfView;

    /// <summary>Local position of the eye without bob; taken from the object when the component starts.</summary>
    public Vector3 EyePosition
    {
        get => _eye;
        set { _eye = value; _eyeTaken = true; }
    }

    public string DefaultState => FirstPersonStates.Default;
    public string CurrentState => _states.Current;

    /// <summary>Field of view the current states settle on.</summary>
    public float TargetFieldOfView => BaseFieldOfView + (_preset.FieldOfViewOffset ?? 0f);

    public void SetState(string name, bool on = true)
    {
        if (_states.Set(name, on)) Resolve();
    }

    public void SetDefaultState()
    {
        _states.Clear();
        Resolve();
    }

    protected internal override void Start()
    {
        if (!_eyeTaken) EyePosition = Transform.LocalPosition;
        _lens = GetComponent<Camera>();
        if (_lens != null) BaseFieldOfView = _lens.FieldOfView;
        FieldOfView = TargetFieldOfView;
        ApplyFieldOfView();
    }

    protected internal override void LateUpdate()
    {
        _controller ??= GetComponentInParent<FirstPersonController>();
        if (_controller == null || _controller.Paused) return;
        float dt = Runtime.Time.DeltaTime;

        bool walking = _controller.IsGrounded && _controller.PlanarSpeed > StillSpeed;
        _bobWeight = MathUtil.MoveTowards(_bobWeight, HeadBob && walking ? 1f : 0f, BobFade * dt);
        float amplitude = (_preset.BobAmplitude ?? 0f) * _bobWeight;
        float phase = _controller.DistanceWalked / BobStride * MathF.Tau;
        var bob = new Vector3(MathF.Sin(phase * 0.5f) * amplitude * 0.5f, MathF.Sin(phase) * amplitude, 0);
        Transform.LocalPosition = _eye + bob;

        float sway = _preset.SwayDegrees ?? 0f;
        float t = Runtime.Time.Time;
        float roll = sway * MathF.Sin(t * SwayRollFrequency * MathF.Tau);
        float yaw = sway * 0.5f * MathF.Sin(t * SwayYawFrequency * MathF.Tau);
        Transform.LocalEulerAngles = new Vector3(_controller.Pitch, yaw, roll);

        FieldOfView = MathUtil.MoveTowards(FieldOfView, TargetFieldOfView, FieldOfViewRate * dt);
        ApplyFieldOfView();
    }

    private void ApplyFieldOfView()
    {
        if (_lens != null && !_lens.IsDestroyed) _lens.FieldOfView = FieldOfView;
    }

    private void Resolve()
    {
        float? fov = null, bob = null, sway = null;
        foreach (var layer in _states.Layers)
        {
            fov = layer.Camera.FieldOfViewOffset ?? fov;
            bob = layer.Camera.BobAmplitude ?? bob;
            sway = layer.Camera.SwayDegrees ?? sway;
        }
        _preset = new FirstPersonCameraPreset(fov, bob, sway);
    }
}
