using System.Collections;

namespace Gloomhall.Game;

/// <summary>A handful of eyes added to the stock at once; nothing to undo.</summary>
public sealed class ExtraEyesEffect : PotionEffect
{
    public override string EventName => AnalyticsEventNames.PotionExtraEyes;

    public override IEnumerator StartEffect()
    {
        Runtime.Bus.Post(Messages.EXTRA_EYES_EFFECT);
        yield return base.StartEffect();
    }
}
