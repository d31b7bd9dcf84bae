using Gloomhall.Engine;

namespace Gloomhall.Game.World.Levels;

/// <summary>The static boxes of the level that show one surface.</summary>
public sealed class LevelSurface : Component
{
    public IReadOnlyList<GeometryBox> Boxes { get; internal set; } = Array.Empty<GeometryBox>();
}
