using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Counts the chases of a run for analytics; the first chase reports 0.</summary>
public sealed class EventsManager : Component
{
    public int ghostChasingCounter;

    protected override void Awake() => Runtime.Bus.AddObserver<bool>(Messages.CHASE, OnChase);

    private void OnChase(bool chasing)
    {
        if (!chasing) return;
        CustomEvents.SendEvent(AnalyticsEventNames.GhostIsChasing, AnalyticsParameterNames.WhichChase, ghostChasingCounter);
        ghostChasingCounter++;
    }
}
