/*
 * Runs an endless sound loop for each entry of the player, keeping its handle in a list so that
 * leaving can stop them all.
 */
using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>While the player stays in the volume its group sounds again and again, every few seconds; leaving stops it.</summary>
public sealed class PlaySoundWhenPlayerInTrigger : Component
{
    public string variationName = "";
    public int intervalMin = 5;
    public int intervalMax = 15;

    /// <summary>
    /// A list, since a second entry before an exit adds another loop beside the first.
    /// </summary>
    private readonly List<Routine> _loops = new();

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerManager.PlayerTag)) _loops.Add(StartRoutine(Loop()));
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerManager.PlayerTag)) return;
        foreach (var loop in _loops) StopRoutine(loop);
        _loops.Clear();
    }

    private IEnumerator Loop()
    {
        while (true)
        {
            // Waiting comes before the sound, so a visit shorter than the drawn wait stays silent.
            yield return Wait.Seconds(GameRandom.Range(intervalMin, intervalMax));
            Runtime.Audio.PlaySound3DAtTransform(variationName, Transform);
        }
    }
}
