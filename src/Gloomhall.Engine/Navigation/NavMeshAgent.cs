using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Walks its object over the walkable mesh. <see cref="SetDestination"/> asks for a path, computed
/// at the next navigation update (<see cref="PathPending"/> until then); the agent then follows the
/// corners at <see cref="Speed"/>, accelerating and braking, turning towards its motion, with its
/// feet on the surface (stairs included), and halts <see cref="StoppingDistance"/> short of the end.
/// It re-plans when the mesh changes (an obstacle closes or opens) and never steps into an obstacle.
/// </summary>
public sealed class NavMeshAgent : Component
{
    /// <summary>How far from the mesh the agent's object may be to be put onto it.</summary>
    public const float PlaceSampleRadius = 2f;
    /// <summary>How far from the mesh a destination may be and still be taken onto it.</summary>
    public const float DestinationSampleRadius = 2f;
    private const float ArrivedEpsilon = 1e-3f;
    private const float TurnMinSpeed = 0.05f;
    private const float HandMoveToleranceSq = 1e-8f;
    /// <summary>How near a corner, across, the agent must come to have passed it.</summary>
    private const float CornerReachedDistance = 1e-3f;
    /// <summary>A leg shorter than this across has no slope to speak of.</summary>
    private const float MinLegAcross = 1e-4f;

    private readonly NavMeshPath _path = new();
    private int _corner;
    private bool _hasPath;
    private bool _pending;
    private int _pathVersion;
    private Vector3 _destination;
    private bool _failureLogged;

    private bool _onMesh;
    private int _span = -1;
    private int _surfaceVersion;
    private Vector3 _position;
    private Vector3 _written;
    private int _writtenVersion = -1;
    private float _speed;

    public float Speed { get; set; } = 3.5f;
    public float AngularSpeed { get; set; } = 120f;
    public float Acceleration { get; set; } = 8f;
    public float StoppingDistance { get; set; }
    public float Radius { get; set; } = 0.35f;
    public float Height { get; set; } = 1.8f;
    /// <summary>Height of the object's origin above the surface.</summary>
    public float BaseOffset { get; set; }
    public bool UpdateRotation { get; set; } = true;
    /// <summary>Halts the agent where it is; the path is kept for when it goes on.</summary>
    public bool IsStopped { get; set; }
    /// <summary>Slow down before the end of the path so as to stop there rather than overshoot.</summary>
    public bool AutoBraking { get; set; } = true;

    public Vector3 Destination
    {
        get => _destination;
        set => SetDestination(value);
    }

    public bool PathPending => _pending;
    public bool HasPath => _hasPath;
    public NavMeshPath Path => _path;
    public NavMeshPathStatus PathStatus => _hasPath ? _path.Status : NavMeshPathStatus.PathInvalid;
    public Vector3 Velocity { get; private set; }
    public Vector3 DesiredVelocity { get; private set; }
    /// <summary>The agent's point on the surface (the object sits <see cref="BaseOffset"/> above it).</summary>
    public Vector3 NextPosition => _position;
    public bool IsOnNavMesh => _onMesh && _surfaceVersion == Navigation.SurfaceVersion;

    /// <summary>The corner the agent is heading for.</summary>
    public Vector3 SteeringTarget => _hasPath && _path.Corners.Count > 0 ? _path.Corners[Math.Min(_corner, _path.Corners.Count - 1)] : _position;

