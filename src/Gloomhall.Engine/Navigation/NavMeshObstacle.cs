using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// A box (in the object's space, turned with it) that agents cannot walk through while the
/// component is enabled and its object active: a closed door, a moved cupboard. With
/// <see cref="Carve"/> the box is cut out of the mesh so paths go round it; without, paths ignore
/// it and agents stop at it. Moving the object moves the cut.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    private Vector3 _center;
    private Vector3 _size = Vector3.One;
    private bool _carve = true;
    private bool _shapeChanged;
    private int _appliedVersion = -1;

    public Vector3 Center
    {
        get => _center;
        set { _center = value; _shapeChanged = true; }
    }

    public Vector3 Size
    {
        get => _size;
        set { _size = value; _shapeChanged = true; }
    }

    public bool Carve
    {
        get => _carve;
        set { _carve = value; _shapeChanged = true; }
    }

    internal List<int> Applied { get; } = new();
    internal bool AppliedCarving { get; set; }
    internal bool NeedsRefresh => _shapeChanged || Transform.Version != _appliedVersion;

    internal void MarkApplied()
    {
        _shapeChanged = false;
        _appliedVersion = Transform.Version;
    }

    // A scene wakes every object before it enables any: an obstacle that starts enabled already
    // counts in the others' Awake, so what they ask of the mesh then holds when play starts.
    protected internal override void Awake()
    {
        if (Enabled) Runtime.Navigation.AddObstacle(this);
    }

    protected internal override void OnEnable() => Runtime.Navigation.AddObstacle(this);

    protected internal override void OnDisable() => Runtime.Navigation.RemoveObstacle(this);
}
