using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A cupboard or a toilet cubicle the player can hide in. A tap on it while it stands open steps the
/// player inside and shuts the door behind them; once shut, the monsters cannot see them. From inside
/// only a narrow crack of the room shows (see <see cref="HidingView"/>), and the next tap opens the door
/// and steps them back out where they came from. Hiding is one long interaction: no other tap is taken
/// while the player is inside.
/// </summary>
public sealed class HidingPlace : Component
{
    public const string HidePromptTerm = "PromptHide";

    public Container? door;
    /// <summary>The door's own shape, which would fill the whole view from inside.</summary>
    public MeshRenderer? doorRenderer;
    /// <summary>Where the player's feet stand inside, in this object's space; they face its front (-z).</summary>
    public Vector3 insideSpot;

    private GameObject? _player;
    private Vector3 _cameFrom;
    private Quaternion _cameFacing;
    private float _cameFromPitch;
    private int _enteredFrame;
    private bool _leaving;
    private HidingView? _view;
    private Action<bool>? _ghostVision;
    private Action? _death;

    public bool Occupied => _player != null;

    /// <summary>The player is inside and the door is shut.</summary>
    public bool IsHiding => Occupied && !_leaving && door is { IsFullyShut: true };

    /// <summary>A tap now would step the player inside: the door stands fully open and nobody is in.</summary>
    public bool WouldHide => !Occupied && door is { IsFullyOpen: true };

    protected override void Awake()
    {
        _ghostVision = OnGhostVision;
        _death = StepOut;
        Runtime.Bus.AddObserver(Messages.GHOST_VISION, _ghostVision);
        Runtime.Bus.AddObserver(Messages.DEATH, _death);
    }

    protected override void Start()
    {
        if (door == null) return;
        door.hidingPlace = this;
        door.Arrived += OnDoorArrived;
    }

    /// <summary>Steps the player in and starts the door shut; the interaction stays in progress until they leave.</summary>
    public void Enter()
    {
        var player = PlayerManager.Instance?.Player;
        if (player == null || door == null)
        {
            InteractionEndOf(door);
            return;
        }
        _player = player;
        _leaving = false;
        _enteredFrame = Runtime.Time.FrameCount;
        _cameFrom = player.Transform.Position;
        _cameFacing = player.Transform.Rotation;
        var controller = player.GetComponent<FirstPersonController>();
        _cameFromPitch = controller?.Pitch ?? 0f;
        SetBodyFree(player, false);
        player.Transform.SetPositionAndRotation(Transform.TransformPoint(insideSpot), Quaternion.CreateFromAxisAngle(Vector3.UnitY, Transform.EulerAngles.Y * MathUtil.Deg2Rad));
        controller?.SetPitch(0);
        if (PlayerManager.Instance?.PlayerCamera is { } eye) eye.Transform.LocalRotation = Quaternion.Identity;
        PlayerHiding.Of(player).place = this;
        if (doorRenderer != null) doorRenderer.Enabled = false;
        _view = HidingView.Show(GameObject.Scene);
        door.Toggle();
        PlayDoorSound();
    }

    protected override void Update()
    {
        if (!IsHiding || Runtime.Time.FrameCount <= _enteredFrame) return;
        if (!InteractionManager.GetButtonDown(InputActions.Interact)) return;
        Leave();
    }

    /// <summary>The leaving tap: the door opens, and the player steps out once it has.</summary>
    public void Leave()
    {
        if (!Occupied || _leaving || door == null) return;
        _leaving = true;
        if (door.isOpen) StepOut();
        else
        {
            door.Toggle();
            PlayDoorSound();
        }
    }

    private void OnDoorArrived(bool open)
    {
        if (open && _leaving) StepOut();
    }

    /// <summary>Back where the player stood before stepping in, free to move; also at once when the player dies inside.</summary>
    private void StepOut()
    {
        if (_player == null) return;
        var player = _player;
        _player = null;
        _leaving = false;
        if (!player.IsDestroyed)
        {
            player.Transform.SetPositionAndRotation(_cameFrom, _cameFacing);
            player.GetComponent<FirstPersonController>()?.SetPitch(_cameFromPitch);
            SetBodyFree(player, true);
            if (player.GetComponent<PlayerHiding>() is { } record) record.place = null;
        }
        if (doorRenderer != null) doorRenderer.Enabled = true;
        _view?.Close();
        _view = null;
        InteractionEndOf(door);
    }

    /// <summary>Inside, the body does not walk, fall or look about: the cupboard's own body closes round it.</summary>
    private static void SetBodyFree(GameObject player, bool free)
    {
        if (player.GetComponent<FirstPersonController>() is { } controller) controller.Enabled = free;
    }

    /// <summary>Through the monster's eyes the cupboard is seen from outside, door and all.</summary>
    private void OnGhostVision(bool on)
    {
        if (!Occupied) return;
        if (doorRenderer != null) doorRenderer.Enabled = on;
        _view?.SetShown(!on);
    }

    private void PlayDoorSound()
    {
        if (door?.soundGroupName is { } group) Runtime.Audio.PlaySound3DAtPoint(group, Transform.Position);
    }

    private static void InteractionEndOf(Interactable? any)
    {
        if (any != null) any.InteractionEnd();
        else Interactable.isAnyActive = false;
    }

    protected override void OnDestroy()
    {
        // The in-progress flag belongs to the process: a scene left with the player inside must not keep every later tap refused.
        if (Occupied) InteractionEndOf(door);
        if (_ghostVision != null) Runtime.Bus.RemoveObserver(Messages.GHOST_VISION, _ghostVision);
        if (_death != null) Runtime.Bus.RemoveObserver(Messages.DEATH, _death);
    }
}
