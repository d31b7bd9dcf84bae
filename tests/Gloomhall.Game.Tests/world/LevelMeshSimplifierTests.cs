/*
 * Checks that LevelMeshSimplifier removes triangles from a lit box mesh without visibly changing
 * what is drawn. Painted builds a finely divided wall and colours its vertices from a light
 * function, standing for baked light. After thinning, Interpolate finds the triangle that covers
 * each old vertex and blends its corners as a GPU would, and Near compares the result with the
 * baked colour. A second test counts triangles, to show that thinning happens where light is even
 * and stops where it is not.
 */
using System.Numerics;
using Gloomhall.Engine;
using Gloomhall.Levels;

namespace Gloomhall.Game.Tests.World;

public class LevelMeshSimplifierTests
{
    private const float Tolerance = LevelMeshes.BakeTolerance;

    private static readonly GeometryBox Wall = new(new Vector3(0, 0, 0), new Vector3(6, 3, 0.2f), "plaster", GeometryPart.Wall);

    /// <summary>The box's mesh with light painted by a function of position, in both sets (the blackout a dimmer copy).</summary>
    private static (Mesh Mesh, LevelFaceGrid[] Faces) Painted(Func<Vector3, float> light)
    {
        var mesh = LevelBoxMesh.Create(Wall, LevelMeshes.LightCell, out var faces);
        // Each channel gets its own factor, so mixed-up channels or colour sets would show as a
        // difference.
        mesh.Colors = mesh.Vertices.Select(p => new Color(light(p), light(p) * 0.9f, light(p) * 0.8f)).ToArray();
        mesh.ColorsAlt = mesh.Vertices.Select(p => new Color(light(p) * 0.3f, light(p) * 0.3f, light(p) * 0.4f)).ToArray();
        return (mesh, faces);
    }

    public static TheoryData<string> Lights => new() { "even", "pool", "shadow edge" };

    /// <summary>
    /// The pool has its centre 0.5 in front of the z=0 face and fades to the even 0.08 at a
    /// distance of 4. On the face nearest the centre it gives 0.08 + 1.2 * 0.875², about 1.0. The
    /// last case is a hard step at x=2.9, which no wide triangle can blend across.
    /// </summary>
    private static Func<Vector3, float> Light(string name) => name switch
    {
        "even" => _ => 0.08f,
        "pool" => p => 0.08f + 1.2f * MathF.Pow(MathF.Max(0, 1 - Vector3.Distance(p, new Vector3(2, 2.5f, -0.5f)) / 4f), 2),
        _ => p => p.X < 2.9f ? 0.5f : 0.1f,
    };

    [Theory]
    [MemberData(nameof(Lights))]
    public void The_thinned_mesh_gives_back_the_baked_light_and_texture_coordinates_of_every_cell_corner(string light)
    {
        var (baked, faces) = Painted(Light(light));
        var thin = LevelMeshSimplifier.Simplify(baked, faces, Tolerance);
        thin.Validate();
        Assert.True(thin.TriangleCount <= baked.TriangleCount);
        // Walks the vertices of the baked mesh, not the thinned one, because the removed corners
        // are where an error would appear.
        for (int v = 0; v < baked.VertexCount; v++)
        {
            var (on, off, uv) = Interpolate(thin, baked.Vertices[v], baked.Normals[v]);
            Assert.True(Near(on, baked.Colors![v]) && Near(off, baked.ColorsAlt![v]), $"{light}: light at {baked.Vertices[v]} is {on}/{off}, baked {baked.Colors![v]}/{baked.ColorsAlt![v]}");
            Assert.True(Vector2.Distance(uv, baked.UV[v]) < 1e-3f, $"{light}: texture coordinates at {baked.Vertices[v]} ({baked.Normals[v]}) moved from {baked.UV[v]} to {uv}");
        }
    }

    [Fact]
    public void Evenly_lit_faces_become_single_quads_and_uneven_ones_keep_cells_where_the_light_changes()
    {
        var (even, evenFaces) = Painted(Light("even"));
        // Two triangles per face is the least a rectangle can have.
        Assert.Equal(evenFaces.Length * 2, LevelMeshSimplifier.Simplify(even, evenFaces, Tolerance).TriangleCount);
        var (pool, poolFaces) = Painted(Light("pool"));
        int thinned = LevelMeshSimplifier.Simplify(pool, poolFaces, Tolerance).TriangleCount;
        // Strictly between the two extremes: more than one quad per face, yet fewer triangles than
        // were baked.
        Assert.InRange(thinned, poolFaces.Length * 2 + 1, pool.TriangleCount - 1);
    }

    /// <summary>Within the tolerance of the baked light, or within its relative share where that is more.</summary>
    private static bool Near(Color drawn, Color baked) =>
        Close(drawn.R, baked.R) && Close(drawn.G, baked.G) && Close(drawn.B, baked.B);

    /// <summary>
    /// The larger allowance wins, so dark values get the fixed tolerance and bright ones a share of
    /// their own value. The 1e-5 absorbs float rounding.
    /// </summary>
    private static bool Close(float drawn, float baked) =>
        MathF.Abs(drawn - baked) <= MathF.Max(Tolerance, baked * LevelMeshSimplifier.RelativeTolerance) + 1e-5f;

    /// <summary>What the GPU draws at a point: the light and texture coordinates of the thinned triangle on the same face that holds it.</summary>
    private static (Color On, Color Off, Vector2 Uv) Interpolate(Mesh m, Vector3 p, Vector3 normal)
    {
        for (int t = 0; t < m.Indices.Length; t += 3)
        {
            int a = m.Indices[t], b = m.Indices[t + 1], c = m.Indices[t + 2];
            // A corner of the box belongs to three faces at the same position, and the normal
            // picks the right one.
            if (Vector3.Dot(m.Normals[a], normal) < 0.99f) continue;
            var pa = m.Vertices[a];
            if (MathF.Abs(Vector3.Dot(p - pa, normal)) > 1e-4f) continue;
            var (u, v, w) = Barycentric(p, pa, m.Vertices[b], m.Vertices[c]);
            // A negative weight means the point is outside the triangle; the small slack keeps
            // points that lie on an edge.
            if (u < -1e-4f || v < -1e-4f || w < -1e-4f) continue;
            Color Mix(Color[] k) => k[a] * u + k[b] * v + k[c] * w;
            return (Mix(m.Colors!), Mix(m.ColorsAlt!), m.UV[a] * u + m.UV[b] * v + m.UV[c] * w);
        }
        throw new Xunit.Sdk.XunitException($"no thinned triangle covers {p}");
    }

    /// <summary>
    /// Returns the weights of a, b and c, which add up to 1, by solving p - a = v * (b - a) + w *
    /// (c - a). With a=(0,0,0), b=(1,0,0), c=(0,1,0) and p=(0.25,0.5,0) the result is (0.25, 0.25,
    /// 0.5). The triangle must have an area, since denom is zero otherwise.
    /// </summary>
    private static (float, float, float) Barycentric(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 v0 = b - a, v1 = c - a, v2 = p - a;
        float d00 = Vector3.Dot(v0, v0), d01 = Vector3.Dot(v0, v1), d11 = Vector3.Dot(v1, v1);
        float d20 = Vector3.Dot(v2, v0), d21 = Vector3.Dot(v2, v1);
        float denom = d00 * d11 - d01 * d01;
        float v = (d11 * d20 - d01 * d21) / denom, w = (d00 * d21 - d01 * d20) / denom;
        return (1 - v - w, v, w);
    }
}
