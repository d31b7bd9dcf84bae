using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>
/// Every pickup lying loose rests on something: its floor, a tread, the top of a piece of furniture, or a
/// solid object it lies on or in (a bed's mattress lies below the top of its rails). One left hanging in
/// the air is refused at its height.
/// </summary>
internal static class LevelRestingCheck
{
    /// <summary>How far above or into its support a pickup may sit and still be lying on it.</summary>
    public const float Tolerance = 0.03f;

    /// <summary>How far out of a top's edge a pickup's centre may lie (it overhangs a little).</summary>
    private const float EdgeMargin = 0.02f;

    public static void Check(LevelDefinition level, List<LevelError> errors)
    {
        var floors = level.Floors.ToDictionary(f => f.Index);
        var tops = Tops(level);
        // A line already refused for where it stands says enough.
        var faulty = errors.Select(e => e.Location.Line).ToHashSet();
        foreach (var o in level.Objects)
        {
            if (!o.Kind.Collectible || o.ContainerId != null || faulty.Contains(o.Location.Line) || !floors.TryGetValue(o.Floor, out var floor)) continue;
            var p = o.Position;
            if (MathF.Abs(p.Y - floor.Elevation) <= Tolerance) continue;
            if (tops.Any(t => p.Y >= t.Bottom - Tolerance && p.Y <= t.Y + Tolerance && t.Footprint.Contains(p.X, p.Z, EdgeMargin))) continue;
            float below = tops.Where(t => t.Y < p.Y && t.Footprint.Contains(p.X, p.Z, EdgeMargin)).Select(t => t.Y).Append(floor.Elevation).Max();
            errors.Add(new LevelError(o.LocationOf("y"),
                $"the {o.Kind.Name} hangs in the air: {Show(p.Y - below)} m above what is under it; give it the y of the floor or of the top it lies on, or put it in a container"));
        }
    }

    /// <summary>
    /// Where things may lie, over their plan rectangles: on the top of furniture and treads (solid boxes: only
    /// their top), anywhere from the foot to the top of a solid object (its model's surfaces lie within its box).
    /// </summary>
    private static List<(float Bottom, float Y, PlanRect Footprint)> Tops(LevelDefinition level)
    {
        var tops = new List<(float, float, PlanRect)>();
        foreach (var f in level.Furniture)
        {
            float top = f.Position.Y + f.Size.Y;
            tops.Add((top, top, Around(f.Position, f.Size.X, f.Size.Z)));
        }
        foreach (var box in LevelGeometry.Build(level).Where(b => b.Part == GeometryPart.Stairs))
            tops.Add((box.Max.Y, box.Max.Y, new PlanRect(box.Min.X, box.Min.Z, box.Max.X, box.Max.Z)));
        foreach (var o in level.Objects)
        {
            if (o.Kind.Collectible || !o.Kind.HasCollider || o.Kind.Shape != LevelKindShape.Solid) continue;
            bool turned = MathF.Abs(MathF.Sin(o.Yaw * MathF.PI / 180f)) > 0.5f;
            tops.Add((o.Position.Y, o.Position.Y + o.Size.Y, Around(o.Position, turned ? o.Size.Z : o.Size.X, turned ? o.Size.X : o.Size.Z)));
        }
        return tops;
    }

    private static PlanRect Around(Vector3 centre, float w, float d) =>
        new(centre.X - w * 0.5f, centre.Z - d * 0.5f, centre.X + w * 0.5f, centre.Z + d * 0.5f);

    private static string Show(float v) => v.ToString("0.##", System.Globalization.CultureInfo.InvariantCulture);
}
