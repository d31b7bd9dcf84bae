using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Lets a preview's monster drift slowly about its spot, always half turned to the camera.</summary>
public sealed class PreviewDrift : Component
{
    private const float Radius = 0.6f;
    private const float Bob = 0.08f;
    private const float SecondsPerRound = 9f;

    public Vector3 centre;
    public Transform? lookAt;

    protected override void Update()
    {
        float t = Runtime.Time.Time * MathF.Tau / SecondsPerRound;
        Transform.Position = centre + new Vector3(MathF.Sin(t) * Radius, MathF.Sin(t * 2.3f) * Bob, MathF.Cos(t * 0.7f) * Radius * 0.5f);
        if (lookAt == null) return;
        var to = lookAt.Position - Transform.Position;
        // The model's face looks down -Z, as the rig's cameras do.
        float yaw = MathF.Atan2(-to.X, -to.Z) * MathUtil.Rad2Deg + MathF.Sin(t * 0.5f) * 25f;
        Transform.LocalEulerAngles = new Vector3(0, yaw, 0);
    }
}
