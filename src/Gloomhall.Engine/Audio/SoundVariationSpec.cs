namespace Gloomhall.Engine;

/// <summary>A variation of the built-in table: how it is made and how loud it sits in its group.</summary>
internal sealed record SoundVariationSpec(string Name, Func<Synth, float[]> Recipe, float Volume = 1f, bool Loop = false);
