using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>A framed window with a header bar, the house look of the level's modal windows.</summary>
public static class Window
{
    public const float HeaderHeight = 56;

    public static UiPanel Build(UiCanvas canvas, string name, string title, UiLayout layout)
    {
        var window = Ui.Panel(canvas, name, layout, new Color(0.06f, 0.055f, 0.06f, 0.97f));
        window.BorderColor = new Color(0.5f, 0.36f, 0.32f, 0.95f);
        window.BorderWidth = 2;
        var bar = Ui.Panel(window, "HeaderBar", new UiLayout(new(0, 0), new(1, 0), new(0, 0), new(0, HeaderHeight)), new Color(0.18f, 0.05f, 0.05f, 1f));
        Ui.Label(bar, "Header", title, UiLayout.Inset(24, 0, 24, 0), 28);
        return window;
    }

    /// <summary>A centred box of the given width and height whose top is <paramref name="top"/> below the window's top.</summary>
    public static UiLayout Line(float top, float width, float height) =>
        new(new(0.5f, 0), new(0.5f, 0), new(-width / 2, top), new(width / 2, top + height));
}
