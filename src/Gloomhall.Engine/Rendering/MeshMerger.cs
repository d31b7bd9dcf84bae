/*
 * Reshapes triangle meshes in three ways: many joined into one, one cut by vertex count, one
 * sorted by a caller's key. Merge applies each world matrix to the vertices and shifts the indices
 * to match. Split and Partition instead renumber vertices in order of first use, keeping a map
 * from old to new index and a list leading back, from which Piece builds a new mesh. No state
 * survives a call, and no source mesh is written to.
 */
using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Joins static meshes into one, in world space, so a level's geometry per material is a handful of draw calls.</summary>
public static class MeshMerger
{
    public static Mesh Merge(IEnumerable<(Mesh mesh, Matrix4x4 world)> parts, string name = "Merged")
    {
        // The parts are walked several times, so a lazy sequence is run once here and kept.
        var list = parts.ToList();
        int vertexCount = list.Sum(p => p.mesh.VertexCount);
        int indexCount = list.Sum(p => p.mesh.Indices.Length);
        bool anyColors = list.Any(p => p.mesh.Colors != null);
        bool anyAlt = list.Any(p => p.mesh.ColorsAlt != null);

        var vertices = new Vector3[vertexCount];
        var normals = new Vector3[vertexCount];
        var uv = new Vector2[vertexCount];
        // One coloured part gives the whole result a colour array; vertices of parts without
        // colours are then filled with white.
        var colors = anyColors ? new Color[vertexCount] : null;
        var colorsAlt = anyAlt ? new Color[vertexCount] : null;
        var indices = new int[indexCount];

        int v = 0, k = 0;
        foreach (var (mesh, world) in list)
        {
            // Normals need the inverse transpose to stay perpendicular under uneven scale. A
            // matrix that cannot be inverted yields NaN here, which fails the length test below,
            // so those normals become UnitY.
            Matrix4x4.Invert(world, out var inverse);
            var normalMatrix = Matrix4x4.Transpose(inverse);
            var src = mesh.Vertices;
            for (int i = 0; i < src.Length; i++)
            {
                vertices[v + i] = Vector3.Transform(src[i], world);
                var n = i < mesh.Normals.Length ? Vector3.TransformNormal(mesh.Normals[i], normalMatrix) : Vector3.UnitY;
                normals[v + i] = n.LengthSquared() > 1e-12f ? Vector3.Normalize(n) : Vector3.UnitY;
                uv[v + i] = i < mesh.UV.Length ? mesh.UV[i] : Vector2.Zero;
                if (colors != null) colors[v + i] = mesh.Colors != null ? mesh.Colors[i] : Color.White;
                if (colorsAlt != null) colorsAlt[v + i] = mesh.ColorsAlt != null ? mesh.ColorsAlt[i] : Color.White;
            }
            // A mirroring transform turns triangles inside out; swap two corners to keep them facing out.
            bool mirrored = world.GetDeterminant() < 0;
            var idx = mesh.Indices;
            for (int i = 0; i + 2 < idx.Length; i += 3)
            {
                // Indices are local to their part, so they are shifted by the vertices already
                // written: after a part of 24 vertices, index 0 becomes 24.
                indices[k + i] = idx[i] + v;
                indices[k + i + 1] = (mirrored ? idx[i + 2] : idx[i + 1]) + v;
                indices[k + i + 2] = (mirrored ? idx[i + 1] : idx[i + 2]) + v;
            }
            v += src.Length;
            // Only whole triangles were copied, so k advances by those alone: 7 indices move it by
            // 6, and the array sized for 7 is trimmed after the loop.
            k += idx.Length - idx.Length % 3;
        }
        if (k != indices.Length) Array.Resize(ref indices, k);

        var merged = new Mesh(name)
        {
            Vertices = vertices,
            Normals = normals,
            UV = uv,
            Colors = colors,
            ColorsAlt = colorsAlt,
            Indices = indices,
        };
        merged.RecalculateBounds();
        return merged;
    }

