using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Closes the game when created.</summary>
public sealed class Quit : Component
{
    protected override void Awake() => Runtime.Quit();
}
