using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// With two monsters in the house (Double) the bot minds the one that matters now: of those hunting,
/// the nearest on its own floor, else the nearest of all. With one monster it leaves the choice alone.
/// </summary>
public sealed class BotMonsters
{
    /// <summary>A floor between the bot and a monster counts as this much more walk.</summary>
    private const float FloorPenaltyMetres = 12f;
    private const float SearchSeconds = 1f;

    private readonly List<EnemyParent> _inTheHouse = new();
    private GameRuntime? _runtime;
    private float _nextSearch = float.NegativeInfinity;

    /// <summary>A new level: its monsters are looked up again.</summary>
    public void Reset(GameRuntime runtime)
    {
        _runtime = GameState.currentEnemy == Enemy.Double ? runtime : null;
        _inTheHouse.Clear();
        _nextSearch = float.NegativeInfinity;
    }

    /// <summary>The monster to mind when two hunt; null otherwise, or before they are found.</summary>
    public EnemyParent? Nearest(float now)
    {
        if (_runtime == null) return null;
        if (_inTheHouse.Count < 2 && now >= _nextSearch)
        {
            _nextSearch = now + SearchSeconds;
            _inTheHouse.Clear();
            _inTheHouse.AddRange(_runtime.FindObjectsOfType<EnemyParent>());
        }
        var player = PlayerManager.Instance?.Player;
        if (_inTheHouse.Count < 2 || player == null) return null;
        var feet = player.Transform.Position;
        EnemyParent? best = null;
        float bestScore = float.MaxValue;
        foreach (var monster in _inTheHouse)
        {
            if (monster.IsDestroyed || !monster.GameObject.ActiveInHierarchy) continue;
            float score = Score(monster, feet);
            if (score < bestScore) (bestScore, best) = (score, monster);
        }
        return best;
    }

    /// <summary>A sleeping monster is no threat; among the others, walk plus a penalty for each floor between.</summary>
    private static float Score(EnemyParent monster, Vector3 feet)
    {
        if (monster.state == EnemyState.Inactive) return float.MaxValue / 2;
        var at = monster.Transform.Position;
        var floors = FloorManager.Instance;
        int between = floors == null ? 0 : Math.Abs(floors.GetFloor(at) - floors.GetFloor(feet));
        return Vector3.Distance(at, feet) + FloorPenaltyMetres * between;
    }
}
