using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The stored volumes, applied to the audio manager's mixer, music and groups.</summary>
public static class GameAudio
{
    public static void ApplyMasterVolume(GameRuntime runtime) => SoundMix.Apply(runtime);
}
