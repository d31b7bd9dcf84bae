/*
 * Checks the two halves of mesh batching: Merge bakes each part's matrix into one mesh, and Split
 * cuts a mesh into pieces below a vertex limit. The merge tests cover what a transform can spoil,
 * namely index offsets, winding and normals, along with colours that only some parts have. The
 * split test compares triangles by corner positions and colour, since vertex numbers differ
 * between pieces.
 */
using System.Numerics;
using Gloomhall.Engine;

namespace Gloomhall.Engine.Tests.Rendering;

public sealed class MeshMergerTests
{
    [Fact]
    public void Merged_parts_keep_their_world_placement_normals_and_triangles()
    {
        var quad = Mesh.Quad();
        var moved = Matrix4x4.CreateTranslation(10, 0, 0);
        var turned = Matrix4x4.CreateRotationY(MathF.PI / 2) * Matrix4x4.CreateTranslation(0, 5, 0);
        // Each quad has 4 vertices and 6 indices, so the second part starts at vertex 4 and index
        // 6, and its indices are raised by 4.
        var merged = MeshMerger.Merge([(quad, moved), (quad, turned)]);

        merged.Validate();
        Assert.Equal(8, merged.VertexCount);
        Assert.Equal(4, merged.TriangleCount);
        Assert.Equal(Vector3.Transform(quad.Vertices[2], moved), merged.Vertices[2]);
        // The quarter turn about Y carries the quad's +Z normal to +X.
        Assert.Equal(1f, Vector3.Dot(merged.Normals[5], Vector3.UnitX), 4);
        Assert.Equal(quad.Indices[0] + 4, merged.Indices[6]);
        Assert.Equal(10.5f, merged.Bounds.Max.X, 4);
        Assert.Equal(5.5f, merged.Bounds.Max.Y, 4);
    }

    [Fact]
    public void A_mirroring_transform_keeps_triangles_facing_out()
    {
        var merged = MeshMerger.Merge([(Mesh.Quad(), Matrix4x4.CreateScale(-1, 1, 1))]);
        var v = merged.Vertices;
        var i = merged.Indices;
        // A negative scale reverses the winding, so unless Merge swaps the order of the corners
        // this cross product points against the normal.
        var face = Vector3.Cross(v[i[1]] - v[i[0]], v[i[2]] - v[i[0]]);
        Assert.True(Vector3.Dot(face, merged.Normals[i[0]]) > 0);
    }

    [Fact]
    public void Squashed_parts_get_normals_through_the_inverse_transpose()
    {
        // A slope squashed to half height: its normal must tilt up, not down towards the squash.
        var slope = new Mesh
        {
            Vertices = [Vector3.Zero, Vector3.UnitX, new Vector3(0, 1, -1)],
            UV = new Vector2[3],
            Indices = [0, 1, 2],
        };
        slope.RecalculateNormals();
        var merged = MeshMerger.Merge([(slope, Matrix4x4.CreateScale(1, 0.5f, 1))]);
        var v = merged.Vertices;
        // The slope's normal runs along (0, 1, 1). Halving the height makes the true one (0, 1,
        // 0.5), whereas scaling the normal like a position would give (0, 0.5, 1).
        var trueNormal = Vector3.Normalize(Vector3.Cross(v[1] - v[0], v[2] - v[0]));
        Assert.Equal(1f, Vector3.Dot(trueNormal, merged.Normals[0]), 4);
    }

    [Fact]
    public void Colours_are_kept_and_parts_without_them_read_white()
    {
        var lit = Mesh.Quad();
        lit.Colors = Enumerable.Repeat(new Color(0.2f, 0.3f, 0.4f), 4).ToArray();
        var merged = MeshMerger.Merge([(lit, Matrix4x4.Identity), (Mesh.Quad(), Matrix4x4.Identity)]);
        Assert.Equal(new Color(0.2f, 0.3f, 0.4f), merged.Colors![0]);
        Assert.Equal(Color.White, merged.Colors[4]);
        // The second colour set is absent from both parts, so it stays null and is not filled with
        // white.
        Assert.Null(merged.ColorsAlt);
    }

    [Theory]
    [InlineData(300, 100)]
    [InlineData(300, 3)]
    [InlineData(10, 65535)]
    public void Split_pieces_stay_under_the_limit_and_keep_every_triangle(int cells, int maxVertices)
    {
        var plane = Mesh.Plane(cells, 1, 1);
        // The colour follows x, so a vertex that takes another's colour in the split shows up as a
        // mismatch.
        plane.Colors = plane.Vertices.Select(v => new Color(v.X, 0, 0)).ToArray();
        var pieces = MeshMerger.Split(plane, maxVertices);

        Assert.All(pieces, p => Assert.True(p.VertexCount <= maxVertices));
        Assert.Equal(plane.TriangleCount, pieces.Sum(p => p.TriangleCount));
        // Every original triangle appears with the same corners and colours.
        var original = Triangles(plane).ToHashSet();
        // Kept as a list, so a triangle emitted twice raises the count above that of the original
        // set.
        var split = pieces.SelectMany(Triangles).ToList();
        Assert.Equal(original.Count, split.Count);
        Assert.All(split, t => Assert.Contains(t, original));
    }

    /// <summary>
    /// The tuples compare by value with the corners in order, so a piece must keep each triangle's
    /// starting corner and winding. The mesh must have colours, of which the first corner's red is
    /// taken.
    /// </summary>
    private static IEnumerable<(Vector3, Vector3, Vector3, float)> Triangles(Mesh m)
    {
        for (int i = 0; i < m.Indices.Length; i += 3)
            yield return (m.Vertices[m.Indices[i]], m.Vertices[m.Indices[i + 1]], m.Vertices[m.Indices[i + 2]], m.Colors![m.Indices[i]].R);
    }
}
