using System.Numerics;
using Raylib_cs;
using RL = Raylib_cs.Raylib;
using EngineMesh = Gloomhall.Engine.Mesh;
using RlMesh = Raylib_cs.Mesh;

namespace Gloomhall.Platform.Raylib;

/// <summary>
/// Meshes on the GPU, uploaded on first draw and again when their version changes. Entries not
/// seen for a while (their objects are gone) are freed, so scene loads do not leak.
/// </summary>
internal sealed class GpuMeshCache : IDisposable
{
    private readonly Dictionary<EngineMesh, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<EngineMesh> _stale = new();

    private sealed class Entry
    {
        public int Version;
        public long LastSeen;
        public readonly List<RlMesh> Pieces = new();
    }

    public int Count => _entries.Count;

    /// <summary>The uploaded pieces of the mesh (more than one past 65,535 vertices), uploading it if needed.</summary>
    public IReadOnlyList<RlMesh> Get(EngineMesh mesh, long frame)
    {
        if (!_entries.TryGetValue(mesh, out var entry))
        {
            entry = new Entry { Version = mesh.Version - 1 };
            _entries[mesh] = entry;
        }
        entry.LastSeen = frame;
        if (entry.Version != mesh.Version)
        {
            Free(entry);
            Upload(mesh, entry);
            entry.Version = mesh.Version;
        }
        return entry.Pieces;
    }

    public void Touch(EngineMesh mesh, long frame)
    {
        if (_entries.TryGetValue(mesh, out var entry)) entry.LastSeen = frame;
    }

    /// <summary>Frees meshes not drawn nor held by a live renderer since <paramref name="before"/>.</summary>
    public void Sweep(long before)
    {
        _stale.Clear();
        foreach (var (mesh, entry) in _entries)
            if (entry.LastSeen < before) _stale.Add(mesh);
        foreach (var mesh in _stale)
        {
            Free(_entries[mesh]);
            _entries.Remove(mesh);
        }
    }

    private static void Upload(EngineMesh mesh, Entry entry)
    {
        mesh.Validate();
        foreach (var piece in Engine.MeshMerger.Split(mesh))
            if (piece.VertexCount > 0 && piece.TriangleCount > 0) entry.Pieces.Add(UploadPiece(piece));
    }

    private static RlMesh UploadPiece(EngineMesh m)
    {
        var gpu = new RlMesh(m.VertexCount, m.TriangleCount);
        gpu.AllocVertices();
        gpu.AllocNormals();
        gpu.AllocTexCoords();
        gpu.AllocColors();
        gpu.AllocTangents();
        gpu.AllocIndices();
        var vertices = gpu.VerticesAs<Vector3>();
        var normals = gpu.NormalsAs<Vector3>();
        var uv = gpu.TexCoordsAs<Vector2>();
        var colors = gpu.ColorsAs<Raylib_cs.Color>();
        var alt = gpu.TangentsAs<Vector4>();
        var indices = gpu.IndicesAs<ushort>();
        bool hasNormals = m.Normals.Length == m.VertexCount;
        for (int i = 0; i < m.VertexCount; i++)
        {
            vertices[i] = m.Vertices[i];
            normals[i] = hasNormals ? m.Normals[i] : Vector3.UnitY;
            uv[i] = m.UV[i];
            // Baked light is stored at half scale so lamps may overbright to twice the texture's colour.
            var a = m.Colors != null ? m.Colors[i] : Engine.Color.White;
            var b = m.ColorsAlt != null ? m.ColorsAlt[i] : a;
            colors[i] = new Raylib_cs.Color(Half(a.R), Half(a.G), Half(a.B), (byte)255);
            alt[i] = new Vector4(b.R, b.G, b.B, 2f) * 0.5f;
        }
        for (int i = 0; i < m.Indices.Length; i++) indices[i] = (ushort)m.Indices[i];
        RL.UploadMesh(ref gpu, false);
        return gpu;
    }

    private static byte Half(float v) => (byte)(Math.Clamp(v * 0.5f, 0f, 1f) * 255f + 0.5f);

    private static void Free(Entry entry)
    {
        foreach (var piece in entry.Pieces) RL.UnloadMesh(piece);
        entry.Pieces.Clear();
    }

    public void Dispose()
    {
        foreach (var entry in _entries.Values) Free(entry);
        _entries.Clear();
    }
}
