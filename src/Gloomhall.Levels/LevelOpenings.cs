namespace Gloomhall.Levels;

/// <summary>Every gap of a level's walls: the plain openings and the doorway objects.</summary>
public static class LevelOpenings
{
    /// <summary>The gaps with the location that declared each; those on no wall get Wall = -1.</summary>
    public static List<(WallOpening Opening, SourceLocation Location)> Collect(LevelDefinition level)
    {
        var list = new List<(WallOpening, SourceLocation)>();
        foreach (var o in level.Openings) list.Add((Make(level, o.Floor, o.X, o.Z, o.Width, o.Height), o.Location));
        foreach (var o in level.Objects)
            if (o.Kind.Shape == LevelKindShape.Doorway)
                list.Add((Make(level, o.Floor, o.Position.X, o.Position.Z, o.Size.X, o.Size.Y), o.Location));
        return list;
    }

    public static IEnumerable<WallOpening> For(LevelDefinition level, int wall) =>
        Collect(level).Select(x => x.Opening).Where(o => o.Wall == wall);

    internal static WallOpening Make(LevelDefinition level, int floor, float x, float z, float width, float height)
    {
        int wall = WallLookup.Find(level.Walls, floor, x, z);
        float along = wall >= 0 && level.Walls[wall].AlongX ? x : z;
        return new WallOpening(wall, along, width, height);
    }
}
