using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Plans made as if every door a player can simply open stood open: shut doors block the walkable
/// mesh, but not the player, who taps them open. Locked doors and the secret room's boards keep
/// blocking: what lies behind them is not counted as within reach. The basement's barrier gives way
/// too when the plan starts from a point and its key lies in the open within reach of it. While the
/// scene wakes, doors do not block yet (they shut themselves when they start), so a plan made then
/// sees them open already.
/// </summary>
public static class DoorPassage
{
    private const float KeyReach = 1.6f;

    public static void ThroughOpenableDoors(GameRuntime runtime, Action plan, Vector3? from = null) =>
        ThroughOpenableDoors(runtime, () => { plan(); return true; }, from);

    public static T ThroughOpenableDoors<T>(GameRuntime runtime, Func<T> plan, Vector3? from = null)
    {
        var lifted = new List<NavMeshObstacle>();
        foreach (var door in runtime.FindObjectsOfType<Door>())
            if (!door.isLocked) Lift(door.GameObject, lifted);
        if (from is { } start && KeyWithinReach(runtime, start))
            foreach (var barrier in runtime.FindObjectsOfType<BasementDoor>()) Lift(barrier.GameObject, lifted);
        try
        {
            return plan();
        }
        finally
        {
            foreach (var obstacle in lifted) obstacle.Enabled = true;
        }
    }

    private static void Lift(GameObject holder, List<NavMeshObstacle> lifted)
    {
        foreach (var obstacle in holder.GetComponentsInChildren<NavMeshObstacle>())
        {
            if (!obstacle.Enabled) continue;
            obstacle.Enabled = false;
            lifted.Add(obstacle);
        }
    }

    /// <summary>A basement key lying in the open (not shut in a drawer or the safe) that a path reaches.</summary>
    private static bool KeyWithinReach(GameRuntime runtime, Vector3 start)
    {
        var path = new NavMeshPath();
        foreach (var key in runtime.FindObjectsOfType<BasementKey>())
        {
            if (key.GetComponent<LevelObject>()?.Container != null) continue;
            var at = key.Transform.Position;
            if (runtime.Navigation.CalculatePath(start, at, path) && path.Corners.Count > 0
                && MathUtil.Flat(path.Corners[^1] - at).Length() < KeyReach && MathF.Abs(path.Corners[^1].Y - at.Y) < KeyReach)
                return true;
        }
        return false;
    }
}
