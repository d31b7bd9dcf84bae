using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Sets the <see cref="NavAgent"/> of its object wandering when it starts.</summary>
public sealed class Patrol : Component
{
    protected override void Start() => GetComponent<NavAgent>()?.Patrol();
}
