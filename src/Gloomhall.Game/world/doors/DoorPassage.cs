using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Plans made as if every door a player can simply open stood open: shut doors block the walkable
/// mesh, but not the player, who taps them open. Locked doors, the basement's barrier and the secret
/// room's boards keep blocking: what lies behind them is not counted as within reach. While the
/// scene wakes, doors do not block yet (they shut themselves when they start), so a plan made then
/// sees them open already.
/// </summary>
public static class DoorPassage
{
    public static void ThroughOpenableDoors(GameRuntime runtime, Action plan) =>
        ThroughOpenableDoors(runtime, () => { plan(); return true; });

    public static T ThroughOpenableDoors<T>(GameRuntime runtime, Func<T> plan)
    {
        var lifted = new List<NavMeshObstacle>();
        foreach (var door in runtime.FindObjectsOfType<Door>())
        {
            if (door.isLocked) continue;
            foreach (var obstacle in door.GameObject.GetComponentsInChildren<NavMeshObstacle>())
            {
                if (!obstacle.Enabled) continue;
                obstacle.Enabled = false;
                lifted.Add(obstacle);
            }
        }
        try
        {
            return plan();
        }
        finally
        {
            foreach (var obstacle in lifted) obstacle.Enabled = true;
        }
    }
}
