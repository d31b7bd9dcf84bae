using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>A sound the manager has started and still tracks.</summary>
/// <remarks>The manager keeps finished voices and hands them out again, so a sound's start makes no garbage.</remarks>
internal sealed class AudioVoice
{
    /// <summary>The output's number for the voice.</summary>
    public int Id { get; set; }
    public SoundGroup Group { get; set; } = null!;
    public SoundVariation Variation { get; set; } = null!;
    public VoiceKind Kind { get; set; }
    public float RequestedVolume { get; set; }
    public bool Loop { get; set; }
    public float StartTime { get; set; }
    public Vector3 Point { get; set; }

    /// <summary>The transform it follows, or that it was played at.</summary>
    public Transform? Source { get; set; }

    public float Volume { get; set; }
    public float Pan { get; set; }

    public bool IsPositional => Kind is VoiceKind.AtPoint or VoiceKind.AtTransform or VoiceKind.Following;

    public bool HasEnded(float now) => !Loop && now - StartTime >= Variation.Clip.Length;
}
