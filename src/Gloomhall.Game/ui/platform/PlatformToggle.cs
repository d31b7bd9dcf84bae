using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>
/// Keeps its object on only in the build it belongs to, deciding once, when the object is created.
/// <see cref="PCOnly"/> and <see cref="MobileOnly"/> name the builds.
/// </summary>
public abstract class PlatformToggle : Component
{
    protected abstract Platform Build { get; }

    protected override void Awake() => GameObject.SetActive(BuildPlatform.Current == Build);
}
