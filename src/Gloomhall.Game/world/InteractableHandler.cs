/*
 * Start pairs each pickup message with its icon, and Observe turns a pair into a bus handler that
 * starts a Pulse routine. Each registration is recorded in one list, which OnDestroy walks to undo
 * them.
 */
using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Flashes the head-up-display icon of the kind of thing just picked up: shows the icon, fires its
/// "highlight" trigger, hides it 0.8 s later. Overlapping pulses are not merged.
/// </summary>
public sealed class InteractableHandler : Component
{
    public Animator? sackAnimator;
    public Animator? meatAnimator;
    public Animator? eyeAnimator;
    public Animator? sawAnimator;
    public Animator? safeCodeAnimator;

    private readonly List<(Messages message, Action handler)> _registered = new();

    protected override void Start()
    {
        Observe(Messages.MONEY_BAG_FOUND, sackAnimator, true);
        Observe(Messages.EYE_FOUND, eyeAnimator, true);
        Observe(Messages.MEAT_COLLECTED, meatAnimator, GameState.currentEnemy == Enemy.Dog);
        Observe(Messages.SAW_FOUND, sawAnimator, GameState.currentLevel == Level.Mansion);
        Observe(Messages.SAFE_CODE_FOUND, safeCodeAnimator, GameState.currentLevel == Level.Mansion);
    }

    /// <summary>
    /// Registers nothing when the condition is false or no icon is assigned, so Pulse can rely on a
    /// non-null icon.
    /// </summary>
    private void Observe(Messages message, Animator? icon, bool when)
    {
        if (!when || icon == null) return;
        Action handler = () => StartRoutine(Pulse(icon));
        Runtime.Bus.AddObserver(message, handler);
        _registered.Add((message, handler));
    }

    private static IEnumerator Pulse(Animator icon)
    {
        if (icon.IsDestroyed) yield break;
        icon.GameObject.SetActive(true);
        icon.SetTrigger(HudIconPulse.Trigger);
        yield return Utils.GetDelay(HudIconPulse.Seconds);
        // The icon may have been destroyed during the wait, so it is checked again. With pulses
        // started at 0 s and 0.5 s, the first hides the icon at 0.8 s, only 0.3 s into the second.
        if (!icon.IsDestroyed) icon.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        foreach (var (message, handler) in _registered) Runtime.Bus.RemoveObserver(message, handler);
    }
}
