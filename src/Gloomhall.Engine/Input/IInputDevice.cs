using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Raw input of one frame, as the platform read it before the frame ran. "Pressed" and "released"
/// are edges of this frame only.
/// </summary>
public interface IInputDevice
{
    bool IsKeyDown(Key key);
    bool WasKeyPressed(Key key);
    bool WasKeyReleased(Key key);

    /// <summary>Pointer position in window pixels.</summary>
    Vector2 PointerPosition { get; }

    /// <summary>Pointer movement this frame in pixels (also while the pointer is locked).</summary>
    Vector2 PointerDelta { get; }
    float WheelDelta { get; }
    bool IsMouseDown(MouseButton button);
    bool WasMousePressed(MouseButton button);
    bool WasMouseReleased(MouseButton button);

    bool IsGamepadAvailable { get; }
    bool IsGamepadDown(GamepadButton button);
    bool WasGamepadPressed(GamepadButton button);

    /// <summary>-1..1 for sticks, 0..1 for triggers.</summary>
    float GetGamepadAxis(GamepadAxis axis);

    /// <summary>Characters typed this frame.</summary>
    string TypedText { get; }

    /// <summary>Whether the window has the keyboard focus.</summary>
    bool HasFocus { get; }

    /// <summary>A locked pointer is hidden and held in the window (first-person look).</summary>
    bool PointerLocked { get; set; }

    /// <summary>Files dropped onto the window this frame.</summary>
    IReadOnlyList<string> DroppedFiles { get; }
}