    /// <summary>
    /// Cuts a mesh into pieces of at most <paramref name="maxVertices"/> vertices each, triangles kept
    /// whole and in order; the platform draws with 16-bit indices.
    /// </summary>
    public static IReadOnlyList<Mesh> Split(Mesh mesh, int maxVertices = ushort.MaxValue)
    {
        if (maxVertices < 3) throw new ArgumentOutOfRangeException(nameof(maxVertices), "A piece must hold at least one triangle.");
        // A mesh that already fits is returned itself, not a copy, so changing the result changes
        // the source.
        if (mesh.VertexCount <= maxVertices) return [mesh];

        var pieces = new List<Mesh>();
        var remap = new Dictionary<int, int>();
        var order = new List<int>();
        var indices = new List<int>();
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            // Counts corners this piece has not seen. A triangle that repeats an unseen vertex
            // counts it twice, which can only close a piece early, never overfill it.
            int fresh = 0;
            for (int c = 0; c < 3; c++)
                if (!remap.ContainsKey(idx[t + c])) fresh++;
            // With a limit of 4, triangles 0,1,2 and 0,2,3 use 3 and then 4 vertices; a next
            // triangle 4,5,6 would make 7, so the piece is closed first. An emptied piece has room
            // for any triangle because the limit is at least 3.
            if (order.Count + fresh > maxVertices)
            {
                // Piece copies the lists into arrays, so they can be cleared and reused. Clearing
                // the map means a vertex shared across the cut is duplicated in both pieces.
                pieces.Add(Piece(mesh, order, indices, pieces.Count));
                remap.Clear();
                order.Clear();
                indices.Clear();
            }
            for (int c = 0; c < 3; c++)
            {
                int old = idx[t + c];
                if (!remap.TryGetValue(old, out int now))
                {
                    // The new index is the position in order, so order[now] is always old: corners
                    // 7, 9, 7 become 0, 1, 0.
                    now = order.Count;
                    remap[old] = now;
                    order.Add(old);
                }
                indices.Add(now);
            }
        }
        if (indices.Count > 0) pieces.Add(Piece(mesh, order, indices, pieces.Count));
        return pieces;
    }

    /// <summary>
    /// Sorts the mesh's triangles by <paramref name="keyOf"/> (given the mesh and a triangle's first index)
    /// into one mesh per key, each with only the vertices its triangles use, triangles kept in order.
    /// </summary>
    public static Dictionary<TKey, Mesh> Partition<TKey>(Mesh mesh, Func<Mesh, int, TKey> keyOf) where TKey : notnull
    {
        var parts = new Dictionary<TKey, (Dictionary<int, int> Remap, List<int> Order, List<int> Indices)>();
        var idx = mesh.Indices;
        for (int t = 0; t + 2 < idx.Length; t += 3)
        {
            var key = keyOf(mesh, t);
            // The tuple is copied out of the dictionary, but its collections are references, so
            // filling part also fills the stored entry.
            if (!parts.TryGetValue(key, out var part)) parts[key] = part = (new Dictionary<int, int>(), new List<int>(), new List<int>());
            for (int c = 0; c < 3; c++)
            {
                int old = idx[t + c];
                if (!part.Remap.TryGetValue(old, out int now))
                {
                    now = part.Order.Count;
                    part.Remap[old] = now;
                    part.Order.Add(old);
                }
                part.Indices.Add(now);
            }
        }
        var result = new Dictionary<TKey, Mesh>();
        foreach (var (key, part) in parts) result[key] = Piece(mesh, part.Order, part.Indices, result.Count);
        return result;
    }

    /// <summary>A point just in front of a triangle's face, given its first index: where it is seen from.</summary>
    public static Vector3 InFront(Mesh mesh, int triangle, float distance)
    {
        // The argument is an offset into Indices, not a triangle count: the third triangle starts
        // at 6.
        var a = mesh.Vertices[mesh.Indices[triangle]];
        var b = mesh.Vertices[mesh.Indices[triangle + 1]];
        var c = mesh.Vertices[mesh.Indices[triangle + 2]];
        // The winding decides which side is the front: corners (0,0,0), (1,0,0), (0,1,0) give a
        // normal along +Z. A triangle with almost no area has no usable normal and yields its
        // centre.
        var n = Vector3.Cross(b - a, c - a);
        var centre = (a + b + c) / 3f;
        return n.LengthSquared() > 1e-12f ? centre + Vector3.Normalize(n) * distance : centre;
    }

    private static Mesh Piece(Mesh mesh, List<int> order, List<int> indices, int number)
    {
        // Normals and UV are read directly, so they need an entry for each vertex listed in order;
        // Merge, by contrast, fills in missing ones.
        var piece = new Mesh($"{mesh.Name}#{number}")
        {
            Vertices = order.Select(i => mesh.Vertices[i]).ToArray(),
            Normals = order.Select(i => mesh.Normals[i]).ToArray(),
            UV = order.Select(i => mesh.UV[i]).ToArray(),
            Colors = mesh.Colors == null ? null : order.Select(i => mesh.Colors[i]).ToArray(),
            ColorsAlt = mesh.ColorsAlt == null ? null : order.Select(i => mesh.ColorsAlt[i]).ToArray(),
            Indices = indices.ToArray(),
        };
        piece.RecalculateBounds();
        return piece;
    }
}
