using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Turns Good Boy's head after the animation: towards the player when the player is near and in
/// front of it, else in a slow, sniffing sweep from side to side; bowed to the floor while it eats.
/// </summary>
public sealed class DogHead : Component
{
    private const float WatchRange = 12f;
    private const float MaxYaw = 55f;
    private const float MaxPitch = 25f;
    private const float TurnRate = 6f;
    private const float SweepDegrees = 30f;
    private const float SweepSeconds = 3.5f;
    private const float StoopPitch = 40f;

    public DogModel? model;
    public Transform? playerHeart;

    private float _yaw;
    private float _pitch;

    protected override void Start() => playerHeart ??= PlayerManager.Instance?.Heart?.Transform;

    protected override void LateUpdate()
    {
        if (model == null) return;
        var head = model.Head;
        float wantYaw = SweepDegrees * MathF.Sin(Runtime.Time.Time * MathF.Tau / SweepSeconds), wantPitch = 0f;
        if (playerHeart != null)
        {
            var to = playerHeart.Position - head.Position;
            // The head's parent (the body) gives the frame the turn is measured in.
            var local = Vector3.Transform(to, Quaternion.Inverse(head.Parent!.Rotation));
            float flat = MathF.Sqrt(local.X * local.X + local.Z * local.Z);
            float yaw = MathF.Atan2(-local.X, -local.Z) * 180f / MathF.PI;
            if (to.LengthSquared() < WatchRange * WatchRange && MathF.Abs(yaw) < 100f)
            {
                wantYaw = Math.Clamp(yaw, -MaxYaw, MaxYaw);
                wantPitch = Math.Clamp(MathF.Atan2(local.Y, flat) * 180f / MathF.PI, -MaxPitch, MaxPitch);
            }
        }
        wantPitch = wantPitch * (1f - model.Stoop) - StoopPitch * model.Stoop;
        float k = MathUtil.Clamp01(TurnRate * Runtime.Time.DeltaTime);
        _yaw += (wantYaw - _yaw) * k;
        _pitch += (wantPitch - _pitch) * k;
        head.LocalRotation = MathUtil.FromEulerDegrees(new Vector3(_pitch, _yaw, 0));
    }
}
