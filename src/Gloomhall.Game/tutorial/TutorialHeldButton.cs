using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Keeps a HUD button out of sight on a run that still teaches its step, until the player first
/// meets the thing it works on (the eye button until an eye is found, the map button until a piece
/// of the map is): then it shows at the next un-pause, when the step's tip is closed.
/// </summary>
public sealed class TutorialHeldButton : Component
{
    public HideWhenGamePaused? element;
    public TutorialStep step;
    public Messages releasedBy;

    private readonly Action _release;

    public TutorialHeldButton() => _release = Release;

    public static TutorialHeldButton Attach(HideWhenGamePaused element, TutorialStep step, Messages releasedBy)
    {
        var held = element.GameObject.AddComponent<TutorialHeldButton>();
        held.element = element;
        held.step = step;
        held.releasedBy = releasedBy;
        return held;
    }

    protected override void Start()
    {
        if (element == null || !TutorialSteps.IsPending(step)) return;
        Runtime.Bus.AddObserver(releasedBy, _release);
        element.isActive = false;
        element.Hide(true);
    }

    protected override void OnDestroy() => Runtime.Bus.RemoveObserver(releasedBy, _release);

    private void Release()
    {
        Runtime.Bus.RemoveObserver(releasedBy, _release);
        if (element != null) element.isActive = true;
    }
}
