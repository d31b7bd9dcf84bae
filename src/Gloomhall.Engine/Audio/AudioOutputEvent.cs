namespace Gloomhall.Engine;

public enum AudioOutputEventKind { Play, Volume, Pan, Stop }

/// <summary>A line of the headless sound log.</summary>
public readonly record struct AudioOutputEvent(AudioOutputEventKind Kind, int Voice, string Group, string Variation, float Volume, float Pan);
