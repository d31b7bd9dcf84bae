/*
 * Holds the world's rigid bodies without duplicates and simulates them in list order, passing each
 * the same obstacle list.
 */
namespace Gloomhall.Engine;

public sealed partial class PhysicsWorld
{
    private readonly List<Rigidbody> _bodies = new();
    private readonly List<Collider> _bodyObstacles = new();

    internal void AddBody(Rigidbody body)
    {
        if (!_bodies.Contains(body)) _bodies.Add(body);
    }

    internal void RemoveBody(Rigidbody body) => _bodies.Remove(body);

    private void StepBodies(float dt)
    {
        int count = _bodies.Count;
        // The live count is checked too, because bodies removed during a step shorten the list.
        for (int i = 0; i < count && i < _bodies.Count; i++) _bodies[i].Simulate(this, dt, _bodyObstacles);
    }
}
