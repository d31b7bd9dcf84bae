using static Gloomhall.Levels.AttributeSpec;

namespace Gloomhall.Levels;

/// <summary>The attributes an <c>object</c> or <c>marker</c> statement accepts for a kind.</summary>
internal static class LevelObjectSchema
{
    /// <param name="containers">The kinds a pickup may lie in.</param>
    public static AttributeSpec[] Build(LevelKind kind, string[] containers)
    {
        // floor, x and z are checked by the parser: an object in a container must leave them out.
        var list = new List<AttributeSpec>
        {
            new("id", AttributeType.Text),
            new("floor", AttributeType.Integer),
            new("x", AttributeType.Number),
            new("z", AttributeType.Number),
        };
        if (kind.Shape != LevelKindShape.Doorway)
        {
            list.Add(Number("y", 0f, 0f));
            list.Add(Number("yaw", 0f, -360f, 360f));
        }
        if (kind.Shape is LevelKindShape.Solid or LevelKindShape.Volume)
        {
            list.Add(new("w", AttributeType.Number) { Min = 0.02f });
            list.Add(new("h", AttributeType.Number) { Min = 0.02f });
            list.Add(new("d", AttributeType.Number) { Min = 0.02f });
        }
        if (kind.Shape == LevelKindShape.Doorway)
        {
            list.Add(new("w", AttributeType.Number) { Min = 0.4f, Max = 4f });
            list.Add(new("h", AttributeType.Number) { Min = 1f, Max = 4f });
        }
        if (kind.Collectible) list.Add(Reference("in", false, containers));
        list.AddRange(kind.Attributes);
        return list.ToArray();
    }
}
