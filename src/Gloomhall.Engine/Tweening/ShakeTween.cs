using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Shakes a transform's local position or rotation around where it started, fading out, and puts
/// it back exactly at the end (also when a newer tween takes the transform over).
/// </summary>
public sealed class ShakeTween : TweenHandle
{
    /// <summary>Seconds between two random offsets; offsets in between are blended, so the shake does not depend on the frame rate.</summary>
    private const float SegmentSeconds = 0.05f;

    private readonly Transform _transform;
    private readonly Vector3 _strength;
    private readonly Random _random;
    private readonly Vector3 _startPosition;
    private readonly Quaternion _startRotation;
    private Vector3 _previous;
    private Vector3 _next;
    private int _segment = -1;

    internal ShakeTween(Transform transform, float seconds, Vector3 strength, bool rotation, Random random)
        : base(seconds, Ease.Linear, null)
    {
        _transform = transform;
        _strength = strength;
        _random = random;
        _startPosition = transform.LocalPosition;
        _startRotation = transform.LocalRotation;
        Target = transform;
        Channel = rotation ? TweenChannel.Rotation : TweenChannel.Position;
    }

    protected override void Apply(float eased, float progress)
    {
        int segment = (int)(Elapsed / SegmentSeconds);
        while (_segment < segment)
        {
            _previous = _next;
            _next = RandomOffset() * (1f - progress);
            _segment++;
        }
        float blend = Elapsed / SegmentSeconds - segment;
        Write(Vector3.Lerp(_previous, _next, blend));
    }

    protected override void ApplyEnd() => Write(Vector3.Zero);

    protected override void OnKilled() => ApplyEnd();

    private Vector3 RandomOffset() => new Vector3(Signed(), Signed(), Signed()) * _strength;

    private float Signed() => (float)(_random.NextDouble() * 2.0 - 1.0);

    private void Write(Vector3 offset)
    {
        if (Channel == TweenChannel.Rotation) _transform.LocalRotation = MathUtil.FromEulerDegrees(offset) * _startRotation;
        else _transform.LocalPosition = _startPosition + offset;
    }
}
