using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// A door of the house. It starts shut; tapped, it swings open away from the player, and tapped again
/// it swings shut. While it is shut (or closing) its blocker stands in the doorway: the walkable mesh
/// goes round it and the leaf itself stops sight, rays and picks. An open leaf keeps walkers off the
/// strip of floor it covers. A locked door never opens. In the School the bell opens and shuts it.
/// </summary>
public class Door : Component
{
    public const float OpenSeconds = 0.5f;
    public const float CloseSeconds = 1.5f;
    public const string OpenSoundGroup = "door";
    public const string DefaultCloseGroup = "door";
    public const string LockedSoundGroup = "shakingClose";

    /// <summary>Stands in the doorway while the door is shut: the obstacle that keeps walkers out.</summary>
    public GameObject? doorCollider;
    public Transform? doorMesh;
    public int angle = 90;
    /// <summary>Signed angle of the current opening: away from whoever opened it.</summary>
    public int rotation;
    public float baseRotation;
    public bool isOpen;
    public bool isLocked;
    public string doorCloseGroupVariationName = DefaultCloseGroup;
    public List<BoxCollider> colliders = new();

    private readonly List<NavMeshObstacle> _leafObstacles = new();
    private NavMeshObstacle? _blocker;
    private DoorwayPortal? _portal;
    private readonly List<TweenHandle> _swings = new();
    private Action? _lessonStarted;
    private Action? _breakStarted;

    public bool IsSwinging
    {
        get
        {
            foreach (var swing in _swings) if (swing.IsActive) return true;
            return false;
        }
    }

    /// <summary>The leaves that turn: one, or two for a double door.</summary>
    protected virtual IEnumerable<Transform> Leaves()
    {
        if (doorMesh != null) yield return doorMesh;
    }

    protected override void Start()
    {
        if (doorMesh != null) baseRotation = doorMesh.LocalEulerAngles.Y;
        _lessonStarted = LessonStarted;
        _breakStarted = BreakStarted;
        Runtime.Bus.AddObserver(Messages.LESSON_STARTED, _lessonStarted);
        Runtime.Bus.AddObserver(Messages.BREAK_STARTED, _breakStarted);
        colliders.Clear();
        colliders.AddRange(GameObject.GetComponentsInChildren<BoxCollider>(includeInactive: true));
        _leafObstacles.Clear();
        foreach (var leaf in Leaves())
            if (leaf.GameObject.GetComponent<NavMeshObstacle>() is { } obstacle) _leafObstacles.Add(obstacle);
        _blocker = doorCollider?.GetComponent<NavMeshObstacle>();
        if (_blocker != null) _blocker.Enabled = true;
        _portal = GetComponentInParent<DoorwayPortal>();
        SetResting(isOpen);
        if (_portal != null) _portal.IsOpen = isOpen;
    }

    /// <summary>Opens away from the player's heart.</summary>
    public void OpenDoor() => OpenDoor(PlayerHeart());

    /// <summary>
    /// Opens away from <paramref name="opener"/>: the side is read in the frame's space, so a leaf
    /// caught half-way still opens away from where the player stands.
    /// </summary>
    public void OpenDoor(Vector3 opener)
    {
        if (isLocked || isOpen || doorMesh == null) return;
        rotation = Transform.InverseTransformPoint(opener).Z < 0 ? -angle : angle;
        doorCollider?.SetActive(false);
        Runtime.Audio.PlaySound3DAtPoint(OpenSoundGroup, Transform.Position);
        isOpen = true;
        // The rooms beyond show from the first crack of light.
        if (_portal != null) _portal.IsOpen = true;
        SetLeafObstacles(false);
        StopSwings();
        OpenRotateDoorMesh();
        OnSwingsDone(() => SetLeafObstacles(isOpen));
    }

    public void CloseDoor()
    {
        if (!isOpen || doorMesh == null) return;
        Runtime.Audio.PlaySound3DAtPoint(doorCloseGroupVariationName, Transform.Position);
        isOpen = false;
        doorCollider?.SetActive(true);
        SetLeafObstacles(false);
        StopSwings();
        CloseRotateDoorMesh();
        // ...and are hidden only once the leaf is home.
        OnSwingsDone(() => { if (!isOpen && _portal != null) _portal.IsOpen = false; });
    }

    /// <summary>A tap: a shut or closing door opens away from the player, an open or opening one shuts; a locked one only rattles.</summary>
    public void Toggle(Vector3 opener)
    {
        if (isLocked)
        {
            Runtime.Audio.PlaySound3DAtPoint(LockedSoundGroup, Transform.Position, 0.6f);
            return;
        }
        if (isOpen) CloseDoor();
        else OpenDoor(opener);
    }

    protected virtual void OpenRotateDoorMesh() => Swing(doorMesh!, baseRotation, rotation, OpenSeconds);

    protected virtual void CloseRotateDoorMesh() => Swing(doorMesh!, baseRotation, 0, CloseSeconds);

    /// <summary>
    /// Turns a leaf to <paramref name="offset"/> degrees from its closed yaw, from wherever it is now:
    /// a swing still running is stopped first, so a second tap never snaps the leaf, and the turn is
    /// measured from the closed yaw so it never goes the long way round through the wall.
    /// </summary>
    protected void Swing(Transform leaf, float closedYaw, float offset, float seconds)
    {
        float current = MathUtil.DeltaAngle(closedYaw, leaf.LocalEulerAngles.Y);
        _swings.Add(Runtime.Tweens.RotateLocalYawBy(leaf, offset - current, seconds).SetOwner(GameObject));
    }

    // A locked door keeps out of the bell: switching its colliders off would let the player through it.
    public void LessonStarted()
    {
        if (isLocked) return;
        CloseDoor();
        foreach (var c in colliders) c.Enabled = true;
    }

    public void BreakStarted()
    {
        if (isLocked) return;
        OpenDoor();
        foreach (var c in colliders) c.Enabled = false;
    }

    private void StopSwings()
    {
        foreach (var swing in _swings) if (swing.IsActive) swing.Kill();
        _swings.Clear();
    }

    private void OnSwingsDone(Action done)
    {
        if (_swings.Count == 0) done();
        else _swings[^1].OnComplete(done);
    }

    private void SetResting(bool open)
    {
        doorCollider?.SetActive(!open);
        SetLeafObstacles(open);
    }

    private void SetLeafObstacles(bool on)
    {
        foreach (var obstacle in _leafObstacles) obstacle.Enabled = on;
    }

    private Vector3 PlayerHeart() =>
        PlayerManager.Instance?.Heart?.Transform.Position ?? Transform.Position + Transform.Forward;

    protected override void OnDestroy()
    {
        if (_lessonStarted != null) Runtime.Bus.RemoveObserver(Messages.LESSON_STARTED, _lessonStarted);
        if (_breakStarted != null) Runtime.Bus.RemoveObserver(Messages.BREAK_STARTED, _breakStarted);
    }
}
