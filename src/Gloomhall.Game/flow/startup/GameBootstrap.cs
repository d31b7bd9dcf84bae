using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Prepares a runtime to run the game and tells which scene it starts with.</summary>
public static class GameBootstrap
{
    public static string Install(GameRuntime runtime, LaunchSettings launch)
    {
        GameContent.Install(runtime);
        GameScenes.RegisterAll(runtime.Scenes);
        _ = runtime.Ui; // routes input to widgets from the first frame
        SettingsAtLaunch.Apply(runtime);
        string start = ChooseStart(launch);
        if (start != MyScenes.INIT_NINTENDO_SWITCH_IF_NEEDED) StartServicesWithoutInit(runtime);
        if (launch.Autoplay) new GameObject(nameof(AutoplayBot), runtime.Scenes.Persistent).AddComponent<AutoplayBot>().StartFromMenu(launch);
        return start;
    }

    /// <summary>A run or scene started from the command line skips "Init", which normally starts these.</summary>
    private static void StartServicesWithoutInit(GameRuntime runtime)
    {
        var persistent = runtime.Scenes.Persistent;
        new GameObject(nameof(LoadStoredValues), persistent).AddComponent<LoadStoredValues>();
        new GameObject(nameof(AnalyticsInit), persistent).AddComponent<AnalyticsInit>();
        new GameObject(nameof(RemoteSettingsProvider), persistent).AddComponent<RemoteSettingsProvider>();
    }

    private static string ChooseStart(LaunchSettings launch)
    {
        if (launch.FromMenu != null) return MyScenes.MENU;
        if (launch.Level is { } level)
        {
            GameState.currentLevel = level;
            if (launch.Monster is { } m) GameState.currentEnemy = m;
            if (launch.Mode is { } mode) GameState.currentMode = mode;
            if (launch.Difficulty is { } d) GameState.currentDifficulty = d;
            GameState.chosenStoreItem = null;
            GameState.expertMode = true;
            LoadingScene.autoContinue = true;
            return launch.Scene ?? MyScenes.LOADING;
        }
        return launch.Scene ?? MyScenes.INIT_NINTENDO_SWITCH_IF_NEEDED;
    }
}
