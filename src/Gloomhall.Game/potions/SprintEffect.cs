using System.Collections;

namespace Gloomhall.Game;

/// <summary>One long run at once; the sprint button counts it down and ends it itself.</summary>
public sealed class SprintEffect : PotionEffect
{
    public override string EventName => AnalyticsEventNames.PotionSprint;

    public override IEnumerator StartEffect()
    {
        Runtime.Bus.Post(Messages.SPRINT_EFFECT, true);
        yield return base.StartEffect();
    }
}
