/*
 * Builds the toast and message box scenes, each a canvas with a panel and the component that runs
 * it. The message labels start empty; CustomToast and MessageBox fill them in their Start with the
 * text asked for.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Small scenes loaded on top of others: the toast and the message box.</summary>
public static class OverlayScenes
{
    public static void BuildToast(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "ToastCanvas", CanvasOrder.Toast);
        // Anchored to the bottom centre: 720 wide and 64 high, its lower edge 86 above the
        // screen's.
        var panel = Ui.Panel(canvas, "Toast", new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-360, -150), new(360, -86)), new Color(0.05f, 0.045f, 0.05f, 0.92f));
        panel.BorderColor = new Color(0.5f, 0.4f, 0.35f, 0.9f);
        panel.BorderWidth = 1.5f;
        var toast = canvas.GameObject.AddComponent<CustomToast>();
        toast.messageLabel = Ui.Label(panel, "Message", "", UiLayout.Inset(16, 4, 16, 4), 24);
    }

    public static void BuildMessageBox(Scene scene)
    {
        var canvas = Ui.Canvas(scene, "MessageBoxCanvas", CanvasOrder.MessageBox, modal: true);
        Ui.Panel(canvas, "Shade", UiLayout.Fill, Ui.Shade);
        var panel = Ui.Panel(canvas, "Box", UiLayout.Centered(0, 0, 640, 300), new Color(0.07f, 0.06f, 0.065f, 0.98f));
        panel.BorderColor = new Color(0.55f, 0.42f, 0.36f, 1f);
        panel.BorderWidth = 2;
        var box = canvas.GameObject.AddComponent<MessageBox>();
        // The bottom inset of 100 keeps the text above the button, whose top is 84 from the
        // panel's lower edge.
        box.messageLabel = Ui.Label(panel, "Message", "", UiLayout.Inset(30, 24, 30, 100), 26);
        box.okButton = Ui.Button(panel, "Ok", Localization.Get("OK"), new UiLayout(new(0.5f, 1), new(0.5f, 1), new(-110, -84), new(110, -28)), box.OkButtonClicked, "Enter");
    }
}
