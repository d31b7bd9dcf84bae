/*
 * Plays a sound when the player first enters the trigger, then waits out ScatterDelay, enables the
 * Patrol of each listed rat that has one and switches its own object off.
 */
using System.Collections;
using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Rats feeding in a corner scatter through the house when the player comes near; once.</summary>
public sealed class EatingRats : Component
{
    private const float ScatterDelay = 1f;

    public List<GameObject> rats = new();
    private bool _fired;

    protected override void OnTriggerEnter(Collider other)
    {
        if (_fired || !other.GameObject.CompareTag(PlayerManager.PlayerTag)) return;
        // Set before the wait begins, so walking in again while Scatter is pending starts no
        // second sound or routine.
        _fired = true;
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "eatingRats");
        StartRoutine(Scatter());
    }

    private IEnumerator Scatter()
    {
        yield return Utils.GetDelay(ScatterDelay);
        foreach (var rat in rats)
        {
            var patrol = rat.GetComponent<Patrol>();
            if (patrol != null) patrol.Enabled = true;
        }
        GameObject.SetActive(false);
    }
}
