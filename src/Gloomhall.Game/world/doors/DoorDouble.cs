using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A two-leaf door: the second leaf hangs on the other side of the doorway and, mirrored, swings the same way.</summary>
public sealed class DoorDouble : Door
{
    public Transform? doorMesh2;
    public bool reverseAngle = true;
    public float baseRotation2;

    protected override IEnumerable<Transform> Leaves()
    {
        foreach (var leaf in base.Leaves()) yield return leaf;
        if (doorMesh2 != null) yield return doorMesh2;
    }

    protected override void Start()
    {
        if (doorMesh2 != null) baseRotation2 = doorMesh2.LocalEulerAngles.Y;
        base.Start();
    }

    protected override void OpenRotateDoorMesh()
    {
        base.OpenRotateDoorMesh();
        if (doorMesh2 != null) Swing(doorMesh2, baseRotation2, reverseAngle ? -rotation : rotation, OpenSeconds);
    }

    protected override void CloseRotateDoorMesh()
    {
        base.CloseRotateDoorMesh();
        if (doorMesh2 != null) Swing(doorMesh2, baseRotation2, 0, CloseSeconds);
    }
}
