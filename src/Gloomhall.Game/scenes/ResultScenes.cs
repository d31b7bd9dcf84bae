/*
 * Builds the two screens that end a run, which share one layout and differ only in title and
 * result line. The public builders look up their texts when the scene is built, so the win line
 * reads GameState.runTime at that moment. From there the player goes back through the pre-level
 * scene for another run or through the menu loader to the menu.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The result screens after a run: "Win" and "Over".</summary>
public static class ResultScenes
{
    public static void BuildWin(Scene scene) => Build(scene, Localization.Get("WinTitle"), WinLine());
    public static void BuildOver(Scene scene) => Build(scene, Localization.Get("GameOverTitle"), Localization.Get("GameOverText"));

    private static string WinLine() =>
        Localization.Get("YouEscapedIn") + " " + FormatTime(GameState.runTime);

    public static string FormatTime(float seconds)
    {
        // Rounding to whole seconds before the split keeps the seconds part below 60: 59.7 becomes
        // 60 and shows as "1:00", and 125.4 shows as "2:05". There is no hours part, so 3600 shows
        // as "60:00".
        int s = (int)MathF.Round(seconds);
        return $"{s / 60}:{s % 60:00}";
    }

    private static void Build(Scene scene, string title, string line)
    {
        scene.CreateObject(nameof(RemoteConfigRefresh)).AddComponent<RemoteConfigRefresh>();
        scene.CreateObject(nameof(LevelLoadedCustomEvent)).AddComponent<LevelLoadedCustomEvent>();
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        var t = Ui.Label(canvas, "Title", title, UiLayout.Centered(0, -170, 1000, 110), 80);
        t.Color = new Color(0.86f, 0.82f, 0.76f);
        Ui.Label(canvas, "Result", line, UiLayout.Centered(0, -60, 1000, 60), 32);
        var again = Ui.Button(canvas, "PlayAgain", Localization.Get("PlayAgain"), UiLayout.Centered(0, 60, 380, 60),
            () => scene.Runtime.Scenes.Load(MyScenes.INTERSTITIAL_AD_BEFORE_THE_LEVEL), "Enter");
        Ui.Button(canvas, "BackToMenu", Localization.Get("BackToMenu"), UiLayout.Centered(0, 136, 380, 56),
            () => scene.Runtime.Scenes.Load(MyScenes.MENU_LOADER));
        canvas.GameObject.AddComponent<MenuFocus>().first = again;
        canvas.GameObject.AddComponent<MKCleaner>();
    }
}
