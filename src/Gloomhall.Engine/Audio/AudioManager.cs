using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Sound groups: silent until the synthesized sound library lands (replaced by the audio branch).</summary>
public sealed class AudioManager : IRuntimeSystem
{
    public float MasterVolume { get; set; } = 1;
    public float PlaylistMasterVolume { get; set; } = 1;
    public void PlaySound(string group, float volume = 1f, string? variation = null) { }
    public void PlaySound3DAtPoint(string group, Vector3 point, float volume = 1f, string? variation = null) { }
    public void PlaySound3DFollowTransform(string group, Transform follow, float volume = 1f, string? variation = null) { }
    public void StopAllOfSound(string group) { }
}
