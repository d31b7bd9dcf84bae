/*
 * Supplies the action set that input tests parse scripts against and give to the runtime, so their
 * expected keys and look values follow from the bindings here. The integer ids tie the two uses
 * together: tests query the input map by id, while scripts use the names.
 */
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Input;

/// <summary>A small action map for the engine's tests: a few buttons, movement, look and interact.</summary>
internal static class TestInput
{
    /// <summary>Look units per pixel of mouse movement.</summary>
    public const float MouseLookScale = 0.05f;

    /// <summary>Look units per second at full right-stick deflection.</summary>
    public const float StickLookRate = 30f;

    public const int Pause = 1;
    public const int Map = 2;
    public const int Accept = 3;
    public const int MoveX = 10;
    public const int MoveY = 11;
    public const int LookX = 12;
    public const int LookY = 13;
    public const int Interact = 14;

    /// <summary>
    /// Must stay above Actions: static fields are initialized in textual order, and Actions would
    /// otherwise receive null here.
    /// </summary>
    private static readonly InputCategory[] Gameplay = [InputCategory.Gameplay];

    /// <summary>
    /// Scripts depend on the order and sign of these bindings. Interact resolves to E, its first
    /// binding, and MoveY- to S, the key with scale -1. LookX has no key or button, so a script
    /// cannot press it.
    /// </summary>
    public static readonly InputActionSet Actions = new(
    [
        new(Pause, "Pause", isAxis: false, [InputCategory.Gameplay, InputCategory.PauseMenu],
            [InputBinding.Of(Key.Escape), InputBinding.Of(GamepadButton.Start)]),
        new(Map, "Map", isAxis: false, Gameplay, [InputBinding.Of(Key.M)]),
        new(Accept, "Accept", isAxis: false, [InputCategory.Modal], [InputBinding.Of(Key.Enter), InputBinding.Of(Key.Space)]),
        new(MoveX, "MoveX", isAxis: true, Gameplay,
            [InputBinding.Of(Key.D), InputBinding.Of(Key.A, -1), InputBinding.Of(GamepadAxis.LeftX, 1)]),
        new(MoveY, "MoveY", isAxis: true, Gameplay,
            [InputBinding.Of(Key.W), InputBinding.Of(Key.S, -1), InputBinding.Of(GamepadAxis.LeftY, -1)]),
        new(LookX, "LookX", isAxis: true, Gameplay,
            [InputBinding.PointerX(MouseLookScale), InputBinding.Rate(GamepadAxis.RightX, StickLookRate)]),
        new(LookY, "LookY", isAxis: true, Gameplay,
            [InputBinding.PointerY(-MouseLookScale), InputBinding.Rate(GamepadAxis.RightY, -StickLookRate)]),
        new(Interact, "Interact", isAxis: false, Gameplay, [InputBinding.Of(Key.E), InputBinding.Of(MouseButton.Left)]),
    ], MoveX, MoveY, LookX, LookY, Interact);
}
