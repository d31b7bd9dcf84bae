namespace Gloomhall.Levels;

/// <summary>Finds the wall a doorway or opening sits in.</summary>
public static class WallLookup
{
    /// <summary>How far off a wall's centre line a doorway may be written and still belong to it.</summary>
    public const float LineTolerance = 0.05f;

    /// <summary>Index in <see cref="LevelDefinition.Walls"/> of the wall through (x, z) on the floor, or -1.</summary>
    public static int Find(IReadOnlyList<WallDefinition> walls, int floor, float x, float z)
    {
        for (int i = 0; i < walls.Count; i++)
        {
            var w = walls[i];
            if (w.Floor != floor) continue;
            float across = w.AlongX ? z : x, along = w.AlongX ? x : z;
            var (start, end) = w.Span;
            if (MathF.Abs(across - w.Line) <= w.Thickness * 0.5f + LineTolerance && along > start && along < end) return i;
        }
        return -1;
    }
}
