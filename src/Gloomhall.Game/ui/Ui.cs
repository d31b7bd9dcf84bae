using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Builds the game's widgets with its house style, so screens read the same everywhere.</summary>
public static class Ui
{
    public static readonly Color Ink = new(0.92f, 0.89f, 0.84f);
    public static readonly Color Dim = new(0.62f, 0.58f, 0.55f);
    public static readonly Color Blood = new(0.72f, 0.12f, 0.10f);
    public static readonly Color BackdropColor = new(0.035f, 0.03f, 0.035f, 1f);
    public static readonly Color Shade = new(0, 0, 0, 0.72f);

    public static UiCanvas Canvas(Scene scene, string name, int sortOrder = 0, bool modal = false)
    {
        var go = scene.CreateObject(name);
        go.Layer = Layers.UI;
        var c = go.AddComponent<UiCanvas>();
        c.SortOrder = sortOrder;
        c.Modal = modal;
        return c;
    }

    public static GameObject Child(Component parent, string name) => parent.GameObject.Scene.CreateObject(name, parent.Transform);

    public static UiPanel Panel(Component parent, string name, UiLayout layout, Color color)
    {
        var p = Child(parent, name).AddComponent<UiPanel>();
        p.Layout = layout;
        p.Color = color;
        return p;
    }

    public static UiLabel Label(Component parent, string name, string text, UiLayout layout, float size = 26, TextAlign align = TextAlign.Center)
    {
        var l = Child(parent, name).AddComponent<UiLabel>();
        l.Layout = layout;
        l.Text = text;
        l.FontSize = size;
        l.HorizontalAlign = align;
        l.Color = Ink;
        return l;
    }

    public static UiButton Button(Component parent, string name, string text, UiLayout layout, Action onClick, string keyHint = "")
    {
        var b = Child(parent, name).AddComponent<UiButton>();
        b.Layout = layout;
        b.Text = text;
        b.KeyHint = keyHint;
        b.OnClick += onClick;
        return b;
    }

    public static UiImage Image(Component parent, string name, UiLayout layout, Color color, FillMethod fill = FillMethod.None)
    {
        var i = Child(parent, name).AddComponent<UiImage>();
        i.Layout = layout;
        i.Color = color;
        i.FillMethod = fill;
        return i;
    }

    /// <summary>
    /// A full-screen dark backdrop that warms to a faint red glow towards the bottom, under menu-like
    /// screens; below full <paramref name="opacity"/> a rendered scene shows through it.
    /// </summary>
    public static void Backdrop(UiCanvas canvas, float opacity = 1f)
    {
        // The glow is painted into the backdrop's own pixels rather than blended over them: each full
        // layer over the screen costs a whole pass of fill on a software renderer.
        const int Segments = 6;
        const float GlowStart = 0.45f;
        Panel(canvas, "Backdrop", new UiLayout(Vector2.Zero, new Vector2(1, GlowStart), Vector2.Zero, Vector2.Zero), BackdropColor with { A = opacity });
        for (int i = 0; i < Segments; i++)
        {
            float k0 = (float)i / Segments, k1 = (i + 1f) / Segments;
            var glow = Panel(canvas, "Glow", new UiLayout(new Vector2(0, GlowStart + (1 - GlowStart) * k0), new Vector2(1, GlowStart + (1 - GlowStart) * k1), Vector2.Zero, Vector2.Zero),
                GlowOver(k0, opacity));
            glow.BottomColor = GlowOver(k1, opacity);
        }
    }

    /// <summary>The backdrop with the glow laid over it, <paramref name="k"/> of the way down the glowing part (the glow grows with its square).</summary>
    private static Color GlowOver(float k, float opacity)
    {
        var glow = new Color(0.2f, 0.02f, 0.02f);
        float g = k * k * 0.8f;
        float alpha = opacity + g * (1 - opacity);
        return new Color(
            (glow.R * g + BackdropColor.R * opacity * (1 - g)) / alpha,
            (glow.G * g + BackdropColor.G * opacity * (1 - g)) / alpha,
            (glow.B * g + BackdropColor.B * opacity * (1 - g)) / alpha,
            alpha);
    }

    /// <summary>A progress bar: a dark track with a fill image that the caller drives.</summary>
    public static UiImage ProgressBar(Component parent, string name, UiLayout layout)
    {
        var track = Panel(parent, name, layout, new Color(0.12f, 0.1f, 0.1f, 0.9f));
        track.BorderColor = new Color(0.45f, 0.35f, 0.32f, 0.9f);
        track.BorderWidth = 1.5f;
        var fill = Image(track, name + "Fill", UiLayout.Inset(3, 3, 3, 3), Blood, FillMethod.Horizontal);
        fill.FillAmount = 0;
        return fill;
    }
}
