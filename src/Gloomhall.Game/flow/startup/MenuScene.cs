/*
 * Builds the main menu: its title, two buttons and the components that run beside them. Play
 * clears expert mode and loads the pre-level transition scene, which picks the intro chat or
 * loading screen; Quit closes the game.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The main menu.</summary>
public static class MenuScene
{
    public static void Build(Scene scene)
    {
        scene.CreateObject(nameof(RemoteConfigRefresh)).AddComponent<RemoteConfigRefresh>();
        scene.CreateObject(nameof(LevelLoadedCustomEvent)).AddComponent<LevelLoadedCustomEvent>();
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        // Sits higher than the default -60: the underline lands at -150 + 58 = -92, above Play at
        // 20.
        StartupScenes.Title(canvas, -150);
        canvas.GameObject.AddComponent<GameManager>();
        var play = Ui.Button(canvas, "Play", Localization.Get("MenuPlay"), UiLayout.Centered(0, 20, 360, 64), () =>
        {
            GameState.expertMode = false;
            scene.Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL);
        }, "Enter");
        play.FontSize = 30;
        Ui.Button(canvas, "Quit", Localization.Get("MenuQuit"), UiLayout.Centered(0, 100, 360, 56), () => scene.Runtime.Quit());
        canvas.GameObject.AddComponent<MenuFocus>().first = play;
        canvas.GameObject.AddComponent<MKCleaner>();
        canvas.GameObject.AddComponent<MenuNotice>();
    }
}
