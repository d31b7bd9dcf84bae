namespace Gloomhall.Engine;

/// <summary>
/// Base of every physics shape. Trigger colliders report contacts instead of blocking.
/// The physics world keeps its own record of enabled colliders.
/// </summary>
public abstract partial class Collider : Component
{
    private bool _isTrigger;

    public bool IsTrigger
    {
        get => _isTrigger;
        set { if (_isTrigger == value) return; _isTrigger = value; OnShapeChanged(); }
    }

    /// <summary>Hook for the physics world; called when the trigger flag or shape changes.</summary>
    protected virtual void OnShapeChanged() { }
}
