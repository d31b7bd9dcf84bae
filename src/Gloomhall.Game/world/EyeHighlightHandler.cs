/*
 * Start registers handlers on the message bus and OnDestroy takes the same ones off again, so the
 * delegates are kept in fields between the two. The enemy is read once, when Start runs, and
 * decides whether the meat counter is observed or hidden.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Pulses the eye counter when eyes come in, and the meat counter when Good Boy hunts; hides the meat counter otherwise.</summary>
public sealed class EyeHighlightHandler : Component
{
    public Animator? animator;
    public Animator? meatAnimator;

    private Action? _eyes;
    /// <summary>
    /// Stays null unless the enemy is the dog, which tells OnDestroy whether there is anything to
    /// remove.
    /// </summary>
    private Action? _meat;

    protected override void Start()
    {
        _eyes = () => animator?.SetTrigger(HudIconPulse.Trigger);
        Runtime.Bus.AddObserver(Messages.EXTRA_EYES_EFFECT, _eyes);
        Runtime.Bus.AddObserver(Messages.EYE_FOUND, _eyes);
        if (GameState.currentEnemy == Enemy.Dog)
        {
            _meat = () => meatAnimator?.SetTrigger(HudIconPulse.Trigger);
            Runtime.Bus.AddObserver(Messages.MEAT_COLLECTED, _meat);
        }
        else
        {
            meatAnimator?.GameObject.SetActive(false);
        }
    }

    protected override void OnDestroy()
    {
        if (_eyes != null)
        {
            Runtime.Bus.RemoveObserver(Messages.EXTRA_EYES_EFFECT, _eyes);
            Runtime.Bus.RemoveObserver(Messages.EYE_FOUND, _eyes);
        }
        if (_meat != null) Runtime.Bus.RemoveObserver(Messages.MEAT_COLLECTED, _meat);
    }
}
