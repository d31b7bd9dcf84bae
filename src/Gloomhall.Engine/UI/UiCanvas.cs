namespace Gloomhall.Engine;

/// <summary>
/// Root of a user-interface tree covering the screen. Elements below it scale with the window so a
/// layout made for 1280 × 720 keeps its proportions at any size.
/// </summary>
public sealed class UiCanvas : Component
{
    public const float ReferenceWidth = 1280f;
    public const float ReferenceHeight = 720f;

    /// <summary>Higher orders draw later (on top) and receive input first.</summary>
    public int SortOrder { get; set; }

    /// <summary>A modal canvas takes all pointer and focus input from the canvases under it.</summary>
    public bool Modal { get; set; }

    public float Scale => MathF.Min(Runtime.ScreenWidth / ReferenceWidth, Runtime.ScreenHeight / ReferenceHeight);

    public RectF ScreenRect => new(0, 0, Runtime.ScreenWidth, Runtime.ScreenHeight);

    protected internal override void OnEnable() => Runtime.Ui.Register(this);
    protected internal override void OnDisable() => Runtime.Ui.Unregister(this);
}
