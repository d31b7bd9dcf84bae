using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A walker that follows a target, re-sent every half second, or wanders between the level's nodes.</summary>
public sealed class NavAgent : Component
{
    public const string NodeTag = "node";
    private const float FollowInterval = 0.5f;
    private const float ReachedMargin = 0.1f;

    public Transform? target;
    public NavMeshAgent? agent;
    public float targetReachedDistance;
    /// <summary>Wander goals; null (not merely empty) means every "node" of the level.</summary>
    public List<GameObject>? _nodes;
    private Routine? _wander;

    protected override void Awake() => _nodes ??= Runtime.FindGameObjectsWithTag(NodeTag);

    protected override void Start()
    {
        agent ??= GetComponent<NavMeshAgent>();
        targetReachedDistance = (agent?.StoppingDistance ?? 0f) + ReachedMargin;
        StartRoutine(Follow());
    }

    private IEnumerator Follow()
    {
        while (true)
        {
            yield return Utils.GetDelay(FollowInterval);
            if (target != null && agent != null) agent.SetDestination(target.Position);
        }
    }

    /// <summary>Starts wandering from node to node.</summary>
    public void Patrol() => _wander = StartRoutine(Wander());

    public void SetPlayerAsTarget()
    {
        StopRoutine(_wander);
        target = PlayerManager.Instance?.Player?.Transform;
    }

    public void SetTargetT(Transform t) => target = t;

    public void SetTargetGO(GameObject go) => target = go.Transform;

    public void SetTargetV3(Vector3 point)
    {
        target = null;
        agent?.SetDestination(point);
    }

    /// <summary>A uniformly random node becomes the target and the destination.</summary>
    public void FindNewTarget()
    {
        if (_nodes == null || _nodes.Count == 0) return;
        target = _nodes[GameRandom.Range(0, _nodes.Count)].Transform;
        agent?.SetDestination(target.Position);
    }

    public void WaitForPathComputed() => StartRoutine(WaitForPath());

    public void WaitForTargetReached() => StartRoutine(WaitForArrival());

    private IEnumerator Wander()
    {
        while (true)
        {
            if (_nodes == null || _nodes.Count == 0) yield break;
            // The follow routine sends the agent within half a second.
            target = _nodes[GameRandom.Range(0, _nodes.Count)].Transform;
            // The two waits written out rather than nested, so a leg allocates nothing.
            yield return Wait.NextFrame;
            while (agent != null && agent.PathPending) yield return Utils.GetDelay(FollowInterval);
            yield return Wait.NextFrame;
            while (agent != null && agent.RemainingDistance >= targetReachedDistance) yield return Utils.GetDelay(FollowInterval);
        }
    }

    private IEnumerator WaitForPath()
    {
        yield return Wait.NextFrame;
        while (agent != null && agent.PathPending) yield return Utils.GetDelay(FollowInterval);
    }

    private IEnumerator WaitForArrival()
    {
        yield return Wait.NextFrame;
        while (agent != null && agent.RemainingDistance >= targetReachedDistance) yield return Utils.GetDelay(FollowInterval);
    }
}
