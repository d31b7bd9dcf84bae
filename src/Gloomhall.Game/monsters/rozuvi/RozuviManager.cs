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
    private const float FirstCatchWait = 1f;
    private const float SecondCatchWait = 1f;
    private const float FadeWait = 2f;

    public static readonly MonsterRigSettings Rig = new(ObjectName, RozuviModel.Build)
    {
        ColliderCenter = new Vector3(0, RozuviModel.FloatHeight, 0),
        VisionShift = -0.5f, // the left half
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

    protected override IEnumerator FollowMonsterFace() => HoldFaceBeforeCamera();

    public override void Revive()
    {
        SetPlayerFrozen(false);
        var node = ReviveRelocation(nodes);
        RestartHuntAt(node?.Transform.Position ?? Transform.Position);
        base.Revive();
    }

    public override void PlayerWin()
    {
        state = EnemyState.Inactive;
        base.PlayerWin();
    }
}
