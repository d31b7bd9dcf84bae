using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>A sound that has just started: its group and variation, how it is placed, and where.</summary>
public readonly record struct SoundStart(string Group, string Variation, VoiceKind Kind, Vector3 Point, Transform? Source)
{
    /// <summary>Where the sound is now: on its transform while it follows one.</summary>
    public Vector3 Position => Kind == VoiceKind.Following && Source is { GameObject.IsDestroyed: false } s ? s.Position : Point;

    public bool IsPositional => Kind is VoiceKind.AtPoint or VoiceKind.AtTransform or VoiceKind.Following;
}
