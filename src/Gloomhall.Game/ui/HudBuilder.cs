using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The level's head-up display: pause button, eye stock and eye button, sprint button with its
/// countdown, the potion countdown and the blinking "run" warning.
/// </summary>
public static class HudBuilder
{
    /// <summary>The counters a pickup flies into.</summary>
    public sealed record Parts(UiElement EyeCounter, UiLabel MeatCounter);

    private static readonly Color Warning = new(0.9f, 0.12f, 0.1f);

    public static Parts Build(Scene scene, PauseManager pause)
    {
        scene.CreateObject(nameof(EyesManager)).AddComponent<EyesManager>();
        scene.CreateObject(nameof(EventsManager)).AddComponent<EventsManager>();
        var canvas = Ui.Canvas(scene, "Hud", CanvasOrder.Hud);

        var pauseButton = Ui.Button(canvas, "PauseButton", "II", new UiLayout(new(1, 0), new(1, 0), new(-124, 24), new(-24, 84)), pause.ShowMenu, "Esc");
        pauseButton.GameObject.AddComponent<HideWhenGamePaused>();

        var parts = EyeCounter(canvas);
        EyeButton(canvas);
        SprintButton(canvas);

        var countdown = canvas.GameObject.AddComponent<Countdown>();
        countdown.text = Ui.Label(canvas, "Countdown", "", new UiLayout(new(0.5f, 0), new(0.5f, 0), new(-120, 24), new(120, 74)), 40);

        var run = Ui.Label(canvas, "RunWarning", Localization.Get("RunWarning"), new UiLayout(new(0.5f, 0), new(0.5f, 0), new(-300, 90), new(300, 170)), 64);
        run.Color = Warning;
        run.Enabled = false;
        run.GameObject.AddComponent<Blink>().run = run;
        return parts;
    }

    private static Parts EyeCounter(UiCanvas canvas)
    {
        var box = Ui.Panel(canvas, "EyesCounter", new UiLayout(new(1, 0), new(1, 0), new(-220, 96), new(-24, 156)), new Color(0.05f, 0.045f, 0.05f, 0.8f));
        box.BorderColor = new Color(0.4f, 0.3f, 0.28f, 0.8f);
        box.BorderWidth = 1.5f;
        var white = Ui.Panel(box, "EyeWhite", new UiLayout(new(0, 0.5f), new(0, 0.5f), new(14, -12), new(58, 12)), new Color(0.85f, 0.82f, 0.76f));
        Ui.Panel(white, "Iris", UiLayout.Centered(0, 0, 16, 20), Ui.Blood);
        var counter = box.GameObject.AddComponent<EyesCounterLabel>();
        counter.labelEyes = Ui.Label(box, "EyesCount", "0", new UiLayout(new(0, 0), new(0, 1), new(68, 0), new(118, 0)), 32, TextAlign.Start);
        var marker = Ui.Panel(box, "AddMoreEyesBackground", new UiLayout(new(1, 0.5f), new(1, 0.5f), new(-52, -18), new(-16, 18)), Ui.Blood);
        counter.addMoreEyesBackground = marker;
        counter.addMoreEyesImage = Ui.Label(marker, "AddMoreEyesImage", "+", UiLayout.Fill, 30);
        var meat = Ui.Label(canvas, "MeatCount", "0", new UiLayout(new(1, 0), new(1, 0), new(-220, 162), new(-24, 202)), 26, TextAlign.End);
        meat.Enabled = GameState.currentEnemy == Enemy.Dog;
        counter.labelMeat = meat;
        var hide = box.GameObject.AddComponent<HideWhenGamePaused>();
        hide.panel = box.GameObject;
        var highlight = box.GameObject.AddComponent<EyeHighlightHandler>();
        highlight.animator = HudIconPulse.Add(box);
        highlight.meatAnimator = HudIconPulse.Add(meat);
        return new Parts(white, meat);
    }

    private static void EyeButton(UiCanvas canvas)
    {
        var button = Ui.Button(canvas, "EyeButton", Localization.Get("UseEye"), new UiLayout(new(1, 1), new(1, 1), new(-200, -220), new(-24, -150)), () => { }, "Q");
        button.GameObject.AddComponent<EyeButton>();
    }

    private static void SprintButton(UiCanvas canvas)
    {
        var button = Ui.Button(canvas, "SprintButton", Localization.Get("Sprint"), new UiLayout(new(1, 1), new(1, 1), new(-200, -130), new(-24, -40)), () => { }, "Shift");
        var sprint = button.GameObject.AddComponent<SprintManager>();
        var counter = Ui.Label(button, "SprintCounter", "", new UiLayout(new(0, 1), new(1, 1), new(0, -34), new(0, -4)), 22);
        counter.Color = new Color(0.95f, 0.75f, 0.55f);
        sprint.counter = counter;
        var hide = button.GameObject.AddComponent<HideWhenGamePaused>();
        hide.text = counter;
    }
}
