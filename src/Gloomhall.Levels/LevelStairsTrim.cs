using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// What makes a flight read as a staircase and not a heap of blocks: a board on every tread standing a
/// little proud of its riser, and on each side no wall runs along, a stringer over the step ends and a
/// banister of posts under a handrail. All of it is drawn only: the steps' blocks stay the solid.
/// </summary>
internal static class LevelStairsTrim
{
    public const float TreadThickness = 0.025f;
    public const float Nosing = 0.03f;
    public const float RailHeight = 0.85f;
    private const float Rail = 0.06f;
    private const float Post = 0.05f;
    private const float StringerDepth = 0.28f;
    private const float StringerThickness = 0.04f;

    /// <summary>A full-height wall this near a side of the flight, along most of it, closes that side.</summary>
    private const float WallReach = 0.35f;

    /// <summary>The trim of one flight in world space: its treads in <see cref="TreadMaterial"/>, its sides in the flight's own.</summary>
    public static (Mesh Treads, Mesh? Sides) Build(LevelDefinition level, StairsDefinition s)
    {
        float bottom = level.Floors[s.From].Elevation, rise = level.Floors[s.To].Elevation - bottom;
        int steps = (int)MathF.Ceiling(rise / LevelGeometry.MaxRiser - 1e-4f);
        float riser = rise / steps, going = s.Run, across = s.Direction is StairsDirection.North or StairsDirection.South ? s.Width : s.Depth;
        going /= steps;
        var place = Place(s) * Matrix4x4.CreateTranslation(0, bottom, 0);

        // In the flight's own frame: x across (0..width), z up the climb (0..run), y from its foot.
        var treads = new List<(Mesh, Matrix4x4)>();
        // The last block's top is the floor above: a board there would make a lip at the landing.
        for (int i = 0; i < steps - 1; i++)
        {
            float top = (i + 1) * riser;
            treads.Add((Box(new Vector3(0, top, i * going - Nosing), new Vector3(across, top + TreadThickness, (i + 1) * going)), place));
        }

        var sides = new List<(Mesh, Matrix4x4)>();
        float slope = riser / going, run = s.Run;
        foreach (float side in OpenSides(level, s, across))
        {
            // The stringer lies against the blocks' ends, outside them, so their faces never meet.
            float inner = side == 0 ? 0 : across - Post, x0 = side == 0 ? -StringerThickness : across;
            // The pitch line runs through the nosings: at z = 0 it stands one riser up.
            var shear = Matrix4x4.Identity;
            shear.M32 = slope;
            sides.Add((Box(new Vector3(x0, riser - StringerDepth, 0), new Vector3(x0 + StringerThickness, riser + TreadThickness + 0.02f, run)), shear * place));
            sides.Add((Box(new Vector3(inner, riser + RailHeight, 0), new Vector3(inner + Post, riser + RailHeight + Rail, run)), shear * place));
            for (int i = 0; i < steps; i += 2)
            {
                float z = i * going + going * 0.5f, foot = (i + 1) * riser + TreadThickness;
                float head = riser + RailHeight + slope * z;
                sides.Add((Box(new Vector3(inner, foot, z - Post * 0.5f), new Vector3(inner + Post, head, z + Post * 0.5f)), place));
            }
        }
        return (MeshMerger.Merge(treads, "StairTreads"), sides.Count == 0 ? null : MeshMerger.Merge(sides, s.Material));
    }

    /// <summary>The treads are lighter than the flight, so each step's edge shows against the riser below it.</summary>
    public static string TreadMaterial(StairsDefinition s) => s.Material == "wood" ? "parquet" : "wood";

    /// <summary>0 for the side at the flight's own x = 0, the width for the other, each when no wall closes it.</summary>
    private static IEnumerable<float> OpenSides(LevelDefinition level, StairsDefinition s, float across)
    {
        var r = s.Rect;
        bool alongZ = s.Direction is StairsDirection.North or StairsDirection.South;
        // The flight's own x = 0 lies on the west edge climbing north, the east edge climbing south, and so on.
        (float Line, bool AlongZ)[] edges = s.Direction switch
        {
            StairsDirection.North => [(r.MinX, true), (r.MaxX, true)],
            StairsDirection.South => [(r.MaxX, true), (r.MinX, true)],
            StairsDirection.East => [(r.MaxZ, false), (r.MinZ, false)],
            _ => [(r.MinZ, false), (r.MaxZ, false)],
        };
        for (int i = 0; i < 2; i++)
            if (!Walled(level, s, edges[i].Line, alongZ)) yield return i == 0 ? 0 : across;
    }

    private static bool Walled(LevelDefinition level, StairsDefinition s, float line, bool sideAlongZ)
    {
        var r = s.Rect;
        float from = sideAlongZ ? r.MinZ : r.MinX, to = sideAlongZ ? r.MaxZ : r.MaxX, covered = 0;
        foreach (var wall in level.Walls)
        {
            if (wall.Floor != s.From || wall.Height != null || wall.AlongX == sideAlongZ || MathF.Abs(wall.Line - line) > WallReach) continue;
            var (a, b) = wall.Span;
            covered += MathF.Max(0, MathF.Min(b, to) - MathF.Max(a, from));
        }
        return covered >= 0.7f * (to - from);
    }

    /// <summary>From the flight's own frame to the plan: its foot's corner, turned so that +z climbs.</summary>
    private static Matrix4x4 Place(StairsDefinition s)
    {
        var r = s.Rect;
        return s.Direction switch
        {
            StairsDirection.North => Matrix4x4.CreateTranslation(r.MinX, 0, r.MinZ),
            StairsDirection.South => Matrix4x4.CreateRotationY(MathF.PI) * Matrix4x4.CreateTranslation(r.MaxX, 0, r.MaxZ),
            StairsDirection.East => Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(r.MinX, 0, r.MaxZ),
            _ => Matrix4x4.CreateRotationY(-MathF.PI / 2) * Matrix4x4.CreateTranslation(r.MaxX, 0, r.MinZ),
        };
    }

    private static Mesh Box(Vector3 min, Vector3 max) =>
        LevelBoxMesh.Create(new GeometryBox(min, max, "trim", GeometryPart.Stairs), LevelMeshes.LightCell, out _);
}
