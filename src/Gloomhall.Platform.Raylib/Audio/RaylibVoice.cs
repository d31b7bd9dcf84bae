using Raylib_cs;

namespace Gloomhall.Platform.Raylib;

/// <summary>A voice on the device: a one-shot is a sound alias of its clip, a loop a music stream over WAV bytes in native memory.</summary>
internal sealed class RaylibVoice
{
    public required Engine.AudioClip Clip { get; init; }
    public Sound Alias { get; init; }
    public Music Stream { get; init; }
    public bool IsLoop { get; init; }

    /// <summary>The WAV image a looping stream reads from; raylib keeps a pointer to it, so it lives until the stream is unloaded.</summary>
    public nint StreamMemory { get; init; }
}
