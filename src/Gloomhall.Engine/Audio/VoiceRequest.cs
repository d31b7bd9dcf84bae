namespace Gloomhall.Engine;

/// <summary>What the manager asks an output to start: the clip, where it came from, and its mix.</summary>
/// <param name="Pan">-1 full left, 0 centre, +1 full right.</param>
public readonly record struct VoiceRequest(string Group, string Variation, AudioClip Clip, float Volume, float Pan, bool Loop);
