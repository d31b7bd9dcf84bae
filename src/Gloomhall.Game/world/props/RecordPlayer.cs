using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The gramophone's moving parts. Switched on, the arm swings in over the record at 30° a second while
/// the record winds up to speed; switched off, the arm swings back and the record runs down, and both
/// come to rest.
/// </summary>
public sealed class RecordPlayer : Component
{
    public const float ArmDegrees = 30f;
    public const float ArmSpeed = 30f;
    public const float SpinUp = 80f;

    public Transform? disc;
    public Transform? arm;
    public bool recordPlayerActive;

    /// <summary>0 idle, 1 starting, 2 playing, 3 stopping.</summary>
    public int mode;
    public float armAngle;
    public float discAngle;
    public float discSpeed;

    protected override void Start()
    {
        disc ??= Transform.Find("teller");
        arm ??= Transform.Find("arm");
    }

    protected override void Update()
    {
        float dt = Runtime.Time.DeltaTime;
        switch (mode)
        {
            case 0:
                if (recordPlayerActive) mode = 1;
                break;
            case 1:
                if (!recordPlayerActive)
                {
                    mode = 3;
                    break;
                }
                armAngle += ArmSpeed * dt;
                if (armAngle >= ArmDegrees)
                {
                    armAngle = ArmDegrees;
                    mode = 2;
                }
                discAngle += discSpeed * dt;
                discSpeed += SpinUp * dt;
                break;
            case 2:
                if (!recordPlayerActive) mode = 3;
                else discAngle += discSpeed * dt;
                break;
            case 3:
                if (recordPlayerActive)
                {
                    mode = 1;
                    break;
                }
                armAngle = MathF.Max(0f, armAngle - ArmSpeed * dt);
                discAngle += discSpeed * dt;
                discSpeed = MathF.Max(0f, discSpeed - SpinUp * dt);
                if (discSpeed == 0f && armAngle == 0f) mode = 0;
                break;
        }
        discAngle %= 360f;
        if (arm != null) arm.LocalRotation = Yaw(armAngle);
        if (disc != null) disc.LocalRotation = Yaw(discAngle);
    }

    private static Quaternion Yaw(float degrees) => Quaternion.CreateFromAxisAngle(Vector3.UnitY, degrees * MathF.PI / 180f);
}
