using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Rozuvi, the floating head: wanders between the nodes, chases on sight, searches where it lost
/// the player and catches at arm's length, pulling the player's view onto its face.
/// </summary>
public sealed class RozuviManager : EnemyParent
{
    /// <summary>Door reports name the monster by its object's name.</summary>
    public const string ObjectName = "Enemy_Rozuvi";
    public const float CatchFieldOfView = 40f;
    private const float FaceDistance = 1f;
    private const float FaceTurnRate = 10f;
    private const float FirstCatchWait = 1f;
    private const float SecondCatchWait = 1f;
    private const float FadeWait = 2f;

    public static readonly MonsterRigSettings Rig = new(ObjectName, RozuviModel.Build)
    {
        ColliderCenter = new Vector3(0, RozuviModel.FloatHeight, 0),
    };

    public List<GameObject> nodes = new();

    /// <summary>Rozuvi's object also carries the Custom monster, which speaks in its own group.</summary>
    public override EnemyVoice Voice => GameState.currentEnemy == Enemy.Custom ? EnemyVoice.CustomWithoutRecording : EnemyVoice.Rozuvi;

    protected override void Start()
    {
        state = EnemyState.Inactive;
        nodes = Runtime.FindGameObjectsWithTag(NavAgent.NodeTag);
        Runtime.Bus.AddObserver(Messages.WIN, PlayerWin);
        Runtime.Bus.AddObserver(Messages.REVIVE, Revive);
        base.Start();
    }

    protected override void SetInitialState() => state = EnemyState.Patrolling;

    protected override IEnumerator MainLoop() => HuntingCycle();

    public override void FindNewTarget()
    {
        if (nodes.Count == 0 || agent == null) return;
        target = nodes[GameRandom.Range(0, nodes.Count)].Transform;
        agent.SetDestination(target.Position);
    }

    protected override IEnumerator DoAttack()
    {
        BeginCatch();
        anim?.SetTrigger("attack");
        Runtime.Audio.PlaySound("Enemy", 1f, "shout");
        ZoomPlayerCamera(CatchFieldOfView);
        StartFollowMonsterFace();
        SetPlayerFrozen(true);
        yield return Utils.GetDelay(FirstCatchWait);
        yield return Utils.GetDelay(SecondCatchWait);
        FadeToBlack();
        yield return Utils.GetDelay(FadeWait);
        state = EnemyState.Inactive;
    }

    /// <summary>Holds the face one unit in front of the player's camera, turned about the face to meet it.</summary>
    protected override IEnumerator FollowMonsterFace()
    {
        if (monsterOverlayCamera != null) monsterOverlayCamera.Enabled = true;
        var cam = playerCamera?.Transform;
        var face = monsterFaceZoomPoint;
        if (cam == null || face == null) yield break;
        while (true)
        {
            TurnCameraToFace(cam);
            CopyToOverlay(cam);
            var toFace = face.Position - cam.Position;
            if (toFace.LengthSquared() > 1e-8f)
            {
                var wanted = cam.Position + Vector3.Normalize(toFace) * FaceDistance;
                Transform.Position += wanted - face.Position;
            }
            var remembered = face.Position;
            var look = MathUtil.LookRotation(cam.Position - remembered, Vector3.UnitY);
            Transform.Rotation = Quaternion.Slerp(Transform.Rotation, look, MathUtil.Clamp01(FaceTurnRate * Runtime.Time.DeltaTime));
            Transform.Position += remembered - face.Position;
            yield return Wait.NextFrame;
        }
    }

    public override void Revive()
    {
        SetPlayerFrozen(false);
        var node = ReviveRelocation(nodes);
        ReturnAgentTo(node?.Transform.Position ?? Transform.Position);
        state = EnemyState.Patrolling;
        RestartMainLoop();
        anim?.SetTrigger("idle");
        base.Revive();
    }

    public override void PlayerWin()
    {
        state = EnemyState.Inactive;
        base.PlayerWin();
    }
}
