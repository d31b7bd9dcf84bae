using System.Collections;
using System.Numerics;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Base of the hunting monsters: finds the player, waits for activation, owns the speeds and their
/// growth, the sight test, the door and cloak reactions, the shared hunting routines, the catch,
/// the revive relocation and the stop at a win. A concrete monster supplies its goals, its catch
/// and its numbers through the virtual members.
/// </summary>
public abstract partial class EnemyParent : Component
{
    public const string StartingPositionTag = "StartingPosition";
    public const string LocalPlayerLayerName = "LocalPlayer";
    public const float DefaultTargetReachedDistance = 0.5f;
    private const float ActivationDelay = 1f;
    private const float EndlessSpeedStep = 0.3f;
    private const float SpeedStep = 0.1f;
    private const float SpeedStepInterval = 60f;
    private const float SchoolSnapRadius = 0.5f;
    protected const float PathPollInterval = 0.2f;
    public const string SchoolSnapFailedMessage = "Custom sampling SamplePosition failed; radius too small?";

    /// <summary>What the sight test can hit: the house, its furniture and doors, and the player; not monsters, triggers or pickups in flight.</summary>
    public static readonly int DefaultSightLayers =
        Layers.Everything & ~Layers.Mask(Layers.Enemy) & ~Layers.Mask(Layers.Trigger) & ~Layers.Mask(Layers.CollectibleAnimation) & ~Layers.Mask(Layers.IgnoreRaycast);

    public Transform? raycastOrigin;
    public int playerRaycastLayers = DefaultSightLayers;
    public NavMeshAgent? agent;
    public GameObject? player;
    public Transform? playerT;
    public Transform? playerHeart;
    public GameObject? playerCamera;
    public Camera? playerCameraComponent;
    public float initialValuePlayerCameraFoV;
    public Camera? enemyCamera;
    public Shader? replacementShader;
    public Camera? monsterOverlayCamera;
    public Transform? monsterFaceZoomPoint;
    public Animator? anim;
    public Transform? target;
    public float targetReachedDistance = DefaultTargetReachedDistance;
    public List<GameObject> startingPositions = new();
    public int playerLayer;
    public float patrolSpeed;
    public float chaseSpeed;
    public bool isActive;
    public Routine? mainLoop;
    public bool isPlayerDead;
    public bool isPlayerCloaked;
    public bool isDoorDetected;
    public RaycastHit hit;
    public Vector3 dirVector;
    /// <summary>Current state; the routines decide the next one.</summary>
    public EnemyState state;

    /// <summary>The state routine the main loop is waiting on; stopping the loop alone leaves it running.</summary>
    protected Routine? stateRoutine;
    protected Routine? followFaceRoutine;
    protected FirstPersonController? playerController;
    private Action? _activate;

    /// <summary>What the monster says, and how often, in this run.</summary>
    public abstract EnemyVoice Voice { get; }

    public bool IsPlayerDead() => isPlayerDead;

    public Camera? EnemyCamera() => enemyCamera;

    /// <summary>The player's controller kit, for the "Freeze" state and the camera switch.</summary>
    public FirstPersonController? PlayerController => playerController;

    /// <summary>Creation step: starting positions, door reports, the player's layer.</summary>
    protected override void Awake()
    {
        startingPositions = Runtime.FindGameObjectsWithTag(StartingPositionTag);
        Runtime.Bus.AddObserver<string>(Messages.DOOR_DETECTED, DoorDetected);
        Runtime.Bus.AddObserver(Messages.DEATH, PlayerCaught);
        playerLayer = Layers.NameToLayer(LocalPlayerLayerName);
    }

