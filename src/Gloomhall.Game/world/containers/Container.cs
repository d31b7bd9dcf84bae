using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A drawer, or a door or lid on its hinge (cupboard, freezer, cubicle, safe, suitcase), opened and shut
/// by a tap. Its piece slides or turns between the shut pose it starts in and the pose of its "End". What
/// lies inside cannot be tapped until the piece is fully open; a drawer and a cupboard hand it over when
/// they have opened, a freezer at the tap itself. A tap while the piece moves turns it round from where
/// it is (see <see cref="PieceMotion"/>).
/// </summary>
public sealed class Container : Interactable
{
    public const float DefaultTotalTime = 0.5f;
    public const string ClosePromptTerm = "PromptClose";
    public const string LockedTerm = "SafeLocked";

    /// <summary>A searched piece looks a little darker, so the player sees what they have already opened.</summary>
    private const float SearchedShade = 0.75f;

    /// <summary>What moves: the drawer itself, or the door or lid on its hinge.</summary>
    public Transform? piece;
    public Transform? endTransform;
    public bool slides;
    public float totalTime = DefaultTotalTime;
    /// <summary>Group played at the piece on a tap; none for a silent lid.</summary>
    public string? soundGroupName;
    /// <summary>The freezer's seal sounds again as its door starts to move.</summary>
    public bool soundAtMotionStart;
    /// <summary>The piece's body: off while it moves when <see cref="colliderOffWhileMoving"/>, and a trigger while a hiding place stands open.</summary>
    public Collider? furnitureCollider;
    public bool colliderOffWhileMoving;
    public bool triggerWhileOpen;
    public bool takesContentsAtTap;
    public bool takesContentsWhenMoved;
    /// <summary>Posts CUPBORAD_OPENED at its first tap (the tutorial waits for it).</summary>
    public bool postsFirstOpen;
    public bool firstTimeOpened = true;
    public GameObject? collectible;
    public List<MeshRenderer> searchedRenderers = new();
    /// <summary>The safe: a tap only says so until its code is complete.</summary>
    public bool isLocked;
    /// <summary>The safe stays open once opened.</summary>
    public bool opensOnce;
    public bool isOpen;
    /// <summary>Found by the first tap: before the lid moves (the suitcase) or after the door's sound (the freezer).</summary>
    public JournalEntryId? journalEntry;
    public bool journalBeforeMotion;

    private PieceMotion _motion = new(DefaultTotalTime);
    private Vector3 _shutPosition, _openPosition;
    private Quaternion _shutRotation, _openRotation;
    private bool _searched;

    /// <summary>Called with <see cref="isOpen"/> when the piece arrives at an end.</summary>
    public event Action<bool>? Arrived;

    public bool IsMoving => _motion.Moving;
    public bool IsFullyOpen => isOpen && !_motion.Moving;
    public bool IsFullyShut => !isOpen && !_motion.Moving;

    /// <summary>0 shut, 1 open: where the piece is now.</summary>
    public float OpenFraction => _motion.Fraction;

    /// <summary>Taps are for the hiding place first when it wants them (to step in).</summary>
    internal HidingPlace? hidingPlace;

    public override string PromptTerm =>
        hidingPlace != null && hidingPlace.WouldHide ? HidingPlace.HidePromptTerm : isOpen ? ClosePromptTerm : ExitDoor.OpenPromptTerm;

    protected override void Start()
    {
        _motion = new PieceMotion(totalTime);
        if (piece != null)
        {
            _shutPosition = piece.LocalPosition;
            _shutRotation = piece.LocalRotation;
            var parent = piece.Parent;
            _openPosition = endTransform == null ? _shutPosition : parent == null ? endTransform.Position : parent.InverseTransformPoint(endTransform.Position);
            _openRotation = endTransform == null ? _shutRotation
                : Quaternion.Normalize(Quaternion.Inverse(parent?.Rotation ?? Quaternion.Identity) * endTransform.Rotation);
        }
        SetContentsReachable(false);
    }

    public override void Clicked()
    {
        if (hidingPlace != null && hidingPlace.WouldHide)
        {
            hidingPlace.Enter();
            return;
        }
        if (isLocked || (opensOnce && isOpen))
        {
            if (isLocked) Runtime.Bus.Post(Messages.FEEDBACK_LABEL, Localization.Get(LockedTerm));
            InteractionEnd();
            return;
        }
        if (journalBeforeMotion && journalEntry is { } first) Journal.Entry(first).UnlockWithFeedback();
        Toggle();
        InteractionEnd();
        if (soundGroupName != null) Runtime.Audio.PlaySound3DAtPoint(soundGroupName, Transform.Position);
        if (!journalBeforeMotion && journalEntry is { } after) Journal.Entry(after).UnlockWithFeedback();
        if (postsFirstOpen && firstTimeOpened)
        {
            firstTimeOpened = false;
            Runtime.Bus.Post(Messages.CUPBORAD_OPENED);
        }
        if (takesContentsAtTap) TakeContents();
    }

    /// <summary>Starts the piece towards the other end from where it is now; what a tap does, without its sound or messages.</summary>
    public void Toggle()
    {
        if (!_motion.Moving)
        {
            if (colliderOffWhileMoving && furnitureCollider != null) furnitureCollider.Enabled = false;
            if (soundAtMotionStart && soundGroupName != null) Runtime.Audio.PlaySound3DAtPoint(soundGroupName, Transform.Position);
        }
        _motion.Reverse();
        isOpen = _motion.Opening;
        SetContentsReachable(false);
        LookSearched();
    }

    protected override void Update()
    {
        if (!_motion.Moving) return;
        bool arrived = _motion.Step(Runtime.Time.DeltaTime);
        ApplyPose();
        if (arrived) OnArrived();
    }

    private void ApplyPose()
    {
        if (piece == null) return;
        float t = _motion.Fraction;
        if (slides) piece.LocalPosition = Vector3.Lerp(_shutPosition, _openPosition, t);
        else piece.LocalRotation = Quaternion.Slerp(_shutRotation, _openRotation, t);
    }

    private void OnArrived()
    {
        if (furnitureCollider != null)
        {
            furnitureCollider.Enabled = true;
            if (triggerWhileOpen) furnitureCollider.IsTrigger = isOpen;
        }
        SetContentsReachable(isOpen);
        // Only an opening hands over what lies inside: a piece turned round before it was open never showed it.
        if (takesContentsWhenMoved && isOpen) TakeContents();
        Arrived?.Invoke(isOpen);
    }

    /// <summary>What lies inside is taken as though it were tapped, past the in-progress flag.</summary>
    private void TakeContents()
    {
        if (collectible == null || !collectible.ActiveInHierarchy) return;
        collectible.GetComponent<Interactable>()?.Clicked();
    }

    /// <summary>A pickup in a shut container is out of the picker's reach, whatever gap the ray finds.</summary>
    private void SetContentsReachable(bool reachable)
    {
        if (collectible == null) return;
        foreach (var c in collectible.GetComponents<Collider>()) c.Enabled = reachable;
    }

    private void LookSearched()
    {
        if (_searched) return;
        _searched = true;
        foreach (var r in searchedRenderers)
        {
            if (r.Material is not { } m) continue;
            r.Material = new Material(m) { Name = m.Name + " searched", Color = (m.Color * SearchedShade).WithAlpha(m.Color.A) };
        }
    }
}
