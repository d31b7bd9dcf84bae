using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// Which room's cell a point of the house lies in, for cutting static meshes per cell so that the
/// rooms out of sight skip theirs whole. A point in no room goes by a square block of its storey.
/// </summary>
internal sealed class LevelCellLookup
{
    /// <summary>How far in front of a triangle it is looked at: the room it is seen from.</summary>
    public const float FaceProbe = 0.05f;

    /// <summary>How far inside a box a room's edge must lie to cut it.</summary>
    private const float CutMargin = 0.05f;

    private readonly LevelDefinition _level;
    private readonly (Aabb Cell, string Id)[] _rooms;

    /// <summary>Per storey, the room edges across x and across z, each in order: the same for every box of the storey.</summary>
    private readonly Dictionary<int, (float[] AcrossX, float[] AcrossZ)> _edges = new();

    public LevelCellLookup(LevelDefinition level)
    {
        _level = level;
        _rooms = level.Rooms.Select(r => (LevelCells.CellOf(level, r), r.Id)).ToArray();
        foreach (var storey in level.Rooms.GroupBy(r => r.Floor))
            _edges[storey.Key] = (
                storey.SelectMany(r => new[] { r.Rect.MinX, r.Rect.MaxX }).Distinct().Order().ToArray(),
                storey.SelectMany(r => new[] { r.Rect.MinZ, r.Rect.MaxZ }).Distinct().Order().ToArray());
    }

    /// <summary>
    /// The box cut where the edges of its storey's rooms cross it, so that no face runs on from one room
    /// into the next: a corridor's wall becomes a piece per room it faces, and a wall between two rooms
    /// is split down its middle, so the sides of a doorway cut through it go half to either room. Each
    /// piece comes with the planes it was cut along, whose faces lie inside the solid and are dropped.
    /// </summary>
    public List<(GeometryBox Box, List<(int Axis, float At)> Cuts)> Cut(GeometryBox box)
    {
        int storey = LevelMeshes.StoreyOf(box.Center.Y, _level);
        var pieces = new List<(GeometryBox Box, List<(int Axis, float At)> Cuts)> { (box, []) };
        if (!_edges.TryGetValue(storey, out var edges)) return pieces;
        foreach (var (axis, lines) in new[] { (0, edges.AcrossX), (2, edges.AcrossZ) })
            foreach (float at in lines)
            {
                // An edge that misses the box misses every piece of it.
                if (at <= box.Min[axis] + CutMargin || at >= box.Max[axis] - CutMargin) continue;
                pieces = pieces.SelectMany(p => Split(p.Box, p.Cuts, axis, at)).ToList();
            }
        return pieces;
    }

    private static IEnumerable<(GeometryBox, List<(int, float)>)> Split(GeometryBox box, List<(int, float)> cuts, int axis, float at)
    {
        if (at <= box.Min[axis] + CutMargin || at >= box.Max[axis] - CutMargin)
        {
            yield return (box, cuts);
            yield break;
        }
        var lowMax = box.Max;
        lowMax[axis] = at;
        var highMin = box.Min;
        highMin[axis] = at;
        yield return (box with { Max = lowMax }, [.. cuts, (axis, at)]);
        yield return (box with { Min = highMin }, [.. cuts, (axis, at)]);
    }

    /// <summary>Whether the triangle lies flat on one of the planes its box was cut along.</summary>
    public static bool OnCut(Mesh mesh, int triangle, List<(int Axis, float At)> cuts) =>
        OnCut(mesh.Vertices[mesh.Indices[triangle]], mesh.Vertices[mesh.Indices[triangle + 1]], mesh.Vertices[mesh.Indices[triangle + 2]], cuts);

    /// <summary>Whether the triangle a, b, c lies flat on one of the planes its box was cut along.</summary>
    public static bool OnCut(Vector3 a, Vector3 b, Vector3 c, List<(int Axis, float At)> cuts)
    {
        foreach (var (axis, at) in cuts)
            if (MathF.Abs(a[axis] - at) < 1e-4f && MathF.Abs(b[axis] - at) < 1e-4f && MathF.Abs(c[axis] - at) < 1e-4f) return true;
        return false;
    }

    /// <summary>The room id, or the storey block "(x, storey, z)" outside every room.</summary>
    public string KeyOf(Vector3 p)
    {
        foreach (var (cell, id) in _rooms)
            if (cell.Contains(p)) return id;
        return LevelMeshes.BlockOf(p, _level).ToString();
    }

    /// <summary>The key of the room a triangle faces into.</summary>
    public string KeyOf(Mesh mesh, int triangle) => KeyOf(MeshMerger.InFront(mesh, triangle, FaceProbe));
}
