/*
 * Assembles the journal once per level scene from the level and enemy in GameState, so both must
 * be set before Build runs. The manager and the window get objects of their own, while the sheet,
 * progress label and close button go under a modal canvas that starts hidden. The HUD button calls
 * the manager, which holds the window.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The journal of a level scene: its manager, its window over the paused run, and its HUD button.</summary>
public static class JournalRunBuilder
{
    public const float WindowWidth = 1100;
    public const float WindowHeight = 620;

    public static void Build(Scene scene, UiCanvas hud, UiLayout buttonLayout)
    {
        var entries = Journal.ForRun(GameState.currentLevel, GameState.currentEnemy);
        var manager = scene.CreateObject(nameof(JournalManager)).AddComponent<JournalManager>();
        var window = scene.CreateObject(nameof(JournalWindow)).AddComponent<JournalWindow>();
        manager.window = window;

        var canvas = Ui.Canvas(scene, "JournalCanvas", CanvasOrder.Map, modal: true);
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var panel = Window.Build(canvas, "Window", Localization.Get("JournalTitle"), UiLayout.Centered(0, 0, WindowWidth, WindowHeight));
        var progress = Ui.Label(panel, "Progress", Journal.Progress(entries), new UiLayout(new(1, 0), new(1, 0), new(-200, 0), new(-24, Window.HeaderHeight)), 24, TextAlign.End);
        progress.Color = Ui.Dim;
        progress.GameObject.AddComponent<JournalProgressLabel>().entries = entries;
        // The bottom inset of 84 clears the close button, whose top edge is 70 above the panel's
        // bottom, leaving a gap of 14.
        window.sheet = JournalSheet.Build(panel, "Entries", entries, UiLayout.Inset(24, Window.HeaderHeight + 20, 24, 84));
        window.closeButton = Ui.Button(panel, "CloseJournal", Localization.Get("Close"), new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-130, -70), new(130, -20)), window.CloseJournal, "J");
        window.canvas = canvas;
        // Hidden only after everything is built; JournalWindow sits outside this canvas, so it
        // isn't deactivated with it and can switch it on again.
        canvas.GameObject.SetActive(false);

        var button = HudBuilder.KeyHint(hud, "JournalButton", Localization.Get("JournalTitle"), buttonLayout, manager.ShowJournal, "J");
        button.GameObject.AddComponent<JournalButton>();
        BindingHint.Attach(button, "Journal");
        window.buttonAnimator = HudIconPulse.Add(button);
    }
}
