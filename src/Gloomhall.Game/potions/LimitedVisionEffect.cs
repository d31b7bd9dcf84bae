using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The darkness closes in to a few metres: only the global falloff the level's shaders already read
/// changes, so the effect costs no drawing of its own.
/// </summary>
public sealed class LimitedVisionEffect : PotionEffect
{
    public const float FadeSeconds = 0.3f;

    public float currentFallOffValue;
    public float limitedFallOffValue = 0.3f;

    public override string EventName => AnalyticsEventNames.PotionLimitedVision;

    protected override void Start() => currentFallOffValue = Runtime.Rendering.Globals.GetFloat(ShaderGlobalValues.FalloffFactor);

    public override IEnumerator StartEffect()
    {
        yield return Utils.ChangeOverTime(FadeSeconds, t => ChangeValue(currentFallOffValue + (limitedFallOffValue - currentFallOffValue) * t));
        Runtime.Bus.Post(Messages.LIMITED_VISION_EFFECT, true);
    }

    public override IEnumerator EndEffect()
    {
        yield return Utils.ChangeOverTime(FadeSeconds, t => ChangeValue(limitedFallOffValue + (currentFallOffValue - limitedFallOffValue) * t));
        Runtime.Bus.Post(Messages.LIMITED_VISION_EFFECT, false);
    }

    public void ChangeValue(float f) => Runtime.Rendering.Globals.SetFloat(ShaderGlobalValues.FalloffFactor, f);
}
