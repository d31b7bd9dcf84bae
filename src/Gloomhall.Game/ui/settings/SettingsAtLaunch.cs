using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>What the stored settings change before the first scene: the controls, the brightness, the volumes, the window.</summary>
public static class SettingsAtLaunch
{
    public static void Apply(GameRuntime runtime)
    {
        GameBrightness.Apply(GameState.GetBrightness());
        SoundMix.Apply(runtime);
        var persistent = runtime.Scenes.Persistent;
        new GameObject(nameof(LastInputDevice), persistent).AddComponent<LastInputDevice>();
        new GameObject(nameof(StoredControls), persistent).AddComponent<StoredControls>();
    }

    /// <summary>The stored window settings, once the window exists; nothing when the player never chose any.</summary>
    public static void ApplyDisplay(GameRuntime runtime)
    {
        if (PlayerSettings.HasStoredDisplay) runtime.Display.Apply(PlayerSettings.Display);
    }
}
