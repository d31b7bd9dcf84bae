/*
 * Hides an element at once, waits two frames in a routine, then rewrites its layout so its centre
 * lies on the chosen edge of the target, and shows it. The position is worked out once, from the
 * rectangles as they are then.
 */
using System.Collections;
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Pins an element's centre to one edge of another element once the layout has settled.</summary>
public sealed class UIPositionRelativeTo : Component
{
    public UiElement? relativeTo;
    public UIRelativeDirection position;
    public UiElement? image;

    protected override void Awake()
    {
        image ??= GetComponent<UiElement>();
        if (image != null) image.Enabled = false;
        StartRoutine(Place());
    }

    private IEnumerator Place()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        // The element stays hidden on this exit, because only the end of the routine enables it.
        if (image == null || relativeTo == null) yield break;
        var r = relativeTo.ScreenRect;
        var target = r.Center;
        switch (position)
        {
            case UIRelativeDirection.Left: target.X = r.X; break;
            case UIRelativeDirection.Right: target.X = r.Right; break;
            case UIRelativeDirection.Up: target.Y = r.Y; break;
            case UIRelativeDirection.Down: target.Y = r.Bottom; break;
        }
        var own = image.ScreenRect;
        var canvas = image.Canvas;
        float scale = canvas?.Scale ?? 1f;
        var parentRect = image.Transform.Parent?.GameObject.GetComponentInParent<UiElement>()?.ScreenRect ?? canvas?.ScreenRect ?? own;
        // Screen units become layout units: target (500, 300), parent corner (100, 100) and scale
        // 2 give offset (200, 100).
        var offset = (target - new Vector2(parentRect.X, parentRect.Y)) / scale;
        var size = own.Size / scale;
        image.Layout = new UiLayout(Vector2.Zero, Vector2.Zero, offset - size / 2, offset + size / 2);
        image.Enabled = true;
    }
}
