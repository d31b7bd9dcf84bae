using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// A level scene with its run bookkeeping, the full head-up display (objective and feedback lines included), the pause menu, the revive and
/// more-eyes windows, and a panel to take a bag, find an eye, use the exit or be caught. The bags
/// and the exit are the real ones, unseen: a run counts only the bags it took, and the exit opens
/// only once the run's number is reached.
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
        var floors = root.AddComponent<FloorManager>();
        var bags = Bags(scene, floors);
        root.AddComponent<MoneyBagsManager>();
        var exit = scene.CreateObject("Exit").AddComponent<ExitDoor>();

        var canvas = Ui.Canvas(scene, "LevelCanvas");
        Ui.Panel(canvas, "Room", UiLayout.Fill, new Color(0.09f, 0.075f, 0.07f));
        Ui.Panel(canvas, "Floor", new UiLayout(new(0, 0.62f), new(1, 1), default, default), new Color(0.16f, 0.11f, 0.08f));
        Ui.Label(canvas, "Name", Localization.Get(ScoreDetails.LevelTerm(GameState.currentLevel) ?? GameState.currentLevel.ToString()), UiLayout.Centered(0, -205, 900, 70), 44);
        Ui.Button(canvas, "TakeBag", Localization.Get("TakeABag"), UiLayout.Centered(0, -112, 460, 58), () => NextBag(bags)?.Clicked(), "4");
        Ui.Button(canvas, "Escape", Localization.Get("FindTheExitAndEscape"), UiLayout.Centered(0, -40, 460, 58), exit.Clicked, "1");
        Ui.Button(canvas, "Caught", Localization.Get("GameOverTitle"), UiLayout.Centered(0, 32, 460, 58), () => scene.Runtime.Bus.Post(Messages.DEATH), "2");
        Ui.Button(canvas, "FindEye", Localization.Get("TutorialEye").Split('\n')[0], UiLayout.Centered(0, 104, 460, 58), () => scene.Runtime.Bus.Post(Messages.EYE_FOUND), "3");

        RunHud.Build(scene);
        LevelRun.AddRunLoop(scene);
    }

    /// <summary>As many unseen bags on each floor as the run's quota places there.</summary>
    private static List<MoneyBag> Bags(Scene scene, FloorManager floors)
    {
        var bags = new List<MoneyBag>();
        if (!LevelConfig.TryResolveCurrentRun(out var config)) return bags;
        var quota = config.GetBagsToActivate();
        float[] heights = [0f, floors.floor1, floors.floor2];
        for (int floor = 0; floor < quota.Length && floor < heights.Length; floor++)
            for (int i = 0; i < quota[floor]; i++)
            {
                var go = scene.CreateObject("MoneyBag");
                go.Tag = MoneyBag.BagTag;
                go.Transform.Position = new Vector3(i, heights[floor] + 0.5f, 0);
                bags.Add(go.AddComponent<MoneyBag>());
            }
        return bags;
    }

    /// <summary>The next bag still lying there, if any.</summary>
    private static MoneyBag? NextBag(List<MoneyBag> bags) => bags.Find(b => b.GameObject.ActiveSelf && !b.isCooldownActive);
}
