using Diruzadod;
using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A shut door that, now and then as the player walks past, creaks slowly open by itself and slams
/// shut again: a scare for a quiet moment, so never while the monster walks the player's floor.
/// </summary>
public sealed class ShuttingDoor : Component
{
    public const float AnimationTime = 1.5f;
    public const float SlamSeconds = 0.5f;
    public const int SlamChance = 15;

    public Transform? doorMesh;
    public float baseRotation;
    public int rotation = 90;

    protected override void Start()
    {
        if (doorMesh != null) baseRotation = doorMesh.LocalEulerAngles.Y;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (doorMesh == null || !other.GameObject.CompareTag(PlayerManager.PlayerTag)) return;
        if (FloorManager.Instance?.IsEnemyOnTheFloor() ?? false) return;
        if (!Utils.Probability(SlamChance)) return;
        StartRoutine(Slam());
    }

    private IEnumerator Slam()
    {
        Runtime.Tweens.RotateLocalYaw(doorMesh!, baseRotation + rotation, AnimationTime).SetOwner(GameObject);
        Runtime.Audio.PlaySound3DAtPoint(Door.OpenSoundGroup, Transform.Position);
        yield return Utils.GetDelay(AnimationTime);
        Runtime.Audio.PlaySound3DAtPoint("fx", Transform.Position, 1f, "doorSlam");
        Runtime.Tweens.RotateLocalYaw(doorMesh!, baseRotation, SlamSeconds).SetOwner(GameObject);
    }
}
