using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>The static boxes of the level that show one surface, and their solid colliders in the same order.</summary>
public sealed class LevelSurface : Component
{
    public IReadOnlyList<GeometryBox> Boxes { get; internal set; } = Array.Empty<GeometryBox>();

    /// <summary>One per box, on this object; empty until the builder has made them.</summary>
    public IReadOnlyList<BoxCollider> Colliders { get; internal set; } = Array.Empty<BoxCollider>();

    /// <summary>The surface name ("wood", "wallpaperRed"...), which is also the object's name.</summary>
    public string Material => Name;
}
