using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// A flight's steps for drawing. Each step is solid from the floor up to its tread, so a step's back lies
/// against the next, taller one and the foot of its riser against the one before: faces nobody sees, which
/// seen from behind the flight stack one over another and are shaded a dozen times over. Here each step is
/// split at the tread below it and the faces that lie against another step are left out.
/// </summary>
internal sealed class LevelStairFaces
{
    private const float Epsilon = 1e-4f;

    private readonly List<GeometryBox> _pieces;

    /// <summary>The pieces of the steps among <paramref name="boxes"/>; the other boxes are left as they are.</summary>
    public LevelStairFaces(IReadOnlyList<GeometryBox> boxes)
    {
        var steps = boxes.Where(b => b.Part == GeometryPart.Stairs).ToList();
        _pieces = steps.SelectMany(s => Split(s, steps)).ToList();
        Boxes = boxes.Where(b => b.Part != GeometryPart.Stairs).Concat(_pieces).ToList();
    }

    public List<GeometryBox> Boxes { get; }

    /// <summary>The step cut at the tops of the steps beside it that fall within its height.</summary>
    private static IEnumerable<GeometryBox> Split(GeometryBox step, List<GeometryBox> steps)
    {
        var cuts = steps.Where(o => o != step && Touching(step, o) && o.Max.Y > step.Min.Y + Epsilon && o.Max.Y < step.Max.Y - Epsilon)
            .Select(o => o.Max.Y).Distinct().Order().ToList();
        float bottom = step.Min.Y;
        foreach (float y in cuts)
        {
            yield return step with { Min = step.Min with { Y = bottom }, Max = step.Max with { Y = y } };
            bottom = y;
        }
        yield return step with { Min = step.Min with { Y = bottom } };
    }

    private static bool Touching(GeometryBox a, GeometryBox b)
    {
        for (int axis = 0; axis < 3; axis++)
            if (a.Max[axis] < b.Min[axis] - Epsilon || b.Max[axis] < a.Min[axis] - Epsilon) return false;
        return true;
    }

    /// <summary>Whether the triangle lies flat against a step piece on the side it faces, within that piece's face.</summary>
    public bool Covered(Mesh mesh, int triangle) =>
        Covered(mesh.Vertices[mesh.Indices[triangle]], mesh.Vertices[mesh.Indices[triangle + 1]], mesh.Vertices[mesh.Indices[triangle + 2]]);

    /// <summary>Whether the triangle a, b, c (wound as a mesh's) lies flat against a step piece on the side it faces, within that piece's face.</summary>
    public bool Covered(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = System.Numerics.Vector3.Cross(b - a, c - a);
        for (int axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(a[axis] - b[axis]) > Epsilon || MathF.Abs(a[axis] - c[axis]) > Epsilon) continue;
            bool facesUp = normal[axis] > 0;
            foreach (var piece in _pieces)
            {
                float plane = facesUp ? piece.Min[axis] : piece.Max[axis];
                if (MathF.Abs(plane - a[axis]) > Epsilon) continue;
                bool within = true;
                for (int other = 0; other < 3 && within; other++)
                {
                    if (other == axis) continue;
                    float lo = MathF.Min(a[other], MathF.Min(b[other], c[other])), hi = MathF.Max(a[other], MathF.Max(b[other], c[other]));
                    within = lo >= piece.Min[other] - Epsilon && hi <= piece.Max[other] + Epsilon;
                }
                if (within) return true;
            }
        }
        return false;
    }
}
