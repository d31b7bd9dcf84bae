using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The stored master volume, applied to the audio manager's mixer and music.</summary>
public static class GameAudio
{
    public static void ApplyMasterVolume(GameRuntime runtime)
    {
        float v = GameState.GetMasterVolume();
        runtime.Audio.MasterVolume = v;
        runtime.Audio.PlaylistMasterVolume = v;
    }
}
