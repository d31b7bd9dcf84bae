using System.Numerics;

namespace Gloomhall.Engine;

/// <summary>Collects vertices and triangles for the built-in shapes and the merger.</summary>
internal sealed class MeshBuilder
{
    public readonly List<Vector3> Vertices = new();
    public readonly List<Vector3> Normals = new();
    public readonly List<Vector2> UV = new();
    public readonly List<int> Indices = new();

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        Vertices.Add(position);
        Normals.Add(normal);
        UV.Add(uv);
        return Vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c)
    {
        Indices.Add(a);
        Indices.Add(b);
        Indices.Add(c);
    }

    /// <summary>
    /// A flat rectangle from <paramref name="origin"/> spanning <paramref name="u"/> and <paramref name="v"/>,
    /// facing u × v, cut into cells of about <paramref name="cell"/> metres so baked light has vertices to land on.
    /// UVs are in metres.
    /// </summary>
    public void Grid(Vector3 origin, Vector3 u, Vector3 v, float cell)
    {
        float lu = u.Length(), lv = v.Length();
        int nu = CellCount(lu, cell), nv = CellCount(lv, cell);
        var normal = Vector3.Normalize(Vector3.Cross(u, v));
        int start = Vertices.Count;
        for (int j = 0; j <= nv; j++)
            for (int i = 0; i <= nu; i++)
            {
                float fu = (float)i / nu, fv = (float)j / nv;
                Add(origin + u * fu + v * fv, normal, new Vector2(fu * lu, fv * lv));
            }
        for (int j = 0; j < nv; j++)
            for (int i = 0; i < nu; i++)
            {
                int a = start + j * (nu + 1) + i;
                int b = a + 1, c = a + nu + 1, d = c + 1;
                Triangle(a, b, d);
                Triangle(a, d, c);
            }
    }

    private static int CellCount(float length, float cell) =>
        cell <= 0 ? 1 : Math.Clamp((int)MathF.Ceiling(length / cell - 1e-4f), 1, 256);

    public Mesh ToMesh(string name)
    {
        var mesh = new Mesh(name)
        {
            Vertices = Vertices.ToArray(),
            Normals = Normals.ToArray(),
            UV = UV.ToArray(),
            Indices = Indices.ToArray(),
        };
        mesh.RecalculateBounds();
        return mesh;
    }
}
