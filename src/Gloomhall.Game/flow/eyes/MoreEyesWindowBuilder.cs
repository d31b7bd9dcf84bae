/*
 * Builds a modal canvas with a shade, a titled window, a price tag and two buttons, and hands the
 * pieces to a new MoreEyesManager, whose methods the buttons call.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The window that sells more eyes for coins when the stock is empty.</summary>
public static class MoreEyesWindowBuilder
{
    public static MoreEyesManager Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "MoreEyesWindow", CanvasOrder.MoreEyesWindow, modal: true);
        // The manager gets an object of its own, so switching the canvas off does not switch the
        // manager off too.
        var more = scene.CreateObject(nameof(MoreEyesManager)).AddComponent<MoreEyesManager>();
        more.moreEyesCanvas = canvas.GameObject;
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var window = Window.Build(canvas, "Window", Localization.Get("MoreEyesTitle"), UiLayout.Centered(0, 0, 600, 340));
        Ui.Label(window, "Text", Localization.Get("MoreEyesText"), new UiLayout(new(0, 0), new(1, 0), new(30, 72), new(-30, 140)), 25);
        ReviveWindowBuilder.PriceTag(window, 150, out more.moreEyesPriceWithCoinsLabel);
        // Offsets -270 to -10 here and 10 to 270 below make two 260-wide buttons with a 20 gap
        // around the centre.
        more.getMoreEyesWithCoinsButton = Ui.Button(window, "MoreEyesBuy", Localization.Get("MoreEyesBuy"),
            new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-270, -90), new(-10, -30)), more.BuyMoreEyesWithCoins, "Enter");
        Ui.Button(window, "MoreEyesClose", Localization.Get("Close"),
            new UiLayout(new(0.5f, 1), new(0.5f, 1), new(10, -90), new(270, -30)), more.Close, "Esc");
        canvas.GameObject.SetActive(false);
        return more;
    }
}
