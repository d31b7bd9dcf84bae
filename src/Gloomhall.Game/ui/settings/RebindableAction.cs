namespace Gloomhall.Game;

/// <summary>
/// One line of the controls screen: an action of the input map, or one direction of a movement
/// axis (<see cref="Direction"/> +1 or -1), with the localization term of its name. Lines of the
/// same <see cref="Group"/> answer at the same time, so sharing a control between them is a conflict.
/// </summary>
public sealed record RebindableAction(string Slot, string Term, int ActionId, int Direction, string Group, bool HasGamepadButton)
{
    public const string GameplayGroup = "Gameplay";
    public const string DialogGroup = "Dialogs";

    /// <summary>Every line of the controls screen, in the order shown. Menu navigation (arrows, Enter, d-pad) stays fixed, so no binding can lock a player out of the menus.</summary>
    public static readonly RebindableAction[] All =
    [
        new("MoveForward", "ActionMoveForward", InputActions.MoveY, +1, GameplayGroup, false),
        new("MoveBack", "ActionMoveBack", InputActions.MoveY, -1, GameplayGroup, false),
        new("MoveLeft", "ActionMoveLeft", InputActions.MoveX, -1, GameplayGroup, false),
        new("MoveRight", "ActionMoveRight", InputActions.MoveX, +1, GameplayGroup, false),
        new("Sprint", "ActionSprint", InputActions.Sprint, 0, GameplayGroup, true),
        new("Interact", "ActionInteract", InputActions.Interact, 0, GameplayGroup, true),
        new("MonsterView", "ActionMonsterView", InputActions.MonsterView, 0, GameplayGroup, true),
        new("Map", "ActionMap", InputActions.Map, 0, GameplayGroup, true),
        new("Journal", "ActionJournal", InputActions.Journal, 0, GameplayGroup, true),
        new("Throw", "ActionThrow", InputActions.Throw, 0, GameplayGroup, true),
        new("Pause", "ActionPause", InputActions.Pause, 0, GameplayGroup, true),
        new("Accept", "ActionAccept", InputActions.Accept, 0, DialogGroup, true),
        new("Decline", "ActionDecline", InputActions.Decline, 0, DialogGroup, true),
    ];

    public static RebindableAction Named(string slot) =>
        Array.Find(All, a => a.Slot == slot) ?? throw new ArgumentException($"No rebindable action '{slot}'.", nameof(slot));

    public bool Accepts(BindingDevice device) => device == BindingDevice.Keyboard || HasGamepadButton;
}
