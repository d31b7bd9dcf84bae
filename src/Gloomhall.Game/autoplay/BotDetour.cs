using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A thing worth turning aside for when it lies a few steps away on the bot's floor, as a player takes
/// one in passing, but not for long: one it cannot get under the crosshair in time is left for good.
/// </summary>
public sealed class BotDetour<T>(string what, float detourMetres, float giveUpSeconds) where T : Interactable
{
    /// <summary>A look round twice a second is enough at walking pace.</summary>
    private const float LookSeconds = 0.5f;

    private readonly HashSet<T> _givenUp = new();
    private List<T> _candidates = new();
    private T? _chosen;
    private float _chosenAt;
    private float _nextLook = float.NegativeInfinity;

    /// <summary>A new level: the things it has.</summary>
    public void Reset(List<T> candidates)
    {
        _candidates = candidates;
        _givenUp.Clear();
        _chosen = null;
        _nextLook = float.NegativeInfinity;
    }

    /// <summary>
    /// The thing to go for: the one chosen before while it is still the goal, usable and time is left,
    /// else the nearest usable one within a few steps on this floor; null for none.
    /// </summary>
    public T? Choose(Interactable? goal, Vector3 feet, float now, Func<Interactable, bool> usable)
    {
        if (_chosen != null && goal == _chosen && usable(_chosen))
        {
            if (now - _chosenAt < giveUpSeconds) return _chosen;
            Log.Debug($"Autoplay leaves the {what} at {_chosen.Transform.Position}: not reached in {giveUpSeconds} s.");
            _givenUp.Add(_chosen);
        }
        _chosen = null;
        if (now < _nextLook) return null;
        _nextLook = now + LookSeconds;
        var floors = FloorManager.Instance;
        int floor = floors?.GetFloor(feet) ?? 0;
        float bestDistance = detourMetres;
        foreach (var candidate in _candidates)
        {
            if (_givenUp.Contains(candidate) || !usable(candidate)) continue;
            var at = candidate.Transform.Position;
            if ((floors?.GetFloor(at) ?? 0) != floor) continue;
            float d = MathUtil.Flat(at - feet).Length();
            if (d < bestDistance) { bestDistance = d; _chosen = candidate; }
        }
        if (_chosen == null) return null;
        _chosenAt = now;
        Log.Debug($"Autoplay turns aside for the {what} at {_chosen.Transform.Position} from {feet}.");
        return _chosen;
    }
}
