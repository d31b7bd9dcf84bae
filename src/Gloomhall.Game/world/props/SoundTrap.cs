using Diruzadod;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A volume that may sound its group when anything walks in: by its chance, and only if no sound trap of
/// the level has sounded in the last <see cref="playingInterval"/> seconds.
/// </summary>
public sealed class SoundTrap : Component
{
    public int chance = 30;
    public float playingInterval = 180f;
    public string soundGroup = "";

    /// <summary>When a trap of this level last sounded: one value for all of them.</summary>
    private static float _lastTimePlayed = float.NegativeInfinity;
    private static Scene? _lastScene;

    protected override void Start()
    {
        // The game clock starts again with every run; a time kept from the last run would silence the traps.
        if (_lastScene != GameObject.Scene) _lastTimePlayed = float.NegativeInfinity;
        _lastScene = GameObject.Scene;
    }

    protected override void OnTriggerEnter(Collider other)
    {
        float now = Runtime.Time.Time;
        if (now < _lastTimePlayed + playingInterval || !Utils.Probability(chance)) return;
        Runtime.Audio.PlaySound3DAtTransform(soundGroup, Transform);
        _lastTimePlayed = now;
    }
}
