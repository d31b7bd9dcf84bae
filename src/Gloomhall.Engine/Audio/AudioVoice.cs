using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>A sound the manager has started and still tracks.</summary>
internal sealed class AudioVoice
{
    /// <summary>The output's number for the voice.</summary>
    public int Id { get; set; }
    public required SoundGroup Group { get; init; }
    public required SoundVariation Variation { get; init; }
    public required VoiceKind Kind { get; set; }
    public required float RequestedVolume { get; init; }
    public required bool Loop { get; init; }
    public required float StartTime { get; init; }
    public Vector3 Point { get; set; }

    /// <summary>The transform it follows, or that it was played at.</summary>
    public Transform? Source { get; set; }

    public float Volume { get; set; }
    public float Pan { get; set; }

    public bool IsPositional => Kind is VoiceKind.AtPoint or VoiceKind.AtTransform or VoiceKind.Following;

    public bool HasEnded(float now) => !Loop && now - StartTime >= Variation.Clip.Length;
}
