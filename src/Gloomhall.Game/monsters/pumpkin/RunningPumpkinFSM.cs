using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// HALLOWEEN's running pumpkin: it waits for the player, runs off towards a node on another floor when
/// the player comes near, gives up after a short dash and waits again, and sits down once it arrives.
/// Only while it sits can it be tapped (<see cref="RunningPumpkinPickup"/>); a tap sends it off to a new
/// goal. It harms nobody. Outside HALLOWEEN it switches itself off.
/// </summary>
public sealed class RunningPumpkinFSM : Component
{
    /// <summary>Nearer than this (squared, 2 m) the waiting pumpkin runs.</summary>
    public const float PlayerNearSquared = 4f;
    /// <summary>Closer than this to its goal the pumpkin sits down.</summary>
    public const float ArrivedDistance = 1f;
    /// <summary>Seconds of running before it stops to wait for the player again.</summary>
    public const float RunSeconds = 2f;
    public const float SpinDegreesPerSecond = 180f;
    public const float SightRange = 18f;
    public const float SoundCheckInterval = 1f;
    private const float PathPollSeconds = 0.2f;
    /// <summary>Goals drawn again when the first cannot be reached.</summary>
    private const int MaxGoalDraws = 4;
    public const string SoundGroup = "Halloween";
    public const string RunSound = "pumpkinRun";
    public const string SitSound = "pumpkinSit";
    private static readonly string[] Triggers = ["run", "sit", "wait"];

    public RunningPumpkinState state;
    public List<GameObject> nodes = new();
    public NavMeshAgent? agent;
    public Animator? animator;
    public Collider? pickUpCollider;
    public Routine? mainLoop;
    public int playerRaycastLayers = EnemyParent.DefaultSightLayers & ~Layers.Mask(Layers.Interactable);
    public Transform? playerHeart;
    public Transform? raycastOrigin;
    public bool pumpkinJustPickedUp;
    public float runningProbingDelay = 0.1f;
    public RaycastHit hit;
    public Vector3 dirVector;
    private Routine? _sound;
    private GameObject? _goal;
    private readonly List<GameObject> _candidates = new();
    private readonly Action _pickedUp;

    public RunningPumpkinFSM() => _pickedUp = () => pumpkinJustPickedUp = true;

    /// <summary>The node it is running to, or null while the level offers none away from the player.</summary>
    public GameObject? Goal => _goal;

    protected override void Start()
    {
        if (GameState.currentMode != Mode.HALLOWEEN)
        {
            GameObject.SetActive(false);
            return;
        }
        animator ??= GetComponent<Animator>();
        agent ??= GetComponent<NavMeshAgent>();
        nodes = Runtime.FindGameObjectsWithTag(NavAgent.NodeTag);
        pickUpCollider ??= GetComponent<Collider>();
        if (pickUpCollider != null) pickUpCollider.Enabled = false;
        playerHeart ??= PlayerManager.Instance?.Heart?.Transform;
        raycastOrigin ??= Transform;
        PickGoal();
        state = RunningPumpkinState.WaitingForPlayer;
        mainLoop = StartRoutine(MainLoop());
    }

