using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Counts its scene: sends "Scene loaded" when created.</summary>
public sealed class LevelLoadedCustomEvent : Component
{
    protected override void Awake() => CustomEvents.LevelLoaded();
}
