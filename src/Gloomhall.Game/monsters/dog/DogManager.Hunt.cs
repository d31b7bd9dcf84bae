using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

public sealed partial class DogManager
{
    private const float SearchFirstWait = 0.3f;
    /// <summary>It keeps walking to the meat this long before it stops to eat.</summary>
    private const float EatApproach = 0.25f;
    private const float EatFirstBite = 1f;
    private const float EatRest = 4f;

    /// <summary>The shared cycle with the eating routine after the catch.</summary>
    protected override IEnumerator MainLoop()
    {
        while (true)
        {
            if (state == EnemyState.Patrolling) yield return stateRoutine = StartRoutine(PatrolLegs());
            if (state == EnemyState.Chasing) yield return stateRoutine = StartRoutine(RunAfterPlayer());
            if (state == EnemyState.CheckLastKnownLocation) yield return stateRoutine = StartRoutine(GoWhereThePlayerIs());
            if (state == EnemyState.Attack) yield return stateRoutine = StartRoutine(DoAttack());
            if (state == EnemyState.Eating) yield return stateRoutine = StartRoutine(DoEat());
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Meat seen: it eats next, before anything else is looked at.</summary>
    private bool TakeMeat()
    {
        if (!meatFound) return false;
        meatFound = false;
        state = EnemyState.Eating;
        return true;
    }

    /// <summary>A door report: it gives up and walks a new leg, the location check counted afresh.</summary>
    private bool TakeDoor()
    {
        if (!isDoorDetected) return false;
        isDoorDetected = false;
        state = EnemyState.Patrolling;
        patrolTime = Runtime.Time.Time;
        return true;
    }

    /// <summary>
    /// Leg after leg while it keeps patrolling, as one routine. Each leg walks to a random node and
    /// ends at meat, a door, the player in sight, arrival, or a due check of the player's position.
    /// </summary>
    private IEnumerator PatrolLegs()
    {
        var a = agent!;
        while (true)
        {
            anim?.SetTrigger("walk");
            a.Speed = 0;
            FindNewTarget();
            yield return Wait.NextFrame;
            while (a.PathPending) yield return Utils.GetDelay(PathPollInterval);
            a.Speed = patrolSpeed;
            while (!PatrolLegOver()) yield return Utils.GetDelay(CheckInterval);
            if (state != EnemyState.Patrolling) yield break;
            yield return Wait.NextFrame;
            if (state != EnemyState.Patrolling) yield break;
        }
    }

    private bool PatrolLegOver()
    {
        if (TakeMeat())
        {
            patrolTime = Runtime.Time.Time;
            return true;
        }
        if (TakeDoor()) return true;
        if (RaycastPlayer())
        {
            state = EnemyState.Chasing;
            patrolTime = Runtime.Time.Time;
            return true;
        }
        if (GoalReached())
        {
            state = EnemyState.Patrolling;
            return true;
        }
        if (!checkPlayerLocation) return false;
        checkPlayerLocation = false;
        state = EnemyState.CheckLastKnownLocation;
        return true;
    }

    /// <summary>Runs at the player until meat, a door, lost sight or the catch; the run lasts until the next leg or meal.</summary>
    private IEnumerator RunAfterPlayer()
    {
        Runtime.Bus.Post(Messages.CHASE, true);
        agent!.Speed = chaseSpeed;
        anim?.SetTrigger("run");
        SetDestinationForAgent(ChaseDestination);
        yield return Wait.NextFrame;
        while (true)
        {
            if (TakeMeat() || TakeDoor()) break;
            if (!RaycastPlayer())
            {
                state = EnemyState.CheckLastKnownLocation;
                break;
            }
            if (HeartToEyesSquared() < CatchThresholdSquared)
            {
                state = EnemyState.Attack;
                break;
            }
            SetDestinationForAgent(ChaseDestination);
            yield return Utils.GetDelay(CheckInterval);
        }
        Runtime.Bus.Post(Messages.CHASE, false);
    }

    /// <summary>Goes to where the player is now; meat, a door, sight or arrival end the search.</summary>
    private IEnumerator GoWhereThePlayerIs()
    {
        SetDestinationForAgent(ChaseDestination);
        yield return Utils.GetDelay(SearchFirstWait);
        while (true)
        {
            if (TakeMeat() || TakeDoor()) yield break;
            if (RaycastPlayer())
            {
                state = EnemyState.Chasing;
                yield break;
            }
            if (GoalReached())
            {
                state = EnemyState.Patrolling;
                yield break;
            }
            yield return Utils.GetDelay(CheckInterval);
        }
    }

    /// <summary>A few more steps to the meat, then about five seconds with its head down; the chomping is heard on its floor.</summary>
    private IEnumerator DoEat()
    {
        yield return Utils.GetDelay(EatApproach);
        anim?.SetTrigger("eat");
        agent!.Speed = 0;
        yield return Utils.GetDelay(EatFirstBite);
        var floors = FloorManager.Instance;
        if (floors != null && floors.isEnemyOnTheSameFloor && playerT != null)
            Runtime.Audio.PlaySound3DAtTransform(SoundGroup, playerT, 1f, "eat");
        yield return Utils.GetDelay(EatRest);
        state = EnemyState.Patrolling;
        agent.Speed = patrolSpeed;
    }
}
