using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Charlie, the translucent ghost: each patrol leg it walks to one portal, fades into it and fades
/// out of another elsewhere in the house; it sees, chases, searches and catches like the others,
/// going for the player's heart.
/// </summary>
public sealed class CharlieManager : EnemyParent
{
    /// <summary>Door reports name the monster by its object's name.</summary>
    public const string ObjectName = EnemyManager.CharlieObjectName;
    public const float DefaultBaseTransparency = 0.6f;
    public const float CatchFieldOfView = 40f;
    public const float TravelSeconds = 3f;
    /// <summary>How far from an exit's entry point the walkable floor is looked for.</summary>
    public const float EntrySampleRadius = 2f;
    /// <summary>
    /// A leg may take this many times the walk its path measures, plus <see cref="LegSlackSeconds"/>,
    /// before Charlie gives the portal up: a shut door or a portal the floor does not lead to would
    /// otherwise hold it in place for the rest of the run.
    /// </summary>
    public const float LegTimeFactor = 2f;
    public const float LegSlackSeconds = 10f;
    private const float ShoutDelay = 0.3f;
    private const float FirstCatchWait = 1f;
    private const float SecondCatchWait = 1f;
    private const float FadeWait = 2f;

    public static readonly MonsterRigSettings Rig = new(ObjectName, CharlieModel.Build)
    {
        ColliderCenter = new Vector3(0, CharlieModel.ChestHeight, 0),
        VisionShift = 0.5f, // the right half
    };

    /// <summary>Opacity when fully present.</summary>
    public float baseTransparency = DefaultBaseTransparency;
    public List<GameObject> portals = new();
    public Dictionary<GameObject, CharliePortal> chPortals = new();
    public GameObject? targetWalkingPortal;
    public GameObject? targetTeleportingPortal;
    public GameObject? previousTeleportingPortal;
    /// <summary>The walk portal of the last leg that travelled, so the next leg does not repeat its pair.</summary>
    public GameObject? previousWalkingPortal;
    public Transform? entryPoint;
    /// <summary>Last walkable point found near an exit's entry point.</summary>
    public Vector3 navmeshHit;

    private bool _fewPortalsLogged;

    public override EnemyVoice Voice => EnemyVoice.Charlie;

    /// <summary>Opacity of the ghost, 0 to 1, as its shader reads it.</summary>
    public static float Opacity => ShaderGlobals.GetFloat(ShaderGlobalValues.CharlieTransparency);

    protected override Vector3 ChaseDestination => playerHeart?.Position ?? Transform.Position;

    protected override void Start()
    {
        state = EnemyState.Inactive;
        Runtime.Bus.AddObserver(Messages.WIN, PlayerWin);
        Runtime.Bus.AddObserver(Messages.REVIVE, Revive);
        portals = Runtime.FindGameObjectsWithTag(CharliePortal.PortalTag);
        chPortals.Clear();
        foreach (var p in portals)
            chPortals[p] = p.GetComponent<CharliePortal>() ?? p.AddComponent<CharliePortal>();
        SetCharlieTransparency(1);
        anim?.SetTrigger("idle");
        base.Start();
    }

    public void SetCharlieTransparency(float a) => ShaderGlobals.SetFloat(ShaderGlobalValues.CharlieTransparency, baseTransparency * a);

    protected override void SetInitialState() => state = EnemyState.Patrolling;

    protected override IEnumerator MainLoop() => HuntingCycle();

    /// <summary>Draws the leg's pair; false, logged once, with fewer than two portals.</summary>
    public bool GetPortalsPair()
    {
        if (CharliePortalDraw.TryDraw(portals, previousWalkingPortal, previousTeleportingPortal, out var walk, out var exit))
        {
            targetWalkingPortal = walk;
            targetTeleportingPortal = exit;
            return true;
        }
        if (!_fewPortalsLogged)
            Log.Warn($"{Name}: {portals.Count} portal(s) in the level; it needs two to travel, so it only walks and watches.");
        _fewPortalsLogged = true;
        targetWalkingPortal = portals.Count > 0 ? portals[0] : null;
        targetTeleportingPortal = null;
        return false;
    }

    /// <summary>Draws the next leg and sends the agent straight to the walk portal's entry point.</summary>
    public override void FindNewTarget()
    {
        GetPortalsPair();
        entryPoint = targetWalkingPortal != null ? EntryOf(targetWalkingPortal) : null;
        target = entryPoint;
        if (entryPoint != null) agent?.SetDestination(entryPoint.Position);
    }

    private Transform EntryOf(GameObject portal) =>
        chPortals.TryGetValue(portal, out var p) ? p.GetEntryPoint() : portal.Transform;

