namespace Gloomhall.Engine;

/// <summary>A named set of variations that play as one sound, with its volume, roll-off and voice limit.</summary>
internal sealed class SoundGroup
{
    public const float DefaultMinDistance = 1f;
    public const float DefaultMaxDistance = 20f;
    public const int DefaultVoices = 4;

    private readonly List<SoundVariation> _variations = new();

    public SoundGroup(string name, float volume = 1f, float minDistance = DefaultMinDistance, float maxDistance = DefaultMaxDistance, int voices = DefaultVoices)
    {
        Name = name;
        Volume = volume;
        MinDistance = minDistance;
        MaxDistance = Math.Max(maxDistance, minDistance + 0.01f);
        Voices = Math.Max(1, voices);
    }

    public string Name { get; }
    public float Volume { get; }
    public float MinDistance { get; }
    public float MaxDistance { get; }

    /// <summary>At most this many voices of the group sound at once; a new one takes the oldest's place.</summary>
    public int Voices { get; }

    public IReadOnlyList<SoundVariation> Variations => _variations;

    /// <summary>The variation picked last at random, so the next random pick can avoid a repeat.</summary>
    public SoundVariation? LastPicked { get; set; }

    public SoundVariation? Find(string name)
    {
        // A loop, not a search with a lambda: this runs at every sound's start, which should make no garbage.
        foreach (var v in _variations)
            if (v.Name == name) return v;
        return null;
    }

    /// <summary>Adds or replaces by name; returns the replaced variation, if any.</summary>
    public SoundVariation? Set(SoundVariation variation)
    {
        int i = _variations.FindIndex(v => v.Name == variation.Name);
        if (i < 0)
        {
            _variations.Add(variation);
            return null;
        }
        var old = _variations[i];
        _variations[i] = variation;
        return old;
    }

    public bool Remove(SoundVariation variation)
    {
        if (LastPicked == variation) LastPicked = null;
        return _variations.Remove(variation);
    }
}
