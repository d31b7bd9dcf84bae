using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A volume where lightning strikes the first time the player walks in: the crash, the windows blaze,
/// the house's lights stutter off and on, and the volume is spent.
/// </summary>
public sealed class ThunderStrikes : Component
{
    public bool firstTime = true;

    protected override void OnTriggerEnter(Collider other)
    {
        if (!firstTime || !other.GameObject.CompareTag(PlayerManager.PlayerTag)) return;
        firstTime = false;
        StartRoutine(Strike());
    }

    private IEnumerator Strike()
    {
        Runtime.Audio.PlaySound("fx", 1f, "lightning");
        var flash = LightningFlash.Of(GameObject.Scene);
        flash.Show(true);
        yield return Wait.Seconds(0.2f);
        flash.Show(false);
        BlackoutManager.Instance?.Off();
        yield return Wait.Seconds(0.2f);
        BlackoutManager.Instance?.On();
        flash.Show(true);
        yield return Wait.Seconds(0.1f);
        flash.Show(false);
        BlackoutManager.Instance?.Off();
        yield return Wait.Seconds(0.15f);
        BlackoutManager.Instance?.On();
        GameObject.SetActive(false);
    }
}
