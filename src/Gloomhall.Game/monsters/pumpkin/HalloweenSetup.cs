using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>
/// Puts HALLOWEEN into a level scene: the manager that starts the multiplier and hides the mode's
/// decorations in other modes, and, in HALLOWEEN, the running pumpkin and the decorations. The level's
/// objects and the player must already stand.
/// </summary>
public static class HalloweenSetup
{
    public const string PumpkinName = "RunningPumpkin";
    /// <summary>The pumpkin starts at the patrol node nearest the player that is at least this far away, so it is met soon but not at once; ahead of the player where one is.</summary>
    public const float StartDistanceFromPlayer = 3f;
    private const float AgentSpeed = 4f;
    /// <summary>Within 45° of where the player looks counts as ahead.</summary>
    private const float AheadCosine = 0.7f;

    public static void Install(Scene scene)
    {
        scene.CreateObject(nameof(HalloweenManager)).AddComponent<HalloweenManager>();
        if (GameState.currentMode != Mode.HALLOWEEN) return;
        var level = scene.AllObjects().Select(go => go.GetComponent<LevelInfo>()).FirstOrDefault(i => i != null)?.Definition;
        if (level != null) HalloweenDecorations.Dress(scene, level);
        var player = scene.AllObjects().FirstOrDefault(go => go.CompareTag(PlayerManager.PlayerTag));
        var start = StartPoint(scene, player?.Transform.Position ?? Vector3.Zero, player?.Transform.Forward ?? -Vector3.UnitZ);
        BuildPumpkin(scene, start);
    }

    public static RunningPumpkinFSM BuildPumpkin(Scene scene, Vector3 at)
    {
        var go = scene.CreateObject(PumpkinName);
        go.Layer = Layers.Interactable;
        go.Transform.Position = at;
        var model = PumpkinModel.Build(go, Layers.Default);
        var agent = go.AddComponent<NavMeshAgent>();
        agent.Radius = PumpkinModel.ShellRadius;
        agent.Height = 0.7f;
        agent.Speed = AgentSpeed;
        var collider = go.AddComponent<SphereCollider>();
        collider.Radius = PumpkinModel.ShellRadius * 1.3f;
        collider.Center = new Vector3(0, PumpkinModel.ShellRadius * 1.2f, 0);
        go.AddComponent<RunningPumpkinPickup>();
        var fsm = go.AddComponent<RunningPumpkinFSM>();
        fsm.agent = agent;
        fsm.animator = model.Animator;
        fsm.pickUpCollider = collider;
        fsm.raycastOrigin = model.Eyes;
        return fsm;
    }

    private static bool InSight(Scene scene, Vector3 feet, Vector3 node)
    {
        var eye = feet + new Vector3(0, PlayerFactory.EyeHeight, 0);
        var to = node + new Vector3(0, PumpkinModel.ShellRadius, 0) - eye;
        return !scene.Runtime.Physics.Raycast(eye, Vector3.Normalize(to), out _, to.Length(), Layers.Mask(Layers.Default));
    }

    private static Vector3 StartPoint(Scene scene, Vector3 player, Vector3 forward)
    {
        Vector3? best = null;
        float bestScore = float.PositiveInfinity;
        var ahead = MathUtil.Flat(forward);
        foreach (var go in scene.AllObjects())
        {
            if (!go.CompareTag(NavAgent.NodeTag)) continue;
            var p = go.Transform.Position;
            if (MathF.Abs(p.Y - player.Y) > PumpkinGoal.MinHeightFromPlayer) continue;
            float d = Vector3.Distance(p, player);
            if (d < StartDistanceFromPlayer) continue;
            // In plain sight ahead is best; one ahead behind a wall counts as twice as far, one off to the side or behind three times.
            bool inFront = Vector3.Dot(Vector3.Normalize(MathUtil.Flat(p - player)), Vector3.Normalize(ahead)) > AheadCosine;
            float score = !inFront ? 3 * d : InSight(scene, player, p) ? d : 2 * d;
            if (score < bestScore) (best, bestScore) = (p, score);
        }
        return best ?? player + Vector3.Normalize(ahead + new Vector3(0, 0, 1e-6f)) * StartDistanceFromPlayer;
    }
}
