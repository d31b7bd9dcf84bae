using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The money bags show through walls: an extra camera after the player's draws only the bags' glow
/// copies over the picture, so the effect costs one pass over a handful of bags.
/// </summary>
public sealed class MoneyBagsVisionEffect : PotionEffect
{
    public GameObject? moneyBagsCamera;

    public override string EventName => AnalyticsEventNames.PotionMoneyBagsVision;

    public GameObject? GetEffectCamera() => moneyBagsCamera;

    public override IEnumerator StartEffect()
    {
        moneyBagsCamera?.SetActive(true);
        Runtime.Bus.Post(Messages.BAGS_VISION_EFFECT, true);
        yield return base.StartEffect();
    }

    public override IEnumerator EndEffect()
    {
        moneyBagsCamera?.SetActive(false);
        Runtime.Bus.Post(Messages.BAGS_VISION_EFFECT, false);
        yield return base.EndEffect();
    }
}
