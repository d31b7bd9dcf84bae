using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Gives the pointer back on screens that are used with it (the menu): a level holds it while played.</summary>
public sealed class FreePointer : Component
{
    protected override void Awake() => Runtime.Input.PointerLocked = false;
}