    /// <summary>Distance left along the path; infinite while a path is pending, 0 without a path.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_pending) return float.PositiveInfinity;
            if (!_hasPath) return 0f;
            var corners = _path.Corners;
            if (_corner >= corners.Count) return 0f;
            float sum = ToCorner(_position, _corner);
            for (int i = _corner + 1; i < corners.Count; i++) sum += Vector3.Distance(corners[i - 1], corners[i]);
            return sum;
        }
    }

    private NavigationWorld Navigation => Runtime.Navigation;

    /// <summary>
    /// Asks for a path to the mesh point nearest <paramref name="target"/>. False, with the agent
    /// left standing, when the agent is not on the mesh or nothing walkable is near the target.
    /// </summary>
    public bool SetDestination(Vector3 target)
    {
        if (!IsOnNavMesh) TryPlace();
        if (!IsOnNavMesh)
        {
            if (!_failureLogged) Refuse($"NavMeshAgent on '{Name}' is not on the walkable mesh; destination {target} ignored.");
            return false;
        }
        if (!Navigation.SamplePosition(target, out var hit, DestinationSampleRadius))
        {
            if (!_failureLogged) Refuse($"NavMeshAgent on '{Name}': nothing walkable within {DestinationSampleRadius} m of {target}.");
            ResetPath();
            return false;
        }
        _failureLogged = false;
        _destination = hit.Position;
        _pending = true;
        return true;
    }

    /// <summary>Puts the agent on the mesh point nearest <paramref name="position"/> and drops its path.</summary>
    public bool Warp(Vector3 position)
    {
        if (!Navigation.Locate(position, PlaceSampleRadius, out int span, out var p)) return false;
        ResetPath();
        Place(span, p);
        return true;
    }

    public void ResetPath()
    {
        _hasPath = false;
        _pending = false;
        _path.Clear();
        _corner = 0;
        _speed = 0;
        Velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
    }

    protected internal override void OnEnable()
    {
        Navigation.Register(this);
        ResetPath();
        _onMesh = false;
        TryPlace();
    }

    protected internal override void OnDisable()
    {
        Navigation.Unregister(this);
        _speed = 0;
        Velocity = Vector3.Zero;
        DesiredVelocity = Vector3.Zero;
    }

    /// <summary>One navigation update: notice hand moves and mesh changes, plan, move.</summary>
    internal void Step(float dt)
    {
        if (!IsOnNavMesh || MovedByHand()) TryPlace();
        if (!IsOnNavMesh) return;
        if (_pending || (_hasPath && _pathVersion != Navigation.Version)) Plan();
        if (!_hasPath || IsStopped || dt <= 0)
        {
            _speed = 0;
            Velocity = Vector3.Zero;
            DesiredVelocity = Vector3.Zero;
            return;
        }
        Move(dt);
    }

    private void Plan()
    {
        _pending = false;
        _pathVersion = Navigation.Version;
        // The agent re-plans for as long as it lives: room for the longest route once, not a growth now and then.
        _path.CornerList.EnsureCapacity(Navigation.MaxPathCorners);
        _hasPath = Navigation.CalculatePath(_position, _destination, _path);
        _corner = 1;
    }

    private void Move(float dt)
    {
        float remaining = RemainingDistance;
        float toGo = remaining - StoppingDistance;
        if (toGo <= ArrivedEpsilon)
        {
            _speed = 0;
            Velocity = Vector3.Zero;
            DesiredVelocity = Vector3.Zero;
            return;
        }
        float wanted = AutoBraking ? MathF.Min(Speed, MathF.Sqrt(2f * Acceleration * toGo)) : Speed;
        _speed = MathF.Min(MathUtil.MoveTowards(_speed, Speed, Acceleration * dt), wanted);
        var heading = SteeringTarget - _position;
        DesiredVelocity = heading.LengthSquared() > 1e-12f ? Vector3.Normalize(heading) * wanted : Vector3.Zero;
        var start = _position;
        Walk(MathF.Min(_speed * dt, toGo));
        Velocity = (_position - start) / dt;
        if (UpdateRotation) TurnTowards(Velocity, dt);
        Write();
    }

    /// <summary>
    /// Walks <paramref name="distance"/> along the path over the surface, leg by leg, so the agent
    /// keeps to the path rather than cutting a bend where the floor may not reach. A corner counts
    /// as passed only once the agent stands on it; a leg the surface stops is taken up next frame.
    /// </summary>
    private void Walk(float distance)
    {
        var corners = _path.Corners;
        var surface = Navigation.Surface!;
        while (_corner < corners.Count)
        {
            var c = corners[_corner];
            float d = ToCorner(_position, _corner);
            var aim = d > distance ? _position + (c - _position) * (distance / d) : c;
            surface.MoveAlong(_span, new Vector2(_position.X, _position.Z), new Vector2(aim.X, aim.Z), slide: true, out _span, out var xz);
            _position = new Vector3(xz.X, surface.HeightAt(_span, xz.X, xz.Y), xz.Y);
            if (d > distance || FlatDistance(_position, c) > CornerReachedDistance) return;
            distance -= d;
            if (_corner == corners.Count - 1) return;
            _corner++;
        }
    }

    /// <summary>
    /// Path distance from <paramref name="p"/> to corner <paramref name="corner"/>: the way across,
    /// at the slope of the leg that ends there. The feet keep to the surface, which may sit a little
    /// above or below a corner; were that gap counted, a corner at the foot of a step could stay
    /// further away than one frame's stride however close the agent came.
    /// </summary>
    private float ToCorner(Vector3 p, int corner)
    {
        var corners = _path.Corners;
        var c = corners[corner];
        float across = FlatDistance(p, c);
        if (corner == 0) return across;
        var b = corners[corner - 1];
        float legAcross = FlatDistance(b, c);
        return legAcross > MinLegAcross ? across * (Vector3.Distance(b, c) / legAcross) : across;
    }

    private static float FlatDistance(Vector3 a, Vector3 b) => MathF.Sqrt((a.X - b.X) * (a.X - b.X) + (a.Z - b.Z) * (a.Z - b.Z));

    private void TurnTowards(Vector3 velocity, float dt)
    {
        var flat = MathUtil.Flat(velocity);
        if (flat.Length() < TurnMinSpeed) return;
        var want = MathUtil.LookRotation(flat, Vector3.UnitY);
        Transform.Rotation = MathUtil.RotateTowards(Transform.Rotation, want, AngularSpeed * dt);
    }

    private bool MovedByHand() =>
        Transform.Version != _writtenVersion && Vector3.DistanceSquared(Transform.Position, _written) > HandMoveToleranceSq;

    private void TryPlace()
    {
        if (!Navigation.Locate(Transform.Position - Vector3.UnitY * BaseOffset, PlaceSampleRadius, out int span, out var p))
        {
            _onMesh = false;
            return;
        }
        bool hadPath = _hasPath;
        Place(span, p);
        // Put somewhere else with a path to follow: plan again from here.
        if (hadPath) _pending = true;
    }

    private void Place(int span, Vector3 p)
    {
        _span = span;
        _position = p;
        _onMesh = true;
        _surfaceVersion = Navigation.SurfaceVersion;
        Write();
    }

    private void Write()
    {
        Transform.Position = _position + Vector3.UnitY * BaseOffset;
        _written = Transform.Position;
        _writtenVersion = Transform.Version;
    }

    /// <summary>One debug line per run of refusals: a monster asking every tenth of a second must not flood the log.</summary>
    private void Refuse(string message)
    {
        _failureLogged = true;
        Log.Debug(message);
    }
}
