/*
 * Builds the table that ties keys, mouse and gamepad to the game's actions. Create wraps the rows
 * from Actions in a new InputActionSet and tells it which ids carry movement, look and interact.
 * Each row names the categories it belongs to, which lets one key appear in several rows: P is
 * Pause in Gameplay and PauseMenu but Play in MainMenu. The B, Button and Axis helpers only keep
 * the rows short.
 */
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>The game's default actions and bindings, in one table.</summary>
public static class DefaultInputBindings
{
    /// <summary>Look units per pixel of mouse movement; with sensitivity 5 a pixel turns the view a quarter degree.</summary>
    public const float MouseLookScale = 0.05f;

    /// <summary>Look units per second at full right-stick deflection (about 150 degrees a second at sensitivity 5).</summary>
    public const float StickLookRate = 30f;

    private static readonly InputCategory[] Gameplay = [InputCategory.Gameplay];
    /// <summary>
    /// Leaves MainMenu out because P and Escape sit on this row and P is also bound to Play there;
    /// adding MainMenu would put both actions on one key.
    /// </summary>
    private static readonly InputCategory[] PauseCategories = [InputCategory.Gameplay, InputCategory.PauseMenu];
    private static readonly InputCategory[] DialogCategories = [InputCategory.Modal, InputCategory.MainMenu, InputCategory.PauseMenu];
    /// <summary>
    /// Holds the same three categories as DialogCategories, so Accept and Submit share Enter, Space
    /// and the south button in all of them; a rebind of one usually has to consider the other.
    /// </summary>
    private static readonly InputCategory[] Menus = [InputCategory.MainMenu, InputCategory.Modal, InputCategory.PauseMenu];

    /// <summary>
    /// Each call builds a fresh set with fresh definitions. The four axis ids passed here must stay
    /// Axis rows in the table, and Interact a Button row.
    /// </summary>
    public static InputActionSet Create() => new(Actions(), InputActions.MoveX, InputActions.MoveY, InputActions.LookX, InputActions.LookY, InputActions.Interact);

    /// <summary>
    /// Scales carry direction: D and W count +1, A and S -1. The vertical stick and pointer rows
    /// are negated while the horizontal ones are not, so ten pixels of mouse movement give 0.5 on
    /// LookX but -0.5 on LookY. Pointer rows scale by pixel and Rate rows by second, so their
    /// constants can't be swapped.
    /// </summary>
    private static InputActionDefinition[] Actions() =>
    [
        Button(InputActions.Pause, "Pause", PauseCategories, B(Key.Escape), B(Key.P), B(GamepadButton.Start)),
        Button(InputActions.Map, "Map", Gameplay, B(Key.M), B(GamepadButton.Select)),
        Button(InputActions.MonsterView, "MonsterView", Gameplay, B(Key.Q), B(GamepadButton.North)),
        Button(InputActions.Accept, "Accept", DialogCategories, B(Key.Enter), B(Key.Space), B(GamepadButton.South)),
        Button(InputActions.Decline, "Decline", DialogCategories, B(Key.Backspace), B(GamepadButton.East)),
        // Not Enter or the south button: those use the focused button, and the play action must not press a second one.
        Button(InputActions.Play, "Play", [InputCategory.MainMenu], B(Key.P), B(GamepadButton.North)),

        Axis(InputActions.MoveX, "MoveX", Gameplay,
            B(Key.D), B(Key.Right), B(Key.A, -1), B(Key.Left, -1), InputBinding.Of(GamepadAxis.LeftX, 1)),
        Axis(InputActions.MoveY, "MoveY", Gameplay,
            B(Key.W), B(Key.Up), B(Key.S, -1), B(Key.Down, -1), InputBinding.Of(GamepadAxis.LeftY, -1)),
        Axis(InputActions.LookX, "LookX", Gameplay,
            InputBinding.PointerX(MouseLookScale), InputBinding.Rate(GamepadAxis.RightX, StickLookRate)),
        Axis(InputActions.LookY, "LookY", Gameplay,
            InputBinding.PointerY(-MouseLookScale), InputBinding.Rate(GamepadAxis.RightY, -StickLookRate)),
        Button(InputActions.Sprint, "Sprint", Gameplay, B(Key.LeftShift), B(GamepadButton.LeftStick), B(GamepadButton.LeftShoulder)),
        Button(InputActions.Interact, "Interact", Gameplay, B(Key.E), InputBinding.Of(MouseButton.Left), B(GamepadButton.West)),
        Button(InputActions.Journal, "Journal", Gameplay, B(Key.J)),
        Button(InputActions.Throw, "Throw", Gameplay, B(Key.G), B(GamepadButton.RightShoulder)),

        Button(InputActions.NavigateUp, "NavigateUp", Menus, B(Key.Up), B(Key.W), B(GamepadButton.DPadUp)),
        Button(InputActions.NavigateDown, "NavigateDown", Menus, B(Key.Down), B(Key.S), B(GamepadButton.DPadDown)),
        Button(InputActions.NavigateLeft, "NavigateLeft", Menus, B(Key.Left), B(Key.A), B(GamepadButton.DPadLeft), B(GamepadButton.LeftShoulder)),
        Button(InputActions.NavigateRight, "NavigateRight", Menus, B(Key.Right), B(Key.D), B(GamepadButton.DPadRight), B(GamepadButton.RightShoulder)),
        Button(InputActions.Submit, "Submit", Menus, B(Key.Enter), B(Key.Space), B(GamepadButton.South)),
        Button(InputActions.PreviousPage, "PreviousPage", [InputCategory.MainMenu], B(Key.PageUp), B(Key.Q), B(GamepadButton.LeftShoulder)),
        Button(InputActions.NextPage, "NextPage", [InputCategory.MainMenu], B(Key.PageDown), B(Key.E), B(GamepadButton.RightShoulder)),
    ];

    /// <summary>
    /// The scale defaults to 1, which suits buttons and the positive side of an axis; only the
    /// negative keys pass -1.
    /// </summary>
    private static InputBinding B(Key key, float scale = 1f) => InputBinding.Of(key, scale);
    private static InputBinding B(GamepadButton button) => InputBinding.Of(button);

    private static InputActionDefinition Button(int id, string name, InputCategory[] categories, params InputBinding[] bindings) =>
        new(id, name, isAxis: false, categories, bindings);

    /// <summary>
    /// Differs from Button only in the isAxis flag, so choosing the wrong helper compiles without
    /// complaint.
    /// </summary>
    private static InputActionDefinition Axis(int id, string name, InputCategory[] categories, params InputBinding[] bindings) =>
        new(id, name, isAxis: true, categories, bindings);
}