    /// <summary>Start step, after the concrete monster's own start work.</summary>
    protected override void Start()
    {
        var handle = PlayerManager.Instance;
        player = handle?.Player;
        playerT = player?.Transform;
        playerHeart = handle?.Heart?.Transform ?? playerT;
        playerCamera = handle?.PlayerCamera;
        playerCameraComponent = playerCamera?.GetComponent<Camera>();
        playerController = player?.GetComponent<FirstPersonController>();
        if (player == null) Log.Warn($"{Name}: no object tagged '{PlayerManager.PlayerTag}'; the monster cannot see anyone.");
        initialValuePlayerCameraFoV = playerCameraComponent?.FieldOfView ?? FirstPersonCamera.DefaultFieldOfView;
        if (monsterOverlayCamera != null) monsterOverlayCamera.FieldOfView = initialValuePlayerCameraFoV;

        if (agent != null) agent.StoppingDistance = targetReachedDistance;
        Runtime.Bus.AddObserver<bool>(Messages.CLOAK_EFFECT, Cloak);
        if (GameState.currentMode == Mode.ENDLESS) StartRoutine(DelayedActivation());
        enemyCamera?.SetReplacementShader(replacementShader, "RenderType");
        if (!SetParametersDependentOnDifficultyLevel()) return;

        if (GameState.currentDifficulty == Difficulty.Nightmare) Activate();
        else Runtime.Bus.AddObserver(Messages.MONSTER_ACTIVATED, _activate = Activate);
    }

    /// <summary>Reads the speed pair of the run (the Mobile table on every platform); false, logged, when the run has no row.</summary>
    public bool SetParametersDependentOnDifficultyLevel()
    {
        if (!LevelConfig.TryResolveCurrentRun(out var config)) return false;
        var speeds = config.GetEnemySpeed();
        patrolSpeed = speeds[0];
        chaseSpeed = speeds[1];
        if (agent != null) agent.Speed = patrolSpeed;
        return true;
    }

    /// <summary>Starts hunting; later calls do nothing.</summary>
    public void Activate()
    {
        if (_activate != null) Runtime.Bus.RemoveObserver(Messages.MONSTER_ACTIVATED, _activate);
        if (isActive) return;
        if (startingPositions.Count > 0)
            agent?.Warp(startingPositions[GameRandom.Range(0, startingPositions.Count)].Transform.Position);
        else
            Log.Warn($"{Name}: no '{StartingPositionTag}' marker; it wakes where it stands.");
        isActive = true;
        SetInitialState();
        mainLoop = StartRoutine(MainLoop());
        if (GameState.currentMode == Mode.ENDLESS) StartRoutine(SpeedIncreasing(EndlessSpeedStep));
        else if (GameState.currentDifficulty != Difficulty.Casual) StartRoutine(SpeedIncreasing(SpeedStep));
    }

    /// <summary>Adds the step at once and then every minute; the agent takes it at the next patrol leg.</summary>
    public IEnumerator SpeedIncreasing(float step)
    {
        while (true)
        {
            patrolSpeed += step;
            yield return Utils.GetDelay(SpeedStepInterval);
        }
    }

    public IEnumerator DelayedActivation()
    {
        yield return Utils.GetDelay(ActivationDelay);
        Runtime.Bus.Post(Messages.MONSTER_ACTIVATED);
    }

    public void Cloak(bool on) => isPlayerCloaked = on;

    /// <summary>
    /// Whoever made the catch, the player is caught for every monster until the revive: with two
    /// monsters in the house the other must not catch the frozen player a second time.
    /// </summary>
    private void PlayerCaught() => isPlayerDead = true;

    /// <summary>A door trigger names the monster that touched it; this one gives up its leg.</summary>
    public void DoorDetected(string monsterName)
    {
        if (monsterName != Name) return;
        isDoorDetected = true;
        if (agent != null) agent.Speed = 0;
    }

    /// <summary>Sends the agent to a point; in the School the point is first snapped onto the walkable mesh.</summary>
    public void SetDestinationForAgent(Vector3 point)
    {
        if (agent == null) return;
        if (GameState.currentLevel == Level.School)
        {
            if (Runtime.Navigation.SamplePosition(point, out var snapped, SchoolSnapRadius))
            {
                agent.SetDestination(snapped.Position);
                return;
            }
            Log.Error(SchoolSnapFailedMessage);
        }
        agent.SetDestination(point);
    }

    protected virtual void SetInitialState() { }

    /// <summary>The main loop of a monster that does not hunt: one frame after another.</summary>
    protected virtual IEnumerator MainLoop()
    {
        while (true) yield return Wait.NextFrame;
    }

    /// <summary>Sets the player camera's field of view; the step callback of the catch's zoom.</summary>
    public void UpdateFieldOfView(float f)
    {
        if (playerCameraComponent != null) playerCameraComponent.FieldOfView = f;
    }
}
