/*
 * Builds the modal pause canvas and wires its buttons to a new PauseManager, which later shows and
 * hides that canvas.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The level's pause menu: resume, the options, and quit to the menu.</summary>
public static class PauseMenuBuilder
{
    public static PauseManager Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "PauseMenu", CanvasOrder.PauseMenu, modal: true);
        // The manager lives outside the canvas: its Update reads the pause keys and must run while
        // the menu is hidden.
        var pause = scene.CreateObject(nameof(PauseManager)).AddComponent<PauseManager>();
        pause.pauseMenu = canvas.GameObject;
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var window = Window.Build(canvas, "PauseWindow", Localization.Get("PauseTitle"), UiLayout.Centered(0, 0, 640, 520));
        var resume = Ui.Button(window, "Resume", Localization.Get("Resume"), Window.Line(80, 320, 58), pause.HideMenu, "Esc");
        Ui.Label(window, "OptionsTitle", Localization.Get("Options"), new UiLayout(new(0, 0), new(1, 0), new(0, 150), new(0, 190)), 24).Color = Ui.Dim;
        OptionsPanel.Build(window, 196);
        Ui.Button(window, "QuitToMenu", Localization.Get("QuitToMenu"), Window.Line(440, 320, 56), pause.QuitToMenu);
        // ShowMenu focuses this button each time the menu opens.
        pause.firstSelectable = resume;
        // The level starts with the menu closed, matching isOpen being false.
        canvas.GameObject.SetActive(false);
        return pause;
    }
}
