using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// The level's head-up display: pause button, eye stock and eye button, sprint button with its
/// countdown, the potion countdown and the blinking "run" warning. The buttons are small key hints
/// in a corner, still clickable: on a desktop the keys do the work.
/// </summary>
public static class HudBuilder
{
    /// <summary>The counters a pickup flies into.</summary>
    public sealed record Parts(UiElement EyeCounter, UiLabel MeatCounter);

    private static readonly Color Warning = new(0.9f, 0.12f, 0.1f);
    public const float KeyHintHeight = 36;
    /// <summary>The bottom edge of the lowest button of the right-hand column (the eye's), and the rise from one button to the next.</summary>
    private const float ColumnBottom = 104;
    private const float ColumnStep = 46;

    /// <summary>The Mansion's map sits right above the eye; levels without one move the buttons above it down.</summary>
    public static bool HasMapButton => GameState.currentLevel == Level.Mansion;
    public static int JournalSlot => HasMapButton ? 2 : 1;
    public static int MeatSlot => JournalSlot + 1;

    /// <summary>Slot <paramref name="slot"/> of the right-hand column of buttons, counted up from the eye's (0).</summary>
    public static UiLayout ColumnSlot(int slot)
    {
        float bottom = ColumnBottom + ColumnStep * slot;
        return new UiLayout(new(1, 1), new(1, 1), new(-154, -bottom - KeyHintHeight), new(-24, -bottom));
    }
    public static readonly UiLayout RunWarningLayout = new(new(0.5f, 1), new(0.5f, 1), new(-220, -88), new(220, -20));
    private const float KeyHintFont = 19;

    public static Parts Build(Scene scene, PauseManager pause)
    {
        scene.CreateObject(nameof(EyesManager)).AddComponent<EyesManager>();
        scene.CreateObject(nameof(EventsManager)).AddComponent<EventsManager>();
        var canvas = Ui.Canvas(scene, "Hud", CanvasOrder.Hud);

        var pauseButton = KeyHint(canvas, "PauseButton", Localization.Get("Pause"), new UiLayout(new(1, 0), new(1, 0), new(-154, 24), new(-24, 24 + KeyHintHeight)), pause.ShowMenu, "Esc");
        var pauseHide = pauseButton.GameObject.AddComponent<HideWhenGamePaused>();
        BindingHint.Attach(pauseButton, "Pause");

        var parts = EyeCounter(canvas);
        EyeButton(canvas);
        var sprintHide = SprintButton(canvas);
        if (HasMapButton) MapButton(scene, canvas);
        JournalRunBuilder.Build(scene, canvas, ColumnSlot(JournalSlot));
        TutorialTipsBuilder.Build(scene, pauseHide, sprintHide);

        var countdown = canvas.GameObject.AddComponent<Countdown>();
        countdown.text = Ui.Label(canvas, "Countdown", "", new UiLayout(new(0.5f, 0), new(0.5f, 0), new(-120, 24), new(120, 74)), 40);

        // Low on the screen: the monster's face fills the middle as it closes in.
        var run = Ui.Label(canvas, "RunWarning", Localization.Get("RunWarning"), RunWarningLayout, 56);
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
        var eye = HudEyeIcon.Build(box, new UiLayout(new(0, 0.5f), new(0, 0.5f), new(14, -HudEyeIcon.Height / 2), new(14 + HudEyeIcon.Width, HudEyeIcon.Height / 2)));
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
        return new Parts(eye, meat);
    }

    private static void EyeButton(UiCanvas canvas)
    {
        var button = KeyHint(canvas, "EyeButton", Localization.Get("UseEye"), ColumnSlot(0), () => { }, "Q");
        TutorialHeldButton.Attach(button.GameObject.AddComponent<EyeButton>(), TutorialStep.Eye, Messages.EYE_FOUND);
        BindingHint.Attach(button, "MonsterView");
    }

    private static void MapButton(Scene scene, UiCanvas canvas)
    {
        scene.CreateObject(nameof(MapManager)).AddComponent<MapManager>();
        var button = KeyHint(canvas, "MapButton", Localization.Get("Map"), ColumnSlot(1),
            () => { if (MapManager.HasInstance) MapManager.Instance!.ShowMap(); }, "M");
        TutorialHeldButton.Attach(button.GameObject.AddComponent<HideWhenGamePaused>(), TutorialStep.Map, Messages.MAP_FRAGMENT_DISCOVERED);
    }

    private static HideWhenGamePaused SprintButton(UiCanvas canvas)
    {
        var button = KeyHint(canvas, "SprintButton", Localization.Get("Sprint"), new UiLayout(new(1, 1), new(1, 1), new(-154, -24 - KeyHintHeight), new(-24, -24)), () => { }, "Shift");
        var sprint = button.GameObject.AddComponent<SprintManager>();
        BindingHint.Attach(button, "Sprint");
        var counter = Ui.Label(button, "SprintCounter", "", new UiLayout(new(0, 0), new(1, 0), new(0, -30), new(0, -2)), 22);
        counter.Color = new Color(0.95f, 0.75f, 0.55f);
        sprint.counter = counter;
        var hide = button.GameObject.AddComponent<HideWhenGamePaused>();
        hide.text = counter;
        return hide;
    }

    /// <summary>A small, faint button that reads as the key and what it does; a click does the same.</summary>
    internal static UiButton KeyHint(UiCanvas canvas, string name, string caption, UiLayout layout, Action onClick, string key)
    {
        var b = Ui.Button(canvas, name, caption, layout, onClick, key);
        b.FontSize = KeyHintFont;
        b.NormalColor = new Color(0.06f, 0.055f, 0.055f, 0.55f);
        b.BorderColor = new Color(0.55f, 0.45f, 0.4f, 0.45f);
        return b;
    }
}
