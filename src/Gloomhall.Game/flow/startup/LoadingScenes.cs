/*
 * Builds the scenes that cover a wait: the menu loader, the transitions before and after a run,
 * and the level loading screen. Each builder makes a canvas, adds the component that drives the
 * scene, and hands it the widgets it will update. The logic stays in those components, which need
 * their fields filled before their Awake reads them.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The menu loader, the transitions around a run and the level loading screen.</summary>
public static class LoadingScenes
{
    public static void BuildMenuLoader(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        StartupScenes.Title(canvas);
        var loader = canvas.GameObject.AddComponent<LoadMenu>();
        loader.image = Ui.ProgressBar(canvas, "Progress", StartupScenes.BarLayout(80));
        // LoadingProgress writes nothing until the progress rises above 0, so the label needs its
        // "0%" from here.
        loader.label = Ui.Label(canvas, "Percent", "0%", UiLayout.Centered(0, 125, 300, 40), 24);
        canvas.GameObject.AddComponent<MKCleaner>();
    }

    public static void BuildPreGame(Scene scene) => BuildTransition(scene, beforeTheLevel: true);
    public static void BuildPostGame(Scene scene) => BuildTransition(scene, beforeTheLevel: false);

    /// <summary>
    /// Both transitions get the same widgets and the same PostGameAd; just the flag tells it which
    /// side of the run it is on.
    /// </summary>
    private static void BuildTransition(Scene scene, bool beforeTheLevel)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        var panel = Ui.Panel(canvas, "LoadingPanel", UiLayout.Fill, Color.Clear);
        var ad = canvas.GameObject.AddComponent<PostGameAd>();
        ad.isPlayerBeforeTheLevel = beforeTheLevel;
        ad.loadingPanel = panel.GameObject;
        ad.image = Ui.ProgressBar(panel, "Progress", StartupScenes.BarLayout(40));
        ad.pleaseWait = Ui.Label(panel, "PleaseWait", "", UiLayout.Centered(0, -10, 600, 50), 30);
        ad.continueButton = Ui.Button(panel, "Continue", Localization.Get("Continue"), UiLayout.Centered(0, 140, 320, 56), ad.AdClosedContinue, "Enter");
        canvas.GameObject.AddComponent<MenuFocus>().first = ad.continueButton;
        canvas.GameObject.AddComponent<MKCleaner>();
    }

    public static void BuildLoading(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "Canvas");
        Ui.Backdrop(canvas);
        var loading = canvas.GameObject.AddComponent<LoadingScene>();
        var objectives = Ui.Panel(canvas, "ObjectivesPanel", UiLayout.Centered(0, -90, 900, 330), new Color(0.06f, 0.055f, 0.06f, 0.92f));
        objectives.BorderColor = new Color(0.4f, 0.3f, 0.28f, 0.9f);
        objectives.BorderWidth = 2;
        loading.objectivesPanel = objectives.GameObject;
        Ui.Label(objectives, "Heading", Localization.Get("ObjectivesTitle"), new UiLayout(new(0, 0), new(1, 0), new(0, 16), new(0, 66)), 34).Color = Ui.Blood with { R = 0.85f };
        // Empty here because LoadingScene.Awake writes the objective into it. The rows are stacked
        // by hand: heading from 16 to 66, this line from 76 to 120, group text from 130, so a
        // taller row means moving those below it.
        loading.objectivesMoneyBags = Ui.Label(objectives, "MoneyBags", "", new UiLayout(new(0, 0), new(1, 0), new(0, 76), new(0, 120)), 28);
        // Every group fills the same rectangle, so the texts would overprint if more than one
        // stayed visible. They are left active here, and LoadingScene.Awake hides all but the
        // chosen one.
        GameObject Group(string term)
        {
            var l = Ui.Label(objectives, term, Localization.Get(term), UiLayout.Inset(50, 130, 50, 20), 24);
            l.Color = Ui.Dim with { R = 0.78f, G = 0.74f, B = 0.7f };
            return l.GameObject;
        }
        loading.objectivesGroupStandard = Group("ObjectivesStandard");
        loading.objectivesGroupHalloween = Group("ObjectivesHalloween");
        loading.objectivesGroupEndless = Group("ObjectivesEndless");
        loading.objectivesGroupHospital = Group("ObjectivesHospital");
        loading.objectivesGroupDog = Group("ObjectivesDog");
        loading.objectivesGroupSchool = Group("ObjectivesSchool");
        loading.objectivesGroupSandbox = Group("ObjectivesSandbox");

        // Covers the lower half of the canvas, so its children, anchored to its top edge, are
        // measured from the middle of the screen. The objectives panel, 330 high and centred 90
        // above the middle, ends 75 below it; the bar starts at 130, the wait text at 160 and the
        // button at 220, which keeps them all apart.
        var panel = Ui.Panel(canvas, "LoadingPanel", new UiLayout(new(0, 0.5f), new(1, 1), Vector2.Zero, Vector2.Zero), Color.Clear);
        loading.loadingPanel = panel.GameObject;
        loading.image = Ui.ProgressBar(panel, "Progress", new UiLayout(new(0.5f, 0), new(0.5f, 0), new(-300, 130), new(300, 148)));
        // Stays blank until ClickToContinue fills it, when the button disappears.
        loading.pleaseWait = Ui.Label(panel, "PleaseWait", "", new UiLayout(new(0.5f, 0), new(0.5f, 0), new(-300, 160), new(300, 200)), 24);
        loading.continueButton = Ui.Button(panel, "Continue", Localization.Get("Continue"), new UiLayout(new(0.5f, 0), new(0.5f, 0), new(-170, 220), new(170, 280)), loading.ClickToContinue, "Enter");
        canvas.GameObject.AddComponent<MenuFocus>().first = loading.continueButton;
        canvas.GameObject.AddComponent<MKCleaner>();
    }
}
