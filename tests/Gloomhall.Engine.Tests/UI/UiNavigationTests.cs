using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.UI;

/// <summary>Moving the focus with the arrows: along a row first, a named neighbour before the nearest, and nothing left unreachable.</summary>
public sealed class UiNavigationTests
{
    private static UiButton Button(UiCanvas canvas, string name, float x, float y, float w = 100, float h = 40)
    {
        var b = canvas.GameObject.Scene.CreateObject(name, canvas.Transform).AddComponent<UiButton>();
        b.Layout = new UiLayout(Vector2.Zero, Vector2.Zero, new Vector2(x, y), new Vector2(x + w, y + h));
        return b;
    }

    [Fact]
    public void Left_along_a_row_keeps_to_the_row_down_takes_a_named_neighbour_and_a_steep_one_is_still_reached()
    {
        using var host = TestScene.Start();
        host.Runtime.ScreenWidth = (int)UiCanvas.ReferenceWidth;
        host.Runtime.ScreenHeight = (int)UiCanvas.ReferenceHeight;
        var canvas = new GameObject("Canvas", host.Runtime.Scenes.ActiveScene!).AddComponent<UiCanvas>();
        var first = Button(canvas, "First", 0, 0);
        var second = Button(canvas, "Second", 200, 0);
        var third = Button(canvas, "Third", 400, 0);
        // Just below the third and a little left: by distance alone nearer than the second.
        var row = Button(canvas, "Row", 390, 85, 60, 30);
        // Below the row, but far to the side.
        var far = Button(canvas, "Far", 950, 180);
        var ui = host.Runtime.Ui;
        host.Frame();

        void Press(Key k) { host.Input.Tap(k); host.Frame(); }

        ui.Focus(third);
        Press(Key.Left);
        Assert.Equal("Second", ui.Focused?.Name);

        first.NavigateDown = row;
        ui.Focus(first);
        Press(Key.Down);
        Assert.Equal("Row", ui.Focused?.Name);

        // Nothing lies within 45 degrees below the row: the steep one is still reached.
        Press(Key.Down);
        Assert.Equal("Far", ui.Focused?.Name);
    }
}
