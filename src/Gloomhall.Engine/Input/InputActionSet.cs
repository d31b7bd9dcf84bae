namespace Gloomhall.Engine;

/// <summary>
/// A game's input actions, and which of them the runtime reads itself: the movement and look axes
/// the first-person kit steers by, and the button that touches the crosshair in a level.
/// </summary>
public sealed record InputActionSet(IReadOnlyList<InputActionDefinition> Actions, int MoveX, int MoveY, int LookX, int LookY, int Interact)
{
    /// <summary>No actions at all: what a runtime has until the game hands it its own.</summary>
    public static readonly InputActionSet None = new([], -1, -1, -1, -1, -1);
}
