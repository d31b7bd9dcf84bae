namespace Gloomhall.Engine;

/// <summary>One playable sound of a group. A built-in one is synthesized on first use.</summary>
internal sealed class SoundVariation
{
    private readonly Lazy<AudioClip> _clip;

    public SoundVariation(string name, Func<AudioClip> make, float volume, bool loop, bool created)
    {
        Name = name;
        Volume = volume;
        Loop = loop;
        IsCreated = created;
        _clip = new Lazy<AudioClip>(make, LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public SoundVariation(string name, AudioClip clip, float volume, bool loop, bool created)
        : this(name, () => clip, volume, loop, created) { }

    public string Name { get; }
    public float Volume { get; }
    public bool Loop { get; }

    /// <summary>Made while the game runs (a recording), not part of the built-in set.</summary>
    public bool IsCreated { get; }

    public bool IsReady => _clip.IsValueCreated;

    public AudioClip Clip => _clip.Value;
}
