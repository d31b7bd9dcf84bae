namespace Gloomhall.Engine;

/// <summary>Turns a transform about its parent's vertical axis, keeping its pitch and roll.</summary>
public sealed class YawTween : TweenHandle
{
    private readonly Transform _transform;
    private readonly float _pitch;
    private readonly float _roll;
    private readonly float _fromYaw;
    private readonly float _turn;

    internal YawTween(Transform transform, float turnDegrees, float seconds, Ease ease)
        : base(seconds, ease, null)
    {
        _transform = transform;
        var e = transform.LocalEulerAngles;
        _pitch = e.X;
        _fromYaw = e.Y;
        _roll = e.Z;
        _turn = turnDegrees;
        Target = transform;
        Channel = TweenChannel.Rotation;
    }

    /// <summary>Local yaw the tween ends on, in [0, 360).</summary>
    public float EndYaw => MathUtil.NormalizeAngle(_fromYaw + _turn);

    protected override void Apply(float eased, float progress) =>
        _transform.LocalEulerAngles = new System.Numerics.Vector3(_pitch, _fromYaw + _turn * eased, _roll);
}
