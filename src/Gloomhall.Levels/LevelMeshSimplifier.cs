using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// Thins a baked box mesh: each face's grid of light cells is cut into the fewest rectangles whose
/// baked light (both sets) the two triangles of a rectangle still reproduce within a tolerance, so
/// evenly lit stretches of wall and floor become a few big quads while lamp pools and shadow edges keep
/// their fine cells. Positions, normals and world-metre texture coordinates are linear on a face, so
/// they come out the same; software GL pays per vertex, and most of the house is evenly dark.
/// </summary>
internal static class LevelMeshSimplifier
{
    /// <summary>
    /// The share of a vertex's light a thinned mesh may miss it by where that is more than the
    /// tolerance: in a lamp's bright pool the eye cannot tell a few per cent, and the pools are where
    /// most of the cells are.
    /// </summary>
    public const float RelativeTolerance = 0.06f;

    public static Mesh Simplify(Mesh baked, IReadOnlyList<LevelFaceGrid> faces, float tolerance)
    {
        var remap = new int[baked.VertexCount];
        Array.Fill(remap, -1);
        var kept = new List<int>();
        var indices = new List<int>();

        int Keep(int v)
        {
            if (remap[v] < 0)
            {
                remap[v] = kept.Count;
                kept.Add(v);
            }
            return remap[v];
        }

        void Emit(LevelFaceGrid f, int i0, int j0, int i1, int j1)
        {
            int a = Keep(f.Vertex(i0, j0)), b = Keep(f.Vertex(i1, j0)), c = Keep(f.Vertex(i0, j1)), d = Keep(f.Vertex(i1, j1));
            indices.Add(a); indices.Add(b); indices.Add(d);
            indices.Add(a); indices.Add(d); indices.Add(c);
        }

        void Region(LevelFaceGrid f, int i0, int j0, int i1, int j1)
        {
            int du = i1 - i0, dv = j1 - j0;
            if ((du == 1 && dv == 1) || Fits(baked, f, i0, j0, i1, j1, tolerance))
            {
                Emit(f, i0, j0, i1, j1);
                return;
            }
            if (du >= dv)
            {
                int mid = i0 + du / 2;
                Region(f, i0, j0, mid, j1);
                Region(f, mid, j0, i1, j1);
            }
            else
            {
                int mid = j0 + dv / 2;
                Region(f, i0, j0, i1, mid);
                Region(f, i0, mid, i1, j1);
            }
        }

        foreach (var f in faces) Region(f, 0, 0, f.CellsU, f.CellsV);

        var mesh = new Mesh(baked.Name)
        {
            Vertices = kept.Select(v => baked.Vertices[v]).ToArray(),
            Normals = kept.Select(v => baked.Normals[v]).ToArray(),
            UV = kept.Select(v => baked.UV[v]).ToArray(),
            Colors = baked.Colors is { } on ? kept.Select(v => on[v]).ToArray() : null,
            ColorsAlt = baked.ColorsAlt is { } off ? kept.Select(v => off[v]).ToArray() : null,
            Indices = indices.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>True when the rectangle's two triangles reproduce the light of every vertex inside it.</summary>
    private static bool Fits(Mesh m, LevelFaceGrid f, int i0, int j0, int i1, int j1, float tolerance)
    {
        int a = f.Vertex(i0, j0), b = f.Vertex(i1, j0), c = f.Vertex(i0, j1), d = f.Vertex(i1, j1);
        for (int j = j0; j <= j1; j++)
            for (int i = i0; i <= i1; i++)
            {
                float s = (float)(i - i0) / (i1 - i0), t = (float)(j - j0) / (j1 - j0);
                int v = f.Vertex(i, j);
                if (m.Colors != null && !Near(m.Colors, a, b, c, d, v, s, t, tolerance)) return false;
                if (m.ColorsAlt != null && !Near(m.ColorsAlt, a, b, c, d, v, s, t, tolerance)) return false;
            }
        return true;
    }

    /// <summary>Whether vertex v's colour is what the rectangle's triangles (a, b, d) and (a, d, c) interpolate at (s, t).</summary>
    private static bool Near(Color[] colors, int a, int b, int c, int d, int v, float s, float t, float tolerance)
    {
        var ca = Rgb(colors[a]);
        var lerp = s >= t
            ? ca + s * (Rgb(colors[b]) - ca) + t * (Rgb(colors[d]) - Rgb(colors[b]))
            : ca + t * (Rgb(colors[c]) - ca) + s * (Rgb(colors[d]) - Rgb(colors[c]));
        var light = Rgb(colors[v]);
        var error = Vector3.Abs(lerp - light);
        var allowed = Vector3.Max(new Vector3(tolerance), light * RelativeTolerance);
        return error.X <= allowed.X && error.Y <= allowed.Y && error.Z <= allowed.Z;
    }

    private static Vector3 Rgb(Color c) => new(c.R, c.G, c.B);
}
