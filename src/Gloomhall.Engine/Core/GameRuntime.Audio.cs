namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private AudioManager? _audio;

    /// <summary>The audio manager; made on first use with a silent output unless one was installed.</summary>
    public AudioManager Audio => _audio ?? InstallAudio(new SilentAudioOutput());

    internal AudioManager? AudioIfCreated => _audio;

    /// <summary>
    /// Puts a new audio manager over <paramref name="output"/> in place of any earlier one (whose
    /// voices stop). <paramref name="contentRoot"/> defaults to the game's content folder.
    /// </summary>
    public AudioManager InstallAudio(IAudioOutput output, Random? random = null, string? contentRoot = null)
    {
        var previous = _audio;
        _audio = new AudioManager(this, output, random, contentRoot);
        if (previous != null)
        {
            _audio.TakeListeners(previous);
            _systems.Remove(previous);
            previous.Dispose();
        }
        AddSystem(_audio);
        return _audio;
    }
}
