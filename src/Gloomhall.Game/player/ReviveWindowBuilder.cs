/*
 * Builds the revive window on a modal canvas, ties its price label and two buttons to a new
 * ReviveManager, and returns that manager with the canvas still hidden.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The window that offers a revive for coins after a catch.</summary>
public static class ReviveWindowBuilder
{
    public static ReviveManager Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "ReviveWindow", CanvasOrder.ReviveWindow, modal: true);
        // The manager gets an object of its own, so hiding the canvas does not deactivate the
        // manager along with it.
        var revive = scene.CreateObject(nameof(ReviveManager)).AddComponent<ReviveManager>();
        revive.canvas = canvas.GameObject;
        Ui.Panel(canvas, "Shade", UiLayout.Fill, new Color(0, 0, 0, 0.85f));
        var window = Window.Build(canvas, "Window", Localization.Get("ReviveTitle"), UiLayout.Centered(0, 0, 600, 330));
        Ui.Label(window, "Question", Localization.Get("ReviveQuestion"), new UiLayout(new(0, 0), new(1, 0), new(30, 76), new(-30, 130)), 28);
        PriceTag(window, 140, out revive.revivePriceWithCoinsLabel);
        // Both buttons are placed from the middle of the window: -270 to -10 and 10 to 270 make
        // each 260 wide, with a gap of 20 between them and 30 left at either side of the 600-wide
        // window.
        revive.reviveWithCoinsButton = Ui.Button(window, "ReviveWithCoins", Localization.Get("ReviveWithCoins"),
            new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-270, -90), new(-10, -30)), revive.BuyReviveWithCoins, "Enter");
        revive.declineButton = Ui.Button(window, "ReviveDecline", Localization.Get("ReviveDecline"),
            new UiLayout(new(0.5f, 1), new(0.5f, 1), new(10, -90), new(270, -30)), revive.Cancel);
        canvas.GameObject.SetActive(false);
        return revive;
    }

    /// <summary>A gold coin and the price beside it, centred at <paramref name="top"/>.</summary>
    public static void PriceTag(UiPanel window, float top, out UiLabel? price)
    {
        var tag = Ui.Panel(window, "Price", Window.Line(top, 200, 48), new Color(0.12f, 0.07f, 0.05f, 0.9f));
        // The coin spans 24 to 52, a 28 by 28 square; the amount starts at 64, which leaves 12
        // between them.
        Ui.Panel(tag, "Coin", new UiLayout(new(0, 0.5f), new(0, 0.5f), new(24, -14), new(52, 14)), new Color(0.93f, 0.74f, 0.32f));
        price = Ui.Label(tag, "Amount", "", UiLayout.Inset(64, 0, 20, 0), 32, TextAlign.Start);
        price.Color = new Color(0.93f, 0.74f, 0.32f);
    }
}
