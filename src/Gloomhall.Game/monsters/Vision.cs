using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Looking through the monster's eyes: an eye buys four seconds of the monster camera, with the
/// player's own camera and input off. The eye button, action 32 and the cancel button drive it.
/// </summary>
public sealed class Vision : CustomSingleton<Vision>
{
    public const float VisionSeconds = 4f;
    public const string SandboxEyeTerm = "SandboxEye";

    public Camera? playerCamera;
    public Routine? visionRoutine;
    public bool isVisionActive;
    public GameObject? cancelButton;

    /// <summary>Opens the window that sells more eyes; set by the scene when it has one.</summary>
    public Action? openMoreEyesWindow;

    /// <summary>Whether the map is open (the Mansion refuses a vision then); set by the scene when it has a map.</summary>
    public Func<bool>? isMapOpen;

    private FirstPersonController? _controller;
    private bool _caught;

    protected override void Awake()
    {
        Runtime.Bus.AddObserver(Messages.DEATH, Caught);
        Runtime.Bus.AddObserver(Messages.REVIVE, Revived);
    }

    /// <summary>A caught player sees the catch, not the monster's view: a vision then would spend an eye and hand input back mid-death.</summary>
    private void Caught()
    {
        _caught = true;
        TurnOffVision();
    }

    private void Revived() => _caught = false;

    protected override void Start()
    {
        playerCamera ??= PlayerManager.Instance?.PlayerCamera?.GetComponent<Camera>();
        _controller = PlayerManager.Instance?.playerHandler;
        cancelButton?.SetActive(false);
    }

    protected override void Update()
    {
        if (!Runtime.InputMap.GetButtonDown(InputActions.MonsterView)) return;
        if (isVisionActive) TurnOffVision();
        else EnemyVision();
    }

    /// <summary>Tries to spend an eye and start the view; never once the player is caught.</summary>
    public void EnemyVision()
    {
        if (_caught) return;
        if (GameState.currentEnemy == Enemy.Sandbox)
        {
            Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get(SandboxEyeTerm));
            return;
        }
        var eyes = EyesManager.Instance;
        if (eyes == null) return;
        if (eyes.GetAvailableEyes() <= 0)
        {
            openMoreEyesWindow?.Invoke();
            return;
        }
        if (IsPaused() || isVisionActive) return;
        switch (GameState.currentLevel)
        {
            case Level.Hospital:
            case Level.School:
                break;
            case Level.Mansion when isMapOpen?.Invoke() != true:
                break;
            default:
                return;
        }
        Runtime.Bus.Post(Messages.MONSTER_ACTIVATED);
        visionRoutine = StartRoutine(VisionRoutine());
        eyes.UseEye();
    }

    private bool IsPaused()
    {
        _controller ??= PlayerManager.Instance?.playerHandler;
        return _controller?.Paused == true;
    }

    private IEnumerator VisionRoutine()
    {
        cancelButton?.SetActive(true);
        isVisionActive = true;
        Runtime.Bus.Post(Messages.GHOST_VISION, true);
        if (playerCamera != null) playerCamera.Enabled = false;
        Runtime.Bus.Post(Messages.INPUT_OFF);
        yield return Utils.GetDelay(VisionSeconds);
        EndVision();
    }

    /// <summary>Ends a running vision at once; nothing when none runs.</summary>
    public void TurnOffVision()
    {
        if (!isVisionActive) return;
        StopRoutine(visionRoutine);
        EndVision();
    }

    private void EndVision()
    {
        Runtime.Bus.Post(Messages.GHOST_VISION, false);
        cancelButton?.SetActive(false);
        if (playerCamera != null) playerCamera.Enabled = true;
        isVisionActive = false;
        Runtime.Bus.Post(Messages.INPUT_ON);
    }
}
