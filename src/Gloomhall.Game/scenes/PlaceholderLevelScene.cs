using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A level scene with its run bookkeeping, the full head-up display, the pause menu, the revive and
/// more-eyes windows, and a panel to end the run by winning, being caught or finding an eye.
/// </summary>
public static class PlaceholderLevelScene
{
    public static void Build(Scene scene)
    {
        var root = scene.CreateObject("Level");
        root.AddComponent<MKCleaner>();
        root.AddComponent<ScreenFader>();
        root.AddComponent<MyGameSettings>();
        root.AddComponent<LevelLoadedCustomEvent>();
        var canvas = Ui.Canvas(scene, "LevelCanvas");
        Ui.Panel(canvas, "Room", UiLayout.Fill, new Color(0.09f, 0.075f, 0.07f));
        Ui.Panel(canvas, "Floor", new UiLayout(new(0, 0.62f), new(1, 1), default, default), new Color(0.16f, 0.11f, 0.08f));
        Ui.Label(canvas, "Name", Localization.Get(ScoreDetails.LevelTerm(GameState.currentLevel) ?? GameState.currentLevel.ToString()), UiLayout.Centered(0, -150, 900, 70), 44);
        Ui.Button(canvas, "Escape", Localization.Get("FindTheExitAndEscape"), UiLayout.Centered(0, -40, 460, 58), () => RunEnd.Exit(scene.Runtime), "1");
        Ui.Button(canvas, "Caught", Localization.Get("GameOverTitle"), UiLayout.Centered(0, 32, 460, 58), () => scene.Runtime.Bus.Post(Messages.DEATH), "2");
        Ui.Button(canvas, "FindEye", Localization.Get("TutorialEye").Split('\n')[0], UiLayout.Centered(0, 104, 460, 58), () => scene.Runtime.Bus.Post(Messages.EYE_FOUND), "3");

        LevelRun.AddRunLoop(scene);
    }
}
