using System.Collections;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The volume by a telephone. With Rozuvi in an ordinary run, a player who lingers in it for 15 s hears
/// it ring and may pick up its receiver (<see cref="Call"/>); leaving stops the ringing and the chance.
/// </summary>
public sealed class Phone : Component
{
    public const float RingDelay = 15f;

    /// <summary>The receiver's collider: it can be tapped only while the phone rings or is answered.</summary>
    public Collider? phoneCollider;
    public bool firstTime = true;

    private Routine? _ring;

    protected override void Start()
    {
        if (phoneCollider != null) phoneCollider.Enabled = false;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (!firstTime || !other.GameObject.CompareTag(PlayerManager.PlayerTag)) return;
        if (GameState.currentEnemy != Enemy.Rozuvi || GameState.currentMode != Mode.STANDARD) return;
        StopRoutine(_ring);
        _ring = StartRoutine(Ring());
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (!other.GameObject.CompareTag(PlayerManager.PlayerTag)) return;
        StopRoutine(_ring);
        _ring = null;
        if (phoneCollider != null) phoneCollider.Enabled = false;
    }

    private IEnumerator Ring()
    {
        yield return Wait.Seconds(RingDelay);
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "telephonering");
        if (phoneCollider != null) phoneCollider.Enabled = true;
    }

    public void Call()
    {
        Runtime.Audio.StopSoundsFollowing(Transform);
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "rickroll");
        firstTime = false;
    }

    public void FinishCall()
    {
        Runtime.Audio.StopSoundsFollowing(Transform);
        Runtime.Audio.PlaySound3DAtTransform("fx", Transform, 1f, "phonePutDown");
        if (phoneCollider != null) phoneCollider.Enabled = false;
    }
}
