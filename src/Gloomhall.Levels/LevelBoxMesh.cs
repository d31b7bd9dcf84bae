using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Levels;

/// <summary>
/// The faces of a static box as a mesh in world space, cut into cells so baked light has vertices to
/// land on. Texture coordinates are world metres on the face's plane, so a surface tiles evenly and
/// runs on across neighbouring boxes. Faces nobody can see (under a floor, on top of a ceiling, under
/// furniture) are left out.
/// </summary>
internal static class LevelBoxMesh
{
    /// <summary>Most cells along one side of a face; a long wall gets longer cells instead.</summary>
    private const int MaxCellsPerSide = 64;

    /// <summary>The box's faces, and where each face's grid of vertices lies in the mesh.</summary>
    /// <param name="hidden">
    /// Given a face's corner triangles (first corner, along u, along v, far corner), whether nothing of
    /// the face will be drawn; such a face is left out before anything is baked onto it.
    /// </param>
    public static Mesh Create(GeometryBox box, float cell, out LevelFaceGrid[] faces, Func<Vector3, Vector3, Vector3, Vector3, bool>? hidden = null)
    {
        var grids = new List<LevelFaceGrid>(6);
        var vertices = new List<Vector3>();
        var normals = new List<Vector3>();
        var uv = new List<Vector2>();
        var indices = new List<int>();
        var min = box.Min;
        var s = box.Size;
        var x = new Vector3(s.X, 0, 0);
        var y = new Vector3(0, s.Y, 0);
        var z = new Vector3(0, 0, s.Z);

        void Face(Vector3 origin, Vector3 u, Vector3 v)
        {
            // The corners as the grid below makes them.
            if (hidden != null && hidden(origin, origin + u, origin + v, origin + u + v)) return;
            var normal = Vector3.Normalize(Vector3.Cross(u, v));
            int nu = Cells(u.Length(), cell), nv = Cells(v.Length(), cell);
            int start = vertices.Count;
            grids.Add(new LevelFaceGrid(start, nu, nv));
            for (int j = 0; j <= nv; j++)
                for (int i = 0; i <= nu; i++)
                {
                    var p = origin + u * ((float)i / nu) + v * ((float)j / nv);
                    vertices.Add(p);
                    normals.Add(normal);
                    uv.Add(WorldUv(p, normal));
                }
            for (int j = 0; j < nv; j++)
                for (int i = 0; i < nu; i++)
                {
                    int a = start + j * (nu + 1) + i, b = a + 1, c = a + nu + 1, d = c + 1;
                    indices.Add(a); indices.Add(b); indices.Add(d);
                    indices.Add(a); indices.Add(d); indices.Add(c);
                }
        }

        var max = box.Max;
        Face(new Vector3(min.X, min.Y, max.Z), x, y);                         // +Z
        Face(new Vector3(max.X, min.Y, min.Z), -x, y);                        // -Z
        Face(new Vector3(max.X, min.Y, max.Z), -z, y);                        // +X
        Face(new Vector3(min.X, min.Y, min.Z), z, y);                         // -X
        if (box.Part != GeometryPart.Ceiling) Face(new Vector3(min.X, max.Y, max.Z), x, -z);   // +Y
        if (box.Part == GeometryPart.Ceiling) Face(new Vector3(min.X, min.Y, min.Z), x, z);    // -Y

        var mesh = new Mesh(box.Material)
        {
            Vertices = vertices.ToArray(),
            Normals = normals.ToArray(),
            UV = uv.ToArray(),
            Indices = indices.ToArray(),
        };
        mesh.RecalculateBounds();
        faces = grids.ToArray();
        return mesh;
    }

    /// <summary>Metres on the face's plane: x and z on floors, along the wall and up on walls.</summary>
    private static Vector2 WorldUv(Vector3 p, Vector3 normal)
    {
        if (MathF.Abs(normal.Y) > 0.5f) return new Vector2(p.X, p.Z);
        return MathF.Abs(normal.X) > 0.5f ? new Vector2(p.Z * normal.X, p.Y) : new Vector2(-p.X * normal.Z, p.Y);
    }

    private static int Cells(float length, float cell) =>
        Math.Clamp((int)MathF.Ceiling(length / cell - 1e-4f), 1, MaxCellsPerSide);
}
