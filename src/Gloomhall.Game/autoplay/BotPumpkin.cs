using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The bot's play of HALLOWEEN's running pumpkin, as a player hunts it: a pumpkin waiting a little way
/// off is walked up to, which sends it running; one that has sat down near by is tapped for the bigger
/// reward. While it runs the bot goes on with its bags.
/// </summary>
public sealed class BotPumpkin
{
    /// <summary>How far the bot goes out of its way for the pumpkin.</summary>
    private const float DetourMetres = 12f;

    /// <summary>A hunt lasts this long at most, then the bot minds its bags for <see cref="RestSeconds"/>: the bags win the run, the pumpkin only pays more.</summary>
    private const float HuntSeconds = 25f;
    private const float RestSeconds = 60f;

    private RunningPumpkinPickup? _pickup;
    private float _huntStarted = float.NegativeInfinity;
    private float _restUntil = float.NegativeInfinity;
    private int _multiplier = 1;

    /// <summary>A new level: its pumpkin, in HALLOWEEN.</summary>
    public void Reset(GameRuntime runtime)
    {
        _pickup = GameState.currentMode == Mode.HALLOWEEN ? runtime.FindObjectOfType<RunningPumpkinPickup>() : null;
        _huntStarted = float.NegativeInfinity;
        _restUntil = float.NegativeInfinity;
        _multiplier = 1;
    }

    /// <summary>
    /// The pumpkin to walk up to, when it waits or sits near enough and the way to it is usable; null
    /// while it runs or is far. Only a sitting one can be tapped: the pick finds no other.
    /// </summary>
    public RunningPumpkinPickup? Choose(Vector3 feet, float now, Func<Interactable, bool> usable)
    {
        if (_pickup == null || _pickup.IsDestroyed || !_pickup.GameObject.ActiveInHierarchy) return null;
        if (_pickup.multiplier != _multiplier)
        {
            Log.Debug($"Autoplay caught the pumpkin: the multiplier is {_pickup.multiplier}.");
            _multiplier = _pickup.multiplier;
            Rest(now);
        }
        else if (now - _huntStarted > HuntSeconds) Rest(now);
        if (now < _restUntil) return null;
        var fsm = _pickup.GetComponent<RunningPumpkinFSM>();
        if (fsm == null || fsm.state is not (RunningPumpkinState.Sitting or RunningPumpkinState.WaitingForPlayer) || !usable(_pickup)) return null;
        if (Vector3.Distance(_pickup.Transform.Position, feet) >= DetourMetres) return null;
        if (float.IsNegativeInfinity(_huntStarted)) _huntStarted = now;
        return _pickup;
    }

    private void Rest(float now)
    {
        if (float.IsNegativeInfinity(_huntStarted)) return;
        _huntStarted = float.NegativeInfinity;
        _restUntil = now + RestSeconds;
    }
}