    /// <summary>
    /// Leg after leg while Charlie patrols: walk to the walk portal with the door and sight checks,
    /// then, with no checks, fade into it and out of the exit portal. With fewer than two portals the
    /// travel is skipped and Charlie stands watching for as long as it would have travelled.
    /// </summary>
    protected override IEnumerator DoPatrol()
    {
        var a = agent!;
        var time = Runtime.Time;
        while (true)
        {
            a.Speed = 0;
            FindNewTarget();
            bool travels = targetTeleportingPortal != null;
            // With no portal at all there is nowhere to walk: it only watches.
            bool walks = entryPoint != null;
            yield return Wait.NextFrame;
            while (a.PathPending) yield return Utils.GetDelay(PathPollInterval);
            a.Speed = patrolSpeed;
            float giveUpAt = time.Time + LegSlackSeconds + LegTimeFactor * a.RemainingDistance / MathF.Max(patrolSpeed, 0.1f);
            while (walks && !LegInterrupted() && !AtEntryPoint())
            {
                if (time.Time >= giveUpAt)
                {
                    Log.Warn($"{Name}: could not reach the portal at {entryPoint?.Position}; it draws another leg.");
                    // Counted as the portal it last came out of, so the next leg walks elsewhere.
                    if (travels) previousTeleportingPortal = targetWalkingPortal;
                    break;
                }
                yield return Utils.GetDelay(CheckInterval);
            }
            if (state != EnemyState.Patrolling) yield break;
            if (walks && !AtEntryPoint()) { yield return Wait.NextFrame; continue; }

            if (!travels)
            {
                for (float until = time.Time + 2 * TravelSeconds; time.Time < until;)
                {
                    if (LegInterrupted()) break;
                    yield return Utils.GetDelay(CheckInterval);
                }
                if (state != EnemyState.Patrolling) yield break;
                yield return Wait.NextFrame;
                continue;
            }

            a.Enabled = false;
            var walkPortal = targetWalkingPortal!.Transform;
            var exitPortal = targetTeleportingPortal!;
            BeginTravel(walkPortal, true, out var from, out var to);
            for (float t = 0; t <= TravelSeconds; t += time.DeltaTime)
            {
                TravelStep(from, to, t / TravelSeconds, true);
                yield return Wait.NextFrame;
            }
            SetCharlieTransparency(0);

            entryPoint = EntryOf(exitPortal);
            Transform.Position = exitPortal.Transform.Position;
            BeginTravel(exitPortal.Transform, false, out from, out to);
            for (float t = 0; t <= TravelSeconds; t += time.DeltaTime)
            {
                TravelStep(from, to, t / TravelSeconds, false);
                yield return Wait.NextFrame;
            }
            SetCharlieTransparency(1);

            previousWalkingPortal = targetWalkingPortal;
            previousTeleportingPortal = exitPortal;
            a.Enabled = true;
            a.Warp(Transform.Position);
            state = EnemyState.Patrolling;
            yield return Wait.NextFrame;
        }
    }

    /// <summary>The agent has come to the entry point itself, not merely to the end of a path that stops short of it.</summary>
    private bool AtEntryPoint() => GoalReached() && agent!.PathStatus == NavMeshPathStatus.PathComplete;

    /// <summary>
    /// Where one travel starts and ends. Into a portal: from where Charlie stands to the portal at
    /// Charlie's height. Out of one: from the portal to its entry point, at the height of the walkable
    /// floor there (the entry point's own when none is found, rather than a point of another portal).
    /// </summary>
    private void BeginTravel(Transform portal, bool into, out Vector3 from, out Vector3 to)
    {
        var at = Transform.Position;
        if (into)
        {
            from = at;
            to = new Vector3(portal.Position.X, at.Y, portal.Position.Z);
        }
        else
        {
            var entry = entryPoint!.Position;
            navmeshHit = Runtime.Navigation.SamplePosition(entry, out var hit, EntrySampleRadius) ? hit.Position : entry;
            from = new Vector3(at.X, navmeshHit.Y, at.Z);
            to = new Vector3(entry.X, navmeshHit.Y, entry.Z);
            Transform.Position = from;
        }
        var look = new Vector3(to.X, from.Y, to.Z);
        if (Vector3.DistanceSquared(look, from) > 1e-6f) Transform.LookAt(look);
    }

    private void TravelStep(Vector3 from, Vector3 to, float f, bool into)
    {
        Transform.Position = Vector3.Lerp(from, to, MathUtil.Clamp01(f));
        SetCharlieTransparency(into ? 1 - f : f);
    }

    protected override IEnumerator DoAttack()
    {
        BeginCatch();
        state = EnemyState.Inactive;
        SetCharlieTransparency(1);
        anim?.SetTrigger("attack");
        ZoomPlayerCamera(CatchFieldOfView);
        StartFollowMonsterFace();
        SetPlayerFrozen(true);
        yield return Utils.GetDelay(ShoutDelay);
        Runtime.Audio.PlaySound("Enemy", 1f, "charlieShout");
        yield return Utils.GetDelay(FirstCatchWait);
        yield return Utils.GetDelay(SecondCatchWait);
        FadeToBlack();
        yield return Utils.GetDelay(FadeWait);
    }

    protected override IEnumerator FollowMonsterFace() => HoldFaceBeforeCamera();

    /// <summary>
    /// Back at the portal farthest from the player on another floor (the farthest of all when every
    /// portal is on the player's floor), whole again even if the catch came mid-travel.
    /// </summary>
    public override void Revive()
    {
        SetPlayerFrozen(false);
        var entries = portals.Select(p => EntryOf(p).GameObject).ToList();
        var chosen = ReviveRelocation(entries);
        SetCharlieTransparency(1);
        RestartHuntAt(chosen?.Transform.Position ?? Transform.Position);
        base.Revive();
    }

    public override void PlayerWin()
    {
        state = EnemyState.Inactive;
        base.PlayerWin();
    }
}
