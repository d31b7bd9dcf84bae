using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Sends its <see cref="NavMeshAgent"/> to a random walkable point of a different area each time it
/// arrives (another floor, another room), with a short pause between walks. A walk that does not
/// arrive in time is given up, so a door closing in its way cannot hold it forever.
/// </summary>
public sealed class RandomWalker : Component
{
    public const float ArriveDistance = 0.3f;
    public const float PauseMin = 0.6f;
    public const float PauseMax = 2f;
    public const float GiveUpSeconds = 25f;
    /// <summary>How far from a picked point the walkable mesh may lie.</summary>
    private const float SampleRadius = 1f;
    private const int PickAttempts = 8;

    /// <summary>Boxes (world space) the walks go between; a point is picked inside one, then taken onto the mesh.</summary>
    public readonly List<(Vector3 Min, Vector3 Max)> areas = new();
    public Random random = new(1);

    private NavMeshAgent? _agent;
    private int _area = -1;

    /// <summary>Index in <see cref="areas"/> of the current walk's goal, -1 before the first.</summary>
    public int CurrentArea => _area;

    protected override void Start()
    {
        _agent = GetComponent<NavMeshAgent>();
        if (_agent == null) Log.Error($"RandomWalker on '{Name}' has no NavMeshAgent; it stays where it is.");
        else if (areas.Count == 0) Log.Error($"RandomWalker on '{Name}' has no areas to walk to.");
        else StartRoutine(Wander(_agent));
    }

    private IEnumerator Wander(NavMeshAgent agent)
    {
        while (true)
        {
            if (TryPick(out var target) && agent.SetDestination(target))
            {
                float deadline = Runtime.Time.Time + GiveUpSeconds;
                yield return Wait.Until(() => !agent.PathPending && (agent.RemainingDistance <= ArriveDistance || Runtime.Time.Time >= deadline));
            }
            yield return Wait.Seconds(PauseMin + (PauseMax - PauseMin) * (float)random.NextDouble());
        }
    }

    private bool TryPick(out Vector3 target)
    {
        for (int attempt = 0; attempt < PickAttempts; attempt++)
        {
            int area = areas.Count == 1 ? 0 : (_area + 1 + random.Next(areas.Count - 1)) % areas.Count;
            if (_area < 0) area = random.Next(areas.Count);
            var (min, max) = areas[area];
            var p = new Vector3(Lerp(min.X, max.X), Lerp(min.Y, max.Y), Lerp(min.Z, max.Z));
            if (!Runtime.Navigation.SamplePosition(p, out var hit, SampleRadius)) continue;
            _area = area;
            target = hit.Position;
            return true;
        }
        target = default;
        return false;
    }

    private float Lerp(float a, float b) => a + (b - a) * (float)random.NextDouble();
}
