namespace Gloomhall.Engine;

/// <summary>
/// Base of every widget. Its rectangle comes from its layout inside the nearest element (or canvas)
/// above it. Hide a widget by deactivating its object or disabling the component.
/// </summary>
public abstract class UiElement : Component
{
    public UiLayout Layout { get; set; } = UiLayout.Fill;

    /// <summary>Extra transparency applied to this element and everything under it.</summary>
    public float Alpha { get; set; } = 1f;

    public UiCanvas? Canvas => GetComponentInParent<UiCanvas>();

    /// <summary>The element's rectangle on screen in pixels.</summary>
    public RectF ScreenRect
    {
        get
        {
            var canvas = Canvas;
            float scale = canvas?.Scale ?? 1f;
            var parent = Transform.Parent?.GameObject.GetComponentInParent<UiElement>();
            var parentRect = parent?.ScreenRect ?? canvas?.ScreenRect ?? new RectF(0, 0, Runtime.ScreenWidth, Runtime.ScreenHeight);
            return Layout.Resolve(parentRect, scale);
        }
    }

    /// <summary>Accumulated transparency of this element and its parents.</summary>
    public float EffectiveAlpha
    {
        get
        {
            float a = Alpha;
            for (var t = Transform.Parent; t != null; t = t.Parent)
                if (t.GameObject.GetComponent<UiElement>() is { } e) a *= e.Alpha;
            return a;
        }
    }

    internal void DrawSelf(IUiPainter painter, float scale) => Draw(painter, ScreenRect, scale);

    /// <summary>Draws the element itself (children are drawn after it by the renderer).</summary>
    protected abstract void Draw(IUiPainter painter, RectF rect, float scale);
}
