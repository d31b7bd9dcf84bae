using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The player's four volumes on the audio manager: master over everything, music over the menu's
/// theme and any playlist, monster voices over the monsters' groups, effects over the rest.
/// </summary>
public static class SoundMix
{
    /// <summary>Groups that are the menu's music.</summary>
    public static readonly string[] MusicGroups = ["Menu"];

    /// <summary>Groups that are a monster's voice.</summary>
    public static readonly string[] MonsterVoiceGroups = ["Enemy", "mmm", "Charlie", "Dog", "CustomRozuvi", "JackO"];

    public static void Apply(GameRuntime runtime)
    {
        var audio = runtime.Audio;
        float master = GameState.GetMasterVolume();
        audio.MasterVolume = master;
        audio.PlaylistMasterVolume = master * PlayerSettings.MusicVolume;
        foreach (var group in audio.Groups) audio.SetGroupMixVolume(group, VolumeOf(group));
    }

    /// <summary>The player's volume for <paramref name="group"/> (master not included).</summary>
    public static float VolumeOf(string group) =>
        Array.IndexOf(MusicGroups, group) >= 0 ? PlayerSettings.MusicVolume
        : Array.IndexOf(MonsterVoiceGroups, group) >= 0 ? PlayerSettings.MonsterVoicesVolume
        : PlayerSettings.EffectsVolume;
}
