namespace Gloomhall.Engine;

/// <summary>Groups of actions that are switched on and off together (a menu, a level, a dialog).</summary>
public enum InputCategory
{
    None = -1,
    MainMenu = 3,
    Gameplay = 4,
    Modal = 5,
    PauseMenu = 6,
}
