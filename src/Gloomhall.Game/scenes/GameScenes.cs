/*
 * Fills the scene manager with a builder for each scene name, so that later loads by name, such as
 * the result screens' buttons, find what to build. Fixed scenes are bound to their build methods
 * directly, then the gameplay, monster and player kinds are registered, and last the three levels
 * get either a builder made from their level file or the placeholder.
 */
using Gloomhall.Engine;
using Gloomhall.Game.World.Levels;

namespace Gloomhall.Game;

/// <summary>Registers every scene of the game under its name.</summary>
public static class GameScenes
{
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
        scenes.Register(TestbedScene.SceneName, TestbedScene.Build);
        GameplayKinds.Register();
        MonsterKinds.Register();
        PlayerKinds.Register();
        foreach (var level in new[] { Level.Mansion, Level.Hospital, Level.School })
        {
            // The choice is made once, at registration: a level that LevelScenes does not find
            // here keeps the placeholder until RegisterAll runs again. Either way the name is
            // registered, so loading it has a builder to run.
            var name = MyScenes.LevelScene(level);
            if (LevelScenes.Exists(name))
                scenes.Register(name, LevelScenes.Builder(LevelScenes.PathOf(name), LevelRun.SetUpBuilt, LevelRefused.Build));
            else
                scenes.Register(name, PlaceholderLevelScene.Build);
        }
    }
}
