using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game;

/// <summary>Registers every scene of the game under its name.</summary>
public static class GameScenes
{
    /// <summary>Levels that are built from their file and must have one.</summary>
    public static readonly IReadOnlyList<Level> LevelsWithFiles = [Level.Mansion, Level.Hospital, Level.School];

    public static void RegisterAll(SceneManager scenes)
    {
        scenes.Register(MyScenes.INIT_NINTENDO_SWITCH_IF_NEEDED, StartupScenes.BuildLaunch);
        scenes.Register(MyScenes.INIT, StartupScenes.BuildInit);
        scenes.Register(MyScenes.GDPR_CONSENT, StartupScenes.BuildConsent);
        scenes.Register(MyScenes.INTRO, ChatScenes.BuildIntro);
        scenes.Register(MyScenes.OUTRO, ChatScenes.BuildOutro);
        scenes.Register(MyScenes.MENU_LOADER, LoadingScenes.BuildMenuLoader);
        scenes.Register(MyScenes.MENU, MenuScene.Build);
        scenes.Register(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL, LoadingScenes.BuildPreGame);
        scenes.Register(MyScenes.INTERSTITIAL_AD_AFTER_THE_LEVEL, LoadingScenes.BuildPostGame);
        scenes.Register(MyScenes.LOADING, LoadingScenes.BuildLoading);
        scenes.Register(MyScenes.WIN, ResultScenes.BuildWin);
        scenes.Register(MyScenes.GAME_OVER, ResultScenes.BuildOver);
        scenes.Register(MyScenes.CUSTOM_TOAST, OverlayScenes.BuildToast);
        scenes.Register(MyScenes.MESSAGE_BOX, OverlayScenes.BuildMessageBox);
        scenes.Register(OptionsScreen.SceneName, OptionsScreenBuilder.Build);
        scenes.Register(RateMe.SceneName, RateMeScene.Build);
        scenes.Register(TestbedScene.SceneName, TestbedScene.Build);
        RegisterLevels(scenes, LevelScenes.Directory, GameLevelKinds.Create());
    }

    /// <summary>
    /// The level scenes, from the files in <paramref name="directory"/>, all of the same kinds; a missing
    /// or unreadable file is refused and said.
    /// </summary>
    public static void RegisterLevels(SceneManager scenes, string directory, LevelKindRegistry kinds)
    {
        foreach (var level in LevelsWithFiles)
        {
            var name = MyScenes.LevelScene(level);
            scenes.Register(name, LevelScenes.Builder(Path.Combine(directory, name + ".level"), kinds, LevelRun.SetUpBuilt, LevelRefused.Build, LevelRun.Needs));
        }
    }
}
