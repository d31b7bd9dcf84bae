namespace Gloomhall.Engine;

/// <summary>A group of a sound catalogue with its mix and roll-off settings.</summary>
public sealed record SoundGroupSpec(string Name, SoundVariationSpec[] Variations, float Volume = 1f,
    float MinDistance = SoundGroup.DefaultMinDistance, float MaxDistance = SoundGroup.DefaultMaxDistance, int Voices = SoundGroup.DefaultVoices);
