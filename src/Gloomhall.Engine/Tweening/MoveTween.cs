/*
 * Blends from the position read at construction to a fixed point, each time the TweenHandle base
 * calls Apply.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Moves a transform's world position to a point.</summary>
public sealed class MoveTween : TweenHandle
{
    private readonly Transform _transform;
    private readonly Vector3 _from;
    private readonly Vector3 _to;

    internal MoveTween(Transform transform, Vector3 to, float seconds, Ease ease) : base(seconds, ease, null)
    {
        _transform = transform;
        // Read once, so TweenRunner.Claim must already have stopped any older position tween, or a
        // shake's offset would become the start.
        _from = transform.Position;
        _to = to;
        Target = transform;
        Channel = TweenChannel.Position;
    }

    protected override void Apply(float eased, float progress) => _transform.Position = _from + (_to - _from) * eased;
}
