using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>What the bot does about hiding this frame.</summary>
internal enum BotHidingMove { None, GoTo, Wait, Leave }

/// <summary>
/// The bot hides when the monster is close and a cupboard or cubicle is closer: it walks there, opens
/// it, steps in and waits with the door shut until the monster has been out of its ken a while, then
/// taps to step out.
/// </summary>
internal sealed class BotHiding
{
    /// <summary>The monster this close, on the bot's floor, is worth hiding from.</summary>
    private const float MonsterNear = 10f;
    /// <summary>A hiding place farther than this is no refuge: running is better.</summary>
    private const float RefugeRange = 9f;
    /// <summary>The refuge must be nearer to the bot than the monster is, by this much.</summary>
    private const float Lead = 1f;
    private const float QuietSecondsToLeave = 4f;
    private const float LongestHide = 30f;
    /// <summary>A refuge that could not be reached is not tried again for a while.</summary>
    private const float GiveUpSeconds = 6f;
    private const float RetrySeconds = 30f;

    private readonly Dictionary<HidingPlace, float> _skipUntil = new();
    private HidingPlace[] _places = [];
    private HidingPlace? _refuge;
    private float _refugeSince;
    private float _hiddenSince = -1;
    private float _lastThreat;

    /// <summary>How many times the bot shut itself in.</summary>
    public int Hides { get; private set; }

    /// <summary>Hides begun while the monster chased the bot or searched where it had last seen it.</summary>
    public int ChasesBroken { get; private set; }

    public void Reset(GameRuntime runtime)
    {
        _places = runtime.FindObjectsOfType<HidingPlace>().ToArray();
        _skipUntil.Clear();
        _refuge = null;
        _hiddenSince = -1;
    }

    /// <summary>The move for this frame and, for <see cref="BotHidingMove.GoTo"/>, the hiding place's door to reach and tap.</summary>
    public (BotHidingMove Move, Container? Door) Step(GameObject player, Vector3 feet, Vector3? threat, EnemyParent? hunter, float now)
    {
        if (threat != null) _lastThreat = now;
        if (player.GetComponent<PlayerHiding>() is { place: { } inside })
        {
            if (!inside.IsHiding) return (BotHidingMove.Wait, null);
            if (_hiddenSince < 0)
            {
                _hiddenSince = now;
                Hides++;
                if (hunter is { state: EnemyState.Chasing or EnemyState.CheckLastKnownLocation }) ChasesBroken++;
            }
            bool quiet = now - _lastThreat >= QuietSecondsToLeave && now - _hiddenSince >= QuietSecondsToLeave;
            return (quiet || now - _hiddenSince > LongestHide ? BotHidingMove.Leave : BotHidingMove.Wait, null);
        }
        _hiddenSince = -1;
        if (_refuge != null && (now - _refugeSince > GiveUpSeconds || threat == null && now - _lastThreat > QuietSecondsToLeave))
        {
            if (now - _refugeSince > GiveUpSeconds) _skipUntil[_refuge] = now + RetrySeconds;
            _refuge = null;
        }
        if (_refuge == null && threat is { } monster) Choose(feet, monster, now);
        return _refuge?.door is { } door ? (BotHidingMove.GoTo, door) : (BotHidingMove.None, null);
    }

    private void Choose(Vector3 feet, Vector3 monster, float now)
    {
        float toMonster = Vector3.Distance(feet, monster);
        if (toMonster > MonsterNear || MathF.Abs(feet.Y - monster.Y) > 1.5f) return;
        HidingPlace? best = null;
        float bestDistance = RefugeRange;
        foreach (var place in _places)
        {
            if (place.IsDestroyed || place.door == null || place.Occupied) continue;
            if (_skipUntil.TryGetValue(place, out float until) && now < until) continue;
            var at = place.Transform.Position;
            if (MathF.Abs(at.Y - feet.Y) > 1.5f) continue;
            float d = Vector3.Distance(at, feet);
            if (d < bestDistance && d + Lead < Vector3.Distance(at, monster))
            {
                best = place;
                bestDistance = d;
            }
        }
        if (best == null) return;
        _refuge = best;
        _refugeSince = now;
        Log.Debug($"Autoplay hides in '{best.GameObject.Name}' from the monster {toMonster:0.0} m away.");
    }
}
