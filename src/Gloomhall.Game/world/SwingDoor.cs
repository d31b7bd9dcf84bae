using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// A door leaf turning on its hinge. It swings away from whoever opens it, so it never sweeps
/// through them, and blocks the walkable mesh with its obstacle from the moment it starts to close
/// until it has opened fully again.
/// </summary>
public sealed class SwingDoor : Component
{
    public const float OpenDegrees = 100f;
    public const float SwingSeconds = 0.9f;
    public const string SoundGroup = "door";

    /// <summary>The leaf turns about this transform's vertical axis; the door's own object is the frame.</summary>
    public Transform? hinge;
    public NavMeshObstacle? obstacle;

    private float _closedYaw;
    private TweenHandle? _swing;
    private DoorwayPortal? _portal;

    public bool IsOpen { get; private set; }
    public bool IsSwinging => _swing is { IsActive: true };

    protected override void Start()
    {
        if (hinge != null) _closedYaw = hinge.LocalEulerAngles.Y;
        if (obstacle != null) obstacle.Enabled = !IsOpen;
        // The rooms beyond a shut leaf are not drawn.
        _portal = GetComponentInParent<DoorwayPortal>();
        if (_portal != null) _portal.IsOpen = IsOpen;
    }

    /// <summary>Opens the door away from <paramref name="opener"/>, or closes it when open.</summary>
    public void Toggle(Vector3 opener)
    {
        if (IsOpen) Close();
        else Open(opener);
    }

    public void Open(Vector3 opener)
    {
        if (hinge == null || IsOpen) return;
        IsOpen = true;
        if (_portal != null) _portal.IsOpen = true;
        // A positive turn carries the leaf towards the frame's -Z side.
        bool openerInFront = Transform.InverseTransformPoint(opener).Z >= 0;
        float yaw = _closedYaw + (openerInFront ? OpenDegrees : -OpenDegrees);
        _swing = Runtime.Tweens.RotateLocalYaw(hinge, yaw, SwingSeconds).SetOwner(GameObject);
        _swing.OnComplete(() => { if (obstacle != null) obstacle.Enabled = false; });
        PlaySound("creakSlow");
    }

    public void Close()
    {
        if (hinge == null || !IsOpen) return;
        IsOpen = false;
        if (obstacle != null) obstacle.Enabled = true;
        _swing = Runtime.Tweens.RotateLocalYaw(hinge, _closedYaw, SwingSeconds).SetOwner(GameObject);
        _swing.OnComplete(() => { if (_portal != null && !IsOpen) _portal.IsOpen = false; });
        PlaySound("creakShort");
    }

    private void PlaySound(string variation) => Runtime.Audio.PlaySound3DAtPoint(SoundGroup, Transform.Position, 0.8f, variation);
}
