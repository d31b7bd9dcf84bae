namespace Gloomhall.Engine;

/// <summary>A widget that can hold the focus and be used with the pointer, the keyboard or a pad.</summary>
public abstract class UiSelectable : UiElement
{
    public bool Interactable { get; set; } = true;
    public bool Hovered { get; internal set; }
    public bool Focused { get; internal set; }
    public bool Pressed { get; internal set; }

    /// <summary>Where Down goes from here, in place of the nearest widget below (a tab to its page's first row).</summary>
    public UiSelectable? NavigateDown { get; set; }

    /// <summary>Where Up goes from here, in place of the nearest widget above.</summary>
    public UiSelectable? NavigateUp { get; set; }

    /// <summary>The focused widget is used by the submit key.</summary>
    internal protected virtual void Submit() { }

    /// <summary>Left/right on a focused widget (sliders); false when the widget does not use it, so focus moves instead.</summary>
    internal protected virtual bool Adjust(int direction) => false;

    /// <summary>Pointer held and moved over the widget (sliders drag).</summary>
    internal protected virtual void Drag(float pointerX) { }
}
