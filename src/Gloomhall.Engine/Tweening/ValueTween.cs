namespace Gloomhall.Engine;

/// <summary>A number from one value to another, handed to a callback each frame.</summary>
public sealed class ValueTween : TweenHandle
{
    private readonly float _from;
    private readonly float _to;
    private readonly Action<float> _onUpdate;

    internal ValueTween(float from, float to, float seconds, Action<float> onUpdate, Ease ease, GameObject? owner)
        : base(seconds, ease, owner)
    {
        _from = from;
        _to = to;
        _onUpdate = onUpdate ?? throw new ArgumentNullException(nameof(onUpdate));
    }

    protected override void Apply(float eased, float progress) => _onUpdate(_from + (_to - _from) * eased);
}
