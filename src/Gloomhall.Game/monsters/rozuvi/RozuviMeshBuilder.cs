using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Game;

/// <summary>Gathers the parts of one of Rozuvi's meshes (a shell, its teeth, its strands) so each rigid part is one draw.</summary>
internal sealed class RozuviMeshBuilder
{
    private const int SpikeSides = 4;
    private const int SpikeSegments = 4;

    private readonly List<Vector3> _vertices = new();
    private readonly List<Vector2> _uv = new();
    private readonly List<int> _indices = new();
    private readonly List<(int First, int Count)> _weld = new();

    public int Add(Vector3 position, Vector2 uv)
    {
        _vertices.Add(position);
        _uv.Add(uv);
        return _vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        _indices.Add(a);
        _indices.Add(b);
        _indices.Add(c);
    }

    /// <summary>Two triangles over a grid cell whose corners run a, b (along), c, d (next row).</summary>
    public void Quad(int a, int b, int c, int d)
    {
        Triangle(a, c, d);
        Triangle(a, d, b);
    }

    /// <summary>
    /// A grid of (columns+1)·(rows+1) vertices from <paramref name="vertex"/>, faced as the sphere's,
    /// optionally turned inside out; returns its first vertex.
    /// </summary>
    public int Grid(int columns, int rows, Func<int, int, (Vector3 Position, Vector2 Uv)> vertex, bool inward = false)
    {
        int start = _vertices.Count;
        for (int r = 0; r <= rows; r++)
            for (int c = 0; c <= columns; c++)
            {
                var (p, uv) = vertex(c, r);
                Add(p, uv);
            }
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                int a = start + r * (columns + 1) + c, d = a + columns + 1;
                if (inward) Quad(a, d, a + 1, d + 1);
                else Quad(a, a + 1, d, d + 1);
            }
        return start;
    }

    /// <summary>Vertices that sit on one spot (a grid's seam or pole) share one normal after <see cref="ToMesh"/>.</summary>
    public void Weld(int first, int count) => _weld.Add((first, count));

    /// <summary>
    /// A tapering four-sided spike from <paramref name="root"/> along <paramref name="direction"/> (not unit:
    /// its length is the spike's), bending by <paramref name="bend"/> towards its tip: a tooth or a strand.
    /// </summary>
    public void Spike(Vector3 root, Vector3 direction, Vector3 bend, float width, RozuviAtlas.Swatch swatch)
    {
        float length = direction.Length();
        var axis = direction / length;
        var side = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > 0.9f ? Vector3.UnitZ : Vector3.UnitY));
        var other = Vector3.Cross(side, axis);
        int start = _vertices.Count;
        var centre = root;
        for (int k = 0; k <= SpikeSegments; k++)
        {
            float f = (float)k / SpikeSegments;
            float half = width * 0.5f * (1f - f) * (1f - 0.3f * f);
            for (int j = 0; j <= SpikeSides; j++)
            {
                float a = MathF.Tau * j / SpikeSides;
                var offset = side * (MathF.Cos(a) * half) + other * (MathF.Sin(a) * half * 0.8f);
                Add(centre + offset, RozuviAtlas.In(swatch, (float)j / SpikeSides, f));
            }
            centre += (axis * length + bend * f * 2f) / SpikeSegments;
        }
        for (int k = 0; k < SpikeSegments; k++)
            for (int j = 0; j < SpikeSides; j++)
            {
                int a = start + k * (SpikeSides + 1) + j, c = a + SpikeSides + 1;
                Quad(a, a + 1, c, c + 1);
            }
        for (int k = 0; k <= SpikeSegments; k++) Weld(start + k * (SpikeSides + 1), SpikeSides + 1);
    }

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name) { Vertices = _vertices.ToArray(), UV = _uv.ToArray(), Indices = _indices.ToArray() };
        mesh.RecalculateNormals();
        var normals = mesh.Normals;
        foreach (var (first, count) in _weld) WeldNormals(normals, first, count);
        mesh.Normals = normals;
        mesh.RecalculateBounds();
        mesh.Validate();
        return mesh;
    }

    /// <summary>Within a group, vertices on the same spot get their mean normal; the others keep theirs.</summary>
    private void WeldNormals(Vector3[] normals, int first, int count)
    {
        var merged = new Vector3[count];
        for (int i = 0; i < count; i++)
        {
            var sum = Vector3.Zero;
            for (int j = first; j < first + count; j++)
                if (Vector3.DistanceSquared(_vertices[first + i], _vertices[j]) < 1e-10f) sum += normals[j];
            merged[i] = sum.LengthSquared() > 1e-12f ? Vector3.Normalize(sum) : normals[first + i];
        }
        merged.CopyTo(normals, first);
    }
}
