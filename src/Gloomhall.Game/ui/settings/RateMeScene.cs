/*
 * Builds the rating prompt as a modal canvas holding a shade, an opaque window and three buttons
 * wired to the RateMe component on the canvas object.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The rating prompt's scene: a question and three answers over the win screen.</summary>
public static class RateMeScene
{
    public static void Build(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "RateMeCanvas", CanvasOrder.Options, modal: true);
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var window = Window.Build(canvas, "RateMeWindow", Localization.Get("RateMeTitle"), UiLayout.Centered(0, 0, 860, 320));
        window.Color = window.Color with { A = 1 }; // the result card under it must not show through
        var rate = canvas.GameObject.AddComponent<RateMe>();
        Ui.Label(window, "RateMeText", Localization.Get("RateMeText"), new UiLayout(new(0, 0), new(1, 0), new(40, 76), new(-40, 190)), 26);
        // Kept on the component because RateMe.Start gives it the focus.
        rate.agreeButton = Ui.Button(window, "Agree", Localization.Get("RateMeAgree"), Answer(0), rate.Agree, "Enter");
        Ui.Button(window, "Later", Localization.Get("RateMeLater"), Answer(1), rate.Later, "Esc");
        Ui.Button(window, "Disagree", Localization.Get("RateMeDisagree"), Answer(2), rate.Disagree);
    }

    private static UiLayout Answer(int index)
    {
        const float width = 250, gap = 20;
        // Centres the row: three buttons and two gaps span 790, so the left edges fall at -395,
        // -125 and 145, and the last button ends at 395.
        float x = -(3 * width + 2 * gap) / 2 + index * (width + gap);
        return new UiLayout(new(0.5f, 1), new(0.5f, 1), new(x, -96), new(x + width, -40));
    }
}
