using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

public abstract partial class EnemyParent
{
    protected const float CheckInterval = 0.1f;
    private const float SearchFirstWait = 0.3f;
    /// <summary>The agent brakes to a halt exactly its stopping distance short of the goal; counting that as "still short" would hold the monster there for good.</summary>
    private const float ArrivalTolerance = 0.02f;

    /// <summary>Squared distance between heart and eyes below which a chase ends in a catch.</summary>
    protected virtual float CatchThresholdSquared => 2f;

    /// <summary>Where a chase and a search send the agent: the player's body unless the monster says otherwise.</summary>
    protected virtual Vector3 ChaseDestination => playerT?.Position ?? Transform.Position;

    /// <summary>Picks the next patrol goal and sends the agent there.</summary>
    public abstract void FindNewTarget();

    /// <summary>The catch: shared steps plus the monster's own sound, timing and fade.</summary>
    protected abstract IEnumerator DoAttack();

    /// <summary>
    /// The shared loop: each state routine runs to its end and leaves the next state, which the
    /// following checks see within the same pass.
    /// </summary>
    protected IEnumerator HuntingCycle()
    {
        while (true)
        {
            if (state == EnemyState.Patrolling) yield return stateRoutine = StartRoutine(DoPatrol());
            if (state == EnemyState.Chasing) yield return stateRoutine = StartRoutine(DoChase());
            if (state == EnemyState.CheckLastKnownLocation) yield return stateRoutine = StartRoutine(DoCheckLastKnownLocation());
            if (state == EnemyState.Attack) yield return stateRoutine = StartRoutine(DoAttack());
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The remaining distance is below the reach distance (with the agent's braking margin).</summary>
    protected bool GoalReached() => agent!.RemainingDistance < targetReachedDistance + ArrivalTolerance;

    /// <summary>
    /// The checks of a patrol leg and of a search, in their order: a door report or arrival starts
    /// a new leg, sight starts a chase. True, with the next state set, when the routine is over.
    /// </summary>
    private bool LegOver()
    {
        if (LegInterrupted()) return true;
        if (!GoalReached()) return false;
        state = EnemyState.Patrolling;
        return true;
    }

    /// <summary>A door report starts a new leg, sight starts a chase: true, with the next state set, when either happened.</summary>
    protected bool LegInterrupted()
    {
        if (isDoorDetected)
        {
            isDoorDetected = false;
            state = EnemyState.Patrolling;
            return true;
        }
        if (!RaycastPlayer()) return false;
        state = EnemyState.Chasing;
        return true;
    }

    /// <summary>
    /// Leg after leg for as long as the monster keeps patrolling, a frame apart as the cycle would
    /// space them, so a stretch of patrolling is one routine however many legs it walks. Each leg
    /// stands the agent, sends it on, waits one frame and then every 0.2 s while its path is computed,
    /// and walks on at the patrol speed until the leg is over.
    /// </summary>
    protected virtual IEnumerator DoPatrol()
    {
        var a = agent!;
        while (true)
        {
            a.Speed = 0;
            FindNewTarget();
            yield return Wait.NextFrame;
            while (a.PathPending) yield return Utils.GetDelay(PathPollInterval);
            a.Speed = patrolSpeed;
            while (!LegOver()) yield return Utils.GetDelay(CheckInterval);
            if (state != EnemyState.Patrolling) yield break;
            yield return Wait.NextFrame;
            if (state != EnemyState.Patrolling) yield break;
        }
    }

    protected IEnumerator DoChase()
    {
        Runtime.Bus.Post(Messages.CHASE, true);
        SetDestinationForAgent(ChaseDestination);
        yield return Wait.NextFrame;
        EnemyState next;
        while (true)
        {
            if (isDoorDetected)
            {
                isDoorDetected = false;
                next = EnemyState.Patrolling;
                break;
            }
            if (!RaycastPlayer())
            {
                next = EnemyState.CheckLastKnownLocation;
                break;
            }
            if (HeartToEyesSquared() < CatchThresholdSquared)
            {
                next = EnemyState.Attack;
                break;
            }
            SetDestinationForAgent(ChaseDestination);
            yield return Utils.GetDelay(CheckInterval);
        }
        state = next;
        Runtime.Bus.Post(Messages.CHASE, false);
    }

    protected IEnumerator DoCheckLastKnownLocation()
    {
        SetDestinationForAgent(ChaseDestination);
        yield return Utils.GetDelay(SearchFirstWait);
        while (!LegOver()) yield return Utils.GetDelay(CheckInterval);
    }
}
