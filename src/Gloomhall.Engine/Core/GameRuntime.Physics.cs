namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private PhysicsWorld? _physics;

    /// <summary>Colliders, queries, triggers and rigid bodies of this runtime; created on first use.</summary>
    public PhysicsWorld Physics
    {
        get
        {
            if (_physics == null)
            {
                _physics = new PhysicsWorld(this);
                AddSystem(_physics);
            }
            return _physics;
        }
    }
}
