using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot's use of meat against Good Boy: a piece lying a few steps away on its floor is picked up in
/// passing, and one is thrown while the dog runs after it, so the dog, following, comes upon it.
/// </summary>
public sealed class BotMeat
{
    private const float DetourMetres = 8f;
    private const float LookSeconds = 0.5f;
    /// <summary>Thrown pieces he did not take lie about too: the list is looked over again now and then.</summary>
    private const float RefreshSeconds = 3f;
    /// <summary>Close enough that he is surely on the bot's heels, and so on the meat's way.</summary>
    private const float ThrowWithinMetres = 9f;
    /// <summary>One piece at a time: the next only once the last has had its chance.</summary>
    private const float ThrowEverySeconds = 4f;

    private List<Meat> _lying = new();
    private GameRuntime? _runtime;
    private float _nextRefresh = float.NegativeInfinity;
    private Meat? _chosen;
    private float _nextLook = float.NegativeInfinity;
    private float _lastThrow = float.NegativeInfinity;

    /// <summary>A new level: the meat lying in it, if Good Boy hunts there.</summary>
    public void Reset(GameRuntime runtime)
    {
        _runtime = GameState.currentEnemy == Enemy.Dog ? runtime : null;
        _lying.Clear();
        _nextRefresh = float.NegativeInfinity;
        _chosen = null;
        _nextLook = float.NegativeInfinity;
        _lastThrow = float.NegativeInfinity;
    }

    /// <summary>The piece to go for: the one chosen while still there, else the nearest one a few steps away on this floor; null for none.</summary>
    public Meat? Choose(Vector3 feet, float now, Func<Interactable, bool> usable)
    {
        if (_chosen != null && usable(_chosen) && _chosen.canBeCollected) return _chosen;
        _chosen = null;
        if (_runtime == null || now < _nextLook) return null;
        _nextLook = now + LookSeconds;
        if (now >= _nextRefresh)
        {
            _lying = _runtime.FindObjectsOfType<Meat>();
            _nextRefresh = now + RefreshSeconds;
        }
        var floors = FloorManager.Instance;
        int floor = floors?.GetFloor(feet) ?? 0;
        float best = DetourMetres;
        foreach (var piece in _lying)
        {
            if (!piece.canBeCollected || !usable(piece)) continue;
            var at = piece.Transform.Position;
            if ((floors?.GetFloor(at) ?? 0) != floor) continue;
            float d = MathUtil.Flat(at - feet).Length();
            if (d >= best) continue;
            best = d;
            _chosen = piece;
        }
        if (_chosen != null) Log.Debug($"Autoplay turns aside for the meat at {_chosen.Transform.Position} from {feet}.");
        return _chosen;
    }

    /// <summary>Throws a piece when the dog chases close behind and one is carried.</summary>
    public void ThrowIfChased(BotGamepad pad, EnemyParent? monster, Vector3 feet, bool chased, float now)
    {
        if (monster is not DogManager dog || !chased || dog.state != EnemyState.Chasing) return;
        if (now - _lastThrow < ThrowEverySeconds) return;
        if (!MeatManager.HasInstance || MeatManager.Instance!.GetAvailableMeat() <= 0) return;
        if (Vector3.Distance(dog.Transform.Position, feet) > ThrowWithinMetres) return;
        pad.Tap(GamepadButton.RightShoulder);
        _lastThrow = now;
        Log.Debug($"Autoplay throws meat at {feet}, Good Boy {Vector3.Distance(dog.Transform.Position, feet):0.0} m behind.");
    }
}
