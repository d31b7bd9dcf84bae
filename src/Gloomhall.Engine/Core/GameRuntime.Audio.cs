namespace Gloomhall.Engine;

public sealed partial class GameRuntime
{
    private AudioManager? _audio;
    private IReadOnlyList<SoundGroupSpec> _soundCatalog = [];

    /// <summary>The audio manager; made on first use with a silent output unless one was installed.</summary>
    public AudioManager Audio => _audio ?? InstallAudio(new SilentAudioOutput());

    internal AudioManager? AudioIfCreated => _audio;

    /// <summary>
    /// The built-in sound groups every audio manager of this runtime starts with: the game's own
    /// catalogue, none until the game hands it over. Set it before the first sound is played.
    /// </summary>
    public IReadOnlyList<SoundGroupSpec> SoundCatalog
    {
        get => _soundCatalog;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (_audio != null && !ReferenceEquals(value, _soundCatalog)) throw new InvalidOperationException("The sound catalogue must be set before the audio manager is made.");
            _soundCatalog = value;
        }
    }

    /// <summary>
    /// Puts a new audio manager over <paramref name="output"/> in place of any earlier one (whose
    /// voices stop). <paramref name="contentRoot"/> defaults to the game's content folder.
    /// </summary>
    public AudioManager InstallAudio(IAudioOutput output, Random? random = null, string? contentRoot = null)
    {
        var previous = _audio;
        _audio = new AudioManager(this, output, _soundCatalog, random, contentRoot);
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
