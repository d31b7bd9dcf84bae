using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Without a revive offer in the level, a catch loses the run once the screen has gone black,
/// at the moment the offer would have opened.
/// </summary>
public sealed class LostRunAfterCatch : Component
{
    public const float DelayAfterDeath = 4.5f;

    protected override void Awake() => Runtime.Bus.AddObserver(Messages.DEATH, OnDeath);

    private void OnDeath() => StartRoutine(LoseRun());

    private IEnumerator LoseRun()
    {
        yield return Utils.GetDelay(DelayAfterDeath);
        RunEnd.Lost(Runtime, canEscape: false);
    }
}
