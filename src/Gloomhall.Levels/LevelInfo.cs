using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>On the root of a built level: the definition it came from and its floor thresholds.</summary>
public sealed class LevelInfo : Component
{
    public LevelDefinition Definition { get; internal set; } = null!;

    /// <summary>Height that separates floor 0 from floor 1.</summary>
    public float floor1 => Definition.FloorThreshold1;

    /// <summary>Height that separates floor 1 from floor 2.</summary>
    public float floor2 => Definition.FloorThreshold2;

    public int GetFloor(float y) => Definition.GetFloor(y);
}
