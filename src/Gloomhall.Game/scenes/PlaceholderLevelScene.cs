using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A level scene with its run bookkeeping and a panel to end the run by winning, dying or quitting.</summary>
public static class PlaceholderLevelScene
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Level");
        root.AddComponent<MKCleaner>();
        root.AddComponent<ScreenFader>();
        root.AddComponent<MyGameSettings>();
        root.AddComponent<LevelLoadedCustomEvent>();
        var canvas = Ui.Canvas(scene, "HudCanvas");
        Ui.Panel(canvas, "Room", UiLayout.Fill, new Color(0.09f, 0.075f, 0.07f));
        Ui.Panel(canvas, "Floor", new UiLayout(new(0, 0.62f), new(1, 1), default, default), new Color(0.16f, 0.11f, 0.08f));
        Ui.Label(canvas, "Name", Localization.Get(LevelTerm(GameState.currentLevel)), UiLayout.Centered(0, -220, 900, 70), 44);
        Ui.Button(canvas, "Escape", Localization.Get("FindTheExitAndEscape"), UiLayout.Centered(0, -40, 460, 58), () => RunEnd.Exit(scene.Runtime), "1");
        Ui.Button(canvas, "Caught", Localization.Get("GameOverTitle"), UiLayout.Centered(0, 32, 460, 58), () => RunEnd.Lost(scene.Runtime, canEscape: false), "2");
        Ui.Button(canvas, "Quit", Localization.Get("QuitToMenu"), UiLayout.Centered(0, 104, 460, 58), () => RunEnd.QuitToMenu(scene.Runtime), "3");
    }

    public static string LevelTerm(Level level) => level switch
    {
        Level.School => "SchoolLevelName",
        _ => level.ToString(),
    };
}
