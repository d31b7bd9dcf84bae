using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Good Boy, the dog: wanders between the nodes, runs when it chases, comes to check where the player
/// is after patrolling a while (sooner on harder difficulties), catches within two metres, and drops
/// whatever it is doing for a piece of meat it sees.
/// </summary>
public sealed partial class DogManager : EnemyParent
{
    public const string ObjectName = EnemyManager.DogObjectName;
    public const string SoundGroup = "DogFx";
    public const float CatchFieldOfView = 35f;
    private const float CatchWait = 0.5f;
    private const float FadeWait = 0.4f;

    public static readonly MonsterRigSettings Rig = new(ObjectName, BuildBody)
    {
        AgentRadius = 0.35f,
        ColliderCenter = new Vector3(0, DogModel.ShoulderHeight * 0.8f, 0),
        ColliderRadius = 0.4f,
    };

    public List<GameObject> nodes = new();
    /// <summary>A piece of meat was noticed; the next state check turns to it.</summary>
    public bool meatFound;
    public float maxPatrolTime;
    public float patrolTime;
    public bool checkPlayerLocation;

    private bool _toldNoNodes;

    public override EnemyVoice Voice => EnemyVoice.Dog;

    protected override float CatchThresholdSquared => 4f;

    /// <summary>Seconds of patrolling between two visits to where the player is.</summary>
    public static float MaxPatrolTime(Difficulty difficulty) => difficulty switch
    {
        Difficulty.Casual or Difficulty.Easy => 999f,
        Difficulty.Normal => 45f,
        Difficulty.Hard => 30f,
        _ => 20f,
    };

    private static IMonsterBody BuildBody(GameObject root)
    {
        var model = DogModel.Build(root);
        root.AddComponent<DogHead>().model = model;
        return model;
    }

    protected override void Start()
    {
        state = EnemyState.Inactive;
        nodes = Runtime.FindGameObjectsWithTag(NavAgent.NodeTag);
        Runtime.Bus.AddObserver(Messages.WIN, PlayerWin);
        Runtime.Bus.AddObserver(Messages.MEAT_CONSUMED, MeatFound);
        Runtime.Bus.AddObserver(Messages.REVIVE, Revive);
        maxPatrolTime = MaxPatrolTime(GameState.currentDifficulty);
        patrolTime = Runtime.Time.Time;
        base.Start();
    }

    protected override void Update()
    {
        float now = Runtime.Time.Time;
        if (now <= patrolTime + maxPatrolTime) return;
        checkPlayerLocation = true;
        patrolTime = now;
    }

    public void MeatFound() => meatFound = true;

    /// <summary>Sends the dog to a piece of meat it has seen.</summary>
    public void GoForTheMeatPiece(Transform piece) => SetDestinationForAgent(piece.Position);

    protected override void SetInitialState() => state = EnemyState.Patrolling;

    public override void FindNewTarget()
    {
        if (agent == null) return;
        if (nodes.Count == 0)
        {
            if (!_toldNoNodes) Log.Warn($"{Name}: no '{NavAgent.NodeTag}' markers to patrol between; it stands where it is.");
            _toldNoNodes = true;
            return;
        }
        target = nodes[GameRandom.Range(0, nodes.Count)].Transform;
        agent.SetDestination(target.Position);
    }

    protected override IEnumerator DoAttack()
    {
        Runtime.Audio.PlaySound(SoundGroup, 1f, "attack");
        BeginCatch();
        anim?.SetTrigger("attack");
        ZoomPlayerCamera(CatchFieldOfView);
        StartFollowMonsterFace();
        SetPlayerFrozen(true);
        yield return Utils.GetDelay(CatchWait);
        FadeToBlack();
        yield return Utils.GetDelay(FadeWait);
        state = EnemyState.Inactive;
    }

    /// <summary>Sent to the farthest node on another floor than the player's (the farthest of all when there is none), patrolling anew.</summary>
    public override void Revive()
    {
        SetPlayerFrozen(false);
        var node = ReviveRelocation(nodes);
        if (node == null) Log.Warn($"{Name}: no node to send it to after the revive; it stays where it stands.");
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
