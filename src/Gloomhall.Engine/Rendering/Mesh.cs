using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>
/// Triangles with per-vertex normals, UVs and two optional baked light colours (set A with the lamps
/// on, set B for the blackout). Front faces wind counter-clockwise. Every assignment bumps
/// <see cref="Version"/> so the platform re-uploads; after editing arrays in place call <see cref="MarkChanged"/>.
/// </summary>
public sealed partial class Mesh
{
    private Vector3[] _vertices = [];
    private Vector3[] _normals = [];
    private Vector2[] _uv = [];
    private Color[]? _colors;
    private Color[]? _colorsAlt;
    private int[] _indices = [];

    public Mesh(string name = "") => Name = name;

    public string Name { get; set; }
    public int Version { get; private set; }
    public Aabb Bounds { get; private set; }

    public Vector3[] Vertices { get => _vertices; set { _vertices = value; MarkChanged(); } }
    public Vector3[] Normals { get => _normals; set { _normals = value; MarkChanged(); } }
    public Vector2[] UV { get => _uv; set { _uv = value; MarkChanged(); } }

    /// <summary>Baked light with the lamps on (set A); null for meshes lit at run time.</summary>
    public Color[]? Colors { get => _colors; set { _colors = value; MarkChanged(); } }

    /// <summary>Baked light of the blackout (set B).</summary>
    public Color[]? ColorsAlt { get => _colorsAlt; set { _colorsAlt = value; MarkChanged(); } }

    public int[] Indices { get => _indices; set { _indices = value; MarkChanged(); } }

    public int VertexCount => _vertices.Length;
    public int TriangleCount => _indices.Length / 3;

    public void MarkChanged() => Version++;

    /// <summary>Smooth normals from the triangles around each vertex, weighted by their area.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[_vertices.Length];
        for (int i = 0; i + 2 < _indices.Length; i += 3)
        {
            int a = _indices[i], b = _indices[i + 1], c = _indices[i + 2];
            var n = Vector3.Cross(_vertices[b] - _vertices[a], _vertices[c] - _vertices[a]);
            normals[a] += n;
            normals[b] += n;
            normals[c] += n;
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].LengthSquared() > 1e-20f ? Vector3.Normalize(normals[i]) : Vector3.UnitY;
        Normals = normals;
    }

    public void RecalculateBounds() => Bounds = Aabb.FromPoints(_vertices);

    /// <summary>Throws with a clear message when arrays disagree or an index is out of range, before the platform gets garbage.</summary>
    public void Validate()
    {
        int n = _vertices.Length;
        if (_normals.Length != n) throw new InvalidOperationException($"Mesh '{Name}': {_normals.Length} normals for {n} vertices.");
        if (_uv.Length != n) throw new InvalidOperationException($"Mesh '{Name}': {_uv.Length} UVs for {n} vertices.");
        if (_colors != null && _colors.Length != n) throw new InvalidOperationException($"Mesh '{Name}': {_colors.Length} colours for {n} vertices.");
        if (_colorsAlt != null && _colorsAlt.Length != n) throw new InvalidOperationException($"Mesh '{Name}': {_colorsAlt.Length} blackout colours for {n} vertices.");
        if (_indices.Length % 3 != 0) throw new InvalidOperationException($"Mesh '{Name}': {_indices.Length} indices is not whole triangles.");
        foreach (int i in _indices)
            if ((uint)i >= (uint)n) throw new InvalidOperationException($"Mesh '{Name}': index {i} outside {n} vertices.");
    }

    public override string ToString() => $"Mesh '{Name}' ({VertexCount} vertices, {TriangleCount} triangles)";
}
