using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot's taste for potions: a bottle a few steps away on its floor is worth the detour, as a
/// player would take one in passing, but not worth more than a short while: one it cannot get under
/// the crosshair (high on a shelf, behind a chair) is left for good. Whatever it gives is drunk blind.
/// </summary>
public sealed class BotPotions
{
    private const float DetourMetres = 4f;
    private const float GiveUpSeconds = 12f;
    /// <summary>A look round for bottles twice a second is enough at walking pace.</summary>
    private const float LookSeconds = 0.5f;

    private readonly HashSet<Potion> _givenUp = new();
    private List<Potion> _potions = new();
    private Potion? _chosen;
    private float _chosenAt;
    private float _nextLook = float.NegativeInfinity;

    /// <summary>A new level: the bottles it has.</summary>
    public void Reset(GameRuntime runtime)
    {
        _potions = runtime.FindObjectsOfType<Potion>();
        _givenUp.Clear();
        _chosen = null;
        _nextLook = float.NegativeInfinity;
    }

    /// <summary>
    /// The bottle to go for: the one chosen before while it is still the goal, can be drunk and time
    /// is left, else the nearest usable one within a few steps on this floor; null for none.
    /// </summary>
    public Potion? Choose(Interactable? goal, Vector3 feet, float now, Func<Interactable, bool> usable)
    {
        if (_chosen != null && goal == _chosen && usable(_chosen))
        {
            if (now - _chosenAt < GiveUpSeconds) return _chosen;
            Log.Debug($"Autoplay leaves the potion at {_chosen.Transform.Position}: not drunk in {GiveUpSeconds} s.");
            _givenUp.Add(_chosen);
        }
        _chosen = null;
        if (now < _nextLook) return null;
        _nextLook = now + LookSeconds;
        var floors = FloorManager.Instance;
        int floor = floors?.GetFloor(feet) ?? 0;
        float bestDistance = DetourMetres;
        foreach (var potion in _potions)
        {
            if (_givenUp.Contains(potion) || !usable(potion)) continue;
            var at = potion.Transform.Position;
            if ((floors?.GetFloor(at) ?? 0) != floor) continue;
            float d = MathUtil.Flat(at - feet).Length();
            if (d < bestDistance) { bestDistance = d; _chosen = potion; }
        }
        if (_chosen == null) return null;
        _chosenAt = now;
        Log.Debug($"Autoplay turns aside for the potion at {_chosen.Transform.Position} from {feet}.");
        return _chosen;
    }
}
