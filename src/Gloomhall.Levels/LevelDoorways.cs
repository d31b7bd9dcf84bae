using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// What the doorway kinds share for their solid and trigger pieces. A doorway object sits in its wall
/// with local x along the wall and local z across it; a leaf hangs on its hinge at the doorway's left edge.
/// </summary>
public static class LevelDoorways
{
    public const float LeafThickness = 0.05f;

    /// <summary>Gap left round a leaf so it swings without scraping the frame.</summary>
    public const float LeafClearance = 0.02f;

    /// <summary>The hole the doorway fills: its width and height, and the depth of its wall.</summary>
    public static Vector3 Opening(LevelDefinition level, LevelObjectDefinition def) =>
        new(def.Size.X, def.Size.Y, WallThickness(level, def));

    /// <summary>Middle of an opening in the doorway's space: it stands on its position.</summary>
    public static Vector3 Middle(Vector3 opening) => new(0, opening.Y * 0.5f, 0);

    /// <summary>Size of one leaf of a door: the doorway, halved for a double door, less the clearance.</summary>
    public static Vector3 LeafSize(LevelObjectDefinition def, bool halved)
    {
        float width = halved ? def.Size.X * 0.5f : def.Size.X;
        return new Vector3(width - LeafClearance, def.Size.Y - LeafClearance, LeafThickness);
    }

    /// <summary>Centre of a leaf in its hinge's space: the first leaf reaches right of its hinge, the second left.</summary>
    public static Vector3 LeafCenter(Vector3 leafSize, bool second) =>
        new((second ? -0.5f : 0.5f) * (leafSize.X + LeafClearance), leafSize.Y * 0.5f, 0);

    /// <summary>Thickness of the wall the doorway is cut into.</summary>
    public static float WallThickness(LevelDefinition level, LevelObjectDefinition def)
    {
        int wall = WallLookup.Find(level.Walls, def.Floor, def.Position.X, def.Position.Z);
        return wall >= 0 ? level.Walls[wall].Thickness : def.Size.Z;
    }

    /// <summary>
    /// The leaves ("Leaf", and "Leaf2" of a double door) turned to <paramref name="openAngle"/>, each with
    /// its collider and navigation obstacle.
    /// </summary>
    public static void Leaves(LevelObject info, Vector3 leafSize, float openAngle)
    {
        foreach (var (name, second) in new[] { ("Leaf", false), ("Leaf2", true) })
        {
            var leaf = info.Part(name);
            if (leaf == null) continue;
            var center = LeafCenter(leafSize, second);
            if (openAngle > 0) leaf.Transform.LocalEulerAngles = new Vector3(0, second ? -openAngle : openAngle, 0);
            LevelColliders.Box(leaf, center, leafSize, trigger: false);
            LevelColliders.Obstacle(leaf, center, leafSize);
        }
    }
}
