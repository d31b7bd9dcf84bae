namespace Gloomhall.Engine;

/// <summary>A variation of a sound catalogue: the recipe that synthesizes it and how loud it sits in its group.</summary>
public sealed record SoundVariationSpec(string Name, Func<Synth, float[]> Recipe, float Volume = 1f, bool Loop = false);
