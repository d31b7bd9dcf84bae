using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Base of the potions' timed effects. <see cref="StartEffect"/> and <see cref="EndEffect"/> are
/// routines the manager waits for, so one effect has fully ended before the next begins.
/// </summary>
public abstract class PotionEffect : Component
{
    /// <summary>Seconds the effect lasts on the shared countdown; 0 starts no countdown.</summary>
    public int duration;

    /// <summary>The analytics event sent as the effect starts.</summary>
    public abstract string EventName { get; }

    public virtual IEnumerator StartEffect()
    {
        yield return Wait.NextFrame;
    }

    public virtual IEnumerator EndEffect()
    {
        yield return Wait.NextFrame;
    }

    public int GetDuration() => duration;
}
