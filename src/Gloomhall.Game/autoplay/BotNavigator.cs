using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Walks the bot along the walkable mesh to a point: the path is asked for again now and then and
/// whenever the bot stops making headway, and the next corner gives the direction to walk.
/// </summary>
public sealed class BotNavigator
{
    private const float CornerReached = 0.35f;
    private const float CornerHeight = 1.0f;
    private const float RepathSeconds = 2f;
    private const float StuckSeconds = 2f;
    private const float StuckDistance = 0.5f;
    private const float SidestepSeconds = 0.6f;
    private const float ReachFromPathEnd = 1.6f;

    private readonly NavMeshPath _path = new();
    private Vector3 _target;
    private int _corner;
    private float _pathAge = float.MaxValue;
    private float _stuckClock;
    private float _stuckFrom = float.PositiveInfinity;
    private float _sidestep;
    private int _sidestepSign = 1;

    /// <summary>Whether the last path asked for reaches the target.</summary>
    public bool HasPath { get; private set; }

    /// <summary>Length of the path still to walk, from the last ask.</summary>
    public float RemainingDistance { get; private set; }

    /// <summary>The last path has been walked to its end.</summary>
    public bool Arrived { get; private set; }

    /// <summary>Times the bot found itself stuck on this target.</summary>
    public int StuckCount { get; private set; }

    public void SetTarget(Vector3 target)
    {
        if (Vector3.DistanceSquared(target, _target) < 0.01f && _pathAge < float.MaxValue) return;
        _target = target;
        _pathAge = float.MaxValue;
        StuckCount = 0;
        _stuckFrom = float.PositiveInfinity;
        _stuckClock = 0;
    }

    public void Forget() => _pathAge = float.MaxValue;

    /// <summary>The flat direction to walk this frame (zero when there), or null when no path leads there.</summary>
    public Vector3? Steer(NavigationWorld navigation, Vector3 feet, float dt)
    {
        _pathAge += dt;
        if (_pathAge > RepathSeconds) Repath(navigation, feet);
        if (!HasPath) return null;
        while (_corner < _path.Corners.Count && Reached(_path.Corners[_corner], feet)) _corner++;
        Arrived = _corner >= _path.Corners.Count;
        if (Arrived) return Vector3.Zero;
        var to = MathUtil.Flat(_path.Corners[_corner] - feet);
        RemainingDistance = to.Length();
        for (int i = _corner + 1; i < _path.Corners.Count; i++) RemainingDistance += Vector3.Distance(_path.Corners[i - 1], _path.Corners[i]);
        TrackHeadway(dt);
        if (to.LengthSquared() < 1e-4f) return _corner + 1 < _path.Corners.Count ? FlatDirection(_path.Corners[_corner + 1] - feet) : Vector3.Zero;
        var dir = Vector3.Normalize(to);
        if (_sidestep > 0)
        {
            _sidestep -= dt;
            dir = Vector3.Normalize(dir + _sidestepSign * new Vector3(-dir.Z, 0, dir.X));
        }
        return dir;
    }

    private static Vector3 FlatDirection(Vector3 v)
    {
        var flat = MathUtil.Flat(v);
        return flat.LengthSquared() < 1e-8f ? Vector3.Zero : Vector3.Normalize(flat);
    }

    // On a half-turn stair the next flight's corner lies right above or below: it counts only at its own height.
    private static bool Reached(Vector3 corner, Vector3 feet) =>
        MathUtil.Flat(corner - feet).Length() < CornerReached && MathF.Abs(corner.Y - feet.Y) < CornerHeight;

    private void Repath(NavigationWorld navigation, Vector3 feet)
    {
        _pathAge = 0;
        _corner = 0;
        Arrived = false;
        // A bag on a table top lies off the mesh: a path that ends beside it is as good as one to it.
        HasPath = navigation.CalculatePath(feet, _target, _path) && _path.Corners.Count > 0
            && MathUtil.Flat(_path.Corners[^1] - _target).Length() < ReachFromPathEnd;
        RemainingDistance = HasPath ? _path.Length : float.PositiveInfinity;
    }

    // A wall corner or a doorframe can hold the capsule, or it can rock to and fro on one spot: when the
    // way left has not shrunk for a while, step aside, alternately left and right, and ask again.
    private void TrackHeadway(float dt)
    {
        _stuckClock += dt;
        if (_stuckClock < StuckSeconds) return;
        if (_stuckFrom - RemainingDistance < StuckDistance)
        {
            StuckCount++;
            _sidestep = SidestepSeconds;
            _sidestepSign = -_sidestepSign;
            _pathAge = float.MaxValue;
        }
        _stuckClock = 0;
        _stuckFrom = RemainingDistance;
    }
}
