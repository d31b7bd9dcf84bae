/*
 * Computes axis-aligned boxes from a LevelDefinition and keeps no state between calls. Build
 * passes one list through the slab, wall and stair steps, which append to it, and adds the
 * furniture itself. Rooms, walls and flights name their storey by index into level.Floors, whose
 * Elevation their heights start from. The same stair rectangles cut the slabs and shape the steps,
 * so hole and flight line up.
 */
using System.Numerics;

namespace Gloomhall.Levels;

/// <summary>
/// Turns a level's plan into solid boxes: floor slabs and ceilings with holes over the stairs, walls
/// cut around their doorways, stairs as steps, furniture. Everything here is static and solid.
/// </summary>
public static class LevelGeometry
{
    /// <summary>Thickness of a floor slab under its walking surface.</summary>
    public const float FloorThickness = 0.15f;

    /// <summary>Thickness of a ceiling above its storey (the rest of the gap is the slab above).</summary>
    public const float CeilingThickness = 0.05f;

    /// <summary>Highest step a flight is cut into; each flight gets as many steps as this needs.</summary>
    public const float MaxRiser = 0.2f;

    public static List<GeometryBox> Build(LevelDefinition level)
    {
        var boxes = new List<GeometryBox>();
        AddSlabs(level, boxes);
        AddWalls(level, boxes);
        foreach (var s in level.Stairs) AddStairs(level, s, boxes);
        foreach (var f in level.Furniture)
        {
            // Position is the centre of the footprint at its foot, so half has no y and the height
            // goes on the upper corner only: a 1 × 2 × 0.6 piece at (5, 0, 5) spans x 4.5 to 5.5,
            // y 0 to 2, z 4.7 to 5.3. A piece with a model is marked undrawn because
            // LevelFurnitureShapes shows the model.
            var half = new Vector3(f.Size.X * 0.5f, 0, f.Size.Z * 0.5f);
            boxes.Add(new GeometryBox(f.Position - half, f.Position + half + new Vector3(0, f.Size.Y, 0), f.Material, GeometryPart.Furniture,
                Drawn: f.Model == null));
        }
        return boxes;
    }

    private static void AddSlabs(LevelDefinition level, List<GeometryBox> boxes)
    {
        foreach (var room in level.Rooms)
        {
            var floor = level.Floors[room.Floor];
            // A flight from floor 0 to floor 1 cuts floor 1's slabs here and floor 0's ceilings
            // below.
            var below = level.Stairs.Where(s => s.To == room.Floor).Select(s => s.Rect);
            foreach (var piece in Cut(room.Rect, below))
                boxes.Add(Slab(piece, floor.Elevation - FloorThickness, floor.Elevation, room.FloorMaterial, GeometryPart.Floor));
            var above = level.Stairs.Where(s => s.From == room.Floor).Select(s => s.Rect);
            foreach (var piece in Cut(room.Rect, above))
                boxes.Add(Slab(piece, floor.CeilingY, floor.CeilingY + CeilingThickness, room.CeilingMaterial, GeometryPart.Ceiling));
        }
    }

    private static IEnumerable<PlanRect> Cut(PlanRect rect, IEnumerable<PlanRect> holes)
    {
        IEnumerable<PlanRect> pieces = [rect];
        // Each hole is taken from the pieces the one before left; with no holes the rectangle
        // stays whole.
        foreach (var hole in holes) pieces = pieces.SelectMany(p => p.Subtract(hole)).ToList();
        return pieces;
    }

    private static GeometryBox Slab(PlanRect r, float y0, float y1, string material, GeometryPart part) =>
        new(new Vector3(r.MinX, y0, r.MinZ), new Vector3(r.MaxX, y1, r.MaxZ), material, part);

    private static void AddWalls(LevelDefinition level, List<GeometryBox> boxes)
    {
        var openings = LevelOpenings.Collect(level).Select(o => o.Opening).Where(o => o.Wall >= 0).ToList();
        for (int i = 0; i < level.Walls.Count; i++)
        {
            var wall = level.Walls[i];
            var floor = level.Floors[wall.Floor];
            float bottom = floor.Elevation, top = bottom + (wall.Height ?? floor.Height);
            var (start, end) = wall.Span;
            float cursor = start;
            // The cursor marks how far the wall is built, which needs the gaps in order of Start.
            // A span 0 to 6, 3 high, with a gap 2 to 3 of height 2.1 gives 0 to 2, a lintel from
            // 2.1 to 3 over the gap, then 3 to 6.
            foreach (var gap in openings.Where(o => o.Wall == i).OrderBy(o => o.Start))
            {
                if (gap.Start > cursor) boxes.Add(WallPiece(wall, cursor, gap.Start, bottom, top));
                if (bottom + gap.Height < top) boxes.Add(WallPiece(wall, gap.Start, gap.End, bottom + gap.Height, top));
                // Max keeps a gap that ends inside an earlier one from pulling the cursor back and
                // walling up the opening.
                cursor = MathF.Max(cursor, gap.End);
            }
            if (end > cursor) boxes.Add(WallPiece(wall, cursor, end, bottom, top));
        }
    }

    private static GeometryBox WallPiece(WallDefinition wall, float from, float to, float bottom, float top)
    {
        float half = wall.Thickness * 0.5f;
        return wall.AlongX
            ? new GeometryBox(new Vector3(from, bottom, wall.Line - half), new Vector3(to, top, wall.Line + half), wall.Material, GeometryPart.Wall)
            : new GeometryBox(new Vector3(wall.Line - half, bottom, from), new Vector3(wall.Line + half, top, to), wall.Material, GeometryPart.Wall);
    }

    /// <summary>A flight as solid blocks, one per step, each from the lower floor up to its tread.</summary>
    private static void AddStairs(LevelDefinition level, StairsDefinition s, List<GeometryBox> boxes)
    {
        float bottom = level.Floors[s.From].Elevation, top = level.Floors[s.To].Elevation;
        // Rounds up to keep risers within MaxRiser; the small subtraction stops float error from
        // adding a step. A rise of 3.1 gives 15.5, so 16 steps of about 0.194.
        int steps = (int)MathF.Ceiling((top - bottom) / MaxRiser - 1e-4f);
        float riser = (top - bottom) / steps, going = s.Run / steps;
        var r = s.Rect;
        for (int i = 0; i < steps; i++)
        {
            float a = i * going, b = (i + 1) * going, tread = bottom + (i + 1) * riser;
            // Step 0 is the lowest, so a and b are measured from the foot of the flight: MinZ for
            // North, MaxZ for South, MinX for East, MaxX otherwise.
            var piece = s.Direction switch
            {
                StairsDirection.North => new PlanRect(r.MinX, r.MinZ + a, r.MaxX, r.MinZ + b),
                StairsDirection.South => new PlanRect(r.MinX, r.MaxZ - b, r.MaxX, r.MaxZ - a),
                StairsDirection.East => new PlanRect(r.MinX + a, r.MinZ, r.MinX + b, r.MaxZ),
                _ => new PlanRect(r.MaxX - b, r.MinZ, r.MaxX - a, r.MaxZ),
            };
            boxes.Add(Slab(piece, bottom - FloorThickness, tread, s.Material, GeometryPart.Stairs));
        }
    }
}
