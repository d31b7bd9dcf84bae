using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Switches a scene's input category on for as long as the scene stands.</summary>
public sealed class InputStartingContext : Component
{
    public InputCategory startingCategory = InputCategory.MainMenu;

    private bool _activated;

    protected override void Awake()
    {
        _activated = !Runtime.InputMap.IsCategoryActive(startingCategory);
        Runtime.InputMap.ActivateCategory(startingCategory);
    }

    /// <summary>The next scene chooses its own: what this one switched on goes off with it.</summary>
    protected override void OnDestroy()
    {
        if (_activated) Runtime.InputMap.DeactivateCategory(startingCategory);
    }
}