    private IEnumerator MainLoop()
    {
        while (true)
        {
            if (state == RunningPumpkinState.Running) yield return Running();
            if (state == RunningPumpkinState.Sitting) yield return Sitting();
            if (state == RunningPumpkinState.WaitingForPlayer) yield return Waiting();
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Sends the agent to a node away from the player's height; with none, the goal stays empty and the pumpkin keeps waiting.</summary>
    public void PickGoal()
    {
        var player = PlayerManager.Instance?.Player;
        _goal = player == null ? null : PumpkinGoal.Choose(nodes, player.Transform.Position.Y, _candidates);
        if (_goal != null) agent?.SetDestination(_goal.Transform.Position);
    }

    private IEnumerator Running()
    {
        if (agent != null)
        {
            bool stopped = agent.IsOnNavMesh;
            if (stopped) agent.IsStopped = true;
            yield return WaitForPath();
            // A shut door can cut a goal off; sitting down at the door every time would be a pumpkin
            // farm, so a few other goals are tried before it settles for the nearest it can reach.
            for (int draw = 0; draw < MaxGoalDraws && agent.PathStatus == NavMeshPathStatus.PathPartial; draw++)
            {
                PickGoal();
                yield return WaitForPath();
            }
            if (stopped) agent.IsStopped = false;
        }
        _sound = StartRoutine(Sound(RunSound));
        Fire("run");
        float ran = 0f;
        var next = RunningPumpkinState.WaitingForPlayer;
        while (true)
        {
            if (agent != null && agent.HasPath && agent.RemainingDistance < ArrivedDistance)
            {
                next = RunningPumpkinState.Sitting;
                break;
            }
            if (ran > RunSeconds) break;
            yield return Wait.Seconds(runningProbingDelay);
            ran += runningProbingDelay;
        }
        state = next;
        StopSounds();
    }

    private IEnumerator WaitForPath()
    {
        yield return Wait.NextFrame;
        while (agent != null && agent.PathPending) yield return Wait.Seconds(PathPollSeconds);
    }

    private IEnumerator Waiting()
    {
        _sound = StartRoutine(Sound(SitSound));
        Halt();
        Fire("wait");
        while (true)
        {
            var player = PlayerManager.Instance?.Player;
            if (player != null && Vector3.DistanceSquared(Transform.Position, player.Transform.Position) < PlayerNearSquared)
            {
                // A level with no node away from the player gives it nowhere to run: it stays put.
                if (_goal == null) PickGoal();
                if (_goal != null)
                {
                    StopSounds();
                    state = RunningPumpkinState.Running;
                    yield break;
                }
            }
            Transform.Rotate(new Vector3(0, SpinDegreesPerSecond * Runtime.Time.DeltaTime, 0));
            yield return Wait.NextFrame;
        }
    }

    private IEnumerator Sitting()
    {
        Halt();
        Fire("sit");
        if (pickUpCollider != null) pickUpCollider.Enabled = true;
        Runtime.Bus.AddObserver(Messages.PUMPKIN_PICKED_UP, _pickedUp);
        while (!pumpkinJustPickedUp) yield return Wait.NextFrame;
        if (pickUpCollider != null) pickUpCollider.Enabled = false;
        Runtime.Bus.RemoveObserver(Messages.PUMPKIN_PICKED_UP, _pickedUp);
        pumpkinJustPickedUp = false;
        Fire("run");
        PickGoal();
        state = _goal != null ? RunningPumpkinState.Running : RunningPumpkinState.WaitingForPlayer;
    }

    /// <summary>Plays <paramref name="variation"/> while the player could hear the pumpkin: on the same floor, or in its sight.</summary>
    private IEnumerator Sound(string variation)
    {
        bool playing = false;
        while (true)
        {
            var floors = FloorManager.Instance;
            bool near = (floors != null && floors.GetFloor(Transform.Position) == floors.playerFloor) || RaycastPlayer();
            if (near && !Runtime.Audio.IsSoundGroupPlaying(SoundGroup))
            {
                Runtime.Audio.PlaySound3DFollowTransform(SoundGroup, Transform, 1f, variation);
                playing = true;
            }
            else if (!near && playing)
            {
                Runtime.Audio.StopAllOfSound(SoundGroup);
                playing = false;
            }
            yield return Wait.Seconds(SoundCheckInterval);
        }
    }

    /// <summary>A plain ray from its eyes to the player's heart; the cloak does not hide the player from a pumpkin.</summary>
    public bool RaycastPlayer()
    {
        if (raycastOrigin == null || playerHeart == null) return false;
        dirVector = playerHeart.Position - raycastOrigin.Position;
        if (dirVector.LengthSquared() < 1e-6f) return true;
        return Runtime.Physics.Raycast(raycastOrigin.Position, Vector3.Normalize(dirVector), out hit, SightRange, playerRaycastLayers)
            && hit.Collider.GameObject.Layer == Layers.LocalPlayer;
    }

    private void Halt()
    {
        if (agent != null && agent.IsOnNavMesh) agent.IsStopped = true;
    }

    private void Fire(string trigger)
    {
        if (animator == null) return;
        foreach (var t in Triggers) animator.ResetTrigger(t);
        animator.SetTrigger(trigger);
    }

    private void StopSounds()
    {
        StopRoutine(_sound);
        _sound = null;
        Runtime.Audio.StopAllOfSound(SoundGroup);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Runtime.Bus.RemoveObserver(Messages.PUMPKIN_PICKED_UP, _pickedUp);
    }
}
